/*
 * Keeps what one request asked for and when, so that a task shared by several callers can answer
 * each with its own callbacks, user data, type check and waiting time. Instances come from the
 * pool through Create and go back through Release.
 */
namespace Vurn.Client.Resource;

/// <summary>One caller that waits for a task.</summary>
internal sealed class ResourceLoadTaskCallbackInfo : IReference
{
    private double m_StartTime;

    /// <summary>Null accepts any asset.</summary>
    public Type? AssetType { get; private set; }

    public LoadAssetCallbacks? LoadAssetCallbacks { get; private set; }

    public object? UserData { get; private set; }

    public bool IsFromLua { get; private set; }

    /// <summary>Whether the asset suits <see cref="AssetType"/>; the task decides when it arrives.</summary>
    public bool IsTypeValid { get; set; } = true;

    public static ResourceLoadTaskCallbackInfo Create(
        Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData, bool isFromLua)
    {
        var info = ReferencePool.Acquire<ResourceLoadTaskCallbackInfo>();
        info.AssetType = assetType;
        info.LoadAssetCallbacks = loadAssetCallbacks;
        info.UserData = userData;
        info.IsFromLua = isFromLua;
        // Stamped for each caller, so one who joins a running task 2 seconds late is told a
        // duration 2 seconds shorter than the first.
        info.RecordStartTime();
        return info;
    }

    public static void Release(ResourceLoadTaskCallbackInfo callbackInfo) => ReferencePool.Release(callbackInfo);

    public void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>Unscaled seconds since the request.</summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public void Clear()
    {
        AssetType = null;
        LoadAssetCallbacks = null;
        UserData = null;
        IsFromLua = false;
        // Field initialisers do not run again for a pooled instance, so the default of true is
        // restored by hand.
        IsTypeValid = true;
        m_StartTime = 0;
    }
}
