/*
 * Brings a scene in through two stages. Start asks the resource component for the scene's asset,
 * and when that arrives StartLoadScene has the engine load the same path, which the base class
 * then polls from Update. State goes from Waiting to Running and ends as Success or Failure. Each
 * ending invokes the complete callback, whose receiver calls RunSceneLoadCompleteCallbacks and
 * then releases the task. After a success the asset reference stays taken, for the later unload to
 * give back.
 */
namespace Vurn.Client.Resource;

/// <summary>Called once, when the task has ended. It runs the task's callbacks and releases it.</summary>
internal delegate void SceneLoadTaskCompleteCallback(SceneLoadTask task);

/// <summary>Takes a reference on a scene's asset, which brings its bundles, and then has the engine load the scene.</summary>
internal sealed class SceneLoadTask : SceneTaskBase
{
    /// <summary>
    /// Built once for each instance and left alone by Clear, because the delegates are bound to
    /// this object and serve it again after pooling.
    /// </summary>
    private readonly LoadAssetCallbacks m_LoadAssetCallbacks;
    private SceneLoadTaskCompleteCallback? m_SceneLoadTaskCompleteCallback;

    public SceneLoadTask() => m_LoadAssetCallbacks = new LoadAssetCallbacks(OnLoadSceneAssetSuccess, OnLoadSceneAssetFailure);

    public int Priority { get; set; }

    public static SceneLoadTask Create(string sceneAssetPath, SceneLoadTaskCompleteCallback completeCallback)
    {
        var task = Create<SceneLoadTask>(sceneAssetPath);
        task.m_SceneLoadTaskCompleteCallback = completeCallback;
        return task;
    }

    public void AddCallbackInfo(LoadSceneCallbacks? callbacks, object? userData) =>
        AddCallbackInfo(SceneLoadCallbackInfo.Create(callbacks, userData));

    public void RunSceneLoadCompleteCallbacks()
    {
        if (State == SceneTaskState.Success)
            RunSceneLoadSuccessCallbacks();
        else
            RunSceneLoadFailureCallbacks();
    }

    /// <summary>Only ever raises it.</summary>
    public void UpdatePriority(int priority)
    {
        // With Priority at 5, a caller who joins with 3 changes nothing, while one with 8 raises
        // both the task and its asset request.
        if (priority <= Priority)
            return;

        Priority = priority;
        ResourceComponent.UpdateLoadAssetPriority(SceneAssetPath, priority);
    }

    public override void Clear()
    {
        base.Clear();
        Priority = 0;
        m_SceneLoadTaskCompleteCallback = null;
    }

    public override void Start()
    {
        // Set before the request, so that an answer given inside the call would still find the
        // task waiting.
        State = SceneTaskState.Waiting;
        ResourceComponent.LoadAsset(SceneAssetPath, Priority, assetType: null, m_LoadAssetCallbacks, userData: null);
    }

    protected override void OnOperationDone(bool isSuccess)
    {
        if (isSuccess)
        {
            DoSceneLoadSuccess();
            return;
        }

        // No unload will follow to give the reference back.
        ResourceComponent.UnloadAsset(SceneAssetPath);
        // Comes last, because the complete callback may release the task, and Clear empties the
        // path that the unload above needs.
        DoSceneLoadFailure(LogError("Load Scene Failed!"));
    }

    private void OnLoadSceneAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        // Drops an answer that the task is not waiting for, for example when Clear has set it back
        // to Idle.
        if (State != SceneTaskState.Waiting)
            return;

        if (assetName == SceneAssetPath)
        {
            StartLoadScene();
            return;
        }

        // The reference that arrived belongs to the other asset, so it is given back under that
        // name and not under SceneAssetPath.
        ResourceComponent.UnloadAsset(assetName);
        DoSceneLoadFailure(LogError(TextUtil.Format(
            "Scene Load Task Error: Load Different Scene, Source: {0}, Current: {1}", SceneAssetPath, assetName)));
    }

    private void OnLoadSceneAssetFailure(string? assetName, string errorMessage, object? userData) =>
        DoSceneLoadFailure(errorMessage);

    private void StartLoadScene() => Run(SceneManager.LoadSceneAsync(SceneAssetPath));

    private void DoSceneLoadSuccess()
    {
        State = SceneTaskState.Success;
        RunSceneLoadTaskCompleteCallback();
    }

    private void DoSceneLoadFailure(string errorMessage)
    {
        SetFailure(errorMessage);
        RunSceneLoadTaskCompleteCallback();
    }

    private void RunSceneLoadTaskCompleteCallback() => m_SceneLoadTaskCompleteCallback?.Invoke(this);

    private void RunSceneLoadSuccessCallbacks() => RunSuccessCallbacks();

    private void RunSceneLoadFailureCallbacks() => RunFailureCallbacks();
}
