namespace Vurn.Engine;

/// <summary>How a run of text looks. Lengths are in the units of the layout.</summary>
/// <param name="Size">The height of an em, which is about that of a Chinese character.</param>
public readonly record struct TextStyle(float Size, Color32 Color)
{
    /// <summary>Null for the default font, which also supplies the characters that this one lacks.</summary>
    public Font? Font { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public bool Underline { get; init; }

    /// <summary>Extra room after each character.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>How far the stroke reaches beyond the glyphs; it takes no room in the layout.</summary>
    public float OutlineWidth { get; init; }

    public Color32 OutlineColor { get; init; }
}

/// <summary>The style of the next <paramref name="Length"/> UTF-16 units of a text.</summary>
public readonly record struct TextRun(int Length, TextStyle Style);
