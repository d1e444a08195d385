namespace Vurn.Client.Map2D;

internal sealed partial class Map2DCameraMoveComponent
{
    // In cells along both axes together. After a jump this long or longer, the camera cuts to the walker.
    private const int LongJumpDistance = 6;

    // In world units a frame.
    private const float SettledStep = 0.0001f;

    private Map2DWalkComponent? m_MainWalker;
    private bool m_CanFollowWalker = true;
    private bool m_IsWalkerMoving;
    private bool m_SmoothFollowWhenJump;

    public bool IsCameraFollowing { get; private set; }

    /// <summary>The share of the remaining distance that is covered in a second; 0 or less keeps to the walker exactly.</summary>
    public float CameraFollowSpeed { get; private set; } = 2;

    /// <summary>Jumps to the walker, which it follows from the next walk or short jump on, and takes its callbacks.</summary>
    public void BindMainWalker(Map2DWalkComponent walker)
    {
        UnbindMainWalker();
        m_MainWalker = walker;
        walker.Map2DWalkStartCallback = OnBindWalkStart;
        walker.Map2DWalkEndCallback = OnBindWalkEnd;
        walker.Map2DJumpStartCallback = OnBindJumpStart;
        walker.Map2DJumpEndCallback = OnBindJumpEnd;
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
        if (m_MainWalker.IsAlive())
            JumpToPosition(m_MainWalker.Transform.Position.X, m_MainWalker.Transform.Position.Y);
    }

    protected override void OnUpdate()
    {
        if (IsCameraFollowing && m_MainWalker.IsAlive())
            Follow(m_MainWalker.Transform.Position);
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
        if (m_MainWalker is { } walker)
        {
            walker.Map2DWalkStartCallback = null;
            walker.Map2DWalkEndCallback = null;
            walker.Map2DJumpStartCallback = null;
            walker.Map2DJumpEndCallback = null;
        }

        m_MainWalker = null;
        IsCameraFollowing = m_IsWalkerMoving = m_SmoothFollowWhenJump = false;
    }

    private void OnBindWalkStart()
    {
        m_IsWalkerMoving = true;
        IsCameraFollowing |= m_CanFollowWalker;
    }

    private void OnBindWalkEnd(bool isWalkInterrupt, int gridX, int gridY, bool isTransparent) => m_IsWalkerMoving = false;

    private void OnBindJumpStart()
    {
        var walker = m_MainWalker!;
        int distance = Math.Abs(walker.DestGridPosX - walker.CurGridX) + Math.Abs(walker.DestGridPosY - walker.CurGridY);
        m_SmoothFollowWhenJump = distance < LongJumpDistance;
        if (m_SmoothFollowWhenJump)
            OnBindWalkStart();
        else
            IsCameraFollowing = false;
    }

    private void OnBindJumpEnd(bool isJumpInterrupt, int gridX, int gridY, bool isTransparent)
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
