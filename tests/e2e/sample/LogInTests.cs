/*
 * Clicks log-in twice, waiting for a newly logged failure each time, then checks that the
 * greeting's text has changed and the game still quits cleanly.
 */
namespace Vurn.EndToEnd.Tests;

public sealed class LogInTests
{
    /// <summary>
    /// Without a size it is a point, 114 units from the right edge at any window width.
    /// </summary>
    private static readonly Spot s_LogIn = new(Spot.TopRight, 1806, 42);

    [Fact]
    public void A_login_fails_politely_each_time_and_the_game_goes_on()
    {
        using var game = new SampleGame();
        var window = game.Open();
        var before = window.WaitForPicture("login-before", TitlePicture.AssertDrawn);
        var button = s_LogIn.MiddleIn(window.Size);

        for (int attempt = 0; attempt < 2; attempt++)
            window.Process.WaitForNewLine("The channel's login failed.", after: () => window.Click(button.X, button.Y));

        window.WaitForPicture("login-failed", picture => Assert.NotEqual(Words(before), Words(picture)));
        SampleGame.Quit(window);
    }

    /// <summary>
    /// Compares extents, not letters; the wide tolerance catches thin strokes.
    /// </summary>
    private static Engine.RectInt Words(Engine.ImageData picture) =>
        TitlePicture.Greeting(picture).BoundsOf(new Engine.Color32(0xF4, 0xE6, 0xD0), 90);
}
