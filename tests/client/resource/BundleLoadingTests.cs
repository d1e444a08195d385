/*
 * Checks how assets and the bundles they come from are loaded, counted, given back and recycled,
 * on a packed game with a local delivery server. A test may first change the package, then calls
 * Boot, which starts the game, clears the log and records what gets recycled. Loads go through a
 * recorder that keeps each request's asset, error and number of answers. Unloading lowers the
 * counts, and a later GC call drops what has reached zero. Several tests end by checking that no
 * asset is held, that bundle counts are zero and that no count went wrong on the way.
 */
using System.Reflection;
using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

public sealed class BundleLoadingTests : IDisposable
{
    private const string Hero = "Assets/Units/hero.prefab";
    private const string Name = "Assets/Units/name.txt";
    private const string Skin = "Assets/Art/skin.png";
    private const string Credits = "Assets/Art/credits.txt";
    private const string Alone = "Assets/alone.txt";
    private const string Town = "Assets/town.scene";

    private readonly PackedGame m_Game = new();
    private readonly LoadRecorder m_Loads;
    private readonly List<string?> m_Recycled = [];

    public BundleLoadingTests()
    {
        // The hero lives in the units bundle and its sprite in the art bundle, so loading the hero
        // needs both.
        m_Game.With(Hero, $$"""{ "components": [{ "type": "SpriteRenderer", "Sprite": "{{Skin}}" }] }""")
            .With(Name, "Ada")
            .With(Skin, new ImageData(2, 2).EncodeToPng())
            .With(Credits, "credits")
            .With(Alone, "alone")
            .With(Town, """{ "objects": [] }""")
            .WithBundle("units", "Assets/Units/**", remote: true)
            .WithBundle("art", "Assets/Art/**", remote: true);
        m_Loads = new LoadRecorder(m_Game);
    }

    private static ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_asset_holds_its_bundles_which_load_once_and_go_with_their_last_asset(bool isEncrypted)
    {
        if (isEncrypted)
            m_Game.WithEncryption();
        Boot();
        var hero = m_Loads.Begin(Hero);
        m_Loads.Begin(Hero);
        var name = m_Loads.Begin(Name);
        // Counts rise when a load begins, not when it ends. Two hero requests hold both bundles
        // and the name holds units alone, though units as a bundle depends on art.
        Assert.Equal("art=2 units=3", BundleCounts());
        m_Loads.Finish();

        Assert.Equal("Ada", name.Text);
        Assert.NotNull(SpriteOf(hero));
        Assert.Equal("art=2 units=3", BundleCounts());
        // Three requests needed this bundle, but it is downloaded once.
        Assert.Single(m_Game.Downloads, m_Game.UrlPathOf(Hero));

        UnloadAndRecycle(Hero);
        Assert.Empty(m_Recycled);
        UnloadAndRecycle(Hero);
        // The units bundle is not in the list, because the name still holds it.
        Assert.Equal([Hero, m_Game.BundleOf(Skin)], m_Recycled);
        UnloadAndRecycle(Name);
        Assert.Equal([Name, m_Game.BundleOf(Name)], m_Recycled[2..]);
        Assert.Empty(EngineObject.FindAll().OfType<AssetBundle>());
        AssertNothingIsHeldOrMiscounted();
    }

    [Fact]
    public void A_recycled_asset_is_freed_by_the_sweep()
    {
        Boot();
        int id = 0;
        // Keeps the id and not the asset, so that the test holds no reference while it waits for
        // the asset to be freed.
        Resource.LoadAssetSuccess += (_, args) => id = ((EngineObject)args.Asset!).InstanceId;
        Resource.LoadAsset(Skin);
        m_Game.StepUntil(() => id != 0);

        UnloadAndRecycle(Skin);
        m_Game.StepUntil(() => EngineObject.FromInstanceId(id) is null);
    }

    [Fact]
    public void A_bundle_goes_as_soon_as_its_single_asset_is_loaded_which_lives_on()
    {
        Boot();
        var alone = m_Loads.Load(Alone);
        Resource.GC();
        m_Game.Step(2);
        // The asset is still held here; its bundle goes because it has nothing else to give.
        Assert.Equal([m_Game.BundleOf(Alone)], m_Recycled);
        // A loaded asset is answered inside the call, without a step, and counts as a second hold,
        // so two unloads follow.
        Assert.Same(alone.Asset, m_Loads.Begin(Alone).Asset);
        Assert.True(((TextAsset)alone.Asset!).IsAlive());

        Resource.UnloadAsset(Alone);
        UnloadAndRecycle(Alone);
        Assert.Equal(Alone, m_Recycled[^1]);
        AssertNothingIsHeldOrMiscounted();
        Assert.Equal("alone", m_Loads.Load(Alone).Text);
    }

    [Fact]
    public void The_single_asset_rule_spares_scenes_and_bundles_that_others_depend_on()
    {
        // Leaves the skin as the only asset in the art bundle, which the hero's bundle still
        // depends on. It has to happen before Boot.
        File.Delete(m_Game.Files[Credits]);
        Boot();
        m_Loads.Load(Skin);
        // Loading a scene gives its bundle as the asset, so that bundle must stay until the scene
        // is unloaded.
        var bundle = Assert.IsType<AssetBundle>(m_Loads.Load(Town).Asset);
        Resource.GC();
        Assert.Empty(m_Recycled);
        Assert.Equal([Town], bundle.ScenePaths);

        UnloadAndRecycle(Town);
        Assert.Equal([Town, m_Game.BundleOf(Town)], m_Recycled);
        Assert.True(bundle.IsDestroyed);
    }

    [Fact]
    public void Giving_back_too_much_warns_for_the_asset_and_its_bundle_and_counts_stay_at_zero()
    {
        Boot();
        // Nothing is loaded yet, which gives the first of the three warnings.
        Resource.UnloadAsset(Credits);
        m_Loads.Begin(Credits);
        m_Loads.Begin(Credits);
        m_Loads.Finish();
        Assert.Equal("art=2", BundleCounts());
        // Two requests hold the asset, so the third unload is one too many. It warns for the asset
        // and for the bundle, and both counts stop at 0.
        foreach (int _ in Enumerable.Range(0, 3))
            Resource.UnloadAsset(Credits);

        string art = m_Game.BundleOf(Credits);
        Assert.Equal(
            [
                $"[Warning] [VurnPub] Sub Asset Reference Error: {Credits} not in Cache!",
                $"[Warning] [VurnPub] Sub Asset Reference Error: {Credits} Reference Count <= 0!",
                $"[Warning] [VurnPub] Sub AssetBundle Reference Error: {art} Reference Count <= 0!",
            ],
            m_Game.Warnings);
        Assert.Equal("art=0", BundleCounts());
        // The entry stays at 0 because no GC has run.
        Assert.Equal(0, Resource.GetAllAssetRefCnts()[Credits]);
    }

    [Fact]
    public void A_raised_task_moves_its_waiting_bundles_ahead()
    {
        Boot();
        // With one loader, the first request goes ahead and the others have to wait, so their
        // order can be seen.
        Resource.SetAssetLoaderCount(1);
        m_Loads.Begin(Alone);
        m_Loads.Begin(Name, priority: 1);
        m_Loads.Begin(Credits);
        // Asking again at priority 2 lifts the waiting task over the name's 1, although the name
        // was asked for first.
        m_Loads.Begin(Credits, priority: 2);
        m_Loads.Finish();

        Assert.Equal([m_Game.UrlPathOf(Credits), m_Game.UrlPathOf(Name)], m_Game.Downloads[^2..]);
    }

    [Theory]
    [InlineData("404", null, null)]
    [InlineData("page", "Async Deserialize Error!", "Version Wrong!")]
    [InlineData("bad length", "Async Deserialize Error!", "The container declares")]
    [InlineData("bad envelope length", "Async Deserialize Error!", "The container declares")]
    [InlineData("flipped byte", "Load From Memory Error!", "The bundle's signature is wrong")]
    public void A_bad_bundle_fails_its_assets_which_hold_nothing_and_the_next_attempt_recovers(
        string fault, string? logged, string? reason)
    {
        if (fault == "bad envelope length")
            m_Game.WithEncryption();
        Boot();
        byte[] bytes = File.ReadAllBytes(m_Game.CdnFolder + m_Game.UrlPathOf(Hero));
        // The bad reply is served once, so a later attempt gets the real bundle.
        m_Game.Cdn.ServeNext(m_Game.UrlPathOf(Hero), fault switch
        {
            "404" => new HttpReply(404),
            "page" => HttpReply.Ok("<html>Please log in</html>"),
            "bad length" => Flipped(bytes, 5),
            "bad envelope length" => Flipped(bytes, 9),
            _ => Flipped(bytes, bytes.Length / 2),
        });

        // Both requests share the one bad download, so the failure must release two holds.
        m_Loads.Begin(Hero);
        var failed = m_Loads.Load(Hero);
        string bundle = m_Game.BundleOf(Hero);
        Assert.Equal($"Stream Resource Load Error: {Hero} Relate AssetBundle {bundle} Error!", failed.Error);
        if (logged is not null)
        {
            Assert.Contains($"[Error] [VurnPub] AssetBundle Load Error: {bundle} {logged}", m_Game.Errors);
            Assert.Contains(m_Game.Errors, line => line.Contains(reason!));
        }
        Assert.Empty(Resource.GetAllAssetRefCnts());
        // The art bundle did load and stays at 0, while the failed units bundle has no entry.
        Assert.Equal("art=0", BundleCounts());

        Assert.NotNull(SpriteOf(m_Loads.Load(Hero)));
        UnloadAndRecycle(Hero);
        Assert.Equal("", BundleCounts());
        AssertNothingIsHeldOrMiscounted();
    }

    [Fact]
    public void An_asset_that_its_bundle_lacks_gives_back_only_what_its_callers_still_hold()
    {
        Boot();
        // A valid bundle under the wrong address: it loads, but the hero is not in it.
        m_Game.Cdn.Serve(m_Game.UrlPathOf(Hero), HttpReply.Ok(File.ReadAllBytes(m_Game.CdnFolder + m_Game.UrlPathOf(Alone))));
        m_Loads.Load(Credits);
        m_Loads.Begin(Hero);
        Resource.UnloadAsset(Hero);

        Assert.Equal($"Stream Asset Load Error: Asset {Hero} Load From Relate AssetBundle Failed!", m_Loads.Load(Hero).Error);
        // Credits and two hero requests bring art to 3, and the early unload makes it 2. The
        // failure may give back just the remaining hero hold, which leaves 1; giving back both
        // would rob the credits.
        Assert.Equal("art=1 units=0", BundleCounts());
        UnloadAndRecycle(Credits);
        AssertNothingIsHeldOrMiscounted();
    }

    [Fact]
    public void A_failed_dependency_spares_the_asset_whose_unload_later_robs_nobody()
    {
        Boot();
        m_Game.Cdn.ServeNext(m_Game.UrlPathOf(Skin), new HttpReply(500));
        // The hero still loads, with no sprite, and holds no art bundle.
        Assert.Null(SpriteOf(m_Loads.Load(Hero)));
        Assert.Equal("units=1", BundleCounts());

        m_Loads.Load(Credits);
        // The art bundle now belongs to the credits, so unloading the hero must not lower its
        // count.
        UnloadAndRecycle(Hero);
        Assert.Equal("art=1", BundleCounts());
        UnloadAndRecycle(Credits);
        AssertNothingIsHeldOrMiscounted();
    }

    [Fact]
    public void Bundles_that_fail_inside_their_request_fail_the_task_once()
    {
        Boot();
        var cache = GameEntry.Require<ResourceCacheComponent>();
        var field = typeof(ResourceCacheComponent)
            .GetField("m_ResourceCacheManager", BindingFlags.NonPublic | BindingFlags.Instance)!;
        object? real = field.GetValue(cache);
        field.SetValue(cache, DispatchProxy.Create<IResourceCacheManager, RefusingCache>());
        var failed = m_Loads.Begin(Hero);
        // The real cache goes back at once, since the last load in this test needs it.
        field.SetValue(cache, real);

        Assert.Equal(1, failed.Answers);
        Assert.EndsWith(failed.Error, Assert.Single(m_Game.Errors));
        Assert.Equal("", BundleCounts());
        Assert.NotNull(SpriteOf(m_Loads.Load(Hero)));
    }

    private static HttpReply Flipped(byte[] bytes, int index)
    {
        // Changes the array in place, which the caller has just read from disk, so the served file
        // keeps its bytes.
        bytes[index] ^= 0x80;
        return HttpReply.Ok(bytes);
    }

    private static Sprite? SpriteOf(LoadRecorder.Request request) =>
        Assert.IsType<GameObject>(request.Asset ?? request.Error).GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>By name, without the hashes.</summary>
    private static string BundleCounts() => string.Join(
        ' ', Resource.GetAllAssetBundleRefCnts()!.Select(count => $"{count.Key.Split('_')[0]}={count.Value}").Order());

    private static void UnloadAndRecycle(string assetPath)
    {
        Resource.UnloadAsset(assetPath);
        Resource.GC();
    }

    private void Boot()
    {
        // Starts late so that a test can still change the package. Clearing the log keeps start-up
        // messages out of the checks.
        m_Game.Boot().ClearLog();
        Resource.RecycleAsset += (_, args) => m_Recycled.Add(args.AssetName);
        Resource.RecycleAssetBundle += (_, args) => m_Recycled.Add(args.AssetBundleName);
    }

    private void AssertNothingIsHeldOrMiscounted()
    {
        // An unused bundle may keep an entry at 0, but an asset's entry must be gone, so the
        // assets need a GC first.
        Assert.Empty(Resource.GetAllAssetRefCnts());
        Assert.All(Resource.GetAllAssetBundleRefCnts()!, count => Assert.Equal(0, count.Value));
        Assert.DoesNotContain(m_Game.Messages, message => message.Contains("Reference Error"));
    }

    /// <summary>Fails every request for bytes inside the call.</summary>
    public class RefusingCache : DispatchProxy
    {
        /// <summary>
        /// The pattern picks out requests for bytes by their three arguments; other calls do
        /// nothing and return null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (args is [string path, ResourceRequestCallbacks callbacks, var userData])
                callbacks.ResourceRequestFailureCallback!(path, "Refused.", userData);
            return null;
        }
    }
}
