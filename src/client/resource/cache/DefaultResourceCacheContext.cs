namespace Vurn.Client.Resource;

/// <summary>The three sources of bytes, which the manager sets before it starts any task.</summary>
internal sealed class DefaultResourceCacheContext
{
    public LocalStreamAssetManager LocalStreamAssetManager { get; private set; } = null!;

    public IRemoteStreamAssetManager RemoteStreamAssetManager { get; private set; } = null!;

    public CacheStreamAssetManager CacheStreamAssetManager { get; private set; } = null!;

    public void SetLocalStreamAssetManager(LocalStreamAssetManager manager) => LocalStreamAssetManager = manager;

    public void SetRemoteStreamAssetManager(IRemoteStreamAssetManager manager) => RemoteStreamAssetManager = manager;

    public void SetCacheStreamAssetManager(CacheStreamAssetManager manager) => CacheStreamAssetManager = manager;
}
