namespace Vurn.Client.Resource;

internal delegate void DefaultResourceCacheLoadTaskCompleteCallback(DefaultResourceCacheLoadTask task);

/// <summary>The load of one path from the first source that has it, with everyone who waits for it. Pooled.</summary>
internal sealed class DefaultResourceCacheLoadTask : IReference
{
    // Kept across pooling, so that a request allocates no delegates.
    private readonly ResourceRequestCallbacks m_LocalStreamAssetRequestCallbacks;
    private readonly ResourceRequestCallbacks m_CacheStreamAssetRequestCallbacks;
    private readonly ResourceRequestCallbacks m_RemoteStreamAssetRequestCallbacks;

    private bool m_IsStreamingAsset;
    private ResourceRequestInfo m_Callers = null!;
    private DefaultResourceCacheContext m_Context = null!;
    private DefaultResourceCacheLoadTaskCompleteCallback? m_CompleteCallback;
    private byte[]? m_Result;
    private string m_ErrorMessage = "";

    public DefaultResourceCacheLoadTask()
    {
        m_LocalStreamAssetRequestCallbacks = BindSource(
            Succeed,
            "Local Stream Asset Load Success Error: Different Load Asset Path, Source: {0}, Current: {1}",
            "Local Stream Asset Load Success Failure: Different Load Asset Path, Source: {0}, Current: {1}");
        m_CacheStreamAssetRequestCallbacks = BindSource(
            Succeed,
            "Cache Stream Asset Load Success Error: Different Load Asset Path, Source: {0}, Current: {1}",
            "Cache Stream Asset Load Success Failure: Different Load Asset Path, Source: {0}, Current: {1}");
        m_RemoteStreamAssetRequestCallbacks = BindSource(
            CacheAndSucceed,
            "Remote Stream Asset Load Success Error: Different Load Asset Path, Source: {0}, Current: {1}",
            "Remote Stream Asset Load Success Failure: Different Load Asset Path, Source: {0}, Current: {1}");
    }

    public string AssetPath { get; private set; } = "";

    public static DefaultResourceCacheLoadTask Create(string assetPath, bool isStreamingAsset)
    {
        var task = ReferencePool.Acquire<DefaultResourceCacheLoadTask>();
        task.AssetPath = assetPath;
        task.m_IsStreamingAsset = isStreamingAsset;
        task.m_Callers = ResourceRequestInfo.Create(assetPath);
        return task;
    }

    public static void Release(DefaultResourceCacheLoadTask task)
    {
        ResourceRequestInfo.Release(task.m_Callers);
        ReferencePool.Release(task);
    }

    public void SetContext(DefaultResourceCacheContext context) => m_Context = context;

    public void SetCompleteCallback(DefaultResourceCacheLoadTaskCompleteCallback callback) => m_CompleteCallback = callback;

    public void AddResourceRequestCallbackInfo(ResourceRequestCallbacks? callbacks, object? userData) =>
        m_Callers.AddResourceRequestCallbackInfo(callbacks, userData);

    /// <summary>The task may be complete, and back in the pool, when this returns.</summary>
    public void Load()
    {
        if (m_IsStreamingAsset)
            LoadStreamAsset();
        else
            LoadResource();
    }

    public void RunResourceRequestCallbacks()
    {
        if (m_Result is not null)
            m_Callers.RunResourceRequestSuccessCallbacks(m_Result);
        else
            m_Callers.RunResourceRequestFailureCallbacks(m_ErrorMessage);
    }

    public void Clear()
    {
        AssetPath = "";
        m_Callers = null!;
        m_Context = null!;
        m_CompleteCallback = null;
        m_Result = null;
        m_ErrorMessage = "";
    }

    private void LoadStreamAsset()
    {
        if (m_Context.LocalStreamAssetManager.HasAsset(AssetPath))
            m_Context.LocalStreamAssetManager.LoadLocalStreamAsset(AssetPath, m_LocalStreamAssetRequestCallbacks, null);
        else if (m_Context.CacheStreamAssetManager.HasStreamAsset(AssetPath))
            m_Context.CacheStreamAssetManager.LoadCacheStreamAsset(AssetPath, m_CacheStreamAssetRequestCallbacks, null);
        else
            m_Context.RemoteStreamAssetManager.LoadRemoteStreamAsset(AssetPath, m_RemoteStreamAssetRequestCallbacks, null);
    }

    private void LoadResource()
    {
        if (m_Context.CacheStreamAssetManager.HasResource(AssetPath))
            m_Context.CacheStreamAssetManager.LoadCacheResource(AssetPath, m_CacheStreamAssetRequestCallbacks, null);
        else
            m_Context.RemoteStreamAssetManager.LoadRemoteResource(AssetPath, m_RemoteStreamAssetRequestCallbacks, null);
    }

    // Two spellings of one file share its load, and the source answers both under the first. The formats are for that case.
    private ResourceRequestCallbacks BindSource(Action<byte[]> succeed, string successFormat, string failureFormat)
    {
        return new ResourceRequestCallbacks(OnSuccess, OnFailure);

        void OnSuccess(string assetPath, byte[] result, float duration, object? userData)
        {
            if (assetPath == AssetPath)
                succeed(result);
            else
                Fail(LogDifferentPath(successFormat, assetPath));
        }

        void OnFailure(string assetPath, string errorMessage, object? userData) =>
            Fail(assetPath == AssetPath ? errorMessage : LogDifferentPath(failureFormat, assetPath));
    }

    private string LogDifferentPath(string format, string reportedPath)
    {
        string errorMessage = TextUtil.Format(format, AssetPath, reportedPath);
        Log.Error("[VurnPub] {0}", errorMessage);
        return errorMessage;
    }

    // In this order, so that the callers find the file in the cache and can discard it from there.
    private void CacheAndSucceed(byte[] result)
    {
        if (m_IsStreamingAsset)
            m_Context.CacheStreamAssetManager.TryCacheStreamAsset(AssetPath, result);
        else
            m_Context.CacheStreamAssetManager.TryCacheResource(AssetPath, result);
        Succeed(result);
    }

    private void Succeed(byte[] result)
    {
        m_Result = result;
        RunCompleteCallback();
    }

    private void Fail(string errorMessage)
    {
        m_ErrorMessage = errorMessage;
        RunCompleteCallback();
    }

    private void RunCompleteCallback() => m_CompleteCallback?.Invoke(this);
}
