/*
 * Tests signed asset bundles: how payloads are written and verified, how assets load from them,
 * and how they mix with built-in files. Most tests write built-in files, load one or more bundles
 * made by TestBundles, and compare the objects both routes give. Object identity matters as much
 * as content, because references are resolved by path across the package and the loaded bundles.
 * Refusals are mostly read from the game's log, since a failed load yields null.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Vurn.Engine.Tests;

public sealed class AssetBundleTests() : AssetTestBase(TestBundles.Trust)
{
    /// <summary>
    /// The path is shared on purpose: the same file can be built in, be in a bundle, and be what
    /// the prefab below refers to.
    /// </summary>
    private const string Notes = "Assets/Resources/notes.txt";
    private const string Reader = $$"""{"components": [{"type": "Keeper", "Notes": "{{Notes}}"}]}""";

    [Fact]
    public void The_same_files_give_the_same_payload_in_any_order()
    {
        (string, string)[] files = [("Assets/b.txt", "b"), ("Assets/森/a.scene", "{}"), ("Assets/B.txt", "")];

        Assert.Equal(TestBundles.Payload(files), TestBundles.Payload([.. files.Reverse()]));
        Assert.Throws<ArgumentException>(() => TestBundles.Payload(("Assets/../a.txt", "")));

        var bundle = LoadBundle(files);
        // Scenes are listed apart from other assets. Names differing only in case are two files,
        // in ordinal order with "B" before "b".
        Assert.Equal(["Assets/森/a.scene"], bundle.ScenePaths);
        Assert.Equal(["Assets/B.txt", "Assets/b.txt"], bundle.AssetNames);
        Assert.Equal("b", Take<TextAsset>(bundle, "Assets/b.txt").Text);
    }

    [Fact]
    public void No_change_to_a_payload_goes_unnoticed()
    {
        byte[] payload = TestBundles.Payload((Notes, "trusted"));
        for (int i = 0; i < payload.Length; i++)
        {
            byte[] flipped = [.. payload];
            // One flipped bit at each position covers header, content and signature alike, and the
            // slice below tries each shorter length, starting from empty.
            flipped[i] ^= 1;
            Assert.Throws<InvalidDataException>(() => BundlePayload.Open(flipped, TestBundles.PublicKey));
            Assert.Throws<InvalidDataException>(() => BundlePayload.Open(payload.AsMemory(0, i), TestBundles.PublicKey));
        }

        Assert.Contains("no public key", Assert.Throws<InvalidDataException>(() => BundlePayload.Open(payload, null)).Message);
        Assert.Contains("key is damaged", Assert.Throws<InvalidDataException>(() => BundlePayload.Open(payload, "?")).Message);
    }

    [Fact]
    public void A_refused_bundle_is_done_with_nothing_and_the_log_says_why()
    {
        using var otherKey = RSA.Create(1024);
        // Well formed and correctly signed, only by a key the game does not trust, so nothing but
        // the signature check can refuse it.
        byte[] forged = BundlePayload.Write([KeyValuePair.Create(Notes, "forged"u8.ToArray())], otherKey);

        Assert.Null(Finish(AssetBundle.LoadFromMemoryAsync(forged, "lua")).AssetBundle);
        Assert.Null(Finish(AssetBundle.LoadFromMemoryAsync("<html>"u8.ToArray(), "page")).AssetBundle);
        Assert.Collection(
            Game.Errors,
            line => Assert.StartsWith("lua: The bundle's signature is wrong", line),
            line => Assert.Equal("page: The data is not an asset bundle.", line));
    }

    [Fact]
    public void A_bundle_gives_only_its_own_files_and_only_while_it_is_loaded()
    {
        Write("notes.txt", "built in");
        var bundle = LoadBundle(("Assets/a.txt", "a"));

        // The built-in file exists, but asking a bundle directly does not fall back to the
        // package.
        Assert.Null(Finish(bundle.LoadAssetAsync(Notes)).Asset);
        // A load begun before the unload still completes, while one begun afterwards gives null
        // and an error. The second Unload must do nothing.
        var begun = bundle.LoadAssetAsync("Assets/a.txt");
        bundle.Unload();
        bundle.Unload();

        Assert.NotNull(Finish(begun).Asset);
        Assert.Null(Finish(bundle.LoadAssetAsync("Assets/a.txt")).Asset);
        Assert.Equal(
            [$"{Notes}: There is no such file in the bundle \"test\".", "Assets/a.txt: The bundle \"test\" has been unloaded."],
            Game.Errors);
    }

    [Fact]
    public void References_lead_across_bundles_in_a_ring_and_to_built_in_files()
    {
        Write("icon.png", Png(1, 1));
        var first = LoadBundle(("Assets/a.asset", """{"type": "Ledger", "Next": "Assets/b.asset"}"""));
        var second = LoadBundle(("Assets/b.asset", """
            {"type": "Ledger", "Next": "Assets/a.asset", "Pictures": ["Assets/Resources/icon.png", "Assets/gone.png"]}
            """));

        // Loading "a" needs "b", which needs "a" again, so the unfinished object has to be found
        // instead of being loaded anew.
        var a = Take<Ledger>(first, "Assets/a.asset");

        Assert.Same(Take<Ledger>(second, "Assets/b.asset"), a.Next);
        Assert.Same(a, a.Next!.Next);
        // The built-in picture is the same object Resources gives. The missing one leaves null in
        // its place, at the cost of the single warning.
        Assert.Equal([Load<Texture2D>("icon"), null], a.Next.Pictures);
        Assert.Single(Game.Warnings);
    }

    [Fact]
    public void A_patched_asset_wins_for_bundles_and_the_packages_copy_for_built_in_files()
    {
        Write("notes.txt", "shipped");
        Write("reader.prefab", Reader);
        var shipped = Load<TextAsset>("notes");
        var patch = LoadBundle((Notes, "patched"));
        var readers = LoadBundle(("Assets/reader.prefab", Reader));

        Assert.Equal("patched", Take<TextAsset>(patch, Notes).Text);
        Assert.Equal("patched", Take<GameObject>(readers, "Assets/reader.prefab").GetComponent<Keeper>()!.Notes!.Text);
        // The built-in prefab keeps the shipped text although a patch with the same path is
        // loaded; only the prefab from a bundle sees the patch.
        Assert.Same(shipped, Load<Keeper>("reader")!.Notes);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_bundles_file_that_is_the_packages_copy_is_one_asset_with_it_unless_what_it_leads_to_was_patched(
        int patchedGold, bool isShared)
    {
        const string Middle = """{"type": "Ledger", "Next": "Assets/Art/end.asset"}""";
        Write("start.asset", """{"type": "Ledger", "Next": "Assets/Art/middle.asset"}""");
        Game.Files.Write("Assets/Art/middle.asset", Middle);
        Game.Files.Write("Assets/Art/end.asset", """{"type": "Ledger", "Gold": 1}""");
        var art = LoadBundle(
            ("Assets/Art/middle.asset", Middle), ("Assets/Art/end.asset", $$"""{"type": "Ledger", "Gold": {{patchedGold}}}"""));

        // The bundle's first, so that the package's copy cannot have been there already.
        var middle = Take<Ledger>(art, "Assets/Art/middle.asset");
        var shipped = Load<Ledger>("start")!.Next!;

        Assert.Equal(isShared, ReferenceEquals(shipped, middle));
        Assert.Equal(isShared, ReferenceEquals(shipped.Next, Take<Ledger>(art, "Assets/Art/end.asset")));
        Assert.Equal((1, patchedGold), (shipped.Next!.Gold, middle.Next!.Gold));
    }

    [Fact]
    public void Objects_outlive_the_unload_which_frees_the_bytes()
    {
        var (bundle, bytes) = LoadWeakly();
        var notes = Take<TextAsset>(bundle, Notes);

        bundle.Unload();

        // Collection takes its own time, so the game steps until the weak reference reports the
        // payload gone.
        Game.StepUntil(() =>
        {
            Resources.UnloadUnusedAssets();
            return !bytes.IsAlive;
        });
        Assert.True(notes.IsAlive());
        // Identical content at the same path gives the living object again, even from a newly
        // loaded bundle; changed content gives a new one.
        Assert.Same(notes, Take<TextAsset>(LoadBundle((Notes, "old")), Notes));
        Assert.Equal("new", Take<TextAsset>(LoadBundle((Notes, "new")), Notes).Text);
    }

    [Fact]
    public void Unloading_one_resource_destroys_it_unless_a_file_refers_to_it()
    {
        Write("icon.png", Png(1, 1));
        Write("notes.txt", "");
        Write("reader.prefab", Reader);
        var sprite = Load<Sprite>("icon");
        var texture = Load<Texture2D>("icon");
        var reader = Load<Keeper>("reader")!;

        // Texture and sprite come from one file, so unloading the first destroys both. The notes
        // survive because the loaded prefab still refers to them.
        Resources.UnloadAsset(texture);
        Resources.UnloadAsset(reader.Notes);

        Assert.False(texture.IsAlive() || sprite.IsAlive());
        Assert.True(reader.Notes.IsAlive());
        // The file can be loaded again afterwards, giving a new, living sprite.
        Assert.True(Load<Sprite>("icon").IsAlive());
    }

    /// <summary>
    /// Fails on null and on a subclass too, as the type has to match exactly.
    /// </summary>
    private T Take<T>(AssetBundle bundle, string path) => Assert.IsType<T>(Finish(bundle.LoadAssetAsync(path)).Asset);

    /// <summary>
    /// Must not be inlined: the payload's local variable could then stay on the caller's stack and
    /// keep the bytes alive for the whole test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (AssetBundle Bundle, WeakReference Bytes) LoadWeakly()
    {
        byte[] payload = TestBundles.Payload((Notes, "old"));
        return (Finish(AssetBundle.LoadFromMemoryAsync(payload, "test")).AssetBundle!, new WeakReference(payload));
    }
}
