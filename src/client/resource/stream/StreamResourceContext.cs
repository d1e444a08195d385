namespace Vurn.Client.Resource;

/// <summary>The parts of the manager that loads from bundles.</summary>
internal sealed class StreamResourceContext : ResourceContext
{
    public StreamResourceContext(ResListManifestManager manifest)
    {
        ResListManifestManager = manifest;
        TaskManager = new StreamResourceLoadTaskManager(this);
        AssetBundleLoadManager = new StreamAssetBundleLoadManager(this);
        LoadManager = new StreamResourceLoadManager(this);
        ResourceReference = StreamResourceReference = new StreamResourceReference(manifest);
    }

    public ResListManifestManager ResListManifestManager { get; }

    public StreamAssetBundleLoadManager AssetBundleLoadManager { get; }

    public StreamResourceReference StreamResourceReference { get; }

    /// <summary>The bundle that holds the asset; null for a built-in resource.</summary>
    public string? RelateAssetBundlePathOf(string assetPath) =>
        ResListManifestManager.GetAssetRelatePackagePath(assetPath) is { Length: > 0 } path ? path : null;
}
