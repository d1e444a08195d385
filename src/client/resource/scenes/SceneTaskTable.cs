namespace Vurn.Client.Resource;

/// <summary>The unfinished tasks of one kind, one for each path, and the way their results reach the callers.</summary>
/// <param name="outerCallbacks">Hears every caller's result, after that caller.</param>
/// <param name="onTaskSuccess">Is given the path of a task that succeeded, before any caller hears of it.</param>
internal sealed class SceneTaskTable<TTask>(ISceneCallbacks outerCallbacks, Action<string> onTaskSuccess)
    where TTask : SceneTaskBase, new()
{
    private readonly Dictionary<string, TTask> m_Tasks = [];
    private readonly LinkedList<string> m_StartOrder = [];

    public TTask? Find(string path) => m_Tasks.GetValueOrDefault(path);

    /// <summary>Adds a task with its first caller. It has yet to be started.</summary>
    public TTask Add(string path, ISceneCallbacks? callbacks, object? userData)
    {
        var task = SceneTaskBase.Create<TTask>(path, OnTaskComplete);
        task.AddCallbackInfo(callbacks, userData);
        m_Tasks.Add(path, task);
        m_StartOrder.AddLast(path);
        return task;
    }

    public void Update()
    {
        var node = m_StartOrder.First;
        while (node is not null)
        {
            // Taken first, because a task that finishes removes its own node.
            var next = node.Next;
            Find(node.Value)?.Update();
            node = next;
        }
    }

    public void ReportSuccess(string path, ISceneCallbacks? callbacks, float duration, object? userData)
    {
        callbacks.ReportSuccess(path, duration, userData);
        outerCallbacks.ReportSuccess(path, duration, userData);
    }

    /// <summary>Fails a request that gets no task.</summary>
    public void Refuse(string path, ISceneCallbacks? callbacks, string errorMessage, object? userData)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        ReportFailure(path, callbacks, errorMessage, userData);
    }

    private void ReportFailure(string path, ISceneCallbacks? callbacks, string errorMessage, object? userData)
    {
        callbacks.ReportFailure(path, errorMessage, userData);
        outerCallbacks.ReportFailure(path, errorMessage, userData);
    }

    private void OnTaskComplete(SceneTaskBase task)
    {
        // Removed first, so that a callback may ask for the same path again.
        string path = task.SceneAssetPath;
        m_StartOrder.Remove(path);
        if (!m_Tasks.Remove(path))
            return;

        bool isSuccess = task.State == SceneTaskState.Success;
        if (isSuccess)
            onTaskSuccess(path);

        foreach (var info in task.CallbackInfos)
        {
            if (isSuccess)
                ReportSuccess(path, info.Callbacks, info.GetDuration(), info.UserData);
            else
                ReportFailure(path, info.Callbacks, task.ErrorMessage, info.UserData);
        }

        ReferencePool.Release(task);
    }
}
