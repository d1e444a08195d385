namespace Vurn.Client.Resource;

/// <summary>How the tasks and loaders of one resource manager reach its parts, which it fills in as it builds them.</summary>
internal class ResourceContext
{
    public ResourceManagerBase ResourceManager { get; set; } = null!;

    /// <summary>The queue of asset loaders.</summary>
    public ResourceLoadManagerBase LoadManager { get; set; } = null!;

    public ResourceLoadTaskManagerBase TaskManager { get; set; } = null!;

    public ResourceReference ResourceReference { get; set; } = null!;

    public void UpdateResourceLoaderPriority(string assetPath, int priority) =>
        LoadManager.UpdateResourceLoaderPriority(assetPath, priority);
}
