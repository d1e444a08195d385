namespace Vurn.Client.Core;

/// <summary>One open file that all callers and threads share. Its data is reached through a <see cref="FileLease"/>.</summary>
/// <remarks>Nothing here may log: a warning or an error flushes the log file, and so would wait for other files' locks.</remarks>
internal abstract class FileObjectBase(string fullFilePath)
{
    private readonly Lock m_OperateLock = new();
    private double m_TouchTime = TimeUtil.TimeStamp();
    private volatile bool m_IsLock;
    private bool m_IsClosed;

    public string FullFilePath => fullFilePath;

    /// <summary>When it was last leased, in unix seconds.</summary>
    public double TouchTime => Volatile.Read(ref m_TouchTime);

    /// <summary>Marked as in use, which keeps it from being closed.</summary>
    public bool IsLock => m_IsLock;

    /// <summary>Why the file could not be opened, until the lease that found it out reports it.</summary>
    protected Exception? OpenError { get; set; }

    public abstract byte[]? GetFileData();

    public abstract int ReadFileBufferData(byte[] inData, int inOffset, long seek, int loopTimes);

    public abstract void SetFileData(byte[] data);

    /// <summary>Like <see cref="SetFileData"/>, but a crash leaves the old content or the new, never a part.</summary>
    public abstract void ReplaceFileData(byte[] data);

    public abstract void AppendFileData(byte[] data);

    public abstract int AppendFileBufferData(byte[] data, int offset, int loopTimes);

    public abstract long GetFileSize();

    public void SetIsLock(bool isLock)
    {
        lock (m_OperateLock)
            m_IsLock = isLock;
    }

    public void Flush()
    {
        lock (m_OperateLock)
            DoFlush();
    }

    /// <summary>False while it is marked as in use. Otherwise it is closed for good, even if its last write is thrown.</summary>
    public bool Close()
    {
        lock (m_OperateLock)
        {
            if (m_IsLock)
                return false;

            m_IsClosed = true;
            DoClose();
            return true;
        }
    }

    protected abstract void DoFlush();

    protected abstract void DoClose();

    /// <summary>The sole use of a file object until it is disposed. The default value holds no file.</summary>
    internal readonly ref struct FileLease(FileObjectBase file)
    {
        public FileObjectBase? File { get; } = file;

        /// <summary>Waits for the operation in progress; false when the object has been closed by then.</summary>
        public static bool TryTake(FileObjectBase file, out FileLease lease)
        {
            file.m_OperateLock.Enter();
            if (file.m_IsClosed)
            {
                file.m_OperateLock.Exit();
                lease = default;
                return false;
            }

            Volatile.Write(ref file.m_TouchTime, TimeUtil.DecimalTimeStamp());
            lease = new FileLease(file);
            return true;
        }

        public void Dispose()
        {
            if (File is null)
                return;

            var openError = File.OpenError;
            File.OpenError = null;
            File.m_OperateLock.Exit();
            if (openError is not null)
                Log.Error("[VurnPub] Generate FileStream Error: {0}, {1}", File.FullFilePath, openError);
        }
    }
}
