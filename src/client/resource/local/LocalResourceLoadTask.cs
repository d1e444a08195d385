namespace Vurn.Client.Resource;

/// <summary>The load of one asset path in editor resource mode.</summary>
internal sealed class LocalResourceLoadTask : ResourceLoadTaskBase
{
    protected override void Load()
    {
        State = ResourceLoadTaskState.Waiting;
        QueueAssetLoader();
    }

    protected override void OnAssetLoadComplete(string assetPath, object? asset, string? errorMessage)
    {
        if (asset is not null)
        {
            DoAssetLoadSuccess(asset);
            return;
        }

        string message = TextUtil.Format("Local Resource Task Load Error: No Such Asset: {0}", assetPath);
        Log.Warning("[VurnPub] {0}", message);
        DoAssetLoadFailure(message);
    }
}

internal sealed class LocalResourceLoadTaskManager(ResourceContext context) : ResourceLoadTaskManagerBase(context)
{
    protected override ResourceLoadTaskBase CreateTask() => ReferencePool.Acquire<LocalResourceLoadTask>();
}
