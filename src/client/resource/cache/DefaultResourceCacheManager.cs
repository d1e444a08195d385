namespace Vurn.Client.Resource;

/// <summary>The manager of a packed game, which runs one load task for each path that is asked for.</summary>
internal sealed class DefaultResourceCacheManager : IResourceCacheManager
{
    private readonly DefaultResourceCacheContext m_Context = new(new(), new(), new());

    // A stream asset and a remote resource of the same path are different files.
    private readonly ResourceRequestTable m_StreamAssetTasks = new();
    private readonly ResourceRequestTable m_RemoteAssetTasks = new();

    public void InitResourceCache(InitResourceCacheCompleteCallback? callback)
    {
        // First, so that no fetch is under way which could report success after this failure.
        try
        {
            m_Context.RemoteStreamAssetManager.Init();
        }
        catch (VurnException)
        {
            callback?.Invoke(false, DefaultRemoteStreamAssetManager.NoStreamingAssetsDir);
            return;
        }

        m_Context.CacheStreamAssetManager.Init();
        m_Context.LocalStreamAssetManager.InitLocalStreamAssetList(callback);
    }

    public void RequestResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        if (m_StreamAssetTasks.Join(assetPath, assetPath, callbacks, userData))
            DefaultResourceCacheLoadTask.Create(assetPath, isStreamingAsset: true, m_Context, m_StreamAssetTasks).Load();
    }

    public void RequestRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        if (m_RemoteAssetTasks.Join(assetPath, assetPath, callbacks, userData))
            DefaultResourceCacheLoadTask.Create(assetPath, isStreamingAsset: false, m_Context, m_RemoteAssetTasks).Load();
    }

    public void DiscardResource(string assetPath) =>
        m_Context.CacheStreamAssetManager.Discard(CachePath.OfStreamAsset(assetPath));

    public void DiscardRemoteResource(string assetPath) =>
        m_Context.CacheStreamAssetManager.Discard(CachePath.OfResource(assetPath));

    public void Update() => m_Context.CacheStreamAssetManager.Update();

    public void Dispose() => m_Context.CacheStreamAssetManager.Dispose();
}

/// <summary>The three sources of bytes.</summary>
internal sealed record DefaultResourceCacheContext(
    LocalStreamAssetManager LocalStreamAssetManager,
    DefaultRemoteStreamAssetManager RemoteStreamAssetManager,
    CacheStreamAssetManager CacheStreamAssetManager);
