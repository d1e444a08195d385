/*
 * Sets up and switches capsule and box colliders, and compares tags. The forms that take an
 * instance id resolve it and pass the work to the forms that take the object, doing nothing when
 * the id gives none. The setup methods add a missing collider, while the enabling methods change
 * only one that is already there.
 */
namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>Adds the collider if the object has none, and enables it. The direction is 0, 1 or 2 for x, y or z.</summary>
    public static CapsuleCollider SetCapsuleColliderParams(
        GameObject gameObject, bool isTrigger, float radius, float height, int direction)
    {
        // Checked before the collider is fetched or added, so a direction that makes the check
        // throw leaves the object unchanged.
        CapsuleCollider.CheckDirection(direction);
        var capsule = gameObject.GetOrAddComponent<CapsuleCollider>();
        capsule.Direction = direction;
        capsule.IsTrigger = isTrigger;
        capsule.Radius = radius;
        capsule.Height = height;
        // Setting the parameters also switches on a collider that SetCapsuleColliderEnabled had
        // turned off, so a caller that wants it off must disable it afterwards.
        capsule.Enabled = true;
        return capsule;
    }

    public static void SetCapsuleColliderParamsByInstance(
        int instanceID, bool isTrigger, float radius, float height, int direction)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetCapsuleColliderParams(gameObject, isTrigger, radius, height, direction);
    }

    public static void SetCapsuleColliderEnabled(GameObject gameObject, bool isEnabled) =>
        gameObject.GetComponent<CapsuleCollider>()?.Enabled = isEnabled;

    /// <summary>
    /// Only a flag of 1 enables the collider: 0 disables it, and so does 2 or -1.
    /// </summary>
    public static void SetCapsuleColliderEnabledByInstance(int instanceID, int flag)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetCapsuleColliderEnabled(gameObject, flag == On);
    }

    /// <summary>Adds the collider if the object has none, and enables it.</summary>
    public static void SetBoxColliderParams(
        GameObject gameObject, bool isTrigger, float sizeX, float sizeY, float sizeZ, float centerX, float centerY, float centerZ)
    {
        var box = gameObject.GetOrAddComponent<BoxCollider>();
        box.IsTrigger = isTrigger;
        box.Size = new Vector3(sizeX, sizeY, sizeZ);
        box.Center = new Vector3(centerX, centerY, centerZ);
        box.Enabled = true;
    }

    public static void SetBoxColliderParamsByInstance(
        int instanceID, bool isTrigger, float sizeX, float sizeY, float sizeZ, float centerX, float centerY, float centerZ)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetBoxColliderParams(gameObject, isTrigger, sizeX, sizeY, sizeZ, centerX, centerY, centerZ);
    }

    public static void SetBoxColliderEnabled(GameObject gameObject, bool isEnabled) =>
        gameObject.GetComponent<BoxCollider>()?.Enabled = isEnabled;

    public static void SetBoxColliderEnabledByInstance(int instanceID, int flag)
    {
        if (Resolve(instanceID) is { } gameObject)
            SetBoxColliderEnabled(gameObject, flag == On);
    }

    /// <summary>
    /// Returns 0 both for a different tag and for an id that resolves to no object, so the caller
    /// cannot tell these apart.
    /// </summary>
    public static int CompareTagByInstanceID(int instanceID, string? sTag) =>
        ToFlag(Resolve(instanceID)?.CompareTag(sTag) ?? false);
}
