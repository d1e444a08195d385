/*
 * Reads cached files into memory on a thread of its own and reports each as a success or a
 * failure. ReadCache queues a path; Run moves waiting paths into m_ReadingDatas up to a limit,
 * then takes one step with each file there per round. A file's first step allocates a buffer of
 * the file's size, later steps fill it, and the last one reports it and gives its record back. An
 * exception in a step becomes that file's failure, and the loop goes on with the others.
 */
using System.Globalization;

namespace Vurn.Client.Resource;

/// <summary>Reads several cached files in turn, a buffer at a time, so that a large one does not hold back small ones.</summary>
internal sealed class ThreadCacheStreamAssetReader(FileComponent files) : CacheStreamAssetReaderBase
{
    private const int DefaultMaxReadCacheCount = 10;

    private readonly CacheThread<string> m_ReadCacheThread = new();

    // Only the thread touches it.
    private readonly List<CacheStreamAssetReadData> m_ReadingDatas = [];
    /// <summary>
    /// Volatile because the caller of Start sets it and the reading thread reads it.
    /// </summary>
    private volatile int m_MaxReadCacheCount = DefaultMaxReadCacheCount;

    public override void Start()
    {
        string? setting = GameEntry.Require<ConfigComponent>().LoadGameConfig("Game.txt", "Cache", "MaxReadCacheCount");
        // A setting that is missing, unreadable, zero or negative leaves the default of 10. With a
        // limit of 0 TakeWaitingFiles would never take a file.
        if (int.TryParse(setting, CultureInfo.InvariantCulture, out int count) && count > 0)
            m_MaxReadCacheCount = count;
        if (!m_ReadCacheThread.TryStart(nameof(ThreadCacheStreamAssetReader), Run))
            Log.Error("[VurnPub] ThreadCacheStreamAssetReader Thread Has Started!");
    }

    public override void Stop() => m_ReadCacheThread.Stop();

    public override void ReadCache(string fullCachePath) => m_ReadCacheThread.AddJob(fullCachePath);

    public override void Dispose() => m_ReadCacheThread.Dispose();

    private void Run()
    {
        // One delegate serves every round; converting the method inside the loop would allocate a
        // new one each time.
        Predicate<CacheStreamAssetReadData> visit = Visit;
        while (m_ReadCacheThread.IsRunning)
        {
            TakeWaitingFiles();
            // RemoveAll doubles as the loop over the files: the predicate does the work, and its
            // true drops the file from the list.
            m_ReadingDatas.RemoveAll(visit);
        }
    }

    private void TakeWaitingFiles()
    {
        // Waits for a job only while no file is being read, so an empty queue does not hold up
        // those that are. With a limit of 10 and 3 files in progress, at most 7 more join.
        while (m_ReadingDatas.Count < m_MaxReadCacheCount
            && m_ReadCacheThread.TryTakeJob(isWaiting: m_ReadingDatas.Count == 0, out string? path))
        {
            var file = AllocReadData();
            file.FullCachePath = path;
            m_ReadingDatas.Add(file);
        }
    }

    /// <summary>Takes one step with a file. True, here as from the steps, when that was its last and it is reported.</summary>
    private bool Visit(CacheStreamAssetReadData file)
    {
        // A missing buffer marks a file that is not opened yet, so AllocReadData has to give a
        // record whose Data is null.
        bool isOver = file.Data is null ? Open(file) : ReadChunk(file, file.Data);
        if (isOver)
            ReleaseReadData(file);
        return isOver;
    }

    private bool Open(CacheStreamAssetReadData file)
    {
        string path = file.FullCachePath;
        try
        {
            if (!files.ExistsFile(path))
                return Fail(path, "ThreadCacheStreamAssetReader Read File Error: {0} File Not Exists!");
            if (files.IsLock(path))
                return Fail(path, "ThreadCacheStreamAssetReader Read File Error: {0} File is Lock!");

            file.Data = new byte[files.GetFileSize(path)];
            return false;
        }
        catch (Exception exception)
        {
            string errorMessage = TextUtil.Format(
                "ThreadCacheStreamAssetReader Read Cache File {0} Size Error: {1}", path, exception);
            Log.Error("[VurnPub] {0}", errorMessage);
            NotifyReadFailure(path, errorMessage);
            return true;
        }
    }

    private bool ReadChunk(CacheStreamAssetReadData file, byte[] data)
    {
        string path = file.FullCachePath;
        try
        {
            // A count of 0 ends the file, whether the buffer is full or the file ended early. If
            // reads of 10 bytes bring 4, 4 and 2, the fourth step finds ReadSize at 10 and
            // reports. An empty file succeeds with an empty array.
            int count = file.ReadSize < data.Length ? files.ReadFileBufferData(path, data, file.ReadSize, file.ReadSize) : 0;
            if (count > 0)
            {
                file.AddReadSize(count);
                return false;
            }

            files.CloseFile(path);

            // The rest of the buffer is zeros, which must not pass for the file's content.
            if (file.ReadSize < data.Length)
                throw new EndOfStreamException($"The file ended after {file.ReadSize} of its {data.Length} bytes.");
            NotifyReadSuccess(path, data);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] ThreadCacheStreamAssetReader Read Cache File {0} Error: {1}", path, exception);
            return Fail(path, "ThreadCacheStreamAssetReader Read File Error: {0} Read Error!");
        }
    }

    /// <summary>
    /// Returns true, the value that ends a file, so that a step can report and finish in one
    /// statement.
    /// </summary>
    private bool Fail(string path, string format)
    {
        NotifyReadFailure(path, TextUtil.Format(format, path));
        return true;
    }
}
