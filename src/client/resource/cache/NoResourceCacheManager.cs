namespace Vurn.Client.Resource;

/// <summary>The manager of editor resource mode: every request is a fetch, and nothing is kept.</summary>
internal sealed class NoResourceCacheManager : IResourceCacheManager
{
    private readonly UrlRequestTable m_LocalStreamAssetRequestInfos = new();
    private readonly UrlRequestTable m_RemoteResourceRequestInfos = new();
    private readonly string? m_CDNUrl = GameEntry.Require<ConfigComponent>().GetCDNKeyRootUrl();

    public void InitResourceCache(InitResourceCacheCompleteCallback? callback) => callback?.Invoke(true, null);

    public void RequestResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        m_LocalStreamAssetRequestInfos.Request(LocalStreamAssetManager.GetUrl(assetPath), assetPath, callbacks, userData);

    public void RequestRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        // What is no URL at all goes on as it is, for the fetch to refuse it.
        string url = $"{m_CDNUrl}/{assetPath}";
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && !url.StartsWith('/'))
            url = uri.AbsoluteUri;
        m_RemoteResourceRequestInfos.Request(url, assetPath, callbacks, userData);
    }

    public void DiscardResource(string assetPath)
    {
    }

    public void DiscardRemoteResource(string assetPath)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
