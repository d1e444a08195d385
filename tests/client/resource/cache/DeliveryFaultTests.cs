/*
 * Puts single resource downloads through failing replies, discarded bytes, a blocked cache folder
 * and a run cut off mid-transfer, and checks that a later attempt still gets the whole bundle.
 * Each test scripts the server's replies, boots the rig and fetches, then compares the text with
 * the cached files or the number of downloads. xUnit makes a new instance per case, so each case
 * has its own rig, which Dispose closes.
 */
using static Vurn.Client.Tests.CacheRig;

namespace Vurn.Client.Tests;

public sealed class DeliveryFaultTests : IDisposable
{
    private const string Map = "maps/forest" + V1;
    private const string MapUrl = "/assets/" + Map;

    private static readonly HttpReply s_Whole = HttpReply.Ok("the whole bundle");

    private readonly CacheRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData("404")]
    [InlineData("500")]
    [InlineData("dropped")]
    [InlineData("short")]
    public void A_failed_transfer_caches_nothing_and_the_next_attempt_succeeds(string fault)
    {
        // The two named faults have to be matched before the default arm, which parses the fault
        // as a number. "404" sends the good body under status 404, so the status alone marks that
        // reply as a failure.
        m_Rig.Server.Serve(MapUrl, fault switch
        {
            "dropped" => HttpReply.Dropped,
            "short" => s_Whole.CutShort(5),
            _ => s_Whole with { Status = int.Parse(fault) },
        });
        m_Rig.Boot();

        string failure = m_Rig.Fetch(Map);
        Assert.StartsWith("failed: ", failure);
        // Cutting the eight characters of "failed: " leaves the bare reason, which must also end
        // the single logged error.
        Assert.EndsWith($"{MapUrl} Error: {failure["failed: ".Length..]}", Assert.Single(m_Rig.Game.Errors));
        Assert.Empty(m_Rig.CachedFiles);

        m_Rig.Server.Serve(MapUrl, s_Whole);
        Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Discarded_bytes_are_downloaded_anew_by_the_next_attempt_or_the_next_run(bool isRestarted)
    {
        // The sign-in page arrives as a proper success, so the cache keeps it. Without the discard
        // below, the second fetch would be given the page again instead of the second reply.
        m_Rig.Server.ServeNext(MapUrl, HttpReply.Ok("<html>Please sign in</html>"), s_Whole);
        m_Rig.Boot();
        m_Rig.Fetch(Map);
        m_Rig.AwaitCached(Map);

        Cache.DiscardResource(Map);
        if (isRestarted)
            m_Rig.Boot();

        Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
    }

    [Fact]
    public void Without_a_cache_folder_to_write_to_every_request_is_a_download_until_there_is_one()
    {
        // A file in the folder's place stops root too, which permissions would not.
        string obstacle = m_Rig.Data.Write("Download", "");
        m_Rig.Server.Serve(MapUrl, s_Whole);
        m_Rig.Boot();

        for (int attempt = 1; attempt <= 2; attempt++)
        {
            Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
            m_Rig.AwaitLog($"Write Cache Failed: Download/StreamingAssets/{Map}", attempt);
        }

        File.Delete(obstacle);
        Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
        m_Rig.AwaitCached(Map);
        Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
        // Two downloads happen while the obstacle is there and one after it is deleted. The fourth
        // fetch adds none, because the cache answers it.
        Assert.Equal(3, m_Rig.Downloads.Length);
    }

    [Fact]
    public void The_run_after_a_kill_downloads_the_file_again_and_clears_the_remains()
    {
        m_Rig.Server.ServeNext(MapUrl, s_Whole.Stalled(afterBytes: 5), s_Whole);
        m_Rig.Boot();
        Cache.RequestResource(Map, null, null);
        m_Rig.Game.StepUntil(() => m_Rig.Downloads.Length == 1);
        m_Rig.Game.Step(10);

        // A kill leaves the disk as it is at that moment: untouched during the transfer, a temporary file during the write.
        Assert.Empty(m_Rig.CachedFiles);
        m_Rig.Quit();
        // "the w" is the five bytes that the stalled reply let through, placed by hand where an
        // interrupted write would leave them. The last check lists just the final file, so this
        // one must be gone by then.
        m_Rig.Data.Write($"Download/StreamingAssets/{Map}.tmp", "the w");

        m_Rig.Boot();
        Assert.Equal("the whole bundle", m_Rig.Fetch(Map));
        m_Rig.AwaitCached(Map);
        Assert.Equal([$"StreamingAssets/{Map}"], m_Rig.CachedFiles);
    }
}
