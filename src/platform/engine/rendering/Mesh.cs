using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// Triangles over shared vertices, in sub-meshes that each take one of a renderer's materials. Setters copy what they are
/// given, in any order and without allocating once the mesh has been that large; the array properties return copies.
/// </summary>
[Scriptable]
public sealed class Mesh : EngineObject
{
    public const int UvChannelCount = 2;

    private readonly List<Vector3> m_Positions = [];
    private readonly List<Vector2>[] m_Uvs = [[], []];
    private readonly List<Color> m_Colors = [];

    // Never shortened, so that a mesh which is cleared and refilled keeps its memory.
    private readonly List<SubMesh> m_SubMeshes = [new()];
    private int m_SubMeshCount = 1;
    private Bounds? m_Bounds;
    private bool m_IsPacked;

    [Scriptable]
    public int VertexCount => m_Positions.Count;

    [Stored]
    public Vector3[] Vertices
    {
        get => [.. m_Positions];
        set => SetVertices(value);
    }

    /// <summary>UV channel 0, which places the main texture. A vertex without an entry has (0, 0).</summary>
    [Stored]
    public Vector2[] Uv
    {
        get => [.. m_Uvs[0]];
        set => SetUvs(0, value);
    }

    /// <summary>UV channel 1, which the built-in shaders do not read.</summary>
    [Stored]
    public Vector2[] Uv2
    {
        get => [.. m_Uvs[1]];
        set => SetUvs(1, value);
    }

    /// <summary>A vertex without an entry is white.</summary>
    [Stored]
    public Color[] Colors
    {
        get => [.. m_Colors];
        set => SetColors(value);
    }

    /// <summary>Three vertex indices a triangle, of all sub-meshes. Setting it leaves one sub-mesh.</summary>
    [Stored]
    public int[] Triangles
    {
        get => [.. SubMeshes.SelectMany(triangles => triangles)];
        set => SubMeshes = [value];
    }

    /// <summary>The triangles of each sub-mesh.</summary>
    [Stored]
    public int[][] SubMeshes
    {
        get => [.. m_SubMeshes.Take(m_SubMeshCount).Select(subMesh => subMesh.Triangles.ToArray())];
        set
        {
            SubMeshCount = value.Length;
            for (int i = 0; i < value.Length; i++)
                SetTriangles(value[i], i);
        }
    }

    [Scriptable]
    public int SubMeshCount
    {
        get => m_SubMeshCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            for (int i = value; i < m_SubMeshCount; i++)
                m_SubMeshes[i].Triangles.Clear();
            while (m_SubMeshes.Count < value)
                m_SubMeshes.Add(new SubMesh());
            m_SubMeshCount = value;
            m_IsPacked = false;
        }
    }

    /// <summary>The box around the vertices, always up to date.</summary>
    [Scriptable]
    public Bounds Bounds => m_Bounds ??= Bounds.Around(CollectionsMarshal.AsSpan(m_Positions));

    /// <summary>Leaves no vertices and one empty sub-mesh.</summary>
    public void Clear()
    {
        SetVertices([]);
        SetColors([]);
        for (int channel = 0; channel < UvChannelCount; channel++)
            SetUvs(channel, []);
        SubMeshCount = 1;
        SetTriangles([]);
    }

    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        Replace(m_Positions, positions);
        m_Bounds = null;
    }

    public void SetUvs(int channel, ReadOnlySpan<Vector2> uvs)
    {
        if (channel is < 0 or >= UvChannelCount)
            throw new ArgumentOutOfRangeException(null, $"A mesh has the UV channels 0 and 1, not {channel}.");
        Replace(m_Uvs[channel], uvs);
    }

    public void SetColors(ReadOnlySpan<Color> colors) => Replace(m_Colors, colors);

    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        if ((uint)subMesh >= (uint)m_SubMeshCount)
            throw new ArgumentOutOfRangeException(null, $"The mesh has {m_SubMeshCount} sub-meshes, and no number {subMesh}.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangles need three indices each, and {indices.Length} were given.");
        Replace(m_SubMeshes[subMesh].Triangles, indices);
    }

    /// <summary>The vertices that a sub-mesh uses, as the batcher takes them, and its triangles over those.</summary>
    internal ReadOnlySpan<Vertex> GetPacked(int subMesh, out ReadOnlySpan<int> indices)
    {
        if (!m_IsPacked)
        {
            for (int i = 0; i < m_SubMeshCount; i++)
                Pack(m_SubMeshes[i]);
            m_IsPacked = true;
        }

        indices = CollectionsMarshal.AsSpan(m_SubMeshes[subMesh].PackedIndices);
        return CollectionsMarshal.AsSpan(m_SubMeshes[subMesh].PackedVertices);
    }

    private void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
        m_IsPacked = false;
    }

    private void Pack(SubMesh subMesh)
    {
        subMesh.PackedVertices.Clear();
        subMesh.PackedIndices.Clear();

        var (first, last) = (int.MaxValue, -1);
        foreach (int index in subMesh.Triangles)
        {
            // Only now can this be known, since the vertices may be set after the triangles.
            if ((uint)index >= (uint)VertexCount)
            {
                EngineLog.Error($"The mesh \"{Name}\" has {VertexCount} vertices, but a triangle uses number {index}.");
                return;
            }

            (first, last) = (Math.Min(first, index), Math.Max(last, index));
        }

        foreach (int index in subMesh.Triangles)
            subMesh.PackedIndices.Add(index - first);
        for (int i = first; i <= last; i++)
        {
            var color = i < m_Colors.Count ? m_Colors[i] : Color.White;
            var uv = i < m_Uvs[0].Count ? m_Uvs[0][i] : Vector2.Zero;
            subMesh.PackedVertices.Add(new Vertex(m_Positions[i], color, uv));
        }
    }

    private sealed class SubMesh
    {
        public List<int> Triangles { get; } = [];

        public List<Vertex> PackedVertices { get; } = [];

        public List<int> PackedIndices { get; } = [];
    }
}
