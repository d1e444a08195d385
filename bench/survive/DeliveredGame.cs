using Vurn.Packer;
using Vurn.Testing;

namespace Vurn.Survive;

/// <summary>
/// A game whose package was packed with one version of its scripts, while its delivery server on loopback serves the
/// next as a patch, with a large bundle that is only downloaded when the scripts ask for it. The package therefore
/// downloads at every start on a fresh data folder.
/// </summary>
internal sealed class DeliveredGame : IDisposable
{
    public const string Package = "app";
    public const string BigAsset = "Assets/Far/big.bytes";

    /// <param name="script">main.lua, in which VERSION stands for the version that the scripts log.</param>
    /// <param name="settings">More sections of Game.txt.</param>
    public DeliveredGame(string script, int bigSize, string settings = "")
    {
        Cdn = new LoopbackServer(Files["out/cdn"]);
        TestConfig.Write(Files, Cdn.Url, "game");
        File.AppendAllText(Files[$"game/{TestConfig.Folder}/Game.txt"], settings);
        Files.Write("game/pack.json", """{"bundles": [{"name": "far", "assets": ["Assets/Far/**"], "remote": true}]}""");
        byte[] big = new byte[bigSize];
        new Random(bigSize).NextBytes(big);
        Files.Write($"game/{BigAsset}", big);

        // Every version but the served one is a version that must never run.
        Files.Write("game/Assets/Lua/main.lua", script.Replace("VERSION", ShippedVersion));
        GamePacker.Pack(new PackOptions(Files["game"], Files["out"]) { Patch = 1 });
        Directory.Move(Files["out/app"], Files[Package]);
        Files.Write("game/Assets/Lua/main.lua", script.Replace("VERSION", Version));
        GamePacker.Pack(new PackOptions(Files["game"], Files["out"]) { Patch = 2 });
    }

    /// <summary>What the served scripts log as theirs; the shipped ones log another.</summary>
    public const string Version = "patched-2";

    public const string ShippedVersion = "shipped-1";

    public TempFolder Files { get; } = new();

    public LoopbackServer Cdn { get; }

    /// <summary>The persistent-data folder of every run.</summary>
    public string Data => Files["data"];

    /// <summary>The paths below the server's root of what a fresh start downloads, in the order it asks for them.</summary>
    public string[] Served
    {
        get
        {
            string cdn = Files["out/cdn"];
            string[] patch =
                [.. Directory.GetFiles(Path.Combine(cdn, "patch/2")), .. Directory.GetFiles(Path.Combine(cdn, "assets"))];
            return [TestConfig.WebConfigPath, .. patch.Select(file => "/" + Path.GetRelativePath(cdn, file).Replace('\\', '/'))];
        }
    }

    /// <summary>The server path of the bundle that holds <see cref="BigAsset"/>.</summary>
    public string BigBundle => Served.Single(path => path.StartsWith("/assets/far_"));

    /// <summary>The bundles of the patch that hold the scripts.</summary>
    public string[] ScriptBundles =>
        [.. Served.Where(path => path.StartsWith("/assets/") && path.Contains("lua", StringComparison.OrdinalIgnoreCase))];

    public Client Start() => new(Files.Root, "run", Package, "--headless", "--data", Data);

    public void Dispose()
    {
        Cdn.Dispose();
        Files.Dispose();
    }
}
