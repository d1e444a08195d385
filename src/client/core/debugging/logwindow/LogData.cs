namespace Vurn.Client.LogWindow;

/// <summary>The levels by which the log's views filter.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
}

/// <summary>One collected message.</summary>
public sealed class LogData(string msg, string stack, LogType type)
{
    public string message { get; } = msg;

    public string stackTrace { get; } = stack;

    public LogType logType { get; } = type;

    /// <summary>In local time.</summary>
    public string timeStamp { get; } = DateTime.Now.ToString("HH:mm:ss");

    /// <summary>Kept, because the window asks for it in every frame.</summary>
    internal string Line => field ??= $"[{timeStamp}] {message}";

    public Color GetLogColor() => logType switch
    {
        LogType.Error => DebugColors.Red,
        LogType.Warning => DebugColors.Yellow,
        _ => Color.White,
    };
}
