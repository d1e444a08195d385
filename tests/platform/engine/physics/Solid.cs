namespace Vurn.Engine.Tests;

/// <summary>A collider's shape worked out afresh from its settings, with slow and plain methods to check the engine by.</summary>
internal sealed class Solid
{
    private readonly Vector3 m_Center;
    private readonly Quaternion m_Rotation;
    private readonly Vector3 m_Half;
    private readonly float m_Radius;

    public Solid(Collider collider)
    {
        var scale = Vector3.Abs(collider.Transform.WorldScale);
        (m_Center, m_Rotation) = (collider.Transform.TransformPoint(collider.Center), collider.Transform.Rotation);
        switch (collider)
        {
            case BoxCollider box:
                m_Half = box.Size * scale / 2;
                break;
            case SphereCollider sphere:
                m_Radius = sphere.Radius * new[] { scale.X, scale.Y, scale.Z }.Max();
                break;
            case CapsuleCollider capsule:
                m_Radius = capsule.Radius * Enumerable.Range(0, 3).Where(i => i != capsule.Direction).Max(i => scale[i]);
                m_Half[capsule.Direction] = Math.Max(0, capsule.Height * scale[capsule.Direction] / 2 - m_Radius);
                break;
        }
    }

    /// <summary>Negative inside.</summary>
    public float DistanceTo(Vector3 point)
    {
        var beyond = Vector3.Abs(ToLocal(point)) - m_Half;
        float inside = Math.Min(0, Math.Max(beyond.X, Math.Max(beyond.Y, beyond.Z)));
        return Vector3.Max(beyond, Vector3.Zero).Length() + inside - m_Radius;
    }

    /// <summary>Walks along the ray in steps that cannot skip the surface, pushed out by <paramref name="growth"/>.</summary>
    public float? March(Ray ray, float maxDistance, float growth)
    {
        for (float travelled = 0; travelled <= maxDistance;)
        {
            float gap = DistanceTo(ray.GetPoint(travelled)) - growth;
            if (gap < 1e-4f)
                return travelled;
            travelled += gap;
        }

        return null;
    }

    /// <summary>Hops between the nearest points of the two, which closes in on their gap from above.</summary>
    public float GapTo(Solid other)
    {
        if (Vector3.Distance(m_Center, other.m_Center) > m_Half.Length() + m_Radius + other.m_Half.Length() + other.m_Radius + 1)
            return 1;

        var point = m_Center;
        for (int hop = 0; hop < 5000; hop++)
        {
            var next = NearestInCore(other.NearestInCore(point));
            if (Vector3.Distance(next, point) < 3e-6f)
                break;
            point = next;
        }

        return Vector3.Distance(point, other.NearestInCore(point)) - m_Radius - other.m_Radius;
    }

    private Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - m_Center, Quaternion.Conjugate(m_Rotation));

    private Vector3 NearestInCore(Vector3 point) =>
        m_Center + Vector3.Transform(Vector3.Clamp(ToLocal(point), -m_Half, m_Half), m_Rotation);
}
