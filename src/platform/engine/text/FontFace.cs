using static StbTrueTypeSharp.StbTrueType;

namespace Vurn.Engine;

/// <summary>The outlines and measures of a font file. Lengths are in ems. It may be made on any thread.</summary>
public sealed unsafe class FontFace
{
    /// <summary>The glyph that a font shows for characters that it lacks.</summary>
    internal const int MissingGlyph = 0;

    private const int MaxKerningPairs = 16_384;

    private static int s_LastId;

    // Pinned: m_Info points into it.
    private readonly byte[] m_Data;
    private readonly stbtt_fontinfo m_Info = new();
    private readonly FontTables m_Tables;
    private readonly Dictionary<int, float> m_Kerning = [];

    private FontFace(ReadOnlySpan<byte> bytes, bool isTrusted)
    {
        m_Data = GC.AllocateArray<byte>(bytes.Length + FontTables.Padding, pinned: true);
        bytes.CopyTo(m_Data);
        m_Tables = new FontTables(m_Data.AsMemory(0, bytes.Length), isTrusted);
        fixed (byte* data = m_Data)
        {
            if (stbtt_InitFont(m_Info, data, m_Tables.Start) == 0)
                throw new InvalidDataException("The font is damaged: its tables cannot be read.");
        }

        m_Info.index_map = m_Tables.CharacterMap;
        EmsPerUnit = stbtt_ScaleForMappingEmToPixels(m_Info, 1);

        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(m_Info, &ascent, &descent, &lineGap);
        Ascent = (ascent + lineGap / 2f) * EmsPerUnit;
        Descent = (lineGap / 2f - descent) * EmsPerUnit;
        SmallLetterHeight = HeightOf('x');
        CapitalHeight = HeightOf('H');
    }

    /// <summary>Tells faces apart in the glyph cache without keeping them alive.</summary>
    internal int Id { get; } = Interlocked.Increment(ref s_LastId);

    /// <summary>From the baseline up to the top of a line.</summary>
    internal float Ascent { get; }

    /// <summary>From the baseline down to the bottom of a line.</summary>
    internal float Descent { get; }

    internal float SmallLetterHeight { get; }

    internal float CapitalHeight { get; }

    /// <summary>The length of the unit that outlines are in.</summary>
    internal float EmsPerUnit { get; }

    /// <summary>Reads a .ttf file, or the first font of a .ttc file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font that can be drawn; the message says why.</exception>
    public static FontFace Parse(ReadOnlySpan<byte> bytes) => new(bytes, isTrusted: false);

    /// <summary>Also takes PostScript outlines, which cannot be checked, so it is for the system's own fonts only.</summary>
    internal static FontFace ParseInstalled(ReadOnlySpan<byte> bytes) => new(bytes, isTrusted: true);

    internal int FindGlyph(int codePoint)
    {
        int glyph = codePoint < 0 ? MissingGlyph : stbtt_FindGlyphIndex(m_Info, codePoint);
        return (uint)glyph < m_Info.numGlyphs ? glyph : MissingGlyph;
    }

    internal float Advance(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(m_Info, glyph, &advance, &bearing);
        return advance * EmsPerUnit;
    }

    /// <summary>What to add to the advance of <paramref name="left"/> when <paramref name="right"/> follows it.</summary>
    internal float Kerning(int left, int right)
    {
        int pair = left << 16 | right;
        if (m_Kerning.TryGetValue(pair, out float kerning))
            return kerning;

        if (m_Kerning.Count == MaxKerningPairs)
            m_Kerning.Clear();
        return m_Kerning[pair] = stbtt_GetGlyphKernAdvance(m_Info, left, right) * EmsPerUnit;
    }

    /// <summary>Replaces the list's content with the glyph's outline, which is empty for a blank or damaged glyph.</summary>
    internal void ReadOutline(int glyph, List<stbtt_vertex> outline)
    {
        outline.Clear();
        if (!m_Tables.IsGlyphSound(glyph))
            return;

        stbtt_vertex* vertices = null;
        int count = stbtt_GetGlyphShape(m_Info, glyph, &vertices);
        outline.AddRange(new ReadOnlySpan<stbtt_vertex>(vertices, count));
        stbtt_FreeShape(m_Info, vertices);
    }

    private float HeightOf(char letter)
    {
        int glyph = FindGlyph(letter);
        int left, bottom, right, top = 0;
        bool hasBox = glyph != MissingGlyph && stbtt_GetGlyphBox(m_Info, glyph, &left, &bottom, &right, &top) != 0;
        return hasBox ? top * EmsPerUnit : 0;
    }
}
