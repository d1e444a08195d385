namespace Vurn.Engine;

/// <summary>Finds places for pictures on a square page, in rows.</summary>
public static class ShelfPacker
{
    /// <summary>Gives the area of each item that finds room, the tallest first, from the page's bottom-left corner.</summary>
    /// <param name="border">The pixels around each area that belong to it alone.</param>
    public static List<(T Item, RectInt Area)> Arrange<T>(IEnumerable<T> items, Func<T, Vector2Int> sizeOf, int side, int border)
    {
        List<(T, RectInt)> placed = [];
        List<Vector2Int> shelfEnds = [];
        int top = 0;

        // In this order each is low enough for every shelf that has been begun.
        foreach (var item in items.OrderByDescending(item => (sizeOf(item).Y, sizeOf(item).X)))
        {
            var size = sizeOf(item);
            int width = size.X + 2 * border;
            int height = size.Y + 2 * border;
            int shelf = shelfEnds.FindIndex(end => end.X + width <= side);
            if (shelf < 0)
            {
                if (width > side || top + height > side)
                    continue;

                shelf = shelfEnds.Count;
                shelfEnds.Add(new Vector2Int(0, top));
                top += height;
            }

            var (x, y) = shelfEnds[shelf];
            shelfEnds[shelf] = new Vector2Int(x + width, y);
            placed.Add((item, new RectInt(x + border, y + border, size.X, size.Y)));
        }

        return placed;
    }
}
