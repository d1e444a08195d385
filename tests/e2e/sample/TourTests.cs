using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// The whole sample in one run of the client, as a new player meets it: from a machine that has never played it, through
/// every screen and both languages, to the quit. Whatever it logs on the way, to the console or to its file, is no error.
/// </summary>
public sealed class TourTests : IDisposable
{
    private const int WheelOut = 5;

    // In the town and on the battlefield, which keep the hero in the middle.
    private const int UnitPixels = 32;

    private static readonly Color s_Cloak = new Color32(0xD1, 0x4C, 0x43);
    private static readonly Color s_Parchment = new Color32(0xF4, 0xE6, 0xD0);
    private static readonly Vector2Int s_Middle = new(640, 360);

    private static readonly Spot s_GameName = new(Spot.Top, 400, 70, 1120, 170);
    private static readonly Spot s_TitleSettings = new(Spot.Bottom, 1136, 890);
    private static readonly Spot s_Language = new(Spot.Middle, 1120, 400);
    private static readonly Spot s_English = new(Spot.Middle, 930, 450);
    private static readonly Spot s_Chinese = new(Spot.Middle, 930, 510);
    private static readonly Spot s_Done = new(Spot.Middle, 960, 750);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_new_player_sees_every_screen_in_both_languages_minimises_and_quits_and_nothing_goes_wrong()
    {
        Assert.False(Directory.Exists(m_Game.Machine.Files["user data"]), "The machine has played before.");
        m_Window = m_Game.Open();
        m_Window.Process.WaitForLine("This is visit 1.");
        SampleGame.WaitForScreen(m_Window.Process, "title");
        m_Window.WaitForPicture("tour-title", TitlePicture.AssertDrawn);
        Assert.Single(m_Game.Delivery.Requests, request => request.Path == SampleGame.DeliveredFile("/assets/title_"));

        SampleGame.GoTo(m_Window, "town", "F6");
        WaitForHeroInTheMiddle("tour-town");
        m_Window.Process.WaitForNewLine("The gate opens.", after: () => m_Window.Press("g"));

        SampleGame.GoTo(m_Window, "kingdom", "F7");
        m_Window.WaitForPicture("tour-kingdom", KingdomTests.AssertCapitalIsInTheMiddle);
        m_Window.Process.WaitForNewLine("The kingdom shows level 1.", after: () =>
            m_Window.Click(s_Middle.X, s_Middle.Y, button: WheelOut, times: 3));

        SampleGame.GoTo(m_Window, "battlefield", "F8");
        WaitForHeroInTheMiddle("tour-battlefield");
        // Along the road to the east. Where it stops depends on where the camera, which follows it, stood at the click.
        m_Window.Process.WaitForNewLine("The hero stands at ", after: () =>
            m_Window.Click(s_Middle.X + 5 * UnitPixels, s_Middle.Y));

        // The battle's opening: the horde on the meadow, a swing of the sword, and a beam.
        SampleGame.GoTo(m_Window, "battle", "F9");
        m_Window.Process.WaitForLine("The battle begins with 300 monsters");
        m_Window.WaitForPicture("tour-battle", AssertBattleDrawn);
        m_Window.Process.WaitForNewLine("The hero swings", after: () => m_Window.Press("space"));
        m_Window.Process.WaitForNewLine("The hero casts the lightning.", after: () => m_Window.Press("1"));
        m_Window.WaitForPicture("tour-battle-fought", AssertBattleDrawn);

        SampleGame.GoTo(m_Window, "lookout", "F12");
        m_Window.Process.WaitForLine("The battle ends: ");
        m_Window.WaitForPicture("tour-lookout", InterfaceTests.AssertHudDrawn);

        SampleGame.GoTo(m_Window, "title", "F5");
        SwitchLanguage(s_Chinese, "zh", picture => Assert.InRange(GameNameUnits(picture) / 174, 2.5f, 3.1f));
        SwitchLanguage(s_English, "en", picture => Assert.InRange(GameNameUnits(picture), 780, 900));

        m_Window.Minimize();
        m_Window.Process.WaitUntil(() => !m_Window.IsVisible, "the window to be minimised");
        m_Window.Restore();
        m_Window.WaitForPicture("tour-restored", TitlePicture.AssertDrawn);

        SampleGame.Quit(m_Window);
        AssertNoError(m_Window.Process.Lines);
        string[] logged = m_Game.LoggedLines();
        AssertNoError(logged);
        Assert.EndsWith("Goodbye.", logged[^1]);
    }

    private static float GameNameUnits(ImageData picture)
    {
        var words = s_GameName.CutFrom(picture);
        return words.BoundsOf(s_Parchment, tolerance: 30).Width * s_GameName.Width / words.Width;
    }

    private static void AssertNoError(IEnumerable<string> lines) => Assert.DoesNotContain(lines, line =>
        line.StartsWith("error:", StringComparison.Ordinal) || line.Contains("[Error]") || line.Contains("[Fatal]") ||
        line.Contains("Exception"));

    private void SwitchLanguage(Spot language, string code, Action<ImageData> assertTitle)
    {
        Click(s_TitleSettings, "Opened Common/Settings.");
        Click(s_Language, null);
        Click(language, $"The language is now {code}.");
        Click(s_Done, "Closed Common/Settings.");
        m_Window.WaitForPicture($"tour-title-{code}", assertTitle);
    }

    private void Click(Spot spot, string? logged)
    {
        var point = spot.MiddleIn(m_Window.Size);
        if (logged is null)
            m_Window.Click(point.X, point.Y);
        else
            m_Window.Process.WaitForNewLine(logged, after: () => m_Window.Click(point.X, point.Y));
    }

    // The battle's fog may be black; the other screens never are.
    private void WaitForHeroInTheMiddle(string name) => m_Window.WaitForPicture(name, picture =>
    {
        AssertCloakInTheMiddle(picture);
        Assert.Equal(0, picture.Count(Color.Black));
    });

    /// <summary>The hero under the HUD, with the fog around him dark, which it is not until the battle has begun.</summary>
    private static void AssertBattleDrawn(ImageData picture)
    {
        AssertCloakInTheMiddle(picture);
        InterfaceTests.AssertHudDrawn(picture);
        var fog = picture.Crop(new RectInt(s_Middle.X - 460, s_Middle.Y - 20, 40, 40));
        Assert.InRange(fog.Pixels.ToArray().Average(pixel => (pixel.R + pixel.G + pixel.B) / 3f), 0, 40);
    }

    private static void AssertCloakInTheMiddle(ImageData picture)
    {
        var cloak = picture.Crop(new RectInt(s_Middle.X - 24, s_Middle.Y - 20, 48, 100)).BoundsOf(s_Cloak, tolerance: 1);
        Assert.NotEqual(0, cloak.Width);
    }
}
