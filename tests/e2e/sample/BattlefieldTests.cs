using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// The sample's battlefield, walked with the mouse. The camera keeps the hero in the middle of the window, 32 pixels to a
/// unit, so a place in the world is a place in the window.
/// </summary>
public sealed class BattlefieldTests : IDisposable
{
    private const int UnitPixels = 32;

    private static readonly Color s_Cloak = new Color32(0xD1, 0x4C, 0x43);

    // The art program's Palette.Banner and Palette.Parchment.
    private static readonly Color s_Pennant = new Color32(0xC9, 0x3F, 0x3F);
    private static readonly Color32 s_Cloth = new(0xF4, 0xE6, 0xD0);

    // Between the river's wavelets.
    private static readonly Color s_Water = new Color32(0x35, 0x61, 0x82);

    private static readonly Vector2Int s_Middle = new(640, 360);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    // Where the hero stands, and so where the camera looks.
    private Vector2 m_Hero = new(-6, -11.5f);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Grass_sways_a_tuft_shakes_after_the_hero_and_rests_the_water_scrolls_and_billboards_stand()
    {
        m_Window = m_Game.OpenAt("battlefield", "F8");
        var start = WaitForHeroInTheMiddle("battlefield");

        // A meadow of blades, and the bare road, away from the hero and above the tips of the blades south of it.
        var meadow = AreaOf(new(-22, -8), new(-14, -3));
        var road = AreaOf(new(-12, -11.7f), new(-9, -10.1f));
        m_Window.WaitForPicture("battlefield-grass", picture =>
        {
            Assert.InRange(Changes(picture, start, meadow), 400, meadow.Width * meadow.Height);
            Assert.Equal(0, Changes(picture, start, road));
        });

        // Along the road, through the tuft that grows on it.
        WalkTo(new(1, -11.5f));
        var tuft = AreaOf(new(-3.8f, -11.7f), new(-1.5f, -10));
        // The camera may still be settling on the hero when he is first in the middle.
        m_Window.WaitForPicture("battlefield-crossing", picture => AssertStandsTilted(picture, new(10, -18.5f)));
        WatchFrames("battlefield-tuft-shakes", (now, before) => Assert.InRange(Changes(now, before, tuft), 20, int.MaxValue));
        WatchFrames("battlefield-tuft-rests", (now, before) => Assert.Equal(0, Changes(now, before, tuft)), apart: 1);

        // North beside the road, and then with the keys until the river stops the hero on its bank, east of the bridge.
        WalkTo(new(3, -3.5f));
        WalkTo(new(3, 4.5f));
        m_Window.Process.WaitForNewLine("The hero stands at 3.0, ", after: () => m_Window.Hold("w", () =>
            m_Window.WaitForPicture("battlefield-bank", picture =>
            {
                // The water reaches down to 0.2 units above the bank's middle, which the hero cannot pass.
                var beside = new RectInt(s_Middle.X + 200, s_Middle.Y - 40, 200, 160);
                var water = picture.Crop(beside).BoundsOf(s_Water, tolerance: 16);
                Assert.InRange(water.Y, 38, 46);
            })));
        m_Hero = StandingPlace();
        Assert.InRange(m_Hero.Y, 9.6f, 9.8f);
        var water = AreaOf(new(8, 10.6f), new(14, 13.4f));
        var track = AreaOf(new(-0.8f, 2), new(0.8f, 7));
        WatchFrames("battlefield-water", (now, before) =>
        {
            Assert.InRange(Changes(now, before, water), 200, int.MaxValue);
            Assert.Equal(0, Changes(now, before, track));
            AssertFacesTheCamera(now, new(6, 8.6f), 210);
            AssertFacesTheCamera(now, new(-5, 15.6f), 152);
        });
        SampleGame.Quit(m_Window);
    }

    /// <summary>How many pixels of the area differ between two pictures by more than rounding.</summary>
    private static int Changes(ImageData now, ImageData before, RectInt area)
    {
        int count = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        {
            for (int x = area.X; x < area.X + area.Width; x++)
            {
                Color32 a = now[x, y], b = before[x, y];
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6)
                    count++;
            }
        }

        return count;
    }

    /// <summary>The pixels between two corners in the world, as the window shows them.</summary>
    private RectInt AreaOf(Vector2 lowerLeft, Vector2 upperRight)
    {
        var (from, to) = (PixelOf(lowerLeft), PixelOf(upperRight));
        return new RectInt(from.X, from.Y, to.X - from.X, to.Y - from.Y);
    }

    private Vector2Int PixelOf(Vector2 place) => new(
        s_Middle.X + (int)MathF.Round((place.X - m_Hero.X) * UnitPixels),
        s_Middle.Y + (int)MathF.Round((place.Y - m_Hero.Y) * UnitPixels));

    /// <summary>
    /// A standard's red pennant is 36 by 22 pixels upright. Tilted back by 35 degrees about the x axis, it keeps its width and
    /// shows cos 35 of its height, 18 pixels, of which the blurred edges leave about 15 of the pennant's own colour.
    /// </summary>
    private void AssertStandsTilted(ImageData picture, Vector2 foot)
    {
        var pixel = PixelOf(foot);
        var pennant = picture.Crop(new RectInt(pixel.X - 10, pixel.Y + 40, 60, 110)).BoundsOf(s_Pennant, tolerance: 3);
        Assert.InRange(pennant.Width, 32, 38);
        Assert.InRange(pennant.Height, 14, 17);
    }

    /// <summary>
    /// A banner turns to where the camera was when it began, far in front, so it stands almost upright: its pale cloth spans
    /// nearly its 72 pixels. The red of the cloth goes as the banner stands higher up the map.
    /// </summary>
    private void AssertFacesTheCamera(ImageData picture, Vector2 foot, int red)
    {
        var pixel = PixelOf(foot);
        var cloth = new Color32((byte)red, s_Cloth.G, s_Cloth.B);
        var bounds = picture.Crop(new RectInt(pixel.X - 30, pixel.Y + 40, 60, 100)).BoundsOf(cloth, tolerance: 4);
        Assert.InRange(bounds.Width, 38, 42);
        Assert.InRange(bounds.Height, 66, 72);
    }

    /// <summary>
    /// Compares each picture of the window with one from at least <paramref name="apart"/> before, until the assertions hold.
    /// Two pictures taken within one frame are the same, so a test of stillness needs time between them.
    /// </summary>
    private void WatchFrames(string name, Action<ImageData, ImageData> assert, double apart = 0)
    {
        (ImageData Picture, long Time)? before = null;
        m_Window.WaitForPicture(name, picture =>
        {
            long now = Stopwatch.GetTimestamp();
            var last = before;
            if (last is null || Stopwatch.GetElapsedTime(last.Value.Time).TotalSeconds >= apart)
                before = (picture, now);
            Assert.NotNull(last);
            Assert.True(Stopwatch.GetElapsedTime(last.Value.Time, now).TotalSeconds >= apart, "The pictures are too close.");
            assert(picture, last.Value.Picture);
        });
    }

    /// <summary>Where the hero said that it stopped last.</summary>
    private Vector2 StandingPlace()
    {
        var said = m_Window.Process.Lines.Last(line => line.Contains("The hero stands at ", StringComparison.Ordinal));
        var numbers = Regex.Match(said, @"stands at (-?[0-9.]+), (-?[0-9.]+)\.").Groups;
        return new(Number(1), Number(2));

        float Number(int index) => float.Parse(numbers[index].Value, CultureInfo.InvariantCulture);
    }

    private void WalkTo(Vector2 place)
    {
        var pixel = PixelOf(place);
        string answer = FormattableString.Invariant($"The hero stands at {place.X:0.0}, {place.Y:0.0}.");
        m_Window.Process.WaitForNewLine(answer, after: () => m_Window.Click(pixel.X, pixel.Y));
        m_Hero = place;
    }

    private ImageData WaitForHeroInTheMiddle(string name) => m_Window.WaitForPicture(name, picture =>
    {
        var cloak = picture.Crop(new RectInt(s_Middle.X - 24, s_Middle.Y - 20, 48, 100)).BoundsOf(s_Cloak, tolerance: 1);
        Assert.NotEqual(0, cloak.Width);
    });
}
