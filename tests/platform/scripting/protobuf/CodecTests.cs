/*
 * Tests the Lua protobuf module against protoc, which serves as the reference for both directions.
 * Messages are written in protoc's text format and as Lua expressions; `AssertSame` compares two
 * such expressions, and `Encode` returns the bytes that the module makes of one. Further tests
 * feed it merged, unknown and oddly packed fields, wrong values, tables without end, and
 * finalizers that call back into the module.
 */
using static Vurn.Scripting.Tests.ProtobufScript;

namespace Vurn.Scripting.Tests;

public sealed class CodecTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every case, so globals set in one script do not reach
    /// another.
    /// </summary>
    private readonly ProtobufScript m_Script = new(Protoc.Files);

    /// <summary>A type, a message in protoc's text format, and the same message in Lua.</summary>
    public static TheoryData<string, string, string> Messages { get; } = new()
    {
        {
            "game.Scalars",
            """
            i32: 2147483647 i64: 9223372036854775807 u32: 4294967295 u64: 18446744073709551615 s32: 2147483647
            s64: 9223372036854775807 f32: 4294967295 f64: 9223372036854775808 sf32: 7 sf64: 9007199254740993
            single: 1.5 real: 0.1 flag: true text: "héro 英雄" data: "\000\377" side: RED
            """,
            """
            { i32 = 0x7FFFFFFF, i64 = math.maxinteger, u32 = 0xFFFFFFFF, u64 = -1, s32 = 0x7FFFFFFF,
              s64 = math.maxinteger, f32 = 0xFFFFFFFF, f64 = math.mininteger, sf32 = 7, sf64 = 9007199254740993,
              single = 1.5, real = 0.1, flag = true, text = "héro 英雄", data = "\0\255", side = 1 }
            """
        },
        {
            "game.Scalars",
            """
            i32: -2147483648 i64: -9223372036854775808 s32: -2147483648 s64: -9223372036854775808 sf32: -1 sf64: -2
            single: -inf real: -0.0 side: ROGUE
            """,
            """
            filled("game.Scalars", { i32 = -0x80000000, i64 = math.mininteger, s32 = -0x80000000, s64 = math.mininteger,
              sf32 = -1, sf64 = -2, single = -math.huge, real = -0.0, side = -2 })
            """
        },
        {
            "game.Scalars",
            "",
            """
            { i32 = 0, i64 = 0, u32 = 0, u64 = 0, s32 = 0, s64 = 0, f32 = 0, f64 = 0, sf32 = 0, sf64 = 0,
              single = 0.0, real = 0.0, flag = false, text = "", data = "", side = 0 }
            """
        },
        {
            "game.Lists",
            "packed: [0, -1, 300] loose: [0, -2] singles: [0.5, 2] texts: ['', 'b'] points {} points { y: 2 } sides: [RED, 9]",
            """
            { packed = { 0, -1, 300 }, loose = { 0, -2 }, singles = { 0.5, 2.0 }, texts = { "", "b" },
              points = { { x = 0, y = 0 }, { x = 0, y = 2 } }, sides = { 1, 9 } }
            """
        },
        { "game.Lists", "", "{ packed = {}, loose = {}, singles = {}, texts = {}, points = {}, sides = {} }" },
        {
            "game.Maps",
            "scores { key: '' value: 0 } places { key: -4 value { x: 1 } } answers { key: false value: 'no' }",
            "{ scores = { [''] = 0 }, places = { [-4] = { x = 1, y = 0 } }, answers = { [false] = 'no' } }"
        },
        { "game.Order", "", "{}" },
        { "game.Order", "wait: 0 delay: 0", "{ wait = 0, delay = 0 }" },
        { "game.Order", "attack { target: 9 }", "{ attack = { target = 9 } }" },
        {
            "game.Node",
            $"left {{ right {{ data: '{new string('x', 20_000)}' }} data: 'y' }}",
            "filled('game.Node', { left = { children = {}, data = 'y', right = { children = {}, data = ('x'):rep(20000) } } })"
        },
        {
            "Hero",
            @"id: 0 luck: -5 alive: false name: '\377' rank: MAJOR",
            @"{ id = 0, luck = -5, alive = false, name = '\255', rank = 7 }"
        },
        {
            "Army",
            "loose: [1, 2] ranks: [MAJOR, PRIVATE] Squad { size: 4 leader { id: 1 } } Squad {} posts { key: 0 value: GATE }",
            "{ loose = { 1, 2 }, ranks = { 7, 3 }, squad = { { size = 4, leader = { id = 1 } }, {} }, posts = { [0] = 7 } }"
        },
    };

    public void Dispose() => m_Script.Dispose();

    /// <summary>
    /// Switching off enumeration at discovery keeps the rows, one with 20,000 characters, from
    /// being listed as separate tests.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages), DisableDiscoveryEnumeration = true)]
    public void Both_directions_agree_with_protoc_to_the_byte(string type, string text, string table)
    {
        byte[] bytes = Protoc.Encode(type, text);

        // Absent fields differ by kind: empty `game.Scalars` decodes to a table full of defaults,
        // while empty `game.Order` gives an empty table.
        m_Script.AssertSame(table, $"pb.decode('{type}', {Literal(bytes)})");
        // Encoding has to undo that filling. The table of defaults must shrink to no bytes at all,
        // whereas `wait = 0` in `game.Order` has to be written because its presence carries
        // meaning.
        Assert.Equal(bytes, m_Script.Encode(type, table));
    }

    [Fact]
    public void Protoc_reads_maps_of_many_entries_whatever_their_order()
    {
        // `places` is empty but listed, since decoding creates a table for every map.
        const string Table = "{ scores = { a = 1, b = 2, c = 3 }, places = {}, answers = { [true] = 'y', [false] = 'n' } }";
        byte[] expected = Protoc.Encode("game.Maps", """
            scores: [{ key: 'a' value: 1 }, { key: 'b' value: 2 }, { key: 'c' value: 3 }]
            answers: [{ key: true value: 'y' }, { key: false value: 'n' }]
            """);

        // Lua does not fix the order in which a table is walked, so the bytes may differ. Both
        // sides go through protoc's text form, which has to come out the same whatever the order.
        Assert.Equal(Protoc.Decode("game.Maps", expected)!, Protoc.Decode("game.Maps", m_Script.Encode("game.Maps", Table)));
        m_Script.AssertSame(Table, $"pb.decode('game.Maps', {Literal(expected)})");
    }

    // Two encodings, one after the other, are a valid message: the second is merged into the first.
    [Theory]
    [InlineData("game.Scalars", "i32: 1 text: 'a'", "i32: 2 flag: true")]
    [InlineData("game.Lists", "packed: [1, 2] points { x: 1 }", "packed: 3 points { y: 2 }")]
    [InlineData("game.Maps", "places { key: 1 value { x: 1 } }", "places { key: 1 value { y: 2 } }")]
    [InlineData("game.Order", "move { x: 1 }", "wait: 0")]
    [InlineData("game.Node", "left { data: 'a' order { move { x: 1 } } }", "left { order { move { y: 2 } } }")]
    [InlineData("game.Node", "order { wait: 5 delay: 1 }", "order { attack {} }")]
    public void Repeated_occurrences_merge_as_they_do_for_protoc(string type, string first, string second)
    {
        // For the first row the joined bytes mean i32 = 2, text = 'a' and flag = true: the later
        // number wins and the rest is kept. In a oneof the later member replaces the earlier, so
        // `wait` drops `move`.
        byte[] bytes = [.. Protoc.Encode(type, first), .. Protoc.Encode(type, second)];
        // Protoc reads the joined bytes and writes them again, which gives the merged message with
        // nothing left to merge.
        string merged = Literal(Protoc.Encode(type, Protoc.Decode(type, bytes)!));

        // Both sides are decoded by the module, so this shows only that merging agrees; that plain
        // messages decode correctly is checked against protoc above.
        m_Script.AssertSame($"pb.decode('{type}', {merged})", $"pb.decode('{type}', {Literal(bytes)})");
    }

    /// <summary>
    /// In the first row only the final 1004 counts: field 2 with varint 4, which zigzag decoding
    /// turns into y = 2. `Army` and `Hero` drop unknown enumeration numbers, so rank 5 after 7
    /// leaves 7, and a map entry with such a value disappears whole. An entry that merely lacks its
    /// value gets the default 0.
    /// </summary>
    [Theory]
    // Unknown fields of every wire type, a nested group among them, and a known number with the wrong wire type.
    [InlineData("common.Point", "1805 210000000000000000 2A0141 33 3B 0801 3C 34 3D00000000 0A0141 1004", "{ x = 0, y = 2 }")]
    // Packed where loose is declared, and the reverse; 5 is no rank.
    [InlineData("Army", "0A020102 0803 1007 1005 12020503", "filled('Army', { loose = { 1, 2, 3 }, ranks = { 7, 3 } })")]
    [InlineData("Army", "2204 0801 1005 2202 0802", "filled('Army', { posts = { [2] = 0 } })")]
    [InlineData("Hero", "4807 4805", "{ rank = 7 }")]
    // Map entries with the value first, and with neither part.
    [InlineData("game.Maps", "0A0510070A0161 1200", "{ scores = { a = 7 }, places = { [0] = { x = 0, y = 0 } }, answers = {} }")]
    public void What_another_version_of_the_protocol_may_send_is_understood(string type, string hex, string table) =>
        m_Script.AssertSame(table, $"pb.decode('{type}', unhex('{hex}'))");

    [Fact]
    public void Proto2_defaults_can_be_read_but_are_not_sent_back()
    {
        // Kept in a global because the comparison and the encoding below run as separate chunks.
        // The two bytes set only the id, to 1.
        m_Script.Env.DoString("h = pb.decode('Hero', unhex('0801'))");

        // The raw C# string leaves the escapes to Lua, so the name ends in a backslash and an n,
        // not in a line break.
        m_Script.AssertSame(
            """{ -5, -1, 1.5, -math.huge, true, "无名\\n", "\0\255\n\\\"a", 3, 7, 0 }""",
            "{ h.luck, h.gold, h.speed, h.floor, h.alive, h.name, h.mark, h.rank, h.goal, h.level }");
        // Reading the defaults must not have stored them in the message: just the two bytes of the
        // id go out again.
        Assert.Equal([0x08, 0x01], m_Script.Encode("Hero", "h"));
    }

    [Fact]
    public void Encoding_takes_names_and_whole_floats_and_runs_no_metamethod()
    {
        // Each metamethod is `error`, so calling one would fail the test. The key `other` names no
        // field and is ignored, although its value could not be encoded. 3.0 passes as an integer
        // because it has no fraction.
        byte[] bytes = m_Script.Encode("game.Lists", """
            setmetatable({ sides = { "ROGUE" }, packed = setmetatable({ 3.0 }, { __len = error }), other = print },
                { __index = error, __pairs = error })
            """);

        Assert.Equal(Protoc.Encode("game.Lists", "packed: 3 sides: ROGUE"), bytes);
    }

    /// <summary>
    /// The messages name the innermost type and field, as in `common.Point.x` for a point within
    /// `game.Lists`. Limits are tested at the edge: 1 &lt;&lt; 31 is 2147483648, one more than a
    /// sint32 can hold.
    /// </summary>
    [Theory]
    [InlineData("game.Scalars", "{ i32 = '1' }", "game.Scalars.i32: number expected, got string")]
    [InlineData("game.Scalars", "{ i64 = 1.5 }", "game.Scalars.i64: number has no integer representation")]
    [InlineData("game.Scalars", "{ s32 = 1 << 31 }", "game.Scalars.s32: 2147483648 is out of range for sint32")]
    [InlineData("game.Scalars", "{ u32 = -1 }", "game.Scalars.u32: -1 is out of range for uint32")]
    [InlineData("game.Scalars", "{ flag = 0 }", "game.Scalars.flag: boolean expected, got number")]
    [InlineData("game.Scalars", @"{ text = '\255' }", "game.Scalars.text: the string is not valid UTF-8")]
    [InlineData("game.Scalars", "{ side = 'BLUE' }", "game.Scalars.side: common.Side has no value 'BLUE'")]
    [InlineData("game.Lists", "{ points = { { x = true } } }", "common.Point.x: number expected, got boolean")]
    [InlineData("game.Lists", "{ points = { x = 1 } }", "game.Lists.points: list expected, got a table with other keys")]
    [InlineData("game.Lists", "{ packed = { 1, nil, 3 } }", "game.Lists.packed: number expected, got nil")]
    [InlineData("game.Maps", "{ scores = { 5 } }", "game.Maps.scores: string expected, got number")]
    [InlineData("game.Order", "{ move = 1 }", "game.Order.move: table expected, got number")]
    [InlineData("game.Order", "{ move = {}, wait = 1 }", "game.Order.wait: the oneof 'action' already holds 'move'")]
    [InlineData("Hero", "{}", "Hero.id: the required field is missing")]
    [InlineData("Hero", "{ id = 1, rank = 5 }", "Hero.rank: Rank has no value 5")]
    [InlineData("Hero", "nil", "bad argument #2 (table expected, got nil)")]
    [InlineData("Villain", "{}", "the type 'Villain' is not loaded")]
    [InlineData("Rank", "{}", "'Rank' is an enumeration, not a message")]
    public void A_wrong_value_is_an_error_that_says_where(string type, string table, string message)
    {
        Assert.Equal($"chunk:1: protobuf.encode: {message}", m_Script.ErrorOf($"pb.encode('{type}', {table})"));
        // An aborted call must leave nothing behind that spoils the next. Here x = 1 becomes tag 8
        // and the zigzag value 2.
        Assert.Equal([0x08, 0x02], m_Script.Encode("common.Point", "{ x = 1 }"));
    }

    /// <summary>
    /// The first two tables contain themselves and stop at the depth limit. The third stays only
    /// about 50 deep, but each level holds the previous one twice: after six levels the 1 MiB
    /// string already counts 64 times, so the size limit has to stop it.
    /// </summary>
    [Theory]
    [InlineData("node.left = node", "nested more than 100 deep")]
    [InlineData("node.children = { node }", "nested more than 100 deep")]
    [InlineData("node.data = ('x'):rep(1 << 20) for _ = 1, 50 do node = { left = node, right = node } end", "larger than 64 MiB")]
    public void A_table_without_end_is_an_error(string setUp, string message) =>
        Assert.EndsWith(message, m_Script.ErrorOf($"local node = {{}} {setUp} pb.encode('game.Node', node)"));

    [Fact]
    public void Finalizers_may_use_the_module_in_the_middle_of_a_call()
    {
        // Each round leaves garbage whose finalizer encodes and decodes too, possibly while the
        // outer call is allocating. If the calls shared working memory, the outer result would no
        // longer match `expected`. Every finalizer adds x = 1, so 2000 after the last collection
        // shows that all of them ran through.
        m_Script.Env.DoString("""
            local message = { scores = { a = 1, b = 2 }, places = { { x = 1, y = 2 } }, answers = {} }
            local expected, finalized = show(message), 0
            local litter = { __gc = function()
                finalized = finalized + pb.decode("common.Point", pb.encode("common.Point", { x = 1 })).x
            end }
            for _ = 1, 2000 do
                setmetatable({}, litter)
                assert(show(pb.decode("game.Maps", pb.encode("game.Maps", message))) == expected)
            end
            collectgarbage()
            assert(finalized == 2000)
            """);
    }
}
