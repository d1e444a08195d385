namespace Vurn.Client.Resource;

/// <summary>The last source of bytes, which is asked for what neither the package nor the cache has.</summary>
internal interface IRemoteStreamAssetManager
{
    /// <exception cref="VurnException">The web update config names no folder for the stream assets.</exception>
    void Init();

    void LoadRemoteStreamAsset(string assetPath, ResourceRequestCallbacks? callbacks, object? userData);

    void LoadRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData);
}
