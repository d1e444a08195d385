/*
 * Checks how pictures are packed into atlas pages: that each one is found again pixel by pixel
 * with its edge repeated around it, which page it goes to, and what colour its invisible pixels
 * get. The tests call the packer directly or compile a package and look at the names of its
 * atlases.
 */
namespace Vurn.Widgets.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void Every_image_lands_whole_and_ringed_by_its_own_edge_on_pages_of_bounded_size()
    {
        // The fixed seed gives the same sizes in each run, on which the expected count of two
        // pages depends.
        var random = new Random(7);
        // The colour holds the picture's index and the pixel's coordinates, so a swapped, shifted
        // or flipped picture fails the comparison.
        var images = Enumerable.Range(0, 120).Select(i => new NamedImage($"i{i}", TestPackages.Picture(
            random.Next(1, 400), random.Next(1, 400), (x, y) => new Color32((byte)i, (byte)x, (byte)y, 255))));
        var byName = images.ToDictionary(image => image.Name);

        var pages = AtlasPacker.Pack("atlas0", [.. byName.Values]);

        Assert.Equal(["atlas0", "atlas0-2"], pages.Select(page => page.Name));
        Assert.Equal(byName.Keys.Order(), pages.SelectMany(page => page.Regions).Select(region => region.Image).Order());
        foreach (var page in pages)
        {
            Assert.InRange(Math.Max(page.Pixels.Width, page.Pixels.Height), 1, 2048);
            foreach (var (name, area) in page.Regions)
                AssertHoldsWithRing(page.Pixels, area, byName[name].Pixels);
        }
    }

    [Fact]
    public void An_image_goes_to_the_atlas_that_it_asks_for_and_a_large_one_to_a_page_of_its_own()
    {
        var small = TestPackages.Picture(4, 4, Pixels.Red);
        // With a ring of two pixels on both sides, a width of 2045 comes to 2049, one more than a
        // page of 2048 can hold, so "wide" gets its own page.
        var compiled = TestPackages.Compile(
            "Assets/P",
            """{"images": {"sky": {"atlas": "own"}, "logo": {"atlas": "atlas10"}}}""",
            ("a", small), ("b", small), ("sky", small), ("logo", small), ("wide", new ImageData(2045, 1)));

        Assert.Equal(
            ["Assets/P_atlas0-large-wide.png", "Assets/P_atlas0.png", "Assets/P_atlas10.png", "Assets/P_own-sky.png"],
            compiled.Atlases.Keys.Order(StringComparer.Ordinal));
        // A page made for one picture has no ring and is just as wide as the picture.
        Assert.Equal(4, compiled.Atlases["Assets/P_own-sky.png"].Width);
    }

    [Fact]
    public void Invisible_pixels_beside_an_outline_take_its_colour()
    {
        // Only the pixel next to the red one takes its colour, and it keeps an alpha of 0; the
        // third has no visible neighbour and stays as it was.
        var dot = TestPackages.Picture(3, 1, (x, _) => x == 0 ? Pixels.Red : default);

        var page = AtlasPacker.Pack("a", [new NamedImage("dot", dot)])[0];

        Assert.Equal([new(255, 0, 0, 255), new(255, 0, 0, 0), default], page.Pixels.Pixels.ToArray());
    }

    private static void AssertHoldsWithRing(ImageData page, RectInt area, ImageData image)
    {
        for (int y = -2; y < image.Height + 2; y++)
        {
            for (int x = -2; x < image.Width + 2; x++)
            {
                // Clamping maps a place in the ring to the nearest pixel of the picture, so (-2,
                // 5) has to equal (0, 5).
                if (page[area.X + x, area.Y + y] != image[Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1)])
                    Assert.Fail($"The pixel ({x}, {y}) of the image at {area} is wrong.");
            }
        }
    }
}
