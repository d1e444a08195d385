namespace Vurn.Client.Map2D;

public sealed partial class Map2DWalkComponent
{
    /// <summary>The free cell with the nearest centre among a cell and its neighbours; the first of equals.</summary>
    private static Map2DGridPosition? GetPosNearPassableGridPos(Map2DData map, Vector2 pos, Map2DGridPosition around)
    {
        Map2DGridPosition? nearest = null;
        float least = float.PositiveInfinity;
        for (int x = around.x - 1; x <= around.x + 1; x++)
        {
            for (int y = around.y - 1; y <= around.y + 1; y++)
            {
                var cell = new Map2DGridPosition(x, y);
                float distance = Vector2.DistanceSquared(map.CenterOf(cell), pos);
                if (distance < least && map.CheckGridPassable(cell))
                    (nearest, least) = (cell, distance);
            }
        }

        return nearest;
    }

    /// <param name="emitIntermediate">Whether the cells that lie between the old one and the new one are reported too.</param>
    private void RefreshCurGridPos(bool emitIntermediate)
    {
        var map = Map;
        var cell = map.CellAt(CurPos);
        if (cell == m_CurGridPos)
            return;

        if (emitIntermediate && !cell.Touches(m_CurGridPos) && map.Contains(cell) && map.Contains(m_CurGridPos))
            EmitGridChangesAlongLine(map, cell);
        else
            EnterGrid(map, cell, CurPos);
    }

    private void EmitGridChangesAlongLine(Map2DData map, Map2DGridPosition destination)
    {
        var (command, pos) = (m_CommandID, m_CurPos);
        var line = new Map2DLineSampler(map, m_CurGridPos, map.CenterOf(m_CurGridPos), map.CenterOf(destination));
        while (line.MoveToNextCell())
        {
            EnterGrid(map, line.Cell, line.Pos);
            if (line.Cell == destination || !HasMap || IsDestroyed)
                return;

            // A walker that a handler has merely stopped stands at the end of the line, and its cell has to follow it there.
            if (command != m_CommandID && (m_State != Map2DWalkState.Idle || m_CurPos != pos))
                return;
        }
    }

    /// <summary>Paths cut corners, so a walker can be over a blocked cell. It then counts as on a free one nearby.</summary>
    private void EnterGrid(Map2DData map, Map2DGridPosition cell, Vector2 pos)
    {
        if (!map.IsBlockGrid(cell.x, cell.y))
        {
            ChangeGrid(cell);
            return;
        }

        var around = map.Contains(m_CurGridPos) ? m_CurGridPos : cell;
        if (GetPosNearPassableGridPos(map, pos, around) is { } free && free != m_CurGridPos)
            ChangeGrid(free);
    }

    private void ChangeGrid(Map2DGridPosition cell)
    {
        m_CurGridPos = cell;
        NotifyGridChange();
    }
}
