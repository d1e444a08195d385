namespace Vurn.Engine;

/// <summary>A rectangle of whole pixels by its least corner and its size.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    public readonly int XMax => X + Width;

    public readonly int YMax => Y + Height;

    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels that lie in both; its size is never negative.</summary>
    public readonly RectInt Intersect(RectInt other)
    {
        int x = Math.Max(X, other.X);
        int y = Math.Max(Y, other.Y);
        return new RectInt(x, y, Math.Max(0, Math.Min(XMax, other.XMax) - x), Math.Max(0, Math.Min(YMax, other.YMax) - y));
    }

    /// <summary>The smallest rectangle that holds the pixels of both.</summary>
    public readonly RectInt Union(RectInt other)
    {
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;

        int x = Math.Min(X, other.X);
        int y = Math.Min(Y, other.Y);
        return new RectInt(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }
}
