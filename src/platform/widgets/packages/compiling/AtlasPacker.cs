namespace Vurn.Widgets;

internal sealed record NamedImage(string Name, ImageData Pixels);

/// <param name="Regions">Where each image lies, from the bottom-left corner.</param>
internal sealed record PackedAtlas(string Name, ImageData Pixels, IReadOnlyList<(string Image, RectInt Area)> Regions);

/// <summary>Lays images side by side on as few pages as it takes, so that filtering never mixes one with its neighbour.</summary>
internal static class AtlasPacker
{
    private const int MaxSide = 2048;

    /// <summary>How often an image's edge pixels are repeated around it.</summary>
    private const int Padding = 2;

    /// <summary>False for an image that is too large for a page with others.</summary>
    public static bool CanShare(ImageData image) => Math.Max(image.Width, image.Height) + 2 * Padding <= MaxSide;

    /// <summary>The first page has the atlas's name, and further ones "name-2", "name-3" and so on.</summary>
    public static List<PackedAtlas> Pack(string name, List<NamedImage> images)
    {
        // Alone on its page, an image is kept from bleeding by the texture's clamped edges.
        if (images is [var only])
            return [Draw(name, [(only, new RectInt(0, 0, only.Pixels.Width, only.Pixels.Height))], padding: 0)];

        List<PackedAtlas> pages = [];
        var waiting = images;
        while (waiting.Count > 0)
        {
            var placed = FillPage(waiting);
            pages.Add(Draw(pages.Count == 0 ? name : $"{name}-{pages.Count + 1}", placed, Padding));
            waiting = [.. waiting.Except(placed.Select(entry => entry.Image))];
        }

        return pages;
    }

    /// <summary>Tries ever larger squares, until all the images fit or a page can grow no more.</summary>
    private static List<(NamedImage Image, RectInt Area)> FillPage(List<NamedImage> images)
    {
        for (int side = 64; ; side *= 2)
        {
            var placed = ShelfPacker.Arrange(images, image => new(image.Pixels.Width, image.Pixels.Height), side, Padding);
            if (placed.Count == images.Count || side == MaxSide)
                return placed;
        }
    }

    private static PackedAtlas Draw(string name, List<(NamedImage Image, RectInt Area)> placed, int padding)
    {
        var page = new ImageData(placed.Max(entry => entry.Area.XMax) + padding, placed.Max(entry => entry.Area.YMax) + padding);
        foreach (var (image, area) in placed)
        {
            for (int y = -padding; y < area.Height + padding; y++)
            {
                for (int x = -padding; x < area.Width + padding; x++)
                    page[area.X + x, area.Y + y] = Sample(image.Pixels, x, y);
            }
        }

        return new PackedAtlas(name, page, [.. placed.Select(entry => (entry.Image.Name, entry.Area))]);
    }

    /// <summary>
    /// An invisible pixel takes the colour of a visible neighbour, or filtering would give outlines a dark fringe.
    /// </summary>
    private static Color32 Sample(ImageData image, int x, int y)
    {
        var pixel = Clamped(image, x, y);
        if (pixel.A > 0)
            return pixel;

        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (Clamped(image, x + dx, y + dy) is { A: > 0 } neighbour)
                    return neighbour with { A = 0 };
            }
        }

        return default;
    }

    private static Color32 Clamped(ImageData image, int x, int y) =>
        image[Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1)];
}
