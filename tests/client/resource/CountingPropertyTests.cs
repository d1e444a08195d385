/*
 * Plays random sequences of loads, unloads, download faults and recycling, and checks the
 * reference counts after each move. The package is built once, and each sample restarts the game
 * over it with a new recorder and one to four loaders. A request holds its asset from the moment
 * it begins until it fails or is given back, and the counts must agree with that. At the end of a
 * sample the remaining requests are answered and given back, after which no count may be left.
 */
using CsCheck;
using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

public sealed class CountingPropertyTests : IDisposable
{
    private const string Skin = "Assets/Art/skin.png";
    private const string Hero = "Assets/Units/hero.prefab";
    private const string Boss = "Assets/boss.prefab";
    private const string Town = "Assets/town.scene";

    // Shared, single-asset, dependency and scene bundles, one that is in the package, a built-in asset and a missing one.
    private static readonly string[] s_Remote = [Skin, "Assets/Art/credits.txt", Hero, "Assets/Units/name.txt", Boss, Town];
    /// <summary>
    /// Built from s_Remote, which must be declared first because static fields are initialised in
    /// order. The missing path stays last, since the constructor leaves it out by position.
    /// </summary>
    private static readonly string[] s_Paths = [.. s_Remote, "Assets/local.txt", "Assets/Resources/a.txt", "Assets/missing.txt"];

    private readonly PackedGame m_Game = new();
    /// <summary>
    /// Tracks requests and not paths, as one path can be held by several requests at once.
    /// </summary>
    private readonly HashSet<LoadRecorder.Request> m_GivenBack = [];
    private LoadRecorder m_Loads = null!;

    public CountingPropertyTests()
    {
        string unit = $$"""{ "components": [{ "type": "SpriteRenderer", "Sprite": "{{Skin}}" }] }""";
        foreach (string path in s_Paths[..^1].Where(path => path.EndsWith(".txt")))
            m_Game.With(path, path);
        m_Game.With(Skin, new ImageData(2, 2).EncodeToPng())
            .With(Hero, unit)
            .With(Boss, unit)
            .With(Town, $$"""{ "objects": [{{unit}}] }""")
            .WithBundle("art", "Assets/Art/**", remote: true)
            .WithBundle("units", "Assets/Units/**", remote: true)
            .WithBundle("boss", Boss, remote: true)
            .WithBundle("town", Town, remote: true)
            .Pack();
    }

    /// <summary>
    /// The steps a sample is made of. Unload and AwaitAnswer do nothing when no request fits.
    /// </summary>
    private enum Move
    {
        Load,
        LoadAsWrongType,
        LoadAgainFromCallback,
        Unload,
        RefuseDownload,
        SpoilDownload,
        MendServer,
        Recycle,
        Step,
        AwaitAnswer,
    }

    private static ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    /// <summary>
    /// Evaluated anew at each use. A failed request has no asset and so holds nothing.
    /// </summary>
    private IEnumerable<LoadRecorder.Request> Held =>
        m_Loads.Requests.Where(request => request.Asset is not null && !m_GivenBack.Contains(request));

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Whatever_happens_each_request_is_answered_once_and_giving_all_back_leaves_no_count()
    {
        var moves = Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 1000]).Array[10, 80];
        // One thread, because the samples share one game and its global components.
        Gen.Select(Gen.Int[1, 4], moves).Sample(Play, iter: 40, threads: 1);
    }

    private void Play(int loaderCount, (Move Move, int Pick)[] moves)
    {
        // The previous sample may have left broken replies on the server.
        MendServer();
        m_Game.Restart();
        m_Loads = new LoadRecorder(m_Game);
        Resource.SetAssetLoaderCount(loaderCount);
        foreach (var (move, pick) in moves)
        {
            Make(move, pick);
            AssertAssetCountsMatchTheirHolders();
        }

        m_Loads.Finish();
        foreach (var request in Held.ToArray())
            GiveBack(request);
        // Counts stop at 0, so zero alone would not show that something was given back too often;
        // the search for Reference Error in the log below does.
        Assert.All(Resource.GetAllAssetBundleRefCnts()!, count => Assert.Equal(0, count.Value));

        Resource.GC();
        m_Game.Step(2);
        m_Loads.Finish();
        Assert.Empty(Resource.GetAllAssetRefCnts());
        Assert.DoesNotContain(m_Game.Messages, message => message.Contains("Reference Error") || message.Contains("is null!"));
    }

    private void Make(Move move, int pick)
    {
        // One number picks both paths: 8 gives the missing asset from the nine paths and the hero
        // from the six remote ones.
        string path = s_Paths[pick % s_Paths.Length];
        string remotePath = s_Remote[pick % s_Remote.Length];
        switch (move)
        {
            case Move.Load:
                m_Loads.Begin(path, priority: pick % 4);
                break;
            case Move.LoadAsWrongType:
                // None of the paths is an audio clip, so the asked type never fits.
                m_Loads.Begin(path, type: typeof(AudioClip));
                break;
            case Move.LoadAgainFromCallback:
                // The second load begins inside the first one's answer, while the loader is still
                // reporting.
                m_Loads.Begin(path, then: () => m_Loads.Begin(remotePath));
                break;
            case Move.Unload when Held.ToArray() is { Length: > 0 } held:
                GiveBack(held[pick % held.Length]);
                break;
            case Move.RefuseDownload or Move.SpoilDownload:
                // Drops the cached copy, so that the next load of this bundle has to download and
                // meets the fault. The fault stays until the server is mended.
                GameEntry.Require<ResourceCacheComponent>().DiscardResource(m_Game.BundleOf(remotePath));
                m_Game.Cdn.Serve(
                    m_Game.UrlPathOf(remotePath), move == Move.SpoilDownload ? HttpReply.Ok("<html>") : new HttpReply(500));
                break;
            case Move.MendServer:
                MendServer();
                break;
            case Move.Recycle:
                Resource.GC();
                break;
            case Move.Step:
                m_Game.Step();
                break;
            case Move.AwaitAnswer when m_Loads.Requests.FirstOrDefault(request => request.Answers == 0) is { } oldest:
                m_Game.StepUntil(() => oldest.Answers > 0);
                break;
        }
    }

    private void MendServer()
    {
        foreach (string path in s_Remote)
            m_Game.Cdn.Restore(m_Game.UrlPathOf(path));
    }

    private void GiveBack(LoadRecorder.Request request)
    {
        Resource.UnloadAsset(request.Path);
        m_GivenBack.Add(request);
    }

    private void AssertAssetCountsMatchTheirHolders()
    {
        // Unanswered requests count as holders too. With one hero held, one given back and one
        // waiting, the hero's count must be 2.
        var holders = Held.Concat(m_Loads.Requests.Where(request => request.Answers == 0));
        Assert.Equal(
            holders.CountBy(request => request.Path).ToDictionary(),
            Resource.GetAllAssetRefCnts().Where(count => count.Value != 0).ToDictionary());
    }
}
