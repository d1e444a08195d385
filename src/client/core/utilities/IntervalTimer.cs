namespace Vurn.Client.Core;

/// <summary>Gathers frame time for work that is due now and then. Keep it in a field that is not read-only.</summary>
internal struct IntervalTimer
{
    private float m_AccumulateSec;

    /// <summary>True when the interval is up. The next one then starts at zero, however late this frame was.</summary>
    public bool Advance(float elapseSeconds, float intervalSec)
    {
        m_AccumulateSec += elapseSeconds;
        if (m_AccumulateSec < intervalSec)
            return false;

        m_AccumulateSec = 0;
        return true;
    }
}
