using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>
/// Moves the 2D map's camera inside the border, after the main walker or on request. It moves the camera's parent, which
/// leaves the camera's own position free for its distance and for effects.
/// </summary>
internal sealed partial class Map2DCameraMoveComponent : MapCameraMoveComponent
{
    private float m_CameraDistance;
    private bool m_NotLimitBorder;

    public Map2DCameraMoveCallback? Map2DCameraMoveCallback { private get; set; }

    public override void VurnPub_InitComponent()
    {
        base.VurnPub_InitComponent();
        CameraPos = Transform.Parent?.Position ?? throw new VurnException($"The camera \"{Name}\" has no parent to move.");
        m_CameraDistance = Transform.LocalPosition.Z;
    }

    /// <param name="customOrthSize">Half the view's height, which the border limits; 0 takes the camera as it is.</param>
    public void SetBorder(float customOrthSize, float leftBottomX, float leftBottomY, float rightTopX, float rightTopY)
    {
        float oldSize = CameraOrthSize;
        InitBorder(leftBottomX, leftBottomY, rightTopX, rightTopY);
        CameraOrthSize = customOrthSize > 0 ? customOrthSize : Camera.OrthographicSize;
        if (customOrthSize > 0 && Camera.Orthographic && LimitOrthSize())
            Camera.OrthographicSize = CameraOrthSize;

        RefreshOrthSizeAndBorder();
        bool isClamped = LimitBorder() > 0;
        if (isClamped)
            MoveParent();
        if ((isClamped || CameraOrthSize != oldSize) && m_MainWalker.IsAlive())
            NotifyCameraMoveCallback();
    }

    /// <summary>Replaces the range of the view's centre, until the next <see cref="SetBorder"/>.</summary>
    public void SetCameraBorder(float posMinX, float posMaxX, float posMinY, float posMaxY)
    {
        SetCenterRange(new Vector2(posMinX, posMinY), new Vector2(posMaxX, posMaxY));
        JumpToPosition(CameraPos.X, CameraPos.Y);
    }

    public void SetCameraNotLimitBorder(bool notLimitBorder) => m_NotLimitBorder = notLimitBorder;

    /// <summary>Tells nobody.</summary>
    public void JumpToPosition(float posX, float posY) => MoveTo(posX, posY);

    public void JumpToDistance(float distance)
    {
        m_CameraDistance = distance;
        Transform.LocalPosition = Transform.LocalPosition with { Z = distance };
    }

    public float GetCameraDistance() => m_CameraDistance;

    public void GetCameraParentPosition(out float posX, out float posY) => (posX, posY) = (CameraPos.X, CameraPos.Y);

    public void NotifyCameraMoveCallback() => Map2DCameraMoveCallback?.Invoke();

    protected override int LimitBorder() => m_NotLimitBorder ? 0 : base.LimitBorder();

    /// <summary>Returns on how many axes the border was in the way.</summary>
    private int MoveTo(float posX, float posY)
    {
        SetCenter(posX, posY);
        int clampedAxes = LimitBorder();
        MoveParent();
        return clampedAxes;
    }

    private void MoveParent() => Transform.Parent?.Position = CameraPos;
}
