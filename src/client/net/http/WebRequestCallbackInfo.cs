namespace Vurn.Client.Net;

/// <summary>One caller waiting for a <see cref="WebRequestTask"/>.</summary>
internal sealed class WebRequestCallbackInfo : IReference
{
    private double m_StartTime;

    public WebRequestCallbacks? WebRequestCallbacks { get; private set; }

    public object? UserData { get; private set; }

    public static WebRequestCallbackInfo Create(WebRequestCallbacks? webRequestCallbacks, object? userData)
    {
        var info = ReferencePool.Acquire<WebRequestCallbackInfo>();
        info.WebRequestCallbacks = webRequestCallbacks;
        info.UserData = userData;
        info.RecordStartTime();
        return info;
    }

    public static void Release(WebRequestCallbackInfo callbackInfo) => ReferencePool.Release(callbackInfo);

    public void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>In unscaled seconds.</summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public void Clear() => (WebRequestCallbacks, UserData, m_StartTime) = (null, null, 0);
}
