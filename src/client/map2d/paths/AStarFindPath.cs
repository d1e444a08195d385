namespace Vurn.Client.Map2D;

/// <summary>
/// Finds paths over the eight neighbours of a cell: the straight line if it is free, else by A*. A server may replay
/// the paths, so the order of every loop and the single precision are part of the result.
/// </summary>
internal sealed partial class AStarFindPath
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private const string NoDataMessage = "[VurnPub] Find Path Error: Map2D Data is Null!";

    private readonly AStarGridCollection m_GridCollection = new();
    // The cells of the straight line, or of the path that A* found, before they become the result.
    private readonly List<Map2DGridPosition> m_PathGridPosList = [];
    private Map2DData? m_Map2DData;
    private Map2DGridPosition m_StartGridPos;
    private Map2DGridPosition m_EndGridPos;

    /// <summary>The nodes that the last A* search closed, which is the measure of its work.</summary>
    public int ExpandedCount { get; private set; }

    public void SetMap2DData(Map2DData map2DData) => m_Map2DData = map2DData;

    public void ClearMap2DData() => m_Map2DData = null;

    /// <summary>Has to follow every change of the grid's size.</summary>
    public void ReInitFindPathData()
    {
        if (m_Map2DData is null)
            Log.Error("[VurnPub] ReInit Find Path Data Error: Map2D Data is Null!");
        else
            m_GridCollection.ReInitFindPathData(m_Map2DData.GridWidth * m_Map2DData.GridHeight);
    }

    /// <summary>The centres of the cells on the path between two world positions.</summary>
    public Vector2[]? FindPath(Vector2 startPos, Vector2 endPos)
    {
        if (m_Map2DData is not { } map)
            return Fail<Vector2>(NoDataMessage);

        var start = map.CellAt(startPos);
        var end = map.CellAt(endPos);
        if (!map.Contains(start))
            return Fail<Vector2>("[VurnPub] Find Path Error: Start Pos Invalid!");
        if (!map.Contains(end))
            return Fail<Vector2>("[VurnPub] Find Path Error: End Pos Invalid!");

        return FindPathByGridPos(start, end) is { } cells ? Array.ConvertAll(cells, map.CenterOf) : null;
    }

    /// <summary>
    /// The cells from start to end, both included; a blocked one is replaced by the nearest free cell.
    /// Null when there is no way, or no way to go.
    /// </summary>
    public Map2DGridPosition[]? FindPathByGridPos(Map2DGridPosition start, Map2DGridPosition end)
    {
        if (m_Map2DData is not { } map)
            return Fail<Map2DGridPosition>(NoDataMessage);
        if (!map.Contains(start))
            return Fail<Map2DGridPosition>("[VurnPub] Find Path Error: Start Grid Pos Invalid!");
        if (!map.Contains(end))
            return Fail<Map2DGridPosition>("[VurnPub] Find Path Error: End Grid Pos Invalid!");

        m_StartGridPos = FindPassableGrid(start);
        m_EndGridPos = FindPassableGrid(end);
        if (!map.Contains(m_StartGridPos) || !map.Contains(m_EndGridPos) || m_StartGridPos == m_EndGridPos)
            return null;

        var path = CheckStraightPath(map) ? [.. m_PathGridPosList] : Search(map);
        m_PathGridPosList.Clear();
        return path;
    }

    private static T[]? Fail<T>(string message)
    {
        Log.Error(message);
        return null;
    }

    private bool CheckStraightPath(Map2DData map)
    {
        var (cell, end) = (m_StartGridPos, m_EndGridPos);
        var direction = new Vector2(end.x - cell.x, end.y - cell.y).Normalized();
        var point = new Vector2(cell.x, cell.y);
        m_PathGridPosList.Add(cell);
        while (!cell.Touches(end))
        {
            point += direction;
            var next = new Map2DGridPosition((int)MathF.Floor(point.X + 0.5f), (int)MathF.Floor(point.Y + 0.5f));
            if (next == cell)
                continue;
            if (next == end)
                break;
            if (!map.CheckGridPassable(next) || next.IsBeyond(end, direction))
            {
                m_PathGridPosList.Clear();
                return false;
            }

            m_PathGridPosList.Add(next);
            cell = next;
        }

        m_PathGridPosList.Add(end);
        return true;
    }

    private Map2DGridPosition[]? Search(Map2DData map)
    {
        m_GridCollection.AddGridToOpen(ref GenGrid(m_StartGridPos));
        int end = GenGrid(m_EndGridPos).Idx;
        while (StepNextGrid(map, end))
        {
        }

        var path = m_GridCollection.GetGrid(end).IsClose() ? TracePath(end) : null;
        ExpandedCount = m_GridCollection.CloseCount;
        m_GridCollection.Reset();
        return path;

        ref AStarGrid GenGrid(Map2DGridPosition cell) =>
            ref m_GridCollection.GenGrid(cell.x, cell.y, map.GetGridIdxByGridPos(cell.x, cell.y));
    }

    /// <summary>Expands the lightest open node. False when none is left or the end is reached.</summary>
    private bool StepNextGrid(Map2DData map, int end)
    {
        int currentIdx = m_GridCollection.PopGridFromOpen();
        if (currentIdx < 0)
            return false;

        ref var current = ref m_GridCollection.GetGrid(currentIdx);
        m_GridCollection.AddGridToClose(ref current);

        // Copied once: the compiler cannot tell that the nodes written below are not this one.
        var (currentX, currentY, currentG) = (current.X, current.Y, current.GWeight);
        byte[] flags = map.GridFlags!;
        int width = map.GridWidth;
        var (left, right) = (Math.Max(currentX - 1, 0), Math.Min(currentX + 1, width - 1));
        var (bottom, top) = (Math.Max(currentY - 1, 0), Math.Min(currentY + 1, map.GridHeight - 1));
        for (int x = left; x <= right; x++)
        {
            for (int y = bottom; y <= top; y++)
            {
                int idx = x + y * width;
                if ((flags[idx] & Map2DData.BlockBit) != 0)
                    continue;

                ref var neighbour = ref m_GridCollection.GenGrid(x, y, idx);
                if (idx == end)
                {
                    // Taken when first reached, although a cheaper way to it might still turn up.
                    neighbour.SetParentIdx(currentIdx);
                    m_GridCollection.AddGridToClose(ref neighbour);
                    return false;
                }

                if (neighbour.IsClose())
                    continue;

                int g = currentG + (x == currentX || y == currentY ? StraightCost : DiagonalCost);
                if (neighbour.IsIdle())
                {
                    neighbour.SetParentIdx(currentIdx);
                    neighbour.SetWeight(g, EstimateCostToEnd(x, y));
                    m_GridCollection.AddGridToOpen(ref neighbour);
                }
                else if (g < neighbour.GWeight)
                {
                    neighbour.SetParentIdx(currentIdx);
                    neighbour.SetGWeight(g);
                    m_GridCollection.RefreshGridInOpen(neighbour);
                }
            }
        }

        return true;
    }

    private int EstimateCostToEnd(int x, int y)
    {
        // Inside a grid no difference overflows, so the checks of Math.Abs are not needed.
        int dx = x - m_EndGridPos.x;
        int dy = y - m_EndGridPos.y;
        (dx, dy) = (dx < 0 ? -dx : dx, dy < 0 ? -dy : dy);
        return dx < dy ? DiagonalCost * dx + StraightCost * (dy - dx) : DiagonalCost * dy + StraightCost * (dx - dy);
    }

    /// <summary>Walks the chain once, into the reused list: a long path in a maze lies all over the table.</summary>
    private Map2DGridPosition[] TracePath(int end)
    {
        for (int idx = end; idx >= 0; idx = m_GridCollection.GetGrid(idx).ParentIdx)
        {
            ref var grid = ref m_GridCollection.GetGrid(idx);
            m_PathGridPosList.Add(new Map2DGridPosition(grid.X, grid.Y));
        }

        m_PathGridPosList.Reverse();
        return [.. m_PathGridPosList];
    }
}
