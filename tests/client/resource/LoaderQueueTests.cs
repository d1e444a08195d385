/*
 * Drives the queue of ResourceLoadManagerBase with loaders that are finished by hand, so a test
 * decides when a slot comes free. Add goes through HandQueue.Load to JoinOrAdd; a loader that
 * starts puts itself in Started, and its Finish leads to DoResourceLoaderComplete, which sends the
 * path to m_Answers. Started therefore shows the order of starts and m_Answers the order of
 * answers.
 */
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
        // Joins the loader that already waits and lifts it from 0 to 4, ahead of "three"; its two
        // callers give two answers.
        Add("raised", 4);
        // Asking for less than the present 5 changes nothing; if 2 were taken, this loader would
        // start after "three".
        m_Queue.UpdateResourceLoaderPriority("first five", 2);

        for (int i = 0; i < 6; i++)
        {
            // Finishing a loader starts the next before Finish returns: after i completions, i + 1
            // have started.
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

        // One loader still runs, so the limit of 3 leaves room for two more: 2 + 2 = 4 started.
        m_Queue.Started[0].Finish();
        Assert.Equal(4, m_Queue.Started.Count);
    }

    [Fact]
    public void Loaders_that_complete_as_they_start_break_neither_the_stack_nor_the_limit()
    {
        m_Queue.SetMaxLoaderCount(0);
        // If each completion started the next loader from inside itself, this many would nest too
        // deep for the stack.
        for (int i = 0; i < 100_000; i++)
            Add($"instant {i}", 0);
        foreach (string path in new[] { "a", "b", "c" })
            Add(path, 0);

        m_Queue.SetMaxLoaderCount(2);
        // An Add under the new limit sets the queue going: the instant loaders run through, "a"
        // and "b" take both slots, "c" and "d" wait.
        Add("d", 0);

        Assert.Equal(100_000, m_Answers.Count);
        Assert.Equal(["a", "b"], m_Queue.Started.Select(loader => loader.AssetPath));
    }

    private void Add(string path, int priority) => m_Queue.Load(path, priority, m_Answers.Add);

    private sealed class HandQueue : ResourceLoadManagerBase
    {
        public List<HandLoader> Started { get; } = [];

        public override bool RecycleAsset(string path) => false;

        /// <summary>
        /// Callers that join are added to one multicast delegate, so they are answered in the order
        /// they came.
        /// </summary>
        public void Load(string path, int priority, Action<string> callback) =>
            JoinOrAdd(path, priority, callback, key => new HandLoader(key, Started), (loader, added) => loader.Waiters += added);

        protected override void DoResourceLoaderComplete(ResourceLoaderBase loader) =>
            ((HandLoader)loader).Waiters?.Invoke(loader.AssetPath);
    }

    private sealed class HandLoader : ResourceLoaderBase
    {
        private readonly List<HandLoader> m_Started;

        public HandLoader(string path, List<HandLoader> started)
        {
            AssetPath = path;
            m_Started = started;
        }

        public Action<string>? Waiters { get; set; }

        public override void Load()
        {
            if (AssetPath.StartsWith("instant"))
                Finish();
            else
                m_Started.Add(this);
        }

        public override void Update()
        {
        }

        public void Finish() => Complete(isSuccess: true);
    }
}
