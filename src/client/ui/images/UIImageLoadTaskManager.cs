namespace Vurn.Client.UI;

/// <summary>The pending loads of single images, by package and name.</summary>
internal abstract class UIImageLoadTaskManager<TTask> where TTask : UIImageLoadTask
{
    private readonly Dictionary<string, TTask> m_Tasks = [];
    private UIContext m_UIContext = null!;

    public void SetUIContext(UIContext context)
    {
        m_UIContext = context;
        context.UIPackageReference.ReferencesDropped += OnReferencesDropped;
    }

    /// <summary>Refuses a missing path, whose task would take the empty path's key and could never start.</summary>
    protected static string GenKey(string descFilePath, string imageName)
    {
        ArgumentNullException.ThrowIfNull(descFilePath);
        return TextUtil.Format("{0}|{1}", descFilePath, imageName);
    }

    protected TTask? FindTask(string key) => m_Tasks.GetValueOrDefault(key);

    protected bool RemoveTask(TTask task) => m_Tasks.Remove(task.Key);

    protected void StartTask(TTask task)
    {
        task.SetUIContext(m_UIContext);
        m_Tasks.Add(task.Key, task);
        task.Start();
    }

    private void OnReferencesDropped(string descFilePath)
    {
        foreach (var task in m_Tasks.Values)
        {
            if (task.DescFilePath == descFilePath)
                task.ForgetPackageRefs();
        }
    }
}
