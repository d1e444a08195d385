namespace Vurn.Client.Net;

/// <summary>Receives a body, and the unscaled seconds since this caller asked, the wait in the queue included.</summary>
public delegate void WebRequestSuccessCallback(string url, byte[] result, float duration, object? userData);

/// <summary>Hears why a request failed.</summary>
public delegate void WebRequestFailureCallback(string? url, string errorMessage, object? userData);

/// <summary>Where a request's result goes. One record can serve any number of requests.</summary>
[Scriptable(AllMembers = true)]
public sealed class WebRequestCallbacks(WebRequestSuccessCallback? success, WebRequestFailureCallback? failure)
{
    public WebRequestSuccessCallback? WebRequestSuccessCallback => success;

    public WebRequestFailureCallback? WebRequestFailureCallback => failure;
}

/// <summary>A GET or POST that succeeded. Pooled: keep its values, never the object.</summary>
[Scriptable]
public sealed class WebRequestSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? Url { get; private set; }

    [Scriptable]
    public byte[]? Result { get; private set; }

    /// <summary>In unscaled seconds since the request was queued.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static WebRequestSuccessEventArgs Create(string url, byte[] result, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        (args.Url, args.Result, args.Duration, args.UserData) = (url, result, duration, userData);
        return args;
    }

    public override void Clear() => (Url, Result, Duration, UserData) = (null, null, 0, null);
}

/// <summary>A GET or POST that failed. Pooled: keep its values, never the object.</summary>
[Scriptable]
public sealed class WebRequestFailureEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? Url { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static WebRequestFailureEventArgs Create(string? url, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<WebRequestFailureEventArgs>();
        (args.Url, args.ErrorMessage, args.UserData) = (url, errorMessage, userData);
        return args;
    }

    public override void Clear() => (Url, ErrorMessage, UserData) = (null, null, null);
}
