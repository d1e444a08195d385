namespace Vurn.Engine;

/// <summary>Which keys or buttons are held, and which went down or up in this frame, both if need be.</summary>
internal sealed class ButtonSet<T> where T : struct, Enum
{
    private readonly HashSet<T> m_Held = [];
    private readonly HashSet<T> m_WentDown = [];
    private readonly HashSet<T> m_WentUp = [];

    public bool IsHeld(T button) => m_Held.Contains(button);

    public bool WentDown(T button) => m_WentDown.Contains(button);

    public bool WentUp(T button) => m_WentUp.Contains(button);

    public void Press(T button)
    {
        if (m_Held.Add(button))
            m_WentDown.Add(button);
    }

    public void Release(T button)
    {
        if (m_Held.Remove(button))
            m_WentUp.Add(button);
    }

    public void StartFrame()
    {
        m_WentDown.Clear();
        m_WentUp.Clear();
    }
}
