/*
 * Measures the time and the allocations of a frame while 10,000 transform tweens run, each against
 * a limit.
 */
using Vurn.Engine;
using Vurn.Tweening;

namespace Vurn.Bench;

internal sealed class TweenBenchmark : Benchmark
{
    private const int Count = 10_000;

    public override string Name => "tweens";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        foreach (int i in Enumerable.Range(0, Count))
        {
            // Durations go from 1 to 7, so the tweens turn back at different times, and endless
            // loops keep them running however many frames are measured.
            var target = new GameObject().Transform;
            Tween.Move(target, Vector3.One, 1 + i % 7).SetLoops(Tween.Forever, LoopType.Yoyo);
        }

        void Frame() => game.RunFrame(1 / 60.0);
        yield return Figure.AtMost("a frame of 10,000 transform tweens", Measure.Seconds(Frame) * 1e3, 0.5, "ms");
        yield return Figure.AtMost("allocated in that frame", Measure.AllocatedBytes(Frame), 0, "bytes");
    }
}
