using System.Collections;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Shows an array or a list as a sequence that counts from 1, on which Lua's table library works.</summary>
internal abstract class ListView(ViewAccess access) : CollectionView(access)
{
    protected abstract void PushAt(LuaStack lua, object target, int position);

    /// <summary>Stores the value on the stack. A position just past the end appends.</summary>
    protected abstract void SetAt(LuaStack lua, object target, int position);

    protected abstract void RemoveAt(object target, int position);

    /// <summary>Whether a write may add an element at the end, or nil take one away.</summary>
    protected virtual bool CanResize(object target) => target is not Array;

    protected sealed override void PushItem(LuaStack lua, object target)
    {
        long key = IntegerConverter<long>.Is(lua, KeyIndex) ? IntegerConverter<long>.Read(lua, KeyIndex) : 0;
        if (key >= 1 && key <= Count(target))
            PushAt(lua, target, (int)key - 1);
        else
            lua_pushnil(lua.State);
    }

    protected sealed override void SetItem(LuaStack lua, object target)
    {
        int key = IntegerConverter<int>.Read(lua, KeyIndex);
        int count = Count(target);
        bool canResize = CanResize(target);

        // As in a table, nil at the end shortens the sequence, and nil past the end changes nothing.
        if (lua.IsNil(ValueIndex) && (key < 1 || key > count))
            return;

        int last = canResize ? count + 1 : count;
        if (key < 1 || key > last)
            throw new ScriptException($"index {key} is outside the collection (1 to {last})");

        if (canResize && key == count && lua.IsNil(ValueIndex))
            RemoveAt(target, key - 1);
        else
            SetAt(lua, target, key - 1);
    }
}

internal sealed class ListView<T, TConverter>(ViewAccess access) : ListView(access) where TConverter : IConverter<T>
{
    public static readonly ListView<T, TConverter> ReadOnly = new(ViewAccess.ReadOnly);
    public static readonly ListView<T, TConverter> Writable = new(ViewAccess.Writable);

    protected override int Count(object target) => ((IReadOnlyList<T>)target).Count;

    protected override void PushAt(LuaStack lua, object target, int position) =>
        TConverter.Push(lua, ((IReadOnlyList<T>)target)[position]);

    protected override void SetAt(LuaStack lua, object target, int position)
    {
        var list = (IList<T>)target;
        var value = TConverter.Read(lua, ValueIndex);
        if (position == list.Count)
            list.Add(value);
        else
            list[position] = value;
    }

    protected override void RemoveAt(object target, int position) => ((IList<T>)target).RemoveAt(position);
}

/// <summary>The view of a list that crossed as a plain object.</summary>
internal sealed class UntypedListView() : ListView(ViewAccess.Untyped)
{
    public static readonly UntypedListView Instance = new();

    protected override int Count(object target) => ((IList)target).Count;

    protected override void PushAt(LuaStack lua, object target, int position) =>
        AnyConverter.Push(lua, ((IList)target)[position]);

    protected override void SetAt(LuaStack lua, object target, int position)
    {
        var list = (IList)target;
        object? value = Narrow(AnyConverter.Read(lua, ValueIndex), list, 0);
        if (position == list.Count)
            list.Add(value);
        else
            list[position] = value;
    }

    protected override void RemoveAt(object target, int position) => ((IList)target).RemoveAt(position);
}
