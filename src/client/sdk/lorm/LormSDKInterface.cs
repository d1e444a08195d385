/*
 * Keeps the platform calls apart from the queueing in LormSDKInstance, which holds its
 * LormAndroidSDK as this type. An implementation gets its callbacks before InitSDK and may call
 * them on any thread, because the instance merely queues what they bring.
 */
namespace Vurn.Client.Sdk;

/// <summary>The advertising SDK's operations on one platform.</summary>
internal abstract class LormSDKInterface
{
    public abstract void SetCallbacks(
        Action initSuccessCallback,
        Action<int, string?> initFailureCallback,
        Action loadAdSuccessCallback,
        Action<int, string?> loadAdFailureCallback,
        Action cachedAdSuccessCallback,
        Action vedioAdShowCallback,
        Action vedioAdClickCallback,
        Action vedioAdCloseCallback,
        Action vedioAdCompleteCallback,
        Action vedioAdErrorCallback,
        Action vedioAdSkipCallback,
        Action vedioRewardSuccessCallback,
        Action<int, string?> vedioRewardFailureCallback);

    public abstract void InitSDK(string? appID, bool isDebug);

    public abstract void ShowAd(string? codeID);
}
