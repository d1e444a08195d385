namespace Vurn.Widgets;

public sealed partial class Stage
{
    /// <summary>The touch id of the mouse. Fingers have greater ones.</summary>
    public const int MouseTouchId = 0;

    /// <summary>In place of a touch id: whichever touch was heard of last.</summary>
    public const int LatestTouchId = -1;

    /// <summary>How far a touch moves before it counts as a drag, in pixels.</summary>
    public const float DragThreshold = 6;

    private const int InjectedTouchId = int.MaxValue;

    private readonly List<Pointer> m_Pointers = [];
    private readonly Queue<(Vector2 Position, bool IsPress)> m_Injected = new();
    private readonly ClickCounter m_Clicks = new();
    private Widget? m_Focus;
    private bool m_IsPointerOverInterface;

    /// <summary>
    /// Whether the mouse or a finger is on a widget, or went down on one and was not lifted before this frame. A map ignores
    /// the pointer while this is true. It is settled before any behaviour updates.
    /// </summary>
    [Scriptable]
    public static bool IsPointerOverInterface => Current.m_IsPointerOverInterface;

    /// <summary>Whether a text input has the focus, so that the game should leave the letter keys alone.</summary>
    [Scriptable]
    public static bool IsTyping => Current.Focus is TextInputWidget;

    /// <summary>Hears every touch, on a widget or not, before the widgets do.</summary>
    public EventListener OnTouchBegin => field ??= new EventListener(this);

    /// <inheritdoc cref="OnTouchBegin"/>
    public EventListener OnTouchMove => field ??= new EventListener(this);

    /// <inheritdoc cref="OnTouchBegin"/>
    public EventListener OnTouchEnd => field ??= new EventListener(this);

    /// <summary>The event that is being handled, or else the last one.</summary>
    public WidgetInput LatestInput { get; private set; }

    /// <summary>How many touches are down, the left mouse button included.</summary>
    public int TouchCount => m_Pointers.Count(static pointer => pointer.IsDown);

    /// <summary>The widget that gets the keys and the typed text. It loses them when it is hidden or leaves the stage.</summary>
    public Widget? Focus
    {
        get => m_Focus;
        set
        {
            var former = m_Focus;
            if (former == value)
                return;

            m_Focus = value;
            former?.Bubble(nameof(Widget.OnFocusOut));
            if (m_Focus == value)
                value?.Bubble(nameof(Widget.OnFocusIn));
        }
    }

    /// <summary>In global space.</summary>
    public Vector2 GetTouchPosition(int touchId = LatestTouchId) => FindPointer(touchId)?.Position ?? LatestInput.Position;

    /// <summary>The widget that the touch, or the mouse, was last seen over.</summary>
    public Widget? GetTouchTarget(int touchId = LatestTouchId) => FindPointer(touchId)?.Target;

    /// <summary>Has the widget told of the moves and the end of a touch that is down.</summary>
    public void CaptureTouch(int touchId, Widget widget) => FindPointer(touchId)?.Capture(widget);

    /// <summary>Keeps a touch that has turned into something else, such as scrolling, from ending in a click.</summary>
    public void CancelClick(int touchId = LatestTouchId) => FindPointer(touchId)?.CancelClick();

    /// <summary>The widget that the touch is dragging.</summary>
    public Widget? GetDraggedWidget(int touchId = LatestTouchId) => FindPointer(touchId)?.Drag?.Widget;

    /// <summary>Presses or releases, in the next frame, as a finger of its own would.</summary>
    /// <param name="screenPoint">In pixels from the screen's bottom-left corner.</param>
    public void SetCustomInput(Vector2 screenPoint, bool isPress) => m_Injected.Enqueue((screenPoint, isPress));

    /// <summary>Whether a touch that is down would still end in a click.</summary>
    internal bool MayClick(int touchId) => FindPointer(touchId) is { IsDown: true, MayClick: true };

    internal bool IsDragging(Widget widget) => FindDragger(widget) is not null;

    internal void StartDrag(Widget widget, int touchId)
    {
        StopDrag(widget);
        FindPointer(touchId)?.StartDrag(widget);
    }

    internal void StopDrag(Widget widget) => FindDragger(widget)?.Drag = null;

    internal void NoteInput(WidgetInput input) => LatestInput = input;

    private Pointer? FindDragger(Widget widget)
    {
        foreach (var pointer in m_Pointers)
        {
            if (pointer.Drag?.Widget == widget)
                return pointer;
        }

        return null;
    }

    private Pointer? FindPointer(int touchId)
    {
        touchId = touchId == LatestTouchId ? LatestInput.TouchId : touchId;
        foreach (var pointer in m_Pointers)
        {
            if (pointer.Id == touchId)
                return pointer;
        }

        return null;
    }

    private void HandleInput()
    {
        m_IsPointerOverInterface = false;
        if (m_Focus is { GameObject.ActiveInHierarchy: false })
            Focus = null;

        // Counted first: what a listener injects now is for the next frame.
        for (int count = m_Injected.Count; count > 0; count--)
        {
            var (position, isPress) = m_Injected.Dequeue();
            HandleTouch(InjectedTouchId, InputEvent.Touch(0, isPress ? TouchPhase.Began : TouchPhase.Ended, position));
        }

        foreach (ref readonly var input in Input.Events)
            Handle(input);

        // Widgets come and go under a pointer that rests.
        foreach (var pointer in m_Pointers)
        {
            pointer.Hover();
            m_IsPointerOverInterface |= pointer.IsOverInterface;
        }
    }

    private void Handle(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                LatestInput = LatestInput with { Key = input.Key, Modifiers = input.Modifiers };
                (Focus ?? m_Root)?.Bubble(nameof(Widget.OnKeyDown));
                break;
            case InputEventKind.Text:
                Focus?.Bubble(nameof(Widget.OnTextTyped), input.Text);
                break;
            case InputEventKind.Touch:
                HandleTouch(input.FingerId + 1, input);
                break;
            case InputEventKind.MouseMove or InputEventKind.MouseDown or InputEventKind.MouseUp or InputEventKind.Wheel:
                HandleMouse(input);
                break;
        }
    }

    private void HandleMouse(in InputEvent input)
    {
        var mouse = MovePointer(MouseTouchId, input);
        switch (input.Kind)
        {
            case InputEventKind.MouseDown:
                mouse.Press(input.Button);
                break;
            case InputEventKind.MouseUp:
                mouse.Release(input.Button);
                break;
            case InputEventKind.Wheel:
                mouse.Target?.Bubble(nameof(Widget.OnMouseWheel));
                break;
        }
    }

    private void HandleTouch(int touchId, in InputEvent input)
    {
        var finger = MovePointer(touchId, input);
        if (input.Phase == TouchPhase.Began)
        {
            finger.Press(MouseButton.Left);
        }
        else if (input.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            if (input.Phase == TouchPhase.Canceled)
                finger.CancelClick();
            finger.Release(MouseButton.Left);
            finger.Leave();
            m_Pointers.Remove(finger);
        }
    }

    private Pointer MovePointer(int touchId, in InputEvent input)
    {
        var position = FlipScreenY(input.Position);
        LatestInput = new WidgetInput
        {
            Position = position,
            TouchId = touchId,
            Button = input.Button,
            Wheel = input.Scroll,
            Modifiers = input.Modifiers,
        };

        // A click that is passed on must not count as the second of the one that caused it.
        if (FindPointer(touchId) is not { } pointer)
            m_Pointers.Add(pointer = new Pointer(this, touchId, touchId == InjectedTouchId ? new() : m_Clicks));
        pointer.MoveTo(position);

        // Noted before any press or release, which may close the very view that it falls on.
        if (input.Kind != InputEventKind.MouseMove)
            m_IsPointerOverInterface |= pointer.IsOverInterface;
        return pointer;
    }
}
