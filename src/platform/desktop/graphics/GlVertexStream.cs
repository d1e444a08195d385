using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vurn.Engine;

namespace Vurn.Desktop;

/// <summary>The buffers through which each batch's triangles reach OpenGL.</summary>
internal sealed unsafe class GlVertexStream : IDisposable
{
    private readonly GL m_Gl;
    private readonly uint m_Layout;
    private readonly uint m_Vertices;
    private readonly uint m_Indices;
    private readonly uint m_QuadIndices;
    private int m_QuadIndexCount;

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

    /// <summary>Without indices, the vertices are quads.</summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int instanceCount)
    {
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

        // With the range given, the driver need not search the indices for it.
        m_Gl.DrawRangeElements(
            PrimitiveType.Triangles, 0, (uint)vertices.Length - 1, (uint)count, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Layout);
        m_Gl.DeleteBuffers([m_Vertices, m_Indices, m_QuadIndices]);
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
