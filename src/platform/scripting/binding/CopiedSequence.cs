using System.Collections;
using System.Diagnostics;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>
/// Shows scripts a property whose getter makes a new array or list. A view of that copy would take writes and lose them, so
/// the view reads the property anew at each access, and a write to an element assigns the whole through the setter, where
/// the owner keeps its rules. Its length is fixed, as an array's.
/// </summary>
public static class CopiedSequence<T, TConverter> where TConverter : IConverter<T>
{
    /// <param name="name">The property as scripts know it, for the error that refuses a write.</param>
    /// <param name="set">Null for a property that scripts cannot assign, whose view then refuses every write.</param>
    /// <param name="changedBy">The method, as scripts know it, that takes the whole in the place of such a property.</param>
    public static void Push(
        LuaStack lua, string name, Func<IReadOnlyList<T>?> get, Action<T[]>? set, string? changedBy = null)
    {
        var view = set is null ? CopyView<T, TConverter>.ReadOnly : CopyView<T, TConverter>.Writable;
        if (get() is null)
            lua_pushnil(lua.State);
        else
            lua.Env.Objects.Push(lua, new CopiedProperty<T>(name, changedBy, get, set), view);
    }
}

/// <summary>What a view of a copied property holds: the way to read it and, if scripts may, to assign it.</summary>
internal sealed class CopiedProperty<T>(string name, string? changedBy, Func<IReadOnlyList<T>?> get, Action<T[]>? set)
    : IReadOnlyList<T>
{
    /// <summary>Why a write is refused, where scripts may not assign the property.</summary>
    public string Refusal => $"{name} is a read-only copy: a write would change nothing"
        + (changedBy is null ? "" : $"; give the whole collection to {changedBy}");

    // A property that became null since it was read shows as empty.
    public int Count => Read().Count;

    public T this[int index] => Read()[index];

    public IEnumerator<T> GetEnumerator() => Read().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads the whole anew, so that nothing that changed the property since is undone.</summary>
    public void Write(int index, T value)
    {
        T[] items = [.. Read()];
        items[index] = value;
        set!(items);
    }

    private IReadOnlyList<T> Read() => get() ?? [];
}

internal sealed class CopyView<T, TConverter>(ViewAccess access) : ListView(access) where TConverter : IConverter<T>
{
    public static readonly CopyView<T, TConverter> ReadOnly = new(ViewAccess.ReadOnly);
    public static readonly CopyView<T, TConverter> Writable = new(ViewAccess.Writable);

    protected override int Count(object target) => ((CopiedProperty<T>)target).Count;

    protected override bool CanResize(object target) => false;

    protected override string Refusal(object target) => ((CopiedProperty<T>)target).Refusal;

    protected override void PushAt(LuaStack lua, object target, int position) =>
        TConverter.Push(lua, ((CopiedProperty<T>)target)[position]);

    protected override void SetAt(LuaStack lua, object target, int position) =>
        ((CopiedProperty<T>)target).Write(position, TConverter.Read(lua, ValueIndex));

    protected override void RemoveAt(object target, int position) => throw new UnreachableException();
}
