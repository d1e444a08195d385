using System.Text;

namespace Vurn.Client.Net;

internal enum WebRequestMethod : byte
{
    Get,
    Post,
}

internal enum WebRequestState : byte
{
    Idle,
    Requesting,
    Success,
    Failure,
}

internal delegate void WebRequestTaskCompleteCallback(WebRequestTask webRequestTask);

/// <summary>One transfer and the callers that wait for it.</summary>
internal sealed class WebRequestTask : IReference
{
    private readonly List<WebRequestCallbackInfo> m_WebRequestCallbackInfos = [];
    private WebRequestMethod m_RequestMethod;
    private Dictionary<string, string>? m_Header;
    private string? m_Form;
    private int m_TimeoutSec;
    private WebRequestTaskCompleteCallback? m_WebRequestTaskCompleteCallback;
    private WebRequest? m_Request;
    private byte[]? m_ResultData;

    public WebRequestTask() => Node = new LinkedListNode<WebRequestTask>(this);

    /// <summary>The task's place in its manager's lists, recycled with it.</summary>
    public LinkedListNode<WebRequestTask> Node { get; }

    public string? Url { get; private set; }

    /// <summary>Runs after the caller's own success callback.</summary>
    public WebRequestSuccessCallback? WebRequestSuccessCallback { get; set; }

    /// <summary>Runs after the caller's own failure callback.</summary>
    public WebRequestFailureCallback? WebRequestFailureCallback { get; set; }

    public WebRequestState State { get; private set; }

    public string? ErrorMessage { get; private set; }

    public bool WasSent => m_Request is not null;

    public static WebRequestTask Get(string? url) => Create(WebRequestMethod.Get, url);

    public static WebRequestTask Post(string? url) => Create(WebRequestMethod.Post, url);

    public static void Release(WebRequestTask task) => ReferencePool.Release(task);

    public void SetMethod(WebRequestMethod method) => m_RequestMethod = method;

    public void SetUrl(string? url) => Url = url;

    /// <summary>The caller's own dictionary is kept, and read when the task starts.</summary>
    public void SetHeader(Dictionary<string, string>? header) => m_Header = header;

    public void SetForm(string? form) => m_Form = form;

    /// <summary>0 is no time-out.</summary>
    public void SetTimeoutSec(int timeoutSec) => m_TimeoutSec = timeoutSec;

    /// <summary>The callback is told once that the task has ended. It may release the task.</summary>
    public void SetTaskCompleteCallback(WebRequestTaskCompleteCallback? callback) => m_WebRequestTaskCompleteCallback = callback;

    public void AddWebRequestCallbackInfo(WebRequestCallbacks? webRequestCallbacks, object? userData) =>
        m_WebRequestCallbackInfos.Add(WebRequestCallbackInfo.Create(webRequestCallbacks, userData));

    /// <summary>
    /// Without a URL or a known method the task ends inside the call. A URL or header that the engine refuses fails
    /// later, like any transfer.
    /// </summary>
    public void Start()
    {
        if (string.IsNullOrEmpty(Url))
            Refuse("Web Request Erorr: Url is null!");
        else if (m_RequestMethod == WebRequestMethod.Get)
            Send(WebRequest.Get(Url));
        else if (m_RequestMethod == WebRequestMethod.Post)
            Send(CreatePost(Url));
        else
            Refuse(TextUtil.Format("Web Request Error: Error Method {0}", m_RequestMethod));
    }

    public void Update()
    {
        if (State != WebRequestState.Requesting || m_Request is not { IsDone: true } request)
            return;

        m_ResultData = request.Data;
        ErrorMessage = request.Error;
        request.Dispose();
        if (!request.IsSuccess)
            Log.Error("[VurnPub] Web Request {0} {1} Error: {2}", m_RequestMethod, Url, ErrorMessage);

        RunTaskCompleteCallback(request.IsSuccess ? WebRequestState.Success : WebRequestState.Failure);
    }

    /// <summary>Tells the callers in the order they asked. What one of them throws is logged.</summary>
    public void RunWebRequestCallbacks()
    {
        foreach (var info in m_WebRequestCallbackInfos)
        {
            var own = info.WebRequestCallbacks;
            Notify(info, own?.WebRequestSuccessCallback, own?.WebRequestFailureCallback);
            Notify(info, WebRequestSuccessCallback, WebRequestFailureCallback);
        }
    }

    public void RunTaskCompleteCallback(WebRequestState state)
    {
        State = state;
        m_WebRequestTaskCompleteCallback?.Invoke(this);
    }

    public void Clear()
    {
        foreach (var info in m_WebRequestCallbackInfos)
            WebRequestCallbackInfo.Release(info);

        m_WebRequestCallbackInfos.Clear();
        (m_RequestMethod, Url, m_Header, m_Form, m_TimeoutSec) = (WebRequestMethod.Get, null, null, null, 0);
        (m_WebRequestTaskCompleteCallback, WebRequestSuccessCallback, WebRequestFailureCallback) = (null, null, null);
        (State, m_Request, m_ResultData, ErrorMessage) = (WebRequestState.Idle, null, null, null);
    }

    private static WebRequestTask Create(WebRequestMethod method, string? url)
    {
        var task = ReferencePool.Acquire<WebRequestTask>();
        task.SetMethod(method);
        task.SetUrl(url);
        return task;
    }

    private WebRequest CreatePost(string url)
    {
        string form = m_Form ?? "";
        var request = WebRequest.PostForm(url, form);

        // Who gives headers names the content type there, and has encoded the body to match.
        if (m_Header is not null)
            request.SetRawBody(Encoding.UTF8.GetBytes(form));

        return request;
    }

    private void Send(WebRequest request)
    {
        if (m_Header is not null)
        {
            foreach (var (name, value) in m_Header)
                request.SetHeader(name, value);
        }

        request.Timeout = TimeSpan.FromSeconds(m_TimeoutSec);
        m_Request = request;
        State = WebRequestState.Requesting;
        request.Send();
    }

    private void Refuse(string errorMessage)
    {
        ErrorMessage = errorMessage;
        Log.Error("[VurnPub] {0}", errorMessage);
        RunTaskCompleteCallback(WebRequestState.Failure);
    }

    private void Notify(WebRequestCallbackInfo info, WebRequestSuccessCallback? onSuccess, WebRequestFailureCallback? onFailure)
    {
        try
        {
            if (State == WebRequestState.Success)
                onSuccess?.Invoke(Url!, m_ResultData!, info.GetDuration(), info.UserData);
            else
                onFailure?.Invoke(Url, ErrorMessage!, info.UserData);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
