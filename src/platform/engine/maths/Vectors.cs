namespace Vurn.Engine;

/// <summary>What the class library's vectors lack. Their own equality is exact, which is right for keys.</summary>
public static class Vectors
{
    private const float Tolerance = 1e-5f;

    /// <summary>A length of at most 1e-5 gives zero, where the class library would give NaN or noise.</summary>
    [Scriptable]
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > Tolerance and var length ? vector / length : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    [Scriptable]
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > Tolerance and var length ? vector / length : Vector3.Zero;

    [Scriptable]
    public static bool Approximately(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    [Scriptable]
    public static bool Approximately(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;
}
