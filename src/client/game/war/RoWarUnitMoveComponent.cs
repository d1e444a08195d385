namespace Vurn.Client.GameExtensions;

/// <summary>What counts as a mover's arrival.</summary>
public enum RoWarUnitMoveCheckState : byte
{
    None,
    LessPosY,
    TargetPos,
}

/// <summary>Moves and turns a unit at a constant rate, and reports when it reaches a point or falls to a height.</summary>
[Scriptable(AllMembers = true)]
public sealed class RoWarUnitMoveComponent : Behaviour, IInitializableComponent
{
    private const float MinSpeedSquared = 9.9999994e-11f;
    private const float ArrivalDistance = 0.01f;

    private Transform m_CacheTransform = null!;
    private Vector2 m_Velocity;
    private bool m_IsMove;
    private float m_AngularVelocity;
    private bool m_IsRotate;
    private RoWarUnitMoveCheckState m_CheckState;
    private float m_CheckLessPosY;
    private Vector2 m_CheckTargetPos;

    /// <summary>Raised on every step that moves the unit and meets the check, until the check or the velocity changes.</summary>
    public event EventHandler<NoParamEventArgs>? OnMoveArrived;

    /// <summary>Local units a second.</summary>
    public Vector2 velocity
    {
        get => m_Velocity;
        set
        {
            m_Velocity = value;
            m_IsMove = value.LengthSquared() >= MinSpeedSquared;
        }
    }

    /// <summary>Degrees a second about the local z axis.</summary>
    public float angularVelocity
    {
        get => m_AngularVelocity;
        set
        {
            m_AngularVelocity = value;
            m_IsRotate = value != 0;
        }
    }

    /// <summary>Set by whoever calls <see cref="DoTick"/> in the mover's stead.</summary>
    public bool CannotAutoTick { get; set; }

    /// <summary>Stops the unit and forgets its check. It goes on turning.</summary>
    public void VurnPub_InitComponent()
    {
        m_CacheTransform = Transform;
        m_CheckState = RoWarUnitMoveCheckState.None;
        m_CheckLessPosY = 0;
        m_CheckTargetPos = Vector2.Zero;
        velocity = Vector2.Zero;
    }

    public void SetNoCheckState() => m_CheckState = RoWarUnitMoveCheckState.None;

    /// <summary>The unit arrives when its local y is at or below the limit.</summary>
    public void SetCheckLessPosY(float checkLessPosY)
    {
        m_CheckState = RoWarUnitMoveCheckState.LessPosY;
        m_CheckLessPosY = checkLessPosY;
    }

    /// <summary>The unit arrives, and is put on the world point, once it is no longer nearing it along either axis.</summary>
    public void SetCheckTargetPos(Vector2 targetPos)
    {
        m_CheckState = RoWarUnitMoveCheckState.TargetPos;
        m_CheckTargetPos = targetPos;
    }

    /// <summary>Advances by that many seconds.</summary>
    public void DoTick(float dt)
    {
        if (m_IsMove)
        {
            m_CacheTransform.LocalPosition += new Vector3(m_Velocity * dt, 0);
            CheckArrival();
        }

        // Euler angles apply z first, so this adds to that angle alone without converting back and forth.
        if (m_IsRotate)
            m_CacheTransform.LocalRotation *= Rotations.FromEuler(0, 0, m_AngularVelocity * dt);
    }

    protected override void OnCreate() => m_CacheTransform = Transform;

    protected override void OnUpdate()
    {
        if (!CannotAutoTick)
            DoTick(Time.DeltaTime);
    }

    // A script function that refers to this component would otherwise keep both alive.
    protected override void OnDestroy() => OnMoveArrived = null;

    private static bool IsReached(float remaining, float speed) =>
        MathF.Abs(remaining) <= ArrivalDistance || remaining * speed <= 0;

    private void CheckArrival()
    {
        if (m_CheckState == RoWarUnitMoveCheckState.TargetPos && HasReachedTarget())
        {
            m_CacheTransform.LocalPosition = LocalTarget();
            RaiseArrived();
        }
        else if (m_CheckState == RoWarUnitMoveCheckState.LessPosY && m_CacheTransform.LocalPosition.Y <= m_CheckLessPosY)
        {
            RaiseArrived();
        }
    }

    private bool HasReachedTarget()
    {
        var remaining = m_CheckTargetPos - m_CacheTransform.Position.AsVector2();
        return IsReached(remaining.X, m_Velocity.X) && IsReached(remaining.Y, m_Velocity.Y);
    }

    /// <summary>The point of the parent's plane z = 0, tilted or not, that has the target's world x and y.</summary>
    private Vector3 LocalTarget()
    {
        var target = new Vector3(m_CheckTargetPos, 0);
        if (m_CacheTransform.Parent is not { } parent)
            return target;

        var local = parent.InverseTransformPoint(target);
        var depthAxis = (parent.InverseTransformPoint(target + Vector3.UnitZ) - local).Normalized();
        bool isEdgeOn = MathF.Abs(depthAxis.Z) < 1e-3f;
        if (!isEdgeOn)
            local -= depthAxis * (local.Z / depthAxis.Z);
        return local with { Z = 0 };
    }

    private void RaiseArrived()
    {
        if (OnMoveArrived is not null)
            NoParamEventArgs.Create().Raise(this, OnMoveArrived);
    }
}
