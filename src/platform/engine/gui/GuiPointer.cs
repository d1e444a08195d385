namespace Vurn.Engine;

/// <summary>Gives the GUI's windows the mouse and the fingers that come down on them, and leaves the rest to the game.</summary>
internal sealed class GuiPointer(List<GuiWindow> windows)
{
    // In pixels a notch.
    private const float WheelStep = 60;
    private const float HoverHighlight = 0.2f;
    private const float PressHighlight = 0.5f;

    // Whatever went down on a window is withheld from the game until it is up again, wherever that happens.
    private readonly HashSet<Source> m_Taken = [];
    private (Source Source, GuiWindow Window, GuiControl? Control)? m_Press;
    private Vector2 m_Position = new(-1);

    private static bool IsGameDragging =>
        Input.GetMouseButton(MouseButton.Left) || Input.GetMouseButton(MouseButton.Right)
        || Input.GetMouseButton(MouseButton.Middle);

    /// <summary>Returns whether the event was a window's.</summary>
    public bool Take(in InputEvent input)
    {
        if (input.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp or InputEventKind.Text)
            return false;

        var point = input.Position with { Y = Screen.Height - input.Position.Y };
        var source = input.Kind == InputEventKind.Touch ? new Source(input.FingerId, default) : new Source(null, input.Button);
        MoveTo(point, source);
        return input switch
        {
            { Kind: InputEventKind.MouseMove } =>
                !IsGameDragging && (m_Press is { Source.FingerId: null } || WindowAt(point) is not null),
            { Kind: InputEventKind.Wheel } => TurnWheel(point, input.Scroll.Y),
            { Kind: InputEventKind.MouseDown } or { Kind: InputEventKind.Touch, Phase: TouchPhase.Began } => Press(point, source),
            { Kind: InputEventKind.MouseUp } or { Phase: TouchPhase.Ended } => Release(point, source, mayClick: true),
            { Phase: TouchPhase.Canceled } => Release(point, source, mayClick: false),
            _ => m_Taken.Contains(source),
        };
    }

    public float HighlightOf(GuiWindow window, GuiControl control)
    {
        if (!control.Area.Contains(m_Position - window.Rect.Min) || WindowAt(m_Position) != window)
            return 0;

        return m_Press?.Control == control ? PressHighlight : HoverHighlight;
    }

    private GuiWindow? WindowAt(Vector2 point)
    {
        for (int i = windows.Count - 1; i >= 0; i--)
        {
            if (windows[i].Rect.Contains(point))
                return windows[i];
        }

        return null;
    }

    private void MoveTo(Vector2 point, Source source)
    {
        if (m_Press is { } other && other.Source.FingerId != source.FingerId)
            return;

        // Kept on the screen, so that a window cannot be dragged out of reach.
        point = Vector2.Max(Vector2.Zero, Vector2.Min(point, new Vector2(Screen.Width, Screen.Height)));
        if (m_Press is { } press)
            press.Window.Drag(press.Control, point - m_Position);
        m_Position = point;
    }

    private bool TurnWheel(Vector2 point, float notches)
    {
        var window = WindowAt(point);
        window?.TurnWheel(point, notches * WheelStep);
        return window is not null;
    }

    private bool Press(Vector2 point, Source source)
    {
        if (WindowAt(point) is not { } window)
            return false;

        m_Taken.Add(source);
        windows.Remove(window);
        windows.Add(window);
        if (source.Button == MouseButton.Left)
            m_Press ??= (source, window, window.ControlAt(point));
        return true;
    }

    private bool Release(Vector2 point, Source source, bool mayClick)
    {
        if (m_Press is { } press && press.Source == source)
        {
            m_Press = null;
            if (mayClick && press.Control is { } control && press.Window.ControlAt(point) == control)
                press.Window.Click(control);
        }

        return m_Taken.Remove(source);
    }

    /// <summary>A finger, which counts as the left button, or without one a button of the mouse.</summary>
    private readonly record struct Source(int? FingerId, MouseButton Button);
}
