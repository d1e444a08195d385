namespace Vurn.Widgets;

/// <summary>Where the items of a virtual list lie, worked out for any one of them without visiting the others.</summary>
internal sealed class VirtualGrid
{
    // The lines along the axis that scrolls. In the paged layout each is a whole page.
    private readonly LineSizes m_Lines = new();
    private ListArrangement m_Arrangement;
    private Vector2 m_Cell;
    private int m_Across = 1;
    private int m_ItemsPerLine = 1;

    public int Count { get; private set; }

    public Vector2 ContentSize
    {
        get
        {
            var size = ExtentOf(Count);
            size[m_Arrangement.ScrollAxis] = (float)m_Lines.Total;
            return size;
        }
    }

    public void Reset(ListArrangement arrangement, int count, Vector2 cell)
    {
        if (arrangement.Layout != m_Arrangement.Layout)
            m_Lines.ForgetMeasurements();

        (m_Arrangement, Count, m_Cell) = (arrangement, count, cell);
        m_Across = arrangement.CountAlong(arrangement.CrossAxis, cell);
        m_ItemsPerLine = arrangement.IsPaged ? m_Across * arrangement.CountAlong(arrangement.MainAxis, cell) : m_Across;
        if (arrangement.IsPaged)
            m_Lines.Reset(Math.Max(Groups(count, m_ItemsPerLine), 1), arrangement.View.X, gap: 0);
        else
            m_Lines.Reset(Groups(count, m_ItemsPerLine), cell[arrangement.MainAxis], arrangement.Gaps[arrangement.MainAxis]);
    }

    public Rect RectOf(int index)
    {
        var (line, place) = Math.DivRem(index, m_ItemsPerLine);
        var stride = m_Cell + m_Arrangement.Gaps;
        var corner = Vector2.Zero;
        corner[m_Arrangement.CrossAxis] = place % m_Across * stride[m_Arrangement.CrossAxis];
        corner[m_Arrangement.MainAxis] = place / m_Across * stride[m_Arrangement.MainAxis];
        corner[m_Arrangement.ScrollAxis] += (float)m_Lines.StartOf(line);

        var size = m_Cell;
        if (m_Arrangement.IsSingle)
            size[m_Arrangement.MainAxis] = m_Lines.SizeOf(line);
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>The items of the lines that the view touches at this position; the end is not one of them.</summary>
    public (int First, int End) RangeAt(double position)
    {
        double viewEnd = position + m_Arrangement.View[m_Arrangement.ScrollAxis];
        int first = m_Lines.LineAt(position);
        int last = Math.Max(m_Lines.LineAt(Math.BitDecrement(viewEnd)), first);
        return (first * m_ItemsPerLine, (int)Math.Min((last + 1L) * m_ItemsPerLine, Count));
    }

    /// <summary>Returns by how much the item has grown. Only a single column or row lets its items differ.</summary>
    public float Measure(int index, Vector2 size) =>
        m_Arrangement.IsSingle ? m_Lines.Measure(index, size[m_Arrangement.MainAxis]) : 0;

    /// <summary>The size of the first so many items; of those on the first page, where there are pages.</summary>
    public Vector2 ExtentOf(int count)
    {
        if (m_Arrangement.IsPaged)
            count = Math.Min(count, m_ItemsPerLine);

        return count > 0 ? Vector2.Max(RectOf(count - 1).Max, RectOf(Math.Min(count, m_Across) - 1).Max) : Vector2.Zero;
    }

    private static int Groups(int count, int groupSize) => count > 0 ? (count - 1) / groupSize + 1 : 0;
}
