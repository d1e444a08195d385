namespace Vurn.Engine;

/// <summary>A box along the axes. Its faces count as inside.</summary>
[Scriptable(AllMembers = true)]
public record struct Bounds([property: Stored] Vector3 Center, [property: Stored] Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The least box that holds this one and <paramref name="other"/>.</summary>
    public readonly Bounds Union(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
