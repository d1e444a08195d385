namespace Vurn.Widgets;

/// <summary>Keeps a virtual list's children to the items in view: in order, rendered and in their places.</summary>
internal sealed class VirtualItems(ListWidget list)
{
    // Rows that turn out smaller than expected leave room for more, and a renderer may ask for everything again, so one
    // update takes several rounds. What is left after these many waits for the next frame.
    private const int MostRounds = 64;
    private const int MostRestarts = 4;

    // Far down a long list, floats are too coarse for the drawing. Items are placed from the last multiple of this instead.
    private const float OriginStep = 65536;

    private readonly VirtualGrid m_Grid = new();
    private List<Row> m_Rows = [];
    private List<Row> m_FormerRows = [];
    private ListArrangement m_Arrangement;
    private bool m_IsUpdating;
    private bool m_AreRowsStale;
    private Goal? m_Goal;

    public int Count { get; set; }

    /// <summary>The index of the first item that has a widget.</summary>
    public int First { get; private set; }

    /// <summary>Whether an update has something to render.</summary>
    public bool IsBehind => !m_IsUpdating && !IsSettled;

    private bool IsSettled =>
        !m_AreRowsStale && m_Arrangement == list.Arrangement && WantedRange == (First, First + m_Rows.Count);

    private ScrollAxis? Axis => list.ScrollPane?.Axis(m_Arrangement.ScrollAxis);

    private (int First, int End) WantedRange => m_Grid.RangeAt(Axis?.Position ?? 0);

    public Vector2 ExtentOf(int count) => m_Grid.ExtentOf(count);

    public void Invalidate()
    {
        m_AreRowsStale = true;
        list.SetBoundsChangedFlag();
    }

    public void Seek(int index, bool animated, bool setFirst)
    {
        if (list.ScrollPane is null)
            return;

        Aim(new Goal(index, setFirst), animated);
        list.SetBoundsChangedFlag();
        list.EnsureBoundsCorrect();
    }

    /// <summary>Returns the content's size. Inside a renderer it only measures; the update under way does the rest.</summary>
    public Vector2 Update()
    {
        if (m_IsUpdating)
        {
            ResetGrid();
            return m_Grid.ContentSize;
        }

        m_IsUpdating = true;
        try
        {
            Settle();
        }
        catch
        {
            // No item can be made, as when its package has gone. Emptied, the list says so once and not in every frame.
            Count = 0;
            Settle();
            throw;
        }
        finally
        {
            m_IsUpdating = false;
        }

        return m_Grid.ContentSize;
    }

    private void Settle()
    {
        int restarts = 0;
        for (int round = 0; round < MostRounds && !list.IsDisposed; round++)
        {
            bool rendersAll = m_AreRowsStale;
            if (rendersAll && restarts++ == MostRestarts)
                break;

            m_AreRowsStale = false;
            ResetGrid();
            int anchor = Bind(WantedRange, rendersAll);
            RenderNewRows();
            Measure(anchor);
            Place();
            if (IsSettled && m_Rows.TrueForAll(row => row.IsRendered && IsInList(row)))
                break;
        }

        if (Axis is not { IsResting: false })
            m_Goal = null;
    }

    private void ResetGrid()
    {
        m_Arrangement = list.Arrangement;
        m_Grid.Reset(m_Arrangement, Count, Count > 0 ? list.Stretched(list.DefaultItemSize) : default);
        list.ScrollPane?.Fit(m_Grid.ContentSize);
    }

    private bool IsInList(Row row) => row.Item.Parent == list;

    /// <summary>Gives each item of the range a widget. Returns the first that had one already, or else the first.</summary>
    private int Bind((int First, int End) range, bool rendersAll)
    {
        // Scripts may have taken rows away, or changed what they are to be made of.
        var kind = UIPackage.GetItemByUrl(list.DefaultItem);
        bool IsUsable(Row row) => IsInList(row) && row.Item.PackageItem == kind;

        (m_Rows, m_FormerRows) = (m_FormerRows, m_Rows);
        int formerFirst = First;
        First = range.First;
        m_Rows.Clear();

        using var spares = ScratchList<Widget>.Rent();
        for (int i = 0; i < m_FormerRows.Count; i++)
        {
            if (!IsUsable(m_FormerRows[i]))
                list.RemoveChildToPool(m_FormerRows[i].Item);
            else if (formerFirst + i < range.First || formerFirst + i >= range.End)
                spares.Items.Add(m_FormerRows[i].Item);
        }

        int? anchor = null;
        for (int index = range.First; index < range.End; index++)
        {
            int former = index - formerFirst;
            if (former >= 0 && former < m_FormerRows.Count && IsUsable(m_FormerRows[former]))
            {
                anchor ??= index;
                m_Rows.Add(m_FormerRows[former] with { IsRendered = m_FormerRows[former].IsRendered && !rendersAll });
            }
            else
            {
                m_Rows.Add(new Row(Reuse(spares.Items, index), IsRendered: false));
            }
        }

        foreach (var spare in spares.Items)
            list.RemoveChildToPool(spare);
        OrderChildren();
        return anchor ?? range.First;
    }

    /// <summary>A widget that has scrolled out stays a child, which spares it leaving the stage and coming back.</summary>
    private Widget Reuse(List<Widget> spares, int index)
    {
        var item = spares is [.., var spare] ? spare : list.GetFromPool();
        spares.Remove(item);
        item.Size = m_Grid.RectOf(index).Size;
        return list.AddChild(item);
    }

    private void OrderChildren()
    {
        for (int i = 0; i < Math.Min(m_Rows.Count, list.ChildCount); i++)
        {
            if (list.Children[i] != m_Rows[i].Item && IsInList(m_Rows[i]))
                list.SetChildIndex(m_Rows[i].Item, i);
        }
    }

    private void RenderNewRows()
    {
        // The renderer may lower the count, and must never be asked for an item that is no more.
        for (int i = 0; i < m_Rows.Count && First + i < Count; i++)
        {
            var row = m_Rows[i];

            // It may also take rows away, which the next round puts right first.
            if (i >= list.ChildCount || list.Children[i] != row.Item)
                return;

            row.Item.Size = list.Stretched(row.Item.Size);
            m_Rows[i] = row with { IsRendered = true };
            if (!row.IsRendered)
                list.Render(First + i, row.Item);
        }
    }

    /// <summary>Learns the rows' real sizes, without moving the anchor on the screen.</summary>
    private void Measure(int anchor)
    {
        bool hasChanged = false;
        double growthBeforeAnchor = 0;
        for (int i = 0; i < m_Rows.Count && First + i < m_Grid.Count; i++)
        {
            float growth = m_Grid.Measure(First + i, m_Rows[i].Item.Size);
            hasChanged |= growth != 0;
            growthBeforeAnchor += First + i < anchor ? growth : 0;
        }

        if (hasChanged && Axis is { } axis)
            FollowGrowth(axis, growthBeforeAnchor);
    }

    /// <summary>A view that is at, or bound for, an item or an end of the list stays so when that moves.</summary>
    private void FollowGrowth(ScrollAxis axis, double growthBeforeAnchor)
    {
        var goal = m_Goal is { } sought && sought.Position == axis.Destination && sought.Index < m_Grid.Count ? m_Goal : null;
        bool isAtStart = axis.Destination == 0;
        bool isAtEnd = axis.Destination == axis.End;

        m_Goal = null;
        axis.Shift(growthBeforeAnchor);
        list.ScrollPane!.Fit(m_Grid.ContentSize);
        if (axis.IsHeld)
            return;

        if (goal is not null)
            Aim(goal.Value, animated: !axis.IsResting);
        else if (isAtStart || isAtEnd)
            axis.MoveTo(isAtStart ? 0 : axis.End, isAnimated: !axis.IsResting);
    }

    private void Aim(Goal goal, bool animated)
    {
        var axis = Axis!;
        var area = m_Grid.RectOf(goal.Index);
        axis.MoveTo(list.ScrollPane!.PositionShowing(m_Arrangement.ScrollAxis, area, goal.SetFirst), animated);
        m_Goal = goal with { Position = axis.Destination };
    }

    private void Place()
    {
        var origin = Vector2.Zero;
        origin[m_Arrangement.ScrollAxis] = MathF.Floor((Axis?.Position ?? 0) / OriginStep) * OriginStep;
        list.ScrollPane?.Origin = origin;
        for (int i = 0; i < m_Rows.Count && First + i < m_Grid.Count; i++)
        {
            if (IsInList(m_Rows[i]))
                m_Rows[i].Item.TopLeft = m_Grid.RectOf(First + i).Min - origin;
        }
    }

    private readonly record struct Row(Widget Item, bool IsRendered);

    /// <param name="Position">Where the view was sent for it. Once that is bound elsewhere, the goal has been given up.</param>
    private readonly record struct Goal(int Index, bool SetFirst, float Position = 0);
}
