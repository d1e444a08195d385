namespace Vurn.Client.Resource;

/// <summary>The parts of the manager that loads from bundles.</summary>
internal sealed class StreamResourceContext : ResourceContext
{
    public StreamResourceContext()
    {
        TaskManager = new StreamResourceLoadTaskManager();
        AssetBundleLoadManager = new StreamAssetBundleLoadManager();
        LoadManager = new StreamResourceLoadManager();
        ResourceReference = StreamResourceReference = new StreamResourceReference();
    }

    public ResListManifestManager ResListManifestManager { get; set; } = null!;

    public StreamAssetBundleLoadManager AssetBundleLoadManager { get; }

    public StreamResourceReference StreamResourceReference { get; }

    /// <summary>The bundle that holds the asset; null for a built-in resource.</summary>
    public string? RelateAssetBundlePathOf(string assetPath) =>
        ResListManifestManager.GetAssetRelatePackagePath(assetPath) is { Length: > 0 } path ? path : null;
}
