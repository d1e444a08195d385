namespace Vurn.Engine;

/// <summary>A row or a column that is being filled. What depends on controls yet to come is taken from the last frame.</summary>
internal sealed class GuiGroup(bool isRow)
{
    public const float Spacing = 4;

    private float m_Used;
    private float m_Breadth;
    private (int Count, float Length) m_Flexible;
    private float m_FlexibleShare;

    public bool IsRow => isRow;

    public Rect Area { get; set; }

    /// <summary>Of what has been placed so far.</summary>
    public Vector2 Size => isRow ? new Vector2(Length, m_Breadth) : new Vector2(m_Breadth, Length);

    /// <summary>None in the group's first frame.</summary>
    public Vector2? LastSize { get; private set; }

    public Rect Remaining => isRow
        ? Area with { X = Area.X + m_Used, Width = Math.Max(0, Area.Width - m_Used) }
        : Area with { Y = Area.Y + m_Used, Height = Math.Max(0, Area.Height - m_Used) };

    private float Length => Math.Max(0, m_Used - Spacing);

    public void Begin(Rect area)
    {
        Area = area;
        (m_Used, m_Breadth, m_Flexible) = (0, 0, default);
    }

    public Rect Place(Vector2 size)
    {
        var rect = Remaining with { Width = size.X, Height = size.Y };
        if (isRow && LastSize is { } last)
            rect.Y += MathF.Floor(Math.Max(0, last.Y - size.Y) / 2);

        m_Used += (isRow ? size.X : size.Y) + Spacing;
        m_Breadth = Math.Max(m_Breadth, isRow ? size.Y : size.X);
        return rect;
    }

    public void Skip(float length) => m_Used += length;

    public void SkipFlexibly()
    {
        m_Flexible = (m_Flexible.Count + 1, m_Flexible.Length + m_FlexibleShare);
        Skip(m_FlexibleShare);
    }

    public void End()
    {
        LastSize = Size;
        float spare = Area.Width - (Length - m_Flexible.Length);
        m_FlexibleShare = isRow && m_Flexible.Count > 0 ? MathF.Floor(Math.Max(0, spare) / m_Flexible.Count) : 0;
    }
}
