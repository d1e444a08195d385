using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Resource;

/// <summary>Carries results from a cache thread to the main thread, in order, and recycles their records.</summary>
internal sealed class CacheResultQueue<TResult> where TResult : CacheResultData, new()
{
    private readonly ConcurrentQueue<TResult> m_Results = new();
    private readonly ConcurrentQueue<TResult> m_FreeResults = new();

    public int Count => m_Results.Count;

    public void Post(Action<TResult> fill)
    {
        var result = m_FreeResults.TryDequeue(out var free) ? free : new TResult();
        fill(result);
        m_Results.Enqueue(result);
    }

    public bool TryTake([MaybeNullWhen(false)] out TResult result) => m_Results.TryDequeue(out result);

    public void Release(TResult result)
    {
        result.Clear();
        m_FreeResults.Enqueue(result);
    }
}

/// <summary>How the write or the read of one file ended.</summary>
internal abstract class CacheResultData
{
    public string FullCachePath { get; protected set; } = "";

    public bool IsSuccess { get; private set; } = true;

    public string ErrorMessage { get; private set; } = "";

    public void SetFailure(string fullCachePath, string errorMessage) =>
        (FullCachePath, IsSuccess, ErrorMessage) = (fullCachePath, false, errorMessage);

    public virtual void Clear() => (FullCachePath, IsSuccess, ErrorMessage) = ("", true, "");
}

internal sealed class CacheStreamAssetWriteResultData : CacheResultData
{
    public void SetSuccess(string fullCachePath) => FullCachePath = fullCachePath;
}

internal sealed class CacheStreamAssetReadResultData : CacheResultData
{
    public byte[] Data { get; private set; } = [];

    public void SetSuccess(string fullCachePath, byte[] data) => (FullCachePath, Data) = (fullCachePath, data);

    public override void Clear()
    {
        base.Clear();
        Data = [];
    }
}
