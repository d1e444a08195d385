namespace Vurn.Client.Resource;

/// <summary>One caller that waits for a scene task. Pooled.</summary>
internal abstract class SceneCallbackInfo : IReference
{
    private double m_StartTime;

    public ISceneCallbacks? Callbacks { get; private set; }

    public object? UserData { get; private set; }

    public static void Release(SceneCallbackInfo info) => ReferencePool.Release(info);

    /// <summary>In unscaled seconds since the caller asked.</summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public void Clear() => (Callbacks, UserData, m_StartTime) = (null, null, 0);

    protected static T Create<T>(ISceneCallbacks? callbacks, object? userData) where T : SceneCallbackInfo, new()
    {
        var info = ReferencePool.Acquire<T>();
        (info.Callbacks, info.UserData) = (callbacks, userData);
        info.RecordStartTime();
        return info;
    }

    private void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;
}

/// <summary>One caller that waits for a load.</summary>
internal sealed class SceneLoadCallbackInfo : SceneCallbackInfo
{
    public static SceneLoadCallbackInfo Create(LoadSceneCallbacks? callbacks, object? userData) =>
        Create<SceneLoadCallbackInfo>(callbacks, userData);
}

/// <summary>One caller that waits for an unload.</summary>
internal sealed class SceneUnloadCallbackInfo : SceneCallbackInfo
{
    public static SceneUnloadCallbackInfo Create(UnloadSceneCallbacks? callbacks, object? userData) =>
        Create<SceneUnloadCallbackInfo>(callbacks, userData);
}
