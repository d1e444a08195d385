/*
 * Builds a turned world box from Size, whose sign is ignored: size -2 at scale 3 gives half extent
 * 3.
 */
namespace Vurn.Engine;

/// <summary>A box along its object's axes.</summary>
[Scriptable]
public sealed class BoxCollider : Collider
{
    [Scriptable]
    [Stored]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Shape ShapeAt(Vector3 worldCenter, Vector3 scale) =>
        Shape.Box(worldCenter, Transform.Rotation, Vector3.Abs(Size) * scale / 2);
}
