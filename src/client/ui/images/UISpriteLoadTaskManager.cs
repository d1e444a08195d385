/*
 * Joins requests for the same sprite into one load. LoadPackageSprite makes a key from path and
 * name and adds the caller to the pending task under that key, or else creates, fills and starts a
 * new one. When the task completes it leaves the table, answers its callers and returns to the
 * pool.
 */
namespace Vurn.Client.UI;

/// <summary>Keeps one task for each sprite that is being loaded.</summary>
internal sealed class UISpriteLoadTaskManager : UIImageLoadTaskManager<UISpriteLoadTask>
{
    private readonly UISpriteLoadTaskCompleteCallback m_UISpriteLoadTaskCompleteCallback;

    public UISpriteLoadTaskManager() => m_UISpriteLoadTaskCompleteCallback = OnUISpriteLoadTaskComplete;

    public LoadUISpriteSuccessCallback? LoadUISpriteSuccessCallback { private get; set; }

    public LoadUISpriteFailureCallback? LoadUISpriteFailureCallback { private get; set; }

    public static string GenUISpriteKey(string descFilePath, string spriteName) => GenKey(descFilePath, spriteName);

    public void LoadPackageSprite(string descFilePath, string spriteName, LoadUISpriteCallbacks? callbacks, object? userData)
    {
        string key = GenUISpriteKey(descFilePath, spriteName);
        if (FindTask(key) is { } pending)
        {
            pending.AddCallbackInfo(callbacks, userData);
            pending.AddUISpriteRef();
            return;
        }

        var task = UISpriteLoadTask.Create(key, descFilePath, spriteName);
        // The caller and the callbacks are in place before StartTask, because an image that is
        // ready completes and releases the task inside that call.
        task.AddCallbackInfo(callbacks, userData);
        task.UISpriteLoadTaskCompleteCallback = m_UISpriteLoadTaskCompleteCallback;
        // Copied per task, so a callback set on the manager later reaches only tasks created after
        // it.
        task.LoadUISpriteSuccessCallback = LoadUISpriteSuccessCallback;
        task.LoadUISpriteFailureCallback = LoadUISpriteFailureCallback;
        StartTask(task);
    }

    private void OnUISpriteLoadTaskComplete(UISpriteLoadTask task)
    {
        // Removed first, so that a callback may ask for the same image again.
        if (!RemoveTask(task))
            return;

        task.RunUISpriteLoadTaskCompleteCallbacks();
        UISpriteLoadTask.Release(task);
    }
}
