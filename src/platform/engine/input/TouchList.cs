namespace Vurn.Engine;

/// <summary>The fingers of this frame, the oldest first. Each is seen to begin in one frame and to end in a later one.</summary>
internal sealed class TouchList
{
    private readonly List<Entry> m_Entries = [];

    public int Count => m_Entries.Count;

    public Touch this[int index] => m_Entries[index].Touch;

    public void StartFrame()
    {
        m_Entries.RemoveAll(static entry => entry.Touch.IsOver);
        for (int i = 0; i < m_Entries.Count; i++)
        {
            var (touch, lateEnd) = m_Entries[i];
            m_Entries[i] = new Entry(touch with { Phase = lateEnd ?? TouchPhase.Stationary, DeltaPosition = default });
        }
    }

    public void Receive(int fingerId, TouchPhase phase, Vector2 position)
    {
        int index = IndexOfFingerDown(fingerId);
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                m_Entries.Add(new Entry(new Touch(fingerId, phase, position, default)));
            return;
        }

        var before = this[index];
        var now = new Touch(fingerId, phase, position, before.DeltaPosition + position - before.Position);
        m_Entries[index] = before.Phase == TouchPhase.Began
            ? new Entry(now with { Phase = TouchPhase.Began }, LateEnd: now.IsOver ? phase : null)
            : new Entry(now);
    }

    private int IndexOfFingerDown(int fingerId)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            if (m_Entries[i] is { Touch.IsOver: false, LateEnd: null } entry && entry.Touch.FingerId == fingerId)
                return i;
        }

        return -1;
    }

    /// <param name="LateEnd">How a tap ended in the frame in which it began; it is told in the next.</param>
    private readonly record struct Entry(Touch Touch, TouchPhase? LateEnd = null);
}
