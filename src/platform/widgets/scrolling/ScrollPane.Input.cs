namespace Vurn.Widgets;

// Every pane under a touch watches it. Once it has moved, the innermost pane that can go that way takes it from the others.
public sealed partial class ScrollPane
{
    // In design units: a notch of the wheel, and how far past an end the content counts as pulled.
    private const float WheelStep = 64;
    private const float PullDistance = 20;

    // In seconds: over how long a drag's speed is averaged, and after how long a finger counts as standing still.
    private const float SpeedMemory = 0.04f;
    private const float StandstillTime = 0.09f;

    private int? m_TouchId;
    private Vector2 m_TouchPoint;
    private bool m_IsDragging;
    private Vector2 m_Speed;
    private Vector2 m_DraggedThisFrame;
    private float m_StillFor;

    private void Listen()
    {
        Owner.OnTouchBegin.Add(HandleTouchBegin);
        Owner.OnTouchMove.Add(HandleTouchMove);
        Owner.OnTouchEnd.Add(HandleTouchEnd);
        Owner.OnMouseWheel.Add(HandleWheel);
    }

    private void StopListening()
    {
        Owner.OnTouchBegin.Remove(HandleTouchBegin);
        Owner.OnTouchMove.Remove(HandleTouchMove);
        Owner.OnTouchEnd.Remove(HandleTouchEnd);
        Owner.OnMouseWheel.Remove(HandleWheel);
    }

    private void HandleTouchBegin(EventContext context)
    {
        if (m_TouchId is not null || context.IsDefaultPrevented)
            return;

        context.CaptureTouch();
        m_TouchId = context.TouchId;
        m_TouchPoint = context.Position;
        for (int axis = 0; axis < m_Axes.Length; axis++)
        {
            if (Fitted(axis).IsRushing)
                Stage.Current.CancelClick(context.TouchId);

            // Along an axis with nothing to scroll the content gives only where that is the pane's one direction.
            if (Scrolls(axis) && (m_Axes[axis].End > 0 || Owner.Scroll != ScrollDirection.Both))
                m_Axes[axis].Hold();
        }
    }

    private void HandleTouchMove(EventContext context)
    {
        if (context.TouchId != m_TouchId)
            return;

        // Something inside may start to be dragged at any time, such as after a long press.
        if (Stage.Current.GetDraggedWidget(context.TouchId) is not null)
        {
            LetGo(Vector2.Zero);
            return;
        }

        var distance = Owner.GlobalToLocal(m_TouchPoint) - Owner.GlobalToLocal(context.Position);
        if (!m_IsDragging && Vector2.Distance(m_TouchPoint, context.Position) >= Stage.DragThreshold)
            ClaimOrLetGo(distance);
        if (!m_IsDragging)
            return;

        m_TouchPoint = context.Position;
        m_DraggedThisFrame += distance;
        for (int axis = 0; axis < m_Axes.Length; axis++)
        {
            if (m_Axes[axis].IsHeld)
                m_Axes[axis].Drag(distance[axis]);
        }
    }

    private void HandleTouchEnd(EventContext context)
    {
        if (context.TouchId != m_TouchId)
            return;

        if (m_DraggedThisFrame != Vector2.Zero)
            TrackSpeed(Time.UnscaledDeltaTime);

        bool isPulledDown = m_IsDragging && m_Axes.Any(static axis => axis.Overshoot < -PullDistance);
        bool isPulledUp = m_IsDragging && m_Axes.Any(static axis => axis.Overshoot > PullDistance);
        LetGo(m_Speed);
        if (isPulledDown)
            OnPullDownRelease.Call();
        else if (isPulledUp)
            OnPullUpRelease.Call();
    }

    private void HandleWheel(EventContext context)
    {
        var notches = new Vector2(context.Input.Wheel.X, -context.Input.Wheel.Y);

        // Most mice have the one wheel.
        if (!Scrolls(1) && notches.X == 0)
            notches = new Vector2(notches.Y, 0);

        Owner.EnsureBoundsCorrect();
        int axis = MainAxisOf(notches);
        var along = m_Axes[axis];
        if (along.IsHeld || !CanMove(axis, notches[axis]))
            return;

        float target = PageMode
            ? along.StartOfPage(along.Page + Math.Sign(notches[axis]))
            : along.Destination + notches[axis] * WheelStep;
        MoveTo(axis, target, animated: true);
        context.StopPropagation();
    }

    private static int MainAxisOf(Vector2 movement) => Math.Abs(movement.X) > Math.Abs(movement.Y) ? 0 : 1;

    private bool CanMove(int axis, float direction) =>
        Scrolls(axis) && direction != 0 && m_Axes[axis].Destination != (direction < 0 ? 0 : m_Axes[axis].End);

    private void ClaimOrLetGo(Vector2 distance)
    {
        int axis = MainAxisOf(distance);
        var rivals = OuterPanes().Where(pane => pane.m_TouchId == m_TouchId).ToArray();
        if (rivals.Any(rival => rival.ClaimOn(axis, distance[axis]) > ClaimOn(axis, distance[axis])))
        {
            LetGo(Vector2.Zero);
            return;
        }

        foreach (var rival in rivals)
            rival.LetGo(Vector2.Zero);
        m_IsDragging = true;
        Stage.Current.CancelClick(m_TouchId!.Value);
    }

    /// <summary>Room to move counts most, and then having that axis at all.</summary>
    private int ClaimOn(int axis, float direction) => CanMove(axis, direction) ? 2 : Scrolls(axis) ? 1 : 0;

    private IEnumerable<ScrollPane> OuterPanes()
    {
        for (var widget = Owner.Outer; widget is not null; widget = widget.Outer)
        {
            if (widget is ComponentWidget { ScrollPane: { } pane })
                yield return pane;
        }
    }

    private void LetGo(Vector2 speed)
    {
        for (int axis = 0; axis < m_Axes.Length; axis++)
        {
            if (m_Axes[axis].IsHeld && PageMode)
                m_Axes[axis].ReleaseToPage(speed[axis]);
            else if (m_Axes[axis].IsHeld)
                m_Axes[axis].Release(Owner.Inertia ? speed[axis] : 0);
        }

        m_TouchId = null;
        m_IsDragging = false;
        m_Speed = m_DraggedThisFrame = Vector2.Zero;
    }

    private void TrackSpeed(float seconds)
    {
        if (!m_IsDragging || seconds <= 0)
            return;

        m_StillFor = m_DraggedThisFrame == Vector2.Zero ? m_StillFor + seconds : 0;
        m_Speed = m_StillFor > StandstillTime
            ? Vector2.Zero
            : Vector2.Lerp(m_DraggedThisFrame / seconds, m_Speed, MathF.Exp(-seconds / SpeedMemory));
        m_DraggedThisFrame = Vector2.Zero;
    }
}
