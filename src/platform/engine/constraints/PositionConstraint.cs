namespace Vurn.Engine;

/// <summary>Keeps its object at an offset from the source, along the world's axes.</summary>
[Scriptable]
public sealed class PositionConstraint : Constraint
{
    private protected override void Follow(Vector3 position, Quaternion rotation) =>
        Transform.Position = position + TranslationOffset;
}
