namespace Vurn.Engine;

/// <summary>
/// An error that was logged, with all that explains it, where it arose, and that is thrown on only to stop the code that
/// caused it. The engine's report of it, when it reaches the frame loop, is its message alone, which the console leaves out.
/// </summary>
public class LoggedException(string message) : Exception(message)
{
    /// <summary>What a later line says of an exception: the whole of it, or of a logged one only that it was.</summary>
    public static string TextOf(Exception exception) =>
        exception is LoggedException ? $"{exception.GetType().FullName} (logged above)" : exception.ToString();
}
