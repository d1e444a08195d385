using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vurn.Survive;

/// <summary>
/// This program started again in one of its child roles, so that what it is put through can kill that process and not the
/// trial. Its lines are kept as they come; it is killed if it is still running when it is disposed.
/// </summary>
internal sealed class ChildRun : IDisposable
{
    /// <summary>The first argument of a child, followed by its role.</summary>
    public const string Switch = "--child";

    private readonly Process m_Process;
    private readonly BlockingCollection<string> m_Lines = [];
    private readonly Thread[] m_Readers;
    private long m_LastLine = Stopwatch.GetTimestamp();

    /// <param name="folder">The working folder, which is where relative paths land.</param>
    /// <param name="environment">Added to this process's own.</param>
    public ChildRun(string role, string folder, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        // Run as a .dll through the host, or as the apphost itself.
        string program = Environment.ProcessPath!;
        string[] before = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(ChildRun).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. before, Switch, role, .. arguments])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DOTNET_DbgEnableMiniDump"] = "0";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        m_Process = Process.Start(start)!;
        m_Readers = [Read(m_Process.StandardOutput), Read(m_Process.StandardError)];
    }

    /// <summary>Whether it has ended and all that it printed has been read.</summary>
    public bool HasExited => m_Process.HasExited && !m_Readers.Any(reader => reader.IsAlive);

    public int ExitCode => m_Process.ExitCode;

    public TimeSpan SinceLastLine => Stopwatch.GetElapsedTime(Interlocked.Read(ref m_LastLine));

    /// <summary>The next line, or null once the child has ended and every line has been taken, or after the wait.</summary>
    public string? NextLine(TimeSpan wait)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < wait)
        {
            if (m_Lines.TryTake(out string? line, TimeSpan.FromMilliseconds(50)))
                return line;
            if (HasExited && m_Lines.Count == 0)
                return null;
        }

        return null;
    }

    public void Kill()
    {
        if (!m_Process.HasExited)
            m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        m_Process.Dispose();
    }

    // On threads of their own, so that a child that writes much cannot block on a full pipe.
    private Thread Read(StreamReader stream)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                Interlocked.Exchange(ref m_LastLine, Stopwatch.GetTimestamp());
                m_Lines.Add(line);
            }
        })
        { IsBackground = true };
        reader.Start();
        return reader;
    }
}
