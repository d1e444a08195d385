/*
 * Unpacks sphere, box and capsule colliders into out parameters. Each reader casts with `as`, so a
 * null collider and one of the wrong kind take the same path: the cast gives null, and the numbers
 * fall back to 0. Vectors go through Split, which handles null in the same way.
 */
namespace Vurn.Client.Core;

/// <summary>Reads a collider's shape as plain numbers. No collider, or one of another kind, gives false and zeros.</summary>
internal static class ColliderData
{
    public static bool ReadSphere(Collider? collider, out float radius, out float x, out float y, out float z)
    {
        var sphere = collider as SphereCollider;
        radius = sphere?.Radius ?? 0;
        Split(sphere?.Center, out x, out y, out z);
        // The result is what tells a failed read from a real sphere of radius 0 at the origin.
        return sphere is not null;
    }

    public static bool ReadBox(
        Collider? collider, out float sizeX, out float sizeY, out float sizeZ, out float x, out float y, out float z)
    {
        var box = collider as BoxCollider;
        Split(box?.Size, out sizeX, out sizeY, out sizeZ);
        Split(box?.Center, out x, out y, out z);
        return box is not null;
    }

    public static bool ReadCapsule(
        Collider? collider, out float radius, out float height, out int direction, out float x, out float y, out float z)
    {
        var capsule = collider as CapsuleCollider;
        (radius, height, direction) = capsule is null ? (0, 0, 0) : (capsule.Radius, capsule.Height, capsule.Direction);
        Split(capsule?.Center, out x, out y, out z);
        return capsule is not null;
    }

    /// <summary>
    /// A null vector is what `?.` gives after a failed cast, and it becomes three zeros.
    /// </summary>
    public static void Split(Vector3? vector, out float x, out float y, out float z)
    {
        var value = vector ?? Vector3.Zero;
        (x, y, z) = (value.X, value.Y, value.Z);
    }
}
