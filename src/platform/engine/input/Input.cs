using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// Keys, mouse, typed text and touches, the same all through a frame. Positions are in pixels from the bottom-left
/// corner. A press and a release within one frame report both "down" and "up", so that no click is lost.
/// </summary>
[Scriptable]
public static class Input
{
    /// <summary>Everything that happened since the last frame, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(State.Events);

    [Scriptable]
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>How far the wheel turned in this frame, in notches; y is positive away from the player.</summary>
    [Scriptable]
    public static Vector2 MouseScrollDelta => State.Scroll;

    /// <summary>The characters typed or committed by an input method in this frame. Backspace and Return are keys.</summary>
    [Scriptable]
    public static string TypedText => State.TypedText;

    [Scriptable]
    public static int TouchCount => State.Touches.Count;

    private static InputState State => Game.Current.InputState;

    /// <summary>Whether the key is held.</summary>
    [Scriptable]
    public static bool GetKey(KeyCode key) => State.Keys.IsHeld(key);

    /// <summary>Whether the key went down in this frame; the keyboard's repeats do not count.</summary>
    [Scriptable]
    public static bool GetKeyDown(KeyCode key) => State.Keys.WentDown(key);

    [Scriptable]
    public static bool GetKeyUp(KeyCode key) => State.Keys.WentUp(key);

    /// <summary>Whether the button is held. The first finger on a touch screen counts as the left one.</summary>
    [Scriptable]
    public static bool GetMouseButton(MouseButton button) => State.MouseButtons.IsHeld(button);

    [Scriptable]
    public static bool GetMouseButtonDown(MouseButton button) => State.MouseButtons.WentDown(button);

    [Scriptable]
    public static bool GetMouseButtonUp(MouseButton button) => State.MouseButtons.WentUp(button);

    /// <summary>Counted from 0, the oldest finger first.</summary>
    [Scriptable]
    public static Touch GetTouch(int index) => State.Touches[index];
}
