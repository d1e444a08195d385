namespace Vurn.Client.Resource;

/// <summary>The manager of editor resource mode, which loads straight from the game folder and knows no bundles.</summary>
internal sealed class LocalResourceManager() : ResourceManagerBase(CreateContext())
{
    private static ResourceContext CreateContext() => new()
    {
        TaskManager = new LocalResourceLoadTaskManager(),
        LoadManager = new LocalResourceLoadManager(),
        ResourceReference = new LocalResourceReference(),
    };
}
