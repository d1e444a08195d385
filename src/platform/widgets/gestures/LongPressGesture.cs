namespace Vurn.Widgets;

/// <summary>Tells of a touch that rests on a widget, which is the sender of its events. It counts unscaled time.</summary>
public sealed class LongPressGesture
{
    // In design units. A touch that strays farther before the gesture begins is something else, such as scrolling.
    private const float HoldRadius = 20;

    private readonly Widget m_Host;
    private WidgetInput? m_Touch;
    private double m_DueTime;

    /// <summary>It is enabled to begin with, and ends with its host.</summary>
    public LongPressGesture(Widget host)
    {
        m_Host = host;
        OnBegin = new EventListener(host);
        OnAction = new EventListener(host);
        OnEnd = new EventListener(host);
        Enable(true);
    }

    /// <summary>The touch has been held for <see cref="Trigger"/> seconds. It will not end in a click.</summary>
    public EventListener OnBegin { get; }

    /// <summary>Follows the beginning at once, and then every <see cref="Interval"/> seconds, at most once a frame.</summary>
    public EventListener OnAction { get; }

    /// <summary>A long press that had begun is over, however that came about.</summary>
    public EventListener OnEnd { get; }

    public float Trigger { get; set; } = 0.5f;

    public float Interval { get; set; } = 0.1f;

    /// <summary>Whether a press has a single action.</summary>
    public bool Once { get; set; }

    public bool HasBegun { get; private set; }

    public void Enable(bool enable)
    {
        if (enable)
        {
            m_Host.OnTouchBegin.Add(Press);
            m_Host.OnTouchEnd.Add(Release);
        }
        else
        {
            m_Host.OnTouchBegin.Remove(Press);
            m_Host.OnTouchEnd.Remove(Release);
            Stop();
        }
    }

    private void Press(EventContext context)
    {
        if (m_Touch is not null)
            return;

        context.CaptureTouch();
        m_Touch = context.Input;
        m_DueTime = Time.UnscaledElapsed + Trigger;
        Stage.Current.Updating += Advance;
    }

    private void Release(EventContext context) => Stop();

    private void Advance()
    {
        if (m_Touch is not { } touch)
            return;

        // A "buy" button that its own action disables or closes must not go on buying.
        if (!m_Host.Touchable || m_Host.GameObject is not { ActiveInHierarchy: true } || (!HasBegun && HasStrayed(touch)))
            Stop();
        else if (Time.UnscaledElapsed >= m_DueTime)
            Act(touch);
    }

    private static bool HasStrayed(WidgetInput touch)
    {
        var stage = Stage.Current;
        float distance = Vector2.Distance(stage.GetTouchPosition(touch.TouchId), touch.Position);
        return !stage.MayClick(touch.TouchId) || distance > HoldRadius * stage.ContentScale;
    }

    private void Act(WidgetInput touch)
    {
        // Counted from when it was due, so that the pace does not depend on the frame rate; a stall is not made up for.
        m_DueTime = Once ? double.PositiveInfinity : Math.Max(m_DueTime + Interval, Time.UnscaledElapsed);
        if (!HasBegun)
        {
            HasBegun = true;
            Stage.Current.CancelClick(touch.TouchId);
            OnBegin.Call(input: touch);
        }

        // Unless a callback has just ended it.
        if (HasBegun)
            OnAction.Call(input: touch);
    }

    private void Stop()
    {
        Stage.Current.Updating -= Advance;
        m_Touch = null;
        if (!HasBegun)
            return;

        HasBegun = false;
        OnEnd.Call();
    }
}
