namespace Vurn.Engine;

/// <summary>A half-line whose direction has length 1, or 0 when it was given none.</summary>
[Scriptable(AllMembers = true)]
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
