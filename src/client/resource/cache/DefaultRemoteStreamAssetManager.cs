namespace Vurn.Client.Resource;

/// <summary>The files on the content-delivery network.</summary>
internal sealed class DefaultRemoteStreamAssetManager : IRemoteStreamAssetManager
{
    public const string NoStreamingAssetsDir = "Web Update Config Has No Key: StreamingAssetsDir";

    private readonly UrlRequestTable m_RemoteStreamAssetRequestInfos = new();
    private readonly UrlRequestTable m_RemoteResourceRequestInfos = new();
    private string? m_CDNRootUrl;
    private string? m_CDNStreamingAssetPath;

    /// <summary>A path below the network's root. An empty folder adds nothing, and a leading slash is dropped.</summary>
    public static string GetRelativePath(string? folder, string path)
    {
        string joined = $"{folder}/{path}";
        return joined.StartsWith('/') ? joined[1..] : joined;
    }

    public void Init()
    {
        var config = GameEntry.Require<ConfigComponent>();
        m_CDNRootUrl = config.GetCDNKeyRootUrl();
        m_CDNStreamingAssetPath = config.LoadWebUpdateConfig("StreamingAssetsDir");
        if (m_CDNStreamingAssetPath is null)
            throw FatalError.Log($"[VurnPub] {NoStreamingAssetsDir}");
    }

    public void LoadRemoteStreamAsset(string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        string url = $"{m_CDNRootUrl}/{GetRelativePath(m_CDNStreamingAssetPath, assetPath)}";
        m_RemoteStreamAssetRequestInfos.Request(url, assetPath, callbacks, userData);
    }

    public void LoadRemoteResource(string assetPath, ResourceRequestCallbacks? callbacks, object? userData) =>
        m_RemoteResourceRequestInfos.Request($"{m_CDNRootUrl}/{assetPath}", assetPath, callbacks, userData);
}
