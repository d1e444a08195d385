using static Vurn.Scripting.Lua;
using ByteArrayConverter = Vurn.Scripting.SequenceConverter<byte[], byte, Vurn.Scripting.IntegerConverter<byte>>;

namespace Vurn.Scripting;

/// <summary>Converts text, as UTF-8. A number is read as its text, as Lua's own functions read it.</summary>
public readonly struct StringConverter : IConverter<string>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.String;

    public static string Read(LuaStack lua, int index) =>
        lua.TypeAt(index) is LuaType.String or LuaType.Number ? ToText(lua.State, index) : throw lua.Mismatch(index, "string");

    public static void Push(LuaStack lua, string? value)
    {
        if (value is null)
            lua_pushnil(lua.State);
        else
            PushString(lua.State, value);
    }
}

/// <summary>Converts a character to and from a string of that one character.</summary>
public readonly struct CharConverter : IConverter<char>
{
    public static bool Is(LuaStack lua, int index) => StringConverter.Is(lua, index) && ToText(lua.State, index).Length == 1;

    public static char Read(LuaStack lua, int index) =>
        Is(lua, index) ? ToText(lua.State, index)[0] : throw lua.Mismatch(index, "one character");

    public static void Push(LuaStack lua, char value) => PushString(lua.State, [value]);
}

/// <summary>Converts bytes to and from a Lua string. A <see cref="ByteBuffer"/> is passed as its own array, not a copy.</summary>
public readonly struct BytesConverter : IConverter<byte[]>
{
    public static bool Is(LuaStack lua, int index) =>
        StringConverter.Is(lua, index) || ClassConverter<ByteBuffer>.Is(lua, index) || ByteArrayConverter.Is(lua, index);

    public static byte[] Read(LuaStack lua, int index) => lua.TypeAt(index) switch
    {
        LuaType.String => ToBytes(lua.State, index).ToArray(),
        LuaType.Table => ByteArrayConverter.Read(lua, index),
        _ => (ObjectRegistry.At(lua, index).Target as ByteBuffer)?.Bytes ?? throw lua.Mismatch(index, "string"),
    };

    public static void Push(LuaStack lua, byte[]? value)
    {
        if (value is null)
            lua_pushnil(lua.State);
        else
            PushBytes(lua.State, value);
    }
}
