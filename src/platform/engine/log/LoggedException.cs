namespace Vurn.Engine;

/// <summary>
/// An error that was logged, with all that explains it, where it arose, and that is thrown on only to stop the code that
/// caused it. The engine's report of it is its message, with its cause's stack if it has a cause, which the console leaves out.
/// </summary>
/// <param name="cause">An exception of C# code that the error began as, whose stack the log shows no other way.</param>
public class LoggedException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>What a later line says of an exception: the whole of it, or of a logged one only that it was.</summary>
    public static string TextOf(Exception exception) =>
        exception is LoggedException ? $"{exception.GetType().FullName} (logged above)" : exception.ToString();
}
