/*
 * Kills a game with SIGKILL at several moments of an 8 MiB download and checks that no incomplete
 * file stands in its cache under a final name. The constructor starts a loopback server, writes a
 * game whose script loads one remote asset, and packs it. The runs share one data folder, so what
 * a killed run leaves is what the next one meets. The server's request count tells when a download
 * has begun, and a last run, left alive, has to load the asset.
 */
using Vurn.Packer;

namespace Vurn.EndToEnd.Tests;

/// <summary>`vurn run` against a delivery server on loopback, killed while it downloads.</summary>
public sealed class DownloadTests : IDisposable
{
    private const string Far = "Assets/Far/big.bytes";
    private const int Size = 8 << 20;
    /// <summary>
    /// The number is Size written out, 8 &lt;&lt; 20 = 8388608, so the two change together.
    /// </summary>
    private const string Loaded = "Loaded 8388608 bytes.";

    private readonly TestMachine m_Machine = new();
    private readonly LoopbackServer m_Cdn;

    public DownloadTests()
    {
        var files = m_Machine.Files;
        // The server comes first, because its address goes into the config that is packed below.
        m_Cdn = new LoopbackServer(files["out/cdn"]);
        TestConfig.Write(files, m_Cdn.Url, "game");
        files.Write("game/pack.json", """{"bundles": [{"name": "far", "assets": ["Assets/Far/**"], "remote": true}]}""");
        byte[] content = new byte[Size];
        // Random bytes hardly compress, so the bundle stays near 8 MiB and a stall after half of
        // Size falls inside it.
        new Random(1).NextBytes(content);
        files.Write($"game/{Far}", content);
        files.Write("game/Assets/Lua/main.lua", $$"""
            GameMain = {}

            function GameMain:Init()
                local resource = Vurn.GameEntry.GetComponent("ResourceComponent")
                resource.LoadAssetFromLuaSuccess:Add(function(_, args) Vurn.Log.Info("Loaded " .. #args.Asset.Bytes .. " bytes.") end)
                resource.LoadAssetFromLuaFailure:Add(function(_, args) Vurn.Log.Info("Failed: " .. args.ErrorMessage) end)
                resource:LoadAssetFromLua("{{Far}}", 0, nil)
            end

            function GameMain:Tick() end
            """);
        GamePacker.Pack(new PackOptions(files["game"], files["out"]));
    }

    public void Dispose()
    {
        m_Machine.Dispose();
        m_Cdn.Dispose();
    }

    [Fact]
    public void A_run_killed_at_any_moment_of_a_download_leaves_nothing_partial_and_the_next_run_gets_the_file_whole()
    {
        string bundle = Directory.GetFiles(m_Machine.Files["out/cdn/assets"], "far_*").Single();
        string url = $"/assets/{Path.GetFileName(bundle)}";
        m_Cdn.ServeNext(url, HttpReply.Ok(File.ReadAllBytes(bundle)).Stalled(afterBytes: Size / 2));

        // The first kill comes in the middle of the transfer; the later ones fall before, during or after the write.
        foreach (int delay in new[] { 500, 0, 15, 30, 45, 60, 75, 90, 120, 150, 300 })
        {
            int before = Downloads(url);
            var vurn = Run();
            // A run that finds the bundle in its cache sends no request, so the script's own
            // answer ends the wait as well.
            vurn.WaitUntil(() => Downloads(url) > before || vurn.Lines.Any(IsAnswer), $"a request for {url}");
            Thread.Sleep(delay);
            vurn.Signal("KILL");
            Patience.Until(() => vurn.HasExited, () => $"still running after a kill. {vurn.Log}");

            AssertNothingPartial();
            // The count is 0 only until the first request; in later rounds an earlier run may have
            // finished the file.
            if (before == 0)
                Assert.False(File.Exists(m_Machine.Files[$"data/Download/StreamingAssets/{Path.GetFileName(bundle)}"]));
        }

        var last = Run();
        last.WaitForLine(Loaded);
        last.Signal("TERM");
        last.AssertExits();
        AssertNothingPartial();
    }

    // Found in the cache, or refused: either way nothing more will be downloaded in this run.
    private static bool IsAnswer(string line) => line.EndsWith(Loaded) || line.Contains("Failed: ");

    private int Downloads(string url) => m_Cdn.Requests.Count(call => call.Path == url);

    private ChildProcess Run() => m_Machine.Start(TestMachine.Vurn, "run", "out/app", "--headless", "--data", m_Machine.Files["data"]);

    /// <summary>Every file of the cache under its final name holds what the server holds under that name.</summary>
    private void AssertNothingPartial()
    {
        string cache = m_Machine.Files["data/Download"];
        if (!Directory.Exists(cache))
            return;

        // A kill may leave a .tmp file cut short, so those are not compared.
        foreach (string file in Directory.GetFiles(cache, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".tmp")))
        {
            string path = Path.GetRelativePath(cache, file).Replace('\\', '/');
            // StreamingAssets/far_x is compared with assets/far_x on the server; other paths are
            // the same on both sides.
            string served = path.StartsWith("StreamingAssets/") ? $"assets/{path["StreamingAssets/".Length..]}" : path;
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(m_Machine.Files[$"out/cdn/{served}"])), path);
        }
    }
}
