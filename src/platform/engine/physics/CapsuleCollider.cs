namespace Vurn.Engine;

/// <summary>A cylinder with round ends, whose radius follows the larger of the two scales across it.</summary>
[Scriptable]
public sealed class CapsuleCollider : Collider
{
    [Scriptable]
    [Stored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip. At twice the radius or less, the capsule is a sphere.</summary>
    [Scriptable]
    [Stored]
    public float Height { get; set => Change(ref field, value); } = 2;

    /// <summary>The axis that it lies along: 0 for x, 1 for y, 2 for z.</summary>
    [Scriptable]
    [Stored]
    public int Direction
    {
        get;
        set
        {
            CheckDirection(value);
            Change(ref field, value);
        }
    } = 1;

    /// <summary>Throws for what is no direction, so that a caller can refuse it before changing anything.</summary>
    public static void CheckDirection(int direction)
    {
        if (direction is < 0 or > 2)
            throw new ArgumentOutOfRangeException(null, $"A capsule's direction is 0, 1 or 2, not {direction}.");
    }

    private protected override Shape ShapeAt(Vector3 worldCenter, Vector3 scale)
    {
        float radius = MathF.Abs(Radius) * MathF.Max(scale[(Direction + 1) % 3], scale[(Direction + 2) % 3]);
        float halfSegment = MathF.Max(MathF.Abs(Height) * scale[Direction] / 2 - radius, 0);
        return Shape.Capsule(worldCenter, Transform.Rotation, Vector3.Zero.WithElement(Direction, halfSegment), radius);
    }
}
