namespace Vurn.Engine;

/// <summary>What one part of a renderer is drawn for and with. Draws take its material and property block.</summary>
public readonly ref struct RenderContext
{
    private readonly Batcher m_Batcher;
    private readonly MaterialPropertyBlock? m_Block;

    internal RenderContext(Batcher batcher, Camera camera, int part, Material material, MaterialPropertyBlock? block)
    {
        m_Batcher = batcher;
        m_Block = block;
        Camera = camera;
        Part = part;
        Material = material;
    }

    public Camera Camera { get; }

    /// <summary>Which of the renderer's parts is to be drawn, counted from 0.</summary>
    public int Part { get; }

    public Material Material { get; }

    /// <summary>Returns quads' vertices for the caller to write in world space (see <see cref="Batcher.AddQuads"/>).</summary>
    public Span<Vertex> AddQuads(int count, Texture? texture = null) => m_Batcher.AddQuads(count, Material, texture, m_Block);

    /// <summary>Draws quads that are kept in an object's own space, four vertices to each.</summary>
    public void DrawQuads(ReadOnlySpan<Vertex> vertices, in Matrix4x4 localToWorld, Texture? texture = null)
    {
        if (!vertices.IsEmpty)
            CopyToWorld(vertices, localToWorld, AddQuads(vertices.Length / 4, texture));
    }

    /// <summary>Draws triangles that are kept in an object's own space.</summary>
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 localToWorld, Texture? texture = null)
    {
        if (!indices.IsEmpty)
            CopyToWorld(vertices, localToWorld, m_Batcher.AddTriangles(vertices.Length, indices, Material, texture, m_Block));
    }

    private static void CopyToWorld(ReadOnlySpan<Vertex> local, Matrix4x4 localToWorld, Span<Vertex> world)
    {
        for (int i = 0; i < world.Length; i++)
            world[i] = new Vertex(Vector3.Transform(local[i].Position, localToWorld), local[i].Color, local[i].Uv);
    }
}
