namespace Vurn.Client.Resource;

/// <summary>The manager of editor resource mode, which loads straight from the game folder and knows no bundles.</summary>
internal sealed class LocalResourceManager() : ResourceManagerBase(CreateContext())
{
    private static ResourceContext CreateContext()
    {
        var context = new ResourceContext { ResourceReference = new ResourceReference() };
        context.TaskManager = new LocalResourceLoadTaskManager(context);
        context.LoadManager = new LocalResourceLoadManager(context);
        return context;
    }
}
