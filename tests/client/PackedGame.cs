using System.Text.Json;
using Vurn.Client.Resource;
using Vurn.Packer;

namespace Vurn.Client.Tests;

/// <summary>
/// A game as a player gets it: <see cref="TestGame.Files"/> is packed, the first package is installed, the delivered files
/// are served on loopback, and the client runs on the package. Write the assets, and then call <see cref="Boot"/>.
/// </summary>
internal class PackedGame : ClientGame
{
    private static readonly string s_PrivateKey = TestBundles.Key.ExportPkcs8PrivateKeyPem();

    private readonly TempFolder m_Output;
    private readonly List<object> m_Rules = [];
    private PackReport? m_Report;

    public PackedGame(IHost? host = null) : this(host, new TempFolder())
    {
    }

    private PackedGame(IHost? host, TempFolder output)
        : base(host, options => TestBundles.Trust(options) with { DataPath = output["installed"] })
    {
        m_Output = output;
        Cdn = new LoopbackServer(CdnFolder);
        TestConfig.Write(Files, Cdn.Url);
    }

    public LoopbackServer Cdn { get; }

    public string CdnFolder => m_Output["cdn"];

    /// <summary>The installed application package. Later patches leave it as it is.</summary>
    public string PackageFolder => m_Output["installed"];

    /// <summary>Of the latest pack.</summary>
    public PackReport Report => m_Report ?? throw new InvalidOperationException("Nothing has been packed yet.");

    /// <summary>The paths that have been asked of <see cref="Cdn"/>, over all runs.</summary>
    public string[] Downloads => [.. Cdn.Requests.Select(request => request.Path)];

    /// <summary>Where <see cref="Cdn"/> serves the latest manifest.</summary>
    public string ManifestUrlPath => Report.Files.Single(file => file.Path.StartsWith("cdn/patch/")).Path["cdn".Length..];

    public PackedGame With(string assetPath, string text)
    {
        Files.Write(assetPath, text);
        return this;
    }

    public PackedGame With(string assetPath, byte[] bytes)
    {
        Files.Write(assetPath, bytes);
        return this;
    }

    /// <summary>Adds a rule to pack.json.</summary>
    public PackedGame WithBundle(string name, string pattern, bool remote = false, bool each = false)
    {
        m_Rules.Add(new { name, assets = new[] { pattern }, remote, each });
        return With("pack.json", JsonSerializer.Serialize(new { bundles = m_Rules }));
    }

    /// <summary>Sets one key of a config file such as "Game.txt", and keeps the others.</summary>
    public PackedGame WithSetting(string fileName, string section, string key, string value)
    {
        string path = Files[$"{TestConfig.Folder}/{fileName}"];
        var config = new ConfigData(fileName);
        config.Parse(File.Exists(path) ? File.ReadAllText(path) : null);
        config.SetSessionKeyValue(section, key, value);
        WithConfig(fileName, config.ToString());
        return this;
    }

    /// <summary>Gives the game the built-in start-up scene with one text replaced.</summary>
    public PackedGame WithStartupScene(string oldText, string newText)
    {
        Assert.Contains(oldText, GameClient.BuiltInStartupScene);
        return With(Game.StartupScenePath, GameClient.BuiltInStartupScene.Replace(oldText, newText));
    }

    /// <summary>Makes the containers encrypted ones.</summary>
    public PackedGame WithEncryption() => WithSetting("Crypto.txt", "Crypto", "IsEncrypt", "True")
        .WithSetting("Crypto.txt", "Crypto", "SecrectKey", "0123456789abcdef")
        .WithSetting("Crypto.txt", "Crypto", "Head", "head")
        .WithSetting("Crypto.txt", "Crypto", "Tail", "tail");

    /// <summary>Packs the next patch, counted from 1, and installs the package if it is the first.</summary>
    public PackedGame Pack()
    {
        string keyFile = m_Output.Write("signing.key", s_PrivateKey);
        int patch = m_Report?.Patch + 1 ?? 1;
        m_Report = GamePacker.Pack(new PackOptions(Files.Root, m_Output.Root) { Patch = patch, KeyFile = keyFile });
        if (!Directory.Exists(PackageFolder))
            Directory.Move(m_Output["app"], PackageFolder);
        return this;
    }

    /// <summary>The path, with its hash, under which the latest manifest lists the bundle that holds an asset.</summary>
    public string BundleOf(string assetPath) => Report.Bundles.Single(bundle => bundle.Assets.Contains(assetPath)).FileName;

    /// <summary>Where <see cref="Cdn"/> serves the bundle that holds an asset.</summary>
    public string UrlPathOf(string assetPath) => $"/assets/{BundleOf(assetPath)}";

    /// <summary>Packs if that has not been done, and initialises the components; nothing is fetched yet.</summary>
    public new PackedGame Start()
    {
        if (m_Report is null)
            Pack();
        base.Start();
        return this;
    }

    /// <summary>Starts, and runs the start-up operations, all of which must succeed.</summary>
    public PackedGame Boot()
    {
        Start();
        Assert.Null(InitWebUpdateConfig() ?? InitResourceCache() ?? InitResources());
        return this;
    }

    /// <summary>Packs if that has not been done, and starts the client as the command does. No frame has run yet.</summary>
    public PackedGame Launch()
    {
        if (m_Report is null)
            Pack();
        GameClient.Start();
        return this;
    }

    /// <summary>Launches, and steps until the whole start-up chain has run, the main script's Init included.</summary>
    public PackedGame BootToScripts() => Launch().FinishBoot();

    /// <summary>Steps a launched game until its start-up chain is complete.</summary>
    public PackedGame FinishBoot()
    {
        StepUntil(() => Messages.Contains("[VurnPub] All Procedure Groups Complete."));
        return this;
    }

    /// <summary>Quits, and boots again on the same package and persistent folder.</summary>
    public PackedGame Restart()
    {
        Relaunch();
        return Boot();
    }

    /// <summary>The first start-up operation. Like the other two, it gives the error message, or null for success.</summary>
    public string? InitWebUpdateConfig() => Await(done => GameEntry.Require<ConfigComponent>().InitWebUpdateConfig(done.Invoke));

    public string? InitResourceCache() =>
        Await(done => GameEntry.Require<ResourceCacheComponent>().InitResourceCache(done.Invoke));

    public string? InitResources() => Await(done => GameEntry.Require<ResourceComponent>().InitResources(done.Invoke));

    /// <summary>Loads a text asset, and gives its text or else the error message.</summary>
    public string LoadText(string assetPath)
    {
        List<string> answers = [];
        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) => answers.Add(((TextAsset)asset).Text), (_, errorMessage, _) => answers.Add(errorMessage));
        GameEntry.Require<ResourceComponent>().LoadAsset(assetPath, 0, null, callbacks, null);
        StepUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    public override void Dispose()
    {
        base.Dispose();
        Cdn.Dispose();
        m_Output.Dispose();
    }

    private string? Await(Action<Action<bool, string?>> begin)
    {
        List<string?> reports = [];
        begin((isSuccess, message) => reports.Add(isSuccess ? null : message ?? "Failed without a message."));
        StepUntil(() => reports.Count > 0);
        return Assert.Single(reports);
    }
}
