/*
 * Carries one texture load for all the callers that joined it. The base class loads the package
 * and the atlas and ends in Complete, which passes the task to the callback set by its manager.
 * The manager then has RunUITextureLoadTaskCompleteCallbacks answer the callers in request order
 * and releases the task. Nothing is made per caller: all of them receive the same NTexture.
 */
namespace Vurn.Client.UI;

internal delegate void UITextureLoadTaskCompleteCallback(UITextureLoadTask task);

/// <summary>
/// State casts from UIImageLoadTaskState, so the values must stay tied to that enum.
/// </summary>
internal enum UITextureLoadTaskState : byte
{
    Idle = UIImageLoadTaskState.Idle,
    LoadDescFile = UIImageLoadTaskState.LoadDescFile,
    LoadNTexture = UIImageLoadTaskState.LoadNTexture,
    Success = UIImageLoadTaskState.Success,
    LoadDescFileFailure = UIImageLoadTaskState.LoadDescFileFailure,
    LoadNTextureFailure = UIImageLoadTaskState.LoadNTextureFailure,
}

/// <summary>The load of an image of which all callers share one texture.</summary>
internal sealed class UITextureLoadTask : UIImageLoadTask<UITextureLoadTaskCallbackInfo, LoadUITextureCallbacks>
{
    public string TextureName => ImageName;

    public UITextureLoadTaskState State => (UITextureLoadTaskState)ImageState;

    public UITextureLoadTaskCompleteCallback? UITextureLoadTaskCompleteCallback { get; set; }

    public LoadUITextureSuccessCallback? LoadUITextureSuccessCallback { get; set; }

    public LoadUITextureFailureCallback? LoadUITextureFailureCallback { get; set; }

    protected override string PackageWarning => "[VurnPub] Load UITexture Package Error: {0}, {1}, Error Message: {2}";

    protected override string ImageWarning => "[VurnPub] Load UITexture NTexture Error: {0}, {1}, Error Message: {2}";

    public static UITextureLoadTask Create(string key, string descFilePath, string textureName) =>
        Create<UITextureLoadTask>(key, descFilePath, textureName);

    public static void Release(UITextureLoadTask task) => ReferencePool.Release(task);

    /// <summary>
    /// Counts one more package reference for a caller that joins. Start has counted the first
    /// caller, and a failure gives back the sum.
    /// </summary>
    public void AddUITextureRef() => AddPackageRef();

    /// <summary>
    /// Both failure states take the second path, where ErrorMessage tells them apart.
    /// </summary>
    public void RunUITextureLoadTaskCompleteCallbacks()
    {
        if (State == UITextureLoadTaskState.Success)
            RunUITextureLoadTaskSuccessCallbacks();
        else
            RunUITextureLoadTaskFailureCallbacks();
    }

    public override void Clear()
    {
        // The base empties the caller list and the texture. The delegates are dropped here, so
        // that a reused task does not report to its previous owner.
        base.Clear();
        UITextureLoadTaskCompleteCallback = null;
        LoadUITextureSuccessCallback = null;
        LoadUITextureFailureCallback = null;
    }

    protected override void Complete() => UITextureLoadTaskCompleteCallback?.Invoke(this);

    private void RunUITextureLoadTaskSuccessCallbacks()
    {
        foreach (var caller in Callers)
        {
            float duration = caller.GetDuration();
            // The static lambda captures nothing, so all that it needs travels in the tuple. Guard
            // keeps a callback that throws from ending the loop.
            EngineLog.Guard(
                (task: this, caller, duration),
                static call => call.caller.LoadUITextureCallbacks?.LoadUITextureSuccessCallback?.Invoke(
                    call.task.DescFilePath, call.task.TextureName, call.task.NTexture, call.duration, call.caller.UserData));
            LoadUITextureSuccessCallback?.Invoke(DescFilePath, TextureName, NTexture, duration, caller.UserData);
        }
    }

    private void RunUITextureLoadTaskFailureCallbacks()
    {
        foreach (var caller in Callers)
        {
            EngineLog.Guard(
                (task: this, caller),
                static call => call.caller.LoadUITextureCallbacks?.LoadUITextureFailureCallback?.Invoke(
                    call.task.DescFilePath, call.task.TextureName, call.task.ErrorMessage, call.caller.UserData));
            LoadUITextureFailureCallback?.Invoke(DescFilePath, TextureName, ErrorMessage, caller.UserData);
        }
    }
}
