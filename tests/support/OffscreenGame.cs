using Vurn.Desktop;
using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>A test game that draws with real graphics and needs no display. It belongs to the thread that made it.</summary>
/// <param name="configure">Changes the options, whose folders are the two scratch folders.</param>
public sealed class OffscreenGame(int width = 64, int height = 64, Func<GameOptions, GameOptions>? configure = null)
    : TestGame(new DesktopHost(new Vector2Int(width, height), isOffscreen: true), configure)
{
    /// <summary>Runs one frame and returns the screen, with row 0 at the bottom. An error in the log fails the test.</summary>
    public ImageData Render()
    {
        Step();
        return Capture();
    }

    /// <summary>As <see cref="Render"/> without a frame, which would clear what a test has drawn on the screen by hand.</summary>
    public ImageData Capture()
    {
        Assert.Empty(Errors);
        return Graphics.CaptureScreen();
    }
}
