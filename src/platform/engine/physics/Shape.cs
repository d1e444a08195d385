namespace Vurn.Engine;

/// <summary>
/// A solid in the world: all that lies within <see cref="Radius"/> of a turned box, its core.
/// A sphere's core is a point and a capsule's a segment; a box has no radius.
/// </summary>
internal readonly partial struct Shape
{
    // Enough to halve an interval down to the precision of a float.
    private const int Bisections = 24;

    // Below this squared length, the cross product of two unit vectors is mostly rounding error.
    private const float ParallelLimit = 1e-8f;

    private readonly Vector3 m_AxisX;
    private readonly Vector3 m_AxisY;
    private readonly Vector3 m_AxisZ;
    private readonly bool m_IsBox;

    private Shape(Vector3 center, Quaternion rotation, Vector3 extents, float radius, bool isBox)
    {
        var turn = rotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(rotation);
        (m_AxisX, m_AxisY, m_AxisZ) = (turn.X.AsVector3(), turn.Y.AsVector3(), turn.Z.AsVector3());
        (Center, Extents, Radius) = (center, extents, radius);
        m_IsBox = isBox;
    }

    public Vector3 Center { get; }

    /// <summary>Half the core's size along its own axes.</summary>
    public Vector3 Extents { get; }

    public float Radius { get; }

    public Bounds Bounds
    {
        get
        {
            var core = Vector3.Abs(m_AxisX) * Extents.X + Vector3.Abs(m_AxisY) * Extents.Y + Vector3.Abs(m_AxisZ) * Extents.Z;
            return new Bounds(Center, 2 * (core + new Vector3(Radius)));
        }
    }

    public static Shape Sphere(Vector3 center, float radius) => Capsule(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary><paramref name="halfSegment"/> lies along one of the three axes.</summary>
    public static Shape Capsule(Vector3 center, Quaternion rotation, Vector3 halfSegment, float radius) =>
        new(center, rotation, halfSegment, radius, isBox: false);

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 extents) =>
        new(center, rotation, extents, 0, isBox: true);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var offset = OffsetFromCore(ToLocal(point - Center));
        float distance = offset.Length();
        return distance <= Radius ? point : point - ToWorld(offset) * (1 - Radius / distance);
    }

    /// <summary>Touching counts.</summary>
    public bool Overlaps(in Shape other)
    {
        if (m_IsBox && other.m_IsBox)
            return !IsSeparateFromBox(other);

        float reach = Radius + other.Radius;
        return (m_IsBox ? DistanceSquaredToSegmentOf(other) : other.DistanceSquaredToSegmentOf(this)) <= reach * reach;
    }

    private Vector3 ToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, m_AxisX), Vector3.Dot(direction, m_AxisY), Vector3.Dot(direction, m_AxisZ));

    private Vector3 ToWorld(Vector3 direction) => m_AxisX * direction.X + m_AxisY * direction.Y + m_AxisZ * direction.Z;

    private Vector3 OffsetFromCore(Vector3 localPoint) => localPoint - Vector3.Clamp(localPoint, -Extents, Extents);

    private Vector3 Axis(int index) => index == 0 ? m_AxisX : index == 1 ? m_AxisY : m_AxisZ;

    private float DistanceSquaredToSegmentOf(in Shape round)
    {
        var middle = ToLocal(round.Center - Center);
        if (round.Extents == Vector3.Zero)
            return OffsetFromCore(middle).LengthSquared();

        // The distance to a convex core is convex along the segment, so its slope tells on which side the least lies.
        var half = ToLocal(round.ToWorld(round.Extents));
        for (int i = 0; i < Bisections; i++)
        {
            float slope = Vector3.Dot(OffsetFromCore(middle), half);
            if (slope == 0)
                break;

            half /= 2;
            middle += slope > 0 ? -half : half;
        }

        return OffsetFromCore(middle).LengthSquared();
    }

    /// <summary>Two boxes are apart exactly when they are so along a face's normal or across an edge of each.</summary>
    private bool IsSeparateFromBox(in Shape other)
    {
        for (int i = 0; i < 3; i++)
        {
            if (IsSeparateAlong(Axis(i), other) || IsSeparateAlong(other.Axis(i), other))
                return true;

            for (int j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(Axis(i), other.Axis(j));
                if (across.LengthSquared() > ParallelLimit && IsSeparateAlong(across, other))
                    return true;
            }
        }

        return false;
    }

    private bool IsSeparateAlong(Vector3 axis, in Shape other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > CoreReachAlong(axis) + other.CoreReachAlong(axis);

    private float CoreReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), Extents);
}
