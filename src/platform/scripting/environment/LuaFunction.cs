namespace Vurn.Scripting;

/// <summary>The one reference to a Lua function. It is the target of every delegate made from it, so those are equal.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaStack lua, int index) : base(lua, index)
    {
    }

    /// <summary>Calls the function and gives all its results.</summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var call = BeginCall(arguments.Length);
        call.PushAll<object?, AnyConverter>(arguments);
        return call.InvokeForAll();
    }

    /// <summary>Starts a call with the function pushed, and room for that many arguments or results.</summary>
    public LuaCall BeginCall(int values)
    {
        var call = Env.BeginCall(values);
        Push(call.Stack);
        return call;
    }
}
