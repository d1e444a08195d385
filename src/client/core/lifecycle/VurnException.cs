namespace Vurn.Client.Core;

/// <summary>Thrown for a misuse of the client. Ordinary failures are reported as messages instead.</summary>
public class VurnException : Exception
{
    public VurnException()
    {
    }

    public VurnException(string? message) : base(message)
    {
    }

    public VurnException(string? message, Exception? innerException) : base(message, innerException)
    {
    }
}
