/*
 * Feeds missing, cut and whole pack files to the Lua and the Proto stream loader and checks that a
 * failed load can be repeated. One test body serves both: the local functions Init and Read choose
 * the loader by kind. The same loader objects are used for all three attempts, so state left by a
 * failure would show in the next one.
 */
using Vurn.Client.Net;
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

/// <summary>Both stream loaders on packs that the packer never writes, which editor resource mode reads as they are.</summary>
public sealed class StreamPackTests
{
    private const string PackPath = "Assets/Resources/pack.bytes";

    [Theory]
    [InlineData("Lua")]
    [InlineData("Proto")]
    public void A_missing_or_damaged_pack_fails_the_step_and_leaves_nothing_in_the_way_of_a_retry(string kind)
    {
        using var game = new EditorGame();
        game.WithConfig("Game.txt", $"[{kind}]\n{kind}PackPath={PackPath}").Start();
        var resources = GameEntry.Require<ResourceComponent>();
        var (lua, proto) = (new StreamLuaLoader(), new StreamProtoLoader());
        byte[] pack = FilePack.Write([new("a", [1]), new("b", [2, 2])]);

        string? missing = Init().Error;
        Assert.Contains($"[Error] [VurnPub] Stream{kind}Loader Load {kind} Pack File {PackPath} Error: {missing}", game.Errors);

        // Without its last byte the pack still holds record a in full, which is why progress
        // reaches 0.5, one record of two. Reading a must give null all the same, as a failed load
        // publishes none of its records.
        game.Files.Write(PackPath, pack[..^1]);
        var damaged = Init();
        Assert.Equal("A record of the pack claims 2 bytes where 1 are left.", damaged.Error);
        Assert.Equal([0, 0.5f], damaged.Progress);
        Assert.Null(Read("a"));

        // The new file is seen only if the failed attempt gave its asset back.
        resources.GC();
        game.Files.Write(PackPath, pack);
        Assert.Null(Init().Error);
        Assert.Equal([2, 2], Read("b"));

        InitReports Init() => InitReports.Await(game, reports =>
        {
            if (kind == "Lua")
                lua.Init(reports.OnComplete, reports.Progress.Add);
            else
                proto.Init(reports.OnComplete, reports.Progress.Add);
        });

        byte[]? Read(string name) => kind == "Lua" ? lua.LoadLuaFile(ref name) : proto.LoadProtoFile(name);
    }
}
