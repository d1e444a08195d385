/*
 * Tests the startup step that finds, decodes and reads the list of assets shipped with the
 * package. A test first lays out files and settings through CacheRig. It then calls Boot where
 * startup should succeed, or Launch and InitCache where the outcome matters; InitCache returns the
 * error message, or null on success, and may be called again in the same run.
 */
using Vurn.Client.Resource;
using static Vurn.Client.Tests.CacheRig;

namespace Vurn.Client.Tests;

public sealed class CacheStartupTests : IDisposable
{
    private const string ParseError = "Parse All Local Stream Asset List Error";

    private readonly CacheRig m_Rig = new();

    /// <summary>
    /// Columns: the bytes of the list, or null for no file at all; a part of the message the step
    /// fails with; a part of a line that must be logged.
    /// </summary>
    public static TheoryData<byte[]?, string, string> BadLists => new()
    {
        { null, "stream_asset_list", "Load Local Stream Asset List File Error" },
        { Wrap("[Version]\nVersion=2"), ParseError, "Parse Local StreamAsset Error: Version Wrong!" },
        { Wrap("[Version]\nVersion=1\n[Assets]\n1=a\n1=b"), ParseError, "is repeated" },
        { [.. "no container"u8], ParseError, "Deserialize Error" },
        { ResourceContainer.Write([.. "<g>\0\0\0\0no stream"u8], null), ParseError, "Parse Local StreamAsset Error" },
    };

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void The_list_is_written_in_ordinal_order()
    {
        var list = new LocalStreamAssetData();
        list.AddAssets(["b", "a", "C", "a"]);

        // Ordinal order puts "C" before "a", as capitals have the lower codes. The repeated "a" is
        // dropped, and numbering starts at 1 after sorting.
        Assert.Equal("[Version]\nVersion=1\n\n[Assets]\n1=C\n2=a\n3=b", list.ToString());
    }

    /// <summary>
    /// "yes" does not count as true and leaves the plain name, whereas "tRUe" does, whatever its
    /// case. Without an ObscureKey the name is still obscured, but differs from the salted one.
    /// </summary>
    [Theory]
    [InlineData("IsObscure=yes\nObscureKey=salt", "stream_asset_list")]
    [InlineData("IsObscure=tRUe\nObscureKey=salt", "376cfb2d5df7668c7e3dc407e396a0dc")]
    [InlineData("IsObscure=true", "2f0a1b1b1a8601db3d5e64226e08fbe7")]
    public void The_list_is_found_under_its_obscured_name_and_may_be_encrypted(string settings, string fileName)
    {
        const string key = "0123456789abcdef";
        m_Rig.Configure("Crypto.txt", $"[Obscure]\n{settings}\n[Crypto]\nIsEncrypt=True\nSecrectKey={key}");
        // The key of an entry need not be a number; what counts is the path after the equals sign.
        m_Rig.Ship(fileName, Wrap("[Version]\nVersion=1\n[Assets]\nany=a", new AESEncryption(key)));
        m_Rig.Ship("a", [.. "package"u8]);

        m_Rig.Boot();

        Assert.Equal("package", m_Rig.Fetch("a"));
    }

    [Theory]
    [MemberData(nameof(BadLists))]
    public void A_bad_list_fails_the_step_once_and_a_retry_reads_it_anew(byte[]? list, string message, string logged)
    {
        // Shipped even when there should be no list, because Ship returns the path that is then
        // deleted.
        string file = m_Rig.Ship("stream_asset_list", list ?? []);
        if (list is null)
            File.Delete(file);
        m_Rig.Launch();

        Assert.Contains(message, m_Rig.InitCache());
        Assert.Contains(m_Rig.Game.Messages, line => line.Contains(logged));

        m_Rig.Ship("stream_asset_list", ListOf("a"));
        m_Rig.Ship("a", [.. "package"u8]);
        // Put in place after the failed attempt, so the retry must take in the download folder as
        // well as the list.
        m_Rig.Data.Write($"Download/b{V1}", "cache");
        Assert.Null(m_Rig.InitCache());
        Assert.Equal(("package", "cache"), (m_Rig.Fetch("a"), m_Rig.Fetch("b" + V1, isRemote: true)));
        // The retry meets two threads that already run. Both are reported as errors, yet the step
        // succeeds.
        Assert.Equal(2, m_Rig.Game.Errors.Count(line => line.EndsWith("Thread Has Started!")));
    }

    [Fact]
    public void A_web_config_without_the_stream_assets_folder_fails_the_step_and_leaves_nothing_under_way()
    {
        m_Rig.Publish("PatchVersion=1");
        m_Rig.Launch();

        Assert.Equal("Web Update Config Has No Key: StreamingAssetsDir", m_Rig.InitCache());
        Assert.Equal(["[Fatal] [VurnPub] Web Update Config Has No Key: StreamingAssetsDir"], m_Rig.Game.Errors);
        // The missing key ends the step before the list is touched.
        Assert.DoesNotContain(m_Rig.Game.Messages, line => line.Contains("Stream Asset List"));
    }
}
