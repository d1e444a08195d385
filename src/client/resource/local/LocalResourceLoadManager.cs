namespace Vurn.Client.Resource;

/// <summary>The asset queue of editor resource mode.</summary>
internal sealed class LocalResourceLoadManager(ResourceContext context) : ResourceLoadManagerBase(context)
{
    public override bool RecycleAsset(string assetPath)
    {
        var reference = ResourceContext.ResourceReference;
        if (reference.RemoveUnloadAsset(assetPath) is not EngineObject { IsDestroyed: false } asset)
            return false;

        BuiltInResources.Unload(asset, reference);
        return true;
    }

    protected override ResourceLoaderBase CreateLoader() => ReferencePool.Acquire<LocalResourceLoader>();
}
