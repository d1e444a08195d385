/*
 * Carries out a single asset load in steps: Load starts it, Update polls the pending request, and
 * Succeed or Fail stores the outcome and completes the loader. A null relate bundle path leads to
 * the built-in resources; otherwise the bundle must already be held by StreamResourceReference,
 * since nothing here loads one. RunAssetLoadCompleteCallbacks hands the stored outcome to the
 * collected callbacks, so it has to run after the outcome is set and before Clear wipes both.
 */
namespace Vurn.Client.Resource;

/// <summary>The asset, or else null and the reason.</summary>
internal delegate void StreamAssetLoadCompleteCallback(string assetPath, object? asset, string? errorMessage);

/// <summary>Takes one asset out of its loaded bundle, or from the built-in resources when no bundle holds it.</summary>
internal sealed class StreamResourceLoader : ResourceLoaderBase
{
    private readonly List<StreamAssetLoadCompleteCallback> m_StreamAssetLoadCompleteCallbacks = [];
    /// <summary>
    /// Stays null when Load settles the outcome at once, as for a scene or a missing bundle.
    /// </summary>
    private AssetRequest? m_Request;
    private string? m_AssetBundlePath;
    private object? m_ResultAsset;
    private string? m_ErrorMessage;

    private bool IsSceneAsset => AssetPaths.IsScene(AssetPath);

    private StreamResourceContext Context => (StreamResourceContext)ResourceContext;

    public static StreamResourceLoader Create(string assetPath)
    {
        var loader = ReferencePool.Acquire<StreamResourceLoader>();
        loader.AssetPath = assetPath;
        return loader;
    }

    public static void Release(StreamResourceLoader loader) => ReferencePool.Release(loader);

    public void AddAssetLoadCompleteCallback(StreamAssetLoadCompleteCallback callback) =>
        m_StreamAssetLoadCompleteCallbacks.Add(callback);

    public void RunAssetLoadCompleteCallbacks()
    {
        foreach (var callback in m_StreamAssetLoadCompleteCallbacks)
            callback(AssetPath, m_ResultAsset, m_ErrorMessage);
    }

    public override void Load()
    {
        State = ResourceLoaderState.Loading;
        m_AssetBundlePath = Context.RelateAssetBundlePathOf(AssetPath);
        if (m_AssetBundlePath is null)
            m_Request = BuiltInResources.LoadAsync(AssetPath);
        else if (Context.StreamResourceReference.GetAssetBundle(m_AssetBundlePath) is not { } assetBundle)
            Fail("Stream Asset Load Error: Asset {0} Relate AssetBundle {1} is null!");
        else if (IsSceneAsset)
            Succeed(assetBundle); // The engine loads a scene from any loaded bundle, so holding the bundle is all it takes.
        else
            m_Request = assetBundle.LoadAssetAsync(AssetPath);
    }

    public override void Update()
    {
        // The pattern turns away a null request as well as one still running.
        if (m_Request is not { IsDone: true })
            return;

        if (m_Request.Asset is { } asset)
            Succeed(asset);
        else if (m_AssetBundlePath is null)
            Fail("Stream Asset Load Error: Asset {0} Load From Resources Failed!");
        else
            Fail("Stream Asset Load Error: Asset {0} Load From Relate AssetBundle Failed!");
    }

    public override void Clear()
    {
        base.Clear();
        m_StreamAssetLoadCompleteCallbacks.Clear();
        m_ResultAsset = null;
        m_ErrorMessage = null;
        m_Request = null;
        m_AssetBundlePath = null;
    }

    private void Succeed(object asset)
    {
        // The outcome is stored before Complete, so whatever reacts to completion can read it. For
        // a scene the asset is the bundle itself, registered under the scene's path.
        m_ResultAsset = asset;
        Context.StreamResourceReference.AddNewAsset(AssetPath, asset);
        if (m_AssetBundlePath is not null)
            Context.StreamResourceReference.NotifyAssetBundleLoadSubAsset(m_AssetBundlePath);
        Complete(isSuccess: true);
    }

    private void Fail(string format)
    {
        // Both values go to every format; the messages that name only the asset leave the bundle
        // path unused.
        m_ErrorMessage = TextUtil.Format(format, AssetPath, m_AssetBundlePath);
        Log.Error("[VurnPub] {0}", m_ErrorMessage);
        Complete(isSuccess: false);
    }
}
