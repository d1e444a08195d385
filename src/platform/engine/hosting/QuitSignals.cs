using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to quit, until it is disposed.</summary>
public sealed class QuitSignals : IDisposable
{
    // A process group is often signalled twice in a row, so only a later signal means that the game is stuck.
    private static readonly TimeSpan s_Grace = TimeSpan.FromSeconds(3);

    private readonly CancellationTokenSource m_Received = new();
    private readonly Stopwatch m_SinceFirst = new();
    private readonly PosixSignalRegistration[] m_Registrations;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        m_Registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    /// <summary>A signal that came while the game was starting counts too.</summary>
    public void SendTo(Game game) => m_Received.Token.Register(game.RequestQuit);

    public void Dispose()
    {
        foreach (var registration in m_Registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        lock (m_SinceFirst)
        {
            m_SinceFirst.Start();
            context.Cancel = m_SinceFirst.Elapsed < s_Grace;
        }

        m_Received.Cancel();
    }
}
