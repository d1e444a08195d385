/*
 * Tests the download cache directly, without the game's own request path. Bytes go in through
 * TryCacheResource, a writer thread stores them, and what the threads report takes effect when
 * Update runs on the test's thread. The helpers at the end build on this: FinishWrites starts the
 * threads and waits until the writes queued so far are over, Load collects the answers to one
 * request, and UpdateUntil pumps the cache while the game steps. Several tests hold back Init or
 * Update on purpose to fix the moment at which something happens.
 */
using System.Collections.Concurrent;
using Vurn.Client.Resource;
using static Vurn.Client.Tests.CacheRig;

namespace Vurn.Client.Tests;

/// <summary>The cache alone. Its threads wait for <c>Init</c>, so a test can line up work before any of it is done.</summary>
public sealed class DownloadCacheTests : IDisposable
{
    /// <summary>
    /// One name with two endings, which the cache has to treat as two versions of the same
    /// resource.
    /// </summary>
    private static readonly CachePath s_First = CachePath.OfResource("a" + V1);
    private static readonly CachePath s_Second = CachePath.OfResource("a" + V2);

    private readonly CacheRig m_Rig = new();
    private readonly CacheStreamAssetManager m_Cache;

    public DownloadCacheTests()
    {
        m_Rig.Launch();
        m_Cache = new CacheStreamAssetManager();
    }

    private static FileComponent Files => GameEntry.Require<FileComponent>();

    public void Dispose()
    {
        // The cache works on the rig's files, so it is closed first. One test has closed it
        // already, so a second Dispose must be harmless.
        m_Cache.Dispose();
        m_Rig.Dispose();
    }

    [Theory]
    [InlineData("ui/main_menu" + V1, true)]
    [InlineData("ui/..main.." + V1, true)]
    [InlineData("ui/main_v2", false)]
    [InlineData(V1, false)]
    [InlineData("a" + V1 + "1", false)]
    [InlineData("a_1111111111111111111111111111111", false)]
    [InlineData("../SaveGames/a" + V1, false)]
    [InlineData(@"ui\..\..\a" + V1, false)]
    [InlineData("a_/../../SaveGames/11111111111.sav", false)]
    public void Only_a_path_that_ends_in_a_hash_and_stays_inside_the_cache_is_touched(string assetPath, bool isCacheable)
    {
        var path = CachePath.OfResource(assetPath);
        // GetFullPath resolves the ".." segments, so for a path that climbs out, the old file lies
        // where a discard or a write that followed the path would hit it.
        string file = m_Rig.Data.Write(Path.GetFullPath(m_Rig.Data[path.FullPath]), "old");
        Assert.Equal(isCacheable, m_Cache.HasResource(path.AssetPath));

        m_Cache.DiscardResource(path.AssetPath);
        m_Cache.TryCacheResource(path.AssetPath, [.. "new"u8]);
        FinishWrites();

        // A cacheable path has been discarded and written anew. A refused one must still hold
        // "old", which shows that neither call touched the file.
        Assert.Equal(isCacheable ? "new" : "old", File.ReadAllText(file));
    }

    [Fact]
    public void A_download_is_served_from_memory_until_it_is_written_and_outdates_other_versions()
    {
        m_Rig.Data.Write(s_First.FullPath, "old");
        m_Rig.Data.Write(s_Second.FullPath + ".tmp", "what a killed run had begun to write");
        var answers = new Answers();

        m_Cache.TryCacheResource(s_Second.AssetPath, [.. "memory"u8]);
        m_Cache.TryCacheResource(s_Second.AssetPath, [.. "ignored"u8]);
        // Init has not run, so no thread can have helped. The answer must come from memory and
        // within the call, and it must be the first of the two byte arrays.
        m_Cache.LoadCacheResource(s_Second.AssetPath, answers.Callbacks, 7);
        Assert.Equal([(s_Second.AssetPath, "memory", 0, 7)], answers);
        Assert.Equal((false, true), (m_Cache.HasResource(s_First.AssetPath), m_Cache.HasResource(s_Second.AssetPath)));

        FinishWrites();
        Assert.Equal("memory", File.ReadAllText(m_Rig.Data[s_Second.FullPath]));
        // The outdated version is no longer offered, though its file stays on the disk, while the
        // leftover .tmp file is gone.
        Assert.Equal([s_First.AssetPath, s_Second.AssetPath], m_Rig.CachedFiles);
        // Changing the file behind the cache's back shows where the next load reads. A memory copy
        // kept after the write would still answer "memory".
        m_Rig.Data.Write(s_Second.FullPath, "disk");
        Assert.Equal("disk", Load(s_Second).Single().Text);
    }

    [Fact]
    public void Discarding_calls_off_a_write_however_far_it_has_got()
    {
        byte[] data = new byte[256 * 1024];
        for (int i = 0; i < 200; i++)
        {
            var path = CachePath.OfResource(i + V1);
            m_Cache.TryCacheResource(path.AssetPath, data);
            // The spin grows from 0 to 19,900 iterations, so that the discards meet the writer at
            // different stages of its work.
            Thread.SpinWait(i * 100);
            m_Cache.DiscardResource(path.AssetPath);

            Assert.False(m_Cache.HasResource(path.AssetPath));
            // The threads start after the first discard, so round 0 surely calls off a write that
            // is still queued.
            if (i == 0)
                m_Cache.Init();
        }

        FinishWrites();
        Assert.Empty(m_Rig.CachedFiles);
    }

    [Fact]
    public void The_late_report_of_a_discarded_write_does_not_count_for_the_next_download()
    {
        m_Cache.Init();
        m_Cache.TryCacheResource(s_First.AssetPath, [.. "bad"u8]);
        m_Cache.TryCacheResource("b" + V1, []);
        // Writes are done in order, so once the second file exists, the write of "bad" is over
        // too. Its report still waits, because nothing has called Update on this cache.
        m_Rig.Game.StepUntil(() => File.Exists(m_Rig.Data["Download/b" + V1]));
        // With the threads closed, "good" can't reach the disk and has to be answered from memory.
        m_Cache.Dispose();

        m_Cache.DiscardResource(s_First.AssetPath);
        m_Cache.TryCacheResource(s_First.AssetPath, [.. "good"u8]);
        // This takes in the report about "bad". If it counted for "good", the memory copy would be
        // dropped and the load below would turn to the disk.
        m_Cache.Update();

        Assert.Equal("good", Load(s_First).Single().Text);
    }

    [Fact]
    public void A_bad_file_that_cannot_be_deleted_is_not_served_again()
    {
        Files.SetFileString(s_First.FullPath, "bad");
        // The lock comes before Init, so the cache finds the file at its start but can neither
        // read, delete nor replace it later.
        Files.SetIsLock(s_First.FullPath, true);
        m_Cache.Init();
        Assert.True(m_Cache.HasResource(s_First.AssetPath));
        Assert.EndsWith($"{s_First.FullPath} File is Lock!", Load(s_First).Single().Text);

        m_Cache.DiscardResource(s_First.AssetPath);
        m_Cache.TryCacheResource(s_First.AssetPath, [.. "good"u8]);
        FinishWrites();

        Assert.Contains(
            $"[VurnPub] ThreadCacheStreamAssetWriter Write Cache Error: {s_First.FullPath} is Locked!", m_Rig.Game.Messages);
        // The bad file is still on the disk, so the cache itself has to remember that it may not
        // be served.
        Assert.False(m_Cache.HasResource(s_First.AssetPath));
    }

    [Fact]
    public void A_failed_write_forgets_its_own_version_only()
    {
        // A directory under the file's final name makes the write of this version fail, while the
        // other version can be written.
        Directory.CreateDirectory(m_Rig.Data[s_First.FullPath]);

        m_Cache.TryCacheResource(s_First.AssetPath, [1]);
        m_Cache.TryCacheResource(s_Second.AssetPath, [2]);
        FinishWrites();
        // Removing the file by hand parts the cache's record from the disk. HasResource still says
        // true, so the failure of the first version did not wipe out the second, and the load
        // reports the missing file.
        File.Delete(m_Rig.Data[s_Second.FullPath]);

        Assert.Contains($"[VurnPub] ThreadCacheStreamAssetWriter Write Cache Failed: {s_First.FullPath}", m_Rig.Game.Messages);
        Assert.Empty(m_Rig.CachedFiles);
        Assert.True(m_Cache.HasResource(s_Second.AssetPath));
        Assert.Equal(
            $"failed: ThreadCacheStreamAssetReader Read File Error: {s_Second.FullPath} File Not Exists!",
            Load(s_Second).Single().Text);
    }

    [Fact]
    public void A_file_under_its_final_name_is_whole_at_every_moment()
    {
        // 16,777,216 bytes take a while to write. If they were written straight under the final
        // name, the poll below would be likely to catch the file while it is still short.
        byte[] data = new byte[16 << 20];
        var file = new FileInfo(m_Rig.Data[s_First.FullPath]);
        m_Cache.Init();

        m_Cache.TryCacheResource(s_First.AssetPath, data);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(file.FullName), TimeSpan.FromSeconds(30)));

        // FileInfo reads the length on first use and then keeps it, so it must not be asked before
        // the file has appeared.
        Assert.Equal(data.Length, file.Length);
    }

    /// <summary>
    /// An empty setting, a word and zero all fall back to 10, while 4 is taken as given.
    /// </summary>
    [Theory]
    [InlineData("", 10)]
    [InlineData("many", 10)]
    [InlineData("0", 10)]
    [InlineData("4", 4)]
    public void So_many_files_are_read_in_turn_and_the_smallest_of_them_is_done_first(string setting, int expected)
    {
        m_Rig.Configure("Game.txt", $"[Cache]\nMaxReadCacheCount={setting}");
        // The constructor launched the game before the setting was written, so it takes another
        // launch to read it.
        m_Rig.Launch();
        var results = new ConcurrentQueue<(string FullCachePath, byte[] Data)>();
        using var reader = new ThreadCacheStreamAssetReader(Files);
        reader.CacheStreamAssetReadSuccessCallback = (path, data) => results.Enqueue((path, data));
        // Sizes fall from 27,500 bytes for file 0 to none for file 11. With 4 files open, files 0
        // to 3 take turns and file 3 with 20,000 bytes ends first; with 10 open, it is file 9 with
        // 5,000.
        byte[][] contents = [.. Enumerable.Range(0, 12).Select(i => new byte[(11 - i) * 2500])];
        foreach (var (index, content) in contents.Index())
        {
            // The index as seed gives each file its own repeatable bytes, so data mixed up between
            // files would show.
            new Random(index).NextBytes(content);
            m_Rig.Data.Write($"{index}", content);
            // Queued before Start, so all twelve files are waiting when the reading begins.
            reader.ReadCache($"{index}");
        }

        reader.Start();
        m_Rig.Game.StepUntil(() => results.Count == contents.Length);

        Assert.Equal($"{expected - 1}", results.First().FullCachePath);
        Assert.All(results, result => Assert.Equal(contents[int.Parse(result.FullCachePath)], result.Data));
    }

    private Answers Load(CachePath path)
    {
        // An answer from memory is there when the call returns, while one from the disk needs
        // Update to deliver it. Waiting for the first answer covers both, and callers use Single
        // to rule out a second.
        var answers = new Answers();
        m_Cache.LoadCacheResource(path.AssetPath, answers.Callbacks, null);
        UpdateUntil(() => answers.Count > 0);
        return answers;
    }

    // Writes are done in order, so the report of one more shows that the earlier ones are over.
    private void FinishWrites()
    {
        var last = CachePath.OfResource("last" + V1);
        // Some tests have called Init before they get here, so a repeated call must change
        // nothing.
        m_Cache.Init();
        m_Cache.TryCacheResource(last.AssetPath, []);
        UpdateUntil(() => m_Rig.Game.Messages.Contains($"[VurnPub] {last.FullPath} Cache Done!"));
        // The marker goes again, so that it doesn't turn up when a test lists the cached files.
        m_Cache.DiscardResource(last.AssetPath);
    }

    private void UpdateUntil(Func<bool> isDone) => m_Rig.Game.StepUntil(() =>
    {
        // This cache belongs to the test and not to the running game, so stepping the game doesn't
        // update it.
        m_Cache.Update();
        return isDone();
    });
}
