using Vurn.Client.Map2D;

namespace Vurn.Client.GameExtensions;

/// <summary>Ticks a war's walkers and movers in their stead, all in one frame or in slices over two or three.</summary>
[Scriptable]
public sealed class KaServerWarMoveTickManager : Behaviour
{
    private const int MaxSlices = 3;

    private readonly List<Map2DWalkComponent> m_Map2DWalkComponentList = [];
    private readonly List<RoWarUnitMoveComponent> m_RoWarUnitMoveComponentList = [];

    // A cycle works on copies, so that callbacks may add and remove units without shifting the slices.
    private readonly List<Map2DWalkComponent> m_Map2DWalkSnapshotList = [];
    private readonly List<RoWarUnitMoveComponent> m_WarUnitMoveSnapshotList = [];

    /// <summary>For each slice, the seconds since its last tick.</summary>
    private readonly float[] m_AccumulatedDeltaTime = new float[MaxSlices];
    private bool m_IsServerWar;
    private int m_FrameSplitMode;
    private int m_CurrentFrameIndex;
    private int m_FrameSplitThreshold = 30;
    private bool m_HasStartedWar;
    private bool m_IsTicking;

    /// <summary>Forgets the units of an earlier war without releasing them. Units cannot be added before the first war.</summary>
    /// <param name="isServerWar">Whether only calls of <see cref="DoWarTick"/> tick, and the frames do not.</param>
    [Scriptable]
    public void StartOneWar(bool isServerWar, int frameSplitMode)
    {
        m_HasStartedWar = true;
        m_IsServerWar = isServerWar;
        SetFrameSplitMode(frameSplitMode);
        ForgetUnits();
    }

    /// <summary>Releases every unit. They stay disabled.</summary>
    [Scriptable]
    public void EndOneWar()
    {
        foreach (var walker in m_Map2DWalkComponentList)
            walker.CannotAutoTick = false;
        foreach (var mover in m_RoWarUnitMoveComponentList)
            mover.CannotAutoTick = false;

        ForgetUnits();
        RestartCycle();
    }

    /// <summary>0, 1 and 2 spread the units over one, two and three ticks; any other mode holds them still.</summary>
    [Scriptable]
    public void SetFrameSplitMode(int mode)
    {
        m_FrameSplitMode = mode;
        RestartCycle();
    }

    /// <summary>Fewer walkers than this, or fewer movers, are not sliced.</summary>
    [Scriptable]
    public void SetFrameSplitThreshold(int threshold) => m_FrameSplitThreshold = Math.Max(threshold, 0);

    [Scriptable]
    public void AddOneMap2DWalker(int walkComponentId) =>
        AddOneMap2DWalker(FromInstanceId(walkComponentId) as Map2DWalkComponent);

    /// <summary>A walker that is added twice is ticked twice.</summary>
    public void AddOneMap2DWalker(Map2DWalkComponent? walker)
    {
        if (!m_HasStartedWar || !walker.IsAlive())
            return;

        m_Map2DWalkComponentList.Add(walker);
        walker.CannotAutoTick = true;
        walker.Enabled = false;
    }

    [Scriptable]
    public void RemoveOneMap2DWalker(int walkComponentId) =>
        RemoveOneMap2DWalker(FromInstanceId(walkComponentId) as Map2DWalkComponent);

    /// <summary>The walker stays disabled, and is still ticked in the cycle that is running.</summary>
    public void RemoveOneMap2DWalker(Map2DWalkComponent? walker)
    {
        if (!walker.IsAlive())
            return;

        m_Map2DWalkComponentList.Remove(walker);
        walker.CannotAutoTick = false;
    }

    [Scriptable]
    public void AddOneMoveComponent(int moveComponentId) =>
        AddOneMoveComponent(FromInstanceId(moveComponentId) as RoWarUnitMoveComponent);

    /// <summary>A mover that is added twice is ticked twice.</summary>
    public void AddOneMoveComponent(RoWarUnitMoveComponent? mover)
    {
        if (!m_HasStartedWar || !mover.IsAlive())
            return;

        m_RoWarUnitMoveComponentList.Add(mover);
        mover.CannotAutoTick = true;
        mover.Enabled = false;
    }

    [Scriptable]
    public void RemoveOneMoveComponent(int moveComponentId) =>
        RemoveOneMoveComponent(FromInstanceId(moveComponentId) as RoWarUnitMoveComponent);

    /// <summary>The mover stays disabled, and is still ticked in the cycle that is running.</summary>
    public void RemoveOneMoveComponent(RoWarUnitMoveComponent? mover)
    {
        if (!mover.IsAlive())
            return;

        m_RoWarUnitMoveComponentList.Remove(mover);
        mover.CannotAutoTick = false;
    }

    /// <summary>Ticks the walkers and then the movers whose turn it is. A call from a unit's callback is ignored.</summary>
    [Scriptable]
    public void DoWarTick(float deltaTime)
    {
        if (!m_HasStartedWar || m_IsTicking || m_FrameSplitMode is < 0 or >= MaxSlices)
            return;

        // Taken before any unit moves, since a callback may restart the cycle.
        var slice = TakeSlice(deltaTime);
        if (slice.Index == 0)
            RebuildSnapshots();

        m_IsTicking = true;
        try
        {
            Tick(m_Map2DWalkSnapshotList, slice, deltaTime, static (walker, seconds) => walker.DoTick(seconds));
            Tick(m_WarUnitMoveSnapshotList, slice, deltaTime, static (mover, seconds) => mover.DoTick(seconds));
        }
        finally
        {
            m_IsTicking = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!m_IsServerWar)
            DoWarTick(Time.DeltaTime);
    }

    protected override void OnDestroy() => EndOneWar();

    private void ForgetUnits()
    {
        m_Map2DWalkComponentList.Clear();
        m_RoWarUnitMoveComponentList.Clear();
    }

    private void RestartCycle()
    {
        m_CurrentFrameIndex = 0;
        Array.Clear(m_AccumulatedDeltaTime);
    }

    private Slice TakeSlice(float deltaTime)
    {
        int count = m_FrameSplitMode + 1;
        for (int i = 0; i < count; i++)
            m_AccumulatedDeltaTime[i] += deltaTime;

        var slice = new Slice(m_CurrentFrameIndex, count, m_AccumulatedDeltaTime[m_CurrentFrameIndex]);
        m_AccumulatedDeltaTime[slice.Index] = 0;
        m_CurrentFrameIndex = (slice.Index + 1) % count;
        return slice;
    }

    private void RebuildSnapshots()
    {
        m_Map2DWalkSnapshotList.Clear();
        m_Map2DWalkSnapshotList.AddRange(m_Map2DWalkComponentList);
        m_WarUnitMoveSnapshotList.Clear();
        m_WarUnitMoveSnapshotList.AddRange(m_RoWarUnitMoveComponentList);
    }

    private void Tick<T>(List<T> units, Slice slice, float deltaTime, Action<T, float> tick) where T : Behaviour
    {
        if (units.Count < m_FrameSplitThreshold)
            slice = new Slice(0, 1, deltaTime);

        int size = (units.Count + slice.Count - 1) / slice.Count;
        int end = Math.Min(units.Count, (slice.Index + 1) * size);
        for (int i = slice.Index * size; i < end; i++)
        {
            if (units[i].IsAlive())
                tick(units[i], slice.Seconds);
        }
    }

    /// <summary>One of <paramref name="Count"/> equal parts of a list, and the time that its units are owed.</summary>
    private readonly record struct Slice(int Index, int Count, float Seconds);
}
