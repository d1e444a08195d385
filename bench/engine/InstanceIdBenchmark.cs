using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class InstanceIdBenchmark : Benchmark
{
    private const int Lookups = 1000;

    public override string Name => "instance ids";

    public override IEnumerable<Figure> Run()
    {
        double few = SecondsALookup(1000);
        double many = SecondsALookup(100_000);
        yield return new Figure("lookup among 1,000 objects", few * 1e9, "ns");
        yield return Figure.AtMost("lookup among 100,000 objects, against 1,000", many / few, 1.2, "x");
    }

    // The same number of objects is looked up at either size, so that the table is measured and not the processor's cache.
    private static double SecondsALookup(int objectCount)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        int[] ids = [.. Enumerable.Range(0, objectCount).Select(_ => new GameObject().InstanceId)];
        ids = ids[^Lookups..];

        return Measure.Seconds(() =>
        {
            foreach (int id in ids)
                GC.KeepAlive(EngineObject.FromInstanceId(id));
        }) / Lookups;
    }
}
