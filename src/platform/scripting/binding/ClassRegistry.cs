using System.Collections;
using System.Runtime.CompilerServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>A class that exists in one environment, with the registry keys of its two tables.</summary>
internal sealed record BoundClass(int Id, ScriptClass Class, int ClassTable, int Metatable);

/// <summary>The classes of one environment. Each is built when a script first names it or meets one of its objects.</summary>
internal sealed unsafe class ClassRegistry(ScriptApi api)
{
    private static readonly ScriptClass s_Opaque = new("object", typeof(object), &ListNothing);
    private static readonly ScriptClass s_View = new("collection", typeof(CollectionView), &CollectionView.ListMembers);

    private readonly List<BoundClass?> m_ById = [];
    private readonly Dictionary<Type, BoundClass> m_ByType = [];

    public BoundClass this[int id] => m_ById[id]!;

    /// <summary>Gives Lua the class table of a dotted name, or nothing.</summary>
    public static int FindClass(LuaStack lua)
    {
        var classes = lua.Env.Classes;
        return classes.Find(StringConverter.Read(lua, 1)) is { } found && classes.TryPushClassTable(lua, found.Type) ? 1 : 0;
    }

    /// <summary>The class that objects of a type show: their own, the nearest scriptable base, or one without members.</summary>
    public BoundClass Get(LuaStack lua, Type type) => m_ByType.TryGetValue(type, out var known) ? known : Resolve(lua, type);

    public bool IsScriptable(Type type) => api.Find(type) is not null;

    public bool TryPushClassTable(LuaStack lua, Type type)
    {
        if (!IsScriptable(type))
            return false;

        lua_rawgeti(lua.State, RegistryIndex, Get(lua, type).ClassTable);
        return true;
    }

    /// <summary>The type that a class table stands for, or null for any other value.</summary>
    public Type? ToType(LuaStack lua, int index)
    {
        lua_rawgetp(lua.State, RegistryIndex, RegistryKey.ClassIds);
        lua_pushvalue(lua.State, index);
        bool isClass = lua_rawget(lua.State, -2) == LuaType.Number;
        int id = (int)lua_tointegerx(lua.State, -1, null);
        Pop(lua.State, 2);
        return isClass ? this[id].Class.Type : null;
    }

    public string NameOf(Type type) =>
        api.Find(type)?.Name ?? (type.IsAssignableTo(typeof(ICollection)) ? s_View.Name : type.Name);

    private static void ListNothing(ClassBuilder builder)
    {
    }

    private ScriptClass? Find(string name) => api.Find(name);

    private BoundClass Resolve(LuaStack lua, Type type)
    {
        var own = type == typeof(object) ? s_Opaque : type == typeof(CollectionView) ? s_View : api.Find(type);
        var bound = own is null ? Get(lua, type.BaseType ?? typeof(object)) : Bind(lua, own);

        // A finalizer that ran while the class was being built may have built it too. The first one stays.
        return m_ByType.TryAdd(type, bound) ? bound : m_ByType[type];
    }

    private BoundClass Bind(LuaStack lua, ScriptClass scriptClass)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        int baseId = scriptClass.Type.BaseType is { } baseType && !scriptClass.Type.IsValueType ? Get(lua, baseType).Id : -1;
        int id = m_ById.Count;
        m_ById.Add(null);

        nint state = lua.State;
        Reserve(state, 8);
        PushHelper(state, scriptClass == s_View ? "defineView" : "defineClass");
        var builder = new ClassBuilder(state, scriptClass.Name);
        UserData.ListMetamethods(builder, scriptClass);
        scriptClass.ListMembers(builder);
        PushString(state, scriptClass.Name);
        lua_pushinteger(state, id);
        lua_pushinteger(state, baseId);
        BooleanConverter.Push(lua, scriptClass.Type.IsValueType);
        CallOrThrow(state, 5, 2);

        int metatable = luaL_ref(state, RegistryIndex);
        return m_ById[id] = new BoundClass(id, scriptClass, luaL_ref(state, RegistryIndex), metatable);
    }
}
