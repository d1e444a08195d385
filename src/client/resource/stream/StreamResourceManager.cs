/*
 * Adds bundles to what the base manager does for assets: the loader limit, the update and the
 * recycling each cover both. One context is shared by the base class, the bundle load manager and
 * the reference table. A bundle is reported through RecycleAssetBundleCallback only if the load
 * manager's RecycleAsset returns true.
 */
namespace Vurn.Client.Resource;

internal delegate void RecycleAssetBundleCallback(string assetBundlePath);

/// <summary>The manager of a packed game, whose assets come from bundles or else from the built-in resources.</summary>
internal sealed class StreamResourceManager : ResourceManagerBase
{
    private readonly StreamAssetBundleLoadManager m_AssetBundleLoadManager;
    private readonly StreamResourceReference m_ResourceReference;
    private readonly StreamResourceContext m_ResourceContext;

    /// <summary>
    /// The context has to exist before the base constructor runs, hence the second constructor.
    /// </summary>
    public StreamResourceManager() : this(new StreamResourceContext())
    {
    }

    private StreamResourceManager(StreamResourceContext context) : base(context)
    {
        m_AssetBundleLoadManager = context.AssetBundleLoadManager;
        m_ResourceReference = context.StreamResourceReference;
        m_ResourceContext = context;
        m_AssetBundleLoadManager.SetResourceContext(context);
    }

    public RecycleAssetBundleCallback? RecycleAssetBundleCallback { get; set; }

    /// <summary>Must come before the first request.</summary>
    public void SetResListManifestManager(ResListManifestManager resListManifestManager) =>
        m_ResourceContext.ResListManifestManager = resListManifestManager;

    public Dictionary<string, int> GetAllAssetBundleRefCnts() => m_ResourceReference.GetAllAssetBundleRefCnts();

    public override void SetMaxLoaderCount(int maxLoaderCount)
    {
        // The number is not split: 8 gives 8 to the bundle manager and 8 to the base class.
        m_AssetBundleLoadManager.SetMaxLoaderCount(maxLoaderCount);
        base.SetMaxLoaderCount(maxLoaderCount);
    }

    protected override void UpdateLoaders()
    {
        // Bundles go first, so an asset whose last bundle arrives here can already be queued when
        // the base update runs.
        m_AssetBundleLoadManager.Update();
        base.UpdateLoaders();
    }

    protected override void RecycleCandidates()
    {
        base.RecycleCandidates();
        foreach (string assetBundlePath in m_ResourceReference.CanRecycleAssetBundlePaths)
        {
            if (m_AssetBundleLoadManager.RecycleAsset(assetBundlePath))
                RunRecycleAssetBundleCallback(assetBundlePath);
        }
    }

    private void RunRecycleAssetBundleCallback(string assetBundlePath) => RecycleAssetBundleCallback?.Invoke(assetBundlePath);
}
