/*
 * Passes advert callbacks from the SDK's threads to the game through the event queue of
 * SDKInstanceBase. The constructor gives the On methods to the platform object; each takes an
 * event, fills it and queues it, and HandleEvent later turns it back into a call of the matching
 * callback property. Requests take no queue: InitSDK and ShowAd call the platform object directly
 * on the caller's thread. The properties are read when an event is handled, not when it is queued,
 * so they may be set after construction.
 */
namespace Vurn.Client.Sdk;

/// <summary>Queues the advertising SDK's callbacks from any thread, and passes them on on the main thread.</summary>
internal sealed class LormSDKInstance : SDKInstanceBase
{
    /// <summary>
    /// The only place here that names a platform's class; the rest works through the abstract type.
    /// </summary>
    private readonly LormSDKInterface m_LormSDKInterface = new LormAndroidSDK();

    /// <summary>
    /// The arguments go by position, and ten of the thirteen have the same type, Action. Swapping
    /// two of those, such as click and close, would still compile but report the wrong state.
    /// </summary>
    public LormSDKInstance() => m_LormSDKInterface.SetCallbacks(
        OnInitSuccess, OnInitFailure, OnLoadAdSuccess, OnLoadAdFailure, OnCachedAdSuccess,
        OnVedioAdShow, OnVedioAdClick, OnVedioAdClose, OnVedioAdComplete, OnVedioAdError, OnVedioAdSkip,
        OnVedioAdRewardSuccess, OnVedioAdRewardFailure);

    /// <summary>
    /// Like the other callback properties, it can be set from outside but read only here. If it is
    /// null when its event is handled, that event is dropped.
    /// </summary>
    public Action? LormSDKInitSuccessCallback { private get; set; }

    public Action<int, string?>? LormSDKInitFailureCallback { private get; set; }

    public Action? LormSDKLoadAdSuccessCallback { private get; set; }

    public Action<int, string?>? LormSDKLoadAdFailureCallback { private get; set; }

    public Action? LormSDKCachedAdSuccessCallback { private get; set; }

    public Action? LormSDKVedioAdShowCallback { private get; set; }

    public Action? LormSDKVedioAdClickCallback { private get; set; }

    public Action? LormSDKVedioAdCloseCallback { private get; set; }

    public Action? LormSDKVedioAdCompleteCallback { private get; set; }

    public Action? LormSDKVedioAdErrorCallback { private get; set; }

    public Action? LormSDKVedioAdSkipCallback { private get; set; }

    public Action? LormSDKVedioAdRewardSuccessCallback { private get; set; }

    public Action<int, string?>? LormSDKVedioAdRewardFailureCallback { private get; set; }

    public void InitSDKGameObject(GameObject? parentGO)
    {
        EngineLog.Info("[LormSDK] InitSDKGameObject");
        CreateSDKGameObject<LormSDKComponent>(parentGO, "LormSDK");
    }

    /// <summary>
    /// When there is no current activity, the platform object's exception passes through to the
    /// caller; it does not become an InitFailure event.
    /// </summary>
    public void InitSDK(string? appID, bool isDebug)
    {
        EngineLog.Info($"[LormSDK] InitSDK: {appID}");
        m_LormSDKInterface.InitSDK(appID, isDebug);
    }

    public void ShowAd(string? codeID)
    {
        EngineLog.Info($"[LormSDK] ShowAd: {codeID}");
        m_LormSDKInterface.ShowAd(codeID);
    }

    /// <summary>
    /// This and the On methods below may run on an SDK thread, so they touch only the event and the
    /// queue. The event is filled before AddEvent, since the main thread may read it once it is
    /// queued.
    /// </summary>
    public void OnInitSuccess() => AddEvent(Alloc().SetInitSuccess());

    /// <summary>
    /// For example, code 3 with "x" is queued as InitFailure, 3, "x", and HandleEvent later calls
    /// LormSDKInitFailureCallback(3, "x").
    /// </summary>
    public void OnInitFailure(int code, string? msg) => AddEvent(Alloc().SetInitFailure(code, msg));

    public void OnLoadAdSuccess() => AddEvent(Alloc().SetLoadAdSuccess());

    public void OnLoadAdFailure(int code, string? msg) => AddEvent(Alloc().SetLoadAdFailure(code, msg));

    public void OnCachedAdSuccess() => AddEvent(Alloc().SetCachedAdSuccess());

    public void OnVedioAdShow() => AddEvent(Alloc().SetVedioAdShow());

    public void OnVedioAdClick() => AddEvent(Alloc().SetVedioAdClick());

    public void OnVedioAdClose() => AddEvent(Alloc().SetVedioAdClose());

    public void OnVedioAdComplete() => AddEvent(Alloc().SetVedioAdComplete());

    public void OnVedioAdError() => AddEvent(Alloc().SetVedioAdError());

    public void OnVedioAdSkip() => AddEvent(Alloc().SetVedioAdSkip());

    public void OnVedioAdRewardSuccess() => AddEvent(Alloc().SetVedioAdRewardSuccess());

    public void OnVedioAdRewardFailure(int code, string? msg) => AddEvent(Alloc().SetVedioAdRewardFailure(code, msg));

    /// <summary>
    /// Gives the base class events of this type, on which the casts in HandleEvent and Alloc rely.
    /// </summary>
    protected override SDKEventBase CreateEvent() => new LormSDKEvent();

    protected override void HandleEvent(SDKEventBase sdkEvent)
    {
        var adEvent = (LormSDKEvent)sdkEvent;
        // There is no default case: an event of type None, or of a new type without a case, is
        // passed over silently.
        switch (adEvent.EventType)
        {
            case LormSDKEventType.InitSuccess:
                LormSDKInitSuccessCallback?.Invoke();
                break;
            case LormSDKEventType.InitFailure:
                // The handler gets the values and not the event, so it keeps no hold on an object
                // that may be filled again.
                LormSDKInitFailureCallback?.Invoke(adEvent.ErrorCode, adEvent.ErrorMsg);
                break;
            case LormSDKEventType.LoadAdSuccess:
                LormSDKLoadAdSuccessCallback?.Invoke();
                break;
            case LormSDKEventType.LoadAdFailure:
                LormSDKLoadAdFailureCallback?.Invoke(adEvent.ErrorCode, adEvent.ErrorMsg);
                break;
            case LormSDKEventType.CachedAdSuccess:
                LormSDKCachedAdSuccessCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdShow:
                LormSDKVedioAdShowCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdClick:
                LormSDKVedioAdClickCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdClose:
                LormSDKVedioAdCloseCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdComplete:
                LormSDKVedioAdCompleteCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdError:
                LormSDKVedioAdErrorCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdSkip:
                LormSDKVedioAdSkipCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdRewardSuccess:
                LormSDKVedioAdRewardSuccessCallback?.Invoke();
                break;
            case LormSDKEventType.VedioAdRewardFailure:
                LormSDKVedioAdRewardFailureCallback?.Invoke(adEvent.ErrorCode, adEvent.ErrorMsg);
                break;
        }
    }

    private LormSDKEvent Alloc() => (LormSDKEvent)AllocEvent();
}
