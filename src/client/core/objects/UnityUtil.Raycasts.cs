/*
 * Casts physics rays from a camera through a screen point and hands back the hit in the form the
 * caller wants: collider, id, name, point or whole hit. The members that want one hit go through
 * NearestHit, and those that want them all go through CameraScreenPointRaycastAllColliderDatas.
 * Both routes get their ray from RayThrough, so the same point gives the same ray in each. The
 * camera is used unchecked, so it must not be null.
 */
namespace Vurn.Client.Core;

// Screen points are in pixels from the bottom-left corner. The forms that report all hits give null for none, in no set order.
public static partial class UnityUtil
{
    public static Collider? CameraScreenPointRaycast(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        NearestHit(camera, screenX, screenY, maxDistance, layerMask).Collider;

    public static int CameraScreenPointRaycastColliderID(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        NearestHit(camera, screenX, screenY, maxDistance, layerMask).ColliderInstanceId;

    /// <summary>
    /// A miss gives null, as there is then no collider to ask for its name.
    /// </summary>
    public static string? CameraScreenPointRaycastColliderName(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        NearestHit(camera, screenX, screenY, maxDistance, layerMask).Collider?.Name;

    public static bool CameraScreenPointRaycastCollideData(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask,
        out int colliderInstanceID, out Vector3 hitPoint)
    {
        // Both out values are copied from the hit even on a miss, so they mean something only when
        // the method returns true.
        var hit = NearestHit(camera, screenX, screenY, maxDistance, layerMask);
        (colliderInstanceID, hitPoint) = (hit.ColliderInstanceId, hit.Point);
        return hit.Collider is not null;
    }

    public static int[]? CameraScreenPointRaycastAllColliderIDs(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        CameraScreenPointRaycastAllColliderDatas(camera, screenX, screenY, maxDistance, layerMask)
            ?.Select(hit => hit.ColliderInstanceId).ToArray();

    /// <summary>
    /// Projects the same hits as the id form and in the order of the cast, with one name per hit,
    /// so colliders that share a name give it repeatedly.
    /// </summary>
    public static string[]? CameraScreenPointRaycastAllColliderNames(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        CameraScreenPointRaycastAllColliderDatas(camera, screenX, screenY, maxDistance, layerMask)
            ?.Select(hit => hit.Collider!.Name).ToArray();

    /// <summary>
    /// The list pattern needs at least one element: three hits give an array of three, while an
    /// empty array becomes null. The two projections above rely on that null to skip their Select.
    /// </summary>
    public static RaycastHit[]? CameraScreenPointRaycastAllColliderDatas(
        Camera camera, float screenX, float screenY, float maxDistance, int layerMask) =>
        Physics.RaycastAll(RayThrough(camera, screenX, screenY), maxDistance, layerMask) is [_, ..] hits ? hits : null;

    /// <summary>
    /// Splits the ray into six numbers and casts nothing, so no distance or layer mask is needed.
    /// </summary>
    public static void CameraScreenPointToRay(
        Camera camera, float screenX, float screenY,
        out float originPosX, out float originPosY, out float originPosZ, out float dirX, out float dirY, out float dirZ)
    {
        var ray = RayThrough(camera, screenX, screenY);
        (originPosX, originPosY, originPosZ) = (ray.Origin.X, ray.Origin.Y, ray.Origin.Z);
        (dirX, dirY, dirZ) = (ray.Direction.X, ray.Direction.Y, ray.Direction.Z);
    }

    private static Ray RayThrough(Camera camera, float screenX, float screenY) =>
        camera.ScreenPointToRay(new Vector3(screenX, screenY, 0));

    private static RaycastHit NearestHit(Camera camera, float screenX, float screenY, float maxDistance, int layerMask)
    {
        // The returned bool is dropped, because callers tell a miss by the hit's null Collider.
        Physics.Raycast(RayThrough(camera, screenX, screenY), out var hit, maxDistance, layerMask);
        return hit;
    }
}
