namespace Vurn.Widgets;

/// <summary>Shows how far something has come.</summary>
public class ProgressBarWidget : RangeWidget
{
    private Tween? m_Tween;

    /// <summary>The value changed, by being set or by a step of its tween.</summary>
    public EventListener OnValueChanged => Listener();

    /// <summary>Setting it ends a tween that is under way.</summary>
    public override double Value
    {
        get => base.Value;
        set
        {
            m_Tween?.Kill();
            Apply(value);
        }
    }

    /// <summary>Moves the value evenly from where it is now, in place of an earlier tween.</summary>
    public Tween TweenValue(double value, float duration)
    {
        m_Tween?.Kill();

        // The tween carries only the share of the way, because its floats cannot hold large values exactly.
        double from = Value;
        return m_Tween = Own(Tween.To(0f, 1f, duration, share => Apply(double.Lerp(from, value, share)))).SetEase(Ease.Linear);
    }

    private void Apply(double value)
    {
        double former = Value;
        base.Value = value;
        if (value != former)
            Raise(nameof(OnValueChanged));
    }
}
