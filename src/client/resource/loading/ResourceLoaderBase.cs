namespace Vurn.Client.Resource;

internal delegate void ResourceLoaderCompleteCallback(ResourceLoaderBase resourceLoader);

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
    /// <summary>The path of the asset or of the bundle.</summary>
    public string AssetPath { get; protected set; } = "";

    public int Priority { get; set; }

    /// <summary>Its place among all the loaders that its queue has been given.</summary>
    public long Sequence { get; set; }

    public ResourceLoaderState State { get; protected set; }

    public ResourceLoaderCompleteCallback? ResourceLoaderCompleteCallback { get; set; }

    protected ResourceContext ResourceContext { get; private set; } = null!;

    public void SetResourceContext(ResourceContext context) => ResourceContext = context;

    /// <summary>Starts the load, which may complete inside the call.</summary>
    public abstract void Load();

    /// <summary>Polls the load, once a frame while the state is <see cref="ResourceLoaderState.Loading"/>.</summary>
    public abstract void Update();

    public virtual void Clear()
    {
        ResourceContext = null!;
        ResourceLoaderCompleteCallback = null;
        AssetPath = "";
        Priority = 0;
        Sequence = 0;
        State = ResourceLoaderState.Idle;
    }

    protected void Complete(bool isSuccess)
    {
        State = isSuccess ? ResourceLoaderState.Success : ResourceLoaderState.Failure;
        RunResourceLoaderCompleteCallback();
    }

    private void RunResourceLoaderCompleteCallback() => ResourceLoaderCompleteCallback?.Invoke(this);
}
