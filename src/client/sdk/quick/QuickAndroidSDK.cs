using Vurn.SdkHost;

namespace Vurn.Client.Sdk;

/// <summary>Calls the channel SDK through the activity. Without an activity it does nothing.</summary>
internal sealed class QuickAndroidSDK : QuickSDKInterface
{
    private readonly QuickSDKJavaCallback m_JavaCallback = new();
    private IActivity? m_MainActivity;

    public QuickAndroidSDK() => m_JavaCallback.SetQuickAndroidSDK(this);

    public override void SetCallbacks(
        Action initSuccessCallback,
        Action<string?> initFailureCallback,
        Action<string?> loginSuccessCallback,
        Action loginFailureCallback,
        Action logoutCallback,
        Action<bool> payResultCallback)
    {
        m_JavaCallback.QuickSDKInitSuccessCallback = initSuccessCallback;
        m_JavaCallback.QuickSDKInitFailureCallback = initFailureCallback;
        m_JavaCallback.QuickSDKLoginSuccessCallback = loginSuccessCallback;
        m_JavaCallback.QuickSDKLoginFailureCallback = loginFailureCallback;
        m_JavaCallback.QuickSDKLogoutCallback = logoutCallback;
        m_JavaCallback.QuickSDKPayResultCallback = payResultCallback;
    }

    public override void InitSDK() => Call("QuickSDKInit", m_JavaCallback);

    public override void Login() => Call("QuickSDKLogin");

    public override void Logout() => Call("QuickSDKLogout");

    public override void Exit() => Call("QuickSDKExit");

    public override int GetChannelType() => (int?)Call("QuickSDKGetChannelType") ?? 0;

    public override bool IsFunctionSupported(int funcType) => (bool?)Call("QuickSDKIsFunctionSupported", funcType) ?? false;

    public override string CallFunction(int funcType) => (string?)Call("QuickSDKCallFunction", funcType) ?? "";

    public override void Pay(Dictionary<string, object?> payParams)
    {
        if (EnsureActivity())
            Send("QuickSDKPay", "QuickSDKPayParam", QuickSDKParams.ForPay(payParams));
    }

    public override void Log(Dictionary<string, object?> logParams)
    {
        if (EnsureActivity())
            Send("QuickSDKLog", "QuickSDKLogParam", QuickSDKParams.ForLog(logParams));
    }

    public override void SDKKefu(Dictionary<string, object?> userExtraData)
    {
        if (EnsureActivity())
            Send("QuickSDKKefu", "QuickSDKLogParam", QuickSDKParams.ForKefu(userExtraData));
    }

    private object? Call(string method, params object?[] arguments) =>
        EnsureActivity() ? m_MainActivity!.Call(method, arguments) : null;

    private void Send(string method, string className, (string Setter, object Value)[] setters)
    {
        var parameter = m_MainActivity!.CreateObject(className);
        foreach (var (setter, value) in setters)
            parameter.Call(setter, value);
        m_MainActivity.Call(method, parameter);
    }

    private bool EnsureActivity()
    {
        try
        {
            m_MainActivity ??= ActivityHost.GetCurrentActivity();
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"[QuickSDK] EnsureActivity failed: {exception.Message}");
        }

        return m_MainActivity is not null;
    }
}
