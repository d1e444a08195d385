namespace Vurn.Client.Resource;

/// <summary>The unfinished tasks of one resource manager, at most one for each asset path.</summary>
internal abstract class ResourceLoadTaskManagerBase(ResourceContext context)
{
    private readonly Dictionary<string, ResourceLoadTaskBase> m_ResourceLoadTasks = [];

    public void LoadAsset(
        string assetPath, int priority, Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData, bool isFromLua)
    {
        var caller = ResourceLoadTaskCallbackInfo.Create(assetType, loadAssetCallbacks, userData, isFromLua);
        if (m_ResourceLoadTasks.TryGetValue(assetPath, out var task))
        {
            task.Join(priority, caller);
            return;
        }

        task = CreateTask();
        m_ResourceLoadTasks.Add(assetPath, task);
        task.Start(context, assetPath, priority, caller);
    }

    public void UpdateLoadTaskPriority(string assetPath, int priority) =>
        m_ResourceLoadTasks.GetValueOrDefault(assetPath)?.UpdatePriority(priority);

    public int GetLoadingAssetCount() => m_ResourceLoadTasks.Count;

    public void OnResourceLoadTaskComplete(ResourceLoadTaskBase task)
    {
        // Removed first, so that a callback may ask for the same path again.
        m_ResourceLoadTasks.Remove(task.AssetPath);
        task.RunResourceLoadTaskCompleteCallbacks();
        ReferencePool.Release(task);
    }

    protected abstract ResourceLoadTaskBase CreateTask();
}
