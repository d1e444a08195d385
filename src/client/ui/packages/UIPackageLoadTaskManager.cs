namespace Vurn.Client.UI;

/// <summary>Keeps one task for each package that is being loaded, and ends the waits of packages that form a ring.</summary>
internal sealed class UIPackageLoadTaskManager
{
    private readonly Dictionary<string, UIPackageLoadTask> m_UIPackageLoadTasks = [];
    private readonly LinkedList<string> m_UIPackageLoadDescFilePaths = [];
    private readonly HashSet<string> m_TmpCheckDescFilePaths = [];
    private readonly HashSet<string> m_TmpLoadingDescFilePaths = [];
    private readonly UIPackageLoadTaskCompleteCallback m_UIPackageLoadTaskCompleteCallback;
    private UIContext m_UIContext = null!;
    private string m_FairyGUIRootPath = "";
    private string m_FairyGUITailName = "";
    private string[]? m_PreloadAtlasTailNames;

    public UIPackageLoadTaskManager() => m_UIPackageLoadTaskCompleteCallback = OnUIPackageLoadTaskComplete;

    public LoadUIPackageSuccessCallback? LoadUIPackageSuccessCallback { get; set; }

    public LoadUIPackageFailureCallback? LoadUIPackageFailureCallback { get; set; }

    public void SetUIContext(UIContext context) => m_UIContext = context;

    public void SetFairyGUIRootPath(string rootPath) => m_FairyGUIRootPath = rootPath;

    public void SetFairyGUITailName(string tailName) => m_FairyGUITailName = tailName;

    public void SetPreloadAtlasTailNames(string[]? tailNames) => m_PreloadAtlasTailNames = tailNames;

    /// <summary>A direct request, which takes one reference on the package.</summary>
    public void LoadUIPackage(string descFilePath, LoadUIPackageCallbacks? loadUIPackageCallbacks, object? userData)
    {
        var task = GetOrAddTask(descFilePath);
        task.AddCallbackInfo(loadUIPackageCallbacks, userData);
        if (task.State == UIPackageLoadTaskState.Idle)
            task.Start();
        else
            task.AddUIPackageRef();
    }

    /// <summary>A request by a package that depends on this one, which becomes a referrer and takes no reference.</summary>
    public void LoadUIPackageByDepend(
        string descFilePath, LoadUIPackageCallbacks? loadUIPackageCallbacks, object? userData, string referenceDescFilePath)
    {
        var task = GetOrAddTask(descFilePath);
        task.AddDependCallbackInfo(loadUIPackageCallbacks, userData);
        if (task.State == UIPackageLoadTaskState.Idle)
            task.StartByDepend(referenceDescFilePath);
        else
            task.AddDependUIPackageRef(referenceDescFilePath);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_TmpCheckDescFilePaths.Clear();

        // A node whose task the check completes has no successor; the others then have their turn in the next frame.
        for (var node = m_UIPackageLoadDescFilePaths.First; node is not null; node = node.Next)
        {
            if (!m_TmpCheckDescFilePaths.Contains(node.Value))
                CheckLoadUIPackageCircleReference(m_UIPackageLoadTasks[node.Value]);
        }
    }

    private UIPackageLoadTask GetOrAddTask(string descFilePath)
    {
        if (m_UIPackageLoadTasks.TryGetValue(descFilePath, out var task))
            return task;

        task = UIPackageLoadTask.Create(descFilePath);
        task.SetUIContext(m_UIContext);
        task.SetFairyGUIRootPath(m_FairyGUIRootPath);
        task.SetFairyGUITailName(m_FairyGUITailName);
        task.SetPreloadAtlasTailNames(m_PreloadAtlasTailNames);
        task.UIPackageLoadTaskCompleteCallback = m_UIPackageLoadTaskCompleteCallback;
        task.LoadUIPackageSuccessCallback = LoadUIPackageSuccessCallback;
        task.LoadUIPackageFailureCallback = LoadUIPackageFailureCallback;
        m_UIPackageLoadTasks.Add(descFilePath, task);
        m_UIPackageLoadDescFilePaths.AddLast(descFilePath);
        return task;
    }

    private void OnUIPackageLoadTaskComplete(UIPackageLoadTask task)
    {
        // Removed first, so that a callback may ask for the same path again.
        if (!m_UIPackageLoadTasks.Remove(task.DescFilePath))
            return;

        m_UIPackageLoadDescFilePaths.Remove(task.DescFilePath);
        task.RunUIPackageLoadTaskCompleteCallbacks();
        UIPackageLoadTask.Release(task);
    }

    private void CheckLoadUIPackageCircleReference(UIPackageLoadTask task)
    {
        m_TmpLoadingDescFilePaths.Clear();
        if (!CheckNextLoadUIPackageCircleReference(task) || !CheckCircleUIPackageLoadDone())
            return;

        foreach (string path in m_TmpLoadingDescFilePaths)
        {
            if (!m_UIPackageLoadTasks.TryGetValue(path, out var member))
                continue;

            m_TmpCheckDescFilePaths.Add(path);
            member.RefreshDependUIPackagesLoadDone(m_TmpLoadingDescFilePaths);
        }
    }

    /// <summary>Visits every task that this one waits for, and says whether one was met twice.</summary>
    private bool CheckNextLoadUIPackageCircleReference(UIPackageLoadTask task)
    {
        if (!m_TmpLoadingDescFilePaths.Add(task.DescFilePath))
            return true;

        bool isRevisited = false;
        foreach (string path in task.LoadingDependDescFilePaths)
        {
            if (m_UIPackageLoadTasks.TryGetValue(path, out var dependency))
                isRevisited |= CheckNextLoadUIPackageCircleReference(dependency);
        }

        return isRevisited;
    }

    /// <summary>Whether the visited tasks have their descriptions and atlases, and wait for nothing but each other.</summary>
    private bool CheckCircleUIPackageLoadDone()
    {
        foreach (string path in m_TmpLoadingDescFilePaths)
        {
            if (m_UIPackageLoadTasks.TryGetValue(path, out var task) && task.State < UIPackageLoadTaskState.LoadDependences)
                return false;
        }

        return m_TmpLoadingDescFilePaths.Count > 0;
    }
}
