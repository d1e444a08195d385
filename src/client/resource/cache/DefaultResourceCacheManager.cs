namespace Vurn.Client.Resource;

/// <summary>The manager of a packed game, which runs one load task for each path that is asked for.</summary>
internal sealed class DefaultResourceCacheManager : IResourceCacheManager
{
    private readonly DefaultResourceCacheContext m_Context = new();

    // A stream asset and a remote resource of the same path are different files.
    private readonly Dictionary<string, DefaultResourceCacheLoadTask> m_StreamAssetTasks = [];
    private readonly Dictionary<string, DefaultResourceCacheLoadTask> m_RemoteAssetTasks = [];
    private readonly DefaultResourceCacheLoadTaskCompleteCallback m_StreamAssetTaskCompleteCallback;
    private readonly DefaultResourceCacheLoadTaskCompleteCallback m_RemoteAssetTaskCompleteCallback;
    private InitResourceCacheCompleteCallback? m_InitResourceCacheCompleteCallback;

    public DefaultResourceCacheManager()
    {
        m_Context.SetLocalStreamAssetManager(new LocalStreamAssetManager());
        m_Context.SetRemoteStreamAssetManager(new DefaultRemoteStreamAssetManager());
        m_Context.SetCacheStreamAssetManager(new CacheStreamAssetManager());
        m_StreamAssetTaskCompleteCallback = OnStreamAssetLoadTaskComplete;
        m_RemoteAssetTaskCompleteCallback = OnRemoteAssetLoadTaskComplete;
    }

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
        m_InitResourceCacheCompleteCallback += callback;
        m_Context.LocalStreamAssetManager.InitLocalStreamAssetList(OnInitLocalStreamAssetListComplete);
    }

    public void RequestResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        Request(assetPath, isStreamingAsset: true, callbacks, userData);

    public void RequestRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        Request(assetPath, isStreamingAsset: false, callbacks, userData);

    public void DiscardResource(string assetPath) => m_Context.CacheStreamAssetManager.DiscardStreamAsset(assetPath);

    public void DiscardRemoteResource(string assetPath) => m_Context.CacheStreamAssetManager.DiscardResource(assetPath);

    public void Update() => m_Context.CacheStreamAssetManager.Update();

    public void Dispose() => m_Context.CacheStreamAssetManager.Dispose();

    private static void Complete(Dictionary<string, DefaultResourceCacheLoadTask> tasks, DefaultResourceCacheLoadTask task)
    {
        // Removed first, so that a callback that asks for the same path again starts a new task.
        if (!tasks.Remove(task.AssetPath))
            return;

        task.RunResourceRequestCallbacks();
        DefaultResourceCacheLoadTask.Release(task);
    }

    private void Request(string assetPath, bool isStreamingAsset, ResourceRequestCallbacks? callbacks, object? userData)
    {
        var tasks = isStreamingAsset ? m_StreamAssetTasks : m_RemoteAssetTasks;
        if (tasks.TryGetValue(assetPath, out var running))
        {
            running.AddResourceRequestCallbackInfo(callbacks, userData);
            return;
        }

        var task = DefaultResourceCacheLoadTask.Create(assetPath, isStreamingAsset);
        tasks.Add(assetPath, task);
        task.SetContext(m_Context);
        task.AddResourceRequestCallbackInfo(callbacks, userData);
        task.SetCompleteCallback(isStreamingAsset ? m_StreamAssetTaskCompleteCallback : m_RemoteAssetTaskCompleteCallback);
        task.Load();
    }

    private void OnInitLocalStreamAssetListComplete(bool isSuccess, string? errorMessage)
    {
        // Cleared first, because the callback may start the next attempt.
        var callback = m_InitResourceCacheCompleteCallback;
        m_InitResourceCacheCompleteCallback = null;
        callback?.Invoke(isSuccess, errorMessage);
    }

    private void OnStreamAssetLoadTaskComplete(DefaultResourceCacheLoadTask task) => Complete(m_StreamAssetTasks, task);

    private void OnRemoteAssetLoadTaskComplete(DefaultResourceCacheLoadTask task) => Complete(m_RemoteAssetTasks, task);
}
