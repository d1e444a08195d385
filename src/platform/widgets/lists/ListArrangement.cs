namespace Vurn.Widgets;

/// <summary>How a list places its items. Scripts use the numbers.</summary>
[Scriptable]
public enum ListLayoutType
{
    SingleColumn = 0,
    SingleRow = 1,

    /// <summary>Fills rows from left to right, and grows downwards.</summary>
    FlowHorizontal = 2,

    /// <summary>Fills columns from top to bottom, and grows to the right.</summary>
    FlowVertical = 3,

    /// <summary>Fills the rows of one view after another, which lie side by side.</summary>
    Pagination = 4,
}

/// <summary>
/// The arithmetic of a list's layouts. Each puts items side by side into lines, and lines after each other along
/// the main axis; axis 0 is x and axis 1 is y.
/// </summary>
/// <param name="Gaps">Between columns, and between rows.</param>
/// <param name="Counts">Of columns, and of rows; 0 for as many as fit.</param>
internal readonly record struct ListArrangement(ListLayoutType Layout, Vector2 View, Vector2 Gaps, Vector2Int Counts)
{
    // Sizes that add up to the view's must fit it, whatever rounding has done to them.
    private const float Slack = 0.01f;

    public int MainAxis => Layout is ListLayoutType.SingleRow or ListLayoutType.FlowVertical ? 0 : 1;

    public int CrossAxis => 1 - MainAxis;

    public int ScrollAxis => IsPaged ? 0 : MainAxis;

    public bool IsSingle => Layout is ListLayoutType.SingleColumn or ListLayoutType.SingleRow;

    public bool IsPaged => Layout == ListLayoutType.Pagination;

    /// <summary>How many items of one size stand side by side along an axis; at least one.</summary>
    public int CountAlong(int axis, Vector2 itemSize) => FixedCount(axis) is > 0 and int count
        ? count
        : Math.Max((int)((View[axis] + Gaps[axis] + Slack) / Math.Max(itemSize[axis] + Gaps[axis], 1)), 1);

    /// <summary>Moves each rectangle to its place, and returns the size of the whole.</summary>
    public Vector2 Arrange(Span<Rect> items)
    {
        var extent = Vector2.Zero;
        var origin = Vector2.Zero;
        int linesOnPage = 0;
        while (!items.IsEmpty)
        {
            int count = CountFirstLine(items, out float thickness);
            if (IsPaged && !Fits(MainAxis, linesOnPage, origin.Y + thickness))
            {
                origin = new Vector2(origin.X + View.X, 0);
                linesOnPage = 0;
            }

            var corner = origin;
            foreach (ref var item in items[..count])
            {
                item = item with { X = corner.X, Y = corner.Y };
                extent = Vector2.Max(extent, item.Max);
                corner[CrossAxis] += item.Size[CrossAxis] + Gaps[CrossAxis];
            }

            origin[MainAxis] += thickness + Gaps[MainAxis];
            linesOnPage++;
            items = items[count..];
        }

        return IsPaged ? extent with { X = origin.X + View.X } : extent;
    }

    private int FixedCount(int axis) => IsSingle && axis == CrossAxis ? 1 : axis == 0 ? Counts.X : Counts.Y;

    /// <summary>Whether there is room after so many for one that would end there. The first always fits.</summary>
    private bool Fits(int axis, int placed, float end) =>
        placed == 0 || (FixedCount(axis) is > 0 and int count ? placed < count : end <= View[axis] + Slack);

    private int CountFirstLine(ReadOnlySpan<Rect> items, out float thickness)
    {
        int count = 0;
        float start = 0;
        thickness = 0;
        while (count < items.Length && Fits(CrossAxis, count, start + items[count].Size[CrossAxis]))
        {
            var size = items[count++].Size;
            start += size[CrossAxis] + Gaps[CrossAxis];
            thickness = Math.Max(thickness, size[MainAxis]);
        }

        return count;
    }
}
