namespace Vurn.Engine;

/// <summary>Moves and turns its object like a child of the source. The offsets turn with the source, but do not scale.</summary>
[Scriptable]
public sealed class ParentConstraint : Constraint
{
    /// <summary>Euler angles in degrees.</summary>
    [Scriptable]
    [Stored]
    public Vector3 RotationOffset { get; set; }

    private protected override void Follow(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position + Vector3.Transform(TranslationOffset, rotation);
        Transform.Rotation = rotation * Rotations.FromEuler(RotationOffset);
    }
}
