using System.Collections.Concurrent;

namespace Vurn.Engine;

/// <summary>Resumes awaiting code on the main thread, at the start of a later frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_Posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => m_Posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Waiting for the main thread could deadlock; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // Counted first: what these post in turn belongs to the next frame.
        for (int left = m_Posted.Count; left > 0 && m_Posted.TryDequeue(out var posted); left--)
            EngineLog.Guard(posted, static posted => posted.Callback(posted.State));
    }
}
