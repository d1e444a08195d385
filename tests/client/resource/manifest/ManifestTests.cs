/*
 * Checks how the resource manifest is downloaded, decoded, parsed, cached and written as text. A
 * manifest names packages by number and gives each asset a list of numbers, the first for its own
 * package and the rest for the packages it depends on. Publish sets the web config that points to
 * a manifest, Boot starts a run with it, and Load performs the step and returns its error. The
 * manager under test lives as long as the test does and not just for one run, so a test can see
 * whether a new manifest fully replaces an old one.
 */
using Vurn.Client.Resource;
using static Vurn.Client.Tests.CacheRig;

namespace Vurn.Client.Tests;

public sealed class ManifestTests : IDisposable
{
    private const string Url = "/patch/1/reslist" + V1;
    private const string Head = "[Version]\nVersion=1\n[Packages]\n1=a\n";
    private const string Good = Head + "[Dependence]\nhero=1";

    private readonly CacheRig m_Rig = new();
    private readonly ResListManifestManager m_Manifest = new();

    /// <summary>
    /// Each test starts with patch 1 published, and those that need another config publish again
    /// before the next Boot.
    /// </summary>
    public ManifestTests() => Publish("patch", "1", "reslist" + V1);

    /// <summary>
    /// Each entry pairs the bytes served with a part of the expected message. The first five are
    /// wrapped correctly and fail in parsing, for instance "foe=1,", whose trailing comma leaves an
    /// empty id. The last three fail earlier, in decoding: a plain page, a manifest with one byte
    /// inverted and one without its last nine bytes.
    /// </summary>
    public static TheoryData<byte[], string> BadManifests => new()
    {
        { Wrap(Good.Replace("Version=1", "Version=2")), "Parse ResList Manifest Error: Version Wrong!" },
        { Wrap(""), "Parse ResList Manifest Error: Version Wrong!" },
        { Wrap(Good + "\nhero=1"), "is repeated" },
        { Wrap(Head + "two=b"), "\"two\" is not a package id" },
        { Wrap(Good + "\nfoe=1,"), "\"\" is not a package id" },
        { [.. "<html>Please sign in</html>"u8], "Decode ResList Manifest" },
        { [.. Wrap(Good).Select((value, index) => index == 30 ? (byte)~value : value)], "Decode ResList Manifest" },
        { Wrap(Good)[..^9], "Decode ResList Manifest" },
    };

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void Unknown_ids_are_dropped_and_dependencies_are_counted_by_mention()
    {
        // The assets come before the packages they refer to, so ids can't be resolved while the
        // lines are read. Id 2 repeats the name of id 1 and id 99 is not listed, and both count as
        // unknown.
        m_Rig.Server.Serve(Url, HttpReply.Ok(Wrap("""
            [Dependence]
            alone=1
            empty=
            lost=2,3
            loner=1,99
            needy=4,3,1,3
            [Version]
            Version=1
            [Packages]
            1=a
            2=a
            3=c
            4=d
            """)));
        m_Rig.Boot();

        Assert.Null(Load());

        string[] assets = ["alone", "empty", "lost", "loner", "needy", "Alone"];
        // "lost" names the dropped id 2 as its own package and gets null, yet keeps its dependency
        // on c. "Alone" finds nothing, because names are case-sensitive.
        Assert.Equal(["a", null, null, "a", "d", null], assets.Select(m_Manifest.GetAssetRelatePackagePath));
        Assert.Equal([null, null, ["c"], [], ["c", "a", "c"], null], assets.Select(m_Manifest.GetAssetDependPackagePaths));
        // The count for c is 3, one mention by "lost" and two by "needy". Being an asset's own
        // package adds nothing, so d has 0, just like the unknown x.
        Assert.Equal([1, 3, 0, 0], new[] { "a", "c", "d", "x" }.Select(m_Manifest.GetPackagePathBeDependCount));
        Assert.EndsWith("Asset Has no Relate Package: empty", Assert.Single(m_Rig.Game.Warnings));
    }

    [Fact]
    public void The_text_is_sorted_and_leaves_out_what_has_no_id()
    {
        var data = new ResListManifestData();
        data.AddPackage(10, "ten");
        data.AddPackage("two");
        data.SetAssetRelatePackagePath("b", "two");
        data.SetAssetRelatePackagePath("C", "ten");
        data.SetAssetRelatePackagePath("a", "unknown");
        data.SetAssetDependPackagePaths("b", ["unknown", "ten"]);

        // Packages are sorted by number, so 2 comes before 10, and assets by character code, so C
        // comes before b. Asset "a" gets no line because its package is unknown, and b's unknown
        // dependency is left out of "2,10".
        Assert.Equal("[Version]\nVersion=1\n\n[Packages]\n2=two\n10=ten\n\n[Dependence]\nC=10\nb=2,10", data.ToString());
        // An asset keeps the package it was first given, and a second assignment throws.
        Assert.Throws<VurnException>(() => data.SetAssetRelatePackagePath("b", "ten"));
    }

    [Fact]
    public void A_manifest_is_downloaded_once_and_a_new_patch_replaces_it_whole()
    {
        // The extra id makes hero's package a dependency as well, so a has a count of 1 under this
        // patch. The last assertion needs that to show that the count is cleared.
        m_Rig.Server.Serve(Url, HttpReply.Ok(Wrap(Good + ",1")));
        m_Rig.Server.Serve("/2/reslist" + V2, HttpReply.Ok(Wrap(Head + "[Dependence]\nfoe=1")));
        m_Rig.Boot();
        Assert.Null(Load());
        m_Rig.AwaitCached(Url);
        m_Rig.Boot();
        Assert.Null(Load());

        // With no patch folder, the URL begins directly with the version.
        Publish("", "2", "reslist" + V2);
        m_Rig.Boot();
        Assert.Null(Load());

        // Three loads made two downloads, since the second run read the first manifest from the
        // cache.
        Assert.Equal([Url, "/2/reslist" + V2], m_Rig.Downloads);
        Assert.Equal([null, "a"], new[] { "hero", "foe" }.Select(m_Manifest.GetAssetRelatePackagePath));
        Assert.Equal(0, m_Manifest.GetPackagePathBeDependCount("a"));
    }

    [Theory]
    [MemberData(nameof(BadManifests))]
    public void A_bad_manifest_fails_the_step_once_and_is_not_kept(byte[] manifest, string reason)
    {
        m_Rig.Server.ServeNext(Url, HttpReply.Ok(manifest), HttpReply.Ok(Wrap(Good)));
        m_Rig.Boot();

        string? message = Load();
        Assert.Contains(reason, message);
        Assert.EndsWith(message!, m_Rig.Game.Errors[^1]);
        Assert.Null(m_Manifest.GetAssetRelatePackagePath("hero"));
        Assert.False(File.Exists(m_Rig.Data["Download" + Url]));

        // There is no Boot in between, so the good reply is reached only if the bad manifest was
        // dropped within the same run.
        Assert.Null(Load());
        Assert.Equal("a", m_Manifest.GetAssetRelatePackagePath("hero"));
    }

    [Fact]
    public void A_missing_manifest_or_patch_version_fails_the_step_except_in_editor_resource_mode()
    {
        // No reply has been set up for the manifest, so the server answers 404.
        m_Rig.Boot();
        Assert.Contains("404", Load());

        Publish("patch", "", "reslist");
        m_Rig.Boot();
        Assert.Equal("Load Web ResList Manifest Error: Web Update Config Patch Version is null!", Load());

        // The config still lacks a version, but this mode succeeds without a manifest. The one
        // download listed below comes from the first attempt.
        m_Rig.Boot(isEditor: true);
        Assert.Null(Load());
        Assert.Equal([Url], m_Rig.Downloads);
    }

    private void Publish(string folder, string version, string name) =>
        m_Rig.Publish($"StreamingAssetsDir=assets\nPatchDir={folder}\nPatchVersion={version}\nResListZipManifest={name}");

    /// <summary>
    /// Gives null when the step succeeds and the error message otherwise.
    /// </summary>
    private string? Load() => m_Rig.Report(done => m_Manifest.InitResList(done.Invoke));
}
