/*
 * Joins requests for the same texture into one load. LoadPackageTexture looks for a pending task
 * under the key of path and name and adds the caller to it, or else creates, fills and starts a
 * new task. On completion the task is taken out of the table, answers its callers and goes back to
 * the pool.
 */
namespace Vurn.Client.UI;

/// <summary>Keeps one task for each texture that is being loaded.</summary>
internal sealed class UITextureLoadTaskManager : UIImageLoadTaskManager<UITextureLoadTask>
{
    private readonly UITextureLoadTaskCompleteCallback m_UITextureLoadTaskCompleteCallback;

    public UITextureLoadTaskManager() => m_UITextureLoadTaskCompleteCallback = OnUITextureLoadTaskComplete;

    public LoadUITextureSuccessCallback? LoadUITextureSuccessCallback { private get; set; }

    public LoadUITextureFailureCallback? LoadUITextureFailureCallback { private get; set; }

    public static string GenUITextureKey(string descFilePath, string textureName) => GenKey(descFilePath, textureName);

    public void LoadPackageTexture(string descFilePath, string textureName, LoadUITextureCallbacks? callbacks, object? userData)
    {
        string key = GenUITextureKey(descFilePath, textureName);
        if (FindTask(key) is { } pending)
        {
            // The joining caller adds a reference of its own, so two requests for one texture hold
            // two references on the package.
            pending.AddCallbackInfo(callbacks, userData);
            pending.AddUITextureRef();
            return;
        }

        var task = UITextureLoadTask.Create(key, descFilePath, textureName);
        // Everything is set before StartTask, which for a ready image runs the callbacks and
        // releases the task before it returns.
        task.AddCallbackInfo(callbacks, userData);
        task.UITextureLoadTaskCompleteCallback = m_UITextureLoadTaskCompleteCallback;
        task.LoadUITextureSuccessCallback = LoadUITextureSuccessCallback;
        task.LoadUITextureFailureCallback = LoadUITextureFailureCallback;
        StartTask(task);
    }

    private void OnUITextureLoadTaskComplete(UITextureLoadTask task)
    {
        // Removed first, so that a callback may ask for the same image again.
        if (!RemoveTask(task))
            return;

        task.RunUITextureLoadTaskCompleteCallbacks();
        UITextureLoadTask.Release(task);
    }
}
