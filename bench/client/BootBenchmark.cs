/*
 * Measures how long a player waits between starting the command and the script's Init. Run packs a
 * tiny game whose script logs one line and quits, and SecondsToInit starts a new process and
 * watches its output for that line. All boots share one data folder, so the first, whose time is
 * dropped, leaves a filled cache to the 11 that count.
 */
using System.Diagnostics;
using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Bench;

internal sealed class BootBenchmark : Benchmark
{
    private const int Boots = 11;
    private const string InitLine = "Reached Init.";

    public override string Name => "boot";

    public override IEnumerable<Figure> Run()
    {
        using var files = new TempFolder();
        using var server = new LoopbackServer(files["out/cdn"]);
        TestConfig.Write(files, server.Url, "game");
        files.Write("game/Assets/Lua/main.lua", $$"""
            GameMain = {}
            function GameMain:Init()
                Vurn.Log.Info("{{InitLine}}")
                Engine.Application.Quit()
            end
            """);
        GamePacker.Pack(new PackOptions(files["game"], files["out"]));

        // Publishes the command and fills the download cache.
        SecondsToInit(files);
        double seconds = Measure.Median(Enumerable.Range(0, Boots).Select(_ => SecondsToInit(files)));
        yield return Figure.AtMost("from starting the published command to Init, warm cache, headless", seconds, 0.5, "s");
    }

    private static double SecondsToInit(TempFolder files)
    {
        // Started before the process is created, so that its creation counts too.
        long start = Stopwatch.GetTimestamp();
        using var vurn = PublishedCommand.Start(
            "run", files["out/app"], "--data", files["data"], "--headless", "--fixed-step", "0.016");
        while (vurn.StandardOutput.ReadLine() is { } line)
        {
            if (!line.Contains(InitLine))
                continue;

            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            // Drains the rest before waiting, since a child that writes to a full pipe would block
            // and not exit.
            vurn.StandardOutput.ReadToEnd();
            vurn.WaitForExit();
            return seconds;
        }

        throw new InvalidOperationException("The game ended before it reached Init.");
    }
}
