namespace Vurn.Scripting;

/// <summary>Carries values of one type across the boundary. Wrappers name a converter and call it statically.</summary>
/// <remarks>Indices are positive. A null always goes out as nil, but only the converters that say so read nil.</remarks>
public interface IConverter<T>
{
    /// <summary>Whether the value fits without Lua's conversions between numbers and strings. Chooses among overloads.</summary>
    static abstract bool Is(LuaStack lua, int index);

    /// <summary>Reads the value, or throws an exception that becomes an argument error.</summary>
    static abstract T Read(LuaStack lua, int index);

    static abstract void Push(LuaStack lua, T value);
}

/// <summary>The Lua value at a stack index is not what was wanted.</summary>
internal sealed class ConversionException(int index, string message) : Exception(message)
{
    public const int AllArguments = 0;

    public int Index => index;
}
