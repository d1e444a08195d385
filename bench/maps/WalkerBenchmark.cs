/*
 * Times frames in which 2,000 walkers follow paths through rooms, first without and then with
 * handlers on their events. AddWalkers connects a map, a path manager and a walker manager through
 * one context and adds the walkers. Walk sends them off on several trips and reports on the last,
 * and SetOff gives every trip the same starts, speeds and goals. Both passes use the same game and
 * walkers.
 */
using System.Diagnostics;
using Vurn.Client.Map2D;
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class WalkerBenchmark : Benchmark
{
    private const int Count = 2_000;
    private const int Side = 128;
    private const int Trips = 8;

    // Too few for anybody to arrive, so that all of them are walking in every frame.
    private const int FramesPerTrip = 400;

    public override string Name => "walkers";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var walkers = AddWalkers();
        var (seconds, bytes) = Walk(game, walkers);
        yield return Figure.AtMost("a frame of 2,000 walkers on paths through rooms", seconds * 1e3, 0.5, "ms");
        yield return Figure.AtMost("allocated in that frame", bytes, 0, "bytes");

        // The handlers are not taken off again, so this has to follow the first pass. They do
        // nothing, which leaves the cost of raising the events as the difference between the
        // passes.
        foreach (var walker in walkers)
        {
            walker.Map2DGridChange += (_, _, _, _) => { };
            walker.Map2DDirectionChange += (_, _, _, _) => { };
        }

        (seconds, bytes) = Walk(game, walkers);
        yield return Figure.AtMost("the same with a subscriber to each cell and turn", seconds * 1e3, 0.5, "ms");
        yield return Figure.AtMost("allocated in that frame", bytes, 0, "bytes");
    }

    private static Map2DWalkComponent[] AddWalkers()
    {
        var context = new Map2DContext();
        var manager = new Map2DWalkerManager();
        context.SetMap2DDataManager(new Map2DDataManager());
        context.SetMap2DFindPathManager(new Map2DFindPathManager());
        context.SetMap2DWalkerManager(manager);
        // The rooms come before ReInitFindPathData, so that the search data is set up for a map
        // that has its size and walls.
        BenchGrids.BuildRooms(context.Map2DData, Side);
        context.Map2DFindPathManager.SetContext(context);
        context.Map2DFindPathManager.ReInitFindPathData();

        new GameObject("Walker").Transform.SetParent(new GameObject("MapStage").Transform);
        manager.SetContext(context);
        manager.InitWalkerData();
        return [.. Enumerable.Range(0, Count).Select(_ => manager.AddOtherWalker("Holder", new GameObject(), 1, 1, true)!)];
    }

    /// <summary>The median seconds of a frame, and the mean bytes, on the last of several equal trips.</summary>
    private static (double Seconds, double Bytes) Walk(Game game, Map2DWalkComponent[] walkers)
    {
        // Each trip overwrites the times of the one before, so the median covers the last trip
        // only, after seven others have warmed up the code and its buffers.
        double[] seconds = new double[FramesPerTrip];
        long bytes = 0;
        for (int trip = 0; trip < Trips; trip++)
        {
            SetOff(walkers);
            // Read after SetOff, so that what JumpTo and WalkTo allocate there stays out of the
            // count, which covers this thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < FramesPerTrip; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                game.RunFrame(1 / 60.0);
                seconds[frame] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            }

            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The cast keeps fractions: 100 bytes over 400 frames give 0.25, where whole numbers would
        // give 0 and meet the limit.
        return (Measure.Median(seconds), (double)bytes / FramesPerTrip);
    }

    private static void SetOff(Map2DWalkComponent[] walkers)
    {
        // Seeded anew for each trip, which makes the trips equal.
        var random = new Random(1);
        foreach (var walker in walkers)
        {
            // Starts lie in the left half and goals 64 columns further right, so the largest x,
            // 63, leads to 127, the last column. At under 8 cells a second, 400 frames of 1/60 s
            // cover less than 54 cells.
            var (x, y) = (random.Next(Side / 2), random.Next(Side));
            walker.SetGridWalkSpeed(4 + 4 * random.NextSingle());
            walker.JumpTo(x, y);
            walker.WalkTo(x + Side / 2, random.Next(Side));
        }
    }
}
