namespace Vurn.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,

    /// <summary>A <see cref="LoggedException"/> that reached the engine: it repeats what was logged before.</summary>
    LoggedException,
}

/// <summary>Receives one message. The stack trace is empty unless the message is an exception's.</summary>
public delegate void LogCallback(string message, string stackTrace, LogType type);

/// <summary>The engine's log, usable from any thread. It keeps nothing: listeners print or store the messages.</summary>
[Scriptable]
public static class EngineLog
{
    /// <summary>Raised inside the logging call, on its thread and under no lock, so a listener may log in turn.</summary>
    public static event LogCallback? MessageLogged;

    [Scriptable]
    public static void Info(string message) => Write(message, "", LogType.Info);

    [Scriptable]
    public static void Warning(string message) => Write(message, "", LogType.Warning);

    [Scriptable]
    public static void Error(string message) => Write(message, "", LogType.Error);

    /// <summary>The exceptions that caused it follow its stack trace, since a wrapper alone often says nothing.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is LoggedException)
        {
            string causedBy = exception.InnerException is { } origin ? $"Caused by {origin}" : "";
            Write($"{exception.GetType().Name}: {exception.Message}", causedBy, LogType.LoggedException);
            return;
        }

        string stackTrace = exception.StackTrace ?? "";
        if (exception.InnerException is { } cause)
            stackTrace = $"{stackTrace}\nCaused by {cause}".TrimStart('\n');

        Write($"{exception.GetType().Name}: {exception.Message}", stackTrace, LogType.Exception);
    }

    /// <summary>Runs somebody else's code; what it throws is logged, and the caller goes on.</summary>
    public static void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(string message, string stackTrace, LogType type)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(MessageLogged))
        {
            try
            {
                listener(message, stackTrace, type);
            }
            catch (Exception exception)
            {
                // Logging this would only call the same listener again.
                Console.Error.WriteLine($"A log listener failed: {exception}");
            }
        }
    }
}
