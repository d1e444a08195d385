using System.Diagnostics;
using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>Idle frames of a packed game that holds few or many assets from its bundles, which should cost the same.</summary>
internal sealed class LoadedAssetsBenchmark : Benchmark
{
    private const int Few = 100;
    private const int Many = 10_000;
    private const int AssetsInABundle = 100;
    private const int Frames = 20_000;

    public override string Name => "resources: idle frame";

    public override IEnumerable<Figure> Run()
    {
        using var folder = new TempFolder();
        using var cdn = new LoopbackServer(folder["out/cdn"]);
        string[] assetPaths = Pack(folder, cdn.Url);

        using var game = new BenchGame(folder["out/app"], folder["data"]);
        game.Load(assetPaths[..Few]);
        double few = MedianFrame(game);
        game.Load(assetPaths[Few..]);
        double many = MedianFrame(game);
        if (game.Resource.GetAllAssetRefCnts().Count != Many)
            throw new InvalidOperationException("Not every asset was loaded.");

        // Every pass looks at every loaded asset, so it is timed apart from the idle frames, which it leaves out.
        double pass = Measure.Seconds(game.Resource.GC);
        return
        [
            new Figure($"idle frame with {Few} loaded assets", few * 1e6, "us"),
            new Figure($"idle frame with {Many:#,0} loaded assets", many * 1e6, "us"),
            Figure.AtMost($"idle frame with {Many:#,0} loaded assets, against {Few}", many / few, 1.2, "x"),
            new Figure($"recycle pass that finds nothing among {Many:#,0} held assets", pass * 1e3, "ms"),
        ];
    }

    /// <summary>In seconds. The median leaves out the frames in which a timed recycle pass runs.</summary>
    private static double MedianFrame(BenchGame game)
    {
        for (int i = 0; i < Frames / 4; i++)
            game.RunFrame();

        double[] seconds = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            game.RunFrame();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        return Measure.Median(seconds);
    }

    /// <summary>Many small text assets in bundles of the package; gives their paths.</summary>
    private static string[] Pack(TempFolder folder, string rootUrl)
    {
        TestConfig.Write(folder, rootUrl, "game");
        string[] assetPaths = [.. Enumerable.Range(0, Many).Select(i => $"Assets/Data/{i / AssetsInABundle:D3}/{i:D5}.txt")];
        foreach (string path in assetPaths)
            folder.Write($"game/{path}", path);

        var rules = Enumerable.Range(0, Many / AssetsInABundle)
            .Select(i => $$"""{ "name": "data/{{i:D3}}", "assets": ["Assets/Data/{{i:D3}}/**"] }""");
        folder.Write("game/pack.json", $$"""{ "bundles": [{{string.Join(", ", rules)}}] }""");
        GamePacker.Pack(new PackOptions(folder["game"], folder["out"]));
        return assetPaths;
    }
}
