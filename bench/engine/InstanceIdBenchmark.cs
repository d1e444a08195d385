using System.Diagnostics;
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class InstanceIdBenchmark : Benchmark
{
    private const int Lookups = 1000;
    private const int Turns = 21;
    private static readonly TimeSpan s_Turn = TimeSpan.FromMilliseconds(25);

    public override string Name => "instance ids";

    // The two sizes take turns, each in a game of its own, so that a machine that gets busier meanwhile slows both alike.
    public override IEnumerable<Figure> Run()
    {
        // At length once, so that the compiler has optimised the lookup before the turns are timed.
        SecondsALookup(100_000, TimeSpan.FromSeconds(1));

        double[] few = new double[Turns], many = new double[Turns];
        for (int turn = 0; turn < Turns; turn++)
        {
            few[turn] = SecondsALookup(1000, s_Turn);
            many[turn] = SecondsALookup(100_000, s_Turn);
        }

        double ratio = Measure.Median(many.Select((seconds, turn) => seconds / few[turn]));
        yield return new Figure("lookup among 1,000 objects", Measure.Median(few) * 1e9, "ns");
        yield return Figure.AtMost("lookup among 100,000 objects, against 1,000", ratio, 1.2, "x");
    }

    // The same number of objects is looked up at either size, so that the table is measured and not the processor's cache.
    private static double SecondsALookup(int objectCount, TimeSpan duration)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        int[] ids = [.. Enumerable.Range(0, objectCount).Select(_ => new GameObject().InstanceId)];
        ids = ids[^Lookups..];

        long start = Stopwatch.GetTimestamp();
        int calls = 0;
        do
        {
            foreach (int id in ids)
                GC.KeepAlive(EngineObject.FromInstanceId(id));
            calls++;
        }
        while (Stopwatch.GetElapsedTime(start) < duration);
        return Stopwatch.GetElapsedTime(start).TotalSeconds / calls / Lookups;
    }
}
