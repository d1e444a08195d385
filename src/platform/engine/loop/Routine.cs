/*
 * Steps an iterator of waits by hand. The scheduler calls ResumeIfDue, which calls Resume once the
 * sleep is over. A routine that finishes, throws or is stopped only clears IsRunning, and the
 * scheduler drops it later.
 */
namespace Vurn.Engine;

/// <summary>What a routine yields: how long it sleeps.</summary>
public readonly record struct Wait(float ScaledSeconds)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float scaledSeconds) => new(scaledSeconds);
}

/// <summary>An iterator that a behaviour runs over several frames, resumed after the updates.</summary>
public sealed class Routine
{
    private readonly Behaviour m_Owner;
    private readonly IEnumerator<Wait> m_Steps;
    private int m_SleptInFrame;
    private double m_WakeTime;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        m_Owner = owner;
        m_Steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue()
    {
        if (m_Owner.IsDying || !m_Owner.GameObject.ActiveInHierarchy)
            Stop();
        // The frame check makes a zero wait last until a later frame, even while scaled time
        // stands still. Seconds(0.5f) yielded at Elapsed 10 wakes in the first later frame whose
        // Elapsed is at least 10.5.
        if (IsRunning && Time.FrameCount > m_SleptInFrame && Time.Elapsed >= m_WakeTime)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (!m_Steps.MoveNext())
            {
                Stop();
                return;
            }

            m_SleptInFrame = Time.FrameCount;
            m_WakeTime = Time.Elapsed + m_Steps.Current.ScaledSeconds;
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }
}
