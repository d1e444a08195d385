/*
 * Runs one asynchronous load and shares its result among the requests that joined it. Load starts
 * the request, and Update polls it, registers the asset and completes; the load manager then runs
 * the callbacks and releases the loader.
 */
namespace Vurn.Client.Resource;

/// <summary>The asset is null when there is no such resource.</summary>
internal delegate void LocalAssetLoadCompleteCallback(string assetPath, object? asset);

/// <summary>Loads one asset from the game folder.</summary>
internal sealed class LocalResourceLoader : ResourceLoaderBase
{
    private readonly List<LocalAssetLoadCompleteCallback> m_LocalAssetLoadCompleteCallbacks = [];
    private AssetRequest? m_ResourceRequest;
    private object? m_ResultAsset;

    public static LocalResourceLoader Create(string assetPath)
    {
        var loader = ReferencePool.Acquire<LocalResourceLoader>();
        loader.AssetPath = assetPath;
        return loader;
    }

    public static void Release(LocalResourceLoader loader) => ReferencePool.Release(loader);

    public void AddAssetLoadCompleteCallback(LocalAssetLoadCompleteCallback callback) =>
        m_LocalAssetLoadCompleteCallbacks.Add(callback);

    public void RunAssetLoadCompleteCallbacks()
    {
        // A callback must not add another to this loader, since changing the list during the walk
        // makes the enumerator throw.
        foreach (var callback in m_LocalAssetLoadCompleteCallbacks)
            callback(AssetPath, m_ResultAsset);
    }

    public override void Load()
    {
        State = ResourceLoaderState.Loading;
        m_ResourceRequest = BuiltInResources.LoadAsync(AssetPath);
    }

    public override void Update()
    {
        // The pattern also matches a finished request whose asset is null, which goes on to
        // complete as a failure.
        if (m_ResourceRequest is not { IsDone: true, Asset: var asset })
            return;

        m_ResultAsset = asset;
        // Registered before completion, so the reference table knows the asset by the time the
        // requests hear of it.
        if (asset is not null)
            ((LocalResourceReference)ResourceContext.ResourceReference).AddNewAsset(AssetPath, asset);
        // Has to stay last: completing can put this loader back in the pool inside the call.
        Complete(asset is not null);
    }

    public override void Clear()
    {
        base.Clear();
        m_LocalAssetLoadCompleteCallbacks.Clear();
        m_ResultAsset = null;
        m_ResourceRequest = null;
    }
}
