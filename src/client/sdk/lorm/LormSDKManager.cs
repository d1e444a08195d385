/*
 * Stands between LormSDK and LormSDKInstance: requests pass down, and callbacks come back as JSON
 * through one of three outlets, for initialisation, loading and video. The constructor sets up the
 * SDK's game object, but the handlers are attached only in InitSDK, so nothing is passed on before
 * that. Loading and video results share the shape made by StateJson, while initialisation results
 * have isSuccess in place of state.
 */
using System.Text;

namespace Vurn.Client.Sdk;

/// <summary>Owns the advertising SDK's instance, and turns its thirteen callbacks into three kinds of JSON result.</summary>
internal sealed class LormSDKManager
{
    /// <summary>
    /// These numbers are sent to scripts as "state", so changing one changes what they receive.
    /// Both groups start at 0, so a number has meaning only with its event: 0 is a loaded advert in
    /// one and a shown advert in the other.
    /// </summary>
    public const int LOAD_AD_STATE_LOAD_SUCCESS = 0;
    public const int LOAD_AD_STATE_LOAD_FAILURE = 1;
    public const int LOAD_AD_STATE_CACHED_SUCCESS = 2;

    public const int VEDIO_AD_STATE_SHOW = 0;
    public const int VEDIO_AD_STATE_CLICK = 1;
    public const int VEDIO_AD_STATE_CLOSE = 2;
    public const int VEDIO_AD_STATE_COMPLETE = 3;
    public const int VEDIO_AD_STATE_ERROR = 4;
    public const int VEDIO_AD_STATE_SKIP = 5;
    public const int VEDIO_AD_STATE_REWARD_SUCCESS = 6;
    public const int VEDIO_AD_STATE_REWARD_FAILURE = 7;

    private readonly LormSDKInstance m_LormSDKInstance = new();

    public LormSDKManager(SDKComponent sdkComponent) => m_LormSDKInstance.InitSDKGameObject(sdkComponent.GameObject);

    public Action<string>? LormSDKInitResultCallback { private get; set; }

    public Action<string>? LormSDKLoadAdStateCallback { private get; set; }

    public Action<string>? LormSDKVedioAdStateCallback { private get; set; }

    /// <summary>
    /// Error messages pass through here before they go between quotes in the templates; a quote
    /// mark in one would otherwise end the JSON string early.
    /// </summary>
    public static string EscapeJson(string? s) => SDKJson.AppendEscaped(new StringBuilder(), s).ToString();

    /// <summary>
    /// The handlers are assigned, not added, so a second call does not double the results.
    /// </summary>
    public void InitSDK(string? appID, bool isDebug)
    {
        m_LormSDKInstance.LormSDKInitSuccessCallback = OnInitSuccess;
        m_LormSDKInstance.LormSDKInitFailureCallback = OnInitFailure;
        m_LormSDKInstance.LormSDKLoadAdSuccessCallback = OnLoadAdSuccess;
        m_LormSDKInstance.LormSDKLoadAdFailureCallback = OnLoadAdFailure;
        m_LormSDKInstance.LormSDKCachedAdSuccessCallback = OnCachedAdSuccess;
        m_LormSDKInstance.LormSDKVedioAdShowCallback = OnVedioAdShow;
        m_LormSDKInstance.LormSDKVedioAdClickCallback = OnVedioAdClick;
        m_LormSDKInstance.LormSDKVedioAdCloseCallback = OnVedioAdClose;
        m_LormSDKInstance.LormSDKVedioAdCompleteCallback = OnVedioAdComplete;
        m_LormSDKInstance.LormSDKVedioAdErrorCallback = OnVedioAdError;
        m_LormSDKInstance.LormSDKVedioAdSkipCallback = OnVedioAdSkip;
        m_LormSDKInstance.LormSDKVedioAdRewardSuccessCallback = OnVedioAdRewardSuccess;
        m_LormSDKInstance.LormSDKVedioAdRewardFailureCallback = OnVedioAdRewardFailure;
        // Comes last, so that even the first result finds its handler in place.
        m_LormSDKInstance.InitSDK(appID, isDebug);
    }

    public void ShowAd(string? codeID) => m_LormSDKInstance.ShowAd(codeID);

    public void FireInitResult(string sJson) => LormSDKInitResultCallback?.Invoke(sJson);

    public void FireLoadAdState(string sJson) => LormSDKLoadAdStateCallback?.Invoke(sJson);

    public void FireVedioAdState(string sJson) => LormSDKVedioAdStateCallback?.Invoke(sJson);

    /// <summary>
    /// Doubled braces in the template stand for single ones in the text. State 1 with code 20 and
    /// "no fill" gives {"state":1,"errorCode":20,"errorMsg":"no fill"}.
    /// </summary>
    private static string StateJson(int state, int code = 0, string? msg = null) =>
        TextUtil.Format("""{{"state":{0},"errorCode":{1},"errorMsg":"{2}"}}""", state, code, EscapeJson(msg));

    /// <summary>
    /// This text skips Format, so its braces are single; its keys must stay the same as those in
    /// OnInitFailure.
    /// </summary>
    private void OnInitSuccess() => FireInitResult("""{"isSuccess":true,"errorCode":0,"errorMsg":""}""");

    private void OnInitFailure(int code, string? msg) =>
        FireInitResult(TextUtil.Format("""{{"isSuccess":false,"errorCode":{0},"errorMsg":"{1}"}}""", code, EscapeJson(msg)));

    private void OnLoadAdSuccess() => FireLoadAdState(StateJson(LOAD_AD_STATE_LOAD_SUCCESS));

    private void OnLoadAdFailure(int code, string? msg) => FireLoadAdState(StateJson(LOAD_AD_STATE_LOAD_FAILURE, code, msg));

    private void OnCachedAdSuccess() => FireLoadAdState(StateJson(LOAD_AD_STATE_CACHED_SUCCESS));

    private void OnVedioAdShow() => FireVedioAdState(StateJson(VEDIO_AD_STATE_SHOW));

    private void OnVedioAdClick() => FireVedioAdState(StateJson(VEDIO_AD_STATE_CLICK));

    private void OnVedioAdClose() => FireVedioAdState(StateJson(VEDIO_AD_STATE_CLOSE));

    private void OnVedioAdComplete() => FireVedioAdState(StateJson(VEDIO_AD_STATE_COMPLETE));

    /// <summary>
    /// The SDK gives no details here, so the text has state 4 with errorCode 0. The state marks the
    /// error, not the code.
    /// </summary>
    private void OnVedioAdError() => FireVedioAdState(StateJson(VEDIO_AD_STATE_ERROR));

    private void OnVedioAdSkip() => FireVedioAdState(StateJson(VEDIO_AD_STATE_SKIP));

    private void OnVedioAdRewardSuccess() => FireVedioAdState(StateJson(VEDIO_AD_STATE_REWARD_SUCCESS));

    private void OnVedioAdRewardFailure(int code, string? msg) =>
        FireVedioAdState(StateJson(VEDIO_AD_STATE_REWARD_FAILURE, code, msg));
}
