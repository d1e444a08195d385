using System.Runtime.InteropServices;

namespace Vurn.Scripting;

/// <summary>The part of Lua's C API that is safe to call from managed code.</summary>
/// <remarks>
/// Lua raises an error with longjmp, and a jump over a managed frame corrupts the runtime. So whatever raises errors or
/// runs metamethods (lua_error, luaL_check*, lua_call, lua_getfield, lua_settable, ...) is left out on purpose: use the
/// raw accessors, <see cref="lua_pcallk"/> and <see cref="LuaError"/>. A function that Lua calls may push 20 values;
/// code that nests deeper calls <see cref="Reserve"/> first.
/// </remarks>
internal static unsafe partial class Lua
{
    public const int RegistryIndex = -1_001_000;
    public const int AllResults = -1;
    public const int Ok = 0;
    public const int CollectEverything = 2;

    private const string Library = "lua54";

    // These neither allocate nor call back, which is what allows them to skip the collector's transition.

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_version(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rotate(nint state, int index, int count);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_type(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_isinteger(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_tointegerx(nint state, int index, int* isInteger);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint state, int index, int* isNumber);

    [DllImport(Library), SuppressGCTransition]
    public static extern void* lua_touserdata(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern ulong lua_rawlen(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint state, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushinteger(nint state, long value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint state, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushlightuserdata(nint state, void* pointer);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawget(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawgeti(nint state, int index, long key);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawgetp(nint state, int index, nint key);

    // These may allocate, and so may run finalizers, which may be managed functions.

    [DllImport(Library)]
    public static extern nint luaL_newstate();

    [DllImport(Library)]
    public static extern void luaL_openlibs(nint state);

    [DllImport(Library)]
    public static extern void lua_close(nint state);

    [DllImport(Library)]
    public static extern int lua_checkstack(nint state, int count);

    [DllImport(Library)]
    public static extern byte* lua_tolstring(nint state, int index, nuint* length);

    [DllImport(Library)]
    public static extern byte* lua_pushlstring(nint state, byte* bytes, nuint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint state, delegate* unmanaged[Cdecl]<nint, int> function, int upvalues);

    [DllImport(Library)]
    public static extern void lua_createtable(nint state, int arraySize, int hashSize);

    [DllImport(Library)]
    public static extern void* lua_newuserdatauv(nint state, nuint size, int userValues);

    /// <remarks>The key must be neither nil nor NaN.</remarks>
    [DllImport(Library)]
    public static extern void lua_rawset(nint state, int index);

    [DllImport(Library)]
    public static extern void lua_rawseti(nint state, int index, long key);

    [DllImport(Library)]
    public static extern void lua_rawsetp(nint state, int index, nint key);

    /// <remarks>The key must be nil or the one that the previous call gave.</remarks>
    [DllImport(Library)]
    public static extern int lua_next(nint state, int index);

    [DllImport(Library)]
    public static extern int lua_setmetatable(nint state, int index);

    [DllImport(Library)]
    public static extern int luaL_ref(nint state, int table);

    [DllImport(Library)]
    public static extern void luaL_unref(nint state, int table, int reference);

    [DllImport(Library)]
    public static extern int luaL_loadbufferx(nint state, byte* chunk, nuint size, byte* name, byte* mode);

    [DllImport(Library)]
    public static extern int lua_pcallk(nint state, int arguments, int results, int handler, nint context, nint continuation);

    [DllImport(Library)]
    public static extern void lua_toclose(nint state, int index);

    [DllImport(Library)]
    public static extern int lua_gc(nint state, int what);
}
