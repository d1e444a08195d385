namespace Vurn.Engine;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    Text,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    Touch,
}

/// <summary>One thing that the player did. Which members mean something depends on the <see cref="Kind"/>.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    /// <summary>Of the mouse or the finger, in pixels from the screen's bottom-left corner.</summary>
    public Vector2 Position { get; private init; }

    public KeyCode Key { get; private init; }

    /// <summary>The key was already down: this is the keyboard repeating it.</summary>
    public bool IsRepeat { get; internal init; }

    /// <summary>The modifier keys that were down at this event, which need not be so by the end of the frame.</summary>
    public KeyModifiers Modifiers { get; internal init; }

    /// <summary>Typed characters, or what an input method committed.</summary>
    public string Text { get => field ?? ""; private init; }

    public MouseButton Button { get; private init; }

    /// <summary>In notches; y is positive away from the player.</summary>
    public Vector2 Scroll { get; private init; }

    public int FingerId { get; private init; }

    public TouchPhase Phase { get; private init; }

    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputEventKind.Text) { Text = text };

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove) { Position = position };

    public static InputEvent MouseDown(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.MouseDown) { Position = position, Button = button };

    public static InputEvent MouseUp(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.MouseUp) { Position = position, Button = button };

    public static InputEvent Wheel(Vector2 position, Vector2 scroll) =>
        new(InputEventKind.Wheel) { Position = position, Scroll = scroll };

    public static InputEvent Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        new(InputEventKind.Touch) { FingerId = fingerId, Phase = phase, Position = position };
}
