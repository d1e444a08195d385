/*
 * Defines the signatures of the page's callbacks and the reusable record that carries a report
 * through the queue. A record comes from AllocEvent, is filled by one Set method and passed to
 * AddEvent; Update then has it handled and cleared. EventType tells the handler what happened, and
 * KeyboardText matters only for a text change.
 */
namespace Vurn.Client.Sdk;

internal delegate void VurnPubSDKKeyboardTextChangeCallback(string? text);

internal delegate void VurnPubSDKKeyboardConfirmCallback();

internal delegate void VurnPubSDKEnterBackgroundCallback();

internal delegate void VurnPubSDKEnterForegroundCallback();

internal delegate void VurnPubSDKQuitGameCallback();

internal delegate void VurnPubSDKScreenSizeChangeCallback();

internal delegate void VurnPubSDKAudioInterruptCallback(bool canPlay);

/// <summary>
/// None marks a cleared record. An audio interruption has no value here, since HandleAudioInterrupt
/// takes its flag without a record.
/// </summary>
internal enum VurnPubSDKEventType : byte
{
    None,
    KeyboardTextChange,
    KeyboardConfirm,
    EnterBackground,
    EnterForeground,
    QuitGame,
    ScreenSizeChange,
}

/// <summary>Something that the page of a web build reported.</summary>
internal sealed class VurnPubSDKEvent : SDKEventBase
{
    public VurnPubSDKEventType EventType { get; private set; }

    public string? KeyboardText { get; private set; }

    /// <summary>
    /// The base constructor calls this before a constructor body of this class could run, so it
    /// must not rely on anything set up there.
    /// </summary>
    public override void Clear() => (EventType, KeyboardText) = (VurnPubSDKEventType.None, null);

    public void SetKeyboardTextChange(string? text) => (EventType, KeyboardText) = (VurnPubSDKEventType.KeyboardTextChange, text);

    /// <summary>
    /// Sets the type alone and relies on Clear for the text: on a record still holding "abc", the
    /// "abc" would stay.
    /// </summary>
    public void SetKeyboardConfirm() => EventType = VurnPubSDKEventType.KeyboardConfirm;

    public void SetEnterBackground() => EventType = VurnPubSDKEventType.EnterBackground;

    public void SetEnterForeground() => EventType = VurnPubSDKEventType.EnterForeground;

    public void SetQuitGame() => EventType = VurnPubSDKEventType.QuitGame;

    public void SetScreenSizeChange() => EventType = VurnPubSDKEventType.ScreenSizeChange;
}
