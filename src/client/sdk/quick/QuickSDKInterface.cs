namespace Vurn.Client.Sdk;

/// <summary>The channel SDK's operations on one platform, which leaves out those that it does not have.</summary>
internal abstract class QuickSDKInterface
{
    public abstract void SetCallbacks(
        Action initSuccessCallback,
        Action<string?> initFailureCallback,
        Action<string?> loginSuccessCallback,
        Action loginFailureCallback,
        Action logoutCallback,
        Action<bool> payResultCallback);

    public virtual void SetBindPhoneResultCallback(Action<bool> bindPhoneResultCallback)
    {
    }

    public virtual void SetUnBindPhoneSuccessCallback(Action<string?> unBindPhoneSuccessCallback)
    {
    }

    public virtual void SetADCallback(Action<int, string?> adCallback)
    {
    }

    public abstract void InitSDK();

    public abstract void Login();

    public abstract void Logout();

    public abstract void Pay(Dictionary<string, object?> payParams);

    public virtual void Log(Dictionary<string, object?> logParams)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual int GetChannelType() => 0;

    public virtual bool IsFunctionSupported(int funcType) => false;

    public virtual string CallFunction(int funcType) => "";

    public virtual void InitAliyunOneKey(string? secret)
    {
    }

    public virtual void InitKefu(string? kefuAppID)
    {
    }

    public virtual void SDKKefu(Dictionary<string, object?> userExtraData)
    {
    }

    public virtual void SetGuestLoginShow(bool show)
    {
    }

    public virtual void ShowUserCenter()
    {
    }

    public virtual void ShowFloatMenuBtn(bool isLeft, float centerY)
    {
    }

    public virtual void HideFloatMenuBtn()
    {
    }

    public virtual void SetFloatMenuBtnAlpha(float alpha)
    {
    }

    public virtual void DeleteCurrentAccount()
    {
    }

    public virtual void SetNeedAutoLogin(bool autoLogin)
    {
    }

    public virtual void OpenAppComment(string? appid)
    {
    }

    public virtual void BindPhone()
    {
    }

    public virtual void PreloadAD(string? adUnitId)
    {
    }

    public virtual void ShowAD(string? adUnitId)
    {
    }

    public virtual void BDATrackingEvent(string? eventName, string? paramsJson)
    {
    }

    public virtual void InitBDA()
    {
    }

    public virtual void InitGDT(string? actionSetId, string? secretKey)
    {
    }

    public virtual void ReportGDTFinishQuest(
        string? questID, string? questType, string? questName, int questNumber, string? questDesc, bool isSuccess)
    {
    }

    public virtual void LogGDTEvent(string? actionName, string? paramsJson)
    {
    }
}
