namespace Vurn.Scripting;

/// <summary>Converts a table to and from a reference to it.</summary>
public readonly struct TableConverter : IConverter<LuaTable>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Table;

    public static LuaTable Read(LuaStack lua, int index) =>
        Is(lua, index) ? new LuaTable(lua, index) : throw lua.Mismatch(index, "table");

    public static void Push(LuaStack lua, LuaTable? value) => AnyConverter.Push(lua, value);
}

/// <summary>Converts a function to and from the reference to it.</summary>
public readonly struct FunctionConverter : IConverter<LuaFunction>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Function;

    public static LuaFunction Read(LuaStack lua, int index) =>
        Is(lua, index) ? lua.Env.References.GetFunction(lua, index) : throw lua.Mismatch(index, "function");

    public static void Push(LuaStack lua, LuaFunction? value) => AnyConverter.Push(lua, value);
}

/// <summary>Makes delegates of one type that call a Lua function. The generator writes one for each delegate type.</summary>
public interface ICallbackFactory<T> where T : Delegate
{
    static abstract T Create(LuaFunction function);
}

/// <summary>Converts a function to a delegate and back. A delegate that managed code made crosses as an object.</summary>
public readonly struct DelegateConverter<T, TFactory> : IConverter<T> where T : Delegate where TFactory : ICallbackFactory<T>
{
    public static bool Is(LuaStack lua, int index) => FunctionConverter.Is(lua, index) || ClassConverter<T>.Is(lua, index);

    public static T Read(LuaStack lua, int index) =>
        ObjectRegistry.At(lua, index).Target as T ?? TFactory.Create(FunctionConverter.Read(lua, index));

    public static void Push(LuaStack lua, T? value) => AnyConverter.Push(lua, value);
}
