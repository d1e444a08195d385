/*
 * Tests where Cache.RequestResource takes its bytes from and how callers of one path share the
 * work. CacheRig lays out the package, the download folder and the server; Boot starts a run,
 * Fetch steps until the answer and returns its text or "failed: " with the message. Downloads
 * lists what the server was asked for, which tells a network answer from a local one. Stream
 * assets lie under /assets on the server and StreamingAssets in the download folder, remote
 * resources at the root of both.
 */
using Vurn.Client.Resource;
using static Vurn.Client.Tests.CacheRig;

namespace Vurn.Client.Tests;

public sealed class CascadeTests : IDisposable
{
    /// <summary>
    /// The version suffix makes a download of this path worth keeping; "news" has none and is
    /// fetched anew in every run.
    /// </summary>
    private const string Map = "maps/forest" + V1;

    private readonly CacheRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void Bytes_come_from_the_package_then_the_cache_then_the_network()
    {
        string[] paths = ["a" + V1, "b" + V1, "c" + V1];
        // The list is matched exactly: another version of b and a capital C do not vouch for the
        // requested paths, though their files are shipped. So b falls to the cache and c to the
        // network.
        m_Rig.Ship("stream_asset_list", ListOf(paths[0], "b" + V2, "C" + V1));
        foreach (string path in paths)
        {
            m_Rig.Ship(path, [.. "package"u8]);
            m_Rig.Server.Serve($"/assets/{path}", HttpReply.Ok("network"));
        }

        m_Rig.Data.Write($"Download/StreamingAssets/{paths[0]}", "cache");
        m_Rig.Data.Write($"Download/StreamingAssets/{paths[1]}", "cache");
        m_Rig.Boot();

        Assert.Equal(["package", "cache", "network"], paths.Select(path => m_Rig.Fetch(path)));
        Assert.Equal([$"/assets/{paths[2]}"], m_Rig.Downloads);
    }

    [Fact]
    public void A_download_serves_later_runs_beside_its_older_versions_if_its_path_has_a_content_hash()
    {
        (string Path, bool IsRemote)[] files = [(Map, false), ("maps/forest" + V2, false), (Map, true), ("news", true)];
        // The server answers with the path it was asked for, so even cached text shows which
        // address it came from.
        foreach (var (path, isRemote) in files)
            m_Rig.Server.Serve(isRemote ? $"/{path}" : $"/assets/{path}", call => HttpReply.Ok(call.Path));

        // Eight runs: the first four download, and of the second four "news" alone does so again,
        // which makes five downloads.
        foreach (var (path, isRemote) in files.Concat(files))
        {
            m_Rig.Boot();
            int before = m_Rig.Downloads.Length;
            Assert.Equal(isRemote ? $"/{path}" : $"/assets/{path}", m_Rig.Fetch(path, isRemote));
            // The file must be in the cache before the next Boot, or that run might download it
            // again. "news" is not cached, so there is nothing to wait for.
            if (m_Rig.Downloads.Length > before && path != "news")
                m_Rig.AwaitCached(path);
        }

        Assert.Equal([$"/assets/{Map}", $"/assets/maps/forest{V2}", $"/{Map}", "/news", "/news"], m_Rig.Downloads);
        Assert.Equal([$"StreamingAssets/{Map}", $"StreamingAssets/maps/forest{V2}", Map], m_Rig.CachedFiles);
    }

    [Fact]
    public void Callers_of_one_path_share_a_transfer_and_one_that_throws_hinders_nobody()
    {
        var release = new TaskCompletionSource();
        // Holds the transfer open until released, so the callers below join it while it is under
        // way.
        m_Rig.Server.Serve($"/assets/{Map}", HttpReply.Ok("bundle").Stalled(release.Task));
        m_Rig.Server.Serve($"/{Map}", HttpReply.Ok("resource"));
        m_Rig.Boot();
        var answers = new Answers();

        Cache.RequestResource(Map, answers.Callbacks, "first");
        m_Rig.Game.Step(1, 0.25);
        Cache.RequestResource(Map, new ResourceRequestCallbacks((_, _, _, _) => throw new VurnException("oops"), null), null);
        Cache.RequestResource(Map, null, null);
        Cache.RequestResource(Map, answers.Callbacks, "last");
        // The remote resource of the same path is a separate transfer, so it is answered while the
        // stream asset still stalls.
        Assert.Equal("resource", m_Rig.Fetch(Map, isRemote: true));
        release.SetResult();
        m_Rig.Game.StepUntil(() => answers.Count > 0);

        Assert.Equal([(Map, "bundle", "first"), (Map, "bundle", "last")], answers.Select(a => (a.Path, a.Text, $"{a.UserData}")));
        // The last caller joined after one step of 0.25 s, and each duration counts from the
        // caller's own request.
        Assert.Equal(0.25, answers[0].Duration - answers[1].Duration, 0.001);
        Assert.Single(m_Rig.Downloads, $"/assets/{Map}");
        Assert.Equal(["VurnException: oops"], m_Rig.Game.Errors);
    }

    [Theory]
    [InlineData("package")]
    [InlineData("cache")]
    [InlineData("network")]
    [InlineData("editor")]
    public void A_failure_is_final_and_its_handler_may_ask_again(string source)
    {
        // For "package" the list names a file that is not shipped, so reading it fails.
        m_Rig.Ship("stream_asset_list", source == "package" ? ListOf(Map) : ListOf());
        m_Rig.Server.Serve($"/assets/{Map}", source == "network" ? new HttpReply(503) : HttpReply.Ok("fall-back"));
        m_Rig.Boot(isEditor: source == "editor");
        if (source == "cache")
        {
            string file = m_Rig.Data.Write($"Download/StreamingAssets/{Map}", "old");
            // Reads the file once so that the cache knows it; deleting it then makes the next read
            // fail.
            m_Rig.Fetch(Map);
            File.Delete(file);
        }

        var answers = new Answers();
        // Mends the source and asks again from inside the failure callback, so the second request
        // must start afresh.
        Cache.RequestResource(Map, new ResourceRequestCallbacks(null, (_, _, _) =>
        {
            m_Rig.Ship(Map, [.. "mended"u8]);
            m_Rig.Server.Serve($"/assets/{Map}", HttpReply.Ok("mended"));
            if (source == "cache")
                m_Rig.Data.Write($"Download/StreamingAssets/{Map}", "mended");
            Cache.RequestResource(Map, answers.Callbacks, null);
        }), null);
        m_Rig.Game.StepUntil(() => answers.Count > 0);

        Assert.Equal("mended", Assert.Single(answers).Text);
        // The network case asks twice, for the 503 and for the mended reply. The other sources
        // never turn to the server, though it would have answered.
        Assert.Equal(source == "network" ? 2 : 0, m_Rig.Downloads.Length);
    }

    [Fact]
    public void A_second_name_for_a_file_that_is_being_read_is_refused()
    {
        m_Rig.Data.Write($"Download/StreamingAssets/{Map}", "cache");
        m_Rig.Boot();

        // Leaves a read of this file under way; the remote name in the assertion leads to the same
        // file in the download folder.
        Cache.RequestResource(Map, null, null);

        Assert.Equal(
            "failed: Cache Stream Asset Load Success Error: Different Load Asset Path, "
            + $"Source: StreamingAssets/{Map}, Current: {Map}",
            m_Rig.Fetch($"StreamingAssets/{Map}", isRemote: true));
    }

    [Theory]
    [InlineData("", "/a")]
    [InlineData("/dir", "/dir/a")]
    public void The_stream_assets_folder_may_be_empty_or_begin_with_a_slash(string folder, string expected)
    {
        m_Rig.Publish($"StreamingAssetsDir={folder}");
        m_Rig.Boot();

        // The answer does not matter here, just the address: an empty folder adds no second slash,
        // and a leading slash is not doubled.
        m_Rig.Fetch("a");

        Assert.Equal([expected], m_Rig.Downloads);
    }

    [Fact]
    public void Editor_resource_mode_needs_no_list_and_caches_nothing()
    {
        // Ship returns the path, so this makes sure that no list exists.
        File.Delete(m_Rig.Ship("stream_asset_list", []));
        m_Rig.Ship("unlisted", [.. "package"u8]);
        m_Rig.Server.Serve($"/{Map}", HttpReply.Ok("network"));
        m_Rig.Boot(isEditor: true);

        Assert.Equal("package", m_Rig.Fetch("unlisted"));
        Assert.Equal("network", m_Rig.Fetch(Map, isRemote: true));
        // The path carries a version suffix, yet the second request downloads again because this
        // mode stores nothing.
        Assert.Equal("network", m_Rig.Fetch(Map, isRemote: true));
        Assert.Equal(2, m_Rig.Downloads.Length);
        Assert.Empty(m_Rig.CachedFiles);
    }
}
