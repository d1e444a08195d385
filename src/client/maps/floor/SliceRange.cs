namespace Vurn.Client.Maps;

/// <summary>A block of slices, from its left-bottom one to its right-top one, in a grid of the given width.</summary>
internal readonly record struct SliceRange(int StartSliceIdx, int EndSliceIdx, int WidthNum)
{
    public static SliceRange None => new(-1, -1, 0);

    /// <summary>A corner lies outside the grid.</summary>
    public bool IsEmpty => StartSliceIdx < 0 || EndSliceIdx < 0;

    /// <summary>The slices that meet the part of <paramref name="view"/> that lies on the map's floor. Touching counts.</summary>
    public static SliceRange Covering(Rect view, MapData map, SliceGrid slices)
    {
        var (floorMin, floorMax) = (map.FloorLeftBottomPos, map.FloorRightTopPos);
        if (!MathUtil.IsRectAndRectInterect(view.X, view.Y, view.XMax, view.YMax, floorMin.X, floorMin.Y, floorMax.X, floorMax.Y))
            return None;

        var (min, max) = (Vector2.Max(view.Min, floorMin), Vector2.Min(view.Max, floorMax));
        return new SliceRange(IndexAt(min), IndexAt(max), slices.WidthNum);

        int IndexAt(Vector2 corner)
        {
            var (sliceX, sliceY) = slices.SliceAt(corner.X, corner.Y);
            return slices.IndexOf(sliceX, sliceY);
        }
    }

    public bool Contains(int sliceIdx) =>
        !IsEmpty && sliceIdx >= StartSliceIdx && sliceIdx <= EndSliceIdx
        && sliceIdx % WidthNum >= StartSliceIdx % WidthNum && sliceIdx % WidthNum <= EndSliceIdx % WidthNum;

    /// <summary>Row by row from the bottom, each from the left.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(SliceRange range)
    {
        public int Current { get; private set; } = -1;

        public bool MoveNext()
        {
            var (start, end, width) = range;
            if (Current < 0)
                Current = start;
            else if (Current % width < end % width)
                Current++;
            else
                Current += width - (end % width - start % width);
            return range.Contains(Current);
        }
    }
}
