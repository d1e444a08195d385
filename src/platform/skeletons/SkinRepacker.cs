namespace Vurn.Skeletons;

/// <summary>A skin whose pictures lie on one page. Whoever asked for it destroys the material and the texture.</summary>
public sealed record RepackedSkin(Skin Skin, Material Material, Texture2D Texture);

/// <summary>Gathers a skin's pictures on one new page, so that a combined skin is one draw call.</summary>
public sealed class SkinRepacker
{
    private readonly Dictionary<Texture2D, ImageData> m_Pages = [];

    /// <summary>Lets go of the copies of the source pages, which are kept from one repack to the next.</summary>
    public void ClearCache() => m_Pages.Clear();

    /// <summary>
    /// The source is not changed. Attachments that are not drawn are kept, and so are, with a warning, those that find no room.
    /// </summary>
    /// <param name="template">The new material is a copy of it; with none, of the default material.</param>
    /// <param name="padding">The pixels between two pictures.</param>
    public RepackedSkin Repack(Skin source, string name, Material? template, int maxSize = 1024, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);

        int border = (padding + 1) / 2;
        var pictures = source.Attachments.Select(PictureOf).OfType<Picture>().Distinct().ToList();
        var places = Arrange(pictures, maxSize, border);
        if (places.Count < pictures.Count)
            EngineLog.Warning($"The skin \"{source.Name}\" does not fit in {maxSize} pixels a side; a part stays on its atlas.");

        var material = new Material(template.OrNull() ?? Material.Default) { Name = name };
        var texture = new Texture2D(Paint(places, border)) { Name = name, WrapMode = TextureWrapMode.Clamp };
        texture.FilterMode = material.MainTexture?.FilterMode ?? texture.FilterMode;
        material.MainTexture = texture;

        var skin = new Skin(name);
        foreach (var attachment in source.Attachments)
        {
            skin.Add(PictureOf(attachment) is { } picture && places.TryGetValue(picture, out var place)
                ? attachment.MovedTo(material, place)
                : attachment);
        }

        return new RepackedSkin(skin, material, texture);
    }

    private static Picture? PictureOf(Attachment attachment) =>
        attachment.Material?.MainTexture is Texture2D page ? new Picture(page, attachment.Area) : null;

    /// <summary>In rows, the tallest first.</summary>
    private static Dictionary<Picture, RectInt> Arrange(List<Picture> pictures, int maxSize, int border)
    {
        Dictionary<Picture, RectInt> places = [];
        var (x, y, rowTop) = (0, 0, 0);
        foreach (var picture in pictures.OrderByDescending(picture => picture.Area.Height))
        {
            int width = picture.Area.Width + 2 * border;
            int height = picture.Area.Height + 2 * border;
            var (left, bottom) = x + width <= maxSize ? (x, y) : (0, rowTop);
            if (width > maxSize || bottom + height > maxSize)
                continue;

            places[picture] = picture.Area with { X = left + border, Y = bottom + border };
            (x, y, rowTop) = (left + width, bottom, Math.Max(rowTop, bottom + height));
        }

        return places;
    }

    /// <summary>Each picture brings its old surroundings along as its border, so that filtering gives the same edges.</summary>
    private ImageData Paint(Dictionary<Picture, RectInt> places, int border)
    {
        var image = new ImageData(
            places.Values.Select(place => place.XMax + border).Append(1).Max(),
            places.Values.Select(place => place.YMax + border).Append(1).Max());
        foreach (var ((texture, area), place) in places)
        {
            if (!m_Pages.TryGetValue(texture, out var page))
                m_Pages[texture] = page = texture.ToImage();

            for (int y = -border; y < area.Height + border; y++)
            {
                int row = Math.Clamp(area.Y + y, 0, page.Height - 1);
                for (int x = -border; x < area.Width + border; x++)
                    image[place.X + x, place.Y + y] = page[Math.Clamp(area.X + x, 0, page.Width - 1), row];
            }
        }

        return image;
    }

    private sealed record Picture(Texture2D Page, RectInt Area);
}
