using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Vurn.Engine;

/// <summary>One picture of a glyph. Lengths are in pixels.</summary>
/// <param name="Shift">The fraction of a pixel by which the glyph stands to the right.</param>
/// <param name="Outline">How far the picture is grown on every side, to be drawn under the plain one.</param>
internal readonly record struct GlyphShape(
    int Glyph, float Size, float Shift, float Outline, bool Bold, bool Italic, GlyphFit Fit);

/// <summary>Which strokes of a glyph are moved onto whole pixels.</summary>
internal enum GlyphFit : byte
{
    None,

    /// <summary>Heights alone, which leaves the spacing of letters even.</summary>
    Letter,

    /// <summary>Both directions, for the dense square characters.</summary>
    Square,
}

/// <summary>Turns outlines into coverage, a byte a pixel with the top row first. Its buffers are used again.</summary>
internal sealed unsafe class GlyphRasterizer
{
    /// <summary>How far bold glyphs spread to either side, in ems.</summary>
    public const float BoldSpread = 0.022f;

    public const float ItalicSlant = 0.2f;

    /// <summary>The longest side of a picture before it is grown, in pixels; only a damaged glyph is larger.</summary>
    private const int MaxSide = 768;

    // Outline points are 16-bit integers, so fitted ones are kept in fractions of a pixel.
    private const float Precision = 32;
    private const float Overshoot = 0.02f;

    // Below this size, spreading up and down as well would fill the gaps between a character's strokes.
    private const float SmallestAllRoundBold = 28;

    private readonly List<stbtt_vertex> m_Outline = [];
    private readonly GridFitter m_Columns = new();
    private readonly GridFitter m_Rows = new();
    private byte[] m_Pixels = [];
    private byte[] m_Spare = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's top left corner from the glyph's origin, with y down.</summary>
    public Vector2Int Offset { get; private set; }

    public ReadOnlySpan<byte> Pixels => m_Pixels.AsSpan(0, Width * Height);

    /// <summary>False when the glyph has no ink.</summary>
    public bool Draw(FontFace face, in GlyphShape shape)
    {
        face.ReadOutline(shape.Glyph, m_Outline);
        if (m_Outline.Count == 0)
            return false;

        float bold = shape.Bold ? Math.Max(BoldSpread * shape.Size, 0.35f) : 0;
        Fit(face, shape);
        var box = Place(shape, face.EmsPerUnit * shape.Size);
        if (Math.Max(box.Width, box.Height) > MaxSide)
            return false;

        Fill(box, margin: (int)MathF.Ceiling(bold) + (int)MathF.Ceiling(shape.Outline));
        if (bold > 0)
            Grow(bold, isSidewaysOnly: shape.Size < SmallestAllRoundBold);
        if (shape.Outline > 0)
            Grow(shape.Outline, isSidewaysOnly: false);
        return true;
    }

    private void Fit(FontFace face, in GlyphShape shape)
    {
        m_Columns.Reset();
        m_Rows.Reset();
        if (shape.Fit == GlyphFit.None)
            return;

        var outline = CollectionsMarshal.AsSpan(m_Outline);
        float size = shape.Size;
        if (shape.Fit == GlyphFit.Letter)
        {
            // Small letters are rather rounded up: they are easier to read a little too tall.
            m_Rows.AddZone(0, -Overshoot * size, 0);
            m_Rows.AddZone(face.SmallLetterHeight * size, Overshoot * size, MathF.Round(face.SmallLetterHeight * size + 0.2f));
            m_Rows.AddZone(face.CapitalHeight * size, Overshoot * size, MathF.Round(face.CapitalHeight * size));
        }
        else if (!shape.Italic)
        {
            m_Columns.AddStrokes(outline, face.EmsPerUnit * size, size, isVertical: true);
        }

        m_Rows.AddStrokes(outline, face.EmsPerUnit * size, size, isVertical: false);
    }

    /// <summary>Moves the outline to where it is drawn, and returns the pixels that it spans, with y up.</summary>
    private Rect Place(GlyphShape shape, float scale)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(m_Outline))
        {
            Move(ref vertex.x, ref vertex.y);
            if (vertex.type is STBTT_vcurve or STBTT_vcubic)
                Move(ref vertex.cx, ref vertex.cy);
            if (vertex.type is STBTT_vcubic)
                Move(ref vertex.cx1, ref vertex.cy1);
        }

        return Rect.FromMinMax(
            Vector2.Round(min / Precision, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(max / Precision, MidpointRounding.ToPositiveInfinity));

        void Move(ref short x, ref short y)
        {
            float up = m_Rows.Map(y * scale);
            float right = m_Columns.Map(x * scale) + shape.Shift + (shape.Italic ? up * ItalicSlant : 0);
            x = short.CreateSaturating(MathF.Round(right * Precision));
            y = short.CreateSaturating(MathF.Round(up * Precision));
            min = Vector2.Min(min, new Vector2(x, y));
            max = Vector2.Max(max, new Vector2(x, y));
        }
    }

    private void Fill(Rect box, int margin)
    {
        // A pixel more, so that no point lies on the picture's edge, where rounding could put it outside.
        margin++;
        Width = (int)box.Width + 2 * margin;
        Height = (int)box.Height + 2 * margin;
        Offset = new Vector2Int((int)box.X - margin, -(int)box.YMax - margin);
        if (m_Pixels.Length < Width * Height)
        {
            m_Pixels = new byte[2 * Width * Height];
            m_Spare = new byte[m_Pixels.Length];
        }

        Array.Clear(m_Pixels, 0, Width * Height);
        fixed (byte* pixels = m_Pixels)
        fixed (stbtt_vertex* vertices = CollectionsMarshal.AsSpan(m_Outline))
        {
            const float Flatness = 0.1f, Scale = 1 / Precision;
            var bitmap = new stbtt__bitmap { w = Width, h = Height, stride = Width, pixels = pixels };
            stbtt_Rasterize(&bitmap, Flatness, vertices, m_Outline.Count, Scale, Scale, 0, 0, Offset.X, Offset.Y, 1, null, false);
        }
    }

    /// <summary>Moves the edge of the ink outwards. A pixel's coverage says how far into it the edge lies.</summary>
    private void Grow(float distance, bool isSidewaysOnly)
    {
        Pixels.CopyTo(m_Spare);
        int reach = (int)MathF.Ceiling(distance);
        int rows = isSidewaysOnly ? 0 : reach;
        for (int y = reach; y < Height - reach; y++)
        {
            for (int x = reach; x < Width - reach; x++)
            {
                int at = y * Width + x;
                if (m_Pixels[at] != 0 && !IsDeepInInk(at))
                    Spread(at, distance, reach, rows);
            }
        }

        (m_Pixels, m_Spare) = (m_Spare, m_Pixels);
    }

    private bool IsDeepInInk(int at) =>
        (m_Pixels[at] & m_Pixels[at - 1] & m_Pixels[at + 1] & m_Pixels[at - Width] & m_Pixels[at + Width]) == byte.MaxValue;

    private void Spread(int at, float distance, int columns, int rows)
    {
        for (int dy = -rows; dy <= rows; dy++)
        {
            for (int dx = -columns; dx <= columns; dx++)
            {
                float coverage = m_Pixels[at] + (distance - MathF.Sqrt(dx * dx + dy * dy)) * byte.MaxValue;
                ref byte target = ref m_Spare[at + dy * Width + dx];
                target = Math.Max(target, byte.CreateSaturating(coverage));
            }
        }
    }
}
