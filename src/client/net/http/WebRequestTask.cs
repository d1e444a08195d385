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
    private WebRequest? m_Request;
    private byte[]? m_ResultData;

    public WebRequestTask() => Node = new LinkedListNode<WebRequestTask>(this);

    /// <summary>The task's place in its manager's lists, recycled with it.</summary>
    public LinkedListNode<WebRequestTask> Node { get; }

    public WebRequestMethod Method { get; set; }

    public string? Url { get; private set; }

    /// <summary>The caller's own dictionary, read when the task starts.</summary>
    public Dictionary<string, string>? Header { get; set; }

    public string? Form { get; set; }

    /// <summary>0 is no time-out.</summary>
    public int TimeoutSec { get; set; }

    /// <summary>Told once that the task has ended. It may release the task.</summary>
    public WebRequestTaskCompleteCallback? TaskCompleteCallback { get; set; }

    /// <summary>Runs after the caller's own success callback.</summary>
    public WebRequestSuccessCallback? WebRequestSuccessCallback { get; set; }

    /// <summary>Runs after the caller's own failure callback.</summary>
    public WebRequestFailureCallback? WebRequestFailureCallback { get; set; }

    public WebRequestState State { get; private set; }

    public string? ErrorMessage { get; private set; }

    public bool WasSent => m_Request is not null;

    public static WebRequestTask Get(string? url) => Create(WebRequestMethod.Get, url);

    public static WebRequestTask Post(string? url) => Create(WebRequestMethod.Post, url);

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
        else if (Method == WebRequestMethod.Get)
            Send(WebRequest.Get(Url));
        else if (Method == WebRequestMethod.Post)
            Send(CreatePost(Url));
        else
            Refuse(TextUtil.Format("Web Request Error: Error Method {0}", Method));
    }

    public void Update()
    {
        if (State != WebRequestState.Requesting || m_Request is not { IsDone: true } request)
            return;

        m_ResultData = request.Data;
        ErrorMessage = request.Error;
        request.Dispose();
        if (!request.IsSuccess)
            Log.Error("[VurnPub] Web Request {0} {1} Error: {2}", Method, Url, ErrorMessage);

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

    public void Clear()
    {
        foreach (var info in m_WebRequestCallbackInfos)
            ReferencePool.Release(info);

        m_WebRequestCallbackInfos.Clear();
        (Method, Url, Header, Form, TimeoutSec) = (WebRequestMethod.Get, null, null, null, 0);
        (TaskCompleteCallback, WebRequestSuccessCallback, WebRequestFailureCallback) = (null, null, null);
        (State, m_Request, m_ResultData, ErrorMessage) = (WebRequestState.Idle, null, null, null);
    }

    private static WebRequestTask Create(WebRequestMethod method, string? url)
    {
        var task = ReferencePool.Acquire<WebRequestTask>();
        task.Method = method;
        task.Url = url;
        return task;
    }

    private WebRequest CreatePost(string url)
    {
        string form = Form ?? "";
        var request = WebRequest.PostForm(url, form);

        // Who gives headers names the content type there, and has encoded the body to match.
        if (Header is not null)
            request.SetRawBody(Encoding.UTF8.GetBytes(form));

        return request;
    }

    private void Send(WebRequest request)
    {
        if (Header is not null)
        {
            foreach (var (name, value) in Header)
                request.SetHeader(name, value);
        }

        request.Timeout = TimeSpan.FromSeconds(TimeoutSec);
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

    private void RunTaskCompleteCallback(WebRequestState state)
    {
        State = state;
        TaskCompleteCallback?.Invoke(this);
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
