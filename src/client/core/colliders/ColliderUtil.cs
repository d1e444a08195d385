namespace Vurn.Client.Core;

/// <summary>Works on colliders and trigger components that the caller names by the component's own instance id.</summary>
/// <remarks>
/// An id of anything else is a quiet miss: nothing happens, and the results are 0, false or null.
/// An integer switch is on when it is exactly 1.
/// </remarks>
[Scriptable(AllMembers = true)]
public static partial class ColliderUtil
{
    public static void SetColliderEnable(int instance, int flag) => FindCollider(instance)?.Enabled = flag == On;

    /// <summary>The flag is 1 for any live object, a collider or not.</summary>
    public static void GetColliderByInstance(int instance, out int flag, out Collider? collider)
    {
        var found = EngineObject.FromInstanceId(instance);
        flag = found is null ? 0 : On;
        collider = found as Collider;
    }

    public static void ColliderClosestPoint(
        int colliderGameInstanceId, float x, float y, float z, out float x1, out float y1, out float z1) =>
        ColliderData.Split(FindCollider(colliderGameInstanceId)?.ClosestPoint(new Vector3(x, y, z)), out x1, out y1, out z1);

    /// <summary>Compares the bounding boxes, not the shapes.</summary>
    public static int JudgeTwoColliderIntersects(int colliderGameInstanceId, int otherColliderGameInstanceId) =>
        FindCollider(colliderGameInstanceId) is { } one && FindCollider(otherColliderGameInstanceId) is { } other
            && one.Bounds.Intersects(other.Bounds) ? On : 0;

    /// <summary>Tests the bounding box, not the shape.</summary>
    public static int JudgeColliderContainsPoint(int colliderGameInstanceId, float x, float y, float z) =>
        FindCollider(colliderGameInstanceId) is { } collider && collider.Bounds.Contains(new Vector3(x, y, z)) ? On : 0;

    public static void GetCapsuleColliderInfo(
        int colliderInstanceID, out float x, out float y, out float z, out float radius, out float height, out int direction) =>
        ColliderData.ReadCapsule(FindCollider(colliderInstanceID), out radius, out height, out direction, out x, out y, out z);

    private static Collider? FindCollider(int instanceID) => EngineObject.FromInstanceId(instanceID) as Collider;
}
