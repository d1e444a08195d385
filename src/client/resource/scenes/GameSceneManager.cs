/*
 * Tracks scenes by path in a set of loaded ones and two task tables, one for loads and one for
 * unloads. A request is refused, granted at once, joined to a running task or given a new one,
 * depending on the path's state. Update drives both tables, and a finished task comes back through
 * its completion handler, which updates the state, tells the callers and releases the task.
 * Loading and unloading exclude each other for the same path.
 */
namespace Vurn.Client.Resource;

/// <summary>Knows which scenes are loaded, loading and unloading, and joins the requests for one path.</summary>
internal sealed class GameSceneManager
{
    /// <summary>
    /// A path stays in here while its scene unloads and leaves only when that succeeds.
    /// </summary>
    private readonly HashSet<string> m_LoadedSceneAssetPaths = [];
    private readonly SceneTaskTable<SceneLoadTask> m_LoadingSceneTasks;
    private readonly SceneTaskTable<SceneUnloadTask> m_UnloadingSceneTasks;

    /// <summary>The two records hear every caller's result, after that caller.</summary>
    public GameSceneManager(LoadSceneCallbacks outerLoadCallbacks, UnloadSceneCallbacks outerUnloadCallbacks)
    {
        m_LoadingSceneTasks = new(outerLoadCallbacks);
        m_UnloadingSceneTasks = new(outerUnloadCallbacks);
    }

    /// <summary>
    /// Marks the path as loaded without a task, so a later load is granted at once and an unload
    /// runs a real task.
    /// </summary>
    public void SetDefaultScene(string path) => m_LoadedSceneAssetPaths.Add(path);

    public bool IsSceneLoaded(string path) => m_LoadedSceneAssetPaths.Contains(path) && !IsSceneUnloading(path);

    public bool IsSceneLoading(string path) => m_LoadingSceneTasks.Find(path) is not null;

    public bool IsSceneUnloading(string path) => m_UnloadingSceneTasks.Find(path) is not null;

    public void LoadScene(string path, int priority, LoadSceneCallbacks? callbacks, object? userData)
    {
        // Comes first because an unloading scene does not count as loaded; without this check a
        // new load would start beside the unload.
        if (IsSceneUnloading(path))
        {
            string errorMessage = TextUtil.Format("Load Scene Error: Scene {0} is Unloading!", path);
            m_LoadingSceneTasks.Refuse(path, callbacks, errorMessage, userData);
        }
        else if (IsSceneLoaded(path))
        {
            m_LoadingSceneTasks.Grant(path, callbacks, userData);
        }
        else if (m_LoadingSceneTasks.Find(path) is { } running)
        {
            running.AddCallbackInfo(callbacks, userData);
            running.UpdatePriority(priority);
        }
        else
        {
            var task = SceneLoadTask.Create(path, OnSceneLoadTaskComplete);
            task.Priority = priority;
            task.AddCallbackInfo(callbacks, userData);
            // Added, with its caller already attached, before it starts: the completion handler
            // ignores a task that is not in the table.
            m_LoadingSceneTasks.Add(task);
            task.Start();
        }
    }

    public void UnloadScene(string path, UnloadSceneCallbacks? callbacks, object? userData)
    {
        if (IsSceneLoading(path))
        {
            string errorMessage = TextUtil.Format("Unload Scene Error: Scene {0} is Loading!", path);
            m_UnloadingSceneTasks.Refuse(path, callbacks, errorMessage, userData);
        }
        else if (m_UnloadingSceneTasks.Find(path) is { } running)
        {
            // Without this branch the request would fall through to the last one and be told too
            // early that the scene is gone.
            running.AddCallbackInfo(callbacks, userData);
        }
        else if (IsSceneLoaded(path))
        {
            var task = SceneUnloadTask.Create(path, OnSceneUnloadTaskComplete);
            task.AddCallbackInfo(callbacks, userData);
            m_UnloadingSceneTasks.Add(task);
            task.Start();
        }
        else
        {
            // A scene that is not loaded needs no work, so the unload counts as a success.
            m_UnloadingSceneTasks.Grant(path, callbacks, userData);
        }
    }

    public void Update()
    {
        UpdateSceneLoadTasks();
        UpdateSceneUnloadTasks();
    }

    private void UpdateSceneLoadTasks() => m_LoadingSceneTasks.Update();

    private void UpdateSceneUnloadTasks() => m_UnloadingSceneTasks.Update();

    private void OnSceneLoadTaskComplete(SceneLoadTask task)
    {
        // A task that has already left the table is ignored, so its callers are not told twice and
        // it is not released twice.
        if (!m_LoadingSceneTasks.Remove(task))
            return;

        if (task.State == SceneTaskState.Success)
            m_LoadedSceneAssetPaths.Add(task.SceneAssetPath);
        // Table and set are up to date by now, so a callback may query the scene, unload it, or
        // retry a failed load. The release follows, as the task still holds the callers.
        task.RunSceneLoadCompleteCallbacks();
        SceneTaskBase.Release(task);
    }

    private void OnSceneUnloadTaskComplete(SceneUnloadTask task)
    {
        if (!m_UnloadingSceneTasks.Remove(task))
            return;

        // After a failure the path stays in the set and, with the task gone from its table, counts
        // as loaded again.
        if (task.State == SceneTaskState.Success)
            m_LoadedSceneAssetPaths.Remove(task.SceneAssetPath);
        task.RunSceneUnloadCompleteCallbacks();
        SceneTaskBase.Release(task);
    }
}
