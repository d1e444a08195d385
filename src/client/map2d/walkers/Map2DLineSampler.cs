namespace Vurn.Client.Map2D;

/// <summary>Visits the cells under a line by sampling it every half cell. The caller stops when it has found the end.</summary>
internal struct Map2DLineSampler
{
    // The end may lie on the near edge of its cell, so it can take a few more samples to get past that cell.
    private const int SpareSamples = 8;

    private readonly Map2DData m_Map;
    private readonly Vector2 m_Step;
    private int m_SamplesLeft;
    private Map2DGridPosition m_LastCell;

    public Map2DLineSampler(Map2DData map, Map2DGridPosition startCell, Vector2 startPos, Vector2 endPos)
    {
        var offset = endPos - startPos;
        float stepLength = 0.5f * map.GridUnitSize;
        (m_Map, Cell, Pos, Direction) = (map, startCell, startPos, offset.Normalized());
        m_Step = Direction * stepLength;

        // Without a limit, a line that has no length or that leaves the grid would never reach another cell.
        m_SamplesLeft = Direction == Vector2.Zero ? 0 : (int)(offset.Length() / stepLength + SpareSamples);
    }

    public Vector2 Direction { get; }

    public Vector2 Pos { get; private set; }

    public Map2DGridPosition Cell { get; private set; }

    /// <summary>Goes on to the first sample that lies in another cell. False once the line is used up.</summary>
    public bool MoveToNextCell()
    {
        m_LastCell = Cell;
        while (m_SamplesLeft > 0)
        {
            m_SamplesLeft--;
            Pos += m_Step;
            Cell = m_Map.CellAt(Pos);
            if (Cell != m_LastCell)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the last move entered a column or a row beyond the end's. Only entering counts: a line along a cell border
    /// may start in the column next to the end's, and lean away from it by a rounding error.
    /// </summary>
    public readonly bool HasPassed(Map2DGridPosition end) =>
        Cell.IsBeyond(end, new Vector2(Cell.x == m_LastCell.x ? 0 : Direction.X, Cell.y == m_LastCell.y ? 0 : Direction.Y));
}
