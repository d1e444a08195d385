/*
 * Measures the time and allocation of DoWarTick over 5,000 movers in frame split modes 0, 1 and 2.
 * Run fills one field in a headless game and changes only the mode between measurements, so each
 * mode goes on from where the one before left the movers.
 */
using Vurn.Client.GameExtensions;
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class WarTickBenchmark : Benchmark
{
    private const int Count = 5_000;

    public override string Name => "war-tick";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var war = new GameObject("Field").AddComponent<KaServerWarMoveTickManager>();
        war.StartOneWar(isServerWar: true, frameSplitMode: 0);
        for (int i = 0; i < Count; i++)
            war.AddOneMoveComponent(AddMover(war.Transform));

        for (int mode = 0; mode <= 2; mode++)
        {
            war.SetFrameSplitMode(mode);
            yield return Figure.AtMost($"a tick of 5,000 movers in mode {mode}", Measure.Seconds(Tick) * 1e3, 1, "ms");
            yield return Figure.AtMost("allocated in that tick", Measure.AllocatedBytes(Tick), 0, "bytes");
        }

        // Calls the manager directly and runs no frame, so the figures hold no share of the
        // engine's own work in one.
        void Tick() => war.DoWarTick(1 / 60f);
    }

    /// <summary>The dearest kind: under a parent, turning, and checking its world position against a target far away.</summary>
    private static RoWarUnitMoveComponent AddMover(Transform field)
    {
        var mover = new GameObject().AddComponent<RoWarUnitMoveComponent>();
        mover.Transform.SetParent(field);
        mover.velocity = new Vector2(1, 0.5f);
        mover.angularVelocity = 90;
        // About 1.4 million units off, against a velocity of length 1.1, so that no mover comes
        // near it during the run.
        mover.SetCheckTargetPos(new Vector2(1e6f));
        return mover;
    }
}
