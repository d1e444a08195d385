/*
 * Keeps the callers that wait for one load and hands each of them the outcome with its own user
 * data. ResourceRequestTable creates one record per key, adds a caller for each request, runs
 * either the success or the failure callbacks, and then releases the record. Both classes are
 * pooled, so a field added to either has to be reset in its Clear. The caller records belong to
 * their request record, whose Clear gives them back.
 */
namespace Vurn.Client.Resource;

/// <summary>The callers that wait for one file, in the order they asked. One that throws is logged and hinders nobody.</summary>
internal sealed class ResourceRequestInfo : IReference
{
    private readonly List<ResourceRequestCallbackInfo> m_ResourceRequestCallbackInfos = [];
    private string m_AssetPath = "";

    /// <param name="assetPath">The first caller's path, which is the one that every caller is told.</param>
    public static ResourceRequestInfo Create(string assetPath)
    {
        var requestInfo = ReferencePool.Acquire<ResourceRequestInfo>();
        requestInfo.m_AssetPath = assetPath;
        return requestInfo;
    }

    public static void Release(ResourceRequestInfo requestInfo) => ReferencePool.Release(requestInfo);

    public void AddResourceRequestCallbackInfo(ResourceRequestCallbacks? callbacks, object? userData) =>
        m_ResourceRequestCallbackInfos.Add(ResourceRequestCallbackInfo.Create(callbacks, userData));

    public void RunResourceRequestSuccessCallbacks(byte[] result)
    {
        // Adding a caller during this loop would make the enumerator throw. That does not happen
        // when a callback asks for the same file, because the table has already let go of this
        // record and creates another.
        foreach (var caller in m_ResourceRequestCallbackInfos)
            EngineLog.Guard((caller, path: m_AssetPath, result), static call => call.caller.Succeed(call.path, call.result));
    }

    public void RunResourceRequestFailureCallbacks(string message)
    {
        foreach (var caller in m_ResourceRequestCallbackInfos)
            EngineLog.Guard((caller, path: m_AssetPath, message), static call => call.caller.Fail(call.path, call.message));
    }

    public void Clear()
    {
        m_AssetPath = "";
        // The callers are released before the list is emptied, since nothing else leads to them
        // afterwards.
        m_ResourceRequestCallbackInfos.ForEach(ResourceRequestCallbackInfo.Release);
        m_ResourceRequestCallbackInfos.Clear();
    }
}

/// <summary>One waiting caller.</summary>
internal sealed class ResourceRequestCallbackInfo : IReference
{
    private ResourceRequestCallbacks? m_ResourceRequestCallbacks;
    private object? m_UserData;
    private double m_StartTime;

    public static ResourceRequestCallbackInfo Create(ResourceRequestCallbacks? callbacks, object? userData)
    {
        var callbackInfo = ReferencePool.Acquire<ResourceRequestCallbackInfo>();
        callbackInfo.m_ResourceRequestCallbacks = callbacks;
        callbackInfo.m_UserData = userData;
        callbackInfo.RecordStartTime();
        return callbackInfo;
    }

    public static void Release(ResourceRequestCallbackInfo callbackInfo) => ReferencePool.Release(callbackInfo);

    /// <summary>
    /// Missing callbacks, or a missing delegate among them, are no error: the outcome is then
    /// simply not told.
    /// </summary>
    public void Succeed(string assetPath, byte[] result) =>
        m_ResourceRequestCallbacks?.ResourceRequestSuccessCallback?.Invoke(assetPath, result, GetDuration(), m_UserData);

    public void Fail(string assetPath, string errorMessage) =>
        m_ResourceRequestCallbacks?.ResourceRequestFailureCallback?.Invoke(assetPath, errorMessage, m_UserData);

    public void Clear()
    {
        m_ResourceRequestCallbacks = null;
        m_UserData = null;
        m_StartTime = 0;
    }

    private void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>
    /// Subtracts in double and narrows only the difference, because a float near 100000 seconds
    /// moves in steps of about 0.008. Asked at 100000.25 and answered at 100000.75, a caller is
    /// told 0.5.
    /// </summary>
    private float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);
}
