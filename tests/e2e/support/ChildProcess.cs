using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vurn.EndToEnd.Tests;

/// <summary>A running program with everything that it prints; it is killed if it outlives its test.</summary>
internal sealed partial class ChildProcess : IDisposable
{
    private readonly Process m_Process;
    private readonly ConcurrentQueue<(string Text, bool IsError)> m_Lines = new();
    private readonly Thread[] m_Readers;

    /// <param name="environment">Changes to the test's own environment; null removes a variable.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        m_Process = Process.Start(start)!;
        m_Readers = [Read(m_Process.StandardOutput, isError: false), Read(m_Process.StandardError, isError: true)];
    }

    public int Id => m_Process.Id;

    /// <summary>Whether it has ended and all that it printed has been read.</summary>
    public bool HasExited => m_Process.HasExited && !m_Readers.Any(reader => reader.IsAlive);

    /// <summary>Both streams. Lines keep their order within a stream, but not between the two.</summary>
    public string[] Lines => [.. m_Lines.Select(line => line.Text)];

    public string[] ErrorLines => [.. m_Lines.Where(line => line.IsError).Select(line => line.Text)];

    public string Log => $"It printed:\n{string.Join('\n', Lines.TakeLast(60))}";

    /// <summary>How many more times a warning or an error that begins so came, which the console counted rather than print.</summary>
    public int Repeats(string beginning) => ErrorLines.Sum(line =>
        RepeatCount().Match(line) is { Success: true } count
        && count.Groups["text"].Value.StartsWith(beginning, StringComparison.Ordinal)
            ? count.Groups["once"].Success ? 1 : int.Parse(count.Groups["count"].Value)
            : 0);

    public string WaitForLine(string containing) =>
        WaitForLine(line => line.Contains(containing, StringComparison.Ordinal), $"a line with \"{containing}\"");

    public string WaitForLine(Func<string, bool> isWanted, string description)
    {
        WaitUntil(() => Lines.Any(isWanted), description);
        return Lines.First(isWanted);
    }

    /// <summary>Does something, and waits for one more such line than there were before.</summary>
    public void WaitForNewLine(string containing, Action after)
    {
        int before = Count();
        after();
        WaitUntil(() => Count() > before, $"a new line with \"{containing}\"");

        int Count() => Lines.Count(line => line.Contains(containing, StringComparison.Ordinal));
    }

    /// <summary>Waits for something that this program should bring about, and gives up at once when it ends.</summary>
    public void WaitUntil(Func<bool> isDone, string description)
    {
        bool done = false;
        Patience.Until(() => HasExited | (done = isDone()), () => $"still waiting for {description}. {Log}");
        if (!done)
            Assert.Fail($"Ended with code {m_Process.ExitCode} before {description}. {Log}");
    }

    public void AssertExits(int code = 0)
    {
        Patience.Until(() => HasExited, () => $"still running. {Log}");
        if (m_Process.ExitCode != code)
            Assert.Fail($"Ended with code {m_Process.ExitCode}, not {code}. {Log}");
    }

    /// <param name="name">Such as "TERM" or "INT".</param>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Asked first, so that an X server takes its socket away with it.
        if (!m_Process.HasExited)
            Signal("TERM");
        if (!m_Process.WaitForExit(TimeSpan.FromSeconds(5)))
            m_Process.Kill(entireProcessTree: true);

        m_Process.WaitForExit();
        m_Process.Dispose();
    }

    [GeneratedRegex(@"^\w+: the same \w+ (?:(?<once>once) more|(?<count>\d+) more times): (?<text>.*)$")]
    private static partial Regex RepeatCount();

    // On threads of their own, because tests that block would starve the thread pool.
    private Thread Read(StreamReader stream, bool isError)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                m_Lines.Enqueue((line, isError));
            stream.Dispose();
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }
}
