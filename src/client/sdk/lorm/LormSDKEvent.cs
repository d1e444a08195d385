/*
 * Holds one advert callback while it waits in the queue, as a type with optional error details.
 * LormSDKInstance fills it through one of the Set methods and later reads EventType to choose the
 * handler. Each setter, and Clear too, goes through the private Set, which overwrites all three
 * properties, so nothing is left from an earlier use.
 */
namespace Vurn.Client.Sdk;

/// <summary>
/// None is zero and marks an empty event, for which HandleEvent has no case. A new member needs a
/// setter here and a case there.
/// </summary>
internal enum LormSDKEventType : byte
{
    None,
    InitSuccess,
    InitFailure,
    LoadAdSuccess,
    LoadAdFailure,
    CachedAdSuccess,
    VedioAdShow,
    VedioAdClick,
    VedioAdClose,
    VedioAdComplete,
    VedioAdError,
    VedioAdSkip,
    VedioAdRewardSuccess,
    VedioAdRewardFailure,
}

/// <summary>One callback of the advertising SDK; only the failures have a code and a message.</summary>
internal sealed class LormSDKEvent : SDKEventBase
{
    public LormSDKEventType EventType { get; private set; }

    /// <summary>
    /// Zero for the types without error details, so read it only together with EventType.
    /// </summary>
    public int ErrorCode { get; private set; }

    public string? ErrorMsg { get; private set; }

    public override void Clear() => Set(LormSDKEventType.None);

    public LormSDKEvent SetInitSuccess() => Set(LormSDKEventType.InitSuccess);

    public LormSDKEvent SetInitFailure(int errorCode, string? errorMsg) => Set(LormSDKEventType.InitFailure, errorCode, errorMsg);

    public LormSDKEvent SetLoadAdSuccess() => Set(LormSDKEventType.LoadAdSuccess);

    public LormSDKEvent SetLoadAdFailure(int errorCode, string? errorMsg) =>
        Set(LormSDKEventType.LoadAdFailure, errorCode, errorMsg);

    public LormSDKEvent SetCachedAdSuccess() => Set(LormSDKEventType.CachedAdSuccess);

    public LormSDKEvent SetVedioAdShow() => Set(LormSDKEventType.VedioAdShow);

    public LormSDKEvent SetVedioAdClick() => Set(LormSDKEventType.VedioAdClick);

    public LormSDKEvent SetVedioAdClose() => Set(LormSDKEventType.VedioAdClose);

    public LormSDKEvent SetVedioAdComplete() => Set(LormSDKEventType.VedioAdComplete);

    public LormSDKEvent SetVedioAdError() => Set(LormSDKEventType.VedioAdError);

    public LormSDKEvent SetVedioAdSkip() => Set(LormSDKEventType.VedioAdSkip);

    public LormSDKEvent SetVedioAdRewardSuccess() => Set(LormSDKEventType.VedioAdRewardSuccess);

    public LormSDKEvent SetVedioAdRewardFailure(int errorCode, string? errorMsg) =>
        Set(LormSDKEventType.VedioAdRewardFailure, errorCode, errorMsg);

    /// <summary>
    /// Returns the event itself so that taking, filling and queueing one fit in a single
    /// expression.
    /// </summary>
    private LormSDKEvent Set(LormSDKEventType eventType, int errorCode = 0, string? errorMsg = null)
    {
        (EventType, ErrorCode, ErrorMsg) = (eventType, errorCode, errorMsg);
        return this;
    }
}
