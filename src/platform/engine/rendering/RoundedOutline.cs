namespace Vurn.Engine;

/// <summary>The edge of a rectangle whose corners are quarters of an ellipse, as points that go round it.</summary>
/// <param name="Radii">Of the corners, across and down. With half the rectangle's size the whole is an ellipse.</param>
/// <param name="Steps">How many straight pieces stand for one corner.</param>
public readonly record struct RoundedOutline(Rect Rect, Vector2 Radii, int Steps)
{
    public int Count => 4 * (Steps + 1);

    /// <summary>The outline that lies this far inside, or outside when negative. Its points pair up with this one's.</summary>
    public RoundedOutline Inset(float distance)
    {
        var inset = Vector2.Min(new Vector2(distance), Rect.Size / 2);
        var radii = Radii == Vector2.Zero ? Radii : Vector2.Max(Radii - inset, Vector2.Zero);
        return new RoundedOutline(Rect.FromMinMax(Rect.Min + inset, Rect.Max - inset), radii, Steps);
    }

    /// <summary>The index may run past the end, and then starts over.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var (corner, step) = Math.DivRem(index % Count, Steps + 1);
            var (sin, cos) = float.SinCosPi((corner + (float)step / Math.Max(Steps, 1)) / 2);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            return Rect.Center + (Rect.Size / 2 - Radii) * side + Radii * new Vector2(cos, sin);
        }
    }
}
