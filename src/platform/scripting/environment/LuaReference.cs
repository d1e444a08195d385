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
