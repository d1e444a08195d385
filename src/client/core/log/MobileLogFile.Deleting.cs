using System.Globalization;

namespace Vurn.Client.Core;

internal sealed partial class MobileLogFile
{
    private const int DefaultCacheOldLogFileNum = 30;

    private Thread? m_DeleteLogFileThread;

    /// <summary>Starts a thread that deletes all but the newest log files.</summary>
    public void ClearOldLogFiles()
    {
        if (m_DeleteLogFileThread is { IsAlive: true })
        {
            Log.Error("[VurnPub] MobileLogFile Delete Log Thread Has Started!");
            return;
        }

        string? setting = GameEntry.GetComponent<ConfigComponent>()?.LoadGameConfig("Log.txt", "Log", "CacheLogNum");
        int keep = string.IsNullOrEmpty(setting) ? DefaultCacheOldLogFileNum : int.Parse(setting, CultureInfo.InvariantCulture);
        m_DeleteLogFileThread = new Thread(() => EngineLog.Guard(keep, RunDeleteLogFile))
        {
            Name = "Log deleter",
            IsBackground = true,
        };
        m_DeleteLogFileThread.Start();
    }

    /// <summary>The year, month, day, hour, minute and second in a log file's name; 0 for each that is not there.</summary>
    private static (int, int, int, int, int, int) GetLogDate(string logFilePath)
    {
        if (logFilePath.Split('-') is not [_, var date, var time, ..])
            return default;

        var (year, month, day) = ParseThree(date);
        var (hour, minute, second) = ParseThree(time);
        return (year, month, day, hour, minute, second);

        static (int, int, int) ParseThree(string text) =>
            text.Split('.') is [var first, var second, var third, ..] ? (Parse(first), Parse(second), Parse(third)) : default;

        static int Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;
    }

    private void RunDeleteLogFile(int keep)
    {
        if (keep < 1 || Files is not { } files || files.ListFiles(LogFolder) is not { } paths)
            return;

        // This run's file is among the oldest when the clock has been set back.
        foreach (string path in paths.OrderBy(GetLogDate).SkipLast(keep).Where(path => path != m_LogFilePath))
            files.DeleteFile(path);
    }
}
