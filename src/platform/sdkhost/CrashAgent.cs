namespace Vurn.SdkHost;

/// <summary>Writes unhandled exceptions to the log, with what the game has said about the player. It uploads nothing.</summary>
public sealed class CrashAgent : EngineModule
{
    // A crash is reported on the thread that crashed.
    private readonly Lock m_Lock = new();
    private readonly OrderedDictionary<string, string?> m_SceneData = [];
    private bool m_IsDebugMode;
    private string? m_AppId;
    private string? m_UserId;
    private int m_SceneTag;

    /// <summary>Raised on the crashing thread once a report is logged: the last chance to write out what is buffered.</summary>
    public event Action? Reported;

    public static CrashAgent Current => Game.Module<CrashAgent>();

    /// <summary>In debug mode a report also names the app id.</summary>
    public void ConfigDebugMode(bool isDebugMode) => m_IsDebugMode = isDebugMode;

    public void InitWithAppId(string? appId) => m_AppId = appId;

    public void EnableExceptionHandler()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void SetUserId(string? userId) => m_UserId = userId;

    public void SetScene(int tagId) => m_SceneTag = tagId;

    /// <summary>Replaces an earlier value of the key.</summary>
    public void AddSceneData(string key, string? value)
    {
        lock (m_Lock)
            m_SceneData[key] = value;
    }

    /// <summary>Safe on any thread.</summary>
    public void Report(object exception)
    {
        string data;
        lock (m_Lock)
            data = string.Join(", ", m_SceneData.Select(entry => $"{entry.Key}={entry.Value}"));

        string app = m_IsDebugMode ? $"app \"{m_AppId}\", " : "";
        EngineLog.Error($"[Crash] {app}user \"{m_UserId}\", scene {m_SceneTag}, data {{{data}}}\n{exception}");
        Reported?.Invoke();
    }

    protected override void Shutdown() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args) => Report(args.ExceptionObject);
}
