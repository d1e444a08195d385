/*
 * Carries one asset request to the load manager and turns the answer into success or failure. Load
 * marks the task as waiting and hands over its callback; OnAssetLoadComplete checks the answer and
 * finishes the task. The task manager below merely supplies these pooled tasks to its base class.
 */
namespace Vurn.Client.Resource;

/// <summary>The load of one asset path in editor resource mode.</summary>
internal sealed class LocalResourceLoadTask : ResourceLoadTaskBase
{
    /// <summary>
    /// Made once per pooled object and reused by each load, which saves a delegate per request.
    /// </summary>
    private readonly LocalAssetLoadCompleteCallback m_LocalAssetLoadCompleteCallback;

    public LocalResourceLoadTask() => m_LocalAssetLoadCompleteCallback = OnAssetLoadComplete;

    public static LocalResourceLoadTask Create(string assetPath)
    {
        var task = ReferencePool.Acquire<LocalResourceLoadTask>();
        task.AssetPath = assetPath;
        return task;
    }

    protected override void Load()
    {
        // Set first, because OnAssetLoadComplete drops an answer that arrives in any other state.
        State = ResourceLoadTaskState.Waiting;
        ((LocalResourceLoadManager)ResourceContext.LoadManager).LoadAsset(AssetPath, Priority, m_LocalAssetLoadCompleteCallback);
    }

    private void OnAssetLoadComplete(string assetPath, object? asset)
    {
        if (State != ResourceLoadTaskState.Waiting)
            return;

        // A task waiting for "a" that is told about "b" fails instead of passing on the wrong
        // asset.
        if (assetPath != AssetPath)
        {
            string message = TextUtil.Format(
                "Local Resource Task Load Error: Load Different Asset, Source: {0}, Current: {1}", AssetPath, assetPath);
            Log.Error("[VurnPub] {0}", message);
            DoAssetLoadFailure(message);
        }
        else if (asset is null)
        {
            string message = TextUtil.Format("Local Resource Task Load Error: No Such Asset: {0}", assetPath);
            Log.Warning("[VurnPub] {0}", message);
            DoAssetLoadFailure(message);
        }
        else
        {
            DoAssetLoadSuccess(asset);
        }
    }
}

internal sealed class LocalResourceLoadTaskManager : ResourceLoadTaskManagerBase
{
    protected override ResourceLoadTaskBase CreateTask(string assetPath) => LocalResourceLoadTask.Create(assetPath);
}
