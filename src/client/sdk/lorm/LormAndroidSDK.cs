/*
 * Forwards advert requests to methods of the current Android activity. SetCallbacks fills one
 * LormSDKJavaCallback, InitSDK hands that object to the activity, and ShowAd uses the activity
 * that InitSDK kept. They are needed in that order: a result that finds no handler is dropped, and
 * ShowAd without an activity is only logged.
 */
using Vurn.SdkHost;

namespace Vurn.Client.Sdk;

/// <summary>Calls the advertising SDK through the activity, which it looks up anew at each initialisation.</summary>
internal sealed class LormAndroidSDK : LormSDKInterface
{
    /// <summary>
    /// The same object goes along at each InitSDK, so handlers set once also serve a repeated
    /// initialisation.
    /// </summary>
    private readonly LormSDKJavaCallback m_JavaCallback = new();
    private IActivity? m_MainActivity;

    public override void SetCallbacks(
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
        Action<int, string?> vedioRewardFailureCallback)
    {
        m_JavaCallback.InitSuccessCallback = initSuccessCallback;
        m_JavaCallback.InitFailureCallback = initFailureCallback;
        m_JavaCallback.LoadAdSuccessCallback = loadAdSuccessCallback;
        m_JavaCallback.LoadAdFailureCallback = loadAdFailureCallback;
        m_JavaCallback.CachedAdSuccessCallback = cachedAdSuccessCallback;
        m_JavaCallback.VedioAdShowCallback = vedioAdShowCallback;
        m_JavaCallback.VedioAdClickCallback = vedioAdClickCallback;
        m_JavaCallback.VedioAdCloseCallback = vedioAdCloseCallback;
        m_JavaCallback.VedioAdCompleteCallback = vedioAdCompleteCallback;
        m_JavaCallback.VedioAdErrorCallback = vedioAdErrorCallback;
        m_JavaCallback.VedioAdSkipCallback = vedioAdSkipCallback;
        m_JavaCallback.VedioAdRewardSuccessCallback = vedioRewardSuccessCallback;
        m_JavaCallback.VedioAdRewardFailureCallback = vedioRewardFailureCallback;
    }

    public override void InitSDK(string? appID, bool isDebug)
    {
        m_MainActivity = ActivityHost.GetCurrentActivity();
        // The field is overwritten before this test, so after a failed call ShowAd reports "not
        // init" even if an earlier InitSDK had succeeded.
        if (m_MainActivity is null)
            throw new VurnException("[LormSDK] InitSDK failed: there is no current activity.");

        m_MainActivity.Call("LormSDKInit", appID, isDebug, m_JavaCallback);
    }

    public override void ShowAd(string? codeID)
    {
        // This is logged and not thrown, and no advert callback is raised for it.
        if (m_MainActivity is null)
            EngineLog.Error("[LormSDK] ShowAd failed: not init. Call InitSDK first.");
        else
            m_MainActivity.Call("LormSDKShowAd", [codeID]);
    }
}
