using System.Runtime.InteropServices;

namespace Vurn.Client.Resource;

/// <summary>
/// The loaded records of one kind with their counts, and the references taken on paths that are not loaded.
/// No count goes below zero: a mismatch is logged and changes nothing.
/// </summary>
internal sealed class RefCountTable<TRecord>(RefCountMessages messages) where TRecord : class
{
    // A path is in both of these or in neither.
    private readonly Dictionary<string, TRecord> m_ObjCache = [];
    private readonly Dictionary<string, int> m_RefCnt = [];

    private readonly Dictionary<string, int> m_LoadingRefCnt = [];

    /// <summary>Also those whose references have all been given back.</summary>
    public Dictionary<string, int>.KeyCollection LoadingPaths => m_LoadingRefCnt.Keys;

    public Dictionary<string, TRecord>.Enumerator GetEnumerator() => m_ObjCache.GetEnumerator();

    public TRecord? Find(string path) => m_ObjCache.GetValueOrDefault(path);

    /// <summary>The count of a loaded or loading path; null for one that is neither.</summary>
    public int? CountOf(string path) =>
        m_RefCnt.TryGetValue(path, out int count) || m_LoadingRefCnt.TryGetValue(path, out count) ? count : null;

    public void AddRef(string path, int count = 1)
    {
        if (!m_ObjCache.ContainsKey(path))
            CollectionsMarshal.GetValueRefOrAddDefault(m_LoadingRefCnt, path, out _) += count;
        else if (m_RefCnt.TryGetValue(path, out int held))
            m_RefCnt[path] = held + count;
        else
            Log.Error(messages.AddWithoutCount, path);
    }

    /// <summary>False, with nothing logged, for a path that is neither loaded nor loading.</summary>
    public bool SubRef(string path)
    {
        bool isLoaded = m_ObjCache.ContainsKey(path);
        var counts = isLoaded ? m_RefCnt : m_LoadingRefCnt;
        if (!counts.TryGetValue(path, out int count))
        {
            if (isLoaded)
                Log.Warning(messages.SubWithoutCount, path);
            return isLoaded;
        }

        if (count > 0)
            counts[path] = count - 1;
        else
            Log.Warning(isLoaded ? messages.SubAtZero : messages.SubLoadingAtZero, path);
        return true;
    }

    /// <summary>The references that were taken during the load become the record's count.</summary>
    public void LoadSuccess(string path, TRecord record)
    {
        if (!TryEndLoading(path, messages.SuccessWhenLoaded, messages.SuccessWhenCounted, out int count))
            return;

        m_ObjCache.Add(path, record);
        m_RefCnt.Add(path, count);
    }

    /// <summary>Drops the references that were taken during the load, and returns their number.</summary>
    public int LoadFailure(string path) =>
        TryEndLoading(path, messages.FailureWhenLoaded, messages.FailureWhenCounted, out int count) ? count : 0;

    /// <summary>Takes a record out; null when it is not loaded or is still held.</summary>
    public TRecord? Unload(string path, bool evenIfHeld = false)
    {
        if (!m_ObjCache.TryGetValue(path, out var record))
        {
            Log.Warning(messages.UnloadUnknown, path);
            return null;
        }

        int count = m_RefCnt.GetValueOrDefault(path);
        if (count > 0 && !evenIfHeld)
        {
            Log.Error(messages.UnloadHeld, path, count);
            return null;
        }

        m_ObjCache.Remove(path);
        m_RefCnt.Remove(path);
        return record;
    }

    /// <summary>The loaded paths, then the loading ones.</summary>
    public Dictionary<string, int> Snapshot() => new(m_RefCnt.Concat(m_LoadingRefCnt));

    private bool TryEndLoading(string path, string whenLoaded, string whenCounted, out int count)
    {
        string? mismatch = m_ObjCache.ContainsKey(path) ? whenLoaded : m_RefCnt.ContainsKey(path) ? whenCounted : null;
        if (mismatch is not null)
        {
            Log.Error(mismatch, path);
            count = 0;
            return false;
        }

        m_LoadingRefCnt.Remove(path, out count);
        return true;
    }
}
