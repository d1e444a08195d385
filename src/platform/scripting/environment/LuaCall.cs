using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>One protected call into Lua: push the arguments, invoke, read the results, dispose.</summary>
public readonly ref struct LuaCall : IDisposable
{
    private readonly LuaEnv m_Env;
    private readonly nint m_State;

    // The stack index of the message handler. Above it lie the function and its arguments, later its results.
    private readonly int m_Handler;

    internal LuaCall(LuaEnv env, nint state)
    {
        m_Env = env;
        m_State = state;
        m_Handler = lua_gettop(state);
    }

    public LuaStack Stack => new(m_State);

    public void PushAll<T, TConverter>(ReadOnlySpan<T> arguments) where TConverter : IConverter<T>
    {
        foreach (var argument in arguments)
        {
            Reserve(m_State, 8);
            TConverter.Push(Stack, argument);
        }
    }

    /// <summary>Makes the call. False means that it failed and that an error handler took the error.</summary>
    public bool Invoke(int results)
    {
        int arguments = lua_gettop(m_State) - m_Handler - 1;
        if (lua_pcallk(m_State, arguments, results, m_Handler, 0, 0) == Ok)
            return true;

        // A message stays a message even when it quotes bytes that are not UTF-8.
        m_Env.Report(Stack.TypeAt(-1) == LuaType.String ? ToText(m_State, -1) : AnyConverter.Read(Stack, lua_gettop(m_State)));
        return false;
    }

    /// <summary>A result, counted from 1. One of the wrong type is reported like an error in the function.</summary>
    public T Result<T, TConverter>(int number) where TConverter : IConverter<T>
    {
        try
        {
            return TConverter.Read(Stack, m_Handler + number);
        }
        catch (ConversionException problem)
        {
            m_Env.Report($"bad result #{number} from a Lua function ({problem.Message})");
            return default!;
        }
    }

    public void Dispose() => m_Env.EndCall(m_Handler - 1);

    internal object?[] InvokeForAll()
    {
        if (!Invoke(AllResults))
            return [];

        Reserve(m_State, 8);
        object?[] results = new object?[lua_gettop(m_State) - m_Handler];
        for (int i = 0; i < results.Length; i++)
            results[i] = Result<object?, AnyConverter>(i + 1);
        return results;
    }
}
