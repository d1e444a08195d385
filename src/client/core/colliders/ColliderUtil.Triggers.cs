/*
 * Lets a caller drive trigger components by instance id: give them a shape and a tag, subscribe to
 * their enter and exit events, and read the shape's dimensions back. FindTrigger resolves the id,
 * and its null result falls through the conditional accesses instead of throwing. The shape
 * readers hand the component's collider to ColliderData, which fills the out values.
 */
using static Vurn.Client.Core.ColliderTriggerComponent;

namespace Vurn.Client.Core;

// The first argument is always a trigger component's id, also where it is called colliderInstanceID.
public static partial class ColliderUtil
{
    /// <summary>
    /// These numbers are what callers pass as the flag, counting up from Enter = 1, so reordering
    /// the members would send existing subscriptions to other events.
    /// </summary>
    private enum TriggerEvent
    {
        Enter = 1,
        Exit,
        GlobalEnter,
        GlobalExit,
    }

    /// <summary>
    /// A component that has no collider yet is skipped too. A flag of 2 disables the collider,
    /// since it is compared with On rather than with zero.
    /// </summary>
    public static void SetColliderTriggerComponentColliderEnable(int instance, int flag) =>
        FindTrigger(instance)?.Collider?.Enabled = flag == On;

    /// <summary>
    /// Gives 0 in two cases that the caller can't tell apart: the id is no trigger component, or
    /// the component has no collider.
    /// </summary>
    public static int GetColliderTriggerComponentColliderInstanceID(int instance) =>
        FindTrigger(instance)?.Collider?.InstanceId ?? 0;

    public static void ColliderTriggerComponentAddSphereCollider(
        int instance, float centerX, float centerY, float centerZ, float radius) =>
        FindTrigger(instance)?.AddSphereCollider(new Vector3(centerX, centerY, centerZ), radius);

    public static void ColliderTriggerComponentAddBoxCollider(
        int instance, float centerX, float centerY, float centerZ, float sizeX, float sizeY, float sizeZ) =>
        FindTrigger(instance)?.AddBoxCollider(new Vector3(centerX, centerY, centerZ), new Vector3(sizeX, sizeY, sizeZ));

    public static void ColliderTriggerComponentAddCapsuleCollider(
        int instance, float centerX, float centerY, float centerZ, float radius, float height, int direction) =>
        FindTrigger(instance)?.AddCapsuleCollider(new Vector3(centerX, centerY, centerZ), radius, height, direction);

    /// <summary>Leaves the previous collider as it is. A live object that is no collider sets none.</summary>
    public static void ColliderTriggerComponentAddExistCollider(int instance, int colliderId)
    {
        // An id without a live object stops here and keeps the component's current collider. A
        // live object of another type passes, and the failed cast then assigns null.
        if (EngineObject.FromInstanceId(colliderId) is { } found)
            FindTrigger(instance)?.Collider = found as Collider;
    }

    public static void ColliderTriggerComponentSetColliderTag(int instance, string? ColliderTag) =>
        FindTrigger(instance)?.SetColliderTag(ColliderTag);

    public static void ColliderTriggerComponentAddRigidbodyByColliderInstance(int colliderInstanceID) =>
        FindTrigger(colliderInstanceID)?.AddRigidbody();

    public static void ColliderTriggerComponentSetColliderIsTrigger(int colliderInstanceID, int flag) =>
        FindTrigger(colliderInstanceID)?.SetColliderIsTrigger(flag == On);

    /// <summary>The flag chooses the event: 1 enter, 2 exit, 3 global enter, 4 global exit.</summary>
    public static void ColliderTriggerComponentOnColliderTriggerByColliderInstance(
        int colliderInstanceID, int flag, ColliderTriggerComponentDelegate? e)
    {
        var trigger = FindTrigger(colliderInstanceID);
        // A number outside the enum, such as 0 or 5, casts without an error, matches no case and
        // subscribes nothing.
        switch ((TriggerEvent)flag)
        {
            case TriggerEvent.Enter:
                trigger?.OnColliderTriggerEnter += e;
                break;
            case TriggerEvent.Exit:
                trigger?.OnColliderTriggerExit += e;
                break;
            case TriggerEvent.GlobalEnter:
                trigger?.OnGlobalColliderTriggerEnter += e;
                break;
            case TriggerEvent.GlobalExit:
                trigger?.OnGlobalColliderTriggerExit += e;
                break;
        }
    }

    /// <summary>Removes from any of the four events, chosen by the same flags as for adding.</summary>
    public static void ColliderTriggerComponentRemoveColliderTriggerEnterByColliderInstance(
        int colliderInstanceID, int flag, ColliderTriggerComponentDelegate? e)
    {
        // Pass the flag that the handler was added with: an enter handler removed with flag 2 is
        // looked for in the exit event and stays subscribed to enter. A handler added under flags
        // 1 and 3 takes two calls to remove.
        var trigger = FindTrigger(colliderInstanceID);
        switch ((TriggerEvent)flag)
        {
            case TriggerEvent.Enter:
                trigger?.OnColliderTriggerEnter -= e;
                break;
            case TriggerEvent.Exit:
                trigger?.OnColliderTriggerExit -= e;
                break;
            case TriggerEvent.GlobalEnter:
                trigger?.OnGlobalColliderTriggerEnter -= e;
                break;
            case TriggerEvent.GlobalExit:
                trigger?.OnGlobalColliderTriggerExit -= e;
                break;
        }
    }

    public static int ColliderTriggerComponentGetColliderType(int colliderInstanceID) =>
        FindTrigger(colliderInstanceID)?.GetColliderType() ?? 0;

    /// <summary>
    /// The out values must be assigned even on a miss, so a null collider is passed on to
    /// ReadSphere instead of returning early.
    /// </summary>
    public static bool ColliderTriggerComponentGetSphereColliderData(
        int colliderInstanceID, out float radius, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadSphere(FindTrigger(colliderInstanceID)?.Collider, out radius, out centerX, out centerY, out centerZ);

    /// <summary>
    /// The sizes come before the centre, the reverse of ColliderTriggerComponentAddBoxCollider. As
    /// they are all floats, the compiler does not notice a mix-up when the values are passed back.
    /// </summary>
    public static bool ColliderTriggerComponentGetBoxColliderData(
        int colliderInstanceID,
        out float sizeX, out float sizeY, out float sizeZ, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadBox(
            FindTrigger(colliderInstanceID)?.Collider, out sizeX, out sizeY, out sizeZ, out centerX, out centerY, out centerZ);

    /// <summary>
    /// Unlike GetCapsuleColliderInfo, this takes the trigger component's id and gives the centre
    /// last; both read through ReadCapsule.
    /// </summary>
    public static bool ColliderTriggerComponentGetCapsuleColliderData(
        int colliderInstanceID,
        out float radius, out float height, out int direction, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadCapsule(
            FindTrigger(colliderInstanceID)?.Collider,
            out radius, out height, out direction, out centerX, out centerY, out centerZ);

    /// <summary>
    /// The cast makes an object of another type null, just like an unknown id. That includes the
    /// collider itself, so its own id finds nothing here.
    /// </summary>
    private static ColliderTriggerComponent? FindTrigger(int instanceID) =>
        EngineObject.FromInstanceId(instanceID) as ColliderTriggerComponent;
}
