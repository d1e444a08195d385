/*
 * Forwards script calls to a VurnPubSDKInstance that each object creates for itself. The answers
 * are constants of that instance: platform checks give false, and the other queries give null or
 * 0. Apart from the instance, the only state is the list of subscribers of each event.
 */
namespace Vurn.Client.Sdk;

/// <summary>What scripts may ask of a web build's page; only opening a URL and logging do anything in a native build.</summary>
[Scriptable(AllMembers = true)]
public sealed class VurnPubSDK
{
    private readonly VurnPubSDKInstance m_VurnPubSDKInstance = new();

    /// <summary>
    /// The argument must not be null, because its GameObject is read even though InitSDKGameObject
    /// ignores it. No component is attached, so none runs the instance's Update.
    /// </summary>
    public VurnPubSDK(SDKComponent sdkComponent) => m_VurnPubSDKInstance.InitSDKGameObject(sdkComponent.GameObject);

#pragma warning disable CS0067 // Scripts shared with a web build subscribe; a native build never raises these.
    /// <summary>
    /// Subscribing still stores the handler, so this object keeps the subscriber reachable until it
    /// unsubscribes.
    /// </summary>
    public event EventHandler<AfterEnterForegroundEventArgs>? VurnPubSDKOnEnterForeground;

    public event EventHandler<BeforeEnterBackgroundEventArgs>? VurnPubSDKOnEnterBackground;

    public event EventHandler<NoParamEventArgs>? VurnPubSDKOnQuitGame;

    public event EventHandler<NoParamEventArgs>? VurnPubSDKScreenSizeChange;

    public event EventHandler<AudioInterruptEventArgs>? VurnPubSDKAudioInterrupt;
#pragma warning restore CS0067

    public bool IsH5IOS() => m_VurnPubSDKInstance.IsIOS();

    public bool IsH5Android() => m_VurnPubSDKInstance.IsAndroid();

    public bool IsH5Harmony() => m_VurnPubSDKInstance.IsHarmony();

    /// <summary>
    /// False on a phone too, as the answer does not depend on the device.
    /// </summary>
    public bool IsH5Mobile() => m_VurnPubSDKInstance.IsMobile();

    public void H5SetLocalStorage(string? key, string? value) => m_VurnPubSDKInstance.SetLocalStorage(key, value);

    /// <summary>
    /// Null for every key, even straight after H5SetLocalStorage with the same key, so a script
    /// must be ready for a value that was not kept.
    /// </summary>
    public string? H5GetLocalStorage(string? key) => m_VurnPubSDKInstance.GetLocalStorage(key);

    public void H5RemoveLocalStorage(string? key) => m_VurnPubSDKInstance.RemoveLocalStorage(key);

    public void H5EnableNoSleep() => m_VurnPubSDKInstance.EnableNoSleep();

    public void H5DisableNoSleep() => m_VurnPubSDKInstance.DisableNoSleep();

    public void H5OpenVConsole() => m_VurnPubSDKInstance.OpenVConsole();

    public void H5CloseVConsole() => m_VurnPubSDKInstance.CloseVConsole();

    public string? H5GetOrientation() => m_VurnPubSDKInstance.GetOrientation();

    public float H5GetHarmonySafeHeight() => m_VurnPubSDKInstance.GetHarmonySafeHeight();

    public bool IsWebSubPlatform(string? subPlatform) => m_VurnPubSDKInstance.IsSubPlatform(subPlatform);

    public void OpenURL(string? url) => m_VurnPubSDKInstance.OpenURL(url);

    public void Log(string messsage) => m_VurnPubSDKInstance.Log(messsage);

    /// <summary>
    /// Does nothing by itself, without passing through the instance as the other methods do.
    /// </summary>
    public void H5SyncIndexedDB()
    {
    }
}
