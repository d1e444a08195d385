/*
 * Checks how descriptor sets enter the protobuf module of a Lua state: in which order they may
 * come, what a reload changes, when a set is refused, and how long the types live. The tests drive
 * real Lua code through a ProtobufScript. Those that need an unusual set compile a fixture, edit
 * the parsed descriptors in Changed, and load the bytes that come out.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Vurn.Scripting.Tests.ProtobufScript;

namespace Vurn.Scripting.Tests;

public sealed class LoadingTests
{
    private static WeakReference? s_OpenedModule;

    [Fact]
    public void A_file_may_come_before_its_imports_and_more_than_once()
    {
        using var script = new ProtobufScript("modern.proto");
        // Empty bytes hold no move field, yet decoding fails: a missing type is reported before
        // any data needs it.
        Assert.EndsWith("game.Order.move: the type 'common.Point' is not loaded", script.ErrorOf("pb.decode('game.Node', '')"));

        foreach (string file in new[] { "common.proto", "modern.proto", "common.proto" })
        {
            script.Load(Protoc.Compile(file));
            // 2A 04 opens the order, 0A 02 its move, and 08 02 sets x. The 2 is zigzag-coded, so
            // it reads as 1; y is absent and appears as 0.
            script.AssertSame("{ move = { x = 1, y = 0 } }", "pb.decode('game.Node', unhex('2A040A020802')).order");
        }
    }

    [Fact]
    public void A_new_definition_replaces_the_old_in_the_types_that_use_it()
    {
        using var script = new ProtobufScript(Protoc.Files);
        const string Move = "pb.decode('game.Order', unhex('0A020802')).move";
        script.AssertSame("{ x = 1, y = 0 }", Move);

        script.Load(Changed("common.proto", set => set.File[0].MessageType[0].Field[0].Name = "column"));

        script.AssertSame("{ column = 1, y = 0 }", Move);
    }

    [Fact]
    public void A_set_that_is_refused_loads_nothing()
    {
        using var script = new ProtobufScript();
        // The valid file comes first, so the last assertion can show that it was not kept when the
        // second was refused.
        byte[] set = Changed("common.proto", set => set.File.Add(new FileDescriptorProto { Name = "new", Syntax = "editions" }));

        Assert.EndsWith("new is neither proto2 nor proto3", script.ErrorOf($"pb.load({Literal(set)})"));
        // The added file takes 17 bytes at the end, so cutting 20 also takes 3 from common.proto
        // and leaves its length too large.
        Assert.Contains("not a descriptor set", script.ErrorOf($"pb.load({Literal(set[..^20])})"));
        Assert.Contains("not a descriptor set", script.ErrorOf("pb.load('')"));
        Assert.EndsWith("protobuf.load: bad argument #1 (string expected, got nil)", script.ErrorOf("pb.load(nil)"));
        Assert.EndsWith("is not loaded", script.ErrorOf("pb.decode('common.Point', '')"));
    }

    [Fact]
    public void A_map_whose_key_could_be_NaN_is_refused()
    {
        using var script = new ProtobufScript("common.proto");
        // A Lua table cannot have NaN as a key. The bytes below hold one entry whose float key is
        // FFFFFFFF, a NaN.
        script.Load(Changed("modern.proto", set =>
            set.File[0].MessageType[2].NestedType[0].Field[0].Type = FieldDescriptorProto.Types.Type.Float));

        Assert.EndsWith("is not a valid map entry", script.ErrorOf("pb.decode('game.Maps', unhex('0A050DFFFFFFFF'))"));
    }

    [Fact]
    public unsafe void Types_belong_to_one_state_and_are_freed_with_it()
    {
        using var first = new ProtobufScript("common.proto");
        using var second = new ProtobufScript();
        first.Env.AddBuiltInModule("again", &OpenAndWatch);

        first.AssertSame("{ x = 0, y = 0 }", "require('again').decode('common.Point', '')");
        Assert.EndsWith("is not loaded", second.ErrorOf("pb.decode('common.Point', '')"));

        first.Dispose();
        GC.Collect();
        Assert.False(s_OpenedModule!.IsAlive);
    }

    [Fact]
    public unsafe void A_finalizer_that_outlives_the_module_gets_an_error()
    {
        using var folder = new TempFolder();
        using (var env = new LuaEnv())
        {
            // Lua closes a state by running finalizers in reverse order of their marking. The
            // table must therefore get its metatable before the module is required, so that its
            // finalizer runs after the module's.
            env.AddBuiltInModule(ProtobufModule.Name, ProtobufModule.Opener);
            env.DoString($$"""
                older = setmetatable({}, { __gc = function()
                    io.open([[{{folder["error"]}}]], "w"):write(select(2, pcall(pb.decode, "Hero", ""))):close()
                end })
                pb = require "protobuf.c"
                """);
        }

        Assert.EndsWith("the Lua state is closing", File.ReadAllText(folder["error"]));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int OpenAndWatch(nint state)
    {
        // Only a weak reference is kept, since a strong one would itself keep the module alive
        // past the collection.
        s_OpenedModule = new WeakReference(ProtobufModule.Of(state));
        return ProtobufModule.Opener(state);
    }

    private static byte[] Changed(string file, Action<FileDescriptorSet> change)
    {
        var set = FileDescriptorSet.Parser.ParseFrom(Protoc.Compile(file));
        change(set);
        return set.ToByteArray();
    }
}
