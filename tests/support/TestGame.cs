using System.Collections.Concurrent;
using System.Diagnostics;
using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>The real frame loop over scratch folders, stepped by hand, with everything that it logs kept.</summary>
public class TestGame : IDisposable
{
    public const double FrameSeconds = 1 / 64.0;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<(LogType Type, string Message)> m_Log = new();

    /// <param name="configure">Changes the options, whose folders are the two scratch folders.</param>
    public TestGame(IHost? host = null, Func<GameOptions, GameOptions>? configure = null)
    {
        EngineLog.MessageLogged += Record;
        var options = new GameOptions(Files.Root, PersistentFiles.Root);
        Game = new Game(host ?? new HeadlessHost(), configure?.Invoke(options) ?? options);
    }

    public Game Game { get; private set; }

    /// <summary>The game's own folder.</summary>
    public TempFolder Files { get; } = new();

    public TempFolder PersistentFiles { get; } = new();

    public string[] Messages => [.. m_Log.Select(entry => entry.Message)];

    public string[] Warnings => [.. m_Log.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message)];

    /// <summary>Errors and exceptions.</summary>
    public string[] Errors => [.. m_Log.Where(entry => entry.Type >= LogType.Error).Select(entry => entry.Message)];

    public void ClearLog() => m_Log.Clear();

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
            Game.RunFrame(seconds);
    }

    /// <summary>Steps until work on other threads has come in; fails with the log when that takes too long.</summary>
    public void StepUntil(Func<bool> isDone, double seconds = FrameSeconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            if (Stopwatch.GetElapsedTime(start) > s_Patience)
                Assert.Fail(
                    $"Still waiting after {s_Patience.TotalSeconds} s. The log:\n{string.Join('\n', Messages.TakeLast(40))}");

            Game.RunFrame(seconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>Quits the game and makes a new one over the same folders, as a second run would. The log starts empty.</summary>
    public virtual void Relaunch(Func<GameOptions, GameOptions>? configure = null)
    {
        Game.Dispose();
        ClearLog();
        Game = new Game(Game.Host, configure?.Invoke(Game.Options) ?? Game.Options);
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        Game.Host.Dispose();
        EngineLog.MessageLogged -= Record;
        Files.Dispose();
        PersistentFiles.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Record(string message, string stackTrace, LogType type) => m_Log.Enqueue((type, message));
}
