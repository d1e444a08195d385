namespace Vurn.Client.Resource;

/// <summary>The unfinished tasks of one kind, one for each path, and the way their results reach the callers.</summary>
/// <param name="outerCallbacks">Hears every caller's result, after that caller.</param>
internal sealed class SceneTaskTable<TTask>(ISceneCallbacks outerCallbacks) where TTask : SceneTaskBase
{
    private readonly Dictionary<string, TTask> m_Tasks = [];
    private readonly LinkedList<string> m_StartOrder = [];

    public TTask? Find(string path) => m_Tasks.GetValueOrDefault(path);

    public void Add(TTask task)
    {
        task.OuterCallbacks = outerCallbacks;
        m_Tasks.Add(task.SceneAssetPath, task);
        m_StartOrder.AddLast(task.SceneAssetPath);
    }

    /// <summary>To be called before the task's callbacks run, so that they may ask for the same path again.</summary>
    public bool Remove(TTask task)
    {
        m_StartOrder.Remove(task.SceneAssetPath);
        return m_Tasks.Remove(task.SceneAssetPath);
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

    /// <summary>Answers a request that leaves nothing to do.</summary>
    public void Grant(string path, ISceneCallbacks? callbacks, object? userData)
    {
        callbacks.ReportSuccess(path, duration: 0, userData);
        outerCallbacks.ReportSuccess(path, duration: 0, userData);
    }

    /// <summary>Fails a request that gets no task.</summary>
    public void Refuse(string path, ISceneCallbacks? callbacks, string errorMessage, object? userData)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        callbacks.ReportFailure(path, errorMessage, userData);
        outerCallbacks.ReportFailure(path, errorMessage, userData);
    }
}
