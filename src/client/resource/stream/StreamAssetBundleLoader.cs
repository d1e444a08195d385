/*
 * Takes one bundle from its path to an open AssetBundle in three stages: Load requests the bytes
 * from the resource cache, Update advances a deserializer over them, and Update then polls the
 * engine's request to open the result from memory. Which of the two fields is set, the
 * deserializer or the create request, tells Update the stage. A success enters the bundle in the
 * reference table, a failure is reported there, and both finish through the inherited Complete.
 * The manager runs the callbacks after that and returns the loader to the pool.
 */
namespace Vurn.Client.Resource;

/// <summary>The bundle, or else null and the reason.</summary>
internal delegate void StreamAssetBundleLoadCompleteCallback(
    string assetBundlePath, AssetBundle? assetBundle, string? errorMessage);

/// <summary>Loads one bundle: fetches its container, unwraps that a little each frame and has the engine open it.</summary>
internal sealed class StreamAssetBundleLoader : ResourceLoaderBase
{
    private readonly List<StreamAssetBundleLoadCompleteCallback> m_StreamAssetBundleLoadCompleteCallbacks = [];
    private readonly ResourceRequestCallbacks m_ResourceRequestCallbacks;
    private AsyncDeserializerBase? m_AsyncDeserializer;
    private AssetBundleCreateRequest? m_AssetBundleCreateRequest;
    private AssetBundle? m_ResultAssetBundle;
    private string? m_ErrorMessage;

    public StreamAssetBundleLoader() =>
        m_ResourceRequestCallbacks = new(OnRequestAssetBundleSuccess, OnRequestAssetBundleFailure);

    private static ResourceCacheComponent Cache => GameEntry.Require<ResourceCacheComponent>();

    private StreamResourceReference Reference => ((StreamResourceContext)ResourceContext).StreamResourceReference;

    public static StreamAssetBundleLoader Create(string assetBundlePath)
    {
        var loader = ReferencePool.Acquire<StreamAssetBundleLoader>();
        loader.AssetPath = assetBundlePath;
        return loader;
    }

    public static void Release(StreamAssetBundleLoader loader) => ReferencePool.Release(loader);

    public void AddAssetBundleLoadCompleteCallback(StreamAssetBundleLoadCompleteCallback callback) =>
        m_StreamAssetBundleLoadCompleteCallbacks.Add(callback);

    public void RunAssetBundleLoadCompleteCallbacks()
    {
        foreach (var callback in m_StreamAssetBundleLoadCompleteCallbacks)
            callback(AssetPath, m_ResultAssetBundle, m_ErrorMessage);
    }

    public override void Load()
    {
        // Set before the request, because an answer given inside the call moves the state on, and
        // that must not be overwritten.
        State = ResourceLoaderState.Waiting;
        Cache.RequestResource(AssetPath, m_ResourceRequestCallbacks, null);
    }

    public override void Update()
    {
        // At most one stage advances in a call. The create request is made only as the
        // deserializer goes, so the two do not compete.
        if (m_AsyncDeserializer is not null)
            UpdateDeserializer(m_AsyncDeserializer);
        else if (m_AssetBundleCreateRequest is { IsDone: true })
            OnAssetBundleCreated(m_AssetBundleCreateRequest.AssetBundle);
    }

    public override void Clear()
    {
        base.Clear();
        m_StreamAssetBundleLoadCompleteCallbacks.Clear();
        // Only the loader's own reference is dropped. The bundle stays open in the reference table
        // until RecycleAsset unloads it.
        m_ResultAssetBundle = null;
        m_ErrorMessage = null;
        // Needed for a deserializer that failed or was cut short, as only a successful one is
        // disposed of earlier.
        DisposeDeserializer();
        m_AssetBundleCreateRequest = null;
    }

    private void OnRequestAssetBundleSuccess(string assetPath, byte[] result, float duration, object? userData)
    {
        // An answer for another path ends this load as a failure, so that foreign bytes are never
        // opened under this bundle's name.
        if (assetPath != AssetPath)
        {
            LogAndFail("AssetBundle Loader Request Success Error: Different Load Url, Source: {0}, Current: {1}", assetPath);
            return;
        }

        m_AsyncDeserializer = GameEntry.Require<SerializeComponent>().GetAsyncDeserializer(result);
        if (m_AsyncDeserializer is null)
        {
            LogAndFail("AssetBundle Load Error: {0} Async Deserialize is Null!");
            return;
        }

        m_AsyncDeserializer.Start();
        State = ResourceLoaderState.Loading;
    }

    private void OnRequestAssetBundleFailure(string assetPath, string errorMessage, object? userData)
    {
        if (assetPath == AssetPath)
            Fail(errorMessage);
        else
            LogAndFail("AssetBundle Loader Request Failure Error: Different Load Url, Source: {0}, Current: {1}", assetPath);
    }

    private void UpdateDeserializer(AsyncDeserializerBase deserializer)
    {
        deserializer.Update();
        if (deserializer.IsSuccess())
        {
            // The result is taken before the deserializer is disposed of. The opened bundle is
            // picked up by a later Update.
            m_AssetBundleCreateRequest = AssetBundle.LoadFromMemoryAsync(deserializer.ResultData, AssetPath);
            DisposeDeserializer();
        }
        else if (deserializer.IsFailure())
        {
            RejectBytes("AssetBundle Load Error: {0} Async Deserialize Error!");
        }
    }

    private void DisposeDeserializer()
    {
        m_AsyncDeserializer?.Dispose();
        m_AsyncDeserializer = null;
    }

    private void OnAssetBundleCreated(AssetBundle? assetBundle)
    {
        if (assetBundle is null)
        {
            RejectBytes("AssetBundle Load Error: {0} Load From Memory Error!");
            return;
        }

        m_ResultAssetBundle = assetBundle;
        // Entered in the table before Complete, so that the bundle is already known there when the
        // waiting callers hear of it.
        Reference.AddNewAssetBundle(AssetPath, assetBundle);
        Complete(isSuccess: true);
    }

    private void RejectBytes(string format)
    {
        // Before anyone hears of the failure, so that a retry does not get the same bytes from the cache.
        Cache.DiscardResource(AssetPath);
        LogAndFail(format);
    }

    /// <summary>
    /// Fills {0} with the loader's own path and {1} with the reported one; formats that have no {1}
    /// leave reportedPath null.
    /// </summary>
    private void LogAndFail(string format, string? reportedPath = null)
    {
        string message = TextUtil.Format(format, AssetPath, reportedPath);
        Log.Error("[VurnPub] {0}", message);
        Fail(message);
    }

    /// <summary>
    /// Each failure of this loader ends here. The result bundle is still null at this point, so the
    /// callbacks receive null together with this message, which has to be stored before Complete.
    /// </summary>
    private void Fail(string errorMessage)
    {
        m_ErrorMessage = errorMessage;
        Reference.AssetBunleLoadFailure(AssetPath);
        Complete(isSuccess: false);
    }
}
