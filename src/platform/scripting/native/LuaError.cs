using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Raises Lua errors from managed functions without jumping over their frames.</summary>
/// <remarks>
/// The function leaves a to-be-closed table on its stack and returns. Lua closes the table once the managed frame is
/// gone, and its <c>__close</c>, which is written in Lua, raises the error. Use it as <c>return LuaError.Raise(...)</c>
/// and leave the stack alone afterwards.
/// </remarks>
internal static class LuaError
{
    /// <summary>Raises the message, headed by the script's file and line.</summary>
    public static int Raise(nint state, string message)
    {
        lua_settop(state, 0);
        PushString(state, message);
        return RaiseTop(state, addPosition: true);
    }

    /// <summary>Raises the value on top of the stack.</summary>
    public static int RaiseTop(nint state, bool addPosition)
    {
        lua_createtable(state, 2, 0);
        lua_pushvalue(state, -2);
        lua_rawseti(state, -2, 1);
        lua_pushboolean(state, addPosition ? 1 : 0);
        lua_rawseti(state, -2, 2);
        lua_rawgetp(state, RegistryIndex, RegistryKey.PendingError);
        lua_setmetatable(state, -2);
        lua_toclose(state, -1);
        return 0;
    }
}
