namespace Vurn.Engine;

/// <summary>Splits quads, whose four vertices go round the edge, into triangles.</summary>
public static class QuadIndices
{
    public const int PerQuad = 6;

    /// <summary>Fills the span for the quads that follow each other from <paramref name="firstVertex"/>.</summary>
    public static void Write(Span<int> indices, int firstVertex)
    {
        for (int i = 0, vertex = firstVertex; i < indices.Length; i += PerQuad, vertex += 4)
        {
            indices[i] = vertex;
            indices[i + 1] = vertex + 1;
            indices[i + 2] = vertex + 2;
            indices[i + 3] = vertex;
            indices[i + 4] = vertex + 2;
            indices[i + 5] = vertex + 3;
        }
    }
}
