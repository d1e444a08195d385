/*
 * Gives each Lua state one instance, with its loaded types and output buffer, and lets scripts use
 * it through three functions. Open creates the instance when the registry has none and returns a
 * table of load, encode and decode, each of which finds the instance again through Of. A script
 * calls load first, since the other two look up their type by name in the pool that load fills.
 * These three turn exceptions into Lua errors, as none may leave a method called from native code.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>The Lua module "protobuf.c", which encodes and decodes protocol buffers by their descriptors.</summary>
public sealed unsafe class ProtobufModule
{
    public const string Name = "protobuf.c";

    private const int MaxNameOnStack = 256;

    // Any address of our own makes a registry key that nobody else uses.
    private static readonly nint s_RegistryKey = (nint)Opener;

    /// <summary>
    /// Loading stores names in this state's registry and keeps their references, so a pool cannot
    /// serve another state.
    /// </summary>
    private readonly TypePool m_Types = new();
    /// <summary>
    /// Shared by all encode calls of the state, which works because no script can run, and so start
    /// another encode, during WriteFields.
    /// </summary>
    private readonly WireWriter m_Writer = new();

    private ProtobufModule()
    {
    }

    /// <summary>What <see cref="LuaEnv.AddBuiltInModule"/> takes. Another opener may call it and return its result.</summary>
    public static delegate* unmanaged[Cdecl]<nint, int> Opener => &Open;

    /// <summary>The instance that belongs to a Lua state.</summary>
    internal static ProtobufModule Of(nint state)
    {
        // A state that never opened the module yields nil here and so a null pointer, which ends
        // in the same exception as a freed handle.
        lua_rawgetp(state, RegistryIndex, s_RegistryKey);
        var handle = (GCHandle<ProtobufModule>*)lua_touserdata(state, -1);
        Pop(state);

        // While a state closes, a script's finalizer may run after ours.
        return handle != null && handle->IsAllocated ? handle->Target : throw new ScriptException("the Lua state is closing");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Open(nint state)
    {
        // A later open makes a new table but keeps the instance, and with it the types already
        // loaded.
        if (lua_rawgetp(state, RegistryIndex, s_RegistryKey) == LuaType.Nil)
            CreateInstance(state);

        lua_createtable(state, 0, 3);
        SetFunction(state, "load"u8, &Load);
        SetFunction(state, "encode"u8, &Encode);
        SetFunction(state, "decode"u8, &Decode);
        return 1;
    }

    private static void CreateInstance(nint state)
    {
        var handle = (GCHandle<ProtobufModule>*)lua_newuserdatauv(state, (nuint)sizeof(GCHandle<ProtobufModule>), 0);
        *handle = new GCHandle<ProtobufModule>(new ProtobufModule());
        // Lua marks an object for finalization when its metatable is set, so __gc must be in the
        // table by then. The handle is stored earlier still, so FreeInstance never meets unset
        // memory.
        lua_createtable(state, 0, 1);
        SetFunction(state, "__gc"u8, &FreeInstance);
        lua_setmetatable(state, -2);
        lua_rawsetp(state, RegistryIndex, s_RegistryKey);
    }

    /// <summary>
    /// Dispose leaves the handle unallocated, which is what Of tests for.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int FreeInstance(nint state)
    {
        ((GCHandle<ProtobufModule>*)lua_touserdata(state, 1))->Dispose();
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Load(nint state)
    {
        try
        {
            // For each name, luaL_ref pops the pushed string and returns the number under which
            // the registry keeps it.
            Of(state).m_Types.Load(StringArgument(state, 1), name =>
            {
                PushString(state, name);
                return luaL_ref(state, RegistryIndex);
            });
            lua_pushboolean(state, 1);
            return 1;
        }
        catch (Exception error)
        {
            return LuaError.Raise(state, $"protobuf.load: {error.Message}");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Encode(nint state)
    {
        try
        {
            var module = Of(state);
            var type = module.TypeArgument(state, 1);
            CheckArgument(state, 2, LuaType.Table);
            // The encoder works on the top, where an extra argument may lie: encode(name, t, 5)
            // has 5 there.
            lua_pushvalue(state, 2);
            // An earlier call that failed midway may have left bytes behind.
            module.m_Writer.Clear();
            new MessageEncoder(state, module.m_Writer).WriteFields(type);
            PushBytes(state, module.m_Writer.Written);
            return 1;
        }
        catch (Exception error)
        {
            return LuaError.Raise(state, $"protobuf.encode: {error.Message}");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Decode(nint state)
    {
        try
        {
            new MessageDecoder(state).PushMessage(Of(state).TypeArgument(state, 1), StringArgument(state, 2));
            return 1;
        }
        catch (Exception error)
        {
            return LuaError.Raise(state, $"protobuf.decode: {error.Message}");
        }
    }

    private MessageType TypeArgument(nint state, int index)
    {
        var bytes = StringArgument(state, index);
        // UTF-8 never decodes to more chars than it has bytes: "é" is two bytes but one char, and
        // a four-byte sequence gives two. The slice then drops the unused end.
        Span<char> name = bytes.Length <= MaxNameOnStack ? stackalloc char[bytes.Length] : new char[bytes.Length];
        return m_Types.Find(name[..Encoding.UTF8.GetChars(bytes, name)]);
    }

    private static ReadOnlySpan<byte> StringArgument(nint state, int index)
    {
        CheckArgument(state, index, LuaType.String);
        return ToBytes(state, index);
    }

    private static void CheckArgument(nint state, int index, LuaType expected)
    {
        var actual = lua_type(state, index);
        if (actual != expected)
            throw new ScriptException($"bad argument #{index} ({NameOf(expected)} expected, got {NameOf(actual)})");
    }

    private static void SetFunction(nint state, ReadOnlySpan<byte> name, delegate* unmanaged[Cdecl]<nint, int> function)
    {
        PushBytes(state, name);
        lua_pushcclosure(state, function, 0);
        // This pops the name and the function, so the table is on top again for the next call.
        lua_rawset(state, -3);
    }
}
