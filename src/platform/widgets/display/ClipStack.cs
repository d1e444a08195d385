using System.Runtime.InteropServices;

namespace Vurn.Widgets;

/// <summary>
/// The nested clip rectangles that hold at a point of the drawing, as planes in the world. Cutting polygons with them
/// works at any angle and costs no draw call.
/// </summary>
internal sealed class ClipStack
{
    private const int PlanesPerRect = 4;

    // A point is inside where its distance is not negative.
    private readonly List<Plane> m_Planes = [];
    private List<Vertex> m_Polygon = [];
    private List<Vertex> m_Spare = [];

    public enum Overlap
    {
        Inside,
        Partly,
        Outside,
    }

    public void Push(Rect area, in Matrix4x4 toWorld)
    {
        var right = toWorld.X.AsVector3();
        var down = toWorld.Y.AsVector3();
        var min = Vector3.Transform(new Vector3(area.Min, 0), toWorld);
        var max = Vector3.Transform(new Vector3(area.Max, 0), toWorld);
        AddSlab(PartAcross(right, down), min, max);
        AddSlab(PartAcross(down, right), min, max);
    }

    public void Pop() => m_Planes.RemoveRange(m_Planes.Count - PlanesPerRect, PlanesPerRect);

    public void Clear() => m_Planes.Clear();

    public Overlap Classify(ReadOnlySpan<Vertex> polygon)
    {
        var overlap = Overlap.Inside;
        foreach (var plane in m_Planes)
        {
            int outside = 0;
            foreach (ref readonly var vertex in polygon)
                outside += Plane.DotCoordinate(plane, vertex.Position) < 0 ? 1 : 0;

            if (outside == polygon.Length)
                return Overlap.Outside;
            if (outside > 0)
                overlap = Overlap.Partly;
        }

        return overlap;
    }

    /// <summary>What is left of a convex polygon; valid until the next call.</summary>
    public ReadOnlySpan<Vertex> Cut(ReadOnlySpan<Vertex> polygon)
    {
        m_Polygon.Clear();
        m_Polygon.AddRange(polygon);
        foreach (var plane in m_Planes)
            CutBy(plane);
        return CollectionsMarshal.AsSpan(m_Polygon);
    }

    /// <summary>The direction of the part of a vector that is at right angles to another.</summary>
    private static Vector3 PartAcross(Vector3 vector, Vector3 other)
    {
        var along = Vector3.Normalize(other);
        var across = Vector3.Normalize(vector - along * Vector3.Dot(vector, along));
        return float.IsFinite(across.LengthSquared()) ? across : Vector3.Zero;
    }

    private static Vertex Between(in Vertex from, in Vertex to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Color.Lerp(from.Color, to.Color, t), Vector2.Lerp(from.Uv, to.Uv, t));

    private void AddSlab(Vector3 normal, Vector3 min, Vector3 max)
    {
        // A rectangle that is scaled to nothing has no directions, and lets nothing through.
        m_Planes.Add(new Plane(normal, normal == Vector3.Zero ? -1 : -Vector3.Dot(normal, min)));
        m_Planes.Add(new Plane(-normal, Vector3.Dot(normal, max)));
    }

    private void CutBy(Plane plane)
    {
        m_Spare.Clear();
        for (int i = 0; i < m_Polygon.Count; i++)
        {
            var from = m_Polygon[i];
            var to = m_Polygon[(i + 1) % m_Polygon.Count];
            float fromDistance = Plane.DotCoordinate(plane, from.Position);
            float toDistance = Plane.DotCoordinate(plane, to.Position);
            if (fromDistance >= 0)
                m_Spare.Add(from);
            if (fromDistance < 0 != toDistance < 0)
                m_Spare.Add(Between(from, to, fromDistance / (fromDistance - toDistance)));
        }

        (m_Polygon, m_Spare) = (m_Spare, m_Polygon);
    }
}
