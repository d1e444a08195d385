namespace Vurn.Widgets;

/// <summary>Fills an item's widget with what belongs at that index.</summary>
public delegate void ListItemRenderer(int index, Widget item);

/// <summary>A component that lays out its children as items, recycles them through a pool and keeps one selected.</summary>
public partial class ListWidget : ComponentWidget
{
    /// <summary>Setting the paged layout also turns on <see cref="ComponentWidget.PageMode"/>.</summary>
    [Stored]
    public ListLayoutType Layout
    {
        get;
        set
        {
            Change(ref field, value);
            PageMode |= value == ListLayoutType.Pagination;
        }
    }

    /// <summary>Between rows, in design units.</summary>
    [Stored]
    public int LineGap { get; set => Change(ref field, value); }

    /// <summary>Between columns, in design units.</summary>
    [Stored]
    public int ColumnGap { get; set => Change(ref field, value); }

    /// <summary>The rows of a vertical flow or of a page; 0 for as many as fit.</summary>
    [Stored]
    public int LineCount { get; set => Change(ref field, value); }

    /// <summary>The columns of a horizontal flow or of a page; 0 for as many as fit.</summary>
    [Stored]
    public int ColumnCount { get; set => Change(ref field, value); }

    /// <summary>Whether the items of a single column are as wide as the view, and those of a single row as high.</summary>
    [Stored]
    public bool StretchItems { get; set => Change(ref field, value); } = true;

    /// <summary>Whether it has widgets only for the items in view. It can be turned on, as by <see cref="SetVirtual"/>.</summary>
    [Stored]
    public bool IsVirtual
    {
        get => m_Virtual is not null;
        set
        {
            if (value)
                SetVirtual();
            else if (IsVirtual)
                throw new InvalidOperationException($"{this} is virtual for good.");
        }
    }

    internal ListArrangement Arrangement =>
        new(Layout, ViewSize, new Vector2(ColumnGap, LineGap), new Vector2Int(ColumnCount, LineCount));

    /// <summary>Scrolls no farther than it takes to show an item. Without a scroll pane nothing happens.</summary>
    /// <param name="setFirst">Whether to put it at the start of the view, even if it is in view already.</param>
    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        // So that a chat can ask for its last line before it has one.
        if (NumItems == 0)
            return;
        if (index < 0 || index >= NumItems)
            throw new ArgumentOutOfRangeException(null, $"{this} has {NumItems} items, so {index} is not an index of it.");

        EnsureBoundsCorrect();
        if (m_Virtual is not null)
            m_Virtual.Seek(index, animated, setFirst);
        else
            ScrollPane?.ScrollToView(GetChildAt(index).Box, animated, setFirst);
    }

    /// <summary>Brings an item of a single column that is not virtual to the middle of the view.</summary>
    public void ScrollToViewPortCenter4Vertical(int index, bool animated)
    {
        if (Layout != ListLayoutType.SingleColumn || IsVirtual)
        {
            EngineLog.Warning(
                Layout != ListLayoutType.SingleColumn ? "ListLayoutType != SingleColumn" : "VirtualList is not supported yet");
            return;
        }

        EnsureBoundsCorrect();
        var box = GetChildAt(index).Box;
        float position = box.YMax - ViewHeight / 2 - box.Height / 2;
        if (position <= 0)
            position = (box.Height + LineGap) * index + Margin.Top - ViewHeight / 2 - box.Height / 2;
        ScrollPane?.SetPosY(PageMode ? ScrollPane.Axis(1).StartOfPageAt(position) : position, animated);
    }

    /// <summary>Sets its height, or its width where it grows to the right, so that the first so many items just fit.</summary>
    /// <param name="count">0 for all of them.</param>
    public void ResizeToFit(int count = 0)
    {
        EnsureBoundsCorrect();
        count = count > 0 ? Math.Min(count, NumItems) : NumItems;
        var extent = m_Virtual?.ExtentOf(count) ?? BoxAround([.. Children.Where(IsLaidOut).Take(count)], visibleOnly: true).Max;

        int axis = Arrangement.MainAxis;
        var size = Size;
        size[axis] = extent[axis] + Margin.Size[axis];
        Size = size;
        EnsureBoundsCorrect();
    }

    protected override Rect UpdateBounds() => Rect.FromMinMax(Vector2.Zero, m_Virtual?.Update() ?? ArrangeChildren());

    /// <summary>The size that the layout gives to an item which has this one.</summary>
    internal Vector2 Stretched(Vector2 size)
    {
        var arrangement = Arrangement;
        if (StretchItems && arrangement.IsSingle)
            size[arrangement.CrossAxis] = arrangement.View[arrangement.CrossAxis];
        return size;
    }

    private static bool IsLaidOut(Widget child) => child is { Visible: true, HasDisplayObject: true };

    private Vector2 ArrangeChildren()
    {
        // Copied, because the items' listeners may change the children.
        Widget[] items = [.. Children.Where(IsLaidOut)];
        foreach (var item in items)
            item.Size = Stretched(item.Size);

        var boxes = Array.ConvertAll(items, item => item.Box);
        var extent = Arrangement.Arrange(boxes);
        for (int i = 0; i < items.Length; i++)
            items[i].TopLeft = boxes[i].Min;
        return extent;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        SetBoundsChangedFlag();
    }
}
