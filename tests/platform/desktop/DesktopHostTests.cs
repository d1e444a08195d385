using Vurn.Engine;

namespace Vurn.Desktop.Tests;

public sealed class DesktopHostTests
{
    [Fact]
    public void An_offscreen_host_needs_no_display_and_can_be_opened_again()
    {
        foreach (int width in new[] { 320, 64 })
        {
            using var game = new TestGame(new DesktopHost(new Vector2Int(width, 200), isOffscreen: true));
            game.Step();

            Assert.Equal((width, 200), (Screen.Width, Screen.Height));
            Assert.Empty(game.Errors);
        }
    }
}
