namespace Vurn.Widgets;

/// <summary>Tells double clicks from single ones. All pointers share one, because each tap is a new finger.</summary>
internal sealed class ClickCounter
{
    private const double LongestPauseSeconds = 0.35;
    private const float FarthestPixels = 12;

    private (Vector2 Position, MouseButton Button, int Count) m_Press;
    private double m_FirstClickTime = double.NegativeInfinity;

    /// <summary>2 for a press that closely follows a single click, else 1.</summary>
    public int CountPress(Vector2 position, MouseButton button)
    {
        bool isSecond = Time.UnscaledElapsed - m_FirstClickTime <= LongestPauseSeconds
            && button == m_Press.Button && Vector2.Distance(position, m_Press.Position) <= FarthestPixels;
        m_Press = (position, button, isSecond ? 2 : 1);
        m_FirstClickTime = double.NegativeInfinity;
        return m_Press.Count;
    }

    /// <summary>The last press has ended in a click.</summary>
    public void NoteClick()
    {
        if (m_Press.Count == 1)
            m_FirstClickTime = Time.UnscaledElapsed;
    }
}
