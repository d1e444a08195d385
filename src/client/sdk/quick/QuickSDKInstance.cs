namespace Vurn.Client.Sdk;

/// <summary>Queues the channel SDK's results from any thread, and turns them into JSON on the main thread.</summary>
internal sealed class QuickSDKInstance : SDKInstanceBase
{
    private readonly QuickSDKInterface m_QuickSDKInterface = new QuickAndroidSDK();

    public QuickSDKInstance()
    {
        m_QuickSDKInterface.SetCallbacks(
            OnInitSDKSuccess, OnInitSDKFailure, OnLoginSuccess, OnLoginFailure, OnLogout, OnPayResult);
        m_QuickSDKInterface.SetADCallback(OnADResult);
    }

    public Action<string>? QuickSDKInitResultCallback { private get; set; }

    public Action<string>? QuickSDKLoginResultCallback { private get; set; }

    public Action<string>? QuickSDKLogoutCallback { private get; set; }

    public Action<string>? QuickSDKPayResultCallback { private get; set; }

    public Action<string>? QuickSDKBindPhoneResultCallback { private get; set; }

    public Action<string>? QuickSDKUnBindPhoneSuccessCallback { private get; set; }

    public Action<string>? QuickSDKAdCallback { private get; set; }

    public void InitSDKGameObject(GameObject? parentGO)
    {
        EngineLog.Info("[QuickSDK] InitSDKGameObject");
        CreateSDKGameObject<QuickSDKComponent>(parentGO, "QuickSDK");
    }

    public void InitSDK()
    {
        EngineLog.Info("[QuickSDK] InitSDK");
        m_QuickSDKInterface.InitSDK();
    }

    public void Login() => m_QuickSDKInterface.Login();

    public void Logout() => m_QuickSDKInterface.Logout();

    public void Pay(Dictionary<string, object?> payParams) => m_QuickSDKInterface.Pay(payParams);

    public void Log(Dictionary<string, object?> logParams) => m_QuickSDKInterface.Log(logParams);

    public void Exit() => m_QuickSDKInterface.Exit();

    public int GetChannelType() => m_QuickSDKInterface.GetChannelType();

    public bool IsFunctionSupported(int funcType) => m_QuickSDKInterface.IsFunctionSupported(funcType);

    public string CallFunction(int funcType) => m_QuickSDKInterface.CallFunction(funcType);

    public void InitAliyunOneKey(string? secret) => m_QuickSDKInterface.InitAliyunOneKey(secret);

    public void InitKefu(string? kefuAppID) => m_QuickSDKInterface.InitKefu(kefuAppID);

    public void SDKKefu(Dictionary<string, object?> userExtraData) => m_QuickSDKInterface.SDKKefu(userExtraData);

    public void SetGuestLoginShow(bool show) => m_QuickSDKInterface.SetGuestLoginShow(show);

    public void ShowUserCenter() => m_QuickSDKInterface.ShowUserCenter();

    public void ShowFloatMenuBtn(bool isLeft, float centerY) => m_QuickSDKInterface.ShowFloatMenuBtn(isLeft, centerY);

    public void HideFloatMenuBtn() => m_QuickSDKInterface.HideFloatMenuBtn();

    public void SetFloatMenuBtnAlpha(float alpha) => m_QuickSDKInterface.SetFloatMenuBtnAlpha(alpha);

    public void DeleteCurrentAccount() => m_QuickSDKInterface.DeleteCurrentAccount();

    public void SetNeedAutoLogin(bool autoLogin) => m_QuickSDKInterface.SetNeedAutoLogin(autoLogin);

    public void OpenAppComment(string? appid) => m_QuickSDKInterface.OpenAppComment(appid);

    public void BindPhone() => m_QuickSDKInterface.BindPhone();

    public void PreloadAD(string? adUnitId) => m_QuickSDKInterface.PreloadAD(adUnitId);

    public void ShowAD(string? adUnitId) => m_QuickSDKInterface.ShowAD(adUnitId);

    public void BDATrackingEvent(string? eventName, string? paramsJson) =>
        m_QuickSDKInterface.BDATrackingEvent(eventName, paramsJson);

    public void InitBDA() => m_QuickSDKInterface.InitBDA();

    public void InitGDT(string? actionSetId, string? secretKey) => m_QuickSDKInterface.InitGDT(actionSetId, secretKey);

    public void ReportGDTFinishQuest(
        string? questID, string? questType, string? questName, int questNumber, string? questDesc, bool isSuccess) =>
        m_QuickSDKInterface.ReportGDTFinishQuest(questID, questType, questName, questNumber, questDesc, isSuccess);

    public void LogGDTEvent(string? actionName, string? paramsJson) => m_QuickSDKInterface.LogGDTEvent(actionName, paramsJson);

    public void OnInitSDKSuccess() => Enqueue(() => FireInitResult(true, "success"));

    public void OnInitSDKFailure(string? message) => Enqueue(() => FireInitResult(false, message));

    public void OnLoginSuccess(string? jsonResult) => Enqueue(() => FireLoginResult(true, jsonResult));

    public void OnLoginFailure() => Enqueue(() => FireLoginResult(false, null));

    public void OnLogout() => Enqueue(() => QuickSDKLogoutCallback?.Invoke(SDKJson.Encode([])));

    public void OnPayResult(bool isSuccess) =>
        Enqueue(() => QuickSDKPayResultCallback?.Invoke(SDKJson.Encode(new() { ["isSuccess"] = isSuccess })));

    public void OnBindPhoneResult(bool isSuccess) =>
        Enqueue(() => QuickSDKBindPhoneResultCallback?.Invoke(SDKJson.Encode(new() { ["isSuccess"] = isSuccess })));

    public void OnUnBindPhoneSuccess(string? uid) =>
        Enqueue(() => QuickSDKUnBindPhoneSuccessCallback?.Invoke(SDKJson.Encode(new() { ["uid"] = uid })));

    public void OnADResult(int code, string? msg) =>
        Enqueue(() => QuickSDKAdCallback?.Invoke(SDKJson.Encode(new() { ["code"] = code, ["msg"] = msg })));

    protected override SDKEventBase CreateEvent() => new QuickSDKEvent();

    protected override void HandleEvent(SDKEventBase sdkEvent) => ((QuickSDKEvent)sdkEvent).Invoke();

    private void Enqueue(Action callback)
    {
        var sdkEvent = (QuickSDKEvent)AllocEvent();
        sdkEvent.Set(callback);
        AddEvent(sdkEvent);
    }

    private void FireInitResult(bool isSuccess, string? message) =>
        QuickSDKInitResultCallback?.Invoke(SDKJson.Encode(new() { ["isSuccess"] = isSuccess, ["message"] = message }));

    private void FireLoginResult(bool isSuccess, string? loginJsonResult) =>
        QuickSDKLoginResultCallback?.Invoke(
            SDKJson.Encode(new() { ["isSuccess"] = isSuccess, ["loginJsonResult"] = loginJsonResult }));
}
