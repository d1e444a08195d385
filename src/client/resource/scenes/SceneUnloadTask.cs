/*
 * Removes a scene in one stage: Start passes the path to the engine, the base class polls the
 * operation and OnOperationDone settles the result. The asset reference goes back only after a
 * success, because a scene that failed to unload may still need its asset. Either ending sets
 * State first and then invokes the complete callback, whose receiver runs the callers' callbacks
 * and releases the task.
 */
namespace Vurn.Client.Resource;

/// <summary>Called once, when the task has ended. It runs the task's callbacks and releases it.</summary>
internal delegate void SceneUnloadTaskCompleteCallback(SceneUnloadTask task);

/// <summary>Has the engine unload a scene, and then gives back the reference that its load took.</summary>
internal sealed class SceneUnloadTask : SceneTaskBase
{
    private SceneUnloadTaskCompleteCallback? m_SceneUnloadTaskCompleteCallback;

    public static SceneUnloadTask Create(string sceneAssetPath, SceneUnloadTaskCompleteCallback completeCallback)
    {
        var task = Create<SceneUnloadTask>(sceneAssetPath);
        task.m_SceneUnloadTaskCompleteCallback = completeCallback;
        return task;
    }

    public void AddCallbackInfo(UnloadSceneCallbacks? callbacks, object? userData) =>
        AddCallbackInfo(SceneUnloadCallbackInfo.Create(callbacks, userData));

    public void RunSceneUnloadCompleteCallbacks()
    {
        // Any state but Success counts as a failure here, so this must not be called before the
        // task has ended.
        if (State == SceneTaskState.Success)
            RunSceneUnloadSuccessCallbacks();
        else
            RunSceneUnloadFailureCallbacks();
    }

    public override void Clear()
    {
        base.Clear();
        m_SceneUnloadTaskCompleteCallback = null;
    }

    /// <summary>
    /// Can end the task before it returns, since Run fails at once when the engine gives no
    /// operation.
    /// </summary>
    public override void Start() => Run(SceneManager.UnloadSceneAsync(SceneAssetPath));

    protected override void OnOperationDone(bool isSuccess)
    {
        if (!isSuccess)
        {
            DoSceneUnloadFailure(LogError("Unload Scene Failed!"));
            return;
        }

        // Done before the ending is announced, because the complete callback may release the task
        // and so empty the path.
        ResourceComponent.UnloadAsset(SceneAssetPath);
        DoSceneUnloadSuccess();
    }

    private void DoSceneUnloadSuccess()
    {
        State = SceneTaskState.Success;
        RunSceneUnloadTaskCompleteCallback();
    }

    private void DoSceneUnloadFailure(string errorMessage)
    {
        SetFailure(errorMessage);
        RunSceneUnloadTaskCompleteCallback();
    }

    private void RunSceneUnloadTaskCompleteCallback() => m_SceneUnloadTaskCompleteCallback?.Invoke(this);

    private void RunSceneUnloadSuccessCallbacks() => RunSuccessCallbacks();

    private void RunSceneUnloadFailureCallbacks() => RunFailureCallbacks();
}
