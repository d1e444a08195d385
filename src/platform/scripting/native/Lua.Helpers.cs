using System.Buffers;
using System.Text;

namespace Vurn.Scripting;

internal static unsafe partial class Lua
{
    private const int ShortText = 512;

    public static int UpvalueIndex(int upvalue) => RegistryIndex - upvalue;

    public static void Pop(nint state, int count = 1) => lua_settop(state, -count - 1);

    public static void Remove(nint state, int index)
    {
        lua_rotate(state, index, -1);
        Pop(state);
    }

    /// <summary>Makes room for more values on the stack, or throws. Lua itself never checks a push.</summary>
    public static void Reserve(nint state, int count)
    {
        if (lua_checkstack(state, count) == 0)
            throw new ScriptException("stack overflow");
    }

    public static void PushBytes(nint state, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(state, start, (nuint)bytes.Length);
    }

    public static void PushString(nint state, ReadOnlySpan<char> text)
    {
        int capacity = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = capacity > ShortText ? ArrayPool<byte>.Shared.Rent(capacity) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[capacity] : rented;
        PushBytes(state, buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>The bytes of a string, valid while it stays on the stack. A number is turned into a string in place.</summary>
    public static ReadOnlySpan<byte> ToBytes(nint state, int index)
    {
        nuint length;
        byte* bytes = lua_tolstring(state, index, &length);
        return new ReadOnlySpan<byte>(bytes, checked((int)length));
    }

    public static string ToText(nint state, int index) => ScriptText.Decode(ToBytes(state, index));

    /// <summary>Compiles source or a precompiled chunk, and pushes the function or else the error message.</summary>
    public static bool TryLoad(nint state, ReadOnlySpan<byte> chunk, string chunkName)
    {
        if (chunk.StartsWith(Encoding.UTF8.Preamble))
            chunk = chunk[Encoding.UTF8.Preamble.Length..];

        fixed (byte* start = chunk, name = Encoding.UTF8.GetBytes(chunkName + '\0'))
            return luaL_loadbufferx(state, start, (nuint)chunk.Length, name, null) == Ok;
    }

    /// <summary>Pushes one of the functions and tables that Prelude.lua returns.</summary>
    public static void PushHelper(nint state, string name)
    {
        lua_rawgetp(state, RegistryIndex, RegistryKey.Helpers);
        PushString(state, name);
        lua_rawget(state, -2);
        Remove(state, -2);
    }

    /// <summary>Makes a protected call of the binding's own Lua code, whose errors are always strings.</summary>
    public static void CallOrThrow(nint state, int arguments, int results)
    {
        if (lua_pcallk(state, arguments, results, 0, 0, 0) != Ok)
            throw new ScriptException(ToText(state, -1));
    }

    /// <summary>The name that Lua's own messages give a type.</summary>
    public static string NameOf(LuaType type) => type switch
    {
        LuaType.None => "no value",
        LuaType.LightUserData => "userdata",
        _ => type.ToString().ToLowerInvariant(),
    };
}
