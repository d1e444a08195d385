namespace Vurn.Client.Net;

public sealed partial class NetComponent
{
    [Stored]
    private int m_MaxWebRequestCount = 10;

    private WebRequestManager? m_WebRequestManager;

    [Scriptable]
    public event EventHandler<WebRequestSuccessEventArgs>? HttpGetSuccess;

    [Scriptable]
    public event EventHandler<WebRequestFailureEventArgs>? HttpGetFailure;

    [Scriptable]
    public event EventHandler<WebRequestSuccessEventArgs>? HttpPostSuccess;

    [Scriptable]
    public event EventHandler<WebRequestFailureEventArgs>? HttpPostFailure;

    /// <summary>Queues a GET. Its result goes to the callbacks, then to the component's event.</summary>
    /// <param name="header">Read when the request leaves the queue.</param>
    /// <param name="timeoutSec">Counted from then on; 0 or less stands for the default.</param>
    [Scriptable]
    public void HttpGet(
        string? url, Dictionary<string, string>? header, int timeoutSec, WebRequestCallbacks? webRequestCallbacks,
        object? userData) =>
        m_WebRequestManager?.HttpGet(url, header, timeoutSec, webRequestCallbacks, userData);

    [Scriptable]
    public void HttpGet(string? url) => HttpGet(url, null, 0, null, null);

    [Scriptable]
    public void HttpGet(string? url, Dictionary<string, string>? header, int timeoutSec, object? userData) =>
        HttpGet(url, header, timeoutSec, null, userData);

    [Scriptable]
    public void HttpGet(
        string? url, Dictionary<string, string>? header, int timeoutSec, WebRequestCallbacks? webRequestCallbacks) =>
        HttpGet(url, header, timeoutSec, webRequestCallbacks, null);

    /// <summary>Queues a POST. Its result goes to the callbacks, then to the component's event.</summary>
    /// <param name="form">The body: sent as it is with a header table, even an empty one, and URL-escaped without.</param>
    /// <param name="timeoutSec">Counted from when the request leaves the queue; 0 or less stands for the default.</param>
    [Scriptable]
    public void HttpPost(
        string? url, Dictionary<string, string>? header, string? form, int timeoutSec,
        WebRequestCallbacks? webRequestCallbacks, object? userData) =>
        m_WebRequestManager?.HttpPost(url, header, form, timeoutSec, webRequestCallbacks, userData);

    [Scriptable]
    public void HttpPost(string? url) => HttpPost(url, null, null, 0, null, null);

    [Scriptable]
    public void HttpPost(string? url, Dictionary<string, string>? header, string? form, int timeoutSec, object? userData) =>
        HttpPost(url, header, form, timeoutSec, null, userData);

    [Scriptable]
    public void HttpPost(
        string? url, Dictionary<string, string>? header, string? form, int timeoutSec,
        WebRequestCallbacks? webRequestCallbacks) =>
        HttpPost(url, header, form, timeoutSec, webRequestCallbacks, null);

    /// <summary>
    /// Fetches a web or file URL, with no time-out and no event. Fetches of one URL that overlap share one transfer, and
    /// one array of bytes.
    /// </summary>
    [Scriptable]
    public void RequestResource(string? url, WebRequestCallbacks? webRequestCallbacks, object? userData) =>
        m_WebRequestManager?.RequestResource(url, webRequestCallbacks, userData);

    public void RequestResource(Uri uri, WebRequestCallbacks? webRequestCallbacks, object? userData) =>
        RequestResource(uri.ToString(), webRequestCallbacks, userData);

    /// <summary>How many transfers may run at once. It takes effect when the next request is queued or ends.</summary>
    [Scriptable]
    public void SetMaxWebRequestCount(int maxWebRequestCount)
    {
        m_MaxWebRequestCount = maxWebRequestCount;
        m_WebRequestManager?.SetMaxWebRequestCount(maxWebRequestCount);
    }

    // Scripts can initialise the component again, and a second queue would strand the requests of the first.
    private void InitWebRequestManager() => m_WebRequestManager ??= new WebRequestManager(m_MaxWebRequestCount)
    {
        HttpGetSuccessCallback = OnHttpGetSuccess,
        HttpGetFailureCallback = OnHttpGetFailure,
        HttpPostSuccessCallback = OnHttpPostSuccess,
        HttpPostFailureCallback = OnHttpPostFailure,
    };

    private void OnHttpGetSuccess(string url, byte[] result, float duration, object? userData) =>
        WebRequestSuccessEventArgs.Create(url, result, duration, userData).Raise(this, HttpGetSuccess);

    private void OnHttpGetFailure(string? url, string errorMessage, object? userData) =>
        WebRequestFailureEventArgs.Create(url, errorMessage, userData).Raise(this, HttpGetFailure);

    private void OnHttpPostSuccess(string url, byte[] result, float duration, object? userData) =>
        WebRequestSuccessEventArgs.Create(url, result, duration, userData).Raise(this, HttpPostSuccess);

    private void OnHttpPostFailure(string? url, string errorMessage, object? userData) =>
        WebRequestFailureEventArgs.Create(url, errorMessage, userData).Raise(this, HttpPostFailure);
}
