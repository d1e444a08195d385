namespace Vurn.Client.Resource;

/// <summary>Lets all who ask for one key (a path or a URL) share one load, and gives each of them its outcome once.</summary>
internal sealed class ResourceRequestTable
{
    private readonly Dictionary<string, ResourceRequestInfo> m_RequestInfos = [];

    /// <summary>Adds a waiting caller. True for the first, who then has to start the load.</summary>
    public bool Join(string key, string assetPath, ResourceRequestCallbacks? callbacks, object? userData)
    {
        bool isFirst = !m_RequestInfos.ContainsKey(key);
        if (isFirst)
            m_RequestInfos.Add(key, ResourceRequestInfo.Create(assetPath));

        m_RequestInfos[key].AddResourceRequestCallbackInfo(callbacks, userData);
        return isFirst;
    }

    public void Succeed(string key, byte[] result) => Complete(key, result, "");

    public void Fail(string key, string errorMessage) => Complete(key, null, errorMessage);

    private void Complete(string key, byte[]? result, string errorMessage)
    {
        // Removed first, so that a callback may ask for the same key again.
        if (!m_RequestInfos.Remove(key, out var requestInfo))
            return;

        if (result is not null)
            requestInfo.RunResourceRequestSuccessCallbacks(result);
        else
            requestInfo.RunResourceRequestFailureCallbacks(errorMessage);
        ResourceRequestInfo.Release(requestInfo);
    }
}
