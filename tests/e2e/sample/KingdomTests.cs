using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The sample's kingdom, panned and zoomed with the mouse.</summary>
public sealed class KingdomTests : IDisposable
{
    private const int WheelIn = 4;
    private const int WheelOut = 5;

    // Each level of detail paints the lake in a blue of its own.
    private static readonly Color[] s_Lake =
        [new Color32(0x3F, 0x7F, 0x9E), new Color32(0x5A, 0x8F, 0xA3), new Color32(0x63, 0x94, 0xA8)];

    private static readonly Color s_ProvinceName = new Color32(0x3A, 0x2A, 0x48);

    // Of the names of towns and villages, and of the villages' badges.
    private static readonly Color s_Parchment = new Color32(0xF4, 0xE6, 0xD0);
    private static readonly Color s_OpenSea = new Color32(0x31, 0x55, 0x77);
    private static readonly Spot s_ChatInput = new(Spot.BottomLeft, 280, 1014);

    // Right of the player's plate, on which the HUD ends at the top-left corner.
    private static readonly Spot s_BesidePlayer = new(Spot.TopLeft, 366, 12, 120, 112);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_ground_stays_under_the_pointer_through_all_levels_of_detail_and_no_floor_is_missing()
    {
        m_Window = m_Game.OpenAt("kingdom", "F7");
        Look("kingdom-near", AssertCapitalIsInTheMiddle);

        // The wheel over the HUD is not for the map, or the drag would not bring the lake to this place.
        var input = s_ChatInput.MiddleIn(m_Window.Size);
        Turn(WheelOut, 3, input);
        m_Window.Click(input.X, input.Y);
        m_Window.Type("Hail");
        m_Window.Process.WaitForNewLine("Chat: Ranger: Hail", after: () => m_Window.Press("Return"));
        Drag(new(400, 500), new(1000, 400));
        var lake = new Vector2Int(368, 448);
        Look("kingdom-lake", picture => AssertLake(picture, lake, level: 0));

        // Foxhollow lies under the player's plate here, so its name and badge are left out rather than peek out beside it.
        TurnTo(1, WheelOut, 3, lake);
        Look("kingdom-middle", picture =>
        {
            AssertLake(picture, lake, level: 1);
            Assert.Equal(0, s_BesidePlayer.CutFrom(picture).Count(s_Parchment, tolerance: 8));
        });
        TurnTo(2, WheelOut, 3, lake);
        Look("kingdom-far", picture => AssertLake(picture, lake, level: 2));

        // However far the wheel is turned, the view stops at the map's height; the rivers then span 900 pixels.
        Turn(WheelOut, 8, lake);
        Look("kingdom-whole", picture => Assert.InRange(picture.BoundsOf(s_Lake[2], tolerance: 1).Width, 890, 915));

        // Down to the sea in the north-east, whose slices have yet to be downloaded.
        TurnTo(0, WheelIn, 18, new(1275, 715));
        Look("kingdom-sea", picture => Assert.True(picture.Count(s_OpenSea) > 400_000, "This is not the open sea."));

        SampleGame.GoTo(m_Window, "kingdom", "F7");
        Look("kingdom-again", AssertCapitalIsInTheMiddle);
        m_Window.Resize(1560, 360);
        Look("kingdom-wide", picture => Assert.True(picture.Count(s_Lake[0]) > 5000, "The lake has not come into view."));
        SampleGame.Quit(m_Window);
    }

    internal static void AssertCapitalIsInTheMiddle(ImageData picture) => Assert.InRange(CapitalNameWidth(picture), 70, 120);

    /// <summary>
    /// In pixels, on the closest level over the capital: "Highcrown" is some 86 wide, and three Chinese characters 50. The band
    /// holds the letters and not the gilt edge of their plate.
    /// </summary>
    internal static int CapitalNameWidth(ImageData picture) =>
        picture.Crop(new RectInt(520, 511, 240, 16)).BoundsOf(new Color32(0xFF, 0xC3, 0x5C), tolerance: 12).Width;

    private static void AssertLake(ImageData picture, Vector2Int middle, int level)
    {
        Assert.Equal(30 * 30, picture.Crop(new RectInt(middle.X - 15, middle.Y - 15, 30, 30)).Count(s_Lake[level]));
        Assert.Equal(level == 2, picture.Crop(new RectInt(440, 140, 700, 480)).Count(s_ProvinceName, tolerance: 1) > 1000);
    }

    // A script sees the pointer once a frame, so the press and the release each have to be noticed before it moves on.
    private void Drag(Vector2Int from, Vector2Int to)
    {
        m_Window.MoveMouse(from.X, from.Y);
        m_Window.Process.WaitForNewLine("The map is held.", after: m_Window.PressMouse);
        m_Window.MoveMouse(to.X, to.Y);
        m_Window.Process.WaitForNewLine("The map is let go.", after: m_Window.ReleaseMouse);
    }

    private void Turn(int direction, int notches, Vector2Int at) => m_Window.Click(at.X, at.Y, direction, times: notches);

    // The sketch fills the gaps until the new level has come, and has no black: a picture tells only once the level is told.
    private void TurnTo(int level, int direction, int notches, Vector2Int at) =>
        m_Window.Process.WaitForNewLine($"The kingdom shows level {level}.", after: () => Turn(direction, notches, at));

    // The camera clears to black, which the kingdom does not have.
    private void Look(string name, Action<ImageData> assert) => m_Window.WaitForPicture(name, picture =>
    {
        assert(picture);
        Assert.Equal(0, picture.Count(Color.Black));
    });
}
