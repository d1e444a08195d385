namespace Outpost.Art;

/// <summary>A picture of the town that is drawn around its pivot, and the sprite that shows it at the town's scale.</summary>
/// <param name="Path">Its asset path, without an extension.</param>
/// <param name="Bounds">What is kept of the canvas, whose origin is the pivot and whose y runs down.</param>
/// <param name="Detail">The picture's pixels to one of the canvas: more for what turns, and would blur.</param>
internal sealed record Cutout(string Path, SKRectI Bounds, Action<SKCanvas> Draw, int Detail = 1)
{
    public IEnumerable<ArtFile> Files =>
    [
        ArtFile.Picture($"{Path}.png", Bounds.Width * Detail, Bounds.Height * Detail, canvas =>
            canvas.At(-Bounds.Left * Detail, -Bounds.Top * Detail, Detail, () => Draw(canvas))),
        ArtFile.Json($"{Path}Sprite.asset", new
        {
            type = "Sprite",
            Texture = $"{Path}.png",
            Pivot = new[] { (float)-Bounds.Left / Bounds.Width, (float)Bounds.Bottom / Bounds.Height },
            PixelsPerUnit = TownPlan.CellPixels * Detail,
        }),
    ];

    /// <summary>The component that shows it, for a template.</summary>
    public object Renderer(int order = 0) =>
        new { type = "SpriteRenderer", Sprite = $"{Path}Sprite.asset", SortingOrder = order };
}
