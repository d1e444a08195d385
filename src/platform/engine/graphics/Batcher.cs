using System.Runtime.CompilerServices;

namespace Vurn.Engine;

/// <summary>
/// The one way to the device. Draws take effect in the order they are made, at any point of the frame, and with the values
/// and pixels that held when they were made. Consecutive ones that look alike become one draw call.
/// </summary>
public sealed partial class Batcher : EngineModule
{
    // A batch ends here unless one draw alone is larger, which bounds the buffers.
    private const int BatchVertices = 1 << 16;

    private Vertex[] m_Vertices = new Vertex[1024];
    private int[] m_Indices = new int[1024];
    private int m_VertexCount;
    private int m_IndexCount;

    // The vertices from here on are quads without indices: a batch of nothing else never needs any.
    private int m_IndexedVertexCount;

    private DrawSettings m_Settings = new();
    private DrawSettings m_NextSettings = new();

    // What m_Settings were last captured from. Forgotten with each batch, so that no asset is kept from a sweep.
    private (Material? Material, int Pass, Texture? Texture, MaterialPropertyBlock? Block, long Revision) m_Source;

    private FrameStatistics m_Running;

    public static Batcher Current => Game.Module<Batcher>();

    /// <summary>The figures of the last finished frame.</summary>
    public FrameStatistics Statistics { get; private set; }

    internal IGraphicsDevice Device { get; } = Game.Current.Host.Graphics;

    // Last, so that whatever other modules draw is on the screen when the frame ends.
    protected internal override int Order => int.MaxValue;

    /// <summary>
    /// Queues quads and returns their vertices, four to a quad going round its edge, all of which the caller has to write
    /// before it next uses the batcher or destroys a texture. The main texture is the block's, else
    /// <paramref name="texture"/>, else the material's, else white. They are drawn with the shader's main pass.
    /// </summary>
    public Span<Vertex> AddQuads(int count, Material material, Texture? texture = null, MaterialPropertyBlock? block = null) =>
        AddQuadsInPass(count, material, material.Shader.MainPass, texture, block);

    /// <summary>As <see cref="AddQuads"/>, for triangles whose indices count from the first of the returned vertices.</summary>
    public Span<Vertex> AddTriangles(
        int vertexCount, ReadOnlySpan<int> indices,
        Material material, Texture? texture = null, MaterialPropertyBlock? block = null) =>
        AddTrianglesInPass(vertexCount, indices, material, material.Shader.MainPass, texture, block);

    /// <summary>As the public one, with one of the shader's <see cref="Shader.Passes"/>.</summary>
    internal Span<Vertex> AddQuadsInPass(int count, Material material, int pass, Texture? texture, MaterialPropertyBlock? block)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        JoinBatch(count * 4, material, pass, texture, block);
        return TakeVertices(count * 4);
    }

    /// <summary>As the public one, with one of the shader's <see cref="Shader.Passes"/>.</summary>
    internal Span<Vertex> AddTrianglesInPass(
        int vertexCount, ReadOnlySpan<int> indices,
        Material material, int pass, Texture? texture, MaterialPropertyBlock? block)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertexCount);
        if (indices.Length % 3 != 0 || indices.ContainsAnyInRange(vertexCount, int.MaxValue)
            || indices.ContainsAnyInRange(int.MinValue, -1))
            throw new ArgumentException($"Triangles need three indices each, all from 0 to {vertexCount - 1}.");

        JoinBatch(vertexCount, material, pass, texture, block);
        IndexQuads();
        var shifted = TakeIndices(indices.Length);
        for (int i = 0; i < shifted.Length; i++)
            shifted[i] = indices[i] + m_VertexCount;

        m_IndexedVertexCount += vertexCount;
        return TakeVertices(vertexCount);
    }

    /// <summary>Hands the queued draws to the device. Whatever depends on them does this by itself.</summary>
    public void Flush()
    {
        try
        {
            bool isIndexed = m_IndexedVertexCount > 0;
            if (isIndexed)
                IndexQuads();
            if (isIndexed ? m_IndexCount > 0 : m_VertexCount > 0)
                Submit(m_Vertices.AsSpan(0, m_VertexCount), m_Indices.AsSpan(0, m_IndexCount), buffers: [], instanceCount: 1);
        }
        finally
        {
            m_VertexCount = m_IndexCount = m_IndexedVertexCount = 0;
            m_Source = default;
        }
    }

    /// <summary>To be called before a texture changes or goes.</summary>
    internal void FlushIfUsing(IDeviceTexture texture)
    {
        if (m_VertexCount > 0 && m_Settings.Reads(texture))
            Flush();
    }

    protected internal override void EndFrame()
    {
        // Also undoes what a drawer that threw has left behind.
        State = s_ScreenState;
        Flush();
        Statistics = m_Running;
        m_Running = default;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void JoinBatch(int vertexCount, Material material, int pass, Texture? texture, MaterialPropertyBlock? block)
    {
        if (m_VertexCount + vertexCount > BatchVertices)
            Flush();
        if (m_Source.Material != material || m_Source.Pass != pass || m_Source.Texture != texture || m_Source.Block != block
            || m_Source.Revision != DrawSettings.Revision)
            CaptureSettings(material, pass, texture, block);
    }

    private void CaptureSettings(Material material, int pass, Texture? texture, MaterialPropertyBlock? block)
    {
        m_NextSettings.Capture(this, material, pass, texture, block);
        if (!m_NextSettings.Matches(m_Settings))
        {
            Flush();
            (m_Settings, m_NextSettings) = (m_NextSettings, m_Settings);
        }

        m_Source = (material, pass, texture, block, DrawSettings.Revision);
    }

    private void IndexQuads()
    {
        int quads = (m_VertexCount - m_IndexedVertexCount) / 4;
        QuadIndices.Write(TakeIndices(quads * QuadIndices.PerQuad), m_IndexedVertexCount);
        m_IndexedVertexCount = m_VertexCount;
    }

    private Span<Vertex> TakeVertices(int count) => Take(ref m_Vertices, ref m_VertexCount, count);

    private Span<int> TakeIndices(int count) => Take(ref m_Indices, ref m_IndexCount, count);

    private static Span<T> Take<T>(ref T[] buffer, ref int used, int count)
    {
        if (used + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(used + count, buffer.Length * 2));

        var taken = buffer.AsSpan(used, count);
        used += count;
        return taken;
    }

    private void Submit(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<IDeviceBuffer> buffers, int instanceCount)
    {
        // A shader that reads buffers can only draw instances.
        var clip = TouchedArea;
        if (clip.IsEmpty || buffers.Length != m_Settings.Shader.Buffers.Length)
            return;

        Device.Draw(new DrawCall
        {
            Target = Target?.Prepare(this),
            Viewport = Viewport,
            Clip = clip,
            Matrix = Matrix,
            Shader = m_Settings.Shader,
            Pass = m_Settings.Pass,
            Keywords = m_Settings.Keywords,
            BlendMode = m_Settings.BlendMode,
            Values = m_Settings.Values,
            Textures = m_Settings.Textures,
            Buffers = buffers,
            InstanceCount = instanceCount,
            Vertices = vertices,
            Indices = indices,
        });
        m_Running = new FrameStatistics(m_Running.DrawCalls + 1, m_Running.Vertices + vertices.Length * instanceCount);
    }
}
