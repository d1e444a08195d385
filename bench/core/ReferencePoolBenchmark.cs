/*
 * Measures one acquire and release of a pooled object, in time and in allocated bytes, by running
 * a thousand pairs a call and dividing by their number.
 */
using Vurn.Client.Core;

namespace Vurn.Bench;

internal sealed class ReferencePoolBenchmark : Benchmark
{
    private const int Cycles = 1000;

    public override string Name => "reference pool";

    public override IEnumerable<Figure> Run()
    {
        yield return new Figure("acquire and release", Measure.Seconds(Cycle) / Cycles * 1e9, "ns");
        yield return Figure.AtMost("allocated by a warm acquire and release", Measure.AllocatedBytes(Cycle) / Cycles, 0, "bytes");
        // Reached only when the caller enumerates past the second figure.
        ReferencePool.ClearAll();
    }

    private static void Cycle()
    {
        for (int i = 0; i < Cycles; i++)
            ReferencePool.Release(ReferencePool.Acquire<NoParamEventArgs>());
    }
}
