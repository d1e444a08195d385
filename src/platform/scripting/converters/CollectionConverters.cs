using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Converts arrays, lists and other sequences: a table is copied in, and a list goes out as a live view.</summary>
public readonly struct SequenceConverter<TSequence, T, TConverter> : IConverter<TSequence>
    where TSequence : class, IEnumerable<T>
    where TConverter : IConverter<T>
{
    private static readonly bool s_IsWritable = typeof(TSequence).IsAssignableTo(typeof(ICollection<T>));

    /// <summary>A table is judged by its first element.</summary>
    public static bool Is(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            return ObjectRegistry.At(lua, index).Target is IEnumerable<T>;

        lua.Reserve(Elements.Slots);
        bool fits = lua_rawgeti(lua.State, index, 1) == LuaType.Nil || TConverter.Is(lua, lua.Count);
        Pop(lua.State);
        return fits;
    }

    public static TSequence Read(LuaStack lua, int index) => ObjectRegistry.At(lua, index).Target switch
    {
        TSequence same => same,
        IEnumerable<T> other => Adopt(lua, index, [.. other]),
        _ => Adopt(lua, index, ReadTable(lua, index)),
    };

    /// <summary>A sequence that has no positions, such as a set, goes out as a copy.</summary>
    public static void Push(LuaStack lua, TSequence? value)
    {
        if (value is null)
            lua_pushnil(lua.State);
        else if (value is not IReadOnlyList<T>)
            lua.Env.Objects.Push(lua, value.ToArray(), ListView<T, TConverter>.ReadOnly);
        else
            lua.Env.Objects.Push(lua, value, s_IsWritable ? ListView<T, TConverter>.Writable : ListView<T, TConverter>.ReadOnly);
    }

    private static List<T> ReadTable(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            throw lua.Mismatch(index, "table");

        lua.Reserve(Elements.Slots);
        List<T> items = [];
        int count = checked((int)lua_rawlen(lua.State, index));
        for (int i = 1; i <= count; i++)
        {
            lua_rawgeti(lua.State, index, i);
            items.Add(Elements.Pop<T, TConverter>(lua, index, "element", i));
        }

        return items;
    }

    private static TSequence Adopt(LuaStack lua, int index, List<T> items) =>
        items as TSequence ?? items.ToArray() as TSequence ?? items.ToHashSet() as TSequence
        ?? throw lua.Mismatch(index, typeof(TSequence));
}

/// <summary>Converts dictionaries: a table is copied in, and a dictionary goes out as a live view.</summary>
public readonly struct DictionaryConverter<TMap, TKey, TValue, TKeys, TValues> : IConverter<TMap>
    where TMap : class, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
    where TKeys : IConverter<TKey>
    where TValues : IConverter<TValue>
{
    private static readonly CollectionView s_View = typeof(TMap).IsAssignableTo(typeof(IDictionary<TKey, TValue>))
        ? DictionaryView<TKey, TValue, TKeys, TValues>.Writable
        : DictionaryView<TKey, TValue, TKeys, TValues>.ReadOnly;

    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Table || ClassConverter<TMap>.Is(lua, index);

    public static TMap Read(LuaStack lua, int index)
    {
        if (ObjectRegistry.At(lua, index).Target is TMap same)
            return same;

        var entries = ReadTable(lua, index);
        return entries as TMap ?? new OrderedDictionary<TKey, TValue>(entries) as TMap ?? throw lua.Mismatch(index, typeof(TMap));
    }

    public static void Push(LuaStack lua, TMap? value)
    {
        if (value is null)
            lua_pushnil(lua.State);
        else
            lua.Env.Objects.Push(lua, value, s_View);
    }

    private static Dictionary<TKey, TValue> ReadTable(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Table)
            throw lua.Mismatch(index, "table");

        // The entries are copied to the stack before any is converted. A conversion may run a finalizer that changes the
        // table, and lua_next raises an error when its key has gone.
        int top = lua.Count;
        lua_pushnil(lua.State);
        while (lua_next(lua.State, index) != 0)
        {
            lua.Reserve(Elements.Slots);
            lua_pushvalue(lua.State, -2);
        }

        Dictionary<TKey, TValue> entries = [];
        while (lua.Count > top)
        {
            var value = Elements.Pop<TValue, TValues>(lua, index, "a value");
            entries[Elements.Pop<TKey, TKeys>(lua, index, "a key")] = value;
        }

        return entries;
    }
}

/// <summary>Reads the arguments for a <c>params</c> parameter: one by one, or as a single table or view.</summary>
public static class Params<T, TConverter> where TConverter : IConverter<T>
{
    public static bool Is(LuaStack lua, int first)
    {
        if (IsOneSequence(lua, first))
            return true;

        for (int index = first; index <= lua.Count; index++)
        {
            if (!TConverter.Is(lua, index))
                return false;
        }

        return true;
    }

    public static T[] Read(LuaStack lua, int first)
    {
        if (IsOneSequence(lua, first))
            return SequenceConverter<T[], T, TConverter>.Read(lua, first);

        var items = new T[Math.Max(lua.Count - first + 1, 0)];
        for (int i = 0; i < items.Length; i++)
            items[i] = TConverter.Read(lua, first + i);
        return items;
    }

    private static bool IsOneSequence(LuaStack lua, int first) =>
        lua.Count == first && !TConverter.Is(lua, first) && SequenceConverter<T[], T, TConverter>.Is(lua, first);
}

internal static class Elements
{
    /// <summary>Room on the stack for an entry and for what converting it pushes.</summary>
    public const int Slots = 8;

    /// <summary>Takes an element off the stack. A wrong one is blamed on the argument that holds it.</summary>
    public static T Pop<T, TConverter>(LuaStack lua, int argument, string what, int? position = null)
        where TConverter : IConverter<T>
    {
        try
        {
            var value = TConverter.Read(lua, lua.Count);
            Lua.Pop(lua.State);
            return value;
        }
        catch (ConversionException problem)
        {
            throw new ConversionException(argument, $"{$"{what} {position}".TrimEnd()}: {problem.Message}");
        }
    }
}
