namespace Vurn.Engine;

/// <summary>A box along the axes. Its faces count as inside.</summary>
[Scriptable(AllMembers = true)]
public record struct Bounds([property: Stored] Vector3 Center, [property: Stored] Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) =>
        Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    public readonly bool Intersects(Bounds other) => Intersects(other.Min, other.Max);

    /// <summary>The least box that holds this one and <paramref name="other"/>.</summary>
    public readonly Bounds Union(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    internal readonly bool Intersects(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);

    /// <summary>The least box that holds all the points; without any, an empty one at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    /// <summary>The least box that holds this one after it has been moved, turned and scaled.</summary>
    internal readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Vector4.Abs(matrix.X * Size.X) + Vector4.Abs(matrix.Y * Size.Y) + Vector4.Abs(matrix.Z * Size.Z);
        return new Bounds(Vector3.Transform(Center, matrix), size.AsVector3());
    }
}
