using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The sample's town, walked with the mouse and the keyboard.</summary>
public sealed class TownTests : IDisposable
{
    private const int CellPixels = 32;

    // A remote bundle for each slice of the floor.
    private const string FloorBundles = "/assets/town/floor/";

    private static readonly Color s_Parchment = new Color32(0xF4, 0xE6, 0xD0);
    private static readonly Color s_Cloak = new Color32(0xD1, 0x4C, 0x43);
    private static readonly Color s_Boots = new Color32(0x54, 0x38, 0x30);
    private static readonly Vector3 s_Fog = new(0x1E, 0x1C, 0x42);

    private static readonly Vector2Int s_Middle = new(640, 360);
    private static readonly Spot s_ChatInput = new(Spot.BottomLeft, 50, 996, 440, 36);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_hero_gets_past_the_gate_only_while_it_is_open_and_clears_the_fog_down_to_the_edge_of_the_map()
    {
        m_Window = m_Game.OpenAt("town", "F6");
        Assert.InRange(BootSpread(WaitForHeroAt("town", s_Middle)), 10, 18);
        WatchSmoke();
        TypeInChat();

        // The hero starts at (48, 28), and the gate stands on row 20.
        ClickNorthOfHero(-10, "The hero stands at 48, 28.");
        ClickNorthOfHero(-7, "The gate opens.");
        ClickNorthOfHero(-10, "The hero stands at 48, 18.");
        WaitForHeroAt("town-gate", s_Middle);
        m_Window.Process.WaitForNewLine("The gate closes.", after: () => m_Window.Press("g"));
        ClickNorthOfHero(8, "The hero stands at 48, 18.");

        // Over the bridge, far beyond what could be seen from the start. The camera stops at the edge before the hero does.
        m_Window.Process.WaitForNewLine("The hero stands at 48, ", after: () =>
            m_Window.Hold("s", () =>
            {
                m_Window.WaitForPicture("town-stride", picture => Assert.InRange(BootSpread(picture), 24, 48));
                WaitForHeroAt("town-river", new(s_Middle.X, 40), slack: 48);
            }));
        AssertEveryFloorSliceIsDownloadedOnce();

        WatchVillagers();
        SampleGame.GoTo(m_Window, "town", "F6");
        WaitForHeroAt("town-again", s_Middle);
        m_Window.Resize(1500, 480);
        m_Window.WaitForPicture("town-wide", picture =>
        {
            // The new part of the window is white until it is drawn.
            Assert.InRange(Green(picture, 1400, 120), 0, 90);
            AssertNoFloorIsMissing(picture);
        });
        SampleGame.Quit(m_Window);
    }

    [Fact]
    public void A_click_on_the_hall_sends_the_hero_to_its_door_and_through_the_trigger_zone_before_it()
    {
        m_Window = m_Game.OpenAt("town", "F6");
        WaitForHeroAt("town-start", s_Middle);

        m_Window.Process.WaitForNewLine("The hero stands at 48, 35.", after: () =>
            ClickNorthOfHero(9, "The hero heads for the Hall."));
        Assert.Single(m_Window.Process.Lines, line => line.Contains("The hero enters the forecourt."));
        WaitForHeroAt("town-forecourt", s_Middle);
        ClickNorthOfHero(-6, "The hero leaves the forecourt.");
        SampleGame.Quit(m_Window);
    }

    /// <summary>The camera clears to black, so a hole shows the fog's colour, as dark as the fog is thin there.</summary>
    private static void AssertNoFloorIsMissing(ImageData picture)
    {
        const int Patch = 16;
        for (int y = 0; y + Patch <= picture.Height; y += Patch)
        {
            for (int x = 0; x + Patch <= picture.Width; x += Patch)
            {
                if (Enumerable.Range(0, Patch * Patch).All(pixel => IsVoid(picture[x + pixel % Patch, y + pixel / Patch])))
                    Assert.Fail($"The floor is missing at ({x}, {y}).");
            }
        }

        static bool IsVoid(Color32 pixel) =>
            pixel.B < s_Fog.Z && Vector3.Distance(new(pixel.R, pixel.G, pixel.B), s_Fog * pixel.B / s_Fog.Z) < 1.5f;
    }

    private static float Green(ImageData picture, int x, int y) =>
        Enumerable.Range(0, 32 * 32).Average(pixel => (float)picture[x + pixel % 32, y + pixel / 32].G);

    /// <summary>Waits until the hero's feet are at a place in the window, on a whole floor, and with fog only far away.</summary>
    private ImageData WaitForHeroAt(string name, Vector2Int feet, int slack = 4) => m_Window.WaitForPicture(name, picture =>
    {
        // The cloak hangs from the shoulders, 38 pixels up, and trails to the left.
        var cloak = picture.Crop(new RectInt(feet.X - 24, 0, 48, feet.Y + 100)).BoundsOf(s_Cloak, tolerance: 1);
        Assert.NotEqual(0, cloak.Width);
        Assert.InRange(cloak.Y + cloak.Height - 38 - feet.Y, -slack, slack);

        Assert.InRange(Green(picture, feet.X + 24, feet.Y), 110, 255);
        Assert.InRange(Green(picture, 0, 240), 0, 90);
        AssertNoFloorIsMissing(picture);
    });

    /// <summary>
    /// How far apart the hero's boots are: a skeleton at rest keeps them side by side, and its walk swings them wide apart. The
    /// hero is found by its cloak, which hangs from 38 pixels above its feet; the belt, of the boots' leather, is higher up.
    /// </summary>
    private static int BootSpread(ImageData picture)
    {
        var column = new RectInt(s_Middle.X - 40, 0, 80, picture.Height);
        var cloak = picture.Crop(column).BoundsOf(s_Cloak, tolerance: 1);
        Assert.NotEqual(0, cloak.Width);
        int feet = cloak.YMax - 38;
        return picture.Crop(column with { Y = Math.Max(feet - 8, 0), Height = 22 }).BoundsOf(s_Boots, tolerance: 1).Width;
    }

    /// <summary>After those in view, the map downloads the others in the background, and none twice.</summary>
    private void AssertEveryFloorSliceIsDownloadedOnce()
    {
        int slices = Directory.GetFiles(SampleGame.Build.DeliveryFolder + FloorBundles).Length;
        Patience.Until(() => Downloads().Distinct().Count() == slices, () => $"{Downloads().Length} of {slices} slices came.");
        Assert.Equal(slices, Downloads().Length);

        string[] Downloads() => [.. m_Game.Delivery.Requests
            .Select(request => request.Path)
            .Where(path => path.StartsWith(FloorBundles, StringComparison.Ordinal))];
    }

    /// <summary>Pictures cannot tell, since people breathe and smoke rises while everybody stands.</summary>
    private void WatchVillagers() => m_Window.Process.WaitForLine("The first villager has walked to ");

    /// <summary>Behind the smithy's chimney is grass, which has little blue.</summary>
    private void WatchSmoke() => m_Window.WaitForPicture("town-smoke", picture => Assert.InRange(picture[1021, 626].B, 135, 255));

    /// <summary>Neither the click nor the letters, which would steer and work the gate, are for the town.</summary>
    private void TypeInChat()
    {
        var input = s_ChatInput.MiddleIn(m_Window.Size);
        m_Window.Click(input.X, input.Y);
        m_Window.Type("a good day to you");
        m_Window.WaitForPicture("town-typing", picture =>
            Assert.InRange(s_ChatInput.CutFrom(picture).BoundsOf(s_Parchment, tolerance: 50).Width, 100, 200));
        Assert.DoesNotContain(m_Window.Process.Lines, line => line.Contains("The hero stands") || line.Contains("gate opens"));
    }

    private void ClickNorthOfHero(int cells, string answer) =>
        m_Window.Process.WaitForNewLine(answer, after: () => m_Window.Click(s_Middle.X, s_Middle.Y + cells * CellPixels));
}
