namespace Vurn.Client.Resource;

/// <summary>A queue with one loader for each path, which runs a limited number at once, the highest priority first.</summary>
internal abstract class ResourceLoadManagerBase(ResourceContext context)
{
    private static readonly Comparer<ResourceLoaderBase> s_StartOrder = Comparer<ResourceLoaderBase>.Create(
        static (a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Sequence.CompareTo(b.Sequence));

    private readonly Dictionary<string, ResourceLoaderBase> m_ResourceLoaders = [];
    private readonly SortedSet<ResourceLoaderBase> m_WaitLoader = new(s_StartOrder);
    private readonly LinkedList<ResourceLoaderBase> m_RunningLoader = [];
    private int m_MaxLoaderCount = 10;
    private long m_AddedCount;
    private bool m_IsStarting;

    public ResourceContext ResourceContext { get; } = context;

    /// <summary>Starts nothing by itself: loaders start when one is added or completes.</summary>
    public void SetMaxLoaderCount(int maxLoaderCount) => m_MaxLoaderCount = maxLoaderCount;

    /// <summary>Joins the path's loader or queues a new one. The callback may run inside the call.</summary>
    public void Load(string path, int priority, ResourceLoadCompleteCallback callback)
    {
        if (m_ResourceLoaders.TryGetValue(path, out var loader))
        {
            UpdateResourceLoaderPriority(path, priority);
            loader.AddLoadCompleteCallback(callback);
            return;
        }

        loader = CreateLoader();
        loader.Attach(this, path, priority, m_AddedCount++);
        loader.AddLoadCompleteCallback(callback);
        m_ResourceLoaders.Add(path, loader);
        m_WaitLoader.Add(loader);
        CheckRunNextLoader();
    }

    /// <summary>Only ever raises it.</summary>
    public void UpdateResourceLoaderPriority(string path, int priority)
    {
        if (!m_ResourceLoaders.TryGetValue(path, out var loader) || priority <= loader.Priority)
            return;

        bool isWaiting = m_WaitLoader.Remove(loader);
        loader.Priority = priority;
        if (isWaiting)
            m_WaitLoader.Add(loader);
    }

    public void Update()
    {
        var node = m_RunningLoader.First;
        while (node is { List: not null })
        {
            // Taken first, because a loader that completes leaves the list.
            var next = node.Next;
            if (node.Value.State == ResourceLoaderState.Loading)
                node.Value.Update();
            node = next;
        }
    }

    public void OnResourceLoaderComplete(ResourceLoaderBase loader, object? result, string? errorMessage)
    {
        m_RunningLoader.Remove(loader);
        m_ResourceLoaders.Remove(loader.AssetPath);
        loader.RunLoadCompleteCallbacks(result, errorMessage);
        ReferencePool.Release(loader);
        CheckRunNextLoader();
    }

    /// <summary>Unloads one candidate of a recycle pass; false when the bookkeeping refuses.</summary>
    public abstract bool RecycleAsset(string path);

    protected abstract ResourceLoaderBase CreateLoader();

    private void CheckRunNextLoader()
    {
        // A loader may complete as it starts. Leaving its successor to the loop keeps a long run of those off the stack.
        if (m_IsStarting)
            return;

        m_IsStarting = true;
        try
        {
            while (m_RunningLoader.Count < m_MaxLoaderCount && m_WaitLoader.Min is { } loader)
            {
                m_WaitLoader.Remove(loader);
                m_RunningLoader.AddLast(loader);
                loader.Load();
            }
        }
        finally
        {
            m_IsStarting = false;
        }
    }
}
