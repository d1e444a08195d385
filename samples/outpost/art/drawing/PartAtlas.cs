namespace Outpost.Art;

/// <summary>The parts of a skeleton, side by side in one picture.</summary>
internal sealed class PartAtlas(params PartAtlas.Part[] parts)
{
    // The picture's pixels to one of a part's canvas, since what turns would blur.
    private const int Detail = 2;

    public object Regions => parts.Select(part => new
    {
        part.Name,
        Rect = new[] { LeftOf(part), 0, part.Bounds.Width * Detail, part.Bounds.Height * Detail },
    });

    public ArtFile Picture(string path)
    {
        int width = parts.Sum(part => part.Bounds.Width) * Detail;
        int height = parts.Max(part => part.Bounds.Height) * Detail;
        return ArtFile.Picture(path, width, height, canvas =>
        {
            foreach (var part in parts)
            {
                int x = LeftOf(part) - part.Bounds.Left * Detail;
                canvas.At(x, height - part.Bounds.Bottom * Detail, Detail, () => part.Draw(canvas));
            }
        });
    }

    /// <summary>Shows a part in a slot, with the origin of its canvas this far above the slot's bone.</summary>
    public object Attachment(string slot, string partName, float y = 0)
    {
        var bounds = parts.Single(part => part.Name == partName).Bounds;
        return new
        {
            Slot = slot,
            Name = partName,
            Region = partName,
            Pivot = new[] { 0, 0 },
            Position = new[] { bounds.Left, y - bounds.Bottom },
            Scale = new[] { 1f / Detail, 1f / Detail },
        };
    }

    private int LeftOf(Part part) => parts.TakeWhile(other => other != part).Sum(other => other.Bounds.Width) * Detail;

    /// <param name="Bounds">What is kept of the canvas, whose y runs down. Its edge must stay clear.</param>
    internal sealed record Part(string Name, SKRectI Bounds, Action<SKCanvas> Draw);
}
