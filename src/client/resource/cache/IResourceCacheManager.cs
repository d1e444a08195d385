namespace Vurn.Client.Resource;

/// <summary>Where <see cref="ResourceCacheComponent"/> gets its bytes. Disposing it ends its threads.</summary>
public interface IResourceCacheManager : IDisposable
{
    void InitResourceCache(InitResourceCacheCompleteCallback? callback);

    void RequestResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData);

    void RequestRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData);

    void DiscardResource(string assetPath);

    void DiscardRemoteResource(string assetPath);

    void Update();
}
