/*
 * Checks that PixelPerfectCamera sets the orthographic size to the screen height / (2 * zoom *
 * pixels per unit) with a whole zoom. Settings take effect at once, while a new window size is
 * picked up by the next Step.
 */
namespace Vurn.Engine.Tests;

public sealed class PixelPerfectCameraTests
{
    [Fact]
    public void The_size_gives_whole_pixels_through_changes_of_the_settings_and_the_window()
    {
        var host = new HeadlessHost();
        using var game = new TestGame(host);
        var camera = Stage.AddCamera();
        var pixelPerfect = camera.GameObject.AddComponent<PixelPerfectCamera>();
        Assert.Equal(720 / 4 / 200f, camera.OrthographicSize);

        pixelPerfect.AssetsPixelsPerUnit = 10;
        // Zoom 4 gives 720 / (2 * 4 * 10) = 9.
        Assert.Equal(9, camera.OrthographicSize);

        // The narrower side decides the zoom, which never falls below 1.
        foreach (var (width, height, size) in new[] { (700, 720, 18), (100, 100, 5), (0, 0, 5) })
        {
            host.ScreenSize = new Vector2Int(width, height);
            game.Step();
            Assert.Equal(size, camera.OrthographicSize);
        }

        // Once disabled, it leaves the size at 5 despite the larger window. The setting still
        // turns 0 into 1.
        pixelPerfect.Enabled = false;
        host.ScreenSize = new Vector2Int(1280, 720);
        pixelPerfect.AssetsPixelsPerUnit = 0;
        game.Step();
        Assert.Equal((5f, 1), (camera.OrthographicSize, pixelPerfect.AssetsPixelsPerUnit));
    }
}
