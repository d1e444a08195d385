namespace Vurn.Client.Map2D;

public sealed partial class Map2DWalkComponent
{
    // In seconds: what the segment to the first point takes, and how much of that has passed.
    private float m_WalkDuration;
    private float m_WalkAccumulateTime;

    /// <summary>Walks to the cell's centre, or the nearest free one's. Without a path the walk ends inside the call.</summary>
    public void WalkTo(int gridX, int gridY) => WalkTo(gridX, gridY, null);

    /// <param name="callback">Runs once when this walk ends, unless another walk takes its place.</param>
    public void WalkTo(int gridX, int gridY, Map2DWalkEndCallback? callback)
    {
        if (PlanWalk(new Map2DGridPosition(gridX, gridY), callback))
        {
            StartAlongPoints();
            return;
        }

        int command = m_CommandID;
        ChangeState(Map2DWalkState.Walk);
        if (command == m_CommandID)
            DoWalkDone(isWalkInterrupt: false, isTriggerEvent: true);
    }

    /// <summary>Walks to that very position if its cell can be reached. Without a path the walk ends at the next tick.</summary>
    public void WalkToWorldPos(float x, float y) => WalkToWorldPos(x, y, null);

    /// <inheritdoc cref="WalkTo(int, int, Vurn.Client.Map2D.Map2DWalkEndCallback)"/>
    public void WalkToWorldPos(float x, float y, Map2DWalkEndCallback? callback)
    {
        var cell = Map.CellAt(new Vector2(x, y));
        if (!PlanWalk(cell, callback))
        {
            ClearWalkPathPoints();
            AddPathPoint(m_CurGridPos, CurPos);
            AddPathPoint(m_CurGridPos, CurPos);
        }

        var last = m_WalkPathPoints.Last!.Value;
        if (last.GridPos == cell)
            last.SetPos(x, y);
        StartAlongPoints();
    }

    /// <summary>The world positions still to be reached, the next one first. Null unless a path is being walked.</summary>
    public Vector2[]? GetWalkingPathPoints() =>
        m_State == Map2DWalkState.Walk ? [.. m_WalkPathPoints.Select(point => point.Pos)] : null;

    /// <summary>The cell indices of <see cref="GetWalkingPathPoints"/>.</summary>
    public int[]? GetWalkingPathGrids() => m_State == Map2DWalkState.Walk
        ? [.. m_WalkPathPoints.Select(point => Map.GetGridIdxByGridPos(point.GridX, point.GridY))]
        : null;

    /// <summary>Takes the request and, if there is a path, builds its points.</summary>
    private bool PlanWalk(Map2DGridPosition destination, Map2DWalkEndCallback? callback)
    {
        StopJump();
        m_CommandID++;
        m_Map2DOuterWalkEndCallback = callback;
        m_DestGridPos = destination;
        if (Context.Map2DFindPathManager.FindPathByGridPos(m_CurGridPos, destination) is not { } path)
            return false;

        m_DestGridPos = path[^1];
        CalcWalkPathPoins(path);
        return true;
    }

    private void StartAlongPoints()
    {
        int command = m_CommandID;
        CalcNextPathPoint();
        if (command == m_CommandID)
            ChangeState(Map2DWalkState.Walk);
    }

    /// <summary>Drops the point that has been reached, and aims at the next.</summary>
    private void CalcNextPathPoint()
    {
        RemovePathPoint(m_WalkPathPoints.First!);
        var offset = m_WalkPathPoints.First!.Value.Pos - CurPos;
        m_WalkDuration = SecondsFor(offset);
        m_WalkAccumulateTime = 0;

        var direction = offset.Normalized();
        if (direction == m_WalkDirection)
            return;

        m_WalkDirection = direction;
        NotifyDirectionChange();
    }

    private float SecondsFor(Vector2 offset) => UnitWalkSpeed > 0 ? offset.Length() / UnitWalkSpeed : float.PositiveInfinity;

    private void RefreshWalkSpeed(float oldUnitWalkSpeed)
    {
        // A standstill has no remaining time to scale, so the way into one and out of one goes by the distance.
        if (oldUnitWalkSpeed > 0 && UnitWalkSpeed > 0)
        {
            float remaining = MathF.Max(m_WalkDuration - m_WalkAccumulateTime, 0);
            m_WalkDuration = m_WalkAccumulateTime + oldUnitWalkSpeed / UnitWalkSpeed * remaining;
        }
        else if (m_WalkPathPoints.First is { } target)
        {
            m_WalkDuration = m_WalkAccumulateTime + SecondsFor(target.Value.Pos - CurPos);
        }
    }

    /// <summary>A point is reached when its time is up; the position is not snapped to it.</summary>
    private void DoWalk(float deltaTime)
    {
        int command = m_CommandID;
        while (command == m_CommandID && CanAdvance(deltaTime))
        {
            float timeAfterTick = deltaTime + m_WalkAccumulateTime;
            float step = timeAfterTick <= m_WalkDuration ? deltaTime : m_WalkDuration - m_WalkAccumulateTime;
            m_WalkAccumulateTime += step;
            MoveTo(CurPos + m_WalkDirection * UnitWalkSpeed * step);
            RefreshCurGridPos(emitIntermediate: true);
            if (timeAfterTick < m_WalkDuration || command != m_CommandID || !HasMap)
                return;

            if (m_WalkPathPoints.Count < 2)
            {
                DoWalkDone(isWalkInterrupt: false, isTriggerEvent: true);
                return;
            }

            CalcNextPathPoint();
            deltaTime -= step;
        }
    }
}
