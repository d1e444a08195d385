using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

public sealed class LoaderQueueTests
{
    private readonly HandQueue m_Queue = new();
    private readonly List<string> m_Answers = [];

    [Fact]
    public void Waiting_loaders_start_by_priority_then_in_order_and_are_only_ever_raised()
    {
        m_Queue.SetMaxLoaderCount(1);
        Add("running", 0);
        Add("low", 1);
        Add("first five", 5);
        Add("second five", 5);
        Add("three", 3);
        Add("raised", 0);
        Add("raised", 4);
        m_Queue.UpdateResourceLoaderPriority("first five", 2);

        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i + 1, m_Queue.Started.Count);
            m_Queue.Started[i].Finish();
        }

        Assert.Equal(["running", "first five", "second five", "raised", "raised", "three", "low"], m_Answers);
    }

    [Fact]
    public void A_higher_limit_applies_from_the_next_completion_on()
    {
        m_Queue.SetMaxLoaderCount(2);
        foreach (string path in new[] { "a", "b", "c", "d", "e" })
            Add(path, 0);
        m_Queue.SetMaxLoaderCount(3);
        m_Queue.Update();
        Assert.Equal(2, m_Queue.Started.Count);

        m_Queue.Started[0].Finish();
        Assert.Equal(4, m_Queue.Started.Count);
    }

    [Fact]
    public void Loaders_that_complete_as_they_start_break_neither_the_stack_nor_the_limit()
    {
        m_Queue.SetMaxLoaderCount(0);
        for (int i = 0; i < 100_000; i++)
            Add($"instant {i}", 0);
        foreach (string path in new[] { "a", "b", "c" })
            Add(path, 0);

        m_Queue.SetMaxLoaderCount(2);
        Add("d", 0);

        Assert.Equal(100_000, m_Answers.Count);
        Assert.Equal(["a", "b"], m_Queue.Started.Select(loader => loader.AssetPath));
    }

    private void Add(string path, int priority) => m_Queue.Load(path, priority, (loaded, _, _) => m_Answers.Add(loaded));

    private sealed class HandQueue() : ResourceLoadManagerBase(new ResourceContext())
    {
        public List<HandLoader> Started { get; } = [];

        public override bool RecycleAsset(string path) => false;

        protected override ResourceLoaderBase CreateLoader() => new HandLoader(Started);
    }

    private sealed class HandLoader(List<HandLoader> started) : ResourceLoaderBase
    {
        public override void Load()
        {
            if (AssetPath.StartsWith("instant"))
                Finish();
            else
                started.Add(this);
        }

        public override void Update()
        {
        }

        public void Finish() => Complete(AssetPath);
    }
}
