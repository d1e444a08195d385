using System.Globalization;

namespace Vurn.Client.Resource;

/// <param name="Data">Null on failure.</param>
internal readonly record struct CacheStreamAssetReadResultData(string FullCachePath, byte[]? Data, string ErrorMessage);

/// <summary>Reads several cached files in turn, a buffer at a time, so that a large one does not hold back small ones.</summary>
internal sealed class ThreadCacheStreamAssetReader(FileComponent files) : CacheThread<string, CacheStreamAssetReadResultData>
{
    private const int DefaultMaxReadCacheCount = 10;

    // Only the thread touches it.
    private readonly List<CacheStreamAssetReadData> m_ReadingDatas = [];
    private volatile int m_MaxReadCacheCount = DefaultMaxReadCacheCount;

    public override void Start()
    {
        string? setting = GameEntry.Require<ConfigComponent>().LoadGameConfig("Game.txt", "Cache", "MaxReadCacheCount");
        if (int.TryParse(setting, CultureInfo.InvariantCulture, out int count) && count > 0)
            m_MaxReadCacheCount = count;
        base.Start();
    }

    public void ReadCache(string fullCachePath) => AddJob(fullCachePath);

    protected override void Run()
    {
        Predicate<CacheStreamAssetReadData> visit = Visit;
        while (IsRunning)
        {
            while (m_ReadingDatas.Count < m_MaxReadCacheCount && TryTakeJob(m_ReadingDatas.Count == 0, out string? path))
                m_ReadingDatas.Add(new CacheStreamAssetReadData(path));
            m_ReadingDatas.RemoveAll(visit);
        }
    }

    /// <summary>Takes one step with a file; true when that was its last and its result is posted.</summary>
    private bool Visit(CacheStreamAssetReadData file)
    {
        if ((file.Data is null ? Open(file) : ReadChunk(file, file.Data)) is not { } result)
            return false;

        PostResult(result);
        return true;
    }

    private CacheStreamAssetReadResultData? Open(CacheStreamAssetReadData file)
    {
        string path = file.FullCachePath;
        try
        {
            if (!files.ExistsFile(path))
                return Failure(path, "ThreadCacheStreamAssetReader Read File Error: {0} File Not Exists!");
            if (files.IsLock(path))
                return Failure(path, "ThreadCacheStreamAssetReader Read File Error: {0} File is Lock!");

            file.Data = new byte[files.GetFileSize(path)];
            return null;
        }
        catch (Exception exception)
        {
            var failure = Failure(path, "ThreadCacheStreamAssetReader Read Cache File {0} Size Error: {1}", exception);
            Log.Error("[VurnPub] {0}", failure.ErrorMessage);
            return failure;
        }
    }

    private CacheStreamAssetReadResultData? ReadChunk(CacheStreamAssetReadData file, byte[] data)
    {
        string path = file.FullCachePath;
        try
        {
            int count = file.ReadSize < data.Length ? files.ReadFileBufferData(path, data, file.ReadSize, file.ReadSize) : 0;
            if (count > 0)
            {
                file.ReadSize += count;
                return null;
            }

            files.CloseFile(path);

            // The rest of the buffer is zeros, which must not pass for the file's content.
            if (file.ReadSize < data.Length)
                throw new EndOfStreamException($"The file ended after {file.ReadSize} of its {data.Length} bytes.");
            return new CacheStreamAssetReadResultData(path, data, "");
        }
        catch (Exception exception)
        {
            Log.Error("[VurnPub] ThreadCacheStreamAssetReader Read Cache File {0} Error: {1}", path, exception);
            return Failure(path, "ThreadCacheStreamAssetReader Read File Error: {0} Read Error!");
        }
    }

    private static CacheStreamAssetReadResultData Failure(string path, string format, Exception? exception = null) =>
        new(path, null, TextUtil.Format(format, path, exception));

    private sealed class CacheStreamAssetReadData(string fullCachePath)
    {
        public string FullCachePath => fullCachePath;

        /// <summary>Null until the file's size is known.</summary>
        public byte[]? Data { get; set; }

        public int ReadSize { get; set; }
    }
}
