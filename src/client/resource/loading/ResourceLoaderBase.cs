namespace Vurn.Client.Resource;

/// <summary>A loader's result to a waiting task: the asset or bundle, or else null and perhaps the reason.</summary>
internal delegate void ResourceLoadCompleteCallback(string path, object? result, string? errorMessage);

internal enum ResourceLoaderState : byte
{
    Idle,
    Loading,
    Waiting,
    Success,
    Failure,
}

/// <summary>The load of one asset or one bundle from its source. It is back in the pool as soon as it has completed.</summary>
internal abstract class ResourceLoaderBase : IReference
{
    private readonly List<ResourceLoadCompleteCallback> m_LoadCompleteCallbacks = [];
    private ResourceLoadManagerBase? m_Queue;

    /// <summary>The path of the asset or of the bundle.</summary>
    public string AssetPath { get; private set; } = "";

    public int Priority { get; set; }

    /// <summary>Its place among all the loaders that its queue has been given.</summary>
    public long Sequence { get; private set; }

    public ResourceLoaderState State { get; protected set; }

    protected ResourceContext ResourceContext => m_Queue!.ResourceContext;

    public void Attach(ResourceLoadManagerBase queue, string assetPath, int priority, long sequence)
    {
        m_Queue = queue;
        AssetPath = assetPath;
        Priority = priority;
        Sequence = sequence;
    }

    public void AddLoadCompleteCallback(ResourceLoadCompleteCallback callback) => m_LoadCompleteCallbacks.Add(callback);

    public void RunLoadCompleteCallbacks(object? result, string? errorMessage)
    {
        foreach (var callback in m_LoadCompleteCallbacks)
            callback(AssetPath, result, errorMessage);
    }

    /// <summary>Starts the load, which may complete inside the call.</summary>
    public abstract void Load();

    /// <summary>Polls the load, once a frame while the state is <see cref="ResourceLoaderState.Loading"/>.</summary>
    public abstract void Update();

    public virtual void Clear()
    {
        m_LoadCompleteCallbacks.Clear();
        m_Queue = null;
        AssetPath = "";
        Priority = 0;
        Sequence = 0;
        State = ResourceLoaderState.Idle;
    }

    protected void Complete(object? result, string? errorMessage = null)
    {
        State = result is null ? ResourceLoaderState.Failure : ResourceLoaderState.Success;
        m_Queue!.OnResourceLoaderComplete(this, result, errorMessage);
    }
}
