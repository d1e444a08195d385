/*
 * Packs small games and checks where each asset ends up: in the package under out/app, in a bundle
 * under out/cdn, or in both. It then reads the manifest and the stream asset list as a client
 * would, to see that they agree with the files on disk. BundleNamesFor and ShippedBundles turn
 * those listings into names, without the hash where a test only cares for the name. Snapshots are
 * sorted ordinally, so the expected arrays must be in that order, with capitals before small
 * letters.
 */
namespace Vurn.Packer.Tests;

/// <summary>Which asset goes where, and how a client is told.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly Studio m_Studio = new();

    public void Dispose() => m_Studio.Dispose();

    [Fact]
    public void Without_rules_resources_are_built_in_and_scenes_packs_and_the_rest_get_a_bundle_each()
    {
        // Town.scene gets a bundle although it lies in Resources, while Startup.scene is built in
        // although it does not. Of the two files that go nowhere, notes.md causes a warning and
        // the one below .git causes none.
        m_Studio.WriteEach("text", "Assets/Resources/note.txt", "Assets/Data/table.json", "Assets/notes.md", "Assets/.git/x.txt")
            .WriteEach("""{"objects": []}""", "Assets/Resources/Town.scene", "Assets/Startup.scene")
            .Write("Assets/Settings.asset", "{}")
            .Write("Assets/Lua/Main.lua", "return 1");

        var report = m_Studio.Pack();

        string[] builtIn =
        [
            "Resources/Config/Game.txt", "Resources/Config/ProjectEnv.txt", "Resources/Config/UpdateConfig.txt",
            "Resources/note.txt", "Settings.asset", "Startup.scene",
        ];
        Assert.Equal(builtIn, m_Studio.Snapshot("out/app/Assets").Keys);

        var bundles = m_Studio.Snapshot("out/cdn/assets");
        string[] names = ["Data/table.json", "LuaPack.bytes", "ProtoPack.bytes", "Resources/Town.scene"];
        Assert.Equal(names, bundles.Keys.Select(Studio.WithoutHash));
        // The snapshot's value is the MD5 of the content, so this ties every bundle's file name to
        // its bytes.
        Assert.All(bundles, bundle => Assert.EndsWith($"_{bundle.Value}", bundle.Key));
        // The manifest's name carries its own hash as well. ManifestPath is put together from
        // update.ini, so the comparison also checks what is announced to clients.
        Assert.Equal($"cdn/patch/1/reslist_{Studio.Md5(m_Studio.Output(m_Studio.ManifestPath))}", m_Studio.ManifestPath);
        Assert.Equal(bundles.Keys, ShippedBundles());

        Assert.Equal("text"u8, m_Studio.Download("Assets/Data/table.json"));
        // The game has no descriptions, yet the proto pack still gets a bundle, with an empty
        // asset in it.
        Assert.Empty(m_Studio.Download(TestConfig.ProtoPack));
        Assert.StartsWith("Assets/notes.md: Left out", Assert.Single(report.Warnings));
        // The report must name every file of the output and nothing else.
        Assert.Equal(m_Studio.Snapshot().Keys, report.Files.Select(file => file.Path).Order(StringComparer.Ordinal));
        Assert.All(report.Files, file => Assert.Equal(m_Studio.Output(file.Path).Length, file.Size));
    }

    [Fact]
    public void An_asset_goes_to_the_first_rule_that_matches_and_a_remote_bundle_stays_out_of_the_package()
    {
        // With "each", the matched assets get a bundle apiece, named after the rule and their path
        // below Assets/Maps. The first rule leaves c.xml over, and the second matches nothing
        // because of its small "maps", so the third takes it.
        m_Studio.WriteEach("text", "Assets/Maps/a.txt", "Assets/Maps/deep/b.txt", "Assets/Maps/c.xml", "Assets/Resources/d.txt")
            .Write("Assets/Startup.scene", """{"objects": []}""")
            .Write("pack.json", """
                {"bundles": [
                  {"name": "maps", "assets": ["Assets/Maps/**/*.txt", "Assets/Maps/a.txt"], "remote": true, "each": true},
                  {"name": "other/case", "assets": ["Assets/maps/**"]},
                  {"name": "rest", "assets": ["Assets/**"]}]}
                """);

        var report = m_Studio.Pack();

        Assert.Equal(["maps/a.txt", "maps/deep/b.txt", "rest"], report.Bundles.Select(bundle => bundle.Name));
        // The last rule also moves d.txt out of Resources into a bundle.
        string[] rest = [TestConfig.LuaPack, "Assets/Maps/c.xml", TestConfig.ProtoPack, "Assets/Resources/d.txt"];
        Assert.Equal(rest, report.Bundles[2].Assets);
        Assert.Equal(["rest"], ShippedBundles().Select(Studio.WithoutHash));
        Assert.Equal("text"u8, m_Studio.Download("Assets/Maps/deep/b.txt"));
        Assert.Equal(4, m_Studio.Snapshot("out/app/Assets").Count);
        // The rule without a match stands on the third line of pack.json and is the second in the
        // list, hence index 1.
        Assert.StartsWith("pack.json:3: bundles[1]: No asset", Assert.Single(report.Warnings));
    }

    [Fact]
    public void Dependencies_follow_references_and_what_the_package_refers_to_is_copied_into_it()
    {
        // b.png is reached through skin.asset, icon.png through a built-in sprite, and logo.png
        // through a sprite that the startup scene shows.
        m_Studio.WritePictures("Assets/a.png", "Assets/b.png", "Assets/logo.png", "Assets/icon.png", "Assets/Resources/r.png")
            .Write("Assets/skin.asset", """{"type": "Sprite", "Texture": "Assets/b.png"}""")
            .Write("Assets/logo.asset", """{"type": "Sprite", "Texture": "Assets/logo.png"}""")
            .Write("Assets/Resources/icon.asset", """{"type": "Sprite", "Texture": "Assets/icon.png"}""")
            .Write("Assets/hero.prefab", Studio.Showing("Assets/skin.asset", "Assets/a.png", "Assets/Resources/icon.asset"))
            .Write("Assets/Town.scene", $$"""{"objects": [{{Studio.Showing("Assets/skin.asset", "Assets/Resources/r.png")}}]}""")
            .Write("Assets/Startup.scene", $$"""{"objects": [{{Studio.Showing("Assets/logo.asset")}}]}""")
            .Write("pack.json", """{"bundles": [{"name": "hero", "assets": ["Assets/hero.prefab", "Assets/skin.asset"]}]}""");

        m_Studio.Pack();

        // An asset's own bundle comes first, then the others in name order, not in order of
        // reference. The icon adds none, as it is built in.
        Assert.Equal(["hero", "a.png", "b.png"], BundleNamesFor("Assets/hero.prefab"));
        Assert.Equal(["hero", "b.png"], BundleNamesFor("Assets/skin.asset"));
        // Dependencies are followed per asset, not per bundle: the scene needs skin.asset out of
        // "hero", so a.png, which only the prefab uses, is missing here.
        Assert.Equal(["Town.scene", "hero", "b.png"], BundleNamesFor("Assets/Town.scene"));
        // A picture copied into the package for the startup scene keeps its own bundle too.
        Assert.Equal(["logo.png"], BundleNamesFor("Assets/logo.png"));
        Assert.Equal(
            ["Resources/icon.asset", "Resources/r.png", "Startup.scene", "icon.png", "logo.asset", "logo.png"],
            m_Studio.Snapshot("out/app/Assets").Keys.Where(path => !path.Contains("Config")));
    }

    [Fact]
    public void Names_that_would_break_a_url_are_made_safe_and_stay_distinct()
    {
        // The space and the "#" both turn into "-". The space sorts first and gets the plain name,
        // and the second asset is told apart by "-2". Letters outside ASCII stay as they are.
        m_Studio.WriteEach("text", "Assets/a b.txt", "Assets/a#b.txt", "Assets/地图?.txt").Pack();

        Assert.Equal(["a-b.txt"], BundleNamesFor("Assets/a b.txt"));
        Assert.Equal(["a-b.txt-2"], BundleNamesFor("Assets/a#b.txt"));
        Assert.Equal(["地图-.txt"], BundleNamesFor("Assets/地图?.txt"));
    }

    [Fact]
    public void Containers_are_encrypted_and_the_list_is_obscured_as_the_platforms_own_config_says()
    {
        const string Key = "0123456789abcdef01234567";
        // The general file switches encryption off and the one in the Android folder switches it
        // on, so the checks below pass only if the latter wins.
        m_Studio.Write("Assets/a.txt", "text")
            .Write($"{TestConfig.Folder}/Crypto.txt", "[Crypto]\nIsEncrypt=False")
            .Write($"{TestConfig.Folder}/Android/Crypto.txt", $"""
                [Crypto]
                IsEncrypt=True
                SecrectKey={Key}
                Head=in
                Tail=out
                [Obscure]
                IsObscure=TRUE
                ObscureKey=salt
                """)
            .Pack();

        var encryption = new AESEncryption(Key);
        encryption.SetHead("in");
        encryption.SetTail("out");
        // Download also checks the kind byte of each container, so an unencrypted one would fail
        // here even with the right content.
        Assert.Equal("text"u8, m_Studio.Download("Assets/a.txt", encryption));

        // The obscured name is the MD5 of the usual name followed by the ObscureKey:
        // "stream_asset_list" + "salt".
        string listName = Studio.Md5([.. "stream_asset_listsalt"u8]);
        // Three bundles are shipped: a.txt, the Lua pack and the proto pack.
        Assert.Equal(3, m_Studio.ReadListing($"app/StreamingAssets/{listName}", encryption).GetSessionValues("Assets")!.Length);
        Assert.False(File.Exists(m_Studio.Files["out/app/StreamingAssets/stream_asset_list"]));
    }

    private IEnumerable<string> BundleNamesFor(string asset) => m_Studio.BundlesFor(asset).Select(Studio.WithoutHash);

    /// <summary>What the stream asset list names, which must be exactly what lies beside it.</summary>
    private string[] ShippedBundles()
    {
        string[] listed = m_Studio.ReadListing("app/StreamingAssets/stream_asset_list").GetSessionValues("Assets")!;
        // The list file itself is the one entry that it does not name. The comparison is ordered,
        // so the list must be sorted ordinally too.
        Assert.Equal(listed, m_Studio.Snapshot("out/app/StreamingAssets").Keys.Except(["stream_asset_list"]));
        return listed;
    }
}
