/*
 * Times searches from one corner region to the opposite one, across a maze and across rooms, and
 * divides by the nodes expanded. Run prepares both maps; Search uses up a finder on 50 random
 * searches and then measures one crossing over and over. The figures come from iterators, so the
 * work is done as the caller enumerates, the maze before the rooms.
 */
using System.Diagnostics;
using Vurn.Client.Map2D;

namespace Vurn.Bench;

internal sealed class PathBenchmark : Benchmark
{
    private const int Side = 512;

    public override string Name => "paths";

    public override IEnumerable<Figure> Run()
    {
        var maze = new Map2DData();
        var rooms = new Map2DData();
        BenchGrids.DigMaze(maze, Side);
        BenchGrids.BuildRooms(rooms, Side);
        return Search("a maze", maze).Concat(Search("rooms", rooms));
    }

    private static IEnumerable<Figure> Search(string name, Map2DData map)
    {
        var finder = new AStarFindPath();
        finder.SetMap2DData(map);
        finder.ReInitFindPathData();

        // Other searches come first, as in a game, so that this one finds a table that earlier searches have used.
        var random = new Random(1);
        for (int i = 0; i < 50; i++)
            finder.FindPathByGridPos(new(random.Next(Side), random.Next(Side)), new(random.Next(Side), random.Next(Side)));

        Map2DGridPosition[] path = [];
        void Cross() => path = finder.FindPathByGridPos(new(1, 1), new(Side - 2, Side - 2))!;
        // One search's time is divided by ExpandedCount below, which therefore has to be the count
        // of the last search alone: 30 ms over 200,000 nodes make 150 ns.
        double seconds = Measure.Seconds(Cross);
        yield return Figure.AtMost(
            $"each of {finder.ExpandedCount:N0} nodes expanded across {name} of {Side} x {Side}",
            seconds * 1e9 / finder.ExpandedCount, 150, "ns");

        double fastest = Enumerable.Range(0, 200).Min(_ => SecondsOnce(Cross));
        yield return new Figure("the same in the fastest of 200 searches", fastest * 1e9 / finder.ExpandedCount, "ns");

        // A bare array of the path's length shows what the result itself costs, and subtracting it
        // leaves what the search allocates besides. The new array is as long as the old, so
        // repeated calls allocate the same.
        double resultBytes = Measure.AllocatedBytes(() => path = new Map2DGridPosition[path.Length]);
        double searchBytes = Measure.AllocatedBytes(Cross, calls: 10);
        yield return Figure.AtMost("allocated beyond the result", searchBytes - resultBytes, 0, "bytes");
    }

    /// <summary>A search lasts long enough to be interrupted on a busy machine, which only its fastest run leaves out.</summary>
    private static double SecondsOnce(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
