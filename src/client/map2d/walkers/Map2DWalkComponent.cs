namespace Vurn.Client.Map2D;

/// <summary>Moves one unit over the 2D map: along a path, in a direction or by a jump.</summary>
[Scriptable(AllMembers = true)]
public sealed partial class Map2DWalkComponent : Behaviour, IInitializableComponent
{
    private Map2DContext? m_Context;
    private Map2DWalkState m_State;
    private Vector3 m_CurPos;
    private Map2DGridPosition m_CurGridPos = Map2DCells.Outside;
    private Map2DGridPosition m_DestGridPos = Map2DCells.Outside;

    // A unit vector, or zero.
    private Vector2 m_WalkDirection;

    // Counts the commands, so that whatever called a handler can tell that it has been overruled meanwhile.
    private int m_CommandID;

    /// <summary>-1 outside the grid. Where the walker brushes a blocked cell, this is a free one beside it.</summary>
    public int CurGridX => m_CurGridPos.x;

    public int CurGridY => m_CurGridPos.y;

    public int DestGridPosX => m_DestGridPos.x;

    public int DestGridPosY => m_DestGridPos.y;

    /// <summary>In the world.</summary>
    public float CurPosX => m_CurPos.X;

    public float CurPosY => m_CurPos.Y;

    /// <summary>In world units a second. At 0 or less the walker stands still.</summary>
    public float UnitWalkSpeed { get; private set; } = 1;

    /// <summary>In cells a second.</summary>
    public float GridWalkSpeed => UnitWalkSpeed / Map.GridUnitSize;

    public bool IsPauseMap2DWalk { get; set; }

    /// <summary>Set by whoever calls <see cref="DoTick"/> in the walker's stead.</summary>
    public bool CannotAutoTick { get; set; }

    /// <summary>The manager has had this walker destroyed, which takes until the end of the frame.</summary>
    internal bool IsDismissed { get; set; }

    private Map2DContext Context => m_Context ?? throw new VurnException("This walker was not made by a map, so it cannot move.");

    private Map2DData Map => Context.Map2DData;

    /// <summary>A reset takes the map away at once, but its walkers only at the end of the frame.</summary>
    private bool HasMap => m_Context?.Map2DData.GridFlags is not null;

    private Vector2 CurPos => new(m_CurPos.X, m_CurPos.Y);

    /// <summary>Makes the walker as new, but for its subscribers and <see cref="CannotAutoTick"/>.</summary>
    public void VurnPub_InitComponent()
    {
        Abandon();
        m_Context = null;
        m_CurPos = Vector3.Zero;
        m_CurGridPos = m_DestGridPos = Map2DCells.Outside;
        m_DestWorldPos.Clear();
        m_WalkDirection = Vector2.Zero;
        UnitWalkSpeed = 1;
        m_IsWalkDirectionPause = IsPauseMap2DWalk = false;
        ForgetCallbacks();
    }

    /// <summary>Takes the position, and with it the cell, from the scene object.</summary>
    public void InitPos()
    {
        m_CurPos = Transform.Position;
        m_CurGridPos = Map.CellAt(CurPos);
    }

    public void GetCurV2LocalPosition(ref float fX, ref float fY) =>
        (fX, fY) = (Transform.LocalPosition.X, Transform.LocalPosition.Y);

    public void SetGridWalkSpeed(float gridWalkSpeed) => SetUnitWalkSpeed(gridWalkSpeed * Map.GridUnitSize);

    public void SetUnitWalkSpeed(float unitWalkSpeed)
    {
        float oldUnitWalkSpeed = UnitWalkSpeed;
        UnitWalkSpeed = unitWalkSpeed;
        if (unitWalkSpeed != oldUnitWalkSpeed && m_State == Map2DWalkState.Walk)
            RefreshWalkSpeed(oldUnitWalkSpeed);
    }

    /// <summary>Advances by that many seconds.</summary>
    public void DoTick(float dt)
    {
        if (IsPauseMap2DWalk)
            return;

        if (m_State == Map2DWalkState.Walk)
            DoWalk(dt);
        else if (m_State == Map2DWalkState.WalkDirection)
            DoWalkDirection(dt);
    }

    /// <summary>Ends a walk along a path or in a direction, and reports it as interrupted.</summary>
    public void StopWalk()
    {
        if (!IsWalking(m_State))
            return;

        m_CommandID++;
        DoWalkDone(isWalkInterrupt: true, isTriggerEvent: true);
    }

    internal void SetContext(Map2DContext context) => m_Context = context;

    protected override void OnUpdate()
    {
        if (!CannotAutoTick)
            DoTick(Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        Abandon();
        ForgetCallbacks();
        ForgetSubscribers();
    }

    private static bool IsWalking(Map2DWalkState state) => state is Map2DWalkState.Walk or Map2DWalkState.WalkDirection;

    private bool CanAdvance(float deltaTime) => deltaTime > 0 && UnitWalkSpeed > 0 && HasMap;

    /// <summary>Drops whatever is under way, and tells nobody.</summary>
    private void Abandon()
    {
        m_CommandID++;
        m_State = Map2DWalkState.Idle;
        DoWalkDone(isWalkInterrupt: true, isTriggerEvent: false);
    }

    private void MoveTo(Vector2 pos)
    {
        m_CurPos = new Vector3(pos, m_CurPos.Z);
        Transform.Position = m_CurPos;
    }

    private void ChangeState(Map2DWalkState newState)
    {
        var oldState = m_State;
        m_State = newState;

        // From a path to a direction, or back, is one continuous walk.
        if (newState == oldState || (IsWalking(oldState) && IsWalking(newState)))
            return;

        if (IsWalking(oldState))
            NotifyWalkEnd(newState == Map2DWalkState.WalkInterrupt);
        else if (oldState == Map2DWalkState.Jump)
            NotifyJumpEnd(newState == Map2DWalkState.JumpInterrupt);

        // A handler has begun something else.
        if (m_State != newState)
            return;

        if (IsWalking(newState))
            NotifyWalkStart();
        else if (newState == Map2DWalkState.Jump)
            NotifyJumpStart();
        else
            m_State = Map2DWalkState.Idle;
    }

    private void DoWalkDone(bool isWalkInterrupt, bool isTriggerEvent)
    {
        ClearWalkPathPoints();
        m_WalkDuration = m_WalkAccumulateTime = 0;
        if (isTriggerEvent)
            ChangeState(isWalkInterrupt ? Map2DWalkState.WalkInterrupt : Map2DWalkState.Idle);
        else
            m_Map2DOuterWalkEndCallback = null;
    }
}
