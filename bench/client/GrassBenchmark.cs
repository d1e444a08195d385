/*
 * Measures frames that show 50,000 blades of grass, first on the headless host and then drawn
 * offscreen by OpenGL. For each host, MeasureFrames builds a game, lets Sow plant the meadow, and
 * takes the time, the allocations and the drawing statistics of its frames. Only the headless
 * figures have targets.
 */
using Vurn.Client.Render;
using Vurn.Desktop;
using Vurn.Engine;

namespace Vurn.Bench;

/// <summary>Whole frames of a meadow of instanced grass, on the headless device: the time holds none of a driver's.</summary>
internal sealed class GrassBenchmark : Benchmark
{
    private const int BladeCount = 50_000;
    private const int BladesInRow = 250;

    public override string Name => "grass";

    public override IEnumerable<Figure> Run()
    {
        double seconds = MeasureFrames(new HeadlessHost(), out var drawn, out double bytes);
        // A blade is a quad of four vertices, so 200,000 vertices make the 50,000 blades.
        Figure[] headless =
        [
            Figure.AtLeast("blades drawn", drawn.Vertices / 4, BladeCount, "blades"),
            Figure.AtMost("draw calls", drawn.DrawCalls, 1, "calls"),
            Figure.AtMost("main-thread time a frame", seconds * 1000, 0.1, "ms"),
            Figure.AtMost("allocated a frame", bytes, 0, "bytes"),
        ];

        // OpenGL's own share is most of a frame, and on a software rasteriser it is all on this thread.
        double drawing = MeasureFrames(new DesktopHost(new Vector2Int(1280, 720), isOffscreen: true), out _, out _);
        return [.. headless, new Figure("main-thread time a frame, drawn by OpenGL offscreen", drawing * 1000, "ms")];
    }

    /// <summary>The seconds of a frame.</summary>
    private static double MeasureFrames(IHost host, out FrameStatistics drawn, out double bytes)
    {
        // Declared before the game so that it is disposed after it, as the game runs on this host.
        using var owned = host;
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        new GameObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        Sow();

        void RunFrame() => game.RunFrame(1 / 60.0);
        RunFrame();
        double seconds = Measure.Seconds(RunFrame);
        bytes = Measure.AllocatedBytes(RunFrame);
        // Read while this game is still alive, because the current batcher is reached through a
        // static property.
        drawn = Batcher.Current.Statistics;
        return seconds;
    }

    private static void Sow()
    {
        var sprite = new Sprite(new Texture2D(8, 16));
        for (int i = 0; i < BladeCount; i++)
        {
            var blade = new GameObject { Tag = "Grass" }.AddComponent<SpriteRenderer>();
            blade.Sprite = sprite;
            // The remainder gives the column and the whole quotient the row: blade 251 stands at
            // (1, 1) / 50, which is (0.02, 0.02). The 250 columns and 200 rows cover just under 5
            // by 4 units.
            blade.Transform.Position = new Vector3(i % BladesInRow, i / BladesInRow, 0) / 50;
        }

        var material = new Material(Shader.Find("Grass")!) { MainTexture = sprite.Texture };
        new GameObject("Meadow").AddComponent<GrassGPUInstancer>().grassMaterial = material;
    }
}
