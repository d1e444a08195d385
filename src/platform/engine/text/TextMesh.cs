using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>The quads that show a layout, made again only when the layout, the scale or the glyph cache changes.</summary>
public sealed class TextMesh(TextLayout layout)
{
    // In pixels. Larger glyphs are stretched from this size.
    private const float LargestPicture = 256;
    private const float WidestOutline = 24;
    private const float LargestFitted = 36;

    // The positions within a pixel that a small letter can take; whole pixels alone would space letters unevenly.
    private const float LetterShifts = 4;

    // In ems.
    private const float UnderlineDepth = 0.13f;
    private const float UnderlineThickness = 0.06f;

    private readonly List<TextQuad> m_Quads = [];
    private (int Layout, int Cache) m_Versions;
    private float m_PixelsPerUnit = 1;
    private bool m_IsPixelAligned = true;
    private bool m_IsScaleNew = true;

    /// <summary>In drawing order, with all strokes first. They hold until the glyph cache's version changes.</summary>
    public ReadOnlySpan<TextQuad> Quads
    {
        get
        {
            if (m_IsScaleNew || m_Versions != (layout.Version, GlyphCache.Current.Version))
                Rebuild();
            return CollectionsMarshal.AsSpan(m_Quads);
        }
    }

    /// <summary>Says how large a unit of the layout is on the screen, so that glyphs are made for that size.</summary>
    /// <param name="isPixelAligned">
    /// True for text that is drawn upright at just this scale with its origin on a pixel's corner, which makes it crisp.
    /// False for text that turns or changes size: it is smooth, and needs new glyphs only now and then.
    /// </param>
    public void SetScale(float pixelsPerUnit, bool isPixelAligned = true)
    {
        if (!isPixelAligned)
            pixelsPerUnit = float.Exp2(MathF.Ceiling(float.Log2(pixelsPerUnit) * 2) / 2);

        m_IsScaleNew |= pixelsPerUnit != m_PixelsPerUnit || isPixelAligned != m_IsPixelAligned;
        m_PixelsPerUnit = pixelsPerUnit;
        m_IsPixelAligned = isPixelAligned;
    }

    /// <summary>Queues the quads with the batcher.</summary>
    /// <param name="transform">From the layout's space, which has y down, to the batcher's.</param>
    /// <param name="visibleCharacters">How many characters to show, for text that is being typed.</param>
    public void Draw(
        in Matrix4x4 transform, Color tint, Material? material = null, MaterialPropertyBlock? block = null,
        int visibleCharacters = int.MaxValue)
    {
        var batcher = Batcher.Current;
        material = material.OrNull() ?? Material.Default;
        foreach (ref readonly var quad in Quads)
        {
            if (quad.Character < visibleCharacters)
                quad.Write(batcher.AddQuads(1, material, quad.Page, block), transform, tint);
        }
    }

    private void Rebuild()
    {
        var cache = GlyphCache.Current;
        int version = cache.Version;
        Build(cache);
        if (cache.Version != version)
        {
            // The cache started afresh half way. Should it do so again, this text alone overfills it, and shows what is left.
            Build(cache);
            m_Quads.RemoveAll(static quad => quad.Page.IsDestroyed);
        }

        m_Versions = (layout.Version, cache.Version);
        m_IsScaleNew = false;
    }

    private void Build(GlyphCache cache)
    {
        m_Quads.Clear();
        AddLayer(cache, isOutline: true);
        AddLayer(cache, isOutline: false);
    }

    private void AddLayer(GlyphCache cache, bool isOutline)
    {
        for (int i = 0; i < layout.Characters.Length; i++)
        {
            var style = layout.Runs[layout.Characters[i].Run].Style;
            float size = style.Size * m_PixelsPerUnit;
            if (!(size > 0 && float.IsFinite(size)) || (isOutline && !(style.OutlineWidth > 0)))
                continue;

            float outline = isOutline ? style.OutlineWidth * m_PixelsPerUnit : 0;
            var color = isOutline ? style.OutlineColor : style.Color;
            AddGlyph(cache, i, style, outline, color);
            if (style.Underline)
                AddUnderline(cache, i, size, outline, color);
        }
    }

    private void AddGlyph(GlyphCache cache, int index, in TextStyle style, float outline, Color32 color)
    {
        ref readonly var character = ref layout.Characters[index];
        if (character.Face is null)
            return;

        // Sizes come in steps, so that nearly equal ones share their pictures.
        float size = style.Size * m_PixelsPerUnit;
        float pictureSize = Math.Clamp(RoundTo(size, size < LargestFitted ? 2 : 1), 1, LargestPicture);
        bool isAligned = m_IsPixelAligned && size <= LargestPicture;
        float stretch = isAligned ? 1 : size / pictureSize;
        var fit = !isAligned || size > LargestFitted ? GlyphFit.None
            : LineBreaking.IsWide(character.Rune) ? GlyphFit.Square : GlyphFit.Letter;

        float x = character.X + (style.Bold ? GlyphRasterizer.BoldSpread * style.Size : 0);
        var origin = new Vector2(x, layout.Lines[character.Line].Baseline) * m_PixelsPerUnit;
        float shift = 0;
        if (isAligned)
        {
            float exact = RoundTo(origin.X, fit == GlyphFit.Letter ? LetterShifts : 1);
            origin = new Vector2(MathF.Floor(exact), RoundTo(origin.Y, 1));
            shift = exact - origin.X;
        }

        float pictureOutline = Math.Min(RoundTo(outline / stretch, 4), WidestOutline);
        var glyph = cache.Get(
            character.Face, new GlyphShape(character.Glyph, pictureSize, shift, pictureOutline, style.Bold, style.Italic, fit));
        Add(glyph, origin + glyph.Area.Min * stretch, origin + glyph.Area.Max * stretch, color, index);
    }

    private void AddUnderline(GlyphCache cache, int index, float size, float outline, Color32 color)
    {
        ref readonly var character = ref layout.Characters[index];
        var line = layout.Lines[character.Line];
        float left = character.X * m_PixelsPerUnit;
        float right = Math.Min(character.X + character.Advance, line.Bounds.XMax) * m_PixelsPerUnit;
        float top = Snap(line.Baseline * m_PixelsPerUnit) + Snap(UnderlineDepth * size);
        float bottom = top + Math.Max(1, Snap(UnderlineThickness * size));
        if (right <= left)
            return;

        var rim = new Vector2(Snap(outline));
        Add(cache.Solid, new Vector2(Snap(left), top) - rim, new Vector2(Snap(right), bottom) + rim, color, index);
    }

    private void Add(in CachedGlyph glyph, Vector2 minPixel, Vector2 maxPixel, Color32 color, int index)
    {
        var area = Rect.FromMinMax(minPixel / m_PixelsPerUnit, maxPixel / m_PixelsPerUnit);
        if (glyph.Page is not null)
            m_Quads.Add(new TextQuad(glyph.Page, area, glyph.Uv, color, index));
    }

    private float Snap(float pixels) => m_IsPixelAligned ? RoundTo(pixels, 1) : pixels;

    // Halves go up: going to the even number would space equal characters unequally.
    private static float RoundTo(float value, float stepsPerUnit) => MathF.Floor(value * stepsPerUnit + 0.5f) / stepsPerUnit;
}
