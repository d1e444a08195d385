using System.Collections.Concurrent;

namespace Vurn.Client.Resource;

internal delegate void CacheStreamAssetWriteSuccessCallback(string fullCachePath);

internal delegate void CacheStreamAssetWriteFailureCallback(string fullCachePath, string errorMessage);

/// <summary>Puts downloads into the cache's files. Its callbacks may come on any thread, and must not block.</summary>
internal abstract class CacheStreamAssetWriterBase : IDisposable
{
    protected const string WritingCacheExtendFileName = ".tmp";

    private readonly ConcurrentQueue<CacheStreamAssetWriteData> m_FreeWriteDatas = new();

    public CacheStreamAssetWriteSuccessCallback? CacheStreamAssetWriteSuccessCallback { private get; set; }

    public CacheStreamAssetWriteFailureCallback? CacheStreamAssetWriteFailureCallback { private get; set; }

    public abstract void Start();

    public abstract void Stop();

    public abstract void WriteCache(string fullCachePath, byte[] data);

    /// <summary>Deletes a file, and calls off a write of it that is queued or under way, which then does not report.</summary>
    public abstract void DeleteCache(string fullCachePath);

    /// <summary>Whether the latest write of the file has yet to report.</summary>
    public abstract bool IsWriting(string fullCachePath);

    public abstract void Dispose();

    protected CacheStreamAssetWriteData AllocWriteData() => m_FreeWriteDatas.TryDequeue(out var free) ? free : new();

    protected void ReleaseWriteData(CacheStreamAssetWriteData writeData)
    {
        writeData.Clear();
        m_FreeWriteDatas.Enqueue(writeData);
    }

    protected void NotifySuccessEvent(string fullCachePath) => CacheStreamAssetWriteSuccessCallback?.Invoke(fullCachePath);

    protected void NotifyFailureEvent(string fullCachePath, string errorMessage) =>
        CacheStreamAssetWriteFailureCallback?.Invoke(fullCachePath, errorMessage);
}

/// <summary>One file to be written.</summary>
internal sealed class CacheStreamAssetWriteData
{
    public string FullCachePath { get; private set; } = "";

    /// <summary>The file's name until it is whole.</summary>
    public string WritingFullCachePath { get; private set; } = "";

    public byte[] Data { get; private set; } = [];

    public void Set(string fullCachePath, byte[] data) => (FullCachePath, Data) = (fullCachePath, data);

    public void SetWritingFullCachePath(string writingFullCachePath) => WritingFullCachePath = writingFullCachePath;

    public void Clear() => (FullCachePath, WritingFullCachePath, Data) = ("", "", []);
}
