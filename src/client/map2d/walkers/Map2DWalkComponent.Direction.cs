namespace Vurn.Client.Map2D;

public sealed partial class Map2DWalkComponent
{
    // In cells from the centre: just short of the border, so that a walker held there is still inside its cell.
    private const float BorderReach = 0.4999f;

    // The walk has met an obstacle head-on, and waits for the next command.
    private bool m_IsWalkDirectionPause;

    /// <summary>Walks until it is stopped, sliding along walls. Against one it stands still, and the walk does not end.</summary>
    public void WalkDirection(float dirX, float dirY)
    {
        StopJump();
        m_CommandID++;
        DoWalkDone(isWalkInterrupt: false, isTriggerEvent: false);
        m_WalkDirection = new Vector2(dirX, dirY).Normalized();
        m_IsWalkDirectionPause = false;
        ChangeState(Map2DWalkState.WalkDirection);
        NotifyDirectionChange();
    }

    /// <summary>The cell's border on each axis along which the direction leads; on any other, the position's own value.</summary>
    private static Vector2 GetBorderPosByDirection(Map2DData map, Map2DGridPosition cell, Vector2 direction, Vector2 pos)
    {
        if (!map.Contains(cell))
            return pos;

        var center = map.CenterOf(cell);
        float reach = BorderReach * map.GridUnitSize;
        return new Vector2(
            direction.X == 0 ? pos.X : center.X + MathF.CopySign(reach, direction.X),
            direction.Y == 0 ? pos.Y : center.Y + MathF.CopySign(reach, direction.Y));
    }

    private void DoWalkDirection(float deltaTime)
    {
        if (m_IsWalkDirectionPause || !CanAdvance(deltaTime))
            return;

        var map = Map;
        if (map.CellAt(CurPos) != m_CurGridPos)
            deltaTime = DoWalkDirectionToPassableGrid(map, deltaTime);
        if (deltaTime <= 0)
            return;

        var step = m_WalkDirection * UnitWalkSpeed * deltaTime;
        var target = CurPos + step;
        if (TryStepTo(map, target, wallSide: Vector2.Zero))
            return;

        bool hasSlid = step.X != 0 && step.Y != 0
            && (TryStepTo(map, target with { Y = m_CurPos.Y }, wallSide: m_WalkDirection with { X = 0 })
                || TryStepTo(map, target with { X = m_CurPos.X }, wallSide: m_WalkDirection with { Y = 0 }));
        if (!hasSlid)
            m_IsWalkDirectionPause = true;
    }

    /// <summary>Moves to the probe if its cell may be entered, and there right up to the wall, if a side is given.</summary>
    private bool TryStepTo(Map2DData map, Vector2 probe, Vector2 wallSide)
    {
        var cell = map.CellAt(probe);
        if (cell != m_CurGridPos && !map.CheckGridPassable(cell))
            return false;

        MoveTo(GetBorderPosByDirection(map, cell, wallSide, probe));
        if (cell != m_CurGridPos)
            ChangeGrid(cell);
        return true;
    }

    /// <summary>Leads a walker that is over a blocked cell back into its own. Returns the seconds that are left.</summary>
    private float DoWalkDirectionToPassableGrid(Map2DData map, float deltaTime)
    {
        var target = Vector2.Clamp(
            CurPos,
            GetBorderPosByDirection(map, m_CurGridPos, -Vector2.One, CurPos),
            GetBorderPosByDirection(map, m_CurGridPos, Vector2.One, CurPos));
        var offset = target - CurPos;
        float needed = SecondsFor(offset);
        MoveTo(needed > deltaTime ? CurPos + offset.Normalized() * (deltaTime * UnitWalkSpeed) : target);
        return MathF.Max(deltaTime - needed, 0);
    }
}
