namespace Vurn.Widgets;

/// <summary>
/// Two fingers that move apart or together; each step is an action. A turn of the wheel is a whole pinch of one step, around
/// the mouse.
/// </summary>
[Scriptable]
public sealed class PinchGesture(Widget host) : TouchGesture(host)
{
    private const float ScalePerNotch = 1.1f;

    // In pixels, from the mouse to each of the two fingers that the wheel stands in for.
    private const float WheelReach = 50;

    // Global.
    private Vector2 m_First;
    private Vector2 m_Second;
    private float m_StartDistance;

    /// <summary>The fingers' distance over what it was at the beginning.</summary>
    [Scriptable]
    public float Scale { get; private set; } = 1;

    /// <summary>What the last step added to <see cref="Scale"/>.</summary>
    [Scriptable]
    public float Delta { get; private set; }

    /// <summary>A new array: x and y of the first finger and then of the second, in the host's local space.</summary>
    [Scriptable]
    [GivesCopy]
    public float[] TouchesPos
    {
        get
        {
            var first = Host.GlobalToLocal(m_First);
            var second = Host.GlobalToLocal(m_Second);
            return [first.X, first.Y, second.X, second.Y];
        }
    }

    // At least a pixel, so that fingers which begin on one spot divide nothing by zero.
    private float Distance => Math.Max(Vector2.Distance(m_First, m_Second), 1);

    private protected override void Listen(bool isOn)
    {
        base.Listen(isOn);
        Subscribe(Host.OnMouseWheel, HandleWheel, isOn);
        Stage.Current.Updating -= HandleWheelOverNothing;
        if (isOn && Host is RootWidget)
            Stage.Current.Updating += HandleWheelOverNothing;
    }

    private protected override void TouchAdded()
    {
        if (Touches.Count == 2)
            TakeHold();
    }

    private protected override void TouchMoved(int touchId)
    {
        if (!IsOneOfThePair(touchId))
            return;

        // The pair has changed since a third finger came down.
        if (m_StartDistance == 0)
            TakeHold();

        ReadFingers();
        if (IsUnderWay || (MathF.Abs(Distance - m_StartDistance) >= Stage.DragThreshold && BeginAtScaleOne()))
            Step(Distance / m_StartDistance);
    }

    private protected override void TouchEnding(int touchId)
    {
        if (!IsOneOfThePair(touchId))
            return;

        m_StartDistance = 0;
        End();
    }

    private bool IsOneOfThePair(int touchId) => Touches.Count >= 2 && (touchId == Touches[0] || touchId == Touches[1]);

    private void TakeHold()
    {
        ReadFingers();
        m_StartDistance = Distance;
    }

    private void ReadFingers()
    {
        m_First = Stage.Current.GetTouchPosition(Touches[0]);
        m_Second = Stage.Current.GetTouchPosition(Touches[1]);
    }

    private bool BeginAtScaleOne()
    {
        Scale = 1;
        Delta = 0;
        return Begin();
    }

    private void Step(float scale)
    {
        Delta = scale - Scale;
        Scale = scale;
        OnAction.Call();
    }

    private void HandleWheel(EventContext context)
    {
        if (!IsUnderWay && context.Input.Wheel.Y != 0)
            PinchByWheel(context.Position, context.Input.Wheel.Y);
    }

    // Where there is no widget, no event bubbles up to the root.
    private void HandleWheelOverNothing()
    {
        var stage = Stage.Current;
        if (!IsUnderWay && Input.MouseScrollDelta.Y != 0 && stage.GetTouchTarget(Stage.MouseTouchId) is null)
            PinchByWheel(stage.GetTouchPosition(Stage.MouseTouchId), Input.MouseScrollDelta.Y);
    }

    private void PinchByWheel(Vector2 mouse, float notches)
    {
        var reach = new Vector2(WheelReach, 0);
        (m_First, m_Second) = (mouse - reach, mouse + reach);
        if (!BeginAtScaleOne())
            return;

        float scale = MathF.Pow(ScalePerNotch, notches);
        (m_First, m_Second) = (mouse - reach * scale, mouse + reach * scale);
        Step(scale);
        End();
    }
}
