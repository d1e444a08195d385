namespace Vurn.Engine;

/// <summary>Where a ray enters a collider, in world space.</summary>
[Scriptable(AllMembers = true)]
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance) =>
        (Collider, Point, Normal, Distance) = (collider, point, normal, distance);

    /// <summary>Null in the record that a miss leaves.</summary>
    public Collider? Collider { get; }

    public int ColliderInstanceId => Collider?.InstanceId ?? 0;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public float Distance { get; }
}
