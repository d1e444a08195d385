namespace Vurn.Client.Sdk;

/// <summary>Owns the channel SDK's instance, and passes its results on once the SDK has been initialised.</summary>
internal sealed class QuickSDKManager
{
    private readonly QuickSDKInstance m_QuickSDKInstance = new();

    public QuickSDKManager(SDKComponent sdkComponent) => m_QuickSDKInstance.InitSDKGameObject(sdkComponent.GameObject);

    public Action<string>? QuickSDKInitResultCallback { private get; set; }

    public Action<string>? QuickSDKLoginResultCallback { private get; set; }

    public Action<string>? QuickSDKLogoutSuccessCallback { private get; set; }

    public Action<string>? QuickSDKDoPayResultCallback { private get; set; }

    public Action<string>? QuickSDKDoBindPhoneResultCallback { private get; set; }

    public Action<string>? QuickSDKDoUnBindPhoneSuccessCallback { private get; set; }

    public Action<string>? QuickSDKAdCallback { private get; set; }

    public void InitSDK()
    {
        InitSDKCallbacks();
        m_QuickSDKInstance.InitSDK();
    }

    public void Login() => m_QuickSDKInstance.Login();

    public void Logout() => m_QuickSDKInstance.Logout();

    public void Pay(Dictionary<string, object?> payParams) => m_QuickSDKInstance.Pay(payParams);

    public void Log(Dictionary<string, object?> logParams) => m_QuickSDKInstance.Log(logParams);

    public void Exit() => m_QuickSDKInstance.Exit();

    public int GetChannelType() => m_QuickSDKInstance.GetChannelType();

    public bool IsFunctionSupported(int funcType) => m_QuickSDKInstance.IsFunctionSupported(funcType);

    public string CallFunction(int funcType) => m_QuickSDKInstance.CallFunction(funcType);

    public void InitAliyunOneKey(string? secrect) => m_QuickSDKInstance.InitAliyunOneKey(secrect);

    public void InitKefu(string? kefuAppID) => m_QuickSDKInstance.InitKefu(kefuAppID);

    public void Kefu(Dictionary<string, object?> Params) => m_QuickSDKInstance.SDKKefu(Params);

    public void SetGuestLoginShow(bool show) => m_QuickSDKInstance.SetGuestLoginShow(show);

    public void ShowUserCenter() => m_QuickSDKInstance.ShowUserCenter();

    public void ShowFloatMenuBtn(bool isLeft, float centerY) => m_QuickSDKInstance.ShowFloatMenuBtn(isLeft, centerY);

    public void HideFloatMenuBtn() => m_QuickSDKInstance.HideFloatMenuBtn();

    public void SetFloatMenuBtnAlpha(float alpha) => m_QuickSDKInstance.SetFloatMenuBtnAlpha(alpha);

    public void DeleteCurrentAccount() => m_QuickSDKInstance.DeleteCurrentAccount();

    public void SetNeedAutoLogin(bool autoLogin) => m_QuickSDKInstance.SetNeedAutoLogin(autoLogin);

    public void OpenAppComment(string? appid) => m_QuickSDKInstance.OpenAppComment(appid);

    public void BindPhone() => m_QuickSDKInstance.BindPhone();

    public void InitADSDK(string? adId) => m_QuickSDKInstance.PreloadAD(adId);

    public void ShowAd(string? extra) => m_QuickSDKInstance.ShowAD(extra);

    public void BDATrackingEvent(string? eventName, string? paramsJson) =>
        m_QuickSDKInstance.BDATrackingEvent(eventName, paramsJson);

    public void InitBDA() => m_QuickSDKInstance.InitBDA();

    public void InitGDT(string? actionSetId, string? secretKey) => m_QuickSDKInstance.InitGDT(actionSetId, secretKey);

    public void ReportGDTFinishQuest(
        string? questID, string? questType, string? questName, int questNumber, string? questDesc, bool isSuccess) =>
        m_QuickSDKInstance.ReportGDTFinishQuest(questID, questType, questName, questNumber, questDesc, isSuccess);

    public void LogGDTEvent(string? actionName, string? paramsJson) => m_QuickSDKInstance.LogGDTEvent(actionName, paramsJson);

    private void InitSDKCallbacks()
    {
        m_QuickSDKInstance.QuickSDKInitResultCallback = OnInitResult;
        m_QuickSDKInstance.QuickSDKLoginResultCallback = OnLoginResult;
        m_QuickSDKInstance.QuickSDKLogoutCallback = OnLogout;
        m_QuickSDKInstance.QuickSDKPayResultCallback = OnPayResult;
        m_QuickSDKInstance.QuickSDKBindPhoneResultCallback = OnBindPhoneResult;
        m_QuickSDKInstance.QuickSDKUnBindPhoneSuccessCallback = OnUnBindPhoneSuccess;
        m_QuickSDKInstance.QuickSDKAdCallback = OnAdResult;
    }

    private void OnInitResult(string sJson) => QuickSDKInitResultCallback?.Invoke(sJson);

    private void OnLoginResult(string sJson) => QuickSDKLoginResultCallback?.Invoke(sJson);

    private void OnLogout(string sJson) => QuickSDKLogoutSuccessCallback?.Invoke(sJson);

    private void OnPayResult(string sJson) => QuickSDKDoPayResultCallback?.Invoke(sJson);

    private void OnBindPhoneResult(string sJson) => QuickSDKDoBindPhoneResultCallback?.Invoke(sJson);

    private void OnUnBindPhoneSuccess(string sJson) => QuickSDKDoUnBindPhoneSuccessCallback?.Invoke(sJson);

    private void OnAdResult(string sJson) => QuickSDKAdCallback?.Invoke(sJson);
}
