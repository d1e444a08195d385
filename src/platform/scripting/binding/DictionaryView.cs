using System.Collections;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Shows a dictionary as a table: a missing key reads as nil, and storing nil removes the entry.</summary>
internal sealed class DictionaryView<TKey, TValue, TKeys, TValues>(ViewAccess access) : CollectionView(access)
    where TKeys : IConverter<TKey>
    where TValues : IConverter<TValue>
{
    public static readonly DictionaryView<TKey, TValue, TKeys, TValues> ReadOnly = new(ViewAccess.ReadOnly);
    public static readonly DictionaryView<TKey, TValue, TKeys, TValues> Writable = new(ViewAccess.Writable);

    protected override int Count(object target) => Entries(target).Count;

    protected override void PushKeys(LuaStack lua, object target) => PushTable<TKey, TKeys>(lua, [.. Entries(target).Keys]);

    protected override void PushItem(LuaStack lua, object target)
    {
        if (TKeys.Is(lua, KeyIndex) && Entries(target).TryGetValue(TKeys.Read(lua, KeyIndex), out var value))
            TValues.Push(lua, value);
        else
            lua_pushnil(lua.State);
    }

    protected override void SetItem(LuaStack lua, object target)
    {
        var entries = (IDictionary<TKey, TValue>)target;
        if (lua.IsNil(ValueIndex))
            entries.Remove(TKeys.Read(lua, KeyIndex));
        else
            entries[TKeys.Read(lua, KeyIndex)] = TValues.Read(lua, ValueIndex);
    }

    private static IReadOnlyDictionary<TKey, TValue> Entries(object target) => (IReadOnlyDictionary<TKey, TValue>)target;
}

/// <summary>The view of a dictionary that crossed as a plain object.</summary>
internal sealed class UntypedDictionaryView() : CollectionView(ViewAccess.Untyped)
{
    public static readonly UntypedDictionaryView Instance = new();

    protected override int Count(object target) => ((IDictionary)target).Count;

    protected override void PushKeys(LuaStack lua, object target) =>
        PushTable<object?, AnyConverter>(lua, [.. ((IDictionary)target).Keys]);

    protected override void PushItem(LuaStack lua, object target)
    {
        var entries = (IDictionary)target;
        AnyConverter.Push(lua, lua.IsNil(KeyIndex) ? null : entries[ReadKey(lua, entries)]);
    }

    protected override void SetItem(LuaStack lua, object target)
    {
        var entries = (IDictionary)target;
        if (lua.IsNil(ValueIndex))
            entries.Remove(ReadKey(lua, entries));
        else
            entries[ReadKey(lua, entries)] = Narrow(AnyConverter.Read(lua, ValueIndex), entries, ^1);
    }

    private static object ReadKey(LuaStack lua, IDictionary entries) => Narrow(ObjectConverter.Read(lua, KeyIndex), entries, 0)!;
}
