namespace Vurn.Client.Map2D;

public sealed partial class Map2DWalkComponent
{
    // Empty unless the jump is to a world position.
    private Map2DWorldPosition m_DestWorldPos;

    private Vector2 LandingPos =>
        m_DestWorldPos.IsEmpty ? Map.CenterOf(m_DestGridPos) : new Vector2(m_DestWorldPos.x, m_DestWorldPos.y);

    /// <summary>Jumps to the centre of the cell, or of the nearest free one. The main walker waits for the floor there.</summary>
    public void JumpTo(int gridX, int gridY) => JumpTo(gridX, gridY, null);

    /// <param name="callback">Runs once when this jump ends, unless another jump takes its place.</param>
    public void JumpTo(int gridX, int gridY, Map2DJumpEndCallback? callback)
    {
        StopWalk();
        m_DestWorldPos.Clear();
        if (!StartJump(new Map2DGridPosition(gridX, gridY), callback))
            return;

        // A cell outside the grid has no centre to land on.
        if (m_DestGridPos == m_CurGridPos || !Map.Contains(m_DestGridPos))
            DoJumpDone(isJumpInterrupt: false);
        else
            LandWhenFloorIsThere();
    }

    /// <summary>Jumps to that very position. If it is blocked, the walker counts as being on the nearest free cell.</summary>
    public void JumpToWorldPos(float x, float y) => JumpToWorldPos(x, y, null);

    /// <inheritdoc cref="JumpTo(int, int, Vurn.Client.Map2D.Map2DJumpEndCallback)"/>
    public void JumpToWorldPos(float x, float y, Map2DJumpEndCallback? callback)
    {
        StopWalk();
        m_DestWorldPos.Set(x, y);
        if (!StartJump(Map.CellAt(new Vector2(x, y)), callback))
            return;

        if (m_DestGridPos == m_CurGridPos)
            DoJump();
        else
            LandWhenFloorIsThere();
    }

    /// <summary>Ends a jump that still waits for the floor, and reports it as interrupted.</summary>
    public void StopJump()
    {
        if (m_State != Map2DWalkState.Jump)
            return;

        m_CommandID++;
        DoJumpDone(isJumpInterrupt: true);
    }

    /// <summary>False if a handler has overruled the jump.</summary>
    private bool StartJump(Map2DGridPosition cell, Map2DJumpEndCallback? callback)
    {
        int command = ++m_CommandID;
        m_Map2DOuterJumpEndCallback = callback;

        // Before the start is reported, because the camera goes by the length of the jump.
        m_DestGridPos = Context.Map2DFindPathManager.FindPassableGrid(cell);
        ChangeState(Map2DWalkState.Jump);
        return command == m_CommandID;
    }

    private void LandWhenFloorIsThere()
    {
        if (Context.Map2DWalkerManager.MainWalker == this)
            Context.Map2DFloorManager.PreloadViewRectFloorSlices(LandingPos.X, LandingPos.Y, OnFloorSlicesLoaded, m_DestGridPos);
        else
            DoJump();
    }

    private void OnFloorSlicesLoaded(float duration, object? userData)
    {
        if (m_State == Map2DWalkState.Jump && userData is Map2DGridPosition cell && cell == m_DestGridPos)
            DoJump();
    }

    private void DoJump()
    {
        int command = m_CommandID;
        MoveTo(LandingPos);

        // A free cell near a blocked landing place is known already; a refresh would look for one around the take-off.
        var cell = Map.CellAt(CurPos);
        if (!Map.IsBlockGrid(cell.x, cell.y))
            RefreshCurGridPos(emitIntermediate: false);
        else if (m_DestGridPos != m_CurGridPos)
            ChangeGrid(m_DestGridPos);

        if (command == m_CommandID)
            DoJumpDone(isJumpInterrupt: false);
    }

    private void DoJumpDone(bool isJumpInterrupt)
    {
        m_DestWorldPos.Clear();
        ChangeState(isJumpInterrupt ? Map2DWalkState.JumpInterrupt : Map2DWalkState.Idle);
    }
}
