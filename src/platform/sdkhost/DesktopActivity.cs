namespace Vurn.SdkHost;

/// <summary>The activity of a machine without the SDKs: they start, and every login, payment and advert fails.</summary>
internal sealed class DesktopActivity : IActivity
{
    private const int NoAdvertsCode = -1;

    private CallbackProxy? m_Channel;
    private CallbackProxy? m_Adverts;
    private Task m_LastAnswer = Task.CompletedTask;

    public IHostObject CreateObject(string className) => new ParameterObject();

    public object? Call(string method, params object?[] arguments)
    {
        // The name alone: arguments carry keys, orders and what identifies a player.
        EngineLog.Info($"[SdkHost] {method}");
        switch (method, arguments)
        {
            case ("QuickSDKInit", [CallbackProxy proxy]):
                m_Channel = proxy;
                return Answer(m_Channel, "OnInitSDKSuccess");
            case ("QuickSDKLogin", []):
                return Answer(m_Channel, "OnSDKLoginFailure");
            case ("QuickSDKLogout", []):
                return Answer(m_Channel, "OnSDKLogout");
            case ("QuickSDKPay", [ParameterObject]):
                return Answer(m_Channel, "OnSDKPayResult", false);
            case ("QuickSDKGetChannelType", []):
                return 0;
            case ("QuickSDKIsFunctionSupported", [int]):
                return false;
            case ("QuickSDKExit", []) or ("QuickSDKCallFunction", [int]) or ("QuickSDKLog" or "QuickSDKKefu", [ParameterObject]):
                return null;
            case ("LormSDKInit", [_, bool, CallbackProxy proxy]):
                m_Adverts = proxy;
                return Answer(m_Adverts, "OnInitSDKSuccess");
            case ("LormSDKShowAd", [_]):
                return Answer(m_Adverts, "OnLoadAdFailure", NoAdvertsCode, "There are no adverts on the desktop.");
            default:
                throw new MissingMethodException(nameof(DesktopActivity), method);
        }
    }

    /// <summary>Reports from another thread, after every earlier answer. The call itself has no result.</summary>
    private object? Answer(CallbackProxy? proxy, string method, params object?[] arguments)
    {
        if (proxy is null)
        {
            EngineLog.Warning($"[SdkHost] Nobody receives {method}: the SDK has not been initialised.");
            return null;
        }

        m_LastAnswer = m_LastAnswer.ContinueWith(
            _ => EngineLog.Guard(proxy, target => target.Invoke(method, arguments)), TaskScheduler.Default);
        return null;
    }

    /// <summary>Keeps nothing, since there is no service to send it to.</summary>
    private sealed class ParameterObject : IHostObject
    {
        public object? Call(string method, params object?[] arguments) =>
            method.StartsWith("set", StringComparison.Ordinal) && arguments.Length == 1
                ? null
                : throw new MissingMethodException(nameof(ParameterObject), method);
    }
}
