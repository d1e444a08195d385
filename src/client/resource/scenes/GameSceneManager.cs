namespace Vurn.Client.Resource;

/// <summary>Knows which scenes are loaded, loading and unloading, and joins the requests for one path.</summary>
internal sealed class GameSceneManager
{
    private readonly HashSet<string> m_LoadedSceneAssetPaths = [];
    private readonly SceneTaskTable<SceneLoadTask> m_LoadingSceneTasks;
    private readonly SceneTaskTable<SceneUnloadTask> m_UnloadingSceneTasks;

    /// <summary>The two records hear every caller's result, after that caller.</summary>
    public GameSceneManager(LoadSceneCallbacks outerLoadCallbacks, UnloadSceneCallbacks outerUnloadCallbacks)
    {
        m_LoadingSceneTasks = new(outerLoadCallbacks, path => m_LoadedSceneAssetPaths.Add(path));
        m_UnloadingSceneTasks = new(outerUnloadCallbacks, path => m_LoadedSceneAssetPaths.Remove(path));
    }

    public void SetDefaultScene(string path) => m_LoadedSceneAssetPaths.Add(path);

    public bool IsSceneLoaded(string path) => m_LoadedSceneAssetPaths.Contains(path) && !IsSceneUnloading(path);

    public bool IsSceneLoading(string path) => m_LoadingSceneTasks.Find(path) is not null;

    public bool IsSceneUnloading(string path) => m_UnloadingSceneTasks.Find(path) is not null;

    public void LoadScene(string path, int priority, LoadSceneCallbacks? callbacks, object? userData)
    {
        if (IsSceneUnloading(path))
        {
            string errorMessage = TextUtil.Format("Load Scene Error: Scene {0} is Unloading!", path);
            m_LoadingSceneTasks.Refuse(path, callbacks, errorMessage, userData);
        }
        else if (IsSceneLoaded(path))
        {
            m_LoadingSceneTasks.ReportSuccess(path, callbacks, duration: 0, userData);
        }
        else if (m_LoadingSceneTasks.Find(path) is { } running)
        {
            running.AddCallbackInfo(callbacks, userData);
            running.UpdatePriority(priority);
        }
        else
        {
            var task = m_LoadingSceneTasks.Add(path, callbacks, userData);
            task.Priority = priority;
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
            running.AddCallbackInfo(callbacks, userData);
        }
        else if (IsSceneLoaded(path))
        {
            m_UnloadingSceneTasks.Add(path, callbacks, userData).Start();
        }
        else
        {
            m_UnloadingSceneTasks.ReportSuccess(path, callbacks, duration: 0, userData);
        }
    }

    public void Update()
    {
        m_LoadingSceneTasks.Update();
        m_UnloadingSceneTasks.Update();
    }
}
