using System.Runtime.InteropServices;

namespace Vurn.Client.Resource;

/// <summary>
/// The loaded records of one kind with their counts, and the references taken on paths that are not loaded.
/// No count goes below zero: a mismatch is logged and changes nothing.
/// </summary>
/// <param name="kind">What the log calls the records.</param>
internal sealed class RefCountTable<TRecord>(string kind) where TRecord : class
{
    private readonly Dictionary<string, (TRecord Record, int RefCnt)> m_Loaded = [];
    private readonly Dictionary<string, int> m_LoadingRefCnt = [];

    public Dictionary<string, (TRecord Record, int RefCnt)>.Enumerator GetEnumerator() => m_Loaded.GetEnumerator();

    public TRecord? Find(string path) => m_Loaded.GetValueOrDefault(path).Record;

    /// <summary>The count of a loaded or loading path; null for one that is neither.</summary>
    public int? CountOf(string path) =>
        m_Loaded.TryGetValue(path, out var entry) ? entry.RefCnt
        : m_LoadingRefCnt.TryGetValue(path, out int count) ? count
        : null;

    public void AddRef(string path, int count = 1)
    {
        if (m_Loaded.ContainsKey(path))
            CollectionsMarshal.GetValueRefOrNullRef(m_Loaded, path).RefCnt += count;
        else
            CollectionsMarshal.GetValueRefOrAddDefault(m_LoadingRefCnt, path, out _) += count;
    }

    /// <summary>False, with nothing logged, for a path that is neither loaded nor loading.</summary>
    public bool SubRef(string path)
    {
        if (CountOf(path) is not { } count)
            return false;

        if (count > 0)
            AddRef(path, -1);
        else if (m_Loaded.ContainsKey(path))
            Log.Warning("[VurnPub] Sub {1} Reference Error: {0} Reference Count <= 0!", path, kind);
        else
            Log.Warning("[VurnPub] Sub {1} Reference Error: {0} Loading Reference Count <= 0!", path, kind);
        return true;
    }

    /// <summary>The references that were taken during the load become the record's count.</summary>
    public void LoadSuccess(string path, TRecord record)
    {
        if (m_Loaded.ContainsKey(path))
        {
            Log.Error("[VurnPub] Add Success {1} Reference Error: {0} already in Cache!", path, kind);
            return;
        }

        m_LoadingRefCnt.Remove(path, out int count);
        m_Loaded.Add(path, (record, count));
    }

    /// <summary>Drops the references that were taken during the load, and returns their number.</summary>
    public int LoadFailure(string path)
    {
        if (m_Loaded.ContainsKey(path))
            Log.Error("[VurnPub] Add Failure {1} Reference Error: {0} already in Cache!", path, kind);

        m_LoadingRefCnt.Remove(path, out int count);
        return count;
    }

    /// <summary>Takes a record out; null when it is not loaded or is still held.</summary>
    public TRecord? Unload(string path, bool evenIfHeld = false)
    {
        if (!m_Loaded.TryGetValue(path, out var entry))
        {
            Log.Warning("[VurnPub] Unload {1} Reference Error: {0} not in Cache!", path, kind);
            return null;
        }

        if (entry.RefCnt > 0 && !evenIfHeld)
        {
            Log.Error("[VurnPub] Unload {2} Reference Error: {0} Reference Count {1} > 0!", path, entry.RefCnt, kind);
            return null;
        }

        m_Loaded.Remove(path);
        return entry.Record;
    }

    /// <summary>The loaded paths, then the loading ones.</summary>
    public Dictionary<string, int> Snapshot() =>
        new(m_Loaded.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.RefCnt)).Concat(m_LoadingRefCnt));
}
