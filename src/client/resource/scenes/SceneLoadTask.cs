namespace Vurn.Client.Resource;

/// <summary>Takes a reference on a scene's asset, which brings its bundles, and then has the engine load the scene.</summary>
internal sealed class SceneLoadTask : SceneTaskBase
{
    private readonly LoadAssetCallbacks m_LoadAssetCallbacks;

    public SceneLoadTask() => m_LoadAssetCallbacks = new LoadAssetCallbacks(OnLoadSceneAssetSuccess, OnLoadSceneAssetFailure);

    public int Priority { get; set; }

    /// <summary>Only ever raises it.</summary>
    public void UpdatePriority(int priority)
    {
        if (priority <= Priority)
            return;

        Priority = priority;
        ResourceComponent.UpdateLoadAssetPriority(SceneAssetPath, priority);
    }

    public override void Clear()
    {
        base.Clear();
        Priority = 0;
    }

    public override void Start()
    {
        State = SceneTaskState.Waiting;
        ResourceComponent.LoadAsset(SceneAssetPath, Priority, assetType: null, m_LoadAssetCallbacks, userData: null);
    }

    protected override void OnOperationDone(bool isSuccess)
    {
        if (isSuccess)
        {
            Succeed();
            return;
        }

        // No unload will follow to give the reference back.
        ResourceComponent.UnloadAsset(SceneAssetPath);
        LogAndFail("Load Scene Failed!");
    }

    private void OnLoadSceneAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        if (State != SceneTaskState.Waiting)
            return;

        if (assetName == SceneAssetPath)
        {
            Run(SceneManager.LoadSceneAsync(SceneAssetPath));
            return;
        }

        ResourceComponent.UnloadAsset(assetName);
        LogAndFail(TextUtil.Format(
            "Scene Load Task Error: Load Different Scene, Source: {0}, Current: {1}", SceneAssetPath, assetName));
    }

    private void OnLoadSceneAssetFailure(string? assetName, string errorMessage, object? userData) => Fail(errorMessage);
}
