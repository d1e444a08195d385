/*
 * Spoils one file at a time in a small game folder and checks that packing stops with a message
 * naming that file. The constructor lays down a game that packs, and most tests pack it once first
 * so that there is earlier output to damage. Each test then adds its fault and hands the options
 * to AssertRefused, which compares the whole temporary folder before and after the refused pack. A
 * new Studio is made for each case, so no fault reaches the next one.
 */
namespace Vurn.Packer.Tests;

/// <summary>Whatever is wrong is named with its file and place, and nothing is written.</summary>
public sealed class FaultTests : IDisposable
{
    private const string Config = TestConfig.Folder + "/";
    /// <summary>
    /// A complete [Lua] section, put before a faulty [Proto] one so that the refusal can only come
    /// from [Proto]. Written twice, it is itself the fault.
    /// </summary>
    private const string Lua = "[Lua]\nLuaPath=Lua\nLuaPackPath=Assets/L.bytes\n";
    /// <summary>
    /// Supplies the key root that a [trunk] section needs, so that the rows about WebUpdateIniPath
    /// get past that check.
    /// </summary>
    private const string Root = "[trunk]\nMajorCdnKeyRootUrl=http://x\n";

    private readonly Studio m_Studio = new();

    /// <summary>
    /// Some rows depend on these files: a.proto already produces the name a.pb, note.json would
    /// share the extensionless name of note.txt, and the Sprite row points its texture at note.txt,
    /// which is no picture.
    /// </summary>
    public FaultTests() => m_Studio
        .Write("Assets/Lua/a/b.lua", "return 1")
        .Write("Assets/Proto/a.proto", """syntax = "proto3"; message A {}""")
        .Write("Assets/Resources/note.txt", "text");

    public void Dispose() => m_Studio.Dispose();

    /// <summary>
    /// Each row gives a path, its text and what must follow the path in the message. Where a line
    /// is expected it is the line of the fault: the Lua text has an empty second line, so its stray
    /// "end" is reported at 3. Expected texts may break off early, because only the start of the
    /// message is compared.
    /// </summary>
    [Theory]
    [InlineData("Assets/Lua/x.lua", "local a = 1\n\nif a then a = end", ":3: unexpected symbol near 'end'")]
    [InlineData("Assets/Proto/x.proto", "syntax = \"proto3\";\nmessage X {\n int32 a 1; }", ":3: expected")]
    [InlineData("Assets/Proto/x.proto", "syntax = \"proto3\";\nmessage X { Y y = 1; }", ":2: type not found: 'Y'")]
    [InlineData("Assets/Proto/x.proto", "syntax = \"proto3\";\nimport \"y.proto\";", ":2: unable to find: 'y.proto'")]
    [InlineData("Assets/Proto/a.pb", "", ": A file of this name is made from Assets/Proto/a.proto")]
    [InlineData(TestConfig.LuaPack, "", ": A file of this name is made from the scripts")]
    [InlineData("Assets/x.mat", "{\"type\": \"Material\",\n\"MainTexture\": \"Assets/no.png\"}", ":2: MainTexture: There is no")]
    [InlineData("Assets/x.asset", """{"type": "Sprite", "Texture": "Assets/Resources/note.txt"}""", ":1: Texture: \"Assets/Res")]
    [InlineData("Assets/x.prefab", """{"components": [{"type": "Kamera"}]}""", ":1: components[0].type: Unknown")]
    [InlineData("Assets/x.png", "not a picture", ": ")]
    [InlineData("Assets/a=b.txt", "", ": The manifest cannot list")]
    [InlineData("Assets/Resources/note.json", "", ": Built-in resources are found without their extension")]
    [InlineData("pack.json", "{\"bundles\": [\n{\"name\" \"a\"}]}", ":2: bundles[0]: Malformed JSON")]
    [InlineData("pack.json", """{"bundle": []}""", ":1: bundle: pack.json has no key")]
    [InlineData("pack.json", """{"bundles": [{"name": "a"}]}""", ":1: bundles[0]: A rule needs \"assets\"")]
    [InlineData("pack.json", """{"bundles": [{"name": "../a", "assets": []}]}""", ":1: bundles[0].name: Expected a name")]
    [InlineData("pack.json", """{"bundles": [{"name": "a", "assets": ["Maps/*"]}]}""", ":1: bundles[0].assets[0]: Expected")]
    [InlineData("pack.json", """{"bundles": [{"name": "a", "assets": [], "remote": 1}]}""", ":1: bundles[0].remote: Expected")]
    [InlineData("pack.json", """{"bundles": [{"name": "a", "assets": []}, {"name": "a", "assets": []}]}""", ":1: bundles[1]: ")]
    [InlineData(Config + "Game.txt", Lua + "[Proto]\nProtoPath=Proto", ": [Proto] ProtoPackPath: The key is missing")]
    [InlineData(Config + "Game.txt", Lua + "[Proto]\nProtoPackPath=Assets/P.bytes", ": [Proto] ProtoPath: The key is missing")]
    [InlineData(Config + "Game.txt", Lua + "[Proto]\nProtoPath=P\nProtoPackPath=Assets/P", ": [Proto] ProtoPackPath: Expected")]
    [InlineData(Config + "Game.txt", Lua + Lua, ": The section [Lua] is repeated")]
    [InlineData(Config + "ProjectEnv.txt", "", ": [Env] Branch: The key is missing")]
    [InlineData(Config + "UpdateConfig.txt", "[beta]\nMajorCdnKeyRootUrl=http://x", ": [trunk] MajorCdnKeyRootUrl: The key is")]
    [InlineData(Config + "UpdateConfig.txt", "[trunk]\nMajorCdnKeyRootUrl=http://x/", ": [trunk] MajorCdnKeyRootUrl: Expected")]
    [InlineData(Config + "UpdateConfig.txt", Root + "WebUpdateIniPath=a.ini", ": [trunk] WebUpdateIniPath: Expected")]
    [InlineData(Config + "UpdateConfig.txt", Root + "WebUpdateIniPath=/../a.ini", ": [trunk] WebUpdateIniPath: Expected")]
    [InlineData(Config + "Crypto.txt", "[Lua]\nIsEncrypt=true", ": [Lua] Key: The key is missing")]
    [InlineData(Config + "Crypto.txt", "[Crypto]\nIsEncrypt=True\nSecrectKey=short", ": [Crypto] SecrectKey: Expected")]
    public void A_wrong_file_stops_the_pack_and_leaves_the_output_as_it_was(string path, string text, string expected)
    {
        // Packing the sound game first gives the refused pack something to spoil. It also shows
        // that the refusal comes from the file written next.
        m_Studio.Pack();
        // The extra asset would change the output, so a pack that wrote bundles before it noticed
        // the fault would show up in the comparison.
        m_Studio.Write("Assets/new.txt", "would be a new bundle").Write(path, text);

        AssertRefused(m_Studio.Options, path + expected);
    }

    [Fact]
    public void Two_scripts_cannot_be_one_module()
    {
        // Folder separators become dots in module names, so a/b.lua and a.b.lua both claim "a.b".
        m_Studio.Write("Assets/Lua/a.b.lua", "return 2");

        AssertRefused(m_Studio.Options, "Assets/Lua/a/b.lua: Another script is the module \"a.b\"");
    }

    [Theory]
    [InlineData("import")]
    [InlineData("import public")]
    public void Imports_cannot_lead_in_a_circle(string import)
    {
        // This first pack has to succeed: c.proto mentions imports only inside comments, and a
        // reader that took those for real would already find a circle.
        m_Studio.Write("Assets/Proto/b.proto", $"""syntax = "proto3"; {import} "c.proto"; import "a.proto"; """)
            .Write("Assets/Proto/c.proto", """syntax = "proto3"; /* import "b.proto"; */ // import "c.proto";""")
            .Pack();

        // Now c.proto really imports b.proto, on its second line. The type D does not exist
        // either, so the test also fixes that the circle is reported ahead of the unknown type.
        m_Studio.Write("Assets/Proto/c.proto", $"syntax = \"proto3\";\n{import} \"b.proto\"; message C {{ D d = 1; }}");

        AssertRefused(m_Studio.Options, "Assets/Proto/c.proto:2: The imports lead in a circle (b.proto -> c.proto -> b.proto)");
    }

    [Theory]
    [InlineData("game/Assets/key.txt")]
    [InlineData("out/app/key.pem")]
    [InlineData("out/cdn/key.pem")]
    public void A_key_is_refused_where_it_would_be_shipped_or_lost(string path)
    {
        // Without an earlier pack, out/app would hold nothing but a foreign file, which can be
        // refused for a different reason.
        m_Studio.Pack();
        // Goes through Files because Studio.Write puts "game/" before each path, and two of these
        // places lie in the output.
        string keyFile = m_Studio.Files.Write(path, TestBundles.Key.ExportPkcs8PrivateKeyPem());

        AssertRefused(m_Studio.Options with { KeyFile = keyFile }, $"{keyFile}: The signing key must stay secret");
    }

    [Fact]
    public void A_key_file_without_a_private_key_is_refused_and_kept()
    {
        // An absent key file is replaced by a new key, but one that exists must not be, whether it
        // is empty or holds just the public half. The comparison in AssertRefused would reveal an
        // overwritten file.
        foreach (string text in new[] { "", TestBundles.PublicKey })
        {
            string keyFile = m_Studio.Files.Write("other.key", text);
            AssertRefused(m_Studio.Options with { KeyFile = keyFile }, $"{keyFile}: The file holds no private RSA key");
        }
    }

    [Fact]
    public void Files_that_no_pack_wrote_are_never_replaced()
    {
        // No pack has run here, so out/app was not made by the packer and its content must
        // survive.
        m_Studio.Files.Write("out/app/thesis.txt", "years of work");
        AssertRefused(m_Studio.Options, $"{m_Studio.Files["out/app"]}: It would be replaced");

        // An output folder below Assets would be read as game content by the next pack.
        string insideAssets = m_Studio.Files["game/Assets/out"];
        AssertRefused(m_Studio.Options with { OutputFolder = insideAssets }, $"{insideAssets}: The output would overlap");
    }

    /// <summary>
    /// Runs a pack that must fail, and checks the start of its message and that no file was added,
    /// changed or removed. Faults have to be written before the call, or they would count as
    /// changes.
    /// </summary>
    private void AssertRefused(PackOptions options, string expected)
    {
        // The empty path takes in the game folder as well as the output, so a generated key or a
        // leftover temporary file is noticed too.
        var before = m_Studio.Snapshot("");

        // Assert.Throws accepts exactly AssetException, so another exception type fails the test
        // even if its message fits. Patch 2 makes this a new patch after the first pack.
        Assert.StartsWith(expected, Assert.Throws<AssetException>(() => GamePacker.Pack(options with { Patch = 2 })).Message);

        Assert.Equal(before, m_Studio.Snapshot(""));
    }
}
