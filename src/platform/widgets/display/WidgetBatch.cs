namespace Vurn.Widgets;

/// <summary>
/// Gathers quads of several textures, grey or not, into one draw of the "Interface" shader, so that pictures and text can
/// alternate freely. Each vertex carries its choices in the whole part of its texture coordinates.
/// </summary>
internal sealed class WidgetBatch
{
    // The shader takes the coordinates apart by the same figure.
    private const float CodeStep = 4;

    private static readonly Shader s_Shader = Shader.Find("Interface")!;
    private static readonly int[] s_TextureIds = [.. s_Shader.Textures.Select(Shader.PropertyToId)];

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<Texture> m_Textures = [];
    private readonly MaterialPropertyBlock m_Block = new();
    private Vector2 m_Code;
    private (Material Material, Texture? Texture, bool IsGrayed)? m_Custom;

    private Material Material => field = field.OrNull() ?? new Material(s_Shader);

    /// <summary>Says how the polygons that follow look.</summary>
    /// <param name="mayMix">Whether they may share a draw with another texture.</param>
    /// <param name="material">Unless it is none, they are drawn with it, apart from the rest.</param>
    public void Select(Texture? texture, bool isGrayed, bool mayMix, Material? material)
    {
        (Material, Texture?, bool)? custom = material is null ? null : (material, texture, isGrayed);
        if (custom != m_Custom)
            Flush();

        m_Custom = custom;
        if (material is not null)
        {
            m_Code = Vector2.Zero;
            return;
        }

        if (texture is not null && !m_Textures.Contains(texture))
        {
            if (m_Textures.Count >= (mayMix ? s_TextureIds.Length : 1))
                Flush();
            m_Textures.Add(texture);
        }

        int slot = texture is null ? 0 : m_Textures.IndexOf(texture) + 1;
        m_Code = new Vector2(slot, isGrayed ? 1 : 0) * CodeStep;
    }

    /// <summary>Adds a convex polygon as a fan of quads, the last of which may repeat a corner.</summary>
    public void Add(ReadOnlySpan<Vertex> polygon)
    {
        for (int i = 1; i + 1 < polygon.Length; i += 2)
        {
            Add(polygon[0]);
            Add(polygon[i]);
            Add(polygon[i + 1]);
            Add(polygon[Math.Min(i + 2, polygon.Length - 1)]);
        }
    }

    public void Flush()
    {
        if (m_Vertices.Count > 0 && m_Custom is { } custom)
        {
            DrawWith(custom.Material, custom.Texture, custom.IsGrayed);
        }
        else if (m_Vertices.Count > 0)
        {
            for (int slot = 0; slot < m_Textures.Count; slot++)
                m_Block.SetTexture(s_TextureIds[slot], m_Textures[slot]);
            m_Vertices.CopyTo(Batcher.Current.AddQuads(m_Vertices.Count / 4, Material, block: m_Block));
            m_Block.Clear();
        }

        m_Vertices.Clear();
        m_Textures.Clear();
        m_Custom = null;
    }

    private void DrawWith(Material material, Texture? texture, bool isGrayed)
    {
        using var grey = new GrayscaleScope(isGrayed ? material : null);
        m_Vertices.CopyTo(Batcher.Current.AddQuads(m_Vertices.Count / 4, material, texture));
    }

    private void Add(in Vertex vertex) => m_Vertices.Add(vertex with { Uv = vertex.Uv + m_Code });
}
