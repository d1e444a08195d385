/*
 * Tests how the client unpacks resource containers, plain or AES-encrypted, through
 * SerializeComponent. Most tests start a ClientGame with generated Crypto.txt and Game.txt
 * settings, then read the same container twice: in one call with Deserialize, and in steps with a
 * reader that is started and updated until it succeeds or fails. Both ways must give the same
 * payload, or null and a logged error. Further tests cover the pooling of readers, bad settings,
 * editor mode and access from scripts.
 */
using CsCheck;

namespace Vurn.Client.Tests;

public sealed class SerializeComponentTests
{
    private static readonly string s_Crypto =
        $"[Crypto]\nIsEncrypt=True\nSecrectKey={FormatSamples.Key[..16]}\nHead=HEAD\nTail=END\n";

    /// <summary>
    /// Looked up again at each use, so it belongs to the game that is running now; a test must
    /// start one before touching it.
    /// </summary>
    private static SerializeComponent Component => GameEntry.Require<SerializeComponent>();

    [Theory]
    [InlineData(false, "Default")]
    [InlineData(true, "Encrypt")]
    public void Containers_of_other_tools_are_read_by_both_readers_and_equal_our_own(bool isEncrypted, string kind)
    {
        using var game = Start(isEncrypted);
        byte[] container = Container(isEncrypted);

        Assert.Contains($"[VurnPub] Use {kind} Serializer!", game.Messages);
        Assert.Equal(container, ResourceContainer.Write(FormatSamples.Text, isEncrypted ? FormatSamples.Encryption() : null));
        // Bytes after the declared length are ignored by both readers.
        foreach (byte[] data in new[] { container, [.. container, 1, 2, 3] })
        {
            Assert.Equal(FormatSamples.Text, Component.Deserialize(data));
            Assert.Equal(FormatSamples.Text, ReadInSteps(data).Payload);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The counts show the budget of one update. A plain container takes one update for its header,
    /// then one per BufferSize * ReadLoopTimes bytes, by default 1,024 * 32 = 32,768, so one byte
    /// more costs a third update. Zero or negative settings act like the defaults, and huge ones
    /// must not overflow. An encrypted container adds one update and a copying phase: with 7, 10
    /// and 2, the 100 bytes are padded to 112 and read 70 at a time (2 updates), then copied 14 at
    /// a time (8 updates).
    /// </summary>
    [Theory]
    [InlineData(false, "", 0, 2)]
    [InlineData(false, "BufferSize=0\nReadLoopTimes=-1", 32 * 1024, 2)]
    [InlineData(false, "", 32 * 1024 + 1, 3)]
    [InlineData(false, "ReadLoopTimes=4", 10_000, 1 + 3)]
    [InlineData(false, "BufferSize=2147483647\nReadLoopTimes=2147483647", 100_000, 2)]
    [InlineData(true, "", 0, 4)]
    [InlineData(true, "CopyLoopTimes=0", 200_000, 1 + 7 + 1 + 2)]
    [InlineData(true, "BufferSize=7\nReadLoopTimes=10\nCopyLoopTimes=2", 100, 1 + 2 + 1 + 8)]
    public void An_update_does_as_much_as_the_settings_allow(bool isEncrypted, string settings, int size, int updates)
    {
        using var game = Start(isEncrypted, settings);
        byte[] payload = new byte[size];
        new Random(size).NextBytes(payload);

        var result = ReadInSteps(ResourceContainer.Write(payload, isEncrypted ? FormatSamples.Encryption() : null));

        Assert.Equal(payload, result.Payload);
        Assert.Equal(updates, result.Updates);
    }

    /// <summary>
    /// A container starts with version byte 01 and a kind byte, 44 for plain and 45 for encrypted,
    /// followed by little-endian lengths: one if plain, two if encrypted. So 0A000000 declares 10
    /// bytes where 4 follow, and FFFFFF7E declares about two billion where none do. In the last two
    /// rows the second length is at fault: F0FFFF7E is a multiple of 16 and fails for want of
    /// bytes, while 01000000 is no whole number of cipher blocks.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Default Deserialize Error: Version Wrong!", "Version Wrong!")]
    [InlineData(false, "0244 00000000", "Default Deserialize Error: Version Wrong!", "Version Wrong!")]
    [InlineData(false, "0145 00000000", "Default Deserialize Error: Header Wrong!", "Header Wrong!")]
    [InlineData(false, "0144 0000", "Deserialize Error: ", "ends before its length")]
    [InlineData(false, "0144 0A000000 01020304", "Deserialize Error: ", "declares 10 bytes, but holds 4")]
    [InlineData(false, "0144 FFFFFF7E", "Deserialize Error: ", "but holds 0")]
    [InlineData(false, "0144 FFFFFFFF", "Deserialize Error: ", "declares -1 bytes")]
    [InlineData(true, "0245", "Encrypt Deserialize Error: Version Wrong!", "Version Wrong!")]
    [InlineData(true, "0144 00000000", "Encrypt Deserialize Error: Head Wrong!", "Header Wrong!")]
    [InlineData(true, "0145 00000000 F0FFFF7E", "Deserialize Error: ", "but holds 0")]
    [InlineData(true, "0145 00000000 01000000 000102030405060708090A0B0C0D0E0F", "Deserialize Error: ", "whole blocks")]
    public void A_bad_container_is_a_logged_failure(bool isEncrypted, string hex, string oneCallError, string stepError)
    {
        using var game = Start(isEncrypted);
        byte[] container = Convert.FromHexString(hex.Replace(" ", ""));

        // The declared length must be checked against the bytes present before a buffer is
        // allocated, or the huge lengths would break the memory limit.
        Assert.Null(FormatSamples.WithLittleMemory(() => Component.Deserialize(container)));
        Assert.Null(FormatSamples.WithLittleMemory(() => ReadInSteps(container)).Payload);

        // One error per reader, in the order of the two calls above.
        Assert.Equal(2, game.Errors.Length);
        Assert.StartsWith($"[Error] [VurnPub] {oneCallError}", game.Errors[0]);
        Assert.StartsWith(
            $"[Error] [VurnPub] Async {(isEncrypted ? "Encrypt" : "Default")} Deserialize Error: ",
            game.Errors[1]);
        Assert.Contains(stepError, game.Errors[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_readers_refuse_every_cut_container_and_agree_on_any_damaged_one(bool isEncrypted)
    {
        // A buffer of 20 bytes is no multiple of the 16-byte cipher block, so reads end in the
        // middle of blocks.
        using var game = Start(isEncrypted, "BufferSize=20");
        byte[] sample = ResourceContainer.Write(FormatSamples.Text[..100], isEncrypted ? FormatSamples.Encryption() : null);

        for (int size = 0; size < sample.Length; size++)
            Assert.Null(ReadBothWays(sample[..size]));
        // Samples share one game and its log, which ReadBothWays clears and then counts, so they
        // must run one after another.
        FormatSamples.Damaged(sample).Sample(container => { ReadBothWays(container); }, iter: 500, threads: 1);

        Assert.Equal(FormatSamples.Text[..100], ReadBothWays(sample));
        // Failed reads too must hand their decryptors and readers back to the pool, which leaves
        // no reference in use.
        Assert.Equal(0, ReferencePool.GetAllReferencePoolInfos()
            .Where(pool => pool.Type == typeof(AESDecryptor) || pool.Type.IsAssignableTo(typeof(AsyncDeserializerBase)))
            .Sum(pool => pool.UsingReferenceCount));

        byte[]? ReadBothWays(byte[] container)
        {
            // The count below covers this container alone, so errors of earlier ones have to go
            // first.
            game.ClearLog();
            byte[]? payload = FormatSamples.WithLittleMemory(() => Component.Deserialize(container));
            Assert.Equal(payload, FormatSamples.WithLittleMemory(() => ReadInSteps(container)).Payload);
            Assert.Equal(payload is null ? 2 : 0, game.Errors.Length);
            return payload;
        }
    }

    [Fact]
    public void A_reader_abandoned_halfway_and_disposed_of_twice_leaves_the_next_ones_unharmed()
    {
        // At 16 bytes per update, two updates get past the header but not to the end of the
        // payload, so the reader is dropped with work in progress.
        using var game = Start(isEncrypted: true, "BufferSize=16\nReadLoopTimes=1");
        var abandoned = Component.GetAsyncDeserializer(Container(isEncrypted: true))!;
        abandoned.Start();
        abandoned.Update();
        abandoned.Update();
        abandoned.Dispose();
        // If the second call put the reader into the pool again, the pool could hand one object to
        // both readers below, and their interleaved updates would mix two containers.
        abandoned.Dispose();

        using var first = Component.GetAsyncDeserializer(Container(isEncrypted: true))!;
        using var second = Component.GetAsyncDeserializer(ResourceContainer.Write([1, 2, 3], FormatSamples.Encryption()))!;
        // Proves that the abandoned object really is reused, without which the test would say
        // nothing about leftover state.
        Assert.Same(abandoned, first);
        first.Start();
        second.Start();
        for (int i = 0; i < 100; i++)
        {
            first.Update();
            second.Update();
        }

        Assert.Equal(FormatSamples.Text, first.ResultData);
        Assert.Equal([1, 2, 3], second.ResultData!);
    }

    /// <summary>
    /// Any other spelling, here "true", selects the plain serializer, which is why a plain
    /// container is readable below.
    /// </summary>
    [Fact]
    public void Only_a_capitalised_True_chooses_encryption_and_an_unparsable_size_keeps_its_default()
    {
        using var game = new ClientGame()
            .WithConfig("Crypto.txt", s_Crypto.Replace("True", "true"))
            .WithConfig("Game.txt", "[Serialize]\nBufferSize=1k\n")
            .Start();

        Assert.Equal(FormatSamples.Text, ReadInSteps(Container(isEncrypted: false)).Payload);
        Assert.Equal(
            ["[Error] [VurnPub] Game.txt [Serialize] BufferSize is not an integer: \"1k\". The default is used."],
            game.Errors);
    }

    [Fact]
    public void A_bad_key_is_fatal_and_no_container_passes_for_its_payload_afterwards()
    {
        // Removing "abcdef" leaves a key of 10 characters, which is no AES key length.
        using var game = new ClientGame().WithConfig("Crypto.txt", s_Crypto.Replace("abcdef", "")).Start();

        Assert.Contains("[Fatal] [VurnPub] AES Encrypt Secrect Key Wrong!", game.Errors);
        // The result must be null and not the container itself, or a caller would take encrypted
        // bytes for the payload.
        Assert.Null(Component.Deserialize(Container(isEncrypted: true)));
        Assert.Null(Component.GetAsyncDeserializer(Container(isEncrypted: true)));
    }

    [Fact]
    public void Fatal_errors_are_thrown_without_a_game_too()
    {
        // No ClientGame is started here, so the errors reach the caller as a VurnException without
        // any component or log set up.
        var compression = new CompressionManager();
        (Action Call, string Message)[] cases =
        [
            (() => _ = new AESEncryption(FormatSamples.Key[..20]), "AES Encrypt Secrect Key Wrong!"),
            (() => FormatSamples.Encryption().SetIV("short"), "AES Encrypt IV Wrong!"),
            (() => compression.CompressByGZip([], 0, 0), "CompressByGZip Error: CompressByGZip Only in Editor!"),
            (() => new DefaultSerializer().Serialize(Stream.Null, []),
                "Default Serialize Error: Resource Serialize Access Only in Editor!"),
        ];

        Assert.All(cases, test => Assert.Equal($"[VurnPub] {test.Message}", Assert.Throws<VurnException>(test.Call).Message));
    }

    [Fact]
    public void Editor_resource_mode_reads_no_containers_but_still_decompresses()
    {
        using var game = new ClientGame(configure: options => options with { IsEditor = true }).Start();
        byte[] container = Container(isEncrypted: false);

        // Editor mode has no serializer: the very same array comes back, with an error logged.
        // Decompression does not depend on the serializer and keeps working.
        Assert.Same(container, Component.Deserialize(container));
        Assert.Null(Component.GetAsyncDeserializer(container));
        Assert.Equal(2, game.Errors.Count(error => error.EndsWith("Serialize Manager is Null in Editor Resource Mode!")));
        Assert.Equal(FormatSamples.Text, Component.DecompressWithHead(FormatSamples.Read("block-GZip")));
    }

    [Fact]
    public void Scripts_read_containers_and_blocks()
    {
        using var game = Start(isEncrypted: false);

        // Lua strings carry raw bytes both ways, so the zero byte in "A\0C" has to survive. The
        // update before Start has no effect; after it, one update reads the header and the next
        // the payload. The last loop cuts one byte off each block and expects an error that pcall
        // can catch. The raw string has two dollar signs, so that single braces stay Lua tables.
        game.Run($$"""
            local serialize = Vurn.GameEntry.GetComponent("SerializeComponent")
            assert(serialize:Deserialize("\1D\3\0\0\0A\0C") == "A\0C")
            assert(serialize:Deserialize("\2D") == nil)

            local reader = serialize:GetAsyncDeserializer("\1D\3\0\0\0ABC")
            reader:Update()
            reader:Start()
            reader:Update()
            assert(not reader:IsSuccess() and not reader:IsFailure() and reader.ResultData == nil)
            reader:Update()
            assert(reader:IsSuccess() and reader.ResultData == "ABC")
            reader:Dispose()

            local text = {{Literal("text")}}
            local blocks = {
                GZip = {{Literal("block-GZip")}},
                Brotli = {{Literal("block-Brotli")}},
                Deflate = {{Literal("block-Deflate")}},
            }
            for codec, block in pairs(blocks) do
                assert(serialize:DecompressWithHead(block) == text)
                assert(serialize["DecompressBy" .. codec](serialize, block, 3, #block - 3) == text)
                assert(serialize:Decompress(Vurn.CompressionType[codec], block, 3, #block - 3) == text)
                assert(not pcall(serialize.DecompressWithHead, serialize, block:sub(1, -2)))
            end
            """);

        // Lua reads up to three decimal digits after a backslash. Escaping every byte means that
        // the next character is a backslash or the closing quote, so "\1" followed by the byte for
        // "2" cannot be read as "\12".
        static string Literal(string fixture) =>
            $"\"{string.Concat(FormatSamples.Read(fixture).Select(value => $"\\{value}"))}\"";
    }

    /// <summary>
    /// For a plain game Crypto.txt is left empty, which selects the default serializer. The
    /// settings are lines of the [Serialize] section.
    /// </summary>
    private static ClientGame Start(bool isEncrypted, string settings = "") => new ClientGame()
        .WithConfig("Crypto.txt", isEncrypted ? s_Crypto : "")
        .WithConfig("Game.txt", $"[Serialize]\n{settings}\n")
        .Start();

    private static byte[] Container(bool isEncrypted) =>
        FormatSamples.Read(isEncrypted ? "container-encrypted" : "container-plain");

    /// <summary>
    /// Drives a reader to its end and counts the updates that took; Payload is null on failure. The
    /// limit of 1,000 turns a reader that hangs into a failed test.
    /// </summary>
    private static (byte[]? Payload, int Updates) ReadInSteps(byte[] container)
    {
        using var reader = Component.GetAsyncDeserializer(container)!;
        reader.Start();
        int updates = 0;
        while (!reader.IsSuccess() && !reader.IsFailure())
        {
            Assert.True(++updates < 1000, "The reader never ends.");
            reader.Update();
        }

        // Once it has ended, an update changes nothing and logs nothing.
        reader.Update();
        // The result is fetched before the using declaration disposes of the reader and gives it
        // back to the pool.
        return (reader.ResultData, updates);
    }
}
