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
    private Action<SceneTaskBase>? m_CompleteCallback;
    private SceneOperation? m_AsyncOperation;

    public string SceneAssetPath { get; private set; } = "";

    public SceneTaskState State { get; protected set; }

    public string ErrorMessage { get; private set; } = "";

    /// <summary>In the order in which the callers asked.</summary>
    public IReadOnlyList<SceneCallbackInfo> CallbackInfos => m_CallbackInfos;

    protected static ResourceComponent ResourceComponent => GameEntry.Require<ResourceComponent>();

    /// <param name="completeCallback">Called once; it releases the task.</param>
    public static T Create<T>(string sceneAssetPath, Action<SceneTaskBase> completeCallback) where T : SceneTaskBase, new()
    {
        var task = ReferencePool.Acquire<T>();
        task.SceneAssetPath = sceneAssetPath;
        task.m_CompleteCallback = completeCallback;
        return task;
    }

    public void AddCallbackInfo(ISceneCallbacks? callbacks, object? userData) =>
        m_CallbackInfos.Add(SceneCallbackInfo.Create(callbacks, userData));

    public virtual void Clear()
    {
        foreach (var info in m_CallbackInfos)
            ReferencePool.Release(info);
        m_CallbackInfos.Clear();
        m_CompleteCallback = null;
        m_AsyncOperation = null;
        SceneAssetPath = "";
        State = SceneTaskState.Idle;
        ErrorMessage = "";
    }

    /// <summary>The task may be complete, and back in the pool, when this returns.</summary>
    public abstract void Start();

    public void Update()
    {
        if (State == SceneTaskState.Running && m_AsyncOperation is { IsDone: true })
            OnOperationDone(m_AsyncOperation.IsSuccess);
    }

    /// <summary>Waits for the engine. Where that gives no operation there is nothing to wait for, and the task fails.</summary>
    protected void Run(SceneOperation? operation)
    {
        State = SceneTaskState.Running;
        m_AsyncOperation = operation;
        if (operation is null)
            OnOperationDone(isSuccess: false);
    }

    protected abstract void OnOperationDone(bool isSuccess);

    protected void Succeed()
    {
        State = SceneTaskState.Success;
        m_CompleteCallback?.Invoke(this);
    }

    protected void Fail(string errorMessage)
    {
        ErrorMessage = errorMessage;
        State = SceneTaskState.Failure;
        m_CompleteCallback?.Invoke(this);
    }

    protected void LogAndFail(string errorMessage)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        Fail(errorMessage);
    }
}
