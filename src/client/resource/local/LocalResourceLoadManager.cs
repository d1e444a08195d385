/*
 * Queues single-asset loads, passes each finished loader's result to the requests that joined it,
 * and unloads recycled assets.
 */
namespace Vurn.Client.Resource;

/// <summary>The asset queue of editor resource mode.</summary>
internal sealed class LocalResourceLoadManager : ResourceLoadManagerBase
{
    public void LoadAsset(string assetPath, int priority, LocalAssetLoadCompleteCallback callback) =>
        JoinOrAdd(
            assetPath, priority, callback, LocalResourceLoader.Create,
            static (loader, added) => loader.AddAssetLoadCompleteCallback(added));

    public override bool RecycleAsset(string assetPath)
    {
        var reference = ResourceContext.ResourceReference;
        // The asset leaves the reference table even if the answer is false, as for one already
        // destroyed.
        if (reference.RemoveUnloadAsset(assetPath) is not EngineObject { IsDestroyed: false } asset)
            return false;

        BuiltInResources.Unload(asset, reference);
        return true;
    }

    protected override void DoResourceLoaderComplete(ResourceLoaderBase loader)
    {
        var completed = (LocalResourceLoader)loader;
        // Must precede the release, after which the pool may clear or reuse the loader.
        completed.RunAssetLoadCompleteCallbacks();
        LocalResourceLoader.Release(completed);
    }
}
