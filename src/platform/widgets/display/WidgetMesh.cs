using System.Runtime.InteropServices;

namespace Vurn.Widgets;

/// <summary>
/// What a display object draws, in its own space: y down from its top-left corner. It is kept between frames, and built again
/// by itself when a picture that it shows is filled, or when its text needs other glyphs. Texture coordinates run from 0 to 1.
/// </summary>
public sealed class WidgetMesh
{
    private readonly List<Vertex> m_Vertices = [];
    private readonly List<MeshRun> m_Runs = [];
    private readonly List<(UITexture Picture, Texture? Texture)> m_Pictures = [];
    private TextScale m_TextScale;
    private int? m_GlyphVersion;
    private bool m_UsesScale;

    internal ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    internal ReadOnlySpan<MeshRun> Runs => CollectionsMarshal.AsSpan(m_Runs);

    internal Rect Bounds { get; private set; }

    internal bool HasText => m_GlyphVersion is not null;

    internal bool DependsOnScale => HasText || m_UsesScale;

    /// <summary>Crisp glyphs stay crisp only with their origin on a pixel's corner.</summary>
    internal bool SnapsToPixels => HasText && m_TextScale.IsPixelAligned;

    /// <summary>The picture's texture, or none while it has none; the mesh is built again when that changes.</summary>
    public Texture? Use(UITexture picture)
    {
        if (m_Pictures.Count == 0 || m_Pictures[^1].Picture != picture.Atlas)
            m_Pictures.Add((picture.Atlas, picture.Texture));
        return picture.Texture;
    }

    /// <summary>Returns quads' vertices to be written, four to each going round its edge. No texture is plain colour.</summary>
    public Span<Vertex> AddQuads(int count, Texture? texture = null)
    {
        int start = m_Vertices.Count;
        CollectionsMarshal.SetCount(m_Vertices, start + count * 4);
        if (m_Runs.Count > 0 && m_Runs[^1].Texture == texture)
            m_Runs[^1] = m_Runs[^1] with { Length = m_Runs[^1].Length + count * 4 };
        else
            m_Runs.Add(new MeshRun(texture, start, count * 4));
        return CollectionsMarshal.AsSpan(m_Vertices)[start..];
    }

    /// <summary>A rectangle of plain colour.</summary>
    public void AddQuad(Rect area, Color32 color) => Vertex.WriteQuad(AddQuads(1), area, default, color);

    /// <summary>The whole picture, stretched over the area.</summary>
    public void AddQuad(Rect area, UITexture picture, Color32 color) =>
        AddQuad(area, picture, new Rect(0, 0, picture.Width, picture.Height), color);

    /// <param name="part">In pixels from the picture's top-left corner; a negative extent mirrors it.</param>
    public void AddQuad(Rect area, UITexture picture, Rect part, Color32 color)
    {
        if (Use(picture) is { } texture)
            Vertex.WriteQuad(AddQuads(1, texture), area, Rect.FromMinMax(picture.UvAt(part.Min), picture.UvAt(part.Max)), color);
    }

    /// <summary>Adds text, with glyphs made for the size that it has on the screen.</summary>
    /// <param name="origin">Where the layout's origin goes.</param>
    /// <param name="visibleCharacters">How many characters to show, for text that is being typed.</param>
    public void AddText(TextMesh text, Vector2 origin, Color tint, int visibleCharacters = int.MaxValue)
    {
        var (pixelsPerUnit, isPixelAligned) = m_TextScale;
        text.SetScale(pixelsPerUnit, isPixelAligned);
        if (isPixelAligned)
            origin = Vector2.Round(origin * pixelsPerUnit) / pixelsPerUnit;

        var placement = Matrix4x4.CreateTranslation(new Vector3(origin, 0));
        foreach (ref readonly var quad in text.Quads)
        {
            if (quad.Character < visibleCharacters)
                quad.Write(AddQuads(1, quad.Page), placement, tint);
        }

        m_GlyphVersion ??= GlyphCache.Current.Version;
    }

    /// <summary>How finely the mesh is seen; it is built again when that changes.</summary>
    internal TextScale UseScale()
    {
        m_UsesScale = true;
        return m_TextScale;
    }

    internal bool HasStalePictures()
    {
        foreach (var (picture, texture) in m_Pictures)
        {
            if (picture.Texture != texture)
                return true;
        }

        return false;
    }

    internal bool IsStaleAt(TextScale scale) => scale != m_TextScale || (HasText && m_GlyphVersion != GlyphCache.Current.Version);

    internal void Begin(TextScale scale)
    {
        m_Vertices.Clear();
        m_Runs.Clear();
        m_Pictures.Clear();
        m_GlyphVersion = null;
        m_UsesScale = false;
        m_TextScale = scale;
    }

    internal void End()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position.AsVector2());
            max = Vector2.Max(max, vertex.Position.AsVector2());
        }

        Bounds = m_Vertices.Count == 0 ? default : Rect.FromMinMax(min, max);
    }
}

/// <summary>Vertices that follow each other and share a texture.</summary>
internal readonly record struct MeshRun(Texture? Texture, int Start, int Length);

/// <summary>The size that glyphs are made for (see <see cref="TextMesh.SetScale"/>).</summary>
internal readonly record struct TextScale(float PixelsPerUnit, bool IsPixelAligned);
