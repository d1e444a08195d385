/*
 * Runs one long scenario against a live sample, each step starting from the windows as the step
 * before left them, so the steps cannot be reordered. Input goes in by key and mouse, and results
 * are judged by colour: cyan finds the profiler, black the log viewer, near-white its text.
 */
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The log viewer and the profiler over the sample, in a window of 1280 by 720.</summary>
public sealed class DebugWindowTests : IDisposable
{
    private const int WheelBack = 5;

    private static readonly Color s_Cyan = new(0, 1, 1);
    private static readonly Color s_TitleBar = new(0.14f, 0.16f, 0.2f);
    private static readonly RectInt s_Messages = new(60, 60, 1140, 480);

    private readonly SampleGame m_Sample = new();

    public void Dispose() => m_Sample.Dispose();

    [Fact]
    public void The_windows_open_by_their_keys_and_can_be_dragged_scrolled_and_filtered()
    {
        var window = m_Sample.Open();
        SampleGame.WaitForScreen(window.Process, "title");
        window.Press("F2");
        window.WaitForPicture("profiler", picture => Assert.InRange(picture.BoundsOf(s_Cyan).X, 30, 40));

        // Listing the textures a few times gives the log more lines than fit.
        for (int i = 0; i < 5; i++)
            window.Process.WaitForNewLine("CurrentTextureMemory:", after: () => window.Click(300, 390));
        // Ends 800 pixels right of its start and 190 below, so the cyan edge moves from 30-40 to
        // 830-840.
        window.Drag(new(200, 690), new(500, 600), new(1000, 500));
        window.WaitForPicture("profiler-dragged", picture => Assert.InRange(picture.BoundsOf(s_Cyan).X, 830, 840));

        // Hides the profiler, so that the third F2 shows it again.
        window.Press("F2");
        window.Press("F1");
        var opened = window.WaitForPicture("log-viewer", picture =>
        {
            picture.AssertPixel(1190, 300, Color.Black);
            Assert.NotEqual(0, Letters(picture));
        });
        window.Click(600, 300, WheelBack);
        window.WaitForPicture("log-viewer-scrolled", picture => Assert.NotEqual(Letters(opened), Letters(picture)));
        window.Click(330, 596);
        window.WaitForPicture("log-viewer-filtered", picture => Assert.Equal(0, Letters(picture)));

        window.Click(110, 596);
        window.WaitForPicture("log-viewer-collapsed", picture => Assert.Equal(399, picture.BoundsOf(Color.Black).XMax));
        window.Drag(new(300, 660), new(700, 400));
        window.Press("F2");
        window.WaitForPicture("debug-windows", picture =>
        {
            // The drag went 400 pixels right, so the black began at 51 before it.
            Assert.Equal(451, picture.BoundsOf(Color.Black).X);
            Assert.NotEqual(0, picture.Count(s_Cyan));
            // The profiler reopens where it was dragged: its title bar, gripped at height 690, is
            // now around 500.
            picture.AssertPixel(850, 498, s_TitleBar);
        });
        SampleGame.Quit(window);
    }

    /// <summary>
    /// Counts near-white pixels, not characters; the wide tolerance takes in the blurred edges of
    /// strokes.
    /// </summary>
    private static int Letters(ImageData picture) => picture.Crop(s_Messages).Count(Color.White, tolerance: 90);
}
