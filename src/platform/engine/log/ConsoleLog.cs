namespace Vurn.Engine;

/// <summary>Prints the engine's log until it is disposed: information to the output, the rest to the error stream.</summary>
public sealed class ConsoleLog : IDisposable
{
    public ConsoleLog() => EngineLog.MessageLogged += Print;

    public void Dispose() => EngineLog.MessageLogged -= Print;

    private static void Print(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Info)
        {
            Console.Out.WriteLine(message);
            return;
        }

        string label = type == LogType.Warning ? "warning" : "error";
        Console.Error.WriteLine(stackTrace.Length == 0 ? $"{label}: {message}" : $"{label}: {message}\n{stackTrace}");
    }
}
