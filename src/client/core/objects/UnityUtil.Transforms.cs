/*
 * Reads and writes the pose and scale of objects named by id, as separate floats in place of
 * vectors. A setter resolves the id and assigns the whole value, or does nothing on a miss. A
 * getter resolves it, puts a fallback value in place of a miss, and lets Split fill the out
 * parameters, so they are assigned either way. The fallback is all zeros except in
 * GetLuaTransformScaleByInstanceID.
 */
namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>
    /// All three axes are replaced, so to move along one axis the caller must first read the other
    /// two.
    /// </summary>
    public static void SetPosByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.Position = new Vector3(x, y, z);

    /// <summary>
    /// The null-conditional chain makes the position nullable, and default then turns a miss into
    /// (0, 0, 0). That looks the same as an object at the origin.
    /// </summary>
    public static void GetPosByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.Position ?? default, out x, out y, out z);

    public static void SetLocalPosByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.LocalPosition = new Vector3(x, y, z);

    public static void GetLocalPosByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.LocalPosition ?? default, out x, out y, out z);

    /// <summary>
    /// The four numbers are passed on as given, without normalizing here, so the caller should
    /// supply a unit quaternion; (0, 0, 0, 1) is no turn.
    /// </summary>
    public static void SetRotationByInstanceID(int instance, float x, float y, float z, float w) =>
        Resolve(instance)?.Transform.Rotation = new Quaternion(x, y, z, w);

    /// <summary>A miss gives four zeros, not the identity.</summary>
    public static void GetRotationByInstanceID(int instance, out float x, out float y, out float z, out float w) =>
        Split(Resolve(instance)?.Transform.Rotation ?? default, out x, out y, out z, out w);

    public static void SetLocalRotationByInstanceID(int instance, float x, float y, float z, float w) =>
        Resolve(instance)?.Transform.LocalRotation = new Quaternion(x, y, z, w);

    /// <summary>
    /// An unturned object gives (0, 0, 0, 1), so four zeros on a miss can be told from it by w.
    /// </summary>
    public static void GetLocalRotationByInstanceID(int instance, out float x, out float y, out float z, out float w) =>
        Split(Resolve(instance)?.Transform.LocalRotation ?? default, out x, out y, out z, out w);

    /// <summary>In degrees, applied about z, then x, then y.</summary>
    public static void SetRotationWithEulerByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.EulerAngles = new Vector3(x, y, z);

    /// <summary>Each angle is in [0, 360), so they need not be the ones that were set.</summary>
    public static void GetRotationWithEulerByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.EulerAngles ?? default, out x, out y, out z);

    public static void SetLocalRotationWithEulerByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.LocalEulerAngles = new Vector3(x, y, z);

    public static void GetLocalRotationWithEulerByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.LocalEulerAngles ?? default, out x, out y, out z);

    public static void SetLocalScaleByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.LocalScale = new Vector3(x, y, z);

    /// <summary>
    /// A miss gives (0, 0, 0) here, unlike GetLuaTransformScaleByInstanceID, so code that
    /// multiplies by the result must allow for it.
    /// </summary>
    public static void GetLocalScaleByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.LocalScale ?? default, out x, out y, out z);

    /// <summary>Turns the object so that its up axis points along the given world direction.</summary>
    public static void SetUpPositionByInstanceID(int instance, float x, float y, float z) =>
        Resolve(instance)?.Transform.Up = new Vector3(x, y, z);

    /// <summary>
    /// An unturned object gives (0, 1, 0). A miss gives (0, 0, 0), which is no direction and must
    /// not be normalized.
    /// </summary>
    public static void GetUpPositionByInstanceID(int instance, out float x, out float y, out float z) =>
        Split(Resolve(instance)?.Transform.Up ?? default, out x, out y, out z);

    /// <summary>The world scale when <paramref name="iType"/> is 1, else the local one. A miss gives (1, 1, 1).</summary>
    public static void GetLuaTransformScaleByInstanceID(int iGBID, int iType, out float x, out float y, out float z)
    {
        var transform = Resolve(iGBID)?.Transform;
        // Only 1 selects the world scale; 0 and 2 both give the local one. An unturned child of
        // scale 2 under a root of scale 3 reads 6 with 1, and 2 otherwise. On a miss both branches
        // give null.
        var scale = iType == On ? transform?.WorldScale : transform?.LocalScale;
        // Ones stand in for a miss, so multiplying by the result leaves a size as it was.
        Split(scale ?? Vector3.One, out x, out y, out z);
    }

    /// <summary>Sets the local z of the object's child named "GameObject", which holds a character's parts.</summary>
    public static void SetCharPartPosZByInstanceID(int instance, float z)
    {
        // The position is a value, so it is read, copied with the new z and written back whole.
        // Parts at (3, 4, 0) with a z of -2 go to (3, 4, -2). Without such a child nothing moves.
        if (FindUnder(instance, GameObject.DefaultName) is { } parts)
            parts.LocalPosition = parts.LocalPosition with { Z = z };
    }

    private static void Split(Vector3 value, out float x, out float y, out float z) => (x, y, z) = (value.X, value.Y, value.Z);

    /// <summary>
    /// The order x, y, z, w matches that of the rotation setters, so what a getter gives can be
    /// passed straight back.
    /// </summary>
    private static void Split(Quaternion value, out float x, out float y, out float z, out float w) =>
        (x, y, z, w) = (value.X, value.Y, value.Z, value.W);
}
