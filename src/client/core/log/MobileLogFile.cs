namespace Vurn.Client.Core;

/// <summary>This run's log file. Any thread queues lines, and a thread of its own writes them in that order.</summary>
internal sealed partial class MobileLogFile
{
    private const string LogFolder = "Logs";

    private static readonly TimeSpan s_FileComponentPollInterval = TimeSpan.FromMilliseconds(2);

    private readonly string m_LogFilePath = TextUtil.Format("{0}/Mobile-{1:yyyy.MM.dd-HH.mm.ss}.log", LogFolder, DateTime.Now);
    private readonly Queue<string> m_CacheLogs = new();

    // Held while a line is appended, which keeps the order. Failures are logged under it, so it is entered again.
    private readonly Lock m_ThreadLock = new();
    private readonly ManualResetEventSlim m_WriteManualResetEvent = new(initialState: true, spinCount: 0);
    private Thread? m_WriteLogFileThread;
    private volatile bool m_ThreadRun;
    private bool m_IsMarkedInUse;
    private int m_WriteFailures;

    /// <summary>Null until it can be used; lines wait in the queue meanwhile.</summary>
    private static FileComponent? Files => GameEntry.GetComponent<FileComponent>() is { HasInit: true } files ? files : null;

    public string GetLogFilePath() => $"{Application.PersistentDataPath}/{m_LogFilePath}";

    public void Start()
    {
        if (m_WriteLogFileThread is not null)
        {
            Log.Error("[VurnPub] MobileLogFile Thread Has Started!");
            return;
        }

        m_ThreadRun = true;
        m_WriteLogFileThread = new Thread(Run) { Name = "Log writer", IsBackground = true };
        m_WriteLogFileThread.Start();
    }

    public void AddLog(string log)
    {
        string entry = TextUtil.Format("[{0:yyyy-MM-dd HH:mm:ss.ffff}] {1}\n", DateTime.Now, log);
        lock (m_ThreadLock)
        {
            m_CacheLogs.Enqueue(entry);
            if (m_CacheLogs.Count == 1)
                m_WriteManualResetEvent.Set();
        }
    }

    /// <summary>When this returns, every line that was queued before is in the file.</summary>
    public void Flush()
    {
        if (Files is not { } files)
            return;

        lock (m_ThreadLock)
        {
            while (m_CacheLogs.Count > 0)
                WriteNextLine(files);
        }

        Attempt(() => files.Flush(m_LogFilePath));
    }

    /// <summary>When this returns, the threads have ended and the file is complete and closed.</summary>
    public void Stop()
    {
        lock (m_ThreadLock)
        {
            m_ThreadRun = false;
            m_WriteManualResetEvent.Set();
        }

        m_WriteLogFileThread?.Join();
        m_DeleteLogFileThread?.Join();
        Flush();
        if (Files is { } files)
        {
            files.SetIsLock(m_LogFilePath, false);
            Attempt(() => files.CloseFile(m_LogFilePath));
        }
    }

    private void Run()
    {
        while (m_ThreadRun)
        {
            if (Files is not { } files)
            {
                Thread.Sleep(s_FileComponentPollInterval);
                continue;
            }

            // One line at a time, so that a thread that logs waits for no more than one write.
            lock (m_ThreadLock)
            {
                if (m_CacheLogs.Count > 0)
                    WriteNextLine(files);
                else if (m_ThreadRun)
                    m_WriteManualResetEvent.Reset();
            }

            m_WriteManualResetEvent.Wait();
        }
    }

    private void WriteNextLine(FileComponent files)
    {
        // Off the queue first: a file that fails to open logs an error, which flushes the rest from inside this call.
        string line = m_CacheLogs.Dequeue();
        Attempt(() => files.AppendFileString(m_LogFilePath, line));
        if (!m_IsMarkedInUse)
        {
            m_IsMarkedInUse = true;
            files.SetIsLock(m_LogFilePath, true);
        }
    }

    // A full disk must neither end the process from the writer's thread nor fail whoever logs a warning.
    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only once, since the report is itself a line that cannot be written.
            if (Interlocked.Increment(ref m_WriteFailures) == 1)
                EngineLog.Exception(exception);
        }
    }
}
