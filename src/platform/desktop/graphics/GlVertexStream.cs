using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vurn.Engine;

namespace Vurn.Desktop;

/// <summary>The buffers through which each batch's triangles reach OpenGL.</summary>
internal sealed unsafe class GlVertexStream : IDisposable
{
    // With 10,000 sprites at 1280 x 720 in Mesa's software rasteriser, parts of 2,500 quads gave frames 12 to 18% shorter
    // than one draw, and smaller or larger parts less. To a graphics card, a flush only hands the commands over sooner.
    private const int QuadsInAPart = 2500;

    private readonly GL m_Gl;
    private readonly uint m_Layout;
    private readonly uint m_Vertices;
    private readonly uint m_Indices;
    private readonly uint m_QuadIndices;
    private int m_QuadIndexCount;
    private Vertex[] m_CopiedVertices = [];
    private int[] m_CopiedIndices = [];

    public GlVertexStream(GL gl)
    {
        m_Gl = gl;
        m_Layout = gl.GenVertexArray();
        m_Vertices = gl.GenBuffer();
        m_Indices = gl.GenBuffer();
        m_QuadIndices = gl.GenBuffer();

        Bind();
        AddAttribute(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        AddAttribute(1, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        AddAttribute(2, nameof(Vertex.Uv), 2, VertexAttribPointerType.Float);
    }

    /// <summary>Without indices, the vertices are quads. Each instance may hold several copies of an indexed mesh.</summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int instanceCount, int copies = 1)
    {
        if (copies > 1)
        {
            (vertices, indices) = Copy(vertices, indices, copies);
            instanceCount = (instanceCount + copies - 1) / copies;
        }

        // Replacing a buffer whole never waits for the draws that still read its old content.
        Bind();
        m_Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);

        int count = indices.Length;
        if (indices.IsEmpty)
        {
            count = vertices.Length / 4 * QuadIndices.PerQuad;
            BindQuadIndices(count);
        }
        else
        {
            m_Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Indices);
            m_Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        }

        if (instanceCount > 1)
        {
            m_Gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null, (uint)instanceCount);
            return;
        }

        if (indices.IsEmpty)
        {
            DrawQuadsInParts(vertices.Length / 4);
            return;
        }

        // With the range given, the driver need not search the indices for it.
        m_Gl.DrawRangeElements(
            PrimitiveType.Triangles, 0, (uint)vertices.Length - 1, (uint)count, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Layout);
        m_Gl.DeleteBuffers([m_Vertices, m_Indices, m_QuadIndices]);
    }

    /// <summary>The mesh over and over, each copy's indices naming its own vertices. The arrays last from one frame to the next.</summary>
    private (Vertex[] Vertices, int[] Indices) Copy(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int copies)
    {
        if (m_CopiedVertices.Length != vertices.Length * copies || m_CopiedIndices.Length != indices.Length * copies)
            (m_CopiedVertices, m_CopiedIndices) = (new Vertex[vertices.Length * copies], new int[indices.Length * copies]);

        for (int copy = 0; copy < copies; copy++)
        {
            vertices.CopyTo(m_CopiedVertices.AsSpan(copy * vertices.Length));
            var copiedIndices = m_CopiedIndices.AsSpan(copy * indices.Length, indices.Length);
            for (int i = 0; i < indices.Length; i++)
                copiedIndices[i] = indices[i] + copy * vertices.Length;
        }

        return (m_CopiedVertices, m_CopiedIndices);
    }

    /// <summary>
    /// A software rasteriser only starts on the pixels of what has been flushed, and showing the frame waits for it. Flushed
    /// part by part, a large batch is drawn by its threads while the main thread sets up the next part.
    /// </summary>
    private void DrawQuadsInParts(int quadCount)
    {
        for (int first = 0; first < quadCount; first += QuadsInAPart)
        {
            if (first > 0)
                m_Gl.Flush();

            int count = Math.Min(QuadsInAPart, quadCount - first);
            int firstIndex = first * QuadIndices.PerQuad;
            m_Gl.DrawRangeElements(
                PrimitiveType.Triangles, (uint)first * 4, (uint)(first + count) * 4 - 1, (uint)(count * QuadIndices.PerQuad),
                DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        }
    }

    private void Bind()
    {
        m_Gl.BindVertexArray(m_Layout);
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
    }

    private void AddAttribute(uint location, string field, int size, VertexAttribPointerType type)
    {
        bool isNormalized = type != VertexAttribPointerType.Float;
        nint offset = Marshal.OffsetOf<Vertex>(field);
        m_Gl.EnableVertexAttribArray(location);
        m_Gl.VertexAttribPointer(location, size, type, isNormalized, (uint)sizeof(Vertex), (void*)offset);
    }

    private void BindQuadIndices(int count)
    {
        m_Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_QuadIndices);
        if (count <= m_QuadIndexCount)
            return;

        m_QuadIndexCount = Math.Max(count, m_QuadIndexCount * 2);
        int[] indices = new int[m_QuadIndexCount];
        QuadIndices.Write(indices, 0);
        m_Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
