/*
 * Queues bundle loads by path, with a StreamAssetBundleLoader for the work, and unloads bundles
 * that the reference table gives up.
 */
namespace Vurn.Client.Resource;

/// <summary>The bundle queue.</summary>
internal sealed class StreamAssetBundleLoadManager : ResourceLoadManagerBase
{
    private StreamResourceContext Context => (StreamResourceContext)ResourceContext;

    public void LoadAssetBundle(string assetBundlePath, int priority, StreamAssetBundleLoadCompleteCallback callback) =>
        JoinOrAdd(
            assetBundlePath, priority, callback, StreamAssetBundleLoader.Create,
            static (loader, added) => loader.AddAssetBundleLoadCompleteCallback(added));

    /// <summary>What has been taken from the bundle lives on.</summary>
    public override bool RecycleAsset(string assetBundlePath)
    {
        // Null means that the table has no bundle to give up for this path; nothing is unloaded
        // then, and the result is false.
        var assetBundle = Context.StreamResourceReference.RemoveUnloadAssetBundle(assetBundlePath);
        assetBundle?.Unload();
        return assetBundle is not null;
    }

    protected override void DoResourceLoaderComplete(ResourceLoaderBase loader)
    {
        var completed = (StreamAssetBundleLoader)loader;
        // The callbacks run before the release, which clears the list, the bundle and the error
        // that they are given.
        completed.RunAssetBundleLoadCompleteCallbacks();
        StreamAssetBundleLoader.Release(completed);
    }
}
