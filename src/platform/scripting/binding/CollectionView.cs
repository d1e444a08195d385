using System.Collections;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>How much a view knows and allows. A collection that crosses twice keeps the better view.</summary>
internal enum ViewAccess
{
    Untyped,
    ReadOnly,
    Writable,
}

/// <summary>Shows collections of one type to scripts, live. It holds no state: the collection is the first argument.</summary>
internal abstract class CollectionView(ViewAccess access)
{
    protected const int KeyIndex = 2;
    protected const int ValueIndex = 3;

    public ViewAccess Access => access;

    public static unsafe void ListMembers(ClassBuilder builder)
    {
        builder.Metamethod("__len", &Length, "self");
        builder.Metamethod("__index", &Get, "self,key");
        builder.Metamethod("__newindex", &Set, "self,key,value");
    }

    /// <summary>Gives Lua a table of a dictionary's keys, or nil for a list.</summary>
    public static int Keys(LuaStack lua)
    {
        Self(lua, out object target).PushKeys(lua, target);
        return 1;
    }

    protected abstract int Count(object target);

    protected abstract void PushItem(LuaStack lua, object target);

    protected abstract void SetItem(LuaStack lua, object target);

    protected virtual void PushKeys(LuaStack lua, object target) => lua_pushnil(lua.State);

    /// <summary>Why a script may not write to a read-only view.</summary>
    protected virtual string Refusal(object target) => "the collection is read-only";

    protected static void PushTable<T, TConverter>(LuaStack lua, T[] items) where TConverter : IConverter<T>
    {
        lua_createtable(lua.State, items.Length, 0);
        for (int i = 0; i < items.Length; i++)
        {
            TConverter.Push(lua, items[i]);
            lua_rawseti(lua.State, -2, i + 1);
        }
    }

    /// <summary>
    /// Turns Lua's 64-bit numbers into the element type of a collection that crossed as a plain object, and a string that
    /// is not UTF-8, which arrives as bytes, into the text that a string parameter gets, where the collection holds strings.
    /// </summary>
    protected static object? Narrow(object? value, IEnumerable collection, Index typeArgument)
    {
        var type = collection.GetType();
        var wanted = type.IsGenericType ? type.GenericTypeArguments[typeArgument] : type.GetElementType();
        return value switch
        {
            long or double when wanted is { IsPrimitive: true } => Convert.ChangeType(value, wanted),
            byte[] bytes when wanted == typeof(string) => ScriptText.Decode(bytes),
            _ => value,
        };
    }

    private static CollectionView Self(LuaStack lua, out object target)
    {
        var slot = ObjectRegistry.At(lua, 1);
        target = slot.Target!;
        return slot.View ?? throw lua.Mismatch(1, "collection");
    }

    private static int Length(LuaStack lua)
    {
        lua_pushinteger(lua.State, Self(lua, out object target).Count(target));
        return 1;
    }

    private static int Get(LuaStack lua)
    {
        Self(lua, out object target).PushItem(lua, target);
        return 1;
    }

    private static int Set(LuaStack lua)
    {
        var view = Self(lua, out object target);
        if (view.Access == ViewAccess.ReadOnly)
            throw new ScriptException(view.Refusal(target));

        view.SetItem(lua, target);
        return 0;
    }
}
