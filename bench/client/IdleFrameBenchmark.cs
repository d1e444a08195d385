/*
 * Measures the time and the allocations of a client frame that does nothing but call a small
 * script. MeasureIn writes the configuration and the script to a temporary folder, StartScripts
 * boots the client just far enough to run Lua, and the frames are then driven by hand. Game time
 * advances by a fixed step, so ten minutes of play pass without being waited for.
 */
using Vurn.Client;
using Vurn.Client.Core;
using Vurn.Engine;

namespace Vurn.Bench;

/// <summary>A frame of the whole client in which nothing happens but the main script's Tick.</summary>
internal sealed class IdleFrameBenchmark : Benchmark
{
    private const int FrameRate = 60;
    private const double FrameSeconds = 1.0 / FrameRate;
    private const int Minutes = 10;

    public override string Name => "idle frame";

    public override IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("vurn-");
        try
        {
            // Returns a finished array rather than a lazy sequence, so all measuring is over and
            // the game disposed before the folder is deleted.
            return MeasureIn(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Figure[] MeasureIn(string folder)
    {
        Write(folder, "Assets/Resources/Config/Game.txt", "[Lua]\nLuaPath=Assets/Lua");
        // Adds up the time so that MeasureIn can prove that Tick ran.
        Write(folder, "Assets/Lua/main.lua", "GameMain = { time = 0 } function GameMain:Tick(dt) self.time = self.time + dt end");
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(folder, Path.Join(folder, "data")) { IsEditor = true });
        var lua = StartScripts(game);

        double seconds = Measure.Seconds(() => game.RunFrame(FrameSeconds));
        // Takes 600 samples of 60 frames. If a few seconds allocate 6000 bytes in all and the
        // others none, the median stays 0, while the figure for a minute becomes 600.
        double[] bytesBySecond = [.. Enumerable.Range(0, Minutes * 60).Select(_ => AllocatedInOneSecond(game))];
        // The pattern also rejects a missing environment or table, and the integer 0 that the
        // script starts with.
        if (lua.Manager.LuaEnv?.GetTable("GameMain")?["time"] is not > 0.0)
            throw new InvalidOperationException("Tick was never called.");

        // The median leaves out the few frames that are not idle, because a recycle pass runs in them.
        return
        [
            new Figure("a frame with Tick", seconds * 1e6, "us"),
            Figure.AtMost("allocated by a frame with Tick", Measure.Median(bytesBySecond) / FrameRate, 0, "bytes"),
            new Figure("allocated in a minute, the timed recycle passes included", bytesBySecond.Sum() / Minutes, "bytes"),
        ];
    }

    private static double AllocatedInOneSecond(Game game)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FrameRate; i++)
            game.RunFrame(FrameSeconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static LuaComponent StartScripts(Game game)
    {
        GameClient.Start();
        game.RunFrame(FrameSeconds);
        game.RunFrame(FrameSeconds);

        // The components are ready. The rest of the boot would need a delivery server.
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<InitComponent>());
        // The boot screen would otherwise add its own work to each measured frame.
        EngineObject.DestroyImmediate(GameObject.Find("FirstLoadingView"));
        var lua = GameEntry.Require<LuaComponent>();
        // The environment has to exist before the main script can be run in it.
        lua.InitLua(null, null);
        lua.InitLuaMain();
        return lua;
    }

    private static void Write(string folder, string path, string text)
    {
        path = Path.Join(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
