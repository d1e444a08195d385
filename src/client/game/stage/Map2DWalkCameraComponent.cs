namespace Vurn.Client.GameExtensions;

/// <summary>Keeps its object's orthographic camera on a target, within a map that is centred on the world's origin.</summary>
[Scriptable(AllMembers = true)]
public sealed class Map2DWalkCameraComponent : Behaviour
{
    private const float WallThickness = 1;

    private Vector3 m_CameraPos;
    private Transform? m_BoundTransform;

    // How far the camera's centre may stray from the origin; none where there is no limit.
    private float? m_RangeX;
    private float? m_RangeY;

    /// <summary>In world units, as the view was when the behaviour was created.</summary>
    public float CameraHalfWidth { get; private set; }

    public float CameraHalfHeight { get; private set; }

    public Vector2 CameraPos => m_CameraPos.AsVector2();

    /// <summary>Moves to the target at once, and follows it from then on. The offset does not shift the camera.</summary>
    public void BoundTarget(Transform? target, Vector2 offset)
    {
        m_BoundTransform = target;
        Follow();
    }

    /// <summary>
    /// Keeps the view within each side that is above 0, and adds walls just outside the view along it. Earlier walls stay.
    /// </summary>
    public void SetMapSize(float width, float height)
    {
        m_RangeX = RangeWithin(width, CameraHalfWidth);
        m_RangeY = RangeWithin(height, CameraHalfHeight);
        if (m_BoundTransform.IsAlive() && (m_RangeX is not null || m_RangeY is not null))
            PlaceAt(CameraPos);
        AddWalls();
    }

    protected override void OnCreate()
    {
        m_CameraPos = Transform.Position;
        var camera = GetComponent<Camera>() ?? throw new VurnException($"\"{Name}\" has no {nameof(Camera)} to move.");
        CameraHalfWidth = camera.OrthographicSize * camera.Aspect;
        CameraHalfHeight = camera.OrthographicSize;
    }

    // Late, so that the view does not trail a frame behind whatever moves the target.
    protected override void OnLateUpdate() => Follow();

    private static float? RangeWithin(float mapSide, float halfView) => mapSide > 0 ? Math.Max(mapSide / 2 - halfView, 0) : null;

    private static float Limit(float value, float? range) => range is { } most ? Math.Clamp(value, -most, most) : value;

    private void Follow()
    {
        if (m_BoundTransform.IsAlive() && m_BoundTransform.Position.AsVector2() is var target && target != CameraPos)
            PlaceAt(target);
    }

    private void PlaceAt(Vector2 position)
    {
        m_CameraPos.X = Limit(position.X, m_RangeX);
        m_CameraPos.Y = Limit(position.Y, m_RangeY);
        Transform.Position = m_CameraPos;
    }

    private void AddWalls()
    {
        var halfView = new Vector2(CameraHalfWidth, CameraHalfHeight);
        var frame = 2 * (halfView + new Vector2(WallThickness));
        var reach = halfView + new Vector2(WallThickness / 2);
        if (m_RangeY is not null)
        {
            AddWall(frame with { Y = WallThickness }, new Vector2(0, reach.Y));
            AddWall(frame with { Y = WallThickness }, new Vector2(0, -reach.Y));
        }

        if (m_RangeX is not null)
        {
            AddWall(frame with { X = WallThickness }, new Vector2(-reach.X, 0));
            AddWall(frame with { X = WallThickness }, new Vector2(reach.X, 0));
        }
    }

    private void AddWall(Vector2 size, Vector2 offset)
    {
        var wall = GameObject.AddComponent<BoxCollider2D>();
        wall.Size = size;
        wall.Offset = offset;
    }
}
