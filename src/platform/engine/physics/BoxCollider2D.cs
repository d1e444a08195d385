/*
 * Works bounds and point tests out from the current transform on each call, so setters notify
 * nobody.
 */
namespace Vurn.Engine;

/// <summary>A rectangle that moves, turns and scales with its object.</summary>
[Scriptable]
public sealed class BoxCollider2D : Collider2D
{
    [Scriptable]
    [Stored]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => new Bounds(new Vector3(Offset, 0), new Vector3(Size, 0)).Transformed(Transform.LocalToWorld);

    public override bool OverlapPoint(Vector2 point)
    {
        ref readonly var world = ref Transform.LocalToWorld;
        // Without z, this projects the rectangle onto the x-y plane.
        var plane = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        // Inversion fails at zero scale or edge-on, and then no point is inside.
        return Matrix3x2.Invert(plane, out var toLocal)
            && Vector2.LessThanOrEqualAll(Vector2.Abs(Vector2.Transform(point, toLocal) - Offset), Vector2.Abs(Size) / 2);
    }
}
