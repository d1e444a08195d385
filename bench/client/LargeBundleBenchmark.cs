/*
 * Measures the longest frame during the load of a 50 MB bundle, once plain and once encrypted.
 * Pack builds a game with one asset in the package and one on the server. Each of the seven runs
 * then boots three games on one new data folder: the first loads the shipped asset, the second
 * downloads the remote one, and the third finds it in the cache. The order matters, since the
 * second load fills the cache for the third.
 */
using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>A 50 MB bundle from each source, from the request to the callback, with the sizes that the docs suggest.</summary>
internal sealed class LargeBundleBenchmark : Benchmark
{
    private const string Shipped = "Assets/shipped.bytes";
    private const string Remote = "Assets/remote.bytes";
    private const int Runs = 7;

    /// <summary>
    /// Begins with an empty line, so that the first section starts on a line of its own when
    /// appended to Game.txt.
    /// </summary>
    private const string Sizes = """

        [Serialize]
        BufferSize=65536
        ReadLoopTimes=16
        CopyLoopTimes=16
        [IO]
        BufferSize=65536
        """;

    private const string Encryption = "[Crypto]\nIsEncrypt=True\nSecrectKey=0123456789abcdef\nHead=head\nTail=tail";

    public override string Name => "resources: large bundle";

    public override IEnumerable<Figure> Run() => [.. Run("plain", ""), .. Run("encrypted", Encryption)];

    private static Figure[] Run(string kind, string cryptoConfig)
    {
        using var folder = new TempFolder();
        using var cdn = new LoopbackServer(folder["out/cdn"]);
        Pack(folder, cdn.Url, cryptoConfig);

        List<(string Source, List<double> Frames)> loads = [];
        for (int run = 0; run < Runs; run++)
        {
            string dataFolder = folder[$"data{run}"];
            loads.Add(("package", Load(Shipped, dataFolder)));
            loads.Add(("network", Load(Remote, dataFolder)));
            loads.Add(("cache", Load(Remote, dataFolder)));
            // Load has disposed its game by now, and the next run must begin without a cache.
            Directory.Delete(dataFolder, recursive: true);
        }

        // Seven runs must make seven downloads. Fourteen would mean that the cache loads went to
        // the server as well.
        int downloads = cdn.Requests.Count(request => request.Path.StartsWith("/assets/"));
        if (downloads != Runs)
            throw new InvalidOperationException($"{Runs} runs made {downloads} downloads, so the cache was not measured.");

        // Each load counts with its worst frame, and the fourth of seven such values in order is
        // the median. The last figure shows the outlier that a median hides.
        return
        [
            .. loads.GroupBy(load => load.Source, load => load.Frames.Max()).Select(longest =>
                Figure.AtMost($"{kind}, {longest.Key}: longest frame of the median load", Measure.Median(longest), 16, "ms")),
            new($"{kind}: longest frame of all loads", loads.Max(load => load.Frames.Max()), "ms"),
        ];

        List<double> Load(string assetPath, string dataFolder)
        {
            using var game = new BenchGame(folder["out/app"], dataFolder);

            // What the earlier games have left behind is not this load's work.
            GC.Collect();
            return game.Load(assetPath);
        }
    }

    private static void Pack(TempFolder folder, string rootUrl, string cryptoConfig)
    {
        TestConfig.Write(folder, rootUrl, "game");
        // Has to follow TestConfig.Write, which creates the file with its first sections.
        File.AppendAllText(folder[$"game/{TestConfig.Folder}/Game.txt"], Sizes);
        folder.Write($"game/{TestConfig.Folder}/Crypto.txt", cryptoConfig);
        folder.Write("game/pack.json", $$"""{ "bundles": [{ "name": "remote", "assets": ["{{Remote}}"], "remote": true }] }""");

        byte[] content = new byte[50 << 20];
        // The fixed seed gives both kinds the same content, and random bytes can't be compressed,
        // so the bundles keep their size.
        new Random(1).NextBytes(content);
        folder.Write($"game/{Shipped}", content);
        folder.Write($"game/{Remote}", content);
        GamePacker.Pack(new PackOptions(folder["game"], folder["out"]));
    }
}
