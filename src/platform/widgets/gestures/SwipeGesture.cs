namespace Vurn.Widgets;

/// <summary>
/// One finger, or the mouse, that slides. Lifting it far enough from where it went down is the action, which follows the end.
/// A second finger ends it without one.
/// </summary>
[Scriptable]
public sealed class SwipeGesture(Widget host) : TouchGesture(host)
{
    // Global; none once a second finger has joined in.
    private Vector2? m_Start;

    public EventListener OnMove => field ??= new EventListener(this);

    /// <summary>Where the finger is, measured from where it went down, in the host's local units.</summary>
    [Scriptable]
    public Vector2 Position { get; private set; }

    /// <summary>What the last move added to <see cref="Position"/>.</summary>
    [Scriptable]
    public Vector2 Delta { get; private set; }

    /// <summary>How long <see cref="Position"/> has to be at the end for the action.</summary>
    [Scriptable]
    public float ActionDistance { get; set; } = 60;

    private protected override void TouchAdded()
    {
        m_Start = Touches.Count == 1 ? Stage.Current.GetTouchPosition(Touches[0]) : null;
        End();
    }

    private protected override void TouchMoved(int touchId)
    {
        if (m_Start is not { } start)
            return;

        var finger = Stage.Current.GetTouchPosition(touchId);
        if (!IsUnderWay && (Vector2.Distance(finger, start) < Stage.DragThreshold || !BeginAtRest()))
            return;

        // Both ends are converted now, so that a host which follows the finger does not feed back into the result.
        var position = Host.GlobalToLocal(finger) - Host.GlobalToLocal(start);
        Delta = position - Position;
        Position = position;
        OnMove.Call();
    }

    private protected override void TouchEnding(int touchId)
    {
        bool isAction = IsUnderWay && Position.Length() >= ActionDistance;
        End();

        // A listener that has disabled the gesture has taken its touches away.
        if (isAction && Touches.Count > 0)
            OnAction.Call();
    }

    private bool BeginAtRest()
    {
        Position = Delta = Vector2.Zero;
        return Begin();
    }
}
