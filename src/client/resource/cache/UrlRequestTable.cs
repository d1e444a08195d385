/*
 * Shares one fetch among all who ask for the same URL while it is pending. Request starts a fetch
 * only for the first of them.
 */
using Vurn.Client.Net;

namespace Vurn.Client.Resource;

/// <summary>Fetches files by URL, from the package or the network, and answers under their asset paths.</summary>
internal sealed class UrlRequestTable
{
    private readonly NetComponent m_NetComponent = GameEntry.Require<NetComponent>();
    private readonly ResourceRequestTable m_Requests = new();
    private readonly WebRequestCallbacks m_WebRequestCallbacks;

    /// <summary>
    /// One pair of callbacks serves every fetch, since the URL it reports is the table's key.
    /// </summary>
    public UrlRequestTable() => m_WebRequestCallbacks = new WebRequestCallbacks(
        (url, result, _, _) => m_Requests.Succeed(url, result),
        (url, errorMessage, _) => m_Requests.Fail(url!, errorMessage));

    public void Request(string url, string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        if (m_Requests.Join(url, assetPath, callbacks, userData))
            m_NetComponent.RequestResource(url, m_WebRequestCallbacks, null);
    }
}
