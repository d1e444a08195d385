using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Lists the wrappers of one class in a Lua table, from which Prelude.lua builds the class.</summary>
/// <remarks>Setters and event accessors always get a target first, which is nil when they are static.</remarks>
public sealed unsafe class ClassBuilder
{
    private readonly nint m_State;
    private readonly string m_ClassName;
    private int m_Count;

    /// <summary>Pushes the table.</summary>
    internal ClassBuilder(nint state, string className)
    {
        m_State = state;
        m_ClassName = className;
        lua_createtable(state, 0, 0);
    }

    /// <param name="parameters">The names of the arguments, for errors, between commas.</param>
    public void Constructor(delegate*<LuaStack, int> wrapper, string parameters) =>
        Add("constructors", "new", wrapper, m_ClassName, parameters);

    /// <param name="entry">Called by Lua itself. It hands any exception to <see cref="ManagedFunction.Raise"/>.</param>
    public void Method(string name, delegate* unmanaged[Cdecl]<nint, int> entry, string parameters)
    {
        ManagedFunction.PushEntry(m_State, entry, $"{m_ClassName}.{name}", parameters);
        AddTop("values", name);
    }

    public void Metamethod(string name, delegate*<LuaStack, int> wrapper, string parameters) =>
        Add("metamethods", name, wrapper, $"{m_ClassName}.{name}", parameters);

    public void Getter(string name, bool isStatic, delegate*<LuaStack, int> wrapper) =>
        Add(isStatic ? "staticGetters" : "getters", name, wrapper, $"{m_ClassName}.{name}", "self");

    public void Setter(string name, bool isStatic, delegate*<LuaStack, int> wrapper) =>
        Add(isStatic ? "staticSetters" : "setters", name, wrapper, $"{m_ClassName}.{name}", "self,value");

    public void Event(string name, bool isStatic, delegate*<LuaStack, int> add, delegate*<LuaStack, int> remove)
    {
        Add(isStatic ? "staticAdders" : "adders", name, add, $"{m_ClassName}.{name}:Add", "self,handler");
        Add("removers", name, remove, $"{m_ClassName}.{name}:Remove", "self,handler");
    }

    public void Number(string name, long value)
    {
        lua_pushinteger(m_State, value);
        AddTop("values", name);
    }

    private void Add(string section, string key, delegate*<LuaStack, int> wrapper, string fullName, string parameters)
    {
        ManagedFunction.Push(m_State, wrapper, fullName, parameters);
        AddTop(section, key);
    }

    private void AddTop(string section, string key)
    {
        lua_rawseti(m_State, -2, m_Count + 3);
        PushString(m_State, section);
        lua_rawseti(m_State, -2, m_Count + 1);
        PushString(m_State, key);
        lua_rawseti(m_State, -2, m_Count + 2);
        m_Count += 3;
    }
}
