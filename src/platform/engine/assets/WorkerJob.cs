namespace Vurn.Engine;

/// <summary>Work on the thread pool that a <see cref="PolledOperation"/> waits for.</summary>
internal abstract class WorkerJob
{
    public abstract bool IsDone { get; }
}

internal sealed class WorkerJob<T> : WorkerJob
{
    private readonly Lazy<T> m_Result;
    private readonly Task m_Task;

    public WorkerJob(Func<T> work)
    {
        m_Result = new Lazy<T>(work);

        // The failure is kept for whoever asks for the result; left unobserved here, it would be reported as a crash.
        m_Task = Task.Run(() => m_Result.Value).ContinueWith(
            static task => _ = task.Exception, default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public override bool IsDone => m_Task.IsCompleted;

    /// <summary>Throws what the work threw. Asked too early it blocks, or does the work if no worker has begun it.</summary>
    public T Result => m_Result.Value;
}
