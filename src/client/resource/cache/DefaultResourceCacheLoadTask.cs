namespace Vurn.Client.Resource;

/// <summary>The load of one path from the first source that has it. It returns itself to the pool when it has reported.</summary>
internal sealed class DefaultResourceCacheLoadTask : IReference
{
    // Kept across pooling, so that a request allocates no delegates.
    private readonly ResourceRequestCallbacks m_SourceCallbacks;

    private string m_AssetPath = "";
    private bool m_IsStreamingAsset;
    private Source m_Source;
    private DefaultResourceCacheContext m_Context = null!;
    private ResourceRequestTable m_Callers = null!;

    public DefaultResourceCacheLoadTask() => m_SourceCallbacks = new ResourceRequestCallbacks(OnSourceSuccess, OnSourceFailure);

    // The names appear in messages.
    private enum Source
    {
        Local,
        Cache,
        Remote,
    }

    private CachePath CachePath => m_IsStreamingAsset ? CachePath.OfStreamAsset(m_AssetPath) : CachePath.OfResource(m_AssetPath);

    /// <param name="callers">The table in which the callers wait under the asset path.</param>
    public static DefaultResourceCacheLoadTask Create(
        string assetPath, bool isStreamingAsset, DefaultResourceCacheContext context, ResourceRequestTable callers)
    {
        var task = ReferencePool.Acquire<DefaultResourceCacheLoadTask>();
        task.m_AssetPath = assetPath;
        task.m_IsStreamingAsset = isStreamingAsset;
        task.m_Context = context;
        task.m_Callers = callers;
        return task;
    }

    /// <summary>May report inside the call.</summary>
    public void Load()
    {
        var (package, network, cache) = m_Context;
        if (m_IsStreamingAsset && package.HasAsset(m_AssetPath))
        {
            m_Source = Source.Local;
            package.LoadLocalStreamAsset(m_AssetPath, m_SourceCallbacks, null);
            return;
        }

        var cachePath = CachePath;
        m_Source = cache.Has(cachePath) ? Source.Cache : Source.Remote;
        if (m_Source == Source.Cache)
            cache.LoadCache(cachePath, m_SourceCallbacks, null);
        else if (m_IsStreamingAsset)
            network.LoadRemoteStreamAsset(m_AssetPath, m_SourceCallbacks, null);
        else
            network.LoadRemoteResource(m_AssetPath, m_SourceCallbacks, null);
    }

    public void Clear()
    {
        m_AssetPath = "";
        m_Context = null!;
        m_Callers = null!;
    }

    private void OnSourceSuccess(string assetPath, byte[] result, float duration, object? userData)
    {
        if (assetPath != m_AssetPath)
        {
            Fail(LogDifferentPath("Success Error", assetPath));
            return;
        }

        // Before the callers hear of it, so that they find it in the cache and can discard it from there.
        if (m_Source == Source.Remote)
            m_Context.CacheStreamAssetManager.TryCache(CachePath, result);

        m_Callers.Succeed(m_AssetPath, result);
        ReferencePool.Release(this);
    }

    private void OnSourceFailure(string assetPath, string errorMessage, object? userData) =>
        Fail(assetPath == m_AssetPath ? errorMessage : LogDifferentPath("Success Failure", assetPath));

    private void Fail(string errorMessage)
    {
        m_Callers.Fail(m_AssetPath, errorMessage);
        ReferencePool.Release(this);
    }

    // Two spellings of one file share its load, and the source answers both under the first.
    private string LogDifferentPath(string outcome, string reportedPath)
    {
        string errorMessage = TextUtil.Format(
            "{0} Stream Asset Load {1}: Different Load Asset Path, Source: {2}, Current: {3}",
            m_Source, outcome, m_AssetPath, reportedPath);
        Log.Error("[VurnPub] {0}", errorMessage);
        return errorMessage;
    }
}
