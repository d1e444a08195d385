using System.Diagnostics;

namespace Vurn.Engine;

/// <summary>
/// Prints the engine's log until it is disposed: information to the output, the rest to the error stream. A warning or an
/// error that has been printed before is counted instead, since one that a script makes every frame would bury all else;
/// a line now and then, and one at the end, says how often it came again.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    // Beyond so many different ones, the counts are printed and forgotten, so that a game that never repeats itself
    // does not fill the memory with its errors.
    private const int MostRemembered = 1000;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, Repeats> m_Printed = [];
    private readonly TextWriter m_Errors;

    public ConsoleLog() : this(Console.Error, TimeSpan.FromSeconds(10))
    {
    }

    /// <param name="countInterval">The least time between two lines that count the same message.</param>
    internal ConsoleLog(TextWriter errors, TimeSpan countInterval)
    {
        m_Errors = errors;
        CountInterval = countInterval;
        EngineLog.MessageLogged += Print;
    }

    private TimeSpan CountInterval { get; }

    public void Dispose()
    {
        EngineLog.MessageLogged -= Print;
        lock (m_Lock)
            PrintCounts();
    }

    private void Print(string message, string stackTrace, LogType type)
    {
        if (type == LogType.Info)
        {
            Console.Out.WriteLine(message);
            return;
        }

        // What was logged where it arose, and is only thrown on: printing it again would say nothing new.
        if (type == LogType.LoggedException)
            return;

        string label = type == LogType.Warning ? "warning" : "error";
        string text = stackTrace.Length == 0 ? $"{label}: {message}" : $"{label}: {message}\n{stackTrace}";
        lock (m_Lock)
        {
            if (m_Printed.TryGetValue(text, out var repeats))
            {
                repeats.Count++;
                if (Stopwatch.GetElapsedTime(repeats.Since) >= CountInterval)
                    PrintCount(repeats);
                return;
            }

            if (m_Printed.Count == MostRemembered)
                PrintCounts();

            m_Printed.Add(text, new Repeats(label, message.Split('\n', 2)[0]));
            m_Errors.WriteLine(text);
        }
    }

    private void PrintCounts()
    {
        foreach (var repeats in m_Printed.Values)
            PrintCount(repeats);
        m_Printed.Clear();
    }

    private void PrintCount(Repeats repeats)
    {
        if (repeats.Count > 0)
        {
            string times = repeats.Count == 1 ? "once more" : $"{repeats.Count} more times";
            m_Errors.WriteLine($"{repeats.Label}: the same {repeats.Label} {times}: {repeats.FirstLine}");
        }

        repeats.Count = 0;
        repeats.Since = Stopwatch.GetTimestamp();
    }

    private sealed class Repeats(string label, string firstLine)
    {
        public string Label { get; } = label;

        public string FirstLine { get; } = firstLine;

        public int Count { get; set; }

        public long Since { get; set; } = Stopwatch.GetTimestamp();
    }
}
