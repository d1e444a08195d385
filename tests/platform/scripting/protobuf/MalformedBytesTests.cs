/*
 * Feeds damaged, cut and random bytes to the Lua decoder and holds its verdicts against two
 * judges: protoc for chosen cases, and the Google library's parser where thousands are needed.
 * Most tests go through Decodes, which runs the decoder under pcall and also checks the form of
 * each error. Samples supplies valid messages, and Damaged overwrites a few of their bytes. The
 * tests of one instance share a single Lua state, so the generators run on one thread.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using static Vurn.Scripting.Tests.ProtobufScript;

namespace Vurn.Scripting.Tests;

public sealed class MalformedBytesTests : IDisposable
{
    private readonly ProtobufScript m_Script = new(Protoc.Files);

    public void Dispose() => m_Script.Dispose();

    /// <summary>
    /// Two rows claim huge lengths for one byte of data: FFFFFFFF07 is 2^31-1, and nine FF with 01
    /// is 2^64-1. In 2A01080801 the inner message is only the tag 08; the bytes after it belong to
    /// the parent and must not serve as its value.
    /// </summary>
    [Theory]
    [InlineData("game.Scalars", "0880", "game.Scalars.i32: the bytes end too early")]
    [InlineData("game.Scalars", "3D0000", "game.Scalars.f32: the bytes end too early")]
    [InlineData("game.Scalars", "08FFFFFFFFFFFFFFFFFFFF01", "game.Scalars.i32: a number is longer than ten bytes")]
    [InlineData("game.Scalars", "7AFFFFFFFF0741", "game.Scalars.data: the bytes end too early")]
    [InlineData("game.Scalars", "7AFFFFFFFFFFFFFFFFFF0141", "game.Scalars.data: the bytes end too early")]
    [InlineData("game.Scalars", "7201FF", "game.Scalars.text: the string is not valid UTF-8")]
    [InlineData("game.Scalars", "0000", "game.Scalars: a field number is out of range")]
    [InlineData("game.Scalars", "0F", "game.Scalars.i32: wire type 7 is out of place")]
    [InlineData("game.Lists", "0AFFFFFF7F01", "game.Lists.packed: the bytes end too early")]
    [InlineData("game.Lists", "1A03000000", "game.Lists.singles: the bytes end too early")]
    [InlineData("game.Lists", "2A01080801", "common.Point.x: the bytes end too early")]
    [InlineData("Army", "1B0801", "Army.Squad: the bytes end too early")]
    [InlineData("Army", "1B24", "Army.Squad: wire type 4 is out of place")]
    public void What_protoc_refuses_is_an_error_that_allocates_little(string type, string hex, string message)
    {
        Assert.Null(Protoc.Decode(type, Convert.FromHexString(hex)));
        // With the collector stopped, garbage stays in the count, so a large buffer that was
        // allocated and dropped would still show. Lua counts in kilobytes, which makes the limit 2
        // MiB; the managed limit is 1 MiB.
        m_Script.Env.DoString("collectgarbage('stop')");
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal($"chunk:1: protobuf.decode: {message}", m_Script.ErrorOf($"pb.decode('{type}', unhex('{hex}'))"));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        m_Script.AssertSame("true", "collectgarbage('count') < 2048");
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(5000, false)]
    public void Nesting_ends_where_it_does_for_protoc(int depth, bool isAccepted)
    {
        // The wrapper's only field has the number and wire type of a node's left child.
        byte[] messages = [0x0A, 0x00];
        // The first two bytes are already one empty child, so depth - 1 wrappings give depth
        // levels below the root.
        for (int i = 1; i < depth; i++)
            messages = new BytesValue { Value = ByteString.CopyFrom(messages) }.ToByteArray();
        // 7B opens a group with field number 15 and 7C closes it, so skipped groups have to count
        // towards the limit as well.
        byte[] unknownGroups = [.. Enumerable.Repeat<byte>(0x7B, depth), .. Enumerable.Repeat<byte>(0x7C, depth)];

        foreach (byte[] bytes in new[] { messages, unknownGroups })
        {
            Assert.Equal(isAccepted, Protoc.Decode("game.Node", bytes) != null);
            Assert.Equal(isAccepted, Decodes("game.Node", bytes));
        }
    }

    [Fact]
    public void A_cut_message_is_refused_unless_the_cut_falls_between_fields()
    {
        foreach (var (type, bytes) in Samples())
        {
            // Both ends are included: the empty prefix and the full message count as cuts between
            // fields.
            for (int length = 0; length <= bytes.Length; length++)
                Assert.Equal(HasWholeFields(bytes[..length]), Decodes(type, bytes[..length]));
        }
    }

    [Fact]
    public void Random_and_damaged_bytes_give_a_table_or_an_error_of_the_codec()
    {
        var samples = Samples();
        var cases = Gen.Int[0, samples.Length - 1].Select(index => samples[index]).SelectMany(sample =>
            Gen.OneOf(Gen.Byte.Array[0, 40], Damaged(sample.Bytes)).Select(bytes => (sample.Type, Bytes: bytes)));

        // The check goes one way only. Well-framed bytes may still be refused, for instance for
        // invalid UTF-8, but accepted bytes must be well framed. CsCheck would otherwise use
        // several threads on the one Lua state.
        cases.Sample(
            sample => Assert.True(!Decodes(sample.Type, sample.Bytes) || HasWholeFields(sample.Bytes)),
            iter: 5000,
            threads: 1);
    }

    [Fact]
    public void A_damaged_descriptor_set_gives_errors_and_never_a_crash()
    {
        // The samples are encoded with the intact types, so this must come before any damaged set
        // is loaded.
        var samples = Samples();
        var sets = Gen.OneOf(Damaged(Protoc.Compile("modern.proto")), Damaged(Protoc.Compile("legacy.proto")));
        string calls = string.Concat(samples.Select(sample =>
            $"pcall(function() pb.encode('{sample.Type}', pb.decode('{sample.Type}', {Literal(sample.Bytes)})) end) "));

        void Use(byte[] set) => m_Script.Env.DoString($"if pcall(pb.load, {Literal(set)}) then {calls} end");
        sets.Sample(Use, iter: 300, threads: 1);

        // Loading the intact files again replaces whatever definitions the damaged sets left, and
        // the samples then show that the state still works.
        foreach (string file in Protoc.Files)
            m_Script.Load(Protoc.Compile(file));
        Assert.All(samples, sample => Assert.True(Decodes(sample.Type, sample.Bytes)));
    }

    /// <summary>
    /// Empty messages are left out because Damaged needs at least one byte to pick an index from.
    /// </summary>
    private (string Type, byte[] Bytes)[] Samples() =>
    [
        .. CodecTests.Messages
            .Select(row => (Type: (string)row[0], Bytes: m_Script.Encode((string)row[0], (string)row[2])))
            .Where(sample => sample.Bytes.Length is > 0 and < 200),
    ];

    /// <summary>
    /// Changes one to three positions and keeps the length. A new value may equal the old one, so
    /// the result can still be a valid message.
    /// </summary>
    private static Gen<byte[]> Damaged(byte[] original) =>
        Gen.Select(Gen.Int[0, original.Length - 1], Gen.Byte).Array[1, 3].Select(changes =>
        {
            byte[] bytes = [.. original];
            foreach (var (index, value) in changes)
                bytes[index] = value;
            return bytes;
        });

    // The library's parser judges the framing here: protoc is too slow to start thousands of times.
    private static bool HasWholeFields(byte[] bytes) =>
        Record.Exception(() => Empty.Parser.ParseFrom(bytes)) == null;

    /// <summary>
    /// Gives true for a table and false for an error, and fails the test if the error does not name
    /// protobuf.decode and a type or field.
    /// </summary>
    private bool Decodes(string type, byte[] bytes)
    {
        object?[] results = m_Script.Env.DoString($"""
            local ok, result = pcall(pb.decode, '{type}', {Literal(bytes)})
            return ok, ok and type(result) or result
            """);

        // Anything but the codec's own errors would be a fault that was merely caught.
        bool isAccepted = (bool)results[0]!;
        Assert.Matches(isAccepted ? "^table$" : @"protobuf\.decode: [\w.]+: ", (string)results[1]!);
        return isAccepted;
    }
}
