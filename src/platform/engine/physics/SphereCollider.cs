namespace Vurn.Engine;

/// <summary>A ball, which stays one under an uneven scale by following the largest.</summary>
[Scriptable]
public sealed class SphereCollider : Collider
{
    [Scriptable]
    [Stored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Shape ShapeAt(Vector3 worldCenter, Vector3 scale) =>
        Shape.Sphere(worldCenter, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
