using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vurn.Survive;

/// <summary>
/// One run of the `vurn` command without a display or speakers, with all that it prints. It is killed if it is still
/// running when it is disposed.
/// </summary>
internal sealed class Client : IDisposable
{
    private readonly Process m_Process;
    private readonly ConcurrentQueue<string> m_Lines = new();
    private readonly Thread[] m_Readers;

    /// <param name="home">The working folder, which also holds the user's data folder.</param>
    public Client(string home, params string[] arguments)
    {
        // env gives back the default reaction to the signals that a background shell, such as CI's, makes ignored.
        string vurn = Path.Combine(AppContext.BaseDirectory, "vurn");
        var start = new ProcessStartInfo("env", ["--default-signal", vurn, .. arguments])
        {
            WorkingDirectory = home,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "user data");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(name);

        Started = Stopwatch.StartNew();
        m_Process = Process.Start(start)!;
        m_Readers = [Read(m_Process.StandardOutput), Read(m_Process.StandardError)];
    }

    /// <summary>Since the start.</summary>
    public Stopwatch Started { get; }

    /// <summary>Whether it has ended and all that it printed has been read.</summary>
    public bool HasExited => m_Process.HasExited && !m_Readers.Any(reader => reader.IsAlive);

    public int ExitCode => m_Process.ExitCode;

    /// <summary>Both streams; lines keep their order within a stream.</summary>
    public string[] Lines => [.. m_Lines];

    public bool HasLine(string containing) => m_Lines.Any(line => line.Contains(containing, StringComparison.Ordinal));

    /// <summary>The last lines, for a report.</summary>
    public string Tail => string.Join(" / ", Lines.TakeLast(3));

    /// <summary>Waits until something holds or the run ends, within a bound; says whether it held.</summary>
    public bool WaitUntil(Func<bool> isDone, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            if (HasExited || waited.Elapsed > limit)
                return isDone();
            Thread.Sleep(5);
        }

        return true;
    }

    public bool WaitForLine(string containing, TimeSpan limit) => WaitUntil(() => HasLine(containing), limit);

    /// <summary>SIGKILL, and waits until it is gone.</summary>
    public void Kill()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
    }

    /// <summary>SIGTERM, the normal quit; says whether it ended with code 0 within the bound.</summary>
    public bool Quit(TimeSpan limit)
    {
        using (var signal = Process.Start("kill", ["-s", "TERM", $"{m_Process.Id}"]))
            signal.WaitForExit();
        return WaitUntil(() => HasExited, limit) && ExitCode == 0;
    }

    public void Dispose()
    {
        if (!m_Process.HasExited)
            Kill();
        m_Process.WaitForExit();
        m_Process.Dispose();
    }

    // On threads of their own, so that a trial that blocks cannot starve them.
    private Thread Read(StreamReader stream)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                m_Lines.Enqueue(line);
        })
        { IsBackground = true };
        reader.Start();
        return reader;
    }
}
