/*
 * Turns requests for assets into tasks and lets requests for a path that is still loading share
 * one task. A new task is registered, started and polled each frame until it reports completion;
 * it is then unregistered, answers its callers and goes back to the pool. The dictionary finds a
 * task by path, while the linked list keeps the order of starting, and both must change together.
 * The context and the two callbacks are copied into a task as it is added, so set them beforehand.
 */
namespace Vurn.Client.Resource;

/// <summary>The unfinished tasks of one resource manager, at most one for each asset path.</summary>
internal abstract class ResourceLoadTaskManagerBase
{
    private readonly Dictionary<string, LinkedListNode<ResourceLoadTaskBase>> m_ResourceLoadTasks = [];
    private readonly LinkedList<ResourceLoadTaskBase> m_StartOrder = [];
    private readonly ResourceLoadTaskCompleteCallback m_ResourceLoadTaskCompleteCallback;
    private ResourceContext m_ResourceContext = null!;

    protected ResourceLoadTaskManagerBase() => m_ResourceLoadTaskCompleteCallback = OnResourceLoadTaskComplete;

    public LoadAssetSuccessInnerCallback? LoadAssetSuccessCallback { get; set; }

    public LoadAssetFailureInnerCallback? LoadAssetFailureCallback { get; set; }

    public void SetResourceContext(ResourceContext context) => m_ResourceContext = context;

    public void LoadAsset(
        string assetPath, int priority, Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData, bool isFromLua)
    {
        if (GetResourceLoadTask(assetPath) is { } task)
        {
            task.UpdatePriority(priority);
            task.AddCallbackInfo(assetType, loadAssetCallbacks, userData, isFromLua);
            // Each joining caller needs a reference of its own. The first caller's is taken in
            // Start, so three requests for one path make one task and three references.
            task.AddAssetRef();
            return;
        }

        task = CreateTask(assetPath);
        task.Priority = priority;
        task.AddCallbackInfo(assetType, loadAssetCallbacks, userData, isFromLua);
        AddResourceLoadTask(task);
    }

    public ResourceLoadTaskBase? GetResourceLoadTask(string assetPath) => m_ResourceLoadTasks.GetValueOrDefault(assetPath)?.Value;

    /// <summary>Starts a task, which may complete inside the call.</summary>
    public void AddResourceLoadTask(ResourceLoadTaskBase task)
    {
        if (m_ResourceLoadTasks.ContainsKey(task.AssetPath))
        {
            Log.Info(
                "[VurnPub] ResourceLoadTaskManager Add Resource Load Task Error: {0} is Already in Loading!", task.AssetPath);
            return;
        }

        task.SetResourceContext(m_ResourceContext);
        task.ResourceLoadTaskCompleteCallback = m_ResourceLoadTaskCompleteCallback;
        task.LoadAssetSuccessCallback = LoadAssetSuccessCallback;
        task.LoadAssetFailureCallback = LoadAssetFailureCallback;
        // Registered before Start, because a loaded asset completes the task inside that call and
        // completion looks for the entry here.
        m_ResourceLoadTasks.Add(task.AssetPath, m_StartOrder.AddLast(task));
        task.Start();
    }

    public void UpdateLoadTaskPriority(string assetPath, int priority) =>
        GetResourceLoadTask(assetPath)?.UpdatePriority(priority);

    public int GetLoadingAssetCount() => m_ResourceLoadTasks.Count;

    public void Update() => UpdateResourceLoadTasks();

    protected abstract ResourceLoadTaskBase CreateTask(string assetPath);

    private static void DoResourceLoadTaskComplete(ResourceLoadTaskBase task)
    {
        // The callbacks run before the release, since clearing the task drops its callers and its
        // result.
        task.RunResourceLoadTaskCompleteCallbacks();
        ReferencePool.Release(task);
    }

    private void UpdateResourceLoadTasks()
    {
        // The next node is read first, because an update may complete the task and unlink its
        // node. If that next node has been unlinked as well, its List is null and the pass ends
        // until the following frame.
        for (LinkedListNode<ResourceLoadTaskBase>? node = m_StartOrder.First, next; node is { List: not null }; node = next)
        {
            next = node.Next;
            node.Value.Update();
        }
    }

    private void OnResourceLoadTaskComplete(ResourceLoadTaskBase task)
    {
        // Removed first, so that a callback may ask for the same path again.
        if (m_ResourceLoadTasks.Remove(task.AssetPath, out var node))
            m_StartOrder.Remove(node);
        DoResourceLoadTaskComplete(task);
    }
}
