/*
 * Turns calls that arrive as a method name with loose arguments into calls of typed actions.
 * TryInvoke picks the case that fits both and runs the matching On method, which invokes its
 * action if one is set. LormAndroidSDK sets the actions before it hands this object to the
 * activity. They lead to LormSDKInstance, which only queues the result, so little is done on the
 * calling thread.
 */
using Vurn.SdkHost;

namespace Vurn.Client.Sdk;

/// <summary>Receives the advertising SDK's callbacks, on the SDK's threads.</summary>
internal sealed class LormSDKJavaCallback() : CallbackProxy("LormSDKCallback")
{
    /// <summary>
    /// Null until SetCallbacks has run; a call that comes while an action is null has no effect.
    /// </summary>
    public Action? InitSuccessCallback { private get; set; }

    public Action<int, string?>? InitFailureCallback { private get; set; }

    public Action? LoadAdSuccessCallback { private get; set; }

    public Action<int, string?>? LoadAdFailureCallback { private get; set; }

    public Action? CachedAdSuccessCallback { private get; set; }

    public Action? VedioAdShowCallback { private get; set; }

    public Action? VedioAdClickCallback { private get; set; }

    public Action? VedioAdCloseCallback { private get; set; }

    public Action? VedioAdCompleteCallback { private get; set; }

    public Action? VedioAdErrorCallback { private get; set; }

    public Action? VedioAdSkipCallback { private get; set; }

    public Action? VedioAdRewardSuccessCallback { private get; set; }

    public Action<int, string?>? VedioAdRewardFailureCallback { private get; set; }

    /// <summary>
    /// TryInvoke matches these methods by nameof, so renaming one also changes the name that the
    /// SDK's side has to call.
    /// </summary>
    public void OnInitSDKSuccess() => InitSuccessCallback?.Invoke();

    public void OnInitSDKFailure(int code, string? msg) => InitFailureCallback?.Invoke(code, msg);

    public void OnLoadAdSuccess() => LoadAdSuccessCallback?.Invoke();

    public void OnLoadAdFailure(int code, string? msg) => LoadAdFailureCallback?.Invoke(code, msg);

    public void OnCachedAdSuccess() => CachedAdSuccessCallback?.Invoke();

    public void OnVedioAdShow() => VedioAdShowCallback?.Invoke();

    public void OnVedioAdClick() => VedioAdClickCallback?.Invoke();

    public void OnVedioAdClose() => VedioAdCloseCallback?.Invoke();

    public void OnVedioAdComplete() => VedioAdCompleteCallback?.Invoke();

    public void OnVedioAdError() => VedioAdErrorCallback?.Invoke();

    public void OnVedioAdSkip() => VedioAdSkipCallback?.Invoke();

    public void OnVedioAdRewardSuccess() => VedioAdRewardSuccessCallback?.Invoke();

    public void OnVedioAdRewardFailure(int code, string? msg) => VedioAdRewardFailureCallback?.Invoke(code, msg);

    /// <summary>
    /// True means that a case matched, even if its action was null and nothing ran.
    /// </summary>
    protected override bool TryInvoke(string method, object?[] arguments)
    {
        // Name, argument count and types must all fit, and the code must be a boxed int.
        // "OnLoadAdFailure" with 7 and null calls OnLoadAdFailure(7, null), while the same name
        // with "7" and null matches nothing.
        switch (method, arguments)
        {
            case (nameof(OnInitSDKSuccess), []):
                OnInitSDKSuccess();
                return true;
            // A pattern with "or" cannot bind a variable, so the message is read from the array
            // again; the cast cannot fail after the match.
            case (nameof(OnInitSDKFailure), [int code, string or null]):
                OnInitSDKFailure(code, (string?)arguments[1]);
                return true;
            case (nameof(OnLoadAdSuccess), []):
                OnLoadAdSuccess();
                return true;
            case (nameof(OnLoadAdFailure), [int code, string or null]):
                OnLoadAdFailure(code, (string?)arguments[1]);
                return true;
            case (nameof(OnCachedAdSuccess), []):
                OnCachedAdSuccess();
                return true;
            case (nameof(OnVedioAdShow), []):
                OnVedioAdShow();
                return true;
            case (nameof(OnVedioAdClick), []):
                OnVedioAdClick();
                return true;
            case (nameof(OnVedioAdClose), []):
                OnVedioAdClose();
                return true;
            case (nameof(OnVedioAdComplete), []):
                OnVedioAdComplete();
                return true;
            case (nameof(OnVedioAdError), []):
                OnVedioAdError();
                return true;
            case (nameof(OnVedioAdSkip), []):
                OnVedioAdSkip();
                return true;
            case (nameof(OnVedioAdRewardSuccess), []):
                OnVedioAdRewardSuccess();
                return true;
            case (nameof(OnVedioAdRewardFailure), [int code, string or null]):
                OnVedioAdRewardFailure(code, (string?)arguments[1]);
                return true;
            // Unknown names and unfitting arguments end here and give false, not an exception.
            default:
                return false;
        }
    }
}
