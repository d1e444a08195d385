using System.Diagnostics;
using Vurn.Engine;
using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>Idle frames of a packed game that holds few or many assets from its bundles, which should cost the same.</summary>
internal sealed class LoadedAssetsBenchmark : Benchmark
{
    private const int Few = 100;
    private const int Many = 10_000;
    private const int AssetsInABundle = 100;
    private const int Rounds = 7;
    private const int Batches = 201;
    private const int FramesInABatch = 100;
    private static readonly TimeSpan s_WarmUp = TimeSpan.FromSeconds(2);

    public override string Name => "resources: idle frame";

    public override IEnumerable<Figure> Run()
    {
        using var folder = new TempFolder();
        using var cdn = new LoopbackServer(folder["out/cdn"]);
        string[] assetPaths = Pack(folder, cdn.Url);

        using var game = new BenchGame(folder["out/app"], folder["data"]);

        // The boot screen would be most of the frame, and hide what the assets cost it.
        EngineObject.DestroyImmediate(GameObject.Find("FirstLoadingView"));
        game.Load(assetPaths[..Few]);
        WarmUp(game);

        // In turns, so that the compiler's late work and the machine's noise fall on both alike. The machine has slow
        // spells that last a whole round, so the fastest round of each is compared.
        List<double> few = [], many = [];
        for (int round = 0; round < Rounds; round++)
        {
            few.Add(MedianFrame(game));
            game.Load(assetPaths[Few..]);
            if (game.Resource.GetAllAssetRefCnts().Count != Many)
                throw new InvalidOperationException("Not every asset was loaded.");

            many.Add(MedianFrame(game));
            foreach (string path in assetPaths[Few..])
                game.Resource.UnloadAsset(path);
            game.Resource.GC();
        }

        game.Load(assetPaths[Few..]);

        // Every pass looks at every loaded asset, so it is timed apart from the idle frames, which it leaves out.
        double pass = Measure.Seconds(game.Resource.GC);
        double fewFrame = few.Min(), manyFrame = many.Min();
        return
        [
            new Figure($"idle frame with {Few} loaded assets", fewFrame * 1e9, "ns"),
            new Figure($"idle frame with {Many:#,0} loaded assets", manyFrame * 1e9, "ns"),
            Figure.AtMost($"idle frame with {Many:#,0} loaded assets, against {Few}", manyFrame / fewFrame, 1.2, "x"),
            new Figure($"recycle pass that finds nothing among {Many:#,0} held assets", pass * 1e3, "ms"),
        ];
    }

    private static void WarmUp(BenchGame game)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < s_WarmUp)
            game.RunFrame();
    }

    /// <summary>
    /// In seconds. Frames are timed in batches, since one is too short for the clock, and the median batch leaves out
    /// those in which a timed recycle pass runs.
    /// </summary>
    private static double MedianFrame(BenchGame game)
    {
        double[] seconds = new double[Batches];
        for (int batch = 0; batch < Batches; batch++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesInABatch; i++)
                game.RunFrame();
            seconds[batch] = Stopwatch.GetElapsedTime(start).TotalSeconds / FramesInABatch;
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
