/*
 * Measures how many messages a second a Lua script decodes and encodes through the protobuf
 * module. CreateEnv registers the module, loads the schema that DescriptorSet builds, and leaves
 * the globals pb, unit and bytes for the two loops in Run. The schema has to be loaded before the
 * first encode, whose result is what the decode loop reads.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Vurn.Scripting;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Label = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Vurn.Bench;

/// <summary>A script decodes and encodes a unit's state: ten fields, among them a string, a list and a message.</summary>
internal sealed class ProtobufBenchmark : Benchmark
{
    private const int Batch = 5000;

    public override string Name => "protobuf";

    public override IEnumerable<Figure> Run()
    {
        using var env = CreateEnv();
        // Each action compiles its chunk anew, a cost spread over the 5000 messages of the batch.
        double[] seconds = Measure.Interleaved(
            () => env.DoString($"local decode, bytes = pb.decode, bytes for _ = 1, {Batch} do decode('Unit', bytes) end"),
            () => env.DoString($"local encode, unit = pb.encode, unit for _ = 1, {Batch} do encode('Unit', unit) end"));

        // The bound is met when a batch of 5000 is decoded in 0.01 s or less.
        yield return Figure.AtLeast("ten-field messages decoded", Batch / seconds[0], 500_000, "a second");
        yield return new Figure("ten-field messages encoded", Batch / seconds[1], "a second");
    }

    private static unsafe LuaEnv CreateEnv()
    {
        var env = new LuaEnv();
        env.AddBuiltInModule(ProtobufModule.Name, ProtobufModule.Opener);
        // Each byte of the schema becomes a Lua escape of two hex digits, 10 as \x0A, so that zero
        // bytes and quotes survive in the literal.
        env.DoString($$"""
            pb = require "protobuf.c"
            pb.load("{{string.Concat(DescriptorSet().Select(value => $@"\x{value:X2}"))}}")
            unit = {
                id = 90071992547409, kind = 12, name = "Heavy cavalry", health = 4200, morale = -3, speed = 2.5,
                arrival = 1700000000.25, moving = true, buffs = { 101, 205, 3007 }, position = { x = 310, y = -48 },
            }
            bytes = pb.encode("Unit", unit)
            """);
        return env;
    }

    private static byte[] DescriptorSet()
    {
        var unit = Message(
            "Unit", ("id", Kind.Uint64), ("kind", Kind.Int32), ("name", Kind.String), ("health", Kind.Uint32),
            ("morale", Kind.Sint32), ("speed", Kind.Float), ("arrival", Kind.Double), ("moving", Kind.Bool),
            ("buffs", Kind.Int32), ("position", Kind.Message));
        // Counted from the end: ^2 is buffs and ^1 is position, so a field added last would shift
        // both.
        unit.Field[^2].Label = Label.Repeated;
        unit.Field[^1].TypeName = ".Point";
        var point = Message("Point", ("x", Kind.Sint32), ("y", Kind.Sint32));

        var file = new FileDescriptorProto { Syntax = "proto3", MessageType = { unit, point } };
        return new FileDescriptorSet { File = { file } }.ToByteArray();
    }

    /// <summary>
    /// Field numbers follow the order of the arguments, id 1 to position 10, so moving a field
    /// changes the encoded bytes.
    /// </summary>
    private static DescriptorProto Message(string name, params (string Name, Kind Kind)[] fields) => new()
    {
        Name = name,
        Field = { fields.Select((each, i) => new FieldDescriptorProto { Name = each.Name, Type = each.Kind, Number = i + 1 }) },
    };
}
