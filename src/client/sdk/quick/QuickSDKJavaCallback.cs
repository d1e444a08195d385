using Vurn.SdkHost;

namespace Vurn.Client.Sdk;

/// <summary>Receives the channel SDK's callbacks, on the SDK's threads.</summary>
internal sealed class QuickSDKJavaCallback() : CallbackProxy("QuickSDKCallback")
{
    /// <summary>The implementation that owns this proxy.</summary>
    public QuickAndroidSDK? QuickAndroidSDK { get; private set; }

    public Action? QuickSDKInitSuccessCallback { private get; set; }

    public Action<string?>? QuickSDKInitFailureCallback { private get; set; }

    public Action<string?>? QuickSDKLoginSuccessCallback { private get; set; }

    public Action? QuickSDKLoginFailureCallback { private get; set; }

    public Action? QuickSDKLogoutCallback { private get; set; }

    public Action<bool>? QuickSDKPayResultCallback { private get; set; }

    public void SetQuickAndroidSDK(QuickAndroidSDK quickAndroidSDK) => QuickAndroidSDK = quickAndroidSDK;

    public void OnInitSDKSuccess() => QuickSDKInitSuccessCallback?.Invoke();

    public void OnInitSDKFailure(string? message) => QuickSDKInitFailureCallback?.Invoke(message);

    public void OnSDKLoginSuccess(string? loginJsonResult) => QuickSDKLoginSuccessCallback?.Invoke(loginJsonResult);

    public void OnSDKLoginFailure() => QuickSDKLoginFailureCallback?.Invoke();

    public void OnSDKLogout() => QuickSDKLogoutCallback?.Invoke();

    public void OnSDKPayResult(bool isSuccess) => QuickSDKPayResultCallback?.Invoke(isSuccess);

    protected override bool TryInvoke(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case (nameof(OnInitSDKSuccess), []):
                OnInitSDKSuccess();
                return true;
            case (nameof(OnInitSDKFailure), [string or null]):
                OnInitSDKFailure((string?)arguments[0]);
                return true;
            case (nameof(OnSDKLoginSuccess), [string or null]):
                OnSDKLoginSuccess((string?)arguments[0]);
                return true;
            case (nameof(OnSDKLoginFailure), []):
                OnSDKLoginFailure();
                return true;
            case (nameof(OnSDKLogout), []):
                OnSDKLogout();
                return true;
            case (nameof(OnSDKPayResult), [bool isSuccess]):
                OnSDKPayResult(isSuccess);
                return true;
            default:
                return false;
        }
    }
}
