namespace Vurn.Client.Resource;

/// <summary>The bundle queue.</summary>
internal sealed class StreamAssetBundleLoadManager(StreamResourceContext context) : ResourceLoadManagerBase(context)
{
    /// <summary>What has been taken from the bundle lives on.</summary>
    public override bool RecycleAsset(string assetBundlePath)
    {
        var assetBundle = context.StreamResourceReference.RemoveUnloadAssetBundle(assetBundlePath);
        assetBundle?.Unload();
        return assetBundle is not null;
    }

    protected override ResourceLoaderBase CreateLoader() => ReferencePool.Acquire<StreamAssetBundleLoader>();
}
