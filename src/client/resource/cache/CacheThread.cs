using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Resource;

/// <summary>A background thread that takes jobs from the main thread in order, and leaves results for it to collect.</summary>
internal abstract class CacheThread<TJob, TResult> : IDisposable
{
    // A disk that hangs must not keep the game from closing.
    private static readonly TimeSpan s_LongestJoin = TimeSpan.FromSeconds(5);

    private readonly Queue<TJob> m_WaitJobs = new();
    private readonly ConcurrentQueue<TResult> m_Results = new();
    private Thread? m_Thread;
    private volatile bool m_ThreadRun;

    public int ResultCount => m_Results.Count;

    /// <summary>Guards the queue of jobs.</summary>
    protected object ThreadLock { get; } = new();

    protected bool IsRunning => m_ThreadRun;

    public virtual void Start()
    {
        if (m_Thread is not null)
        {
            Log.Error("[VurnPub] {0} Thread Has Started!", GetType().Name);
            return;
        }

        m_ThreadRun = true;
        m_Thread = new Thread(Run) { Name = GetType().Name, IsBackground = true };
        m_Thread.Start();
    }

    /// <summary>Drops the waiting jobs, which are never reported, and does not wait for the one in progress.</summary>
    public void Stop()
    {
        lock (ThreadLock)
        {
            m_ThreadRun = false;
            m_WaitJobs.Clear();
            Monitor.Pulse(ThreadLock);
        }
    }

    /// <summary>The oldest of the <see cref="ResultCount"/> results.</summary>
    public TResult TakeResult() =>
        m_Results.TryDequeue(out var result) ? result : throw new InvalidOperationException("There is no result.");

    /// <summary>Stops the thread and waits for it, so that nothing touches the game's folder once the game has ended.</summary>
    public void Dispose()
    {
        Stop();
        m_Thread?.Join(s_LongestJoin);
    }

    protected abstract void Run();

    protected void AddJob(TJob job)
    {
        lock (ThreadLock)
        {
            m_WaitJobs.Enqueue(job);
            Monitor.Pulse(ThreadLock);
        }
    }

    /// <summary>False once the thread is stopped, and when there is no job and it was told not to wait for one.</summary>
    protected bool TryTakeJob(bool isWaiting, [MaybeNullWhen(false)] out TJob job)
    {
        lock (ThreadLock)
        {
            while (isWaiting && m_ThreadRun && m_WaitJobs.Count == 0)
                Monitor.Wait(ThreadLock);

            job = default;
            return m_ThreadRun && m_WaitJobs.TryDequeue(out job);
        }
    }

    protected void PostResult(TResult result) => m_Results.Enqueue(result);
}
