namespace Vurn.Engine;

/// <summary>Where a glyph's picture is kept. A glyph without ink has no page.</summary>
/// <param name="Area">Its pixels from the glyph's origin, with y down.</param>
/// <param name="Uv">Its least corner belongs to the least corner of <paramref name="Area"/>.</param>
internal readonly record struct CachedGlyph(Texture2D? Page, Rect Area, Rect Uv);

/// <summary>
/// The pictures of the glyphs in use, of all fonts and sizes together so that text is drawn in one batch.
/// When its last page is full it starts afresh, which leaves only what is still shown, and mostly on one page.
/// </summary>
public sealed class GlyphCache : EngineModule
{
    public const int PageSize = 2048;
    public const int MaxPages = 4;

    // Glyphs without ink take no room on a page, so their number needs a bound of its own.
    private const int MaxGlyphs = 100_000;

    // Shelves come in steps of this height, so that glyphs of nearly one height share them.
    private const int ShelfStep = 4;
    private const int SolidSide = 4;

    private readonly Dictionary<(int Face, GlyphShape Shape), CachedGlyph> m_Glyphs = [];
    private readonly GlyphRasterizer m_Rasterizer = new();
    private readonly List<Texture2D> m_Pages = [];

    // For each height, where the next picture goes on the newest page.
    private readonly Dictionary<int, Vector2Int> m_Shelves = [];
    private int m_ShelvedRows;
    private CachedGlyph? m_Solid;

    public static GlyphCache Current => Game.Module<GlyphCache>();

    /// <summary>Changes when the pages are dropped. Older quads must be made again before they are next drawn.</summary>
    public int Version { get; private set; }

    public int PageCount => m_Pages.Count;

    /// <summary>A spot that is all ink, for underlines.</summary>
    internal CachedGlyph Solid => m_Solid ??= AddSolid();

    internal CachedGlyph Get(FontFace face, in GlyphShape shape)
    {
        if (m_Glyphs.TryGetValue((face.Id, shape), out var glyph))
            return glyph;

        if (m_Glyphs.Count == MaxGlyphs)
            Clear();
        if (m_Rasterizer.Draw(face, shape))
            glyph = Add(m_Rasterizer.Pixels, m_Rasterizer.Offset, m_Rasterizer.Width, m_Rasterizer.Height);
        return m_Glyphs[(face.Id, shape)] = glyph;
    }

    private CachedGlyph AddSolid()
    {
        // With a clear rim like a glyph's, so that no neighbour is smudged.
        Span<byte> pixels = [0, 0, 0, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 0, 0, 0];
        var block = Add(pixels, default, SolidSide, SolidSide);
        return block with { Uv = new Rect(block.Uv.Center.X, block.Uv.Center.Y, 0, 0) };
    }

    private CachedGlyph Add(ReadOnlySpan<byte> pixels, Vector2Int offset, int width, int height)
    {
        const float Texel = 1f / PageSize;
        var spot = Reserve(width, (height + ShelfStep - 1) / ShelfStep * ShelfStep);
        var page = m_Pages[^1];
        page.SetRawPixels(new RectInt(spot.X, spot.Y, width, height), pixels);
        page.Apply();
        var uv = new Rect(spot.X * Texel, spot.Y * Texel, width * Texel, height * Texel);
        return new CachedGlyph(page, new Rect(offset.X, offset.Y, width, height), uv);
    }

    private Vector2Int Reserve(int width, int shelfHeight)
    {
        if (!m_Shelves.TryGetValue(shelfHeight, out var spot) || spot.X + width > PageSize)
        {
            if (m_Pages.Count == 0 || m_ShelvedRows + shelfHeight > PageSize)
                AddPage();
            spot = new Vector2Int(0, m_ShelvedRows);
            m_ShelvedRows += shelfHeight;
        }

        m_Shelves[shelfHeight] = new Vector2Int(spot.X + width, spot.Y);
        return spot;
    }

    private void AddPage()
    {
        if (m_Pages.Count == MaxPages)
            Clear();

        m_Pages.Add(new Texture2D(PageSize, PageSize, TextureFormat.Alpha8) { Name = "Glyphs" });
        m_Shelves.Clear();
        m_ShelvedRows = 0;
    }

    // Safe in the middle of a frame: the draws queued with a page go to the device before the page does.
    private void Clear()
    {
        foreach (var page in m_Pages)
            EngineObject.DestroyImmediate(page);
        m_Pages.Clear();
        m_Shelves.Clear();
        m_Glyphs.Clear();
        m_Solid = null;
        Version++;
    }
}
