/*
 * Holds what the load and the unload of a scene share: the path, the state, the waiting callers
 * and the polling of one engine operation. A derived task passes its operation to Run, Update
 * watches it, and OnOperationDone lets the derived class settle the ending. State must hold that
 * ending before the callers are told, because the derived classes choose between success and
 * failure by it. Clear has to undo whatever a request has set, since the pool hands the same
 * object out again.
 */
namespace Vurn.Client.Resource;

internal enum SceneTaskState : byte
{
    Idle,
    Running,
    Waiting,
    Success,
    Failure,
}

/// <summary>The load or the unload of one scene, with everyone who waits for it. Pooled.</summary>
internal abstract class SceneTaskBase : IReference
{
    private readonly List<SceneCallbackInfo> m_CallbackInfos = [];
    private string m_ErrorMessage = "";
    private SceneOperation? m_AsyncOperation;

    public string SceneAssetPath { get; private set; } = "";

    public SceneTaskState State { get; protected set; }

    /// <summary>Hears every caller's result, after that caller.</summary>
    public ISceneCallbacks? OuterCallbacks { private get; set; }

    protected static ResourceComponent ResourceComponent => GameEntry.Require<ResourceComponent>();

    public static void Release(SceneTaskBase task) => ReferencePool.Release(task);

    public virtual void Clear()
    {
        m_CallbackInfos.ForEach(SceneCallbackInfo.Release);
        m_CallbackInfos.Clear();
        OuterCallbacks = null;
        m_AsyncOperation = null;
        SceneAssetPath = "";
        State = SceneTaskState.Idle;
        m_ErrorMessage = "";
    }

    /// <summary>The task may be complete, and back in the pool, when this returns.</summary>
    public abstract void Start();

    public void Update()
    {
        // The finished operation stays in its field until Clear, so it is the state check that
        // keeps an ended task from reporting its end a second time.
        if (State == SceneTaskState.Running && m_AsyncOperation is { IsDone: true })
            OnOperationDone(m_AsyncOperation.IsSuccess);
    }

    /// <summary>Waits for the engine. Where that gives no operation there is nothing to wait for, and the task fails.</summary>
    protected void Run(SceneOperation? operation)
    {
        State = SceneTaskState.Running;
        m_AsyncOperation = operation;
        // Update would never see a null operation as done, so the task has to end here, still
        // inside Start.
        if (operation is null)
            OnOperationDone(isSuccess: false);
    }

    protected abstract void OnOperationDone(bool isSuccess);

    protected static T Create<T>(string sceneAssetPath) where T : SceneTaskBase, new()
    {
        var task = ReferencePool.Acquire<T>();
        task.SceneAssetPath = sceneAssetPath;
        return task;
    }

    protected static string LogError(string errorMessage)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        return errorMessage;
    }

    protected void AddCallbackInfo(SceneCallbackInfo info) => m_CallbackInfos.Add(info);

    protected void SetFailure(string errorMessage) => (State, m_ErrorMessage) = (SceneTaskState.Failure, errorMessage);

    protected void RunSuccessCallbacks()
    {
        // A callback must not add to this list, or the enumeration throws. The task therefore has
        // to leave its table first, so that a new request for the path gets a task of its own.
        foreach (var info in m_CallbackInfos)
        {
            // Measured for each caller: if a load takes 5 seconds, one who joined after 3 is told
            // 2. It is read once, so that the outer callbacks hear the same figure.
            float duration = info.GetDuration();
            info.Callbacks.ReportSuccess(SceneAssetPath, duration, info.UserData);
            OuterCallbacks.ReportSuccess(SceneAssetPath, duration, info.UserData);
        }
    }

    protected void RunFailureCallbacks()
    {
        foreach (var info in m_CallbackInfos)
        {
            info.Callbacks.ReportFailure(SceneAssetPath, m_ErrorMessage, info.UserData);
            OuterCallbacks.ReportFailure(SceneAssetPath, m_ErrorMessage, info.UserData);
        }
    }
}
