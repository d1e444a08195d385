namespace Vurn.App;

/// <summary>How the command ends.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    private const int Refused = 2;

    /// <summary>Prints one line that says what is wrong and how to mend it.</summary>
    public static int Refuse(string message)
    {
        Console.Error.WriteLine($"vurn: {message.ReplaceLineEndings(" ")}");
        return Refused;
    }
}
