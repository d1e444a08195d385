namespace Vurn.Tweening;

public abstract partial class Tween
{
    /// <summary>A loop that is far shorter than a frame must not hang the game with its callbacks.</summary>
    private const int MostStepsAnUpdate = 100;

    /// <summary>Seconds played, the delay included.</summary>
    private double m_Time;
    private bool m_HasBegun;
    private bool m_IsAnnounced;

    /// <summary>Changes with every move, rewind and kill, so that an update notices when a callback has overtaken it.</summary>
    private int m_Version;

    [Scriptable]
    public bool IsKilled { get; private set; }

    [Scriptable]
    public bool IsComplete { get; private set; }

    [Scriptable]
    public bool IsPaused { get; private set; }

    [Scriptable]
    public long CompletedLoops { get; private set; }

    /// <summary>True while it waits out its delay, too.</summary>
    [Scriptable]
    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    /// <summary>Whether a sequence drives it in place of the frame.</summary>
    internal bool IsPart { get; set; }

    internal bool HasMoved => m_Time > 0 || m_IsAnnounced || IsComplete;

    /// <summary>Seconds from the start of the delay to the end of the last loop; infinite for an endless tween.</summary>
    internal double TotalSeconds => Loops == Forever ? double.PositiveInfinity : Delay + LoopSeconds * Loops;

    [Scriptable]
    public void Pause()
    {
        IsPaused = true;
        m_IsAnnounced = false;
    }

    /// <summary>Goes on after a pause or a rewind.</summary>
    [Scriptable]
    public void Play() => IsPaused = false;

    /// <summary>Puts the start value back and pauses there.</summary>
    [Scriptable]
    public void Rewind()
    {
        if (!IsUsable())
            return;

        IsPaused = true;
        if (HasMoved)
        {
            ReturnToStart();
            Raise(m_OnRewind);
        }
    }

    /// <summary>Jumps to the end inside the call, with the callbacks. An endless tween has no end, and is left alone.</summary>
    [Scriptable]
    public void Complete()
    {
        if (IsComplete || Loops == Forever || !IsUsable())
            return;

        Measure();
        MoveTo(TotalSeconds);
    }

    /// <summary>Ends the tween for good. Safe from any callback, and harmless when repeated.</summary>
    [Scriptable]
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (IsKilled)
            return;

        IsKilled = true;
        m_Version++;
        KillParts();

        // Scripts keep dead tweens around, and must not keep their closures alive through them.
        var onKill = m_OnKill;
        m_OnPlay = m_OnRewind = m_OnUpdate = m_OnStepComplete = m_OnComplete = m_OnKill = null;
        Raise(onKill);
    }

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (!IsUsable() || IsPaused || IsComplete)
            return;

        double seconds = (double)(IsUnscaled ? unscaledSeconds : scaledSeconds) * TimeScale;
        if (seconds <= 0)
            return;

        if (!m_HasBegun)
            Measure();
        MoveTo(m_Time + seconds);
    }

    /// <summary>Shows a part as it is at a time of its own, which may be earlier than the last one, or negative.</summary>
    internal void Seek(double time)
    {
        if (!IsUsable())
            return;

        if (time < Delay)
            ReturnToStart();
        else if (!IsComplete || time < TotalSeconds)
            MoveTo(time);
    }

    /// <summary>Settles the length of a tween whose length depends on others.</summary>
    internal virtual void Measure()
    {
    }

    private protected virtual void KillParts()
    {
    }

    /// <summary>Runs when an update passes from one loop into another, before the value is written.</summary>
    private protected virtual void TurnLoop(float endProgress, bool restarts)
    {
    }

    private protected virtual void ApplyStart() => Apply(Eased(0));

    private static void Raise(TweenCallback? callback)
    {
        if (callback is not null)
            EngineLog.Guard(callback, static callback => callback());
    }

    private bool IsUsable()
    {
        if (!IsKilled && IsTargetGone)
            Kill();
        return !IsKilled;
    }

    /// <summary>False once a callback has killed, rewound or completed the tween, or has done away with its target.</summary>
    private bool IsUndisturbed(int version) => version == m_Version && IsUsable();

    private void ReturnToStart()
    {
        bool hasMoved = HasMoved;
        m_Version++;
        m_Time = 0;
        CompletedLoops = 0;
        m_IsAnnounced = false;
        IsComplete = false;
        if (m_HasBegun && hasMoved)
            ApplyStart();
    }

    private void MoveTo(double time)
    {
        m_Time = time;
        if (time < Delay)
            return;

        try
        {
            int version = ++m_Version;
            if (m_IsAnnounced || Announce(version))
                Update(version);
        }
        catch (Exception exception)
        {
            // A value that cannot be read or written would fail again in every frame.
            EngineLog.Exception(exception);
            Kill();
        }
    }

    private bool Announce(int version)
    {
        if (!m_HasBegun)
        {
            m_HasBegun = true;
            Begin();
        }

        m_IsAnnounced = true;
        Raise(m_OnPlay);
        return IsUndisturbed(version);
    }

    private void Update(int version)
    {
        bool isAtEnd = m_Time >= TotalSeconds;
        var (loop, share) = isAtEnd ? (Loops - 1, 1) : Locate(m_Time - Delay);
        long loopsBefore = CompletedLoops;
        CompletedLoops = isAtEnd ? Loops : loop;
        IsComplete = isAtEnd;

        if (loop > loopsBefore)
            TurnLoop(ProgressAt(loopsBefore, 1), LoopType == LoopType.Restart);
        if (IsUndisturbed(version))
            Apply(ProgressAt(loop, share));
        if (IsUndisturbed(version))
            Raise(m_OnUpdate);

        long steps = Math.Min(CompletedLoops - loopsBefore, MostStepsAnUpdate);
        for (; steps > 0 && IsUndisturbed(version); steps--)
            Raise(m_OnStepComplete);

        if (isAtEnd && IsUndisturbed(version))
            Raise(m_OnComplete);
        if (isAtEnd && IsUndisturbed(version) && AutoKill && !IsPart)
            Kill();
    }

    /// <summary>The loop that a time before the end falls into, and how much of that loop has passed.</summary>
    private (long Loop, float Share) Locate(double time)
    {
        if (LoopSeconds == 0)
            return (CompletedLoops + 1, 1);

        double loops = time / LoopSeconds;
        long loop = Loops == Forever ? (long)loops : Math.Min((long)loops, Loops - 1);
        return (loop, (float)(loops - loop));
    }

    private float ProgressAt(long loop, float share) => Eased(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - share : share);
}
