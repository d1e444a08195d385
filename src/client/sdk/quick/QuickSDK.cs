namespace Vurn.Client.Sdk;

/// <summary>The channel's login, payment and role reports; its events give JSON texts on the main thread.</summary>
[Scriptable(AllMembers = true)]
public sealed class QuickSDK
{
    private readonly QuickSDKManager m_QuickSDKManager;

    internal QuickSDK(SDKComponent sdkComponent) => m_QuickSDKManager = InitQuickSDKManager(sdkComponent);

    public event Action<string>? QuickSDKInitResult;

    public event Action<string>? QuickSDKLoginResult;

    public event Action<string>? QuickSDKLogoutSuccess;

    public event Action<string>? QuickSDKDoPayResult;

    public event Action<string>? QuickSDKDoBindPhoneResult;

    public event Action<string>? QuickSDKDoUnBindPhoneSuccess;

    public event Action<string>? QuickSDKAdResultAction;

    /// <summary>Results that come before this call are dropped.</summary>
    public void InitQuickSDK() => m_QuickSDKManager.InitSDK();

    public void Login() => m_QuickSDKManager.Login();

    public void Logout() => m_QuickSDKManager.Logout();

    public void Pay(Dictionary<string, object?> payParams) => m_QuickSDKManager.Pay(payParams);

    public void Log(Dictionary<string, object?> logParams) => m_QuickSDKManager.Log(logParams);

    public void Exit() => m_QuickSDKManager.Exit();

    public int GetChannelType() => m_QuickSDKManager.GetChannelType();

    public bool IsFunctionSupported(int funcType) => m_QuickSDKManager.IsFunctionSupported(funcType);

    public string CallFunction(int funcType) => m_QuickSDKManager.CallFunction(funcType);

    public void InitAliyunOneKey(string? secrect) => m_QuickSDKManager.InitAliyunOneKey(secrect);

    public void InitKefu(string? kefuAppID) => m_QuickSDKManager.InitKefu(kefuAppID);

    public void Kefu(Dictionary<string, object?> Params) => m_QuickSDKManager.Kefu(Params);

    public void SetGuestLoginShow(bool show) => m_QuickSDKManager.SetGuestLoginShow(show);

    public void ShowUserCenter() => m_QuickSDKManager.ShowUserCenter();

    public void ShowFloatMenuBtn(bool isLeft, float centerY) => m_QuickSDKManager.ShowFloatMenuBtn(isLeft, centerY);

    public void HideFloatMenuBtn() => m_QuickSDKManager.HideFloatMenuBtn();

    public void SetFloatMenuBtnAlpha(float alpha) => m_QuickSDKManager.SetFloatMenuBtnAlpha(alpha);

    public void DeleteCurrentAccount() => m_QuickSDKManager.DeleteCurrentAccount();

    public void SetNeedAutoLogin(bool autoLogin) => m_QuickSDKManager.SetNeedAutoLogin(autoLogin);

    public void OpenAppComment(string? appid) => m_QuickSDKManager.OpenAppComment(appid);

    public void BindPhone() => m_QuickSDKManager.BindPhone();

    public void InitADSDK(string? adId) => m_QuickSDKManager.InitADSDK(adId);

    public void ShowAd(string? extra) => m_QuickSDKManager.ShowAd(extra);

    public void BDATrackingEvent(string? eventName, string? paramsJson) =>
        m_QuickSDKManager.BDATrackingEvent(eventName, paramsJson);

    public void InitBDA() => m_QuickSDKManager.InitBDA();

    public void InitGDT(string? actionSetId, string? secretKey) => m_QuickSDKManager.InitGDT(actionSetId, secretKey);

    public void ReportGDTFinishQuest(
        string? questID, string? questType, string? questName, int questNumber, string? questDesc, bool isSuccess) =>
        m_QuickSDKManager.ReportGDTFinishQuest(questID, questType, questName, questNumber, questDesc, isSuccess);

    public void LogGDTEvent(string? actionName, string? paramsJson) => m_QuickSDKManager.LogGDTEvent(actionName, paramsJson);

    /// <summary>Raises <see cref="QuickSDKAdResultAction"/> at once, with the text as it is.</summary>
    public void TriggerAdResultAction(string sJson) => OnSDKAdResultAction(sJson);

    private QuickSDKManager InitQuickSDKManager(SDKComponent sdkComponent) => new(sdkComponent)
    {
        QuickSDKInitResultCallback = OnSDKInitResult,
        QuickSDKLoginResultCallback = OnSDKLoginResult,
        QuickSDKLogoutSuccessCallback = OnSDKLogoutSuccess,
        QuickSDKDoPayResultCallback = OnSDKPayResult,
        QuickSDKDoBindPhoneResultCallback = OnSDKBindPhoneResult,
        QuickSDKDoUnBindPhoneSuccessCallback = OnSDKUnBindPhoneSuccess,
        QuickSDKAdCallback = OnSDKAdResultAction,
    };

    private void OnSDKInitResult(string sJson) => QuickSDKInitResult?.Invoke(sJson);

    private void OnSDKLoginResult(string sJson) => QuickSDKLoginResult?.Invoke(sJson);

    private void OnSDKLogoutSuccess(string sJson) => QuickSDKLogoutSuccess?.Invoke(sJson);

    private void OnSDKPayResult(string sJson) => QuickSDKDoPayResult?.Invoke(sJson);

    private void OnSDKBindPhoneResult(string sJson) => QuickSDKDoBindPhoneResult?.Invoke(sJson);

    private void OnSDKUnBindPhoneSuccess(string sJson) => QuickSDKDoUnBindPhoneSuccess?.Invoke(sJson);

    private void OnSDKAdResultAction(string sJson) => QuickSDKAdResultAction?.Invoke(sJson);
}
