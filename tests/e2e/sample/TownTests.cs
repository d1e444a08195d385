using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The sample's town, walked with the mouse and the keyboard.</summary>
public sealed class TownTests : IDisposable
{
    private const int CellPixels = 32;

    private static readonly Color s_Cloak = new Color32(0xD1, 0x4C, 0x43);

    // The camera clears to black, which the town does not have; this is black under the thickest fog.
    private static readonly Color s_FoggedVoid = new Color32(0x19, 0x18, 0x38);

    private static readonly Vector2Int s_Middle = new(640, 360);
    private static readonly Spot s_ChatInput = new(Spot.BottomLeft, 280, 1014);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_hero_gets_past_the_gate_only_while_it_is_open_and_clears_the_fog_down_to_the_edge_of_the_map()
    {
        m_Window = m_Game.OpenAt("town", "F6");
        WatchVillagers(WaitForHeroAt("town", s_Middle));

        // Neither a click on the HUD nor a letter for the chat is for the town.
        var input = s_ChatInput.MiddleIn(m_Window.Size);
        m_Window.Click(input.X, input.Y);
        m_Window.Type("g");

        // The hero starts at (48, 28), and the gate stands on row 20.
        ClickNorthOfHero(-10, "The hero stands at 48, 28.");
        ClickNorthOfHero(-7, "The gate is open.");
        ClickNorthOfHero(-10, "The hero stands at 48, 18.");
        WaitForHeroAt("town-gate", s_Middle);
        m_Window.Process.WaitForNewLine("The gate is closed.", after: () => m_Window.Press("g"));
        ClickNorthOfHero(8, "The hero stands at 48, 18.");
        Assert.Equal(3, m_Window.Process.Lines.Count(line => line.Contains("The hero stands")));

        // Over the bridge, far beyond what could be seen from the start. The camera stops at the edge before the hero does.
        m_Window.Process.WaitForNewLine("The hero stands at 48, ", after: () =>
            m_Window.Hold("s", () => WaitForHeroAt("town-river", new(s_Middle.X, 40), slack: 48)));

        SampleGame.GoTo(m_Window, "town", "F6");
        WaitForHeroAt("town-again", s_Middle);
        m_Window.Resize(1500, 480);
        m_Window.WaitForPicture("town-wide", AssertNoFloorIsMissing);
        SampleGame.Quit(m_Window);
    }

    private static void AssertNoFloorIsMissing(ImageData picture)
    {
        Assert.Equal(0, picture.Count(Color.Black));
        Assert.True(picture.Count(s_FoggedVoid, tolerance: 1) < 2000, "Floor is missing under the fog.");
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

    /// <summary>Nothing but the villagers moves in the square.</summary>
    private void WatchVillagers(ImageData before)
    {
        var square = new RectInt(400, 380, 480, 200);
        byte[] first = before.Crop(square).EncodeToPng();
        m_Window.WaitForPicture("town-villagers", picture => Assert.NotEqual(first, picture.Crop(square).EncodeToPng()));
    }

    private void ClickNorthOfHero(int cells, string answer) =>
        m_Window.Process.WaitForNewLine(answer, after: () => m_Window.Click(s_Middle.X, s_Middle.Y + cells * CellPixels));
}
