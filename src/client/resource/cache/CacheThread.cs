using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Resource;

/// <summary>A background thread that takes jobs from the main thread in order.</summary>
internal sealed class CacheThread<TJob> : IDisposable
{
    // A disk that hangs must not keep the game from closing.
    private static readonly TimeSpan s_LongestJoin = TimeSpan.FromSeconds(5);

    private readonly Queue<TJob> m_WaitJobs = new();
    private readonly object m_ThreadLock = new();
    private Thread? m_Thread;
    private volatile bool m_ThreadRun;

    public bool IsRunning => m_ThreadRun;

    /// <summary>False if it has been started before.</summary>
    public bool TryStart(string name, ThreadStart loop)
    {
        if (m_Thread is not null)
            return false;

        m_ThreadRun = true;
        m_Thread = new Thread(loop) { Name = name, IsBackground = true };
        m_Thread.Start();
        return true;
    }

    /// <summary>Drops the waiting jobs, which are never reported, and does not wait for the one in progress.</summary>
    public void Stop()
    {
        lock (m_ThreadLock)
        {
            m_ThreadRun = false;
            m_WaitJobs.Clear();
            Monitor.Pulse(m_ThreadLock);
        }
    }

    /// <summary>Stops the thread and waits for it, so that nothing touches the game's folder once the game has ended.</summary>
    public void Dispose()
    {
        Stop();
        m_Thread?.Join(s_LongestJoin);
    }

    public void AddJob(TJob job)
    {
        lock (m_ThreadLock)
        {
            m_WaitJobs.Enqueue(job);
            Monitor.Pulse(m_ThreadLock);
        }
    }

    /// <summary>False once the thread is stopped, and when there is no job and it was told not to wait for one.</summary>
    public bool TryTakeJob(bool isWaiting, [MaybeNullWhen(false)] out TJob job)
    {
        lock (m_ThreadLock)
        {
            while (isWaiting && m_ThreadRun && m_WaitJobs.Count == 0)
                Monitor.Wait(m_ThreadLock);

            job = default;
            return m_ThreadRun && m_WaitJobs.TryDequeue(out job);
        }
    }
}
