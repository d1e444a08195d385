namespace Vurn.Client.Map2D;

internal sealed partial class AStarFindPath
{
    /// <summary>The cell itself unless it is blocked, else the first free one on the rings around it, else (-1, -1).</summary>
    public Map2DGridPosition FindPassableGrid(Map2DGridPosition cell)
    {
        if (m_Map2DData is not { } map || !map.IsBlockGrid(cell.x, cell.y))
            return cell;

        int lastRadius = Math.Max(Math.Max(cell.x, map.GridWidth - 1 - cell.x), Math.Max(cell.y, map.GridHeight - 1 - cell.y));
        for (int radius = 1; radius <= lastRadius; radius++)
        {
            if (FindOnRing(map, cell.x, cell.y, radius) is { } free)
                return free;
        }

        return Map2DCells.Outside;
    }

    /// <summary>Goes from the middles of the sides outwards. The grid's edge stands in for a side that lies beyond it.</summary>
    private static Map2DGridPosition? FindOnRing(Map2DData map, int x, int y, int radius)
    {
        var (left, right) = (Math.Max(x - radius, 0), Math.Min(x + radius, map.GridWidth - 1));
        var (bottom, top) = (Math.Max(y - radius, 0), Math.Min(y + radius, map.GridHeight - 1));
        for (int j = 0; j <= radius; j++)
        {
            var free = FreeAt(x + j, bottom, x + j <= right)
                ?? FreeAt(x - j, bottom, j > 0 && x - j > left)
                ?? FreeAt(left, y - j, y - j >= bottom)
                ?? FreeAt(left, y + j, j > 0 && y + j < top)
                ?? FreeAt(x - j, top, x - j >= left)
                ?? FreeAt(x + j, top, j > 0 && x + j < right)
                ?? FreeAt(right, y + j, y + j <= top)
                ?? FreeAt(right, y - j, j > 0 && y - j > bottom);
            if (free is not null)
                return free;
        }

        return null;

        Map2DGridPosition? FreeAt(int gridX, int gridY, bool isOnSide) =>
            isOnSide && !map.IsBlockGrid(gridX, gridY) ? new Map2DGridPosition(gridX, gridY) : null;
    }
}
