using System.Runtime.CompilerServices;
using System.Text;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>The start of every userdata that the binding makes. A structure's bytes follow it.</summary>
internal unsafe struct UserData
{
    // Odd, so that the aligned pointer at the start of one of Lua's own files is never taken for a tag.
    public const int ObjectTag = 0x5655_0001;
    public const int ValueTag = 0x5655_0003;

    /// <summary>One of the two tags, or 0 once the object has been let go.</summary>
    public int Tag;

    /// <summary>An object's slot in the <see cref="ObjectRegistry"/>, or a structure's class id.</summary>
    public int Id;

    /// <summary>A structure's type handle, which is quicker to check than its class.</summary>
    public nint TypeHandle;

    /// <summary>The userdata at an index if it has the tag, else null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static UserData* At(LuaStack lua, int index, int tag)
    {
        var data = (UserData*)lua_touserdata(lua.State, index);
        return data != null && lua_rawlen(lua.State, index) >= (ulong)sizeof(UserData) && data->Tag == tag ? data : null;
    }

    /// <summary>Pushes a userdata of a class, without a tag yet.</summary>
    public static UserData* Push(LuaStack lua, BoundClass boundClass, int valueSize)
    {
        var data = (UserData*)lua_newuserdatauv(lua.State, (nuint)(sizeof(UserData) + valueSize), 0);
        *data = default;
        lua_rawgeti(lua.State, RegistryIndex, boundClass.Metatable);
        lua_setmetatable(lua.State, -2);
        return data;
    }

    /// <summary>The object or the boxed structure at an index, or null for any other value.</summary>
    public static object? ToManaged(LuaStack lua, int index)
    {
        var value = At(lua, index, ValueTag);
        if (value == null)
            return ObjectRegistry.At(lua, index).Target;

        return ((ScriptValueClass)lua.Env.Classes[value->Id].Class).Box(value + 1);
    }

    /// <summary>Lists what the objects of every class can do.</summary>
    public static void ListMetamethods(ClassBuilder builder, ScriptClass scriptClass)
    {
        builder.Metamethod("__tostring", &Format, "self");
        if (scriptClass is not ScriptValueClass)
            builder.Metamethod("__gc", &ObjectRegistry.Collect, "self");
        if (scriptClass.Type.IsValueType)
            builder.Metamethod("__eq", &AreEqual, "");
    }

    private static int AreEqual(LuaStack lua)
    {
        BooleanConverter.Push(lua, Equals(ToManaged(lua, 1), ToManaged(lua, 2)));
        return 1;
    }

    private static int Format(LuaStack lua)
    {
        object value = ToManaged(lua, 1) ?? throw lua.Mismatch(1, "object");
        PushBytes(lua.State, value is ByteBuffer buffer ? buffer.Bytes : Encoding.UTF8.GetBytes(TextOf(value)));
        return 1;

        string TextOf(object value) => value.ToString() is { } text && text != value.GetType().ToString()
            ? text
            : $"{lua.Env.Classes.NameOf(value.GetType())}: 0x{lua_topointer(lua.State, 1):x}";
    }
}
