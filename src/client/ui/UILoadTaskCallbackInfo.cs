/*
 * Keeps what one waiting caller passed in, and when it asked, until its load is answered. Create
 * takes a record from the ReferencePool and stamps it, GetDuration measures from that stamp, and
 * ReleaseAll hands a whole list back. The sealed types only fix the callback type and expose it
 * under a name of their own.
 */
namespace Vurn.Client.UI;

/// <summary>One caller that waits for a package, a sprite or a texture.</summary>
internal abstract class UILoadTaskCallbackInfo<TSelf, TCallbacks> : IReference
    where TSelf : UILoadTaskCallbackInfo<TSelf, TCallbacks>, new()
    where TCallbacks : class
{
    /// <summary>
    /// GetDuration subtracts this as a double and narrows only the difference to float, so a long
    /// running time does not coarsen a short wait.
    /// </summary>
    private double m_StartTime;

    public object? UserData { get; private set; }

    protected TCallbacks? Callbacks { get; private set; }

    public static TSelf Create(TCallbacks? callbacks, object? userData)
    {
        var info = ReferencePool.Acquire<TSelf>();
        info.Callbacks = callbacks;
        info.UserData = userData;
        info.RecordStartTime();
        return info;
    }

    /// <summary>Returns the records to the pool and empties the list.</summary>
    public static void ReleaseAll(List<TSelf> infos)
    {
        foreach (var info in infos)
            ReferencePool.Release(info);
        // A released record may be handed out again for another caller, so the list must not keep
        // it.
        infos.Clear();
    }

    public void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>Unscaled seconds since the request.</summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public void Clear() => (m_StartTime, Callbacks, UserData) = (0, null, null);
}

internal sealed class UIPackageLoadTaskCallbackInfo
    : UILoadTaskCallbackInfo<UIPackageLoadTaskCallbackInfo, LoadUIPackageCallbacks>
{
    public LoadUIPackageCallbacks? LoadUIPackageCallbacks => Callbacks;
}

internal sealed class UISpriteLoadTaskCallbackInfo
    : UILoadTaskCallbackInfo<UISpriteLoadTaskCallbackInfo, LoadUISpriteCallbacks>
{
    public LoadUISpriteCallbacks? LoadUISpriteCallbacks => Callbacks;
}

internal sealed class UITextureLoadTaskCallbackInfo
    : UILoadTaskCallbackInfo<UITextureLoadTaskCallbackInfo, LoadUITextureCallbacks>
{
    public LoadUITextureCallbacks? LoadUITextureCallbacks => Callbacks;
}
