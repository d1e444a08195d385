/*
 * Debug lines go to the engine log at once, while the other levels are stamped on arrival with the
 * local time and wait in one queue. Update writes a limited number of them per call, oldest first,
 * and Flush and Stop empty the queue. A debug line can therefore show up before an older info line
 * that is still waiting.
 */
namespace Vurn.Client.Core;

/// <summary>The back end for builds without a file system, which spreads its lines over frames. For one thread only.</summary>
internal sealed class WebLogHelper : ILogHelper
{
    public const string LogCountPerFrameKey = "WebLogCountPerFrame";

    private readonly Queue<LogMessage> m_LogQueue = new();
    /// <summary>
    /// Zero or less would hold the lines back until something flushes the queue.
    /// </summary>
    private int m_LogCountPerFrame = 1;

    public void SetConfigs(Dictionary<string, object> configs)
    {
        // The value must be a boxed int; a string or a boxed long makes the cast throw.
        if (configs.TryGetValue(LogCountPerFrameKey, out object? count))
            m_LogCountPerFrame = (int)count;
    }

    public void Debug(string? message) => Write(LogMessage.Create(message, LogMessageType.Debug));

    public void Info(string? message) => m_LogQueue.Enqueue(Stamp(message, LogMessageType.Info));

    public void Warning(string? message) => m_LogQueue.Enqueue(Stamp(message, LogMessageType.Warning));

    public void Error(string? message) => m_LogQueue.Enqueue(Stamp(message, LogMessageType.Error));

    /// <summary>
    /// Empties the queue before throwing, so that the older lines and this one are written first.
    /// </summary>
    public void Fatal(string? message)
    {
        Error(message);
        Flush();
        throw new VurnException(message);
    }

    public void Flush() => WriteQueued(int.MaxValue);

    public void Stop() => Flush();

    public void Update() => WriteQueued(m_LogCountPerFrame);

    public void ClearOldLogFiles()
    {
    }

    private static LogMessage Stamp(string? message, LogMessageType type) =>
        LogMessage.Create(TextUtil.Format("[{0:yyyy-MM-dd HH:mm:ss:fff}] {1}", DateTime.Now, message), type);

    private static void Write(LogMessage line)
    {
        switch (line.Type)
        {
            case LogMessageType.Debug:
                EngineLog.Info(DefaultLogHelper.InGrey(line.Message));
                break;
            case LogMessageType.Info:
                EngineLog.Info(line.Message);
                break;
            case LogMessageType.Warning:
                EngineLog.Warning(line.Message);
                break;
            case LogMessageType.Error:
                EngineLog.Error(line.Message);
                break;
        }

        LogMessage.Release(line);
    }

    private void WriteQueued(int limit)
    {
        // The limit is tested first, so that no line is taken off the queue and then left
        // unwritten.
        for (int written = 0; written < limit && m_LogQueue.TryDequeue(out var line); written++)
            Write(line);
    }
}
