namespace Vurn.Client.Map2D;

internal sealed partial class Map2DCameraMoveComponent
{
    // In cells along both axes together. After a jump this long or longer, the camera cuts to the walker.
    private const int LongJumpDistance = 6;

    // In world units a frame.
    private const float SettledStep = 0.0001f;

    private Transform? m_MainWalkerTransform;
    private bool m_CanFollowWalker = true;
    private bool m_IsWalkerMoving;
    private bool m_SmoothFollowWhenJump;

    public bool IsCameraFollowing { get; private set; }

    /// <summary>The share of the remaining distance that is covered in a second; 0 or less keeps to the walker exactly.</summary>
    public float CameraFollowSpeed { get; private set; } = 2;

    /// <summary>Jumps to the walker's object, which it follows from the next walk or short jump on.</summary>
    public void BindMainWalker(Transform walker)
    {
        UnbindMainWalker();
        m_MainWalkerTransform = walker;
        JumpToWalker();
    }

    /// <summary>Lets go of the walker and the listener. The follow speed and the border switch stay as they were set.</summary>
    public void Reset()
    {
        UnbindMainWalker();
        Map2DCameraMoveCallback = null;
        m_CanFollowWalker = true;
    }

    public void SetCameraFollowSpeed(float followSpeed) => CameraFollowSpeed = followSpeed;

    public void SetCameraCanFollowWalker(bool canFollow) => IsCameraFollowing = m_CanFollowWalker = canFollow;

    public void JumpToWalker()
    {
        if (m_MainWalkerTransform.IsAlive())
            JumpToPosition(m_MainWalkerTransform.Position.X, m_MainWalkerTransform.Position.Y);
    }

    protected override void OnUpdate()
    {
        if (IsCameraFollowing && m_MainWalkerTransform.IsAlive())
            Follow(m_MainWalkerTransform.Position);
    }

    protected override void OnDestroy() => Reset();

    private void Follow(Vector3 target)
    {
        var step = Vector3.Zero;
        if (CameraFollowSpeed > 0)
        {
            // A long frame must not carry the camera past the walker, from where it would swing further out each time.
            step = (target - CameraPos) * MathF.Min(CameraFollowSpeed * Time.DeltaTime, 1);
            target = CameraPos + step;
        }

        bool isCornered = MoveTo(target.X, target.Y) == 2;
        NotifyCameraMoveCallback();

        bool hasSettled = MathF.Abs(step.X) <= SettledStep && MathF.Abs(step.Y) <= SettledStep;
        if (!m_IsWalkerMoving && (isCornered || hasSettled))
            IsCameraFollowing = false;
    }

    private void UnbindMainWalker()
    {
        m_MainWalkerTransform = null;
        IsCameraFollowing = m_IsWalkerMoving = m_SmoothFollowWhenJump = false;
    }

    public void OnBindWalkStart()
    {
        m_IsWalkerMoving = true;
        IsCameraFollowing |= m_CanFollowWalker;
    }

    public void OnBindWalkEnd(bool isWalkInterrupt, int gridX, int gridY, bool isTransparent) => m_IsWalkerMoving = false;

    public void OnBindJumpStart(int distance)
    {
        m_SmoothFollowWhenJump = distance < LongJumpDistance;
        if (m_SmoothFollowWhenJump)
            OnBindWalkStart();
        else
            IsCameraFollowing = false;
    }

    public void OnBindJumpEnd(bool isJumpInterrupt, int gridX, int gridY, bool isTransparent)
    {
        bool wasSmooth = m_SmoothFollowWhenJump;
        m_SmoothFollowWhenJump = false;
        if (isJumpInterrupt)
            return;

        if (wasSmooth)
        {
            m_IsWalkerMoving = false;
        }
        else
        {
            JumpToWalker();
            NotifyCameraMoveCallback();
        }
    }
}
