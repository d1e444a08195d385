using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// The active components of one kind, in the order they were made, however often they have been switched off and on.
/// Changes are gathered and applied in one pass at the next read.
/// </summary>
internal sealed class ActiveList<T> where T : Component
{
    private readonly List<T> m_Items = [];
    private readonly List<T> m_Added = [];
    private readonly HashSet<T> m_Listed = [];
    private bool m_HasInactive;

    /// <summary>Call whenever the component has become active or inactive.</summary>
    public void Update(T component)
    {
        if (!component.IsActiveAndEnabled)
            m_HasInactive = true;
        else if (m_Listed.Add(component))
            m_Added.Add(component);
    }

    /// <summary>Valid until the next read.</summary>
    public ReadOnlySpan<T> Read()
    {
        if (m_Added.Count > 0)
            MergeAdded();
        if (m_HasInactive)
            DropInactive();
        return CollectionsMarshal.AsSpan(m_Items);
    }

    private void MergeAdded()
    {
        m_Added.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        int old = m_Items.Count - 1;
        int added = m_Added.Count - 1;
        m_Items.AddRange(m_Added);

        // From the back, so that new objects, which belong there, move nothing.
        for (int next = m_Items.Count - 1; added >= 0; next--)
            m_Items[next] = old >= 0 && m_Items[old].InstanceId > m_Added[added].InstanceId ? m_Items[old--] : m_Added[added--];
        m_Added.Clear();
    }

    private void DropInactive()
    {
        int kept = 0;
        for (int i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i].IsActiveAndEnabled)
                m_Items[kept++] = m_Items[i];
            else
                m_Listed.Remove(m_Items[i]);
        }

        m_Items.RemoveRange(kept, m_Items.Count - kept);
        m_HasInactive = false;
    }
}
