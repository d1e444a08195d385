namespace Vurn.Engine;

/// <summary>
/// The room that text is laid out in, from (0, 0) to the right and down. Text that does not fit overflows it,
/// so a box of no size aligns the text around its origin.
/// </summary>
public readonly record struct TextBox(float Width = 0, float Height = 0)
{
    /// <summary>Whether lines break at <see cref="Width"/> as well as at line feeds.</summary>
    public bool Wrap { get; init; }

    public TextAlignment Alignment { get; init; }

    public TextVerticalAlignment VerticalAlignment { get; init; }

    /// <summary>Extra room between one line and the next.</summary>
    public float LineSpacing { get; init; }
}
