namespace Vurn.Client.LogWindow;

/// <summary>Collects the latest messages that the main thread logs, for the log's views to show.</summary>
[Scriptable]
public sealed class LogManager : Behaviour
{
    private static LogManager? _instance;

    private readonly List<LogData> logList = [];

    [Stored]
    public int maxLogCount = 100;

    public event Action<LogData>? OnLogAdded;

    /// <summary>The one collector, which is made when first asked for and has no messages from before that.</summary>
    [Scriptable]
    public static LogManager Instance => _instance ?? new GameObject { Name = "LogManager" }.AddComponent<LogManager>();

    public void AddLog(string message, string stackTrace, LogType type)
    {
        var entry = new LogData(message, stackTrace, type);
        logList.Add(entry);
        if (logList.Count > maxLogCount)
            logList.RemoveAt(0);
        OnLogAdded?.Invoke(entry);
    }

    /// <summary>A copy, the oldest first.</summary>
    public List<LogData> GetAllLogs() => [.. logList];

    public void ClearLogs() => logList.Clear();

    protected override void OnCreate()
    {
        if (_instance is not null)
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;
        GameObject.SurviveSceneLoads();
        EngineLog.MessageLogged += HandleLog;
    }

    protected override void OnDestroy()
    {
        EngineLog.MessageLogged -= HandleLog;
        if (_instance == this)
            _instance = null;
    }

    private void HandleLog(string logString, string stackTrace, Engine.LogType type)
    {
        // The list is not locked, and the views make scene objects for what is added to it.
        if (!Engine.Game.IsMainThread)
            return;

        AddLog(logString, stackTrace, type switch
        {
            Engine.LogType.Error or Engine.LogType.Exception or Engine.LogType.LoggedException => LogType.Error,
            Engine.LogType.Warning => LogType.Warning,
            _ => LogType.Log,
        });
    }
}
