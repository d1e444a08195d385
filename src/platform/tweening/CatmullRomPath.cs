namespace Vurn.Tweening;

/// <summary>A smooth line through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class CatmullRomPath
{
    private const float SamePointDistance = 1e-4f;

    private readonly Vector3[] m_Points;
    private readonly int m_Resolution;

    /// <summary>The length of the path up to each measuring step.</summary>
    private readonly float[] m_Distances;

    public CatmullRomPath(Vector3[] points, int resolution)
    {
        // Between a point and its repetition the line would tie a small knot.
        m_Points = [.. points.Where((point, i) => i == 0 || Vector3.Distance(point, points[i - 1]) > SamePointDistance)];
        m_Resolution = resolution;
        m_Distances = new float[(m_Points.Length - 1) * resolution + 1];
        for (int step = 1; step < m_Distances.Length; step++)
            m_Distances[step] = m_Distances[step - 1] + Vector3.Distance(AtStep(step - 1), AtStep(step));
    }

    /// <summary>The point after that share of the length. A share outside 0 to 1 stays at the nearer end.</summary>
    public Vector3 PointAt(float share)
    {
        float distance = Math.Max(share, 0) * m_Distances[^1];
        if (!(distance < m_Distances[^1]))
            return m_Points[^1];

        int found = m_Distances.AsSpan().BinarySearch(distance);
        if (found >= 0)
            return AtStep(found);

        int step = ~found - 1;
        return AtStep(step + (distance - m_Distances[step]) / (m_Distances[step + 1] - m_Distances[step]));
    }

    private Vector3 AtStep(float step)
    {
        float place = step / m_Resolution;
        int from = Math.Min((int)place, m_Points.Length - 2);
        float t = place - from;
        float rest = 1 - t;
        var bulge = t * rest * (rest * Tangent(from) - t * Tangent(from + 1));
        return Vector3.Lerp(m_Points[from], m_Points[from + 1], t * t * (3 - 2 * t)) + bulge;
    }

    /// <summary>Parallel to the line between the point's neighbours; an end looks at its only neighbour.</summary>
    private Vector3 Tangent(int index)
    {
        int before = Math.Max(index - 1, 0);
        int after = Math.Min(index + 1, m_Points.Length - 1);
        return (m_Points[after] - m_Points[before]) / (after - before);
    }
}
