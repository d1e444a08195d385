using System.Text;

namespace Vurn.Engine;

/// <summary>One Unicode character of a <see cref="TextLayout"/>; blanks and line feeds have one too.</summary>
public struct TextCharacter
{
    /// <summary>Half of a surrogate pair comes out as the replacement character.</summary>
    public Rune Rune { get; internal set; }

    /// <summary>Where it begins in the text, in UTF-16 units.</summary>
    public int Index { get; internal set; }

    /// <summary>Which of the runs it is in, by which a caller knows its links.</summary>
    public int Run { get; internal set; }

    public int Line { get; internal set; }

    public float X { get; internal set; }

    /// <summary>The distance to the next character, kerning and spacing included.</summary>
    public float Advance { get; internal set; }

    /// <summary>Null when there is nothing to draw.</summary>
    internal FontFace? Face { get; set; }

    internal int Glyph { get; set; }
}

/// <summary>One line of a <see cref="TextLayout"/>.</summary>
/// <param name="First">Its first entry in <see cref="TextLayout.Characters"/>.</param>
/// <param name="Count">Its characters, with the blanks and the line feed at its end.</param>
/// <param name="Bounds">Without the blanks at which it was wrapped.</param>
/// <param name="Baseline">The y on which its characters stand.</param>
public readonly record struct TextLine(int First, int Count, Rect Bounds, float Baseline);
