namespace Vurn.Client.Resource;

/// <summary>The asset queue of a packed game.</summary>
internal sealed class StreamResourceLoadManager(StreamResourceContext context) : ResourceLoadManagerBase(context)
{
    public override bool RecycleAsset(string assetPath)
    {
        var reference = context.StreamResourceReference;
        if (reference.RemoveUnloadAsset(assetPath) is not { } asset)
            return false;

        if (context.RelateAssetBundlePathOf(assetPath) is { } assetBundlePath)
        {
            reference.NotifyAssetBundleUnloadSubAsset(assetBundlePath);
            reference.IsUnloadResourcesGameObject = true;
        }
        else
        {
            BuiltInResources.Unload(asset, reference);
        }

        return true;
    }

    protected override ResourceLoaderBase CreateLoader() => ReferencePool.Acquire<StreamResourceLoader>();
}
