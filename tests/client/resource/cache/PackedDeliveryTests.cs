/*
 * Packs a small game, serves its remote bundles from a test CDN and loads the assets as text, so
 * that packer, server, cache and loader are tested together. One asset ships with the game and two
 * are downloaded. Play stands for a complete run: it restarts the game, loads all three assets,
 * waits for the cache to finish writing and returns the URLs requested in that run. The other
 * tests spoil a reply or a cached file and check both the failure and the recovery from it.
 */
namespace Vurn.Client.Tests;

/// <summary>The whole road, from the packer over the server and the cache to a loaded asset.</summary>
public sealed class PackedDeliveryTests : IDisposable
{
    private const string Shipped = "Assets/Near/a.txt";
    private const string Forest = "Assets/Far/forest.txt";
    private const string Desert = "Assets/Far/desert.txt";

    /// <summary>
    /// The two remote assets get a bundle each, so a change to the desert leaves the forest's
    /// bundle and its cached file valid.
    /// </summary>
    private readonly PackedGame m_Game = new PackedGame().With(Shipped, "shipped").With(Forest, "forest").With(Desert, "desert")
        .WithBundle("far", "Assets/Far/**", remote: true, each: true);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_second_run_downloads_only_the_web_config_and_a_patch_only_what_changed()
    {
        m_Game.Pack();
        Assert.Equal(
            [TestConfig.WebConfigPath, m_Game.ManifestUrlPath, m_Game.UrlPathOf(Forest), m_Game.UrlPathOf(Desert)],
            Play("shipped", "forest", "desert"));
        // The web config is fetched in each run, since it tells which manifest is current. The
        // manifest and both bundles now come from the cache.
        Assert.Equal([TestConfig.WebConfigPath], Play("shipped", "forest", "desert"));

        m_Game.With(Desert, "oasis").Pack();
        Assert.Equal(
            [TestConfig.WebConfigPath, m_Game.ManifestUrlPath, m_Game.UrlPathOf(Desert)], Play("shipped", "forest", "oasis"));
        Assert.Equal([TestConfig.WebConfigPath], Play("shipped", "forest", "oasis"));
    }

    [Theory]
    [InlineData("500", false, "Relate AssetBundle")]
    [InlineData("page", false, "Async Deserialize Error!")]
    [InlineData("half", false, "Async Deserialize Error!")]
    [InlineData("flipped", false, "Load From Memory Error!")]
    [InlineData("flipped", true, "Load From Memory Error!")]
    public void A_bad_answer_fails_one_load_and_is_never_served_again(string fault, bool isEncrypted, string logged)
    {
        if (isEncrypted)
            m_Game.WithEncryption();
        m_Game.Boot();
        string url = m_Game.UrlPathOf(Forest);
        // The true bundle is the source of the damaged replies and, at the end, the measure for
        // what the cache has stored.
        byte[] bundle = File.ReadAllBytes(m_Game.CdnFolder + url);
        // Apart from the 500, the faults arrive as successful replies, so the transfer can't
        // notice them and they have to be caught when the bundle is opened.
        m_Game.Cdn.ServeNext(url, fault switch
        {
            "page" => HttpReply.Ok("<html>Please sign in</html>"),
            "half" => HttpReply.Ok(bundle[..(bundle.Length / 2)]),
            "flipped" => HttpReply.Ok(Flipped(bundle)),
            _ => new HttpReply(500),
        });

        // The caller gets the same message for each fault. The log line checked next tells at
        // which stage the load failed.
        Assert.Equal(
            $"Stream Resource Load Error: {Forest} Relate AssetBundle {m_Game.BundleOf(Forest)} Error!", m_Game.LoadText(Forest));
        Assert.Contains(m_Game.Errors, line => line.Contains(logged));
        Assert.False(File.Exists(CacheFileOf(Forest)));

        Assert.Equal("forest", m_Game.LoadText(Forest));
        m_Game.StepUntil(() => File.Exists(CacheFileOf(Forest)));
        // Equal bytes show that the cache stores the bundle as it was delivered, which in the
        // encrypted case means still encrypted.
        Assert.Equal(bundle, File.ReadAllBytes(CacheFileOf(Forest)));
    }

    [Fact]
    public void Files_that_were_damaged_in_the_cache_cost_one_attempt()
    {
        m_Game.Pack();
        Play("shipped", "forest", "desert");
        foreach (string file in new[] { CacheFileOf(Forest), m_Game.PersistentFiles["Download" + m_Game.ManifestUrlPath] })
            File.WriteAllBytes(file, Flipped(File.ReadAllBytes(file)));

        m_Game.Relaunch();
        // InitResourceCache runs only if the step before it returned null, which means no error,
        // so one assertion covers both steps.
        Assert.Null(m_Game.Start().InitWebUpdateConfig() ?? m_Game.InitResourceCache());
        // The damaged manifest fails this first call. The same call right after succeeds within
        // the same run, so the bad file is not read twice.
        Assert.StartsWith("Decode ResList Manifest", m_Game.InitResources());
        Assert.Null(m_Game.InitResources());
        Assert.StartsWith("Stream Resource Load Error", m_Game.LoadText(Forest));

        // This time it is the next run that recovers.
        m_Game.Restart();
        Assert.Equal("forest", m_Game.LoadText(Forest));
    }

    private static byte[] Flipped(byte[] bytes)
    {
        byte[] copy = [.. bytes];
        // Inverting one byte in the middle keeps the length right, so a check of the size alone
        // would miss it. The change is made to a copy because a caller still needs its own bytes;
        // the input must not be empty.
        copy[copy.Length / 2] ^= 0xFF;
        return copy;
    }

    private string CacheFileOf(string assetPath) =>
        m_Game.PersistentFiles[$"Download/StreamingAssets/{m_Game.BundleOf(assetPath)}"];

    /// <summary>A new run that loads the three assets and lets the cache write them; gives what it downloaded.</summary>
    private string[] Play(params string[] expectedTexts)
    {
        int before = m_Game.Downloads.Length;
        m_Game.Restart();
        Assert.Equal(expectedTexts, Array.ConvertAll([Shipped, Forest, Desert], m_Game.LoadText));

        string[] downloads = m_Game.Downloads[before..];
        // Everything downloaded except the web config is written to the cache: four downloads give
        // three messages, and a run that fetched just the config waits for none. The comparison is
        // exact, so it relies on Messages starting afresh with each run. Downloads goes on growing
        // instead, which is why the earlier ones are cut off above.
        m_Game.StepUntil(() => m_Game.Messages.Count(line => line.EndsWith("Cache Done!")) == downloads.Length - 1);
        Assert.Empty(m_Game.Errors);
        return downloads;
    }
}
