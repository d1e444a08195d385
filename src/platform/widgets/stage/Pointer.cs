namespace Vurn.Widgets;

/// <summary>The mouse or one finger: what it is over, what it has pressed, who follows it and what it drags.</summary>
internal sealed class Pointer(Stage stage, int id, ClickCounter clicks)
{
    // In design units, but never fewer pixels. A touch that has strayed farther is no click, even if it comes back.
    private const float ClickSlack = 30;

    // Each chain runs from a widget to its outermost parent.
    private readonly List<Widget> m_HoverChain = [];
    private readonly List<Widget> m_PressChain = [];
    private readonly List<Widget> m_Captors = [];
    private MouseButton? m_Button;
    private Vector2 m_PressPosition;
    private Widget? m_DragCandidate;
    private int m_ClickCount;

    public int Id => id;

    public Vector2 Position { get; private set; }

    public Widget? Target { get; private set; }

    public WidgetDrag? Drag { get; set; }

    /// <summary>Whether it is touching, which only the left of the mouse's buttons does.</summary>
    public bool IsDown => m_Button == MouseButton.Left;

    public bool IsOverInterface => Target is not null || m_PressChain.Count > 0;

    public bool MayClick { get; private set; }

    public void CancelClick() => MayClick = false;

    public void Capture(Widget widget)
    {
        if (IsDown && !m_Captors.Contains(widget))
            m_Captors.Add(widget);
    }

    public void StartDrag(Widget widget)
    {
        if (!IsDown)
            return;

        CancelClick();
        m_DragCandidate = null;
        Drag = new WidgetDrag(widget, Position);
    }

    public void Hover() => SetTarget(stage.HitTest(Position));

    public void Leave() => SetTarget(null);

    public void MoveTo(Vector2 position)
    {
        bool hasMoved = position != Position;
        Position = position;
        Hover();
        if (!hasMoved || m_Button is null)
            return;

        float travelled = Vector2.Distance(position, m_PressPosition);
        if (travelled > ClickSlack * Math.Max(stage.ContentScale, 1))
            CancelClick();
        if (!IsDown)
            return;

        if (travelled >= Stage.DragThreshold)
            OfferDrag();
        if (Drag is { Widget.IsOnStage: true })
            Drag.MoveTo(position);

        var context = Announce(stage.OnTouchMove);
        TellCaptors(nameof(Widget.OnTouchMove), context);
    }

    public void Press(MouseButton button)
    {
        if (m_Button is { } held)
        {
            if (button != MouseButton.Left)
                return;

            // The earlier press gives way, or its release was lost.
            CancelClick();
            Release(held);
        }

        m_Button = button;
        m_PressPosition = Position;
        MayClick = true;
        m_ClickCount = clicks.CountPress(Position, button);
        Target?.CollectChain(m_PressChain);
        if (!IsDown)
            return;

        stage.NoteInput(stage.LatestInput with { ClickCount = m_ClickCount });
        stage.Focus = m_PressChain.Find(static widget => widget.Focusable);
        BeginTouch();
    }

    public void Release(MouseButton button)
    {
        if (m_Button != button)
            return;

        m_Button = null;
        m_DragCandidate = null;
        stage.NoteInput(stage.LatestInput with { ClickCount = m_ClickCount });
        if (button == MouseButton.Left)
            EndTouch();
        if (MayClick)
            Click(button);
        m_PressChain.Clear();
    }

    private void BeginTouch()
    {
        var context = Announce(stage.OnTouchBegin);
        foreach (var widget in m_PressChain)
        {
            if (widget.Draggable && m_Captors.Count == 0 && Drag is null)
                m_DragCandidate ??= widget;

            widget.Dispatch(nameof(Widget.OnTouchBegin), context);
            if (context.IsPropagationStopped)
                break;
        }
    }

    private void EndTouch()
    {
        var dragged = Drag?.Widget;
        Drag = null;
        dragged?.Raise(nameof(Widget.OnDragEnd));

        var context = Announce(stage.OnTouchEnd);
        TellCaptors(nameof(Widget.OnTouchEnd), context);
        foreach (var widget in m_HoverChain)
        {
            if (context.IsPropagationStopped)
                break;
            if (!m_Captors.Contains(widget))
                widget.Dispatch(nameof(Widget.OnTouchEnd), context);
        }

        m_Captors.Clear();
    }

    private void Click(MouseButton button)
    {
        // The innermost widget that both the press and the release were on: a button's parts change as it is pressed.
        if (m_PressChain.Find(widget => widget.IsOnStage && m_HoverChain.Contains(widget)) is not { } clicked)
            return;

        clicks.NoteClick();
        if (button == MouseButton.Right)
            clicked.Bubble(nameof(Widget.OnRightClick));
        if (button != MouseButton.Left)
            return;

        clicked.Bubble(nameof(Widget.OnClick));
        if (m_ClickCount == 2)
            clicked.Bubble(nameof(Widget.OnDoubleClick));
    }

    private void OfferDrag()
    {
        var widget = m_DragCandidate;
        m_DragCandidate = null;
        if (widget is not { Draggable: true, IsOnStage: true, IsDragging: false })
            return;

        CancelClick();

        // A listener may have begun to drag something else in its place.
        if (!widget.Raise(nameof(Widget.OnDragStart)) && Drag is null)
            Drag = new WidgetDrag(widget, m_PressPosition);
    }

    /// <summary>Tells the stage's listener, and returns the context for the widgets, which that one cannot stop.</summary>
    private EventContext Announce(EventListener listener)
    {
        if (!listener.IsEmpty)
            listener.Dispatch(new EventContext(Target, null, stage.LatestInput));
        return new EventContext(Target, null, stage.LatestInput);
    }

    private void TellCaptors(string name, EventContext context)
    {
        // By index: a callback may capture the touch for another.
        for (int i = 0; i < m_Captors.Count; i++)
            m_Captors[i].Dispatch(name, context);
    }

    private void SetTarget(Widget? target)
    {
        if (target == Target)
            return;

        using var former = ScratchList<Widget>.Rent();
        former.Items.AddRange(m_HoverChain);
        Target = target;
        m_HoverChain.Clear();
        target?.CollectChain(m_HoverChain);

        foreach (var widget in former.Items)
        {
            if (!m_HoverChain.Contains(widget))
                widget.Raise(nameof(Widget.OnRollOut));
        }

        for (int i = m_HoverChain.Count - 1; i >= 0; i--)
        {
            if (!former.Items.Contains(m_HoverChain[i]))
                m_HoverChain[i].Raise(nameof(Widget.OnRollOver));
        }
    }
}
