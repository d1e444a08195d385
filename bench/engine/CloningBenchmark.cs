/*
 * Times a call that clones a tree of one parent and four sprites 500 times, destroys each clone at
 * once and then runs one frame.
 */
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class CloningBenchmark : Benchmark
{
    public override string Name => "cloning";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var sprite = new Sprite(new Texture2D(16, 16));
        var unit = new GameObject("Unit").AddComponent<SortingGroup>().GameObject;
        for (int i = 0; i < 4; i++)
        {
            var part = new GameObject("Part").AddComponent<SpriteRenderer>();
            part.Sprite = sprite;
            part.Transform.Parent = unit.Transform;
        }

        double seconds = Measure.Seconds(() =>
        {
            for (int i = 0; i < 500; i++)
                EngineObject.Destroy(GameObject.Instantiate(unit));
            // Part of the measured call, so that whatever work Destroy leaves to the frame is
            // timed with the cloning that caused it.
            game.RunFrame(1 / 60.0);
        });
        return [new Figure("a frame that clones and destroys 500 trees of five objects", seconds * 1e3, "ms")];
    }
}
