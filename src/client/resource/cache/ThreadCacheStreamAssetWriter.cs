namespace Vurn.Client.Resource;

internal readonly record struct CacheStreamAssetWriteData(CachePath Path, byte[] Data);

/// <param name="ErrorMessage">Null on success.</param>
internal readonly record struct CacheStreamAssetWriteResultData(CacheStreamAssetWriteData WriteData, string? ErrorMessage);

/// <summary>Writes downloads one by one through a temporary file, so that a file under its final name is always whole.</summary>
internal sealed class ThreadCacheStreamAssetWriter(FileComponent files)
    : CacheThread<CacheStreamAssetWriteData, CacheStreamAssetWriteResultData>
{
    private const string WritingCacheExtendFileName = ".tmp";

    // The bytes that each path is to hold, from their being queued until they are written. Guarded by the thread's lock.
    private readonly Dictionary<string, byte[]> m_WantedDatas = [];

    public void WriteCache(CachePath path, byte[] data)
    {
        lock (ThreadLock)
            m_WantedDatas[path.FullPath] = data;
        AddJob(new CacheStreamAssetWriteData(path, data));
    }

    /// <summary>
    /// Deletes a file, and calls off a write of it that is queued or under way. It is done on the spot rather than queued,
    /// because a queue does not survive a quit and the next run would find the file.
    /// </summary>
    public void DeleteCache(string fullCachePath)
    {
        lock (ThreadLock)
            m_WantedDatas.Remove(fullCachePath);
        TryDelete(fullCachePath);
    }

    protected override void Run()
    {
        while (WriteNext())
        {
        }
    }

    // A method of its own, so that the thread holds on to no download while it waits.
    private bool WriteNext()
    {
        if (!TryTakeJob(isWaiting: true, out var write))
            return false;
        if (!IsWanted(write))
            return true;

        string? errorMessage = Write(write);
        lock (ThreadLock)
        {
            if (!IsWanted(write))
                return true;
            m_WantedDatas.Remove(write.Path.FullPath);
        }

        PostResult(new CacheStreamAssetWriteResultData(write, errorMessage));
        return true;
    }

    private bool IsWanted(CacheStreamAssetWriteData write)
    {
        lock (ThreadLock)
            return m_WantedDatas.GetValueOrDefault(write.Path.FullPath) == write.Data;
    }

    /// <returns>Null on success, else the error message.</returns>
    private string? Write(CacheStreamAssetWriteData write)
    {
        string fullPath = write.Path.FullPath;
        string writingPath = fullPath + WritingCacheExtendFileName;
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
            lock (ThreadLock)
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
