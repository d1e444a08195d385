namespace Vurn.Engine;

// Apart from Raycast, all here is in the shape's own space, and a miss is an infinite distance.
internal readonly partial struct Shape
{
    private const float Miss = float.PositiveInfinity;

    /// <summary>Finds where the ray enters the shape; one that starts inside never does.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var origin = ToLocal(ray.Origin - Center);
        var direction = ToLocal(ray.Direction);
        distance = m_IsBox ? EnterBox(origin, direction, out normal) : EnterRound(origin, direction, out normal);
        normal = ToWorld(normal);
        return distance is >= 0 and < Miss;
    }

    /// <summary>The distance is negative for a sphere that the line enters behind its origin.</summary>
    private static float EnterSphere(Vector3 origin, Vector3 direction, float radius)
    {
        // By way of the nearest approach, which keeps its precision when the origin is far off.
        float speedSquared = direction.LengthSquared();
        float nearest = -Vector3.Dot(origin, direction) / speedSquared;
        float depthSquared = radius * radius - (origin + direction * nearest).LengthSquared();
        return depthSquared >= 0 ? nearest - MathF.Sqrt(depthSquared / speedSquared) : Miss;
    }

    private float EnterBox(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        var (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        normal = default;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Extents[axis])
                    return Miss;
                continue;
            }

            float side = direction[axis] > 0 ? -1 : 1;
            float near = (side * Extents[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (-side * Extents[axis] - origin[axis]) / direction[axis]);
            if (near > enter)
                (enter, normal) = (near, Vector3.Zero.WithElement(axis, side));
        }

        return enter <= exit ? enter : Miss;
    }

    private float EnterRound(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        float enter = EnterSphere(origin - Extents, direction, Radius);
        if (Extents != Vector3.Zero)
            enter = MathF.Min(MathF.Min(enter, EnterSphere(origin + Extents, direction, Radius)), EnterSide(origin, direction));

        normal = OffsetFromCore(origin + direction * enter).Normalized();
        return enter;
    }

    /// <summary>Seen along a capsule's segment, its side is a sphere's outline.</summary>
    private float EnterSide(Vector3 origin, Vector3 direction)
    {
        var along = Vector3.GreaterThan(Extents, Vector3.Zero);
        float enter = EnterSphere(Vector3.AndNot(origin, along), Vector3.AndNot(direction, along), Radius);
        return Vector3.LessThanOrEqualAll(Vector3.Abs((origin + direction * enter) & along), Extents) ? enter : Miss;
    }
}
