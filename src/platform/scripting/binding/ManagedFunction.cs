using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>The way from Lua into the wrappers. No exception gets past it: each becomes a Lua error.</summary>
public static unsafe class ManagedFunction
{
    private const int NameUpvalue = 1;
    private const int ParametersUpvalue = 2;
    private const int WrapperUpvalue = 3;

    /// <summary>Pushes a Lua function that runs the wrapper, which returns how many results it pushed.</summary>
    /// <param name="parameters">The names of the arguments, for errors, between commas. A first "self" is not counted.</param>
    internal static void Push(nint state, delegate*<LuaStack, int> wrapper, string name, string parameters)
    {
        PushString(state, name);
        PushString(state, parameters);
        lua_pushlightuserdata(state, wrapper);
        lua_pushcclosure(state, &Enter, 3);
    }

    /// <summary>Pushes a generated entry, which does for one wrapper what <see cref="Enter"/> does for any.</summary>
    internal static void PushEntry(nint state, delegate* unmanaged[Cdecl]<nint, int> entry, string name, string parameters)
    {
        PushString(state, name);
        PushString(state, parameters);
        lua_pushcclosure(state, entry, 2);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Enter(nint state)
    {
        var wrapper = (delegate*<LuaStack, int>)lua_touserdata(state, UpvalueIndex(WrapperUpvalue));
        Exception failure;
        try
        {
            return wrapper(new LuaStack(state));
        }
        catch (Exception exception)
        {
            // Raised outside the catch block, which runs on top of the frames that threw.
            failure = exception;
        }

        return Raise(state, failure);
    }

    /// <summary>Turns what a wrapper threw into a Lua error. The entry returns the result at once.</summary>
    public static int Raise(nint state, Exception failure)
    {
        lua_settop(state, 0);
        try
        {
            // An error that a script raised further down goes on as it was.
            if (failure is ScriptException { Value: { } value })
                AnyConverter.Push(new LuaStack(state), value);
            else if (failure.Message.Contains("\nstack traceback:"))
                PushString(state, failure.Message);
            else
                return LuaError.Raise(state, Explain(state, failure, LuaEnv.Of(state)));

            return LuaError.RaiseTop(state, addPosition: false);
        }
        catch (Exception)
        {
            return LuaError.Raise(state, failure.GetType().Name);
        }
    }

    private static string Explain(nint state, Exception failure, LuaEnv env)
    {
        string member = ToText(state, UpvalueIndex(NameUpvalue));
        switch (failure)
        {
            case ConversionException problem:
                return $"bad {NameArgument(state, problem.Index)} to '{member}' ({problem.Message})";
            case ScriptException:
                return failure.Message;
            default:
                string explanation = $"{failure.GetType().Name} in '{member}': {failure.Message}";
                env.NoteFailure(explanation, failure);
                return explanation;
        }
    }

    private static string NameArgument(nint state, int index)
    {
        if (index == ConversionException.AllArguments)
            return "arguments";

        string[] names = ToText(state, UpvalueIndex(ParametersUpvalue)).Split(',');
        int number = names[0] == "self" ? index - 1 : index;
        if (number == 0)
            return "self";

        string? name = names.ElementAtOrDefault(index - 1);
        return string.IsNullOrEmpty(name) ? $"argument #{number}" : $"argument #{number} '{name}'";
    }
}
