namespace Vurn.Engine;

/// <summary>Works out how long to wait between frames. All times are in seconds.</summary>
internal sealed class FramePacer
{
    private double m_FrameDue;

    public double WaitAfterFrame(double now, int targetFrameRate)
    {
        double period = 1.0 / (targetFrameRate > 0 ? targetFrameRate : Application.DefaultFrameRate);

        // Counted from when the frame was due, so that oversleeping does not lower the rate; but the time that
        // a slow frame lost is not made up for with a burst of fast ones.
        m_FrameDue = Math.Max(m_FrameDue + period, now);
        return m_FrameDue - now;
    }
}
