using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// Transforms in order. A removal only leaves a hole and the next read closes all holes at once,
/// so that destroying thousands of siblings takes linear time.
/// </summary>
internal sealed class SiblingList
{
    private readonly List<Transform?> m_Slots = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Transform> AsSpan()
    {
        CloseHoles();
        return CollectionsMarshal.AsSpan(m_Slots)!;
    }

    public void Add(Transform transform)
    {
        // A list that is changed but never read would otherwise grow for ever.
        if (m_Slots.Count > Count * 2)
            CloseHoles();

        transform.SiblingSlot = m_Slots.Count;
        m_Slots.Add(transform);
        Count++;
    }

    public void Remove(Transform transform)
    {
        m_Slots[transform.SiblingSlot] = null;
        Count--;
    }

    public int IndexOf(Transform transform)
    {
        CloseHoles();
        return transform.SiblingSlot;
    }

    public void Move(Transform transform, int index)
    {
        m_Slots.RemoveAt(IndexOf(transform));
        m_Slots.Insert(Math.Clamp(index, 0, m_Slots.Count), transform);
        Renumber();
    }

    private void CloseHoles()
    {
        if (m_Slots.Count == Count)
            return;

        m_Slots.RemoveAll(static slot => slot is null);
        Renumber();
    }

    private void Renumber()
    {
        for (int i = 0; i < m_Slots.Count; i++)
            m_Slots[i]!.SiblingSlot = i;
    }
}
