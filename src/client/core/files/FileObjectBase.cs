namespace Vurn.Client.Core;

/// <summary>One open file that all callers and threads share. Its data is reached through a <see cref="FileLease"/>.</summary>
/// <remarks>Nothing here may log: a warning or an error flushes the log file, and so would wait for other files' locks.</remarks>
internal abstract class FileObjectBase(string filePath, string fullFilePath)
{
    private readonly Lock m_OperateLock = new();
    private double m_TouchTime = TimeUtil.TimeStamp();
    private volatile bool m_IsLock;
    private bool m_IsClosed;

    /// <summary>The relative path, as whoever opened the file spelt it.</summary>
    public string FilePath => filePath;

    public string FullFilePath => fullFilePath;

    /// <summary>When it was last leased or touched, in unix seconds.</summary>
    public double TouchTime => Volatile.Read(ref m_TouchTime);

    /// <summary>Marked as in use, which keeps it from being closed.</summary>
    public bool IsLock => m_IsLock;

    /// <summary>Why the file could not be opened, until the lease that found it out reports it.</summary>
    protected Exception? OpenError { get; set; }

    public byte[]? GetFileData()
    {
        lock (m_OperateLock)
            return DoGetFileData();
    }

    public string? GetFileString()
    {
        lock (m_OperateLock)
            return DoGetFileString();
    }

    public int ReadFileBufferData(byte[] inData, int inOffset, long seek, int loopTimes)
    {
        lock (m_OperateLock)
            return DoReadFileBufferData(inData, inOffset, seek, loopTimes);
    }

    public void SetFileData(byte[] data)
    {
        lock (m_OperateLock)
            DoSetFileData(data);
    }

    public void SetFileString(string str)
    {
        lock (m_OperateLock)
            DoSetFileString(str);
    }

    /// <summary>Like <see cref="SetFileData"/>, but a crash leaves the old content or the new, never a part.</summary>
    public void ReplaceFileData(byte[] data)
    {
        lock (m_OperateLock)
            DoReplaceFileData(data);
    }

    public void AppendFileData(byte[] data)
    {
        lock (m_OperateLock)
            DoAppendFileData(data);
    }

    public int AppendFileBufferData(byte[] data, int offset, int loopTimes)
    {
        lock (m_OperateLock)
            return DoAppendFileBufferData(data, offset, loopTimes);
    }

    public void AppendFileString(string str)
    {
        lock (m_OperateLock)
            DoAppendFileString(str);
    }

    public long GetFileSize()
    {
        lock (m_OperateLock)
            return DoGetFileSize();
    }

    /// <summary>Puts off the closing of an idle file.</summary>
    public void Touch()
    {
        lock (m_OperateLock)
            SelfTouch();
    }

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

    /// <summary>Like <see cref="Touch"/>, for a caller that holds the lock.</summary>
    protected void SelfTouch() => Volatile.Write(ref m_TouchTime, TimeUtil.DecimalTimeStamp());

    protected abstract byte[]? DoGetFileData();

    protected abstract string? DoGetFileString();

    protected abstract int DoReadFileBufferData(byte[] inData, int inOffset, long seek, int loopTimes);

    protected abstract void DoSetFileData(byte[] data);

    protected abstract void DoSetFileString(string str);

    protected abstract void DoReplaceFileData(byte[] data);

    protected abstract void DoAppendFileData(byte[] data);

    protected abstract int DoAppendFileBufferData(byte[] data, int offset, int loopTimes);

    protected abstract void DoAppendFileString(string str);

    protected abstract long DoGetFileSize();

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

            file.SelfTouch();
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
