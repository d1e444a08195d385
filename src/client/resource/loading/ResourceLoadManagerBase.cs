namespace Vurn.Client.Resource;

/// <summary>A queue with one loader for each path, which runs a limited number at once, the highest priority first.</summary>
internal abstract class ResourceLoadManagerBase
{
    private static readonly Comparer<ResourceLoaderBase> s_StartOrder = Comparer<ResourceLoaderBase>.Create(
        static (a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Sequence.CompareTo(b.Sequence));

    private readonly Dictionary<string, ResourceLoaderBase> m_ResourceLoaders = [];
    private readonly SortedSet<ResourceLoaderBase> m_WaitLoader = new(s_StartOrder);
    private readonly LinkedList<ResourceLoaderBase> m_RunningLoader = [];
    private readonly ResourceLoaderCompleteCallback m_ResourceLoaderCompleteCallback;
    private int m_MaxLoaderCount = 10;
    private long m_AddedCount;
    private bool m_IsStarting;

    protected ResourceLoadManagerBase() => m_ResourceLoaderCompleteCallback = OnResourceLoaderComplete;

    protected ResourceContext ResourceContext { get; private set; } = null!;

    public void SetResourceContext(ResourceContext context) => ResourceContext = context;

    /// <summary>Starts nothing by itself: loaders start when one is added or completes.</summary>
    public void SetMaxLoaderCount(int maxLoaderCount) => m_MaxLoaderCount = maxLoaderCount;

    /// <summary>The path's waiting or running loader.</summary>
    public ResourceLoaderBase? GetResourceLoader(string path) => m_ResourceLoaders.GetValueOrDefault(path);

    /// <summary>Queues a loader, which may start and even complete inside the call.</summary>
    public void AddResourceLoader(ResourceLoaderBase loader)
    {
        if (!m_ResourceLoaders.TryAdd(loader.AssetPath, loader))
        {
            Log.Error("[VurnPub] ResourceLoadManager Add Resource Loader Error: {0} is Already in Loading!", loader.AssetPath);
            return;
        }

        loader.SetResourceContext(ResourceContext);
        loader.ResourceLoaderCompleteCallback = m_ResourceLoaderCompleteCallback;
        loader.Sequence = m_AddedCount++;
        m_WaitLoader.Add(loader);
        CheckRunNextLoader();
    }

    /// <summary>Only ever raises it.</summary>
    public void UpdateResourceLoaderPriority(string path, int priority)
    {
        if (GetResourceLoader(path) is not { } loader || priority <= loader.Priority)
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

    /// <summary>Unloads one candidate of a recycle pass; false when the bookkeeping refuses.</summary>
    public abstract bool RecycleAsset(string path);

    /// <summary>Tells those who wait for the loader, and gives it back to the pool.</summary>
    protected abstract void DoResourceLoaderComplete(ResourceLoaderBase loader);

    /// <summary>Gives the callback to the path's loader, or to a new one. It may run inside the call.</summary>
    protected void JoinOrAdd<TLoader, TCallback>(
        string path, int priority, TCallback callback, Func<string, TLoader> create, Action<TLoader, TCallback> addCallback)
        where TLoader : ResourceLoaderBase
    {
        if (GetResourceLoader(path) is TLoader loader)
        {
            UpdateResourceLoaderPriority(path, priority);
            addCallback(loader, callback);
            return;
        }

        loader = create(path);
        loader.Priority = priority;
        addCallback(loader, callback);
        AddResourceLoader(loader);
    }

    private void OnResourceLoaderComplete(ResourceLoaderBase loader)
    {
        m_RunningLoader.Remove(loader);
        m_ResourceLoaders.Remove(loader.AssetPath);
        DoResourceLoaderComplete(loader);
        CheckRunNextLoader();
    }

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
