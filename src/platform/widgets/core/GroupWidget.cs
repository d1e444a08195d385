namespace Vurn.Widgets;

/// <summary>
/// Moves, resizes, fades and hides some of its siblings as one. It has no display object, and its box is the one around them.
/// </summary>
public class GroupWidget() : Widget(hasDisplayObject: false)
{
    private readonly List<Widget> m_Members = [];

    // While the group and its members are being made to agree, neither leads the other.
    private bool m_IsAdjusting;

    public IReadOnlyList<Widget> Members => m_Members;

    protected override void HandlePositionChanged(Vector2 formerPosition) => Rearrange(Position - formerPosition, Vector2.One);

    protected override void HandleSizeChanged(Vector2 formerSize) => Rearrange(
        Vector2.Zero, new Vector2(formerSize.X > 0 ? Width / formerSize.X : 1, formerSize.Y > 0 ? Height / formerSize.Y : 1));

    protected override void HandleDisposed()
    {
        foreach (var member in m_Members.ToArray())
            member.Group = null;
    }

    internal void AddMember(Widget member)
    {
        m_Members.Add(member);
        FitMembers();
    }

    internal void RemoveMember(Widget member)
    {
        m_Members.Remove(member);
        FitMembers();
    }

    /// <summary>Makes its box the one around its members, as it does by itself whenever one of them moves.</summary>
    public void FitMembers()
    {
        if (m_IsAdjusting || m_Members.Count == 0)
            return;

        m_IsAdjusting = true;
        var box = ComponentWidget.BoxAround(m_Members, visibleOnly: false);
        Size = box.Size;
        TopLeft = box.Min;
        m_IsAdjusting = false;
    }

    internal override void ApplyLook()
    {
        foreach (var member in m_Members)
            member.ApplyLook();
    }

    private void Rearrange(Vector2 shift, Vector2 factor)
    {
        if (m_IsAdjusting)
            return;

        m_IsAdjusting = true;
        for (int i = 0; i < m_Members.Count; i++)
        {
            var member = m_Members[i];
            var corner = member.TopLeft + shift + (member.TopLeft - Position) * (factor - Vector2.One);
            member.Size *= factor;
            member.TopLeft = corner;
        }

        m_IsAdjusting = false;
    }
}
