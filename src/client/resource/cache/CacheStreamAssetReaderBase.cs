using System.Collections.Concurrent;

namespace Vurn.Client.Resource;

internal delegate void CacheStreamAssetReadSuccessCallback(string fullCachePath, byte[] data);

internal delegate void CacheStreamAssetReadFailureCallback(string fullCachePath, string errorMessage);

/// <summary>Reads the cache's files. Its callbacks may come on any thread.</summary>
internal abstract class CacheStreamAssetReaderBase : IDisposable
{
    private readonly ConcurrentQueue<CacheStreamAssetReadData> m_FreeReadDatas = new();

    public CacheStreamAssetReadSuccessCallback? CacheStreamAssetReadSuccessCallback { private get; set; }

    public CacheStreamAssetReadFailureCallback? CacheStreamAssetReadFailureCallback { private get; set; }

    public abstract void Start();

    public abstract void Stop();

    public abstract void ReadCache(string fullCachePath);

    public abstract void Dispose();

    protected CacheStreamAssetReadData AllocReadData() => m_FreeReadDatas.TryDequeue(out var free) ? free : new();

    protected void ReleaseReadData(CacheStreamAssetReadData readData)
    {
        readData.Clear();
        m_FreeReadDatas.Enqueue(readData);
    }

    protected void NotifyReadSuccess(string fullCachePath, byte[] data) =>
        CacheStreamAssetReadSuccessCallback?.Invoke(fullCachePath, data);

    protected void NotifyReadFailure(string fullCachePath, string errorMessage) =>
        CacheStreamAssetReadFailureCallback?.Invoke(fullCachePath, errorMessage);
}

/// <summary>One file that is being read.</summary>
internal sealed class CacheStreamAssetReadData
{
    public string FullCachePath { get; set; } = "";

    /// <summary>Null until the file's size is known.</summary>
    public byte[]? Data { get; set; }

    public int ReadSize { get; private set; }

    public void AddReadSize(int size) => ReadSize += size;

    public void Clear() => (FullCachePath, Data, ReadSize) = ("", null, 0);
}
