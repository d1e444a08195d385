namespace Vurn.Client.Resource;

/// <summary>Delivers a file's bytes as they are stored, from the package, else the download cache, else the network.</summary>
/// <remarks>
/// Every request is answered once, on the main thread; inside the call if the bytes are still in memory from their download.
/// The first source that has the path decides: its failure is the request's, and whoever wants another attempt asks again.
/// </remarks>
public class ResourceCacheComponent : VurnComponentBase
{
    private IResourceCacheManager? m_ResourceCacheManager;

    private IResourceCacheManager Manager =>
        m_ResourceCacheManager ?? throw new VurnException("The ResourceCacheComponent is used before it has been initialised.");

    public override void InitComponent()
    {
        base.InitComponent();
        m_ResourceCacheManager ??= InitResourceCacheManager();
    }

    /// <summary>The start-up step that follows the web update config's. It may be repeated after a failure.</summary>
    public void InitResourceCache(InitResourceCacheCompleteCallback? initResourceCacheCompleteCallback) =>
        Manager.InitResourceCache(initResourceCacheCompleteCallback);

    /// <summary>Asks for a stream asset, such as a bundle that the manifest names.</summary>
    public void RequestResource(string assetPath, ResourceRequestCallbacks? resourceRequestCallbacks, object? userData) =>
        Manager.RequestResource(assetPath, resourceRequestCallbacks, userData);

    /// <summary>Asks for a file that is never in the package, by its path below the delivery network's root.</summary>
    public void RequestRemoteResource(string assetPath, ResourceRequestCallbacks? resourceRequestCallbacks, object? userData) =>
        Manager.RequestRemoteResource(assetPath, resourceRequestCallbacks, userData);

    /// <summary>
    /// Says that the bytes from <see cref="RequestResource"/> could not be decoded or loaded. Downloads are cached unexamined,
    /// so without this one bad answer would be served for ever. Call it before telling anyone who might ask again.
    /// </summary>
    public void DiscardResource(string assetPath) => Manager.DiscardResource(assetPath);

    /// <summary>As <see cref="DiscardResource"/>, for the bytes from <see cref="RequestRemoteResource"/>.</summary>
    public void DiscardRemoteResource(string assetPath) => Manager.DiscardRemoteResource(assetPath);

    protected virtual IResourceCacheManager InitResourceCacheManager() =>
        GameEntry.Require<BaseComponent>().EditorResourceMode ? new NoResourceCacheManager() : new DefaultResourceCacheManager();

    protected override void OnUpdate() => m_ResourceCacheManager?.Update();

    protected override void OnDestroy() => m_ResourceCacheManager?.Dispose();
}
