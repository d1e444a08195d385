namespace Vurn.Client.Resource;

/// <summary>The download cache as the main thread sees it. Its files are written by one thread and read by another.</summary>
internal sealed partial class CacheStreamAssetManager : IDisposable
{
    private readonly FileComponent m_FileComponent = GameEntry.Require<FileComponent>();
    private readonly CacheStreamAssetWriterBase m_CacheStreamAssetWriter;
    private readonly CacheStreamAssetReaderBase m_CacheStreamAssetReader;
    private readonly CacheResultQueue<CacheStreamAssetWriteResultData> m_CacheStreamAssetWriteResultDatas = new();
    private readonly CacheResultQueue<CacheStreamAssetReadResultData> m_CacheStreamAssetReadResultDatas = new();
    private readonly ResourceRequestTable m_CacheRequestInfos = new();

    // The version last seen of each sub path. There is no index on disk: it is learnt one file at a time.
    private readonly Dictionary<string, string> m_SubAssetsMD5 = [];

    // Downloads whose write has not reported yet, by full path. They are served from here, never from a half-written file.
    private readonly Dictionary<string, byte[]> m_FullAssetsInCache = [];

    // A bad file in a folder that cannot be written stays on disk, and must not be found there again.
    private readonly HashSet<string> m_DiscardedFullPaths = [];

    public CacheStreamAssetManager()
    {
        m_CacheStreamAssetWriter = new ThreadCacheStreamAssetWriter(m_FileComponent)
        {
            CacheStreamAssetWriteSuccessCallback = OnCacheStreamAssetWriteSuccess,
            CacheStreamAssetWriteFailureCallback = OnCacheStreamAssetWriteFailure,
        };
        m_CacheStreamAssetReader = new ThreadCacheStreamAssetReader(m_FileComponent)
        {
            CacheStreamAssetReadSuccessCallback = OnCacheStreamAssetReadSuccess,
            CacheStreamAssetReadFailureCallback = OnCacheStreamAssetReadFailure,
        };
    }

    public void Init()
    {
        m_CacheStreamAssetWriter.Start();
        m_CacheStreamAssetReader.Start();
        GameEntry.Require<BaseComponent>().QuitGame += OnQuitGame;
    }

    public bool HasStreamAsset(string assetPath) => Has(CachePath.OfStreamAsset(assetPath));

    public bool HasResource(string assetPath) => Has(CachePath.OfResource(assetPath));

    public void LoadCacheStreamAsset(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        LoadCache(CachePath.OfStreamAsset(assetPath), callbacks, userData);

    public void LoadCacheResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        LoadCache(CachePath.OfResource(assetPath), callbacks, userData);

    public void TryCacheStreamAsset(string assetPath, byte[] data) => TryCache(CachePath.OfStreamAsset(assetPath), data);

    public void TryCacheResource(string assetPath, byte[] data) => TryCache(CachePath.OfResource(assetPath), data);

    public void DiscardStreamAsset(string assetPath) => Discard(CachePath.OfStreamAsset(assetPath));

    public void DiscardResource(string assetPath) => Discard(CachePath.OfResource(assetPath));

    public void Update()
    {
        while (m_CacheStreamAssetWriteResultDatas.TryTake(out var write))
        {
            OnWriteResult(write);
            m_CacheStreamAssetWriteResultDatas.Release(write);
        }

        // Counted first: a caller that asks again from its callback must not be able to keep the frame from ending.
        int left = m_CacheStreamAssetReadResultDatas.Count;
        while (left-- > 0 && m_CacheStreamAssetReadResultDatas.TryTake(out var read))
        {
            OnReadResult(read);
            m_CacheStreamAssetReadResultDatas.Release(read);
        }
    }

    public void Dispose()
    {
        m_CacheStreamAssetReader.Dispose();
        m_CacheStreamAssetWriter.Dispose();
    }

    /// <summary>Whether the file is to be read from the cache. Only the first question about a file goes to the disk.</summary>
    private bool Has(CachePath path)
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
    private void LoadCache(CachePath path, ResourceRequestCallbacks? callbacks, object? userData)
    {
        if (m_FullAssetsInCache.TryGetValue(path.FullPath, out byte[]? data))
            callbacks?.ResourceRequestSuccessCallback?.Invoke(path.AssetPath, data, 0, userData);
        else if (m_CacheRequestInfos.Join(path.FullPath, path.AssetPath, callbacks, userData))
            m_CacheStreamAssetReader.ReadCache(path.FullPath);
    }

    /// <summary>Keeps a download, unless it is not cacheable or that version is kept already.</summary>
    private void TryCache(CachePath path, byte[] data)
    {
        if (path.MD5 is null || IsRecorded(path))
            return;

        m_SubAssetsMD5[path.SubPath] = path.MD5;
        m_FullAssetsInCache[path.FullPath] = data;
        m_CacheStreamAssetWriter.WriteCache(path.FullPath, data);
    }

    /// <summary>Drops a file wherever it is: in memory, in the writer's hands or on disk.</summary>
    private void Discard(CachePath path)
    {
        if (path.MD5 is null)
            return;

        Forget(path);
        m_FullAssetsInCache.Remove(path.FullPath);
        m_DiscardedFullPaths.Add(path.FullPath);
        m_CacheStreamAssetWriter.DeleteCache(path.FullPath);
    }

    private bool IsRecorded(CachePath path) => m_SubAssetsMD5.GetValueOrDefault(path.SubPath) == path.MD5;

    private void Forget(CachePath path)
    {
        if (IsRecorded(path))
            m_SubAssetsMD5.Remove(path.SubPath);
    }

    // These four run on the cache's threads, so they only post.
    private void OnCacheStreamAssetWriteSuccess(string fullCachePath) =>
        m_CacheStreamAssetWriteResultDatas.Post(result => result.SetSuccess(fullCachePath));

    private void OnCacheStreamAssetWriteFailure(string fullCachePath, string errorMessage) =>
        m_CacheStreamAssetWriteResultDatas.Post(result => result.SetFailure(fullCachePath, errorMessage));

    private void OnCacheStreamAssetReadSuccess(string fullCachePath, byte[] data) =>
        m_CacheStreamAssetReadResultDatas.Post(result => result.SetSuccess(fullCachePath, data));

    private void OnCacheStreamAssetReadFailure(string fullCachePath, string errorMessage) =>
        m_CacheStreamAssetReadResultDatas.Post(result => result.SetFailure(fullCachePath, errorMessage));

    private void OnWriteResult(CacheStreamAssetWriteResultData result)
    {
        if (result.IsSuccess)
            Log.Info("[VurnPub] {0} Cache Done!", result.FullCachePath);
        else
            Log.Info("[VurnPub] {0}", result.ErrorMessage);

        // The file may have been downloaded again meanwhile, and then it is the later write that counts.
        if (m_CacheStreamAssetWriter.IsWriting(result.FullCachePath))
            return;

        m_FullAssetsInCache.Remove(result.FullCachePath);
        if (!result.IsSuccess)
            Forget(ParseFullPath(result.FullCachePath));
    }

    private void OnReadResult(CacheStreamAssetReadResultData result)
    {
        if (result.IsSuccess)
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
