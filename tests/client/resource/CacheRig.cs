using System.Text;
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

/// <summary>A hand-made package, a delivery server and a data folder, over which a game can be run again and again.</summary>
internal sealed class CacheRig : IDisposable
{
    /// <summary>Content hashes, which the cache only ever compares.</summary>
    public const string V1 = "_11111111111111111111111111111111", V2 = "_22222222222222222222222222222222";

    // Letters that mean something in a URL, since the package is read through one.
    private const string PackageFolder = "my #1 game 50%25?/é";

    private readonly TempFolder m_Installed = new();
    private ClientGame? m_Game;

    public CacheRig()
    {
        Configure("ProjectEnv.txt", "[Env]\nBranch=live");
        Configure("UpdateConfig.txt", $"[live]\nMajorCdnKeyRootUrl={Server.Url}\nWebUpdateIniPath=/update.ini");
        Publish("StreamingAssetsDir=assets");
        Ship(LocalStreamAssetParser.StreamAssetListName, ListOf());
    }

    public static ResourceCacheComponent Cache => GameEntry.Require<ResourceCacheComponent>();

    public LoopbackServer Server { get; } = new();

    public TempFolder Data { get; } = new();

    public ClientGame Game => m_Game ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The paths asked of the server over all runs, apart from the web update config.</summary>
    public string[] Downloads => [.. Server.Requests.Select(call => call.Path).Where(path => path != "/update.ini")];

    /// <summary>Sorted, and relative to the cache's folder.</summary>
    public string[] CachedFiles => Directory.Exists(Data["Download"])
        ? [.. Directory.GetFiles(Data["Download"], "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Data["Download"], file)).Order(StringComparer.Ordinal)]
        : [];

    public static byte[] Wrap(string text, IEncryption? encryption = null) =>
        ResourceContainer.Write(CompressedBlock.WriteWithHead(CompressionType.GZip, Encoding.UTF8.GetBytes(text)), encryption);

    public static byte[] ListOf(params string[] paths)
    {
        var list = new LocalStreamAssetData();
        list.AddAssets(paths);
        return Wrap(list.ToString());
    }

    public void Configure(string fileName, string text) =>
        m_Installed.Write($"{PackageFolder}/Assets/Resources/Config/{fileName}", text);

    /// <summary>Puts a file among the package's streaming assets, and gives its full path.</summary>
    public string Ship(string path, byte[] bytes) => m_Installed.Write($"{PackageFolder}/StreamingAssets/{path}", bytes);

    /// <summary>Serves a web update config with these lines.</summary>
    public void Publish(string lines) => Server.Serve("/update.ini", HttpReply.Ok($"[Config]\n{lines}"));

    /// <summary>Ends the game that is running, and takes a new one up to the cache's start-up step.</summary>
    public void Launch(bool isEditor = false)
    {
        Quit();
        m_Game = new ClientGame(configure: _ => new GameOptions(m_Installed[PackageFolder], Data.Root) { IsEditor = isEditor });
        m_Game.Start();
        Assert.Null(Report(done => GameEntry.Require<ConfigComponent>().InitWebUpdateConfig(done.Invoke)));
    }

    /// <summary>As <see cref="Launch"/>, and on through that step.</summary>
    public void Boot(bool isEditor = false)
    {
        Launch(isEditor);
        Assert.Null(InitCache());
    }

    public void Quit()
    {
        m_Game?.Dispose();
        m_Game = null;
    }

    public string? InitCache() => Report(done => Cache.InitResourceCache(done.Invoke));

    /// <summary>Runs a start-up step, which must report exactly once, and gives its error message.</summary>
    public string? Report(Action<Action<bool, string?>> step)
    {
        List<(bool IsSuccess, string? Message)> reports = [];
        step((isSuccess, message) => reports.Add((isSuccess, message)));
        Game.StepUntil(() => reports.Count > 0);
        Game.Step(3);

        var report = Assert.Single(reports);
        Assert.Equal(report.IsSuccess, report.Message is null);
        return report.Message;
    }

    /// <summary>The text of a stream asset or a remote resource, or "failed: " and the message.</summary>
    public string Fetch(string path, bool isRemote = false)
    {
        var answers = new Answers();
        if (isRemote)
            Cache.RequestRemoteResource(path, answers.Callbacks, null);
        else
            Cache.RequestResource(path, answers.Callbacks, null);
        Game.StepUntil(() => answers.Count > 0);
        return Assert.Single(answers).Text;
    }

    public void AwaitLog(string ending, int times = 1) =>
        Game.StepUntil(() => Game.Messages.Count(message => message.EndsWith(ending)) >= times);

    public void AwaitCached(string path) => AwaitLog($"{path} Cache Done!");

    public void Dispose()
    {
        Quit();
        Server.Dispose();
        m_Installed.Dispose();
        Data.Dispose();
    }
}

/// <summary>Keeps the answers to requests for bytes, in the order they came.</summary>
internal sealed class Answers : List<(string Path, string Text, float Duration, object? UserData)>
{
    public ResourceRequestCallbacks Callbacks => new(
        (path, bytes, duration, userData) => Add((path, Encoding.UTF8.GetString(bytes), duration, userData)),
        (path, message, userData) => Add((path, $"failed: {message}", 0, userData)));
}
