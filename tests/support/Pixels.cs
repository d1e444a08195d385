using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>Small pictures to draw with, and assertions on what was drawn. Rows count from the bottom.</summary>
public static class Pixels
{
    /// <summary>In 255ths, for each channel: devices may round differently.</summary>
    public const int Tolerance = 2;

    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>A point-filtered texture of these pixels, row by row.</summary>
    public static Texture2D CreateTexture(int width, params Color[] pixels)
    {
        var texture = new Texture2D(width, pixels.Length / width) { FilterMode = FilterMode.Point };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    public static void AssertPixel(this ImageData image, int x, int y, Color expected, int tolerance = Tolerance)
    {
        if (!IsNear(image[x, y], expected, tolerance))
            Assert.Fail($"The pixel at ({x}, {y}) is {image[x, y]}, not {(Color32)expected}.");
    }

    /// <summary>Asserts that the colour fills the area and is found nowhere else.</summary>
    public static void AssertFills(this ImageData image, RectInt area, Color color)
    {
        Assert.Equal(area, image.BoundsOf(color));
        Assert.Equal(area.Width * area.Height, image.Count(color));
    }

    public static ImageData Crop(this ImageData image, RectInt area)
    {
        var part = new ImageData(area.Width, area.Height);
        for (int y = 0; y < area.Height; y++)
        {
            for (int x = 0; x < area.Width; x++)
                part[x, y] = image[area.X + x, area.Y + y];
        }

        return part;
    }

    public static int Count(this ImageData image, Color color, int tolerance = Tolerance) =>
        Find(image, color, tolerance).Count();

    /// <summary>The smallest rectangle around the pixels of this colour; empty without any.</summary>
    public static RectInt BoundsOf(this ImageData image, Color color, int tolerance = Tolerance) =>
        Find(image, color, tolerance).Aggregate(default(RectInt), (bounds, pixel) => bounds.Union(pixel));

    private static IEnumerable<RectInt> Find(ImageData image, Color color, int tolerance) =>
        from y in Enumerable.Range(0, image.Height)
        from x in Enumerable.Range(0, image.Width)
        where IsNear(image[x, y], color, tolerance)
        select new RectInt(x, y, 1, 1);

    private static bool IsNear(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance
        && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;
}
