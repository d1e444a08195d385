using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>Loaded assets must cost an idle frame nothing; only a recycle pass walks them.</summary>
internal sealed class LoadedAssetsBenchmark : Benchmark
{
    private const int Few = 100;
    private const int Many = 10_000;
    private const int Rounds = 3;

    public override string Name => "resources: loaded assets";

    public override IEnumerable<Figure> Run()
    {
        using var folder = new TempFolder();
        TestConfig.Write(folder, new Uri(folder["out/cdn"]).AbsoluteUri, "game");
        string[] paths = [.. Enumerable.Range(0, Many).Select(i => $"Assets/Texts/{i}.txt")];
        foreach (string path in paths)
            folder.Write($"game/{path}", path);
        folder.Write("game/pack.json", """{ "bundles": [{ "name": "texts", "assets": ["Assets/Texts/**"] }] }""");
        GamePacker.Pack(new PackOptions(folder["game"], folder["out"]));

        using var game = new BenchGame(folder["out/app"], folder["data"]);
        game.Resource.SetAssetLoaderCount(256);
        game.Load(paths[..Few]);

        // The two take turns and the best round of each counts, since noise only ever adds.
        double few = double.MaxValue, many = double.MaxValue, pass = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            few = Math.Min(few, Measure.Seconds(game.RunFrame));
            game.Load(paths[Few..]);
            many = Math.Min(many, Measure.Seconds(game.RunFrame));
            pass = Math.Min(pass, Measure.Seconds(game.Resource.GC));
            foreach (string path in paths[Few..])
                game.Resource.UnloadAsset(path);
            game.Resource.GC();
        }

        return
        [
            new("with 100 loaded assets", few * 1e6, "us"),
            Figure.AtMost("with 10,000, against 100", many / few, 1.2, "x"),
            new("a recycle pass over 10,000 held assets", pass * 1e6, "us"),
        ];
    }
}
