using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>The stack of a running call, as wrappers and converters see it. Indices count from 1.</summary>
public readonly struct LuaStack
{
    public LuaStack(nint state) => State = state;

    /// <summary>The number of arguments, until something is pushed.</summary>
    public int Count => lua_gettop(State);

    internal nint State { get; }

    internal LuaEnv Env => LuaEnv.Of(State);

    /// <summary>Whether the value is nil or was left out.</summary>
    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    /// <summary>Whether the value is an integer, as opposed to a float that happens to be whole.</summary>
    public bool IsInteger(int index) => lua_isinteger(State, index) != 0;

    public void Reserve(int count) => Lua.Reserve(State, count);

    /// <summary>The error for arguments, from <paramref name="first"/> on, that no overload takes.</summary>
    public Exception NoOverload(int first, string signatures)
    {
        string given = string.Join(", ", Enumerable.Range(first, Math.Max(Count - first + 1, 0)).Select(Describe));
        return new ConversionException(ConversionException.AllArguments, $"{signatures} expected, got ({given})");
    }

    internal LuaType TypeAt(int index) => lua_type(State, index);

    internal ConversionException Mismatch(int index, string expected) =>
        new(index, $"{expected} expected, got {Describe(index)}");

    /// <summary>The error for a value that is not of a class, which it names as scripts know it.</summary>
    internal ConversionException Mismatch(int index, Type expected) => Mismatch(index, Env.Classes.NameOf(expected));

    private string Describe(int index) => UserData.ToManaged(this, index) switch
    {
        null => NameOf(TypeAt(index)),
        Engine.EngineObject { IsDestroyed: true } destroyed => "a destroyed " + Env.Classes.NameOf(destroyed.GetType()),
        var value => Env.Classes.NameOf(value.GetType()),
    };
}
