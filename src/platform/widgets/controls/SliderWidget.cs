namespace Vurn.Widgets;

/// <summary>A value that the player sets by dragging. The middle of its child "grip" follows the bar's end.</summary>
public class SliderWidget : RangeWidget
{
    private int? m_TouchId;

    // From the pointer to the grip's middle, so that taking hold of the grip by its edge does not move it.
    private float m_GripOffset;

    public SliderWidget()
    {
        Opaque = true;
        OnTouchBegin.Add(TakeHold);
        OnTouchMove.Add(Drag);
        OnTouchEnd.Add(LetGo);
    }

    /// <summary>The player changed the value.</summary>
    public EventListener OnChanged => Listener();

    /// <summary>The player let go.</summary>
    public EventListener OnGripTouchEnd => Listener();

    [Stored]
    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Always within the limits. Setting it raises no event.</summary>
    public override double Value
    {
        get => Math.Max(Math.Min(WholeNumbers ? Math.Round(base.Value) : base.Value, Max), Min);
        set => base.Value = value;
    }

    private Widget? Grip => GetChild("grip");

    private protected override void ShowValue()
    {
        base.ShowValue();
        if (Grip is not { } grip)
            return;

        var corner = grip.TopLeft;
        corner[Axis] = Tip - grip.Size[Axis] / 2;
        grip.TopLeft = corner;
    }

    private float PlaceOf(EventContext context) => DisplayObject.GlobalToLocal(context.Position)[Axis];

    private void TakeHold(EventContext context)
    {
        // The drag is the slider's, not that of a pane around it.
        context.StopPropagation();
        context.CaptureTouch();
        m_TouchId = context.TouchId;
        bool isOnGrip = Grip?.Contains(context.Initiator) ?? false;
        m_GripOffset = isOnGrip ? Tip - PlaceOf(context) : 0;
        if (!isOnGrip)
            Drag(context);
    }

    private void Drag(EventContext context)
    {
        var (empty, full) = Track;
        if (context.TouchId != m_TouchId || empty == full)
            return;

        double former = Value;
        Value = double.Lerp(Min, Max, Math.Clamp((PlaceOf(context) + m_GripOffset - empty) / (double)(full - empty), 0, 1));
        if (Value != former)
            Raise(nameof(OnChanged));
    }

    private void LetGo(EventContext context)
    {
        if (context.TouchId != m_TouchId)
            return;

        m_TouchId = null;
        Raise(nameof(OnGripTouchEnd));
    }
}
