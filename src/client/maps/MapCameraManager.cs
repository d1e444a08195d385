namespace Vurn.Client.Maps;

/// <summary>What both maps do with their camera: hold the binding, give the view and notice that it has changed.</summary>
internal abstract class MapCameraManager<TContext, TMoveComponent> : MapManager<TContext>
    where TContext : class
    where TMoveComponent : MapCameraMoveComponent
{
    private float m_TriggerMoveDistance;
    private float m_TriggerMoveOrthSize;
    private Vector3 m_CameraLastPos;
    private float m_CameraLastOrthSize;

    /// <summary>Null while none is bound, and once it has been destroyed with its scene.</summary>
    public Camera? Camera
    {
        get => field.OrNull();
        private set;
    }

    protected TMoveComponent? MoveComponent
    {
        get => field.OrNull();
        private set;
    }

    protected abstract MapData Data { get; }

    /// <summary>The view in world units; all zero without a camera.</summary>
    public void GetCameraViewRectFast(out Rect rect)
    {
        var center = Camera?.Transform.Position ?? Vector3.Zero;
        GetCameraViewRectFastByPos(center.X, center.Y, out rect);
    }

    /// <summary>The view that the camera would have there.</summary>
    public void GetCameraViewRectFastByPos(float posX, float posY, out Rect rect) =>
        rect = MoveComponent is { CameraHalfWidth: var halfWidth, CameraHalfHeight: var halfHeight }
            ? new Rect(posX - halfWidth, posY - halfHeight, 2 * halfWidth, 2 * halfHeight)
            : default;

    /// <summary>From now on a change counts only once it has shifted the view's edge by a cell.</summary>
    public void RefreshCameraTriggerMoveDistance()
    {
        if (Camera is not { } camera)
            return;

        m_TriggerMoveDistance = Data.GridUnitSize;
        m_TriggerMoveOrthSize = Data.GridUnitSize / MathF.Max(camera.Aspect, 1);
    }

    public virtual void ResetBindCamera()
    {
        (Camera, MoveComponent) = (null, null);
        (m_TriggerMoveDistance, m_TriggerMoveOrthSize) = (0, 0);
        (m_CameraLastPos, m_CameraLastOrthSize) = (Vector3.Zero, 0);
    }

    protected TMoveComponent InitCameraMoveComponent(Camera camera)
    {
        Camera = camera;
        return MoveComponent = UnityUtil.VurnPub_GetOrAddComponentWithInit<TMoveComponent>(camera.GameObject)!;
    }

    protected (Vector2 LeftBottom, Vector2 RightTop) MapBorder() =>
        (Data.FloorLeftBottomPos, Data.FloorLeftBottomPos + Data.MapUnitSize);

    /// <summary>Since the position was last recorded.</summary>
    protected bool HasMoved(Camera camera)
    {
        var position = camera.Transform.Position;
        return Differs(position.X, m_CameraLastPos.X, m_TriggerMoveDistance)
            || Differs(position.Y, m_CameraLastPos.Y, m_TriggerMoveDistance);
    }

    protected bool HasZoomed(Camera camera) => Differs(camera.OrthographicSize, m_CameraLastOrthSize, m_TriggerMoveOrthSize);

    protected void RecordPos(Camera camera) => m_CameraLastPos = camera.Transform.Position;

    protected void RecordOrthSize(Camera camera) => m_CameraLastOrthSize = camera.OrthographicSize;

    protected void RecordView()
    {
        if (Camera is not { } camera)
            return;

        RecordPos(camera);
        RecordOrthSize(camera);
    }

    private static bool Differs(float value, float last, float threshold) =>
        value != last && MathF.Abs(value - last) >= threshold;
}
