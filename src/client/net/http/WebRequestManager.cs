namespace Vurn.Client.Net;

/// <summary>Runs web requests first come, first served, a limited number at once. Main thread only.</summary>
internal sealed class WebRequestManager
{
    private readonly LinkedList<WebRequestTask> m_RequestingTasks = [];
    private readonly LinkedList<WebRequestTask> m_WaitTasks = [];

    // The resource fetches that a later one of the same URL can join.
    private readonly Dictionary<string, WebRequestTask> m_RequestResourceTasks = [];
    private readonly WebRequestTaskCompleteCallback m_WebRequestTaskCompleteCallback;
    private int m_MaxWebRequestCount;

    public WebRequestManager(int maxWebRequestCount)
    {
        m_MaxWebRequestCount = maxWebRequestCount;
        m_WebRequestTaskCompleteCallback = OnWebRequestTaskComplete;
        InitHttpConfig();
    }

    public int DefaultHttpRequestTimeoutSec { get; private set; } = 30;

    public WebRequestSuccessCallback? HttpGetSuccessCallback { private get; init; }

    public WebRequestFailureCallback? HttpGetFailureCallback { private get; init; }

    public WebRequestSuccessCallback? HttpPostSuccessCallback { private get; init; }

    public WebRequestFailureCallback? HttpPostFailureCallback { private get; init; }

    public void SetMaxWebRequestCount(int maxWebRequestCount) => m_MaxWebRequestCount = maxWebRequestCount;

    public void HttpGet(
        string? url, Dictionary<string, string>? header, int timeoutSec, WebRequestCallbacks? webRequestCallbacks,
        object? userData)
    {
        var task = WebRequestTask.Get(url);
        task.SetHeader(header);
        task.SetTimeoutSec(TimeoutOrDefault(timeoutSec));
        task.WebRequestSuccessCallback = HttpGetSuccessCallback;
        task.WebRequestFailureCallback = HttpGetFailureCallback;
        Enqueue(task, webRequestCallbacks, userData);
    }

    public void HttpPost(
        string? url, Dictionary<string, string>? header, string? form, int timeoutSec,
        WebRequestCallbacks? webRequestCallbacks, object? userData)
    {
        var task = WebRequestTask.Post(url);
        task.SetHeader(header);
        task.SetForm(form);
        task.SetTimeoutSec(TimeoutOrDefault(timeoutSec));
        task.WebRequestSuccessCallback = HttpPostSuccessCallback;
        task.WebRequestFailureCallback = HttpPostFailureCallback;
        Enqueue(task, webRequestCallbacks, userData);
    }

    public void RequestResource(string? url, WebRequestCallbacks? webRequestCallbacks, object? userData)
    {
        if (url is not null && m_RequestResourceTasks.TryGetValue(url, out var earlier))
        {
            earlier.AddWebRequestCallbackInfo(webRequestCallbacks, userData);
            return;
        }

        var task = WebRequestTask.Get(url);
        if (url is not null)
            m_RequestResourceTasks.Add(url, task);

        Enqueue(task, webRequestCallbacks, userData);
    }

    public void Update()
    {
        var node = m_RequestingTasks.First;
        while (node is not null)
        {
            // Taken first, since a task that ends leaves the list.
            var next = node.Next;
            node.Value.Update();
            node = next;
        }
    }

    private void InitHttpConfig()
    {
        string? text = GameEntry.GetComponent<ConfigComponent>()?.LoadGameConfig("Game.txt", "Http", "TimeoutSec");
        if (int.TryParse(text, out int timeoutSec))
            DefaultHttpRequestTimeoutSec = timeoutSec;
        else if (!string.IsNullOrEmpty(text))
            Log.Error("[VurnPub] Game.txt [Http] TimeoutSec is not an integer: \"{0}\". The default is used.", text);
    }

    private int TimeoutOrDefault(int timeoutSec) => timeoutSec > 0 ? timeoutSec : DefaultHttpRequestTimeoutSec;

    private void Enqueue(WebRequestTask task, WebRequestCallbacks? webRequestCallbacks, object? userData)
    {
        task.SetTaskCompleteCallback(m_WebRequestTaskCompleteCallback);
        task.AddWebRequestCallbackInfo(webRequestCallbacks, userData);
        m_WaitTasks.AddLast(task.Node);
        CheckRequestNextTask();
    }

    private void CheckRequestNextTask()
    {
        // Counted before each start: a task may fail inside it, and its callbacks may start others.
        while (m_RequestingTasks.Count < m_MaxWebRequestCount && m_WaitTasks.First is { } node)
        {
            m_WaitTasks.Remove(node);
            m_RequestingTasks.AddLast(node);
            node.Value.Start();
        }
    }

    private void OnWebRequestTaskComplete(WebRequestTask task)
    {
        // Removed first, so that a callback may ask for the same URL again.
        m_RequestingTasks.Remove(task.Node);
        if (task.Url is not null)
            m_RequestResourceTasks.Remove(task.Url);

        bool wasSent = task.WasSent;
        task.RunWebRequestCallbacks();
        WebRequestTask.Release(task);

        // Otherwise this call is inside the starting loop, which goes on by itself rather than one level deeper a task.
        if (wasSent)
            CheckRequestNextTask();
    }
}
