/*
 * Finds the longest frame while a bundle loads from memory and then its one asset. Run writes the
 * payload with a new RSA key, gives the game the public half and takes the median of nine loads.
 * LongestFrameOfLoad starts each operation and lets Finish run frames until it is done.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Vurn.Engine;

namespace Vurn.Bench;

/// <summary>The engine's own share of a bundle's load, without the client's container around it.</summary>
internal sealed class BundleBenchmark : Benchmark
{
    private const string AssetPath = "Assets/large.bytes";

    public override string Name => "engine-bundles";

    public override IEnumerable<Figure> Run()
    {
        using var key = RSA.Create(2048);
        byte[] payload = BundlePayload.Write([KeyValuePair.Create(AssetPath, RandomNumberGenerator.GetBytes(50 << 20))], key);
        using var host = new HeadlessHost();
        var options = new GameOptions(Path.GetTempPath(), Path.GetTempPath());
        using var game = new Game(host, options with { BundlePublicKey = key.ExportSubjectPublicKeyInfoPem() });

        double longest = Measure.Median(Enumerable.Range(0, 9).Select(_ => LongestFrameOfLoad(game, payload)));
        return [Figure.AtMost("the longest frame while a 50 MB bundle and its asset load", longest, 16, "ms")];
    }

    /// <summary>In milliseconds.</summary>
    private static double LongestFrameOfLoad(Game game, byte[] payload)
    {
        // Finish raises this captured variable, so it spans the frames of both operations: frames
        // of 3, 9 and 5 ms give 9.
        double longest = 0;
        var bundle = Finish(AssetBundle.LoadFromMemoryAsync(payload, "large")).AssetBundle!;
        Resources.UnloadAsset(Finish(bundle.LoadAssetAsync(AssetPath)).Asset);
        bundle.Unload();
        return longest;

        T Finish<T>(T operation) where T : PolledOperation
        {
            while (!operation.IsDone)
            {
                long start = Stopwatch.GetTimestamp();
                game.RunFrame(1 / 60.0);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // The pause comes after the time is taken and adds nothing to the longest frame.
                Thread.Sleep(1);
            }

            return operation;
        }
    }
}
