/*
 * Offers adverts to scripts: requests go down to LormSDKManager, and its three result callbacks
 * come back as three events with the text unchanged. Subscribe before calling InitLormSDK, because
 * a result that finds no subscriber is not kept for later.
 */
namespace Vurn.Client.Sdk;

/// <summary>Video adverts; its events give JSON texts on the main thread.</summary>
[Scriptable(AllMembers = true)]
public sealed class LormSDK
{
    private readonly LormSDKManager m_LormSDKManager;

    internal LormSDK(SDKComponent sdkComponent) => m_LormSDKManager = InitLormSDKManager(sdkComponent);

    public event Action<string>? LormSDKInitResult;

    public event Action<string>? LormSDKLoadAdState;

    public event Action<string>? LormSDKVedioAdState;

    /// <summary>Results that come before this call are dropped.</summary>
    public void InitLormSDK(string? appID, bool isDebug) => m_LormSDKManager.InitSDK(appID, isDebug);

    public void ShowAd(string? codeID) => m_LormSDKManager.ShowAd(codeID);

    /// <summary>
    /// The callbacks are set in the expression that makes the manager, so it is never stored
    /// without them.
    /// </summary>
    private LormSDKManager InitLormSDKManager(SDKComponent sdkComponent) => new(sdkComponent)
    {
        LormSDKInitResultCallback = OnSDKInitResult,
        LormSDKLoadAdStateCallback = OnSDKLoadAdState,
        LormSDKVedioAdStateCallback = OnSDKVedioAdState,
    };

    private void OnSDKInitResult(string sJson) => LormSDKInitResult?.Invoke(sJson);

    private void OnSDKLoadAdState(string sJson) => LormSDKLoadAdState?.Invoke(sJson);

    private void OnSDKVedioAdState(string sJson) => LormSDKVedioAdState?.Invoke(sJson);
}
