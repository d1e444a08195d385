/*
 * Checks how Lua scripts get from a packed game or from an editor's folder into the Lua
 * environment, and how the chunk blob and the script blocks are read. Each test creates its own
 * game, and InitReports.Await starts a load and waits until it has reported its end. InitLua runs
 * that load through the LuaComponent, while the loader tests create a loader themselves and ask it
 * for modules through Read.
 */
using System.Text;

namespace Vurn.Client.Tests;

public sealed class LuaLoaderTests
{
    /// <summary>
    /// Init runs only when the host calls InitLuaMain, and it logs what the second module returns.
    /// One message thus proves that both scripts were found and run.
    /// </summary>
    private const string Main = "GameMain = { Init = function() Engine.EngineLog.Info(require 'ui.商店') end }";

    /// <summary>
    /// Looked up on each use, because the component belongs to the game that the current test has
    /// booted.
    /// </summary>
    private static LuaComponent Host => GameEntry.Require<LuaComponent>();

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void A_packed_game_runs_its_scripts_from_a_plain_or_an_encrypted_pack(string setting, bool isEncrypted)
    {
        using var game = WithScripts().WithSetting("Crypto.txt", "Lua", "IsEncrypt", setting).Boot();

        var reports = InitLua(game);
        Host.InitLuaMain();

        Assert.Null(reports.Error);
        Assert.Equal([0, 0.5f, 1], reports.Progress);
        Assert.Equal((isEncrypted, isEncrypted), (Host.IsLuaEncrypt(), Host.Manager.LuaEnv!.IsEncrypted));
        Assert.Contains("[VurnPub] Unpack All Lua Files Done, Lua File Count: 2", game.Messages);
        Assert.Equal("the shop", game.Messages[^1]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_patch_under_another_key_fails_the_step_and_makes_no_environment()
    {
        // The first Pack is made with the key "sesame". The second adds content under another key
        // before the boot, and the two cannot be read together.
        using var game = WithScripts().WithSetting("Crypto.txt", "Lua", "IsEncrypt", "true").Pack();
        game.WithSetting("Crypto.txt", "Lua", "Key", "another").Pack().Boot();

        string? error = InitLua(game).Error;

        Assert.StartsWith("[VurnPub] XLE6 decrypt failed, rc=3, input size=", error);
        // The error goes to the caller and is logged just once.
        Assert.Equal([$"[Error] {error}"], game.Errors);
        Assert.Null(Host.Manager.LuaEnv);
    }

    [Fact]
    public void A_host_that_is_destroyed_during_the_load_makes_no_environment()
    {
        using var game = WithScripts().Boot();
        // Taken before the load, since the component can no longer be asked for its manager once
        // it is destroyed.
        var manager = Host.Manager;

        var reports = InitReports.Await(game, reports =>
        {
            // Destroying the host right after the start leaves the load unfinished. The caller
            // must still hear of it, with an error, or Await would have nothing to wait for.
            Host.InitLua(reports.OnComplete, null);
            EngineObject.DestroyImmediate(Host);
        });

        Assert.NotNull(reports.Error);
        Assert.Null(manager.LuaEnv);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "return 'the shop'")]
    public void A_packed_module_is_handed_out_once_unless_it_is_recorded(bool isRecorded, string? second)
    {
        using var game = WithScripts().Boot();
        var loader = new StreamLuaLoader();
        loader.SetRecordLuaSourceData(isRecorded);

        // The second load meets the names of the first.
        Assert.Null(InitReports.Await(game, reports => loader.Init(reports.OnComplete, null)).Error);
        Assert.Null(InitReports.Await(game, reports => loader.Init(reports.OnComplete, null)).Error);

        // Module names are case-sensitive in a pack. The failed lookup does not use up the module,
        // which the next line still gets.
        Assert.Null(Read(loader, "UI.商店"));
        Assert.Equal("return 'the shop'", Read(loader, "ui.商店"));
        // Once handed out, a module is gone, and a second request gives null. Only a recording
        // loader can give it again.
        Assert.Equal(second, Read(loader, "ui.商店"));
    }

    [Theory]
    [InlineData(false, "new", "late")]
    [InlineData(true, "old", null)]
    public void An_unpacked_module_is_read_anew_unless_it_is_recorded(bool isRecorded, string changed, string? added)
    {
        using var game = new EditorGame();
        // Encryption is switched on in the settings but has no effect on unpacked scripts, as
        // IsLuaEncrypt shows below.
        game.WithConfig("Crypto.txt", "[Lua]\nIsEncrypt=true").Start();
        game.Files.Write("Assets/Lua/Game/UI/Main.lua", "old");
        var loader = new EditorLuaLoader();
        loader.SetRecordLuaSourceData(isRecorded);
        var reports = InitReports.Await(game, reports => loader.Init(reports.OnComplete, reports.Progress.Add));

        Assert.Equal(("old", null), (Read(loader, "Game.UI.Main"), Read(loader, "late")));
        game.Files.Write("Assets/Lua/Game/UI/Main.lua", "new");
        game.Files.Write("Assets/Lua/late.lua", "late");

        // Without recording, both the changed and the added file are seen. With it, the first
        // answers stand: the old text remains, and the module that was missing stays missing.
        Assert.Equal((changed, added), (Read(loader, "Game.UI.Main"), Read(loader, "late")));
        Assert.Equal([1], reports.Progress);
        Assert.Equal(game.Files["Assets/Lua/"], loader.LuaRootPath);
        Assert.False(Host.IsLuaEncrypt());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("00000000", "")]
    [InlineData("03000000 0100 61 01000000 78 0100 62 00000000 0100 61 01000000 79 ffff", "a=y b=")]
    [InlineData("000000", "blob too small: 3")]
    [InlineData("05000000", "entry_count out of range: 5 (blob size 4)")]
    [InlineData("ffffffff", "entry_count out of range: -1 (blob size 4)")]
    [InlineData("02000000 0100 61 00000000 01", "truncated reading name_len at entry 1")]
    [InlineData("01000000 0200 61", "truncated reading name at entry 0, len=2")]
    [InlineData("01000000 0100 61 000000", "truncated reading luac_len at entry 0 (a)")]
    [InlineData("01000000 0100 61 ffffffff", "luac_len out of range at a: -1")]
    [InlineData("01000000 0100 61 ffffff7f 78", "luac_len out of range at a: 2147483647")]
    public void A_chunk_blob_gives_its_modules_or_says_where_it_is_wrong(string hex, string expected)
    {
        // FromHexString accepts no spaces, which are in the data only to set the fields apart.
        byte[] blob = Convert.FromHexString(hex.Replace(" ", ""));
        try
        {
            var modules = LuaChunkBlob.Read(blob).Select(module => $"{module.Key}={Encoding.UTF8.GetString(module.Value)}");
            // A blob that should be refused but is read fails here, as its modules do not match
            // the expected message.
            Assert.Equal(expected, string.Join(' ', modules));
        }
        catch (InvalidDataException exception)
        {
            Assert.Equal($"[VurnPub] XLE6 {expected}", exception.Message);
        }
    }

    [Fact]
    public void A_script_block_is_decompressed_and_compressing_one_is_left_to_the_editor()
    {
        using var game = new EditorGame().Start();
        var compresser = new LuaCompresser();
        (Func<byte[]> Call, string Operation)[] cases =
        [
            (() => compresser.Compress(CompressionType.GZip, []), "Lua Compress"),
            (() => compresser.CompressByDeflate([]), "Lua Compress By Deflate"),
            (() => compresser.CompressByGZip([]), "Lua Compress By GZip"),
            (() => compresser.CompressByBrotli([]), "Lua Compress By Brotli"),
        ];

        // Decompress is given the block alone, without a compression type.
        Assert.Equal(FormatSamples.Text, compresser.Decompress(FormatSamples.Read("block-Brotli")));
        Assert.All(cases, test => Assert.Throws<VurnException>(test.Call));
        // The cases run once each and in order, so the log must hold one fatal line per case and
        // nothing from Decompress.
        Assert.Equal(cases.Select(test => $"[Fatal] [VurnPub] {test.Operation} Error: {test.Operation} Only in Editor!"), game.Errors);
    }

    /// <summary>
    /// Sets the key but neither packs nor boots, so that a test can still add settings of its own.
    /// </summary>
    private static PackedGame WithScripts() => new PackedGame().WithSetting("Crypto.txt", "Lua", "Key", "sesame")
        .With("Assets/Lua/main.lua", Main).With("Assets/Lua/ui/商店.lua", "return 'the shop'");

    private static InitReports InitLua(PackedGame game) =>
        InitReports.Await(game, reports => Host.InitLua(reports.OnComplete, reports.Progress.Add));

    /// <summary>
    /// LoadLuaFile takes the name by reference and may change it. Here that affects only the local
    /// parameter. The result is null when the loader has no such module to give.
    /// </summary>
    private static string? Read(ILuaLoader loader, string name) =>
        loader.LoadLuaFile(ref name) is { } chunk ? Encoding.UTF8.GetString(chunk) : null;
}
