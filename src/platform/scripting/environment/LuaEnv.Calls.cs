using System.Runtime.CompilerServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

public sealed partial class LuaEnv
{
    // What a conversion may push besides its value, as much as Lua grants a C function.
    private const int SpareSlots = 20;

    private readonly int m_ThreadId = Environment.CurrentManagedThreadId;
    private Action<object?>? m_ErrorHandlers;
    private bool m_IsHandlingError;
    private int m_CallDepth;

    // The last exception of C# code that became a Lua error in the outermost call under way, and the error's words.
    private (string Explanation, Exception Failure)? m_Failure;

    /// <summary>
    /// Has the handler called with the error value (for a message, with its traceback) whenever a call into Lua fails.
    /// The call then gives default results unless the handler throws. Without a handler, and for a failure inside one,
    /// the call throws a <see cref="ScriptException"/>.
    /// </summary>
    public void AddErrorHandler(Action<object?> handler) => m_ErrorHandlers += handler;

    /// <summary>
    /// While an error handler runs: the exception of C# code that the error began as, when a script called code that
    /// threw and did not catch the error, or null. Its stack shows where in C# it failed, which the traceback cannot.
    /// </summary>
    public Exception? ErrorCause { get; private set; }

    /// <summary>Opens a frame on the main thread's stack, which can take calls even while a coroutine runs.</summary>
    internal LuaCall BeginCall(int arguments)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Environment.CurrentManagedThreadId != m_ThreadId)
            throw new InvalidOperationException("Lua can only be called on the thread that made its environment.");

        // Lua limits nested calls too, but cannot know how much of the stack the managed frames between them take.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new ScriptException("stack overflow");

        // One that a script caught in an earlier call is no cause of what comes now.
        if (m_CallDepth == 0)
            m_Failure = null;

        Reserve(m_State, arguments + SpareSlots);
        lua_rawgetp(m_State, RegistryIndex, RegistryKey.AddTraceback);
        m_CallDepth++;
        return new LuaCall(this, m_State);
    }

    internal void EndCall(int top)
    {
        lua_settop(m_State, top);
        if (--m_CallDepth == 0 && IsDisposed)
            Close();
    }

    internal object? CallHelper(string name, params ReadOnlySpan<object?> arguments)
    {
        using var call = BeginCall(arguments.Length);
        PushHelper(m_State, name);
        call.PushAll<object?, AnyConverter>(arguments);
        return call.Invoke(1) ? call.Result<object?, AnyConverter>(1) : null;
    }

    /// <summary>Null for a value that is no function.</summary>
    internal T? ToCallback<T>(object? value) where T : Delegate =>
        value is LuaFunction function ? m_Api.CreateCallback<T>(function) : null;

    /// <summary>What <c>tostring</c> gives, or null when a <c>__tostring</c> fails. No error handler hears of that.</summary>
    internal string? TryToString(LuaReference value)
    {
        using var call = BeginCall(1);
        PushHelper(m_State, "tostring");
        value.Push(call.Stack);
        return lua_pcallk(m_State, 1, 1, 0, 0, 0) == Ok ? ToText(m_State, -1) : null;
    }

    internal void NoteFailure(string explanation, Exception failure) => m_Failure = (explanation, failure);

    internal void Report(object? error)
    {
        if (m_ErrorHandlers is null || m_IsHandlingError)
            throw new ScriptException(error?.ToString() ?? "nil") { Value = error is string ? null : error };

        // The error's text holds the explanation with its position before it and the traceback after it.
        ErrorCause = error is string text && m_Failure is { } failure && text.Contains(failure.Explanation, StringComparison.Ordinal)
            ? failure.Failure
            : null;
        m_Failure = null;
        m_IsHandlingError = true;
        try
        {
            m_ErrorHandlers(error);
        }
        finally
        {
            m_IsHandlingError = false;
            ErrorCause = null;
        }
    }
}
