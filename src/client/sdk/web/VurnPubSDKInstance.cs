/*
 * Answers service calls with constants or empty bodies, hands URLs and log lines to the engine,
 * and turns page events into callbacks. For a queued event, AllocEvent gets a record through
 * CreateEvent, and Update passes it to HandleEvent, which picks the handler that invokes the
 * matching callback. Handlers that take no record can be called directly, without the queue. A
 * callback that is not set is skipped.
 */
namespace Vurn.Client.Sdk;

/// <summary>The web platform's services as a native build has them: fixed answers, the URL opener and the log.</summary>
internal sealed class VurnPubSDKInstance : SDKInstanceBase
{
    /// <summary>
    /// Holds one delegate that outside code can set but not read, so a second assignment replaces
    /// the first, and null switches the callback off.
    /// </summary>
    public VurnPubSDKKeyboardTextChangeCallback? VurnPubSDKKeyboardTextChangeCallback { private get; set; }

    public VurnPubSDKKeyboardConfirmCallback? VurnPubSDKKeyboardConfirmCallback { private get; set; }

    public VurnPubSDKEnterBackgroundCallback? VurnPubSDKEnterBackgroundCallback { private get; set; }

    public VurnPubSDKEnterForegroundCallback? VurnPubSDKEnterForegroundCallback { private get; set; }

    public VurnPubSDKQuitGameCallback? VurnPubSDKQuitGameCallback { private get; set; }

    public VurnPubSDKScreenSizeChangeCallback? VurnPubSDKScreenSizeChangeCallback { private get; set; }

    public VurnPubSDKAudioInterruptCallback? VurnPubSDKAudioInterruptCallback { private get; set; }

    /// <summary>Makes no host object, because nothing posts events in a native build.</summary>
    public void InitSDKGameObject(GameObject? parentGO)
    {
    }

    public bool IsIOS() => false;

    public bool IsAndroid() => false;

    public bool IsHarmony() => false;

    public bool IsMobile() => false;

    public void SetLocalStorage(string? key, string? value)
    {
    }

    public string? GetLocalStorage(string? key) => null;

    public void RemoveLocalStorage(string? key)
    {
    }

    public void EnableNoSleep()
    {
    }

    public void DisableNoSleep()
    {
    }

    public void OpenVConsole()
    {
    }

    public void CloseVConsole()
    {
    }

    public string? GetOrientation() => null;

    public float GetHarmonySafeHeight() => 0;

    public bool IsSubPlatform(string? subPlatform) => false;

    public void SyncIndexedDB()
    {
    }

    public float GetIOSSafeTop() => 0;

    /// <summary>
    /// Queues no event, so neither a text change nor a confirmation follows from this call.
    /// </summary>
    public void ShowKeyboard(string? text, bool isMultiple, int maxLength, bool isPassword)
    {
    }

    public void HideKeyboard()
    {
    }

    public string? GetKeyboardInputText() => null;

    public void OpenURL(string? url) => Application.OpenUrl(url);

    public void Log(string msg) => EngineLog.Info(msg);

    /// <summary>
    /// The callback gets the string and not the record, which Update clears as soon as the handler
    /// returns; the string may be kept.
    /// </summary>
    public void HandleKeyboardTextChange(VurnPubSDKEvent sdkEvent) =>
        VurnPubSDKKeyboardTextChangeCallback?.Invoke(sdkEvent.KeyboardText);

    public void HandleKeyboardConfirm(VurnPubSDKEvent sdkEvent) => VurnPubSDKKeyboardConfirmCallback?.Invoke();

    /// <summary>
    /// Runs at once on the caller's thread, whereas a queued event waits for Update.
    /// </summary>
    public void HandleEnterBackground() => VurnPubSDKEnterBackgroundCallback?.Invoke();

    public void HandleEnterForeground() => VurnPubSDKEnterForegroundCallback?.Invoke();

    public void HandleQuitGame() => VurnPubSDKQuitGameCallback?.Invoke();

    public void HandleScreenSizeChange(VurnPubSDKEvent sdkEvent) => VurnPubSDKScreenSizeChangeCallback?.Invoke();

    public void HandleAudioInterrupt(bool canPlay) => VurnPubSDKAudioInterruptCallback?.Invoke(canPlay);

    /// <summary>
    /// AllocEvent calls this only when no released record is waiting. The type made here must match
    /// the cast in HandleEvent.
    /// </summary>
    protected override SDKEventBase CreateEvent() => new VurnPubSDKEvent();

    /// <summary>
    /// Runs while Update holds the event lock. A callback may still call AllocEvent or AddEvent,
    /// because the same thread can enter the lock again, but other threads that post events wait
    /// until the pass ends, so callbacks should be short.
    /// </summary>
    protected override void HandleEvent(SDKEventBase sdkEvent)
    {
        var webEvent = (VurnPubSDKEvent)sdkEvent;
        // Dispatches the kinds whose handlers take a record; one of any other type, None included,
        // is released without a callback.
        switch (webEvent.EventType)
        {
            case VurnPubSDKEventType.KeyboardTextChange:
                HandleKeyboardTextChange(webEvent);
                break;
            case VurnPubSDKEventType.KeyboardConfirm:
                HandleKeyboardConfirm(webEvent);
                break;
            case VurnPubSDKEventType.ScreenSizeChange:
                HandleScreenSizeChange(webEvent);
                break;
        }
    }
}
