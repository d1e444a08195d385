namespace Vurn.Engine;

/// <summary>What one part of a renderer is drawn for and with. Draws take its material and property block.</summary>
public readonly ref struct RenderContext
{
    private readonly Batcher m_Batcher;
    private readonly MaterialPropertyBlock? m_Block;

    private readonly int m_Pass;

    internal RenderContext(Batcher batcher, Camera camera, int part, Material material, int pass, MaterialPropertyBlock? block)
    {
        m_Batcher = batcher;
        m_Block = block;
        m_Pass = pass;
        Camera = camera;
        Part = part;
        Material = material;
    }

    public Camera Camera { get; }

    /// <summary>Which of the renderer's parts is to be drawn, counted from 0.</summary>
    public int Part { get; }

    public Material Material { get; }

    /// <summary>
    /// Returns quads' vertices for the caller to write in world space (see <see cref="Batcher.AddQuads"/>). A part may be
    /// drawn more than once, with each of its shader's passes, and is to be the same each time.
    /// </summary>
    public Span<Vertex> AddQuads(int count, Texture? texture = null) =>
        m_Batcher.AddQuadsInPass(count, Material, m_Pass, texture, m_Block);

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
        if (indices.IsEmpty)
            return;

        var world = m_Batcher.AddTrianglesInPass(vertices.Length, indices, Material, m_Pass, texture, m_Block);
        CopyToWorld(vertices, localToWorld, world);
    }

    private static void CopyToWorld(ReadOnlySpan<Vertex> local, Matrix4x4 localToWorld, Span<Vertex> world)
    {
        for (int i = 0; i < world.Length; i++)
            world[i] = new Vertex(Vector3.Transform(local[i].Position, localToWorld), local[i].Color, local[i].Uv);
    }
}
