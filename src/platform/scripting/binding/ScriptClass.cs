namespace Vurn.Scripting;

/// <summary>A type as scripts know it. Its members are listed only when an environment first needs them.</summary>
public unsafe class ScriptClass(string name, Type type, delegate*<ClassBuilder, void> listMembers)
{
    internal string Name => name;

    internal Type Type => type;

    internal void ListMembers(ClassBuilder builder) => listMembers(builder);
}

/// <summary>A structure without references, whose values lie in Lua's own memory.</summary>
public abstract unsafe class ScriptValueClass(string name, Type type, delegate*<ClassBuilder, void> listMembers)
    : ScriptClass(name, type, listMembers)
{
    internal abstract object Box(void* value);

    internal abstract void PushBoxed(LuaStack lua, object value);
}

/// <inheritdoc/>
public sealed unsafe class ScriptValueClass<T>(string name, delegate*<ClassBuilder, void> listMembers)
    : ScriptValueClass(name, typeof(T), listMembers) where T : unmanaged
{
    internal override object Box(void* value) => *(T*)value;

    internal override void PushBoxed(LuaStack lua, object value) => StructConverter<T>.Push(lua, (T)value);
}
