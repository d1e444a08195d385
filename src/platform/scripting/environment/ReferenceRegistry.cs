using System.Collections.Concurrent;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>The Lua values that managed code holds, each under a key in Lua's registry.</summary>
internal sealed class ReferenceRegistry(LuaEnv env)
{
    private readonly Dictionary<nint, WeakReference<LuaFunction>> m_Functions = [];

    // Filled by the finalizer thread, which must not touch the state.
    private readonly ConcurrentQueue<(int Key, nint Address)> m_Dropped = new();

    public int Add(nint state, int index)
    {
        // Sweeping here keeps the registry from growing in a game that never asks for a sweep.
        ReleaseDropped(state);
        lua_pushvalue(state, index);
        return luaL_ref(state, RegistryIndex);
    }

    public LuaFunction GetFunction(LuaStack lua, int index)
    {
        if (m_Functions.TryGetValue(lua_topointer(lua.State, index), out var known) && known.TryGetTarget(out var function))
            return function;

        function = new LuaFunction(lua, index);
        m_Functions[function.Address] = new WeakReference<LuaFunction>(function);
        return function;
    }

    /// <summary>Notes that a reference is no longer needed. Any thread may call this.</summary>
    public void Drop(int key, nint address)
    {
        if (!env.IsDisposed)
            m_Dropped.Enqueue((key, address));
    }

    public void ReleaseDropped(nint state)
    {
        while (m_Dropped.TryDequeue(out var dropped))
        {
            luaL_unref(state, RegistryIndex, dropped.Key);

            // The function may have crossed again since, under a new reference.
            if (m_Functions.TryGetValue(dropped.Address, out var known) && !known.TryGetTarget(out _))
                m_Functions.Remove(dropped.Address);
        }
    }
}
