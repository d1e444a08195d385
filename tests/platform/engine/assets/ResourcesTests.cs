/*
 * Checks the loading of resources by path: sharing of loaded objects, reads that do not block
 * frames, references between files, error reports and the freeing of unused assets. Tests write
 * files, load them through Resources and look at both the objects and the messages logged.
 * HeldSource stands between the library and its real source to stretch a read over several frames.
 */
using System.Runtime.CompilerServices;

namespace Vurn.Engine.Tests;

public sealed class ResourcesTests : AssetTestBase
{
    /// <summary>
    /// Two asynchronous loads are still under way when the blocking load asks for the same file,
    /// and all three must meet in one texture. Once that texture is destroyed, the next load must
    /// give a sprite with a living one and not the sprite that lost its picture.
    /// </summary>
    [Fact]
    public void Every_load_of_a_path_gives_one_object_while_that_lives()
    {
        Write("ui/hero.png", Png(4, 2));

        AssetRequest[] requests = [Resources.LoadAsync("ui/hero"), Resources.LoadAsync("ui/hero", typeof(Sprite))];
        var texture = Resources.Load<Texture2D>("ui/hero")!;
        Game.StepUntil(() => requests.All(request => request.IsDone));

        Assert.Same(texture, requests[0].Asset);
        Assert.Same(texture, ((Sprite)requests[1].Asset!).Texture);
        Assert.Same(requests[1].Asset, Load<Sprite>("ui/hero"));

        EngineObject.DestroyImmediate(texture);
        Assert.True(Load<Sprite>("ui/hero")!.Texture.IsAlive());
    }

    [Fact]
    public void Frames_go_on_while_a_file_is_read()
    {
        Write("slow.txt", "at last");
        // The source has to be replaced before the load starts, or the read would go to the real
        // one.
        var library = Engine.Game.Module<AssetLibrary>();
        using var source = new HeldSource(library.Source);
        library.Source = source;

        var request = Resources.LoadAsync("slow");
        // Waiting until the read has begun makes sure that the five frames pass during it. They
        // can only pass if the read is held on a thread other than the one that steps the game.
        Game.StepUntil(() => source.IsHolding);
        Game.Step(5);
        Assert.False(request.IsDone);

        source.Set();
        Game.StepUntil(() => request.IsDone);
        Assert.Equal("at last", ((TextAsset)request.Asset!).Text);
    }

    [Theory]
    [InlineData("nothing", "Assets/Resources/nothing: There is no such built-in resource")]
    [InlineData("text.txt", "There is no such built-in resource")]
    [InlineData("../secret", "There is no such built-in resource")]
    [InlineData("..\\secret", "There is no such built-in resource")]
    [InlineData("/text", "There is no such built-in resource")]
    [InlineData("te\0xt", "There is no such built-in resource")]
    [InlineData("twice", "cannot be told from Assets/Resources/twice.json")]
    [InlineData("text", "Assets/Resources/text.txt: It is a TextAsset, not a Texture2D.")]
    public void A_load_that_cannot_be_served_is_done_with_nothing_and_one_message(string path, string expected)
    {
        foreach (string file in new[] { "text.txt", "twice.txt", "twice.json" })
            Write(file, "");
        // This lands in Assets, beside the resource folder, so the paths with ".." name a picture
        // that is really there and must still be refused.
        Write("../secret.png", Png(1, 1));

        Assert.Null(Load<Texture2D>(path));
        Assert.Contains(expected, Assert.Single(Game.Errors));
        // Exists looks at the name alone: "text" is there although it is no texture, and "twice"
        // is there although two files claim it. A name with its extension does not count.
        Assert.Equal(path is "text" or "twice", Resources.Exists(path));
    }

    /// <summary>
    /// A failure is not remembered, so a corrected file loads without restarting the game.
    /// </summary>
    [Fact]
    public void A_failed_file_is_read_again_by_the_next_load()
    {
        Write("a.asset", "{");
        Assert.Null(Load<Ledger>("a"));

        Write("a.asset", """{"type": "Ledger"}""");
        Assert.NotNull(Load<Ledger>("a"));
    }

    /// <summary>
    /// The two ledgers point at each other and the prefab points at itself, so loading must link
    /// objects that are not finished yet. The expected [1, 2] has room for one entry from each
    /// ledger, holding the Gold from its file, so values are set before the asset is enabled.
    /// </summary>
    [Fact]
    public void References_are_resolved_at_load_even_in_a_ring_and_outside_the_resources()
    {
        Write("a.asset", """{"type": "Ledger", "Gold": 1, "Next": "Assets/b.asset"}""");
        Write("../b.asset", """{"type": "Ledger", "Gold": 2, "Next": "Assets/Resources/a.asset", "Guard": "Assets/k.prefab"}""");
        Write("../k.prefab", """{"components": [{"type": "Keeper", "Ledger": "Assets/b.asset", "Target": "Assets/k.prefab"}]}""");

        var a = Load<Ledger>("a")!;

        var b = a.Next!;
        Assert.Equal((a, b, b.Guard!.GameObject), (b.Next, b.Guard.Ledger, b.Guard.Target));
        Assert.Equal([1, 2], [.. a.GoldWhenEnabled, .. b.GoldWhenEnabled]);
        Assert.Empty(Game.Messages);
    }

    [Fact]
    public void A_dependency_that_is_missing_broken_or_of_another_type_is_reported_once_and_left_empty()
    {
        Write("../good.png", Png(1, 1));
        // Twenty bytes end inside the first chunk after the 8-byte PNG signature, so the file
        // exists but cannot be decoded.
        Write("../broken.png", Png(8, 8)[..20]);
        Write("a.asset", """
            {"type": "Ledger", "Next": "Assets/good.png",
             "Pictures": ["Assets/gone.png", "Assets/broken.png", "Assets/good.png", "Assets/gone.png", "Assets/broken.png"]}
            """);

        var ledger = Load<Ledger>("a")!;

        Assert.Null(ledger.Next);
        Assert.Equal([null, null, "good", null, null], ledger.Pictures.Select(picture => picture?.Name));
        // Three faulty files give three messages although two of them are named twice. A missing
        // or mistyped file is reported at the place that refers to it; a broken one is reported
        // under its own path, followed by the place that needed it.
        Assert.Collection(
            Game.Messages,
            line => Assert.Equal("Assets/Resources/a.asset:1: Next: \"Assets/good.png\" is a Texture2D, not a Ledger.", line),
            line => Assert.StartsWith("Assets/Resources/a.asset:2: Pictures[0]: There is no asset \"Assets/gone.png\"", line),
            line => Assert.Matches(@"^Assets/broken.png: .*needed by Assets/Resources/a.asset:2: Pictures\[1\]", line));
    }

    /// <summary>
    /// The clone in the scene keeps the icon, but not the template that it was copied from. The
    /// ring refers only to itself, so it has to go as well; counting references would keep it.
    /// </summary>
    [Fact]
    public void The_sweep_frees_only_what_nothing_refers_to()
    {
        Write("used.png", Png(1, 1));
        Write("k.prefab", """{"components": [{"type": "Keeper", "Icon": "Assets/Resources/used.png"}]}""");
        Write("ring.asset", """{"type": "Ledger", "Next": "Assets/Resources/ring.asset"}""");
        var (clone, unusedIds) = LoadAndLetGo();

        var sweep = Resources.UnloadUnusedAssets();
        Game.StepUntil(() => sweep.IsDone);

        Assert.All(unusedIds, id => Assert.Null(EngineObject.FromInstanceId(id)));
        Assert.Same(clone.Icon, Load<Sprite>("used"));
        Assert.NotNull(Load<Ledger>("ring"));
    }

    /// <summary>
    /// This must stay a separate call that is not inlined. Otherwise references to the template and
    /// the ledger could linger in the test's stack frame and keep both alive through the sweep. Ids
    /// are returned because they hold nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (Keeper Clone, int[] UnusedIds) LoadAndLetGo()
    {
        var template = Load<GameObject>("k")!;
        var clone = GameObject.Instantiate(template).GetComponent<Keeper>()!;
        return (clone, [template.InstanceId, Load<Ledger>("ring")!.InstanceId]);
    }

    /// <summary>Holds every read until it is set.</summary>
    private sealed class HeldSource(IAssetSource inner) : ManualResetEventSlim, IAssetSource
    {
        /// <summary>
        /// Written by the reading thread and polled by the test, hence volatile.
        /// </summary>
        private volatile bool m_IsHolding;

        public bool IsHolding => m_IsHolding;

        public bool Contains(string path) => inner.Contains(path);

        public byte[]? Read(string path)
        {
            m_IsHolding = true;
            // The time limit keeps a failed test from blocking the reader for good. Once set, the
            // event stays set and later reads pass straight through.
            Wait(TimeSpan.FromSeconds(30));
            return inner.Read(path);
        }
    }
}
