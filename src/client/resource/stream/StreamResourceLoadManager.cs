/*
 * Queues asset loads by path, with a StreamResourceLoader for the work, and recycles assets that
 * the reference table gives up. Recycling depends on where the asset came from, a bundle or the
 * built-in resources.
 */
namespace Vurn.Client.Resource;

/// <summary>The asset queue of a packed game.</summary>
internal sealed class StreamResourceLoadManager : ResourceLoadManagerBase
{
    private StreamResourceContext Context => (StreamResourceContext)ResourceContext;

    public void LoadAsset(string assetPath, int priority, StreamAssetLoadCompleteCallback callback) =>
        JoinOrAdd(
            assetPath, priority, callback, StreamResourceLoader.Create,
            static (loader, added) => loader.AddAssetLoadCompleteCallback(added));

    public override bool RecycleAsset(string assetPath)
    {
        var reference = Context.StreamResourceReference;
        if (reference.RemoveUnloadAsset(assetPath) is not { } asset)
            return false;

        if (Context.RelateAssetBundlePathOf(assetPath) is { } assetBundlePath)
        {
            // The asset is not unloaded on the spot: its bundle is told that it has lost one, and
            // the flag leaves the rest to its reader.
            reference.NotifyAssetBundleUnloadSubAsset(assetBundlePath);
            reference.IsUnloadResourcesGameObject = true;
        }
        else
        {
            BuiltInResources.Unload(asset, reference);
        }

        return true;
    }

    protected override void DoResourceLoaderComplete(ResourceLoaderBase loader)
    {
        var completed = (StreamResourceLoader)loader;
        // Runs before the release, since a pooled loader must not be used once it has gone back.
        completed.RunAssetLoadCompleteCallbacks();
        StreamResourceLoader.Release(completed);
    }
}
