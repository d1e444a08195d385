namespace Vurn.Client.Resource;

/// <summary>The download cache as the main thread sees it. Its files are written by one thread and read by another.</summary>
internal sealed class CacheStreamAssetManager : IDisposable
{
    private readonly FileComponent m_FileComponent = GameEntry.Require<FileComponent>();
    private readonly ThreadCacheStreamAssetWriter m_CacheStreamAssetWriter;
    private readonly ThreadCacheStreamAssetReader m_CacheStreamAssetReader;
    private readonly ResourceRequestTable m_CacheRequestInfos = new();

    // The version last seen of each sub path. There is no index on disk: it is learnt one file at a time.
    private readonly Dictionary<string, string> m_SubAssetsMD5 = [];

    // Downloads whose write has not reported yet, by full path. They are served from here, never from a half-written file.
    private readonly Dictionary<string, byte[]> m_FullAssetsInCache = [];

    // A bad file in a folder that cannot be written stays on disk, and must not be found there again.
    private readonly HashSet<string> m_DiscardedFullPaths = [];

    public CacheStreamAssetManager()
    {
        m_CacheStreamAssetWriter = new ThreadCacheStreamAssetWriter(m_FileComponent);
        m_CacheStreamAssetReader = new ThreadCacheStreamAssetReader(m_FileComponent);
    }

    public void Init()
    {
        m_CacheStreamAssetWriter.Start();
        m_CacheStreamAssetReader.Start();
        GameEntry.Require<BaseComponent>().QuitGame += OnQuitGame;
    }

    /// <summary>Whether the file is to be read from the cache. Only the first question about a file goes to the disk.</summary>
    public bool Has(CachePath path)
    {
        if (path.MD5 is null)
            return false;
        if (m_SubAssetsMD5.TryGetValue(path.SubPath, out string? recorded))
            return recorded == path.MD5;
        if (m_DiscardedFullPaths.Contains(path.FullPath) || !m_FileComponent.ExistsFile(path.FullPath))
            return false;

        m_SubAssetsMD5.Add(path.SubPath, path.MD5);
        return true;
    }

    /// <summary>Serves a file that the cache <see cref="Has"/>; inside the call while it is still being written.</summary>
    public void LoadCache(CachePath path, ResourceRequestCallbacks? callbacks, object? userData)
    {
        if (m_FullAssetsInCache.TryGetValue(path.FullPath, out byte[]? data))
            callbacks?.ResourceRequestSuccessCallback?.Invoke(path.AssetPath, data, 0, userData);
        else if (m_CacheRequestInfos.Join(path.FullPath, path.AssetPath, callbacks, userData))
            m_CacheStreamAssetReader.ReadCache(path.FullPath);
    }

    /// <summary>Keeps a download, unless it is not cacheable or that version is kept already.</summary>
    public void TryCache(CachePath path, byte[] data)
    {
        if (path.MD5 is null || IsRecorded(path))
            return;

        m_SubAssetsMD5[path.SubPath] = path.MD5;
        m_FullAssetsInCache[path.FullPath] = data;
        m_CacheStreamAssetWriter.WriteCache(path, data);
    }

    /// <summary>Drops a file wherever it is: in memory, in the writer's hands or on disk.</summary>
    public void Discard(CachePath path)
    {
        if (path.MD5 is null)
            return;

        Forget(path);
        m_FullAssetsInCache.Remove(path.FullPath);
        m_DiscardedFullPaths.Add(path.FullPath);
        m_CacheStreamAssetWriter.DeleteCache(path.FullPath);
    }

    public void Update()
    {
        // Counted first: a caller that asks again from its callback must not be able to keep the frame from ending.
        for (int left = m_CacheStreamAssetWriter.ResultCount; left > 0; left--)
            OnWriteResult(m_CacheStreamAssetWriter.TakeResult());
        for (int left = m_CacheStreamAssetReader.ResultCount; left > 0; left--)
            OnReadResult(m_CacheStreamAssetReader.TakeResult());
    }

    public void Dispose()
    {
        m_CacheStreamAssetReader.Dispose();
        m_CacheStreamAssetWriter.Dispose();
    }

    private bool IsRecorded(CachePath path) => m_SubAssetsMD5.GetValueOrDefault(path.SubPath) == path.MD5;

    private void Forget(CachePath path)
    {
        if (IsRecorded(path))
            m_SubAssetsMD5.Remove(path.SubPath);
    }

    private void OnWriteResult(CacheStreamAssetWriteResultData result)
    {
        var (path, data) = result.WriteData;
        if (result.ErrorMessage is null)
            Log.Info("[VurnPub] {0} Cache Done!", path.FullPath);
        else
            Log.Info("[VurnPub] {0}", result.ErrorMessage);

        // The file may have been downloaded again meanwhile, and then it is the later write that counts.
        if (m_FullAssetsInCache.GetValueOrDefault(path.FullPath) != data)
            return;

        m_FullAssetsInCache.Remove(path.FullPath);
        if (result.ErrorMessage is not null)
            Forget(path);
    }

    private void OnReadResult(CacheStreamAssetReadResultData result)
    {
        if (result.Data is not null)
        {
            m_CacheRequestInfos.Succeed(result.FullCachePath, result.Data);
            return;
        }

        Log.Error("[VurnPub] Read Cache Error: {0}", result.ErrorMessage);
        m_CacheRequestInfos.Fail(result.FullCachePath, result.ErrorMessage);
    }

    private void OnQuitGame(object? sender, NoParamEventArgs args)
    {
        m_CacheStreamAssetReader.Stop();
        m_CacheStreamAssetWriter.Stop();
    }
}
