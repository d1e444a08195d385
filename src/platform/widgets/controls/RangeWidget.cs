using System.Globalization;

namespace Vurn.Widgets;

/// <summary>What the title of a progress bar or a slider says. Scripts know these by their numbers.</summary>
public enum RangeTitleType
{
    /// <summary>"30%", rounded down so that "100%" means full.</summary>
    Percent = 0,

    /// <summary>"30/100".</summary>
    ValueAndMax = 1,
    Value = 2,
    Max = 3,
}

/// <summary>
/// Shows a value between two limits by its children "bar" and "title". The bar is described at its full length, and keeps
/// that distance from both ends when the widget is resized; one with a fill method is filled rather than resized.
/// </summary>
public abstract class RangeWidget : ComponentWidget
{
    // Titles of a range at least this wide show whole numbers.
    private const double WideRange = 10;

    private Widget? m_Bar;
    private Vector2 m_MarginBefore;
    private Vector2 m_MarginAfter;
    private bool m_IsFillReversed;

    private protected RangeWidget() => OnAddedToStage.Add(_ => ShowValue());

    /// <summary>Whether the bar grows from the bottom rather than from the left.</summary>
    [Stored]
    public bool Vertical { get; set; }

    /// <summary>Whether the bar grows from the other end. It shows with the next value, or on entering the stage.</summary>
    [Stored]
    public bool Reverse { get; set; }

    [Stored]
    public RangeTitleType TitleType { get; set => Change(ref field, value); }

    [Stored]
    public double Min { get; set => Change(ref field, value); }

    [Stored]
    public double Max { get; set => Change(ref field, value); } = 100;

    /// <summary>Kept even beyond the limits, so that it does not matter whether they or the value are set first.</summary>
    [Stored]
    public virtual double Value { get; set => Change(ref field, value); }

    /// <summary>How much of the bar is shown, from 0 to 1.</summary>
    public double Share => Max > Min && Value > Min ? Math.Min((Value - Min) / (Max - Min), 1) : 0;

    /// <summary>0 for x and 1 for y.</summary>
    private protected int Axis => Vertical ? 1 : 0;

    /// <summary>Where along the axis the bar is empty and where it is full.</summary>
    private protected (float Empty, float Full) Track
    {
        get
        {
            float low = m_MarginBefore[Axis];
            float high = Math.Max(Size[Axis] - m_MarginAfter[Axis], low);
            return Vertical == Reverse ? (low, high) : (high, low);
        }
    }

    /// <summary>Where along the axis the bar ends now.</summary>
    private protected float Tip => float.Lerp(Track.Empty, Track.Full, (float)Share);

    protected override void HandleChildAdded(Widget child)
    {
        base.HandleChildAdded(child);
        if (child.Name == "bar" && child != m_Bar)
        {
            m_Bar = child;
            m_MarginBefore = child.Box.Min;
            m_MarginAfter = Size - child.Box.Max;
            m_IsFillReversed = child is PictureWidget { FillReversed: true };
        }

        ShowValue();
    }

    protected override void HandleSizeChanged(Vector2 formerSize)
    {
        base.HandleSizeChanged(formerSize);
        ShowValue();
    }

    private protected virtual void ShowValue()
    {
        (GetChild("title") as TextFieldWidget)?.Text = FormatTitle();
        if (m_Bar?.Parent != this)
            return;

        if (m_Bar is PictureWidget { FillMethod: not FillMethod.None } picture)
        {
            picture.FillAmount = (float)Share;
            picture.FillReversed = m_IsFillReversed != Reverse;
            return;
        }

        var (corner, size) = (m_Bar.TopLeft, m_Bar.Size);
        corner[Axis] = Math.Min(Track.Empty, Tip);
        size[Axis] = Math.Abs(Tip - Track.Empty);
        m_Bar.Size = size;
        m_Bar.TopLeft = corner;
    }

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        ShowValue();
    }

    private string FormatTitle() => TitleType switch
    {
        RangeTitleType.ValueAndMax => $"{Format(Value)}/{Format(Max)}",
        RangeTitleType.Value => Format(Value),
        RangeTitleType.Max => Format(Max),

        // Rounded first, because 0.29 times 100 is a hair under 29.
        _ => $"{(int)Math.Round(Share * 100, 9)}%",
    };

    private string Format(double number) => number.ToString(Max - Min >= WideRange ? "0" : "0.##", CultureInfo.InvariantCulture);
}
