using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Keeps a Lua value alive for managed code. Two references to one value are equal.</summary>
public class LuaReference
{
    private int m_Key;

    internal LuaReference(LuaStack lua, int index)
    {
        Env = lua.Env;
        Address = lua_topointer(lua.State, index);
        m_Key = Env.References.Add(lua.State, index);
    }

    ~LuaReference() => Release();

    internal LuaEnv Env { get; }

    internal nint Address { get; }

    public override bool Equals(object? obj) => obj is LuaReference other && other.Env == Env && other.Address == Address;

    public override int GetHashCode() => Address.GetHashCode();

    /// <summary>What Lua's <c>tostring</c> gives for the value.</summary>
    public override string ToString() => (Env.IsDisposed || m_Key == 0 ? null : Env.TryToString(this)) ?? GetType().Name;

    internal void Push(LuaStack lua)
    {
        ObjectDisposedException.ThrowIf(m_Key == 0, this);
        if (lua.Env != Env)
            throw new InvalidOperationException("A Lua value cannot leave the environment that made it.");

        lua_rawgeti(lua.State, RegistryIndex, m_Key);

        // Until here the finalizer must not give the key away.
        GC.KeepAlive(this);
    }

    private protected void Release()
    {
        if (m_Key != 0)
            Env.References.Drop(m_Key, Address);
        m_Key = 0;
    }
}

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

/// <summary>The one reference to a Lua function. It is the target of every delegate made from it, so those are equal.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaStack lua, int index) : base(lua, index)
    {
    }

    /// <summary>Calls the function and gives all its results.</summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var call = BeginCall(arguments.Length);
        call.PushAll<object?, AnyConverter>(arguments);
        return call.InvokeForAll();
    }

    /// <summary>Starts a call with the function pushed, and room for that many arguments or results.</summary>
    public LuaCall BeginCall(int values)
    {
        var call = Env.BeginCall(values);
        Push(call.Stack);
        return call;
    }
}
