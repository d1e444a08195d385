using System.Text;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>One Lua state with its standard libraries.</summary>
public sealed unsafe class LuaEnv : IDisposable
{
    private nint m_State = luaL_newstate();

    public LuaEnv()
    {
        luaL_openlibs(m_State);
        Run("return { __close = function(pending) error(pending[1], pending[2] and 3 or 0) end }"u8, "=binding", 1);
        lua_rawsetp(m_State, RegistryIndex, LuaError.MetatableKey);
    }

    /// <summary>Makes <c>require(name)</c> give what the opener returns.</summary>
    public void AddBuiltInModule(string name, delegate* unmanaged[Cdecl]<nint, int> opener)
    {
        Run("return package.preload"u8, "=binding", 1);
        PushString(m_State, name);
        lua_pushcclosure(m_State, opener, 0);
        lua_rawset(m_State, -3);
        Pop(m_State);
    }

    /// <summary>Runs a chunk of source text and gives its results.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk")
    {
        Run(Encoding.UTF8.GetBytes(chunk), "=" + chunkName, AllResults);
        object?[] results = [.. Enumerable.Range(1, lua_gettop(m_State)).Select(Read)];
        lua_settop(m_State, 0);
        return results;
    }

    public void Dispose()
    {
        if (m_State != 0)
            lua_close(m_State);
        m_State = 0;
    }

    private object? Read(int index) => lua_type(m_State, index) switch
    {
        LuaType.Boolean => lua_toboolean(m_State, index) != 0,
        LuaType.Number when lua_isinteger(m_State, index) != 0 => lua_tointegerx(m_State, index, null),
        LuaType.Number => lua_tonumberx(m_State, index, null),
        LuaType.String when System.Text.Unicode.Utf8.IsValid(ToBytes(m_State, index)) => ToText(m_State, index),
        LuaType.String => ToBytes(m_State, index).ToArray(),
        _ => null,
    };

    private void Run(ReadOnlySpan<byte> chunk, string chunkName, int results)
    {
        ObjectDisposedException.ThrowIf(m_State == 0, this);
        if (TryLoad(m_State, chunk, chunkName) && lua_pcallk(m_State, 0, results, 0, 0, 0) == Ok)
            return;

        string message = ToText(m_State, -1);
        Pop(m_State);
        throw new ScriptException(message);
    }
}
