namespace Vurn.Widgets;

/// <summary>The distances from a component's edges to its view, in design units.</summary>
public record struct Margin(
    [property: Stored] int Left, [property: Stored] int Top, [property: Stored] int Right, [property: Stored] int Bottom)
{
    public readonly Vector2 TopLeft => new(Left, Top);

    /// <summary>What it takes from the width and from the height.</summary>
    public readonly Vector2 Size => new(Left + Right, Top + Bottom);
}
