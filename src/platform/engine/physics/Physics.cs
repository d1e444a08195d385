namespace Vurn.Engine;

/// <summary>Finds enabled colliders, triggers included, where they are at the moment of the call.</summary>
[Scriptable]
public static class Physics
{
    [Scriptable]
    public const int AllLayers = -1;

    private static PhysicsWorld World => Game.Module<PhysicsWorld>();

    /// <summary>Finds the nearest collider that the ray enters, which one around its origin is not.</summary>
    [Scriptable]
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        var query = new RayQuery(ray, maxDistance, layerMask, allHits: null);
        World.Search(ref query);
        hit = query.Nearest;
        return hit.Collider is not null;
    }

    /// <summary>Finds every collider that the ray enters, in no particular order.</summary>
    [Scriptable]
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        using var hits = ScratchList<RaycastHit>.Rent();
        var query = new RayQuery(ray, maxDistance, layerMask, hits.Items);
        World.Search(ref query);
        return [.. hits.Items];
    }

    /// <summary>Finds every collider that touches the sphere, in no particular order.</summary>
    [Scriptable]
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        using var found = ScratchList<Collider>.Rent();
        FindOverlaps(center, radius, layerMask, found.Items, limit: int.MaxValue);
        return [.. found.Items];
    }

    /// <summary>
    /// Stores as many of the colliders that touch the sphere as fit, in no particular order, and returns how many it stored.
    /// </summary>
    /// <remarks>It allocates nothing. Scripts do not get it, because it would fill a copy of their table.</remarks>
    public static int OverlapSphere(Vector3 center, float radius, Collider?[] results, int layerMask = AllLayers)
    {
        using var found = ScratchList<Collider>.Rent();
        FindOverlaps(center, radius, layerMask, found.Items, limit: results.Length);
        found.Items.CopyTo(results!);
        return found.Items.Count;
    }

    private static void FindOverlaps(Vector3 center, float radius, int layerMask, List<Collider> found, int limit)
    {
        var query = new OverlapQuery(Shape.Sphere(center, MathF.Max(radius, 0)), layerMask, found, limit);
        World.Search(ref query);
    }

    private struct RayQuery(Ray ray, float maxDistance, LayerMask layers, List<RaycastHit>? allHits) : IBoundsQuery<Collider>
    {
        // Finite along an axis that the ray does not move on, since 0 times infinity is no number.
        private readonly Vector3 m_InverseDirection =
            Vector3.Clamp(Vector3.One / ray.Direction, new Vector3(float.MinValue), new Vector3(float.MaxValue));

        private float m_Reach = maxDistance;

        public RaycastHit Nearest { get; private set; }

        public readonly bool Reaches(Vector3 min, Vector3 max)
        {
            var (toMin, toMax) = ((min - ray.Origin) * m_InverseDirection, (max - ray.Origin) * m_InverseDirection);
            var (near, far) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
            float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return enter <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, m_Reach));
        }

        public void Visit(Collider item)
        {
            if (!layers.Contains(item.GameObject.Layer)
                || !item.State.Shape.Raycast(ray, out float distance, out var normal)
                || distance > m_Reach)
                return;

            var hit = new RaycastHit(item, ray.GetPoint(distance), normal, distance);
            if (allHits is null)
                (Nearest, m_Reach) = (hit, distance);
            else
                allHits.Add(hit);
        }
    }

    private readonly struct OverlapQuery(Shape shape, LayerMask layers, List<Collider> found, int limit) : IBoundsQuery<Collider>
    {
        private readonly Bounds m_Bounds = shape.Bounds;

        public bool Reaches(Vector3 min, Vector3 max) => found.Count < limit && m_Bounds.Intersects(min, max);

        public void Visit(Collider item)
        {
            if (layers.Contains(item.GameObject.Layer) && shape.Overlaps(item.State.Shape))
                found.Add(item);
        }
    }
}
