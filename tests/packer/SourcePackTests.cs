/*
 * Checks how scripts and message descriptions are gathered into the two packs, and that their
 * sources are not shipped in any other way. The constructor writes two scripts, two descriptions
 * of which one imports the other, and a plain text file beside them. The tests pack that game,
 * download a pack through the manifest and split it into its entries. The overlay for an unpacked
 * game is compared with the same packed entries.
 */
using System.Text;
using Google.Protobuf.Reflection;
using Vurn.Scripting;

namespace Vurn.Packer.Tests;

/// <summary>The Lua pack, the proto pack and the files that are generated for them.</summary>
public sealed class SourcePackTests : IDisposable
{
    private readonly Studio m_Studio = new();

    /// <summary>
    /// Main.lua would end the process if it were run, so packing must only read or compile it.
    /// </summary>
    public SourcePackTests() => m_Studio
        .Write("Assets/Lua/Main.lua", "os.exit(1)")
        .Write("Assets/Lua/ui/商店.lua", "return 2")
        .Write("Assets/Proto/ids.txt", "1=Login")
        .Write("Assets/Proto/common.proto", """syntax = "proto3"; package base; message Id { int64 value = 1; }""")
        .Write("Assets/Proto/net/login.proto", """
            syntax = "proto3";
            import "common.proto";
            import "google/protobuf/timestamp.proto";
            message Login {
              base.Id id = 1; map<string, int32> items = 2; google.protobuf.Timestamp at = 3; optional bool vip = 4;
            }
            """);

    public void Dispose() => m_Studio.Dispose();

    [Fact]
    public void Scripts_are_packed_unrun_under_their_module_names_and_no_source_goes_anywhere_else()
    {
        var report = m_Studio.Pack();

        var modules = FileUtil.SplitFiles(m_Studio.Download(TestConfig.LuaPack));
        Assert.Equal(["Main", "ui.商店"], modules.Keys);
        Assert.Equal("return 2"u8, modules["ui.商店"]);
        // These two packs are the only bundled assets, so no script or description has a bundle of
        // its own.
        Assert.Equal([TestConfig.LuaPack, TestConfig.ProtoPack], report.Bundles.SelectMany(bundle => bundle.Assets));
        Assert.All(m_Studio.Snapshot("out/app/Assets").Keys, path => Assert.StartsWith("Resources/Config/", path));
        Assert.Empty(report.Warnings);
    }

    [Fact]
    public void An_encrypted_Lua_pack_is_the_chunk_blob_under_the_games_key()
    {
        m_Studio.Write($"{TestConfig.Folder}/Crypto.txt", "[Lua]\nIsEncrypt=True\nKey=sesame").Pack();

        // The count of chunks comes first, then for each one the name's length in two bytes, the
        // name, the content's length in four bytes and the content, low byte first. Lengths count
        // UTF-8 bytes: "ui.商店" is 3 + 2 × 3 = 9.
        byte[] blob =
        [
            2, 0, 0, 0,
            4, 0, .. "Main"u8, 10, 0, 0, 0, .. "os.exit(1)"u8,
            9, 0, .. "ui.商店"u8, 8, 0, 0, 0, .. "return 2"u8,
        ];
        Assert.Equal(LuaPackCipher.Encrypt("sesame", blob), m_Studio.Download(TestConfig.LuaPack));
    }

    [Fact]
    public void Each_description_becomes_a_descriptor_set_that_stands_alone()
    {
        m_Studio.Pack();

        var files = FileUtil.SplitFiles(m_Studio.Download(TestConfig.ProtoPack));
        // Descriptions change their extension to .pb, while other files keep name and content.
        Assert.Equal(["common.pb", "ids.txt", "net/login.pb"], files.Keys);
        Assert.Equal("1=Login", Encoding.UTF8.GetString(files["ids.txt"]));

        // Building resolves every type name, and refuses a file that comes before its imports.
        var set = FileDescriptorSet.Parser.ParseFrom(files["net/login.pb"]);
        var built = FileDescriptor.BuildFromByteStrings(set.File.Select(Google.Protobuf.MessageExtensions.ToByteString));
        // The described file comes last in its set, after all that it imports, including the
        // timestamp description.
        var fields = built[^1].FindTypeByName<MessageDescriptor>("Login").Fields;
        Assert.Equal("base.Id", fields["id"].MessageType.FullName);
        Assert.True(fields["items"].IsMap);
        // A plain proto3 scalar has no presence, so this fails if "optional" gets lost.
        Assert.True(fields["vip"].HasPresence);
    }

    [Fact]
    public void The_overlay_of_an_unpacked_game_holds_the_same_descriptor_sets_and_nothing_else()
    {
        m_Studio.Pack();
        var before = m_Studio.Snapshot("game");

        GamePacker.WriteOverlay(m_Studio.Files["game"], m_Studio.Files["overlay"]);

        var overlay = m_Studio.Snapshot("overlay");
        // ids.txt is left out, since the unpacked game already has it in usable form.
        Assert.Equal(["Assets/Proto/common.pb", "Assets/Proto/net/login.pb"], overlay.Keys);
        byte[] packed = FileUtil.SplitFiles(m_Studio.Download(TestConfig.ProtoPack))["net/login.pb"];
        Assert.Equal(Studio.Md5(packed), overlay["Assets/Proto/net/login.pb"]);
        Assert.Equal(before, m_Studio.Snapshot("game"));
    }
}
