namespace Vurn.Scripting;

/// <summary>A reference to a Lua table.</summary>
public sealed class LuaTable : LuaReference, IDisposable
{
    internal LuaTable(LuaStack lua, int index) : base(lua, index)
    {
    }

    /// <summary>Reads or writes a field as a script would, metamethods included.</summary>
    public object? this[object key]
    {
        get => Env.CallHelper("get", this, key);
        set => Env.CallHelper("set", this, key, value);
    }

    /// <summary>The function under a key, inherited ones included, or null when there is none.</summary>
    /// <typeparam name="T">A delegate type that is marked scriptable, or that a scriptable member takes.</typeparam>
    public T? GetFunction<T>(string key) where T : Delegate => Env.ToCallback<T>(this[key]);

    /// <summary>Lets go of the table without waiting for the managed collector.</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }
}
