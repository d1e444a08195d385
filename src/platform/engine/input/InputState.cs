/*
 * Folds the host's input into what the rest of a frame can poll. Game.RunFrame calls StartFrame
 * before the host pumps its events, and each event that no GUI window takes then passes through
 * Receive, which updates the state and records the event. Held buttons, the mouse position and the
 * finger acting as mouse carry over between frames, while events, presses, releases, scroll and
 * text start afresh.
 */
namespace Vurn.Engine;

/// <summary>This frame's input events, and the state that they add up to.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Null while no finger is standing in for the mouse.
    /// </summary>
    private int? m_FingerActingAsMouse;

    public List<InputEvent> Events { get; } = [];

    public ButtonSet<KeyCode> Keys { get; } = new();

    public ButtonSet<MouseButton> MouseButtons { get; } = new();

    public TouchList Touches { get; } = new();

    public Vector2 MousePosition { get; private set; }

    public Vector2 Scroll { get; private set; }

    public string TypedText { get; private set; } = "";

    private KeyModifiers Modifiers =>
        IfHeld(KeyCode.LeftShift, KeyCode.RightShift, KeyModifiers.Shift)
        | IfHeld(KeyCode.LeftControl, KeyCode.RightControl, KeyModifiers.Control)
        | IfHeld(KeyCode.LeftAlt, KeyCode.RightAlt, KeyModifiers.Alt);

    public void StartFrame()
    {
        Events.Clear();
        Keys.StartFrame();
        MouseButtons.StartFrame();
        Touches.StartFrame();
        Scroll = default;
        TypedText = "";
    }

    public void Receive(in InputEvent input)
    {
        // Asked before Apply, which marks the key as held and would make a first press look like a
        // repeat.
        bool isRepeat = input.Kind == InputEventKind.KeyDown && Keys.IsHeld(input.Key);
        Apply(input);
        // Modifiers are read after Apply, so the press of LeftShift already carries Shift, and its
        // release carries it only if RightShift is still held.
        Events.Add(input with { IsRepeat = isRepeat, Modifiers = Modifiers });
    }

    private void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                Keys.Press(input.Key);
                break;
            case InputEventKind.KeyUp:
                Keys.Release(input.Key);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                break;
            case InputEventKind.MouseMove:
                MousePosition = input.Position;
                break;
            case InputEventKind.MouseDown:
                MousePosition = input.Position;
                MouseButtons.Press(input.Button);
                break;
            case InputEventKind.MouseUp:
                MousePosition = input.Position;
                MouseButtons.Release(input.Button);
                break;
            case InputEventKind.Wheel:
                MousePosition = input.Position;
                Scroll += input.Scroll;
                break;
            case InputEventKind.Touch:
                Touches.Receive(input.FingerId, input.Phase, input.Position);
                LetFirstFingerActAsMouse(input);
                break;
        }
    }

    // Only the polled state follows the finger: a reader of the events would otherwise get each tap twice.
    private void LetFirstFingerActAsMouse(in InputEvent touch)
    {
        // A second finger does not take over, nor does one already down inherit the role when the
        // first lifts; the next to begin gets it.
        if (touch.Phase == TouchPhase.Began && m_FingerActingAsMouse is null)
        {
            m_FingerActingAsMouse = touch.FingerId;
            MouseButtons.Press(MouseButton.Left);
        }

        // Also returns when no finger has the role, since no id equals null.
        if (touch.FingerId != m_FingerActingAsMouse)
            return;

        MousePosition = touch.Position;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            m_FingerActingAsMouse = null;
            MouseButtons.Release(MouseButton.Left);
        }
    }

    private KeyModifiers IfHeld(KeyCode left, KeyCode right, KeyModifiers modifier) =>
        Keys.IsHeld(left) || Keys.IsHeld(right) ? modifier : KeyModifiers.None;
}
