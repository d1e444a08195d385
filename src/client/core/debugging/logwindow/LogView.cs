namespace Vurn.Client.LogWindow;

/// <summary>A view of the collected messages that filters them by level.</summary>
public abstract class LogView : Behaviour
{
    [Stored]
    public bool showLog = true;

    [Stored]
    public bool showWarning = true;

    [Stored]
    public bool showError = true;

    public bool ShouldShowLog(LogData entry) => entry.logType switch
    {
        LogType.Log => showLog,
        LogType.Warning => showWarning,
        LogType.Error => showError,
        _ => true,
    };
}
