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

        // Other searches come first, as in a game, so that the nodes do not lie in memory in the order of this one.
        var random = new Random(1);
        for (int i = 0; i < 50; i++)
            finder.FindPathByGridPos(new(random.Next(Side), random.Next(Side)), new(random.Next(Side), random.Next(Side)));

        Map2DGridPosition[] path = [];
        void Cross() => path = finder.FindPathByGridPos(new(1, 1), new(Side - 2, Side - 2))!;
        double seconds = Measure.Seconds(Cross);
        yield return Figure.AtMost(
            $"each of {finder.ExpandedCount:N0} nodes expanded across {name} of {Side} x {Side}",
            seconds * 1e9 / finder.ExpandedCount, 150, "ns");

        double resultBytes = Measure.AllocatedBytes(() => path = new Map2DGridPosition[path.Length]);
        yield return Figure.AtMost("allocated beyond the result", Measure.AllocatedBytes(Cross, calls: 10) - resultBytes, 0, "bytes");
    }
}
