/*
 * Reads and writes the position, rotation and scale of objects that the caller already holds, as
 * separate numbers. Each operation has three overloads, and the work is done in the one that takes
 * a Transform. The GameObject and RectTransform overloads only pick the transform and forward to
 * it, so a change of behaviour belongs in the Transform form. No overload checks for null, so the
 * caller must pass an object that exists.
 */
namespace Vurn.Client.Core;

// For the client's own code, which holds its objects. Scripts use the forms that take an instance id.
public static partial class UnityUtil
{
    /// <summary>
    /// Sets the position in world space. SetLocalPos is the counterpart relative to the parent.
    /// </summary>
    internal static void SetPos(Transform transform, float x, float y, float z) =>
        transform.Position = new Vector3(x, y, z);

    internal static void SetPos(GameObject gameObject, float x, float y, float z) =>
        SetPos(gameObject.Transform, x, y, z);

    /// <summary>
    /// The RectTransform forms go through LaidOutTransform, for reading as well as writing. A new
    /// overload should do the same, so that it agrees with the others.
    /// </summary>
    internal static void SetPos(RectTransform rect, float x, float y, float z) =>
        SetPos(rect.LaidOutTransform, x, y, z);

    /// <summary>
    /// Split hands the vector out as separate numbers, so the caller needs no vector type.
    /// </summary>
    internal static void GetPos(Transform transform, out float x, out float y, out float z) =>
        Split(transform.Position, out x, out y, out z);

    internal static void GetPos(GameObject gameObject, out float x, out float y, out float z) =>
        GetPos(gameObject.Transform, out x, out y, out z);

    internal static void GetPos(RectTransform rect, out float x, out float y, out float z) =>
        GetPos(rect.LaidOutTransform, out x, out y, out z);

    /// <summary>
    /// The position is relative to the parent. Under a parent at (10, 0, 0) without rotation or
    /// scaling, a local (1, 0, 0) is (11, 0, 0) in the world.
    /// </summary>
    internal static void SetLocalPos(Transform transform, float x, float y, float z) =>
        transform.LocalPosition = new Vector3(x, y, z);

    internal static void SetLocalPos(GameObject gameObject, float x, float y, float z) =>
        SetLocalPos(gameObject.Transform, x, y, z);

    internal static void SetLocalPos(RectTransform rect, float x, float y, float z) =>
        SetLocalPos(rect.LaidOutTransform, x, y, z);

    internal static void GetLocalPos(Transform transform, out float x, out float y, out float z) =>
        Split(transform.LocalPosition, out x, out y, out z);

    internal static void GetLocalPos(GameObject gameObject, out float x, out float y, out float z) =>
        GetLocalPos(gameObject.Transform, out x, out y, out z);

    internal static void GetLocalPos(RectTransform rect, out float x, out float y, out float z) =>
        GetLocalPos(rect.LaidOutTransform, out x, out y, out z);

    /// <summary>
    /// Takes the four parts of a quaternion, with w last, and passes them on without normalising
    /// them. No rotation is (0, 0, 0, 1), not four zeros.
    /// </summary>
    internal static void SetRotation(Transform transform, float x, float y, float z, float w) =>
        transform.Rotation = new Quaternion(x, y, z, w);

    internal static void SetRotation(GameObject gameObject, float x, float y, float z, float w) =>
        SetRotation(gameObject.Transform, x, y, z, w);

    internal static void SetRotation(RectTransform rect, float x, float y, float z, float w) =>
        SetRotation(rect.LaidOutTransform, x, y, z, w);

    /// <summary>
    /// Uses the form of Split with four results. The parts come out in the order that SetRotation
    /// takes, so they can be handed straight back to it.
    /// </summary>
    internal static void GetRotation(Transform transform, out float x, out float y, out float z, out float w) =>
        Split(transform.Rotation, out x, out y, out z, out w);

    internal static void GetRotation(GameObject gameObject, out float x, out float y, out float z, out float w) =>
        GetRotation(gameObject.Transform, out x, out y, out z, out w);

    internal static void GetRotation(RectTransform rect, out float x, out float y, out float z, out float w) =>
        GetRotation(rect.LaidOutTransform, out x, out y, out z, out w);

    /// <summary>
    /// The rotation is relative to the parent, so it equals the world rotation only where the
    /// parents add no turn of their own.
    /// </summary>
    internal static void SetLocalRotation(Transform transform, float x, float y, float z, float w) =>
        transform.LocalRotation = new Quaternion(x, y, z, w);

    internal static void SetLocalRotation(GameObject gameObject, float x, float y, float z, float w) =>
        SetLocalRotation(gameObject.Transform, x, y, z, w);

    internal static void SetLocalRotation(RectTransform rect, float x, float y, float z, float w) =>
        SetLocalRotation(rect.LaidOutTransform, x, y, z, w);

    internal static void GetLocalRotation(Transform transform, out float x, out float y, out float z, out float w) =>
        Split(transform.LocalRotation, out x, out y, out z, out w);

    internal static void GetLocalRotation(GameObject gameObject, out float x, out float y, out float z, out float w) =>
        GetLocalRotation(gameObject.Transform, out x, out y, out z, out w);

    internal static void GetLocalRotation(RectTransform rect, out float x, out float y, out float z, out float w) =>
        GetLocalRotation(rect.LaidOutTransform, out x, out y, out z, out w);

    /// <summary>
    /// Takes angles in degrees instead of quaternion parts. A quarter turn about y is (0, 90, 0)
    /// here and about (0, 0.707, 0, 0.707) in SetRotation.
    /// </summary>
    internal static void SetRotationWithEuler(Transform transform, float x, float y, float z) =>
        transform.EulerAngles = new Vector3(x, y, z);

    internal static void SetRotationWithEuler(GameObject gameObject, float x, float y, float z) =>
        SetRotationWithEuler(gameObject.Transform, x, y, z);

    internal static void SetRotationWithEuler(RectTransform rect, float x, float y, float z) =>
        SetRotationWithEuler(rect.LaidOutTransform, x, y, z);

    /// <summary>
    /// One rotation can be written as several sets of angles, so the numbers read need not be those
    /// that were set: -90 and 270 degrees about y are the same turn. Compare rotations by their
    /// quaternions rather than by these values.
    /// </summary>
    internal static void GetRotationWithEuler(Transform transform, out float x, out float y, out float z) =>
        Split(transform.EulerAngles, out x, out y, out z);

    internal static void GetRotationWithEuler(GameObject gameObject, out float x, out float y, out float z) =>
        GetRotationWithEuler(gameObject.Transform, out x, out y, out z);

    internal static void GetRotationWithEuler(RectTransform rect, out float x, out float y, out float z) =>
        GetRotationWithEuler(rect.LaidOutTransform, out x, out y, out z);

    /// <summary>
    /// Takes degrees relative to the parent, and replaces the whole local rotation rather than
    /// adding to it.
    /// </summary>
    internal static void SetLocalRotationWithEuler(Transform transform, float x, float y, float z) =>
        transform.LocalEulerAngles = new Vector3(x, y, z);

    internal static void SetLocalRotationWithEuler(GameObject gameObject, float x, float y, float z) =>
        SetLocalRotationWithEuler(gameObject.Transform, x, y, z);

    internal static void SetLocalRotationWithEuler(RectTransform rect, float x, float y, float z) =>
        SetLocalRotationWithEuler(rect.LaidOutTransform, x, y, z);

    internal static void GetLocalRotationWithEuler(Transform transform, out float x, out float y, out float z) =>
        Split(transform.LocalEulerAngles, out x, out y, out z);

    internal static void GetLocalRotationWithEuler(GameObject gameObject, out float x, out float y, out float z) =>
        GetLocalRotationWithEuler(gameObject.Transform, out x, out y, out z);

    internal static void GetLocalRotationWithEuler(RectTransform rect, out float x, out float y, out float z) =>
        GetLocalRotationWithEuler(rect.LaidOutTransform, out x, out y, out z);

    /// <summary>
    /// The factors are relative to the parent's scale: (1, 1, 1) keeps the object at its own size,
    /// and a factor of 2 under a parent scaled by 3 gives 6 overall. There is no world counterpart
    /// here, unlike for position and rotation.
    /// </summary>
    internal static void SetLocalScale(Transform transform, float x, float y, float z) =>
        transform.LocalScale = new Vector3(x, y, z);

    internal static void SetLocalScale(GameObject gameObject, float x, float y, float z) =>
        SetLocalScale(gameObject.Transform, x, y, z);

    internal static void SetLocalScale(RectTransform rect, float x, float y, float z) =>
        SetLocalScale(rect.LaidOutTransform, x, y, z);

    /// <summary>
    /// Returns the object's own factors only, without those of its parents.
    /// </summary>
    internal static void GetLocalScale(Transform transform, out float x, out float y, out float z) =>
        Split(transform.LocalScale, out x, out y, out z);

    internal static void GetLocalScale(GameObject gameObject, out float x, out float y, out float z) =>
        GetLocalScale(gameObject.Transform, out x, out y, out z);

    internal static void GetLocalScale(RectTransform rect, out float x, out float y, out float z) =>
        GetLocalScale(rect.LaidOutTransform, out x, out y, out z);
}
