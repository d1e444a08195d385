/*
 * Checks how protocol files get from a game's package or folders to LoadProtoData. A packed game
 * has to run InitProto before it finds any, while an unpacked one reads a file when asked and
 * remembers the answer. In both, ClearAllProto forgets what is held. The helper InitProto starts a
 * load, steps the game until it has ended, and returns the error and progress that were reported.
 */
using Vurn.Client.Net;

namespace Vurn.Client.Tests;

public sealed class ProtoPackTests
{
    private static NetComponent Net => GameEntry.Require<NetComponent>();

    [Fact]
    public void A_packed_games_script_encodes_with_the_pack_until_it_clears_it()
    {
        // The package is given a .proto source, and the script asks for game.pb. Field 1 with the
        // value 3 encodes to the bytes 8 and 3, the first being the field number shifted left by
        // three bits. The script also checks that names are case-sensitive, and clears the files
        // at its end.
        using var game = new PackedGame()
            .With("Assets/Proto/game.proto", "syntax = \"proto3\"; package game; message Move { int32 x = 1; }")
            .With("Assets/Lua/main.lua", LuaChecks.Script + """

                local net, pb = Vurn.GameEntry.GetComponent("NetComponent"), require "protobuf.c"
                pb.load(net:LoadProtoData("game.pb"))
                expect(pb.encode("game.Move", { x = 3 }), "\8\3")
                assert(net:LoadProtoData("game.pb") and not net:LoadProtoData("Game.pb"))
                net:ClearAllProto()
                assert(not net:LoadProtoData("game.pb"))
                GameMain = {}
                """)
            .Boot();
        // Before InitProto there is nothing to find, even though the package has the file.
        Assert.Null(Net.LoadProtoData("game.pb"));

        var reports = InitProto(game);
        var host = GameEntry.Require<LuaComponent>();
        InitReports.Await(game, reports => host.InitLua(reports.OnComplete, null));
        host.InitLuaMain();

        Assert.Null(reports.Error);
        Assert.Equal([0, 0.5f, 1], reports.Progress);
        // The script has cleared the files, and C# and Lua look at the same store.
        Assert.Null(Net.LoadProtoData("game.pb"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_load_fails_and_keeps_the_files_unless_they_are_cleared_before_it_ends()
    {
        using var game = new PackedGame().With("Assets/Proto/a.bin", [7]).Boot();
        InitProto(game);

        Assert.Contains("\"a.bin\" is loaded already", InitProto(game).Error);
        Assert.Equal([7], Net.LoadProtoData("a.bin"));

        // The clear comes while the load is under way. The old a.bin is gone when the new one is
        // added, so the duplicate that failed above is no error here.
        var reports = InitReports.Await(game, reports =>
        {
            Net.InitProto(reports.OnComplete, null);
            Net.ClearAllProto();
        });
        Assert.Null(reports.Error);
        Assert.Equal([7], Net.LoadProtoData("a.bin"));
    }

    [Fact]
    public void Initialising_the_component_again_keeps_the_files_and_a_load_under_way()
    {
        using var game = new PackedGame().With("Assets/Proto/a.bin", [7]).Boot();

        // Initialises the component once during the load and once after it; the file has to be
        // there after both.
        var reports = InitReports.Await(game, reports =>
        {
            Net.InitProto(reports.OnComplete, null);
            Net.InitComponent();
        });
        Net.InitComponent();

        Assert.Null(reports.Error);
        Assert.Equal([7], Net.LoadProtoData("a.bin"));
    }

    [Fact]
    public void A_load_that_is_asked_for_in_a_callback_is_answered_even_if_its_progress_callback_fails()
    {
        using var game = new PackedGame().Boot();

        // The second load is asked for while the first is still reporting its end. Its progress
        // callback throws, and its completion has to arrive without an error nevertheless.
        var reports = InitReports.Await(game, reports => Net.InitProto(
            (_, _) => Net.InitProto(reports.OnComplete, _ => throw new InvalidOperationException("boom")), null));

        Assert.Null(reports.Error);
        Assert.Contains("[VurnPub] Unpack All Proto Files Done, Proto File Count: 0", game.Messages);
    }

    [Fact]
    public void An_unpacked_game_reads_generated_files_and_its_own_and_remembers_them_until_cleared()
    {
        using var game = new EditorGame();
        // One file lies in the persistent folder and one in the game's own, and both have to be
        // found under the same kind of name.
        game.PersistentFiles.Write("Assets/Proto/game.pb", [1]);
        game.Files.Write("Assets/Secret.txt", [9]);
        string empty = game.Files.Write("Assets/Proto/empty.pb", []);
        // There is nothing to unpack, so a single report of 1 is expected.
        Assert.Equal([1], InitProto(game.Start()).Progress);

        Assert.Equal([1], Net.LoadProtoData("game.pb"));
        Assert.Equal([], Net.LoadProtoData("empty.pb")!);
        // The file exists one folder above the protocol folder, so null means that the path is
        // refused and not that the file is missing.
        Assert.Null(Net.LoadProtoData("../Secret.txt"));
        Assert.Null(Net.LoadProtoData("late.pb"));
        game.Files.Write("Assets/Proto/late.pb", [2]);
        // The first miss is remembered: the file written in between stays unseen until the clear.
        Assert.Null(Net.LoadProtoData("late.pb"));
        Net.ClearAllProto();

        Assert.Equal([2], Net.LoadProtoData("late.pb"));
        // An empty file is logged and still returned as an empty array, whereas missing ones log
        // nothing.
        Assert.Equal([$"[Error] [VurnPub] Read Proto File Error: {empty}!"], game.Errors);
    }

    [Fact]
    public void An_unpacked_game_without_a_folder_setting_starts_but_reads_nothing()
    {
        using var game = new EditorGame();
        // The section is there but names no folder. The first error comes from the start and the
        // second from the read, while InitProto itself succeeds.
        game.WithConfig("Game.txt", "[Proto]").Start();

        Assert.Null(InitProto(game).Error);
        Assert.Null(Net.LoadProtoData("game.pb"));
        Assert.Equal(
            [
                "[Error] [VurnPub] Init Proto Root Path Error: Game Config Has no ProtoPath Value!",
                "[Error] [VurnPub] Load Proto File Error: Proto Root Path not Init!",
            ],
            game.Errors);
    }

    private static InitReports InitProto(ClientGame game) =>
        InitReports.Await(game, reports => Net.InitProto(reports.OnComplete, reports.Progress.Add));
}
