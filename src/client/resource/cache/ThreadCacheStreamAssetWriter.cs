namespace Vurn.Client.Resource;

/// <summary>Writes downloads one by one through a temporary file, so that a file under its final name is always whole.</summary>
internal sealed class ThreadCacheStreamAssetWriter(FileComponent files) : CacheStreamAssetWriterBase
{
    private readonly CacheThread<CacheStreamAssetWriteData> m_WriteCacheThread = new();
    private readonly Lock m_WantedLock = new();

    // The latest write of each path, from its being queued until it has reported.
    private readonly Dictionary<string, CacheStreamAssetWriteData> m_WantedWrites = [];

    public override void Start()
    {
        if (!m_WriteCacheThread.TryStart(nameof(ThreadCacheStreamAssetWriter), Run))
            Log.Error("[VurnPub] ThreadCacheStreamAssetWriter Thread Has Started!");
    }

    public override void Stop() => m_WriteCacheThread.Stop();

    public override void WriteCache(string fullCachePath, byte[] data)
    {
        var write = AllocWriteData();
        write.Set(fullCachePath, data);
        write.SetWritingFullCachePath(fullCachePath + WritingCacheExtendFileName);
        lock (m_WantedLock)
            m_WantedWrites[fullCachePath] = write;
        m_WriteCacheThread.AddJob(write);
    }

    // Done on the spot rather than queued, because a queue does not survive a quit and the next run would find the file.
    public override void DeleteCache(string fullCachePath)
    {
        lock (m_WantedLock)
            m_WantedWrites.Remove(fullCachePath);
        TryDelete(fullCachePath);
    }

    public override bool IsWriting(string fullCachePath)
    {
        lock (m_WantedLock)
            return m_WantedWrites.ContainsKey(fullCachePath);
    }

    public override void Dispose() => m_WriteCacheThread.Dispose();

    private void Run()
    {
        while (m_WriteCacheThread.TryTakeJob(isWaiting: true, out var write))
        {
            if (IsWanted(write))
                Report(write, Write(write));
            ReleaseWriteData(write);
        }
    }

    private void Report(CacheStreamAssetWriteData write, string? errorMessage)
    {
        // All under the lock, so that whoever finds the write over also finds its result.
        lock (m_WantedLock)
        {
            if (!IsWanted(write))
                return;

            m_WantedWrites.Remove(write.FullCachePath);
            if (errorMessage is null)
                NotifySuccessEvent(write.FullCachePath);
            else
                NotifyFailureEvent(write.FullCachePath, errorMessage);
        }
    }

    private bool IsWanted(CacheStreamAssetWriteData write)
    {
        lock (m_WantedLock)
            return m_WantedWrites.GetValueOrDefault(write.FullCachePath) == write;
    }

    /// <returns>Null on success, else the error message.</returns>
    private string? Write(CacheStreamAssetWriteData write)
    {
        string fullPath = write.FullCachePath;
        string writingPath = write.WritingFullCachePath;
        try
        {
            if (files.IsLock(fullPath) || files.IsLock(writingPath))
                return TextUtil.Format("ThreadCacheStreamAssetWriter Write Cache Error: {0} is Locked!", fullPath);

            files.DeleteFile(fullPath);
            files.DeleteFile(writingPath);
            files.SetFileData(writingPath, write.Data);
            files.Flush(writingPath);
            files.CloseFile(writingPath);

            // Under the lock, so that the file cannot appear just after DeleteCache has looked for it.
            lock (m_WantedLock)
            {
                if (IsWanted(write) && files.MoveFile(writingPath, fullPath))
                    return null;
            }
        }
        catch (Exception exception)
        {
            LogFileError(exception);
        }

        // The likeliest cause is a full disk, which the remains would keep full.
        TryDelete(writingPath);
        return TextUtil.Format("ThreadCacheStreamAssetWriter Write Cache Failed: {0}", fullPath);
    }

    private void TryDelete(string path)
    {
        try
        {
            files.DeleteFile(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogFileError(exception);
        }
    }

    private static void LogFileError(Exception exception) =>
        Log.Error("[VurnPub] ThreadCacheStreamAssetWriter Write Cache File Error: {0}", exception);
}
