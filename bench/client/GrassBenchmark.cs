using Vurn.Client.Render;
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
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        new GameObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        Sow();

        void RunFrame() => game.RunFrame(1 / 60.0);
        RunFrame();
        double seconds = Measure.Seconds(RunFrame);
        double bytes = Measure.AllocatedBytes(RunFrame);
        var drawn = Batcher.Current.Statistics;
        return
        [
            Figure.AtLeast("blades drawn", drawn.Vertices / 4, BladeCount, "blades"),
            Figure.AtMost("draw calls", drawn.DrawCalls, 1, "calls"),
            Figure.AtMost("main-thread time a frame", seconds * 1000, 0.1, "ms"),
            Figure.AtMost("allocated a frame", bytes, 0, "bytes"),
        ];
    }

    private static void Sow()
    {
        var sprite = new Sprite(new Texture2D(8, 16));
        for (int i = 0; i < BladeCount; i++)
        {
            var blade = new GameObject { Tag = "Grass" }.AddComponent<SpriteRenderer>();
            blade.Sprite = sprite;
            blade.Transform.Position = new Vector3(i % BladesInRow, i / BladesInRow, 0) / 50;
        }

        var material = new Material(Shader.Find("Grass")!) { MainTexture = sprite.Texture };
        new GameObject("Meadow").AddComponent<GrassGPUInstancer>().grassMaterial = material;
    }
}
