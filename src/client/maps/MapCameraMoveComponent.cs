namespace Vurn.Client.Maps;

/// <summary>Sits on a map's camera and keeps its view inside the map's border. All lengths are in world units.</summary>
internal abstract class MapCameraMoveComponent : Behaviour, IInitializableComponent
{
    // So far out that the border never stops a perspective camera.
    private const float PerspectiveHalfExtent = 100000;

    private Vector2 m_BorderLeftBottomPos;
    private Vector2 m_BorderRightTopPos;

    // The range of the view's centre.
    private Vector2 m_CameraLeftBottomPos;
    private Vector2 m_CameraRightTopPos;

    public float CameraHalfWidth { get; private set; }

    public float CameraHalfHeight { get; private set; }

    protected Camera Camera { get; private set; } = null!;

    /// <summary>The centre of the view; z is kept as it was found.</summary>
    protected Vector3 CameraPos { get; set; }

    protected float CameraOrthSize { get; set; }

    /// <summary>The largest size at which the whole view fits inside the border.</summary>
    private float CameraMaxOrthSize
    {
        get
        {
            var border = m_BorderRightTopPos - m_BorderLeftBottomPos;
            return MathF.Min(border.Y, border.X / Camera.Aspect) / 2;
        }
    }

    public virtual void VurnPub_InitComponent()
    {
        Camera = GetComponent<Camera>() ?? throw new VurnException($"\"{Name}\" has no camera to move.");
        CameraPos = Transform.Position;
        CameraOrthSize = Camera.OrthographicSize;
    }

    public void InitBorder(float leftBottomX, float leftBottomY, float rightTopX, float rightTopY) =>
        (m_BorderLeftBottomPos, m_BorderRightTopPos) = (new Vector2(leftBottomX, leftBottomY), new Vector2(rightTopX, rightTopY));

    /// <summary>True if the size had to change. Call it first: too large a view turns the centre's range over.</summary>
    protected bool LimitOrthSize()
    {
        float wanted = CameraOrthSize;
        CameraOrthSize = Limit(wanted, 0, CameraMaxOrthSize);
        return CameraOrthSize != wanted;
    }

    /// <summary>Works out the view's extent, and from that the range of its centre.</summary>
    protected void RefreshOrthSizeAndBorder()
    {
        var half = Camera.Orthographic ? new Vector2(Camera.Aspect, 1) * CameraOrthSize : new Vector2(PerspectiveHalfExtent);
        var inset = Camera.Orthographic ? half : -half;
        (CameraHalfWidth, CameraHalfHeight) = (half.X, half.Y);
        SetCenterRange(m_BorderLeftBottomPos + inset, m_BorderRightTopPos - inset);
    }

    protected void SetCenterRange(Vector2 leftBottom, Vector2 rightTop) =>
        (m_CameraLeftBottomPos, m_CameraRightTopPos) = (leftBottom, rightTop);

    protected void SetCenter(float x, float y) => CameraPos = new Vector3(x, y, CameraPos.Z);

    /// <summary>Brings the centre into its range, and returns on how many axes it was outside.</summary>
    protected virtual int LimitBorder()
    {
        var wanted = CameraPos;
        SetCenter(
            Limit(wanted.X, m_CameraLeftBottomPos.X, m_CameraRightTopPos.X),
            Limit(wanted.Y, m_CameraLeftBottomPos.Y, m_CameraRightTopPos.Y));
        return (CameraPos.X != wanted.X ? 1 : 0) + (CameraPos.Y != wanted.Y ? 1 : 0);
    }

    /// <summary>Unlike Math.Clamp, it takes limits that have crossed, and does not let a script's NaN through.</summary>
    private static float Limit(float value, float min, float max) => value >= min ? MathF.Min(value, max) : min;
}
