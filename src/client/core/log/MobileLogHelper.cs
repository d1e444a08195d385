namespace Vurn.Client.Core;

/// <summary>The back end that also keeps all that the engine logs, from whatever source, in the device log file.</summary>
internal sealed class MobileLogHelper : DefaultLogHelper
{
    private volatile MobileLogFile? m_LogFile;

    public MobileLogHelper()
    {
        var logFile = new MobileLogFile();
        m_LogFile = logFile;
        logFile.Start();
        EngineLog.MessageLogged += OnReceiveLog;
        Info(TextUtil.Format("[VurnPub] Open Log File: {0}", logFile.GetLogFilePath()));
    }

    public override void Warning(string? message) => base.Warning($"[Warning] {message}");

    public override void Error(string? message) => base.Error($"[Error] {message}");

    public override void Fatal(string? message) => base.Fatal($"[Fatal] {message}");

    public override void Flush() => m_LogFile?.Flush();

    public override void Stop()
    {
        EngineLog.MessageLogged -= OnReceiveLog;
        Interlocked.Exchange(ref m_LogFile, null)?.Stop();
    }

    public override void ClearOldLogFiles() => m_LogFile?.ClearOldLogFiles();

    // An exception from C# code keeps its stack, which whoever mends the client needs; a script's error, thrown on after
    // it was logged with its traceback, comes without one, unless C# code that the script called failed under it.
    private void OnReceiveLog(string logString, string stackTrace, LogType type) =>
        m_LogFile?.AddLog(type is LogType.Warning or LogType.Error or LogType.Exception || stackTrace.Length > 0
            ? $"{logString}\n{stackTrace}"
            : logString);
}
