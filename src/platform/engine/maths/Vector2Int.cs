namespace Vurn.Engine;

/// <summary>A cell or a size in whole numbers.</summary>
public record struct Vector2Int(int X, int Y)
{
    public static implicit operator Vector2(Vector2Int value) => new(value.X, value.Y);
}
