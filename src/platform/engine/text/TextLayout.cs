using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vurn.Engine;

/// <summary>
/// Places the characters of styled text in lines, with y down. The result does not depend on the scale that it is
/// drawn at, nor on the glyph cache. Setting a text no longer than an earlier one allocates nothing.
/// </summary>
public sealed partial class TextLayout
{
    // In ems.
    private const float TabWidth = 2;
    private const float AscentWithoutFont = 0.9f;
    private const float DescentWithoutFont = 0.25f;

    // Lets text fit a box that was given the text's own width, whatever the rounding on the way.
    private const float WrapTolerance = 0.01f;

    private readonly List<TextCharacter> m_Characters = [];
    private readonly List<TextLine> m_Lines = [];
    private readonly List<TextRun> m_Runs = [];
    private int m_TextLength;

    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(m_Characters);

    /// <summary>Once a text is set there is at least one, so that an empty text has a height and a caret.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(m_Lines);

    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(m_Runs);

    /// <summary>The rectangle around all lines, in the box.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Changes whenever a text is set.</summary>
    internal int Version { get; private set; }

    public void Set(ReadOnlySpan<char> text, in TextStyle style, in TextBox box = default) =>
        Set(text, [new TextRun(text.Length, style)], box);

    /// <summary>Lays out a text of several styles. The last run reaches to its end.</summary>
    public void Set(ReadOnlySpan<char> text, ReadOnlySpan<TextRun> runs, in TextBox box = default)
    {
        if (runs.IsEmpty)
            throw new ArgumentException("Even an empty text needs a style.", nameof(runs));

        Version++;
        m_Runs.Clear();
        m_Runs.AddRange(runs);
        m_TextLength = text.Length;
        Measure(text);
        BreakLines(box);
        Align(box);
    }

    private void Measure(ReadOnlySpan<char> text)
    {
        m_Characters.Clear();
        int run = 0;
        int runEnd = Runs[0].Length;
        for (int index = 0; index < text.Length;)
        {
            while (index >= runEnd && run < Runs.Length - 1)
                runEnd += Runs[++run].Length;

            Rune.DecodeFromUtf16(text[index..], out var rune, out int length);
            var character = new TextCharacter { Rune = rune, Index = index, Run = run };
            FindGlyph(ref character);
            KernAgainstLast(character);
            m_Characters.Add(character);
            index += length;
        }
    }

    private void FindGlyph(ref TextCharacter character)
    {
        var style = Runs[character.Run].Style;
        if (IsInvisible(character.Rune))
        {
            character.Advance = character.Rune.Value == '\t' ? TabWidth * style.Size : 0;
            return;
        }

        var own = style.Font.OrNull()?.Face;
        var (face, glyph) = SystemFonts.FindGlyph(own, character.Rune.Value);
        bool isSpace = Rune.IsWhiteSpace(character.Rune);
        if (isSpace && glyph == FontFace.MissingGlyph)
            (face, glyph) = SystemFonts.FindGlyph(own, ' ');

        float ems = (face?.Advance(glyph) ?? 0) + (style.Bold ? 2 * GlyphRasterizer.BoldSpread : 0);
        character.Face = isSpace ? null : face;
        character.Glyph = glyph;
        character.Advance = ems * style.Size + style.LetterSpacing;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is >= 0xFE00 and <= 0xFE0F; // Variation selectors.

    private void KernAgainstLast(in TextCharacter next)
    {
        if (next.Face is null || m_Characters.Count == 0 || LineBreaking.IsWide(next.Rune))
            return;

        ref var last = ref CollectionsMarshal.AsSpan(m_Characters)[^1];
        float size = Runs[next.Run].Style.Size;
        if (last.Face == next.Face && Runs[last.Run].Style.Size == size)
            last.Advance += next.Face.Kerning(last.Glyph, next.Glyph) * size;
    }

    private void BreakLines(in TextBox box)
    {
        m_Lines.Clear();
        float limit = box.Wrap ? box.Width + WrapTolerance : float.PositiveInfinity;
        int first = 0;
        while (first < Characters.Length)
        {
            int end = FindLineEnd(first, limit);
            AddLine(first, end, limit, box.LineSpacing);
            first = end;
        }

        if (Characters.IsEmpty || Characters[^1].Rune.Value == '\n')
            AddLine(first, first, limit, box.LineSpacing);
    }

    private int FindLineEnd(int first, float limit)
    {
        var characters = Characters;
        int lastBreak = first;
        float width = 0;
        for (int i = first; i < characters.Length; i++)
        {
            var rune = characters[i].Rune;
            if (rune.Value == '\n')
                return i + 1;
            if (i > first && LineBreaking.CanBreakBetween(characters[i - 1].Rune, rune))
                lastBreak = i;

            width += characters[i].Advance;
            if (width <= limit || i == first || LineBreaking.IsBlank(rune))
                continue;
            if (lastBreak > first)
                return lastBreak;

            // A word longer than the line is cut, and takes a letter along rather than begin a line with its full stop.
            return i - 1 > first && LineBreaking.MustNotBeginLine(rune) ? i - 1 : i;
        }

        return characters.Length;
    }

    private void AddLine(int first, int end, float limit, float spacing)
    {
        var characters = CollectionsMarshal.AsSpan(m_Characters)[first..end];
        var (ascent, descent) = characters.IsEmpty ? LineExtent(Runs[^1].Style) : default;
        float x = 0, widthWithoutBlanks = 0;
        int run = -1;
        foreach (ref var character in characters)
        {
            if (character.Run != run)
            {
                run = character.Run;
                var extent = LineExtent(Runs[run].Style);
                ascent = Math.Max(ascent, extent.Ascent);
                descent = Math.Max(descent, extent.Descent);
            }

            character.Line = m_Lines.Count;
            character.X = x;
            x += character.Advance;
            if (!LineBreaking.IsBlank(character.Rune))
                widthWithoutBlanks = x;
        }

        bool isWrapped = end < Characters.Length && characters[^1].Rune.Value != '\n';
        float top = m_Lines.Count == 0 ? 0 : m_Lines[^1].Bounds.YMax + spacing;
        var bounds = new Rect(0, top, isWrapped || x > limit ? widthWithoutBlanks : x, ascent + descent);
        m_Lines.Add(new TextLine(first, characters.Length, bounds, top + ascent));
    }

    // By the style's own font alone, so that a borrowed glyph does not move the line that it is in.
    private static (float Ascent, float Descent) LineExtent(in TextStyle style)
    {
        var face = style.Font.OrNull()?.Face ?? Game.Module<SystemFonts>().Main;
        return ((face?.Ascent ?? AscentWithoutFont) * style.Size, (face?.Descent ?? DescentWithoutFont) * style.Size);
    }

    private void Align(in TextBox box)
    {
        // Both alignments count 0, 1 and 2 halves of the spare room.
        float across = (int)box.Alignment / 2f;
        float height = m_Lines[^1].Bounds.YMax;
        float top = (box.Height - height) * (int)box.VerticalAlignment / 2f;
        float width = 0;
        foreach (ref var line in CollectionsMarshal.AsSpan(m_Lines))
        {
            float left = (box.Width - line.Bounds.Width) * across;
            line = line with { Bounds = line.Bounds with { X = left, Y = line.Bounds.Y + top }, Baseline = line.Baseline + top };
            foreach (ref var character in CollectionsMarshal.AsSpan(m_Characters).Slice(line.First, line.Count))
                character.X += left;
            width = Math.Max(width, line.Bounds.Width);
        }

        Bounds = new Rect((box.Width - width) * across, top, width, height);
    }
}
