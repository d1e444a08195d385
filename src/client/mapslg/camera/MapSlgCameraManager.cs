using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>
/// Binds the strategy map's camera, picks the level of detail for its zoom, and tells the floor when the view has changed by
/// a cell or more. Without a camera, panning and zooming do nothing.
/// </summary>
internal sealed class MapSlgCameraManager : MapCameraManager<MapSlgContext, MapSlgCameraMoveComponent>
{
    private int m_ShowLod = -1;
    private MapSlgCameraMoveCallback? m_OuterMapSlgCameraMoveCallbacks;
    private MapSlgCameraOrthSizeChangeCallback? m_OuterMapSlgCameraOrthSizeChangeCallbacks;

    /// <summary>Called in place of the zoom listeners. It is up to the receiver to call <see cref="SwitchLod"/>.</summary>
    public SwitchMapSlgLodByCameraCallback? SwitchMapSlgLodByCameraCallback { private get; set; }

    protected override MapSlgData Data => Context.MapSlgData;

    /// <summary>Places the camera at the level's size. Returns null, or the error, after which nothing has changed.</summary>
    public string? BindCamera(Camera? camera, int lod, float posX, float posY)
    {
        if (!camera.IsAlive())
            return LogError("MapSlg Bind Camera Error: Can't Find MainCamera!");
        if (Data.GetFloorLodData(lod) is not { } level)
            return LogError(TextUtil.Format("MapSlg Bind Camera Error: The Map Has No Lod {0}!", lod));

        Log.Info("[VurnPub] Start Bind MapSlg Camera!");
        m_ShowLod = lod;
        var mover = InitCameraMoveComponent(camera);
        mover.MapSlgCameraMoveCallback = OnCameraMove;
        mover.MapSlgCameraOrthSizeChangeCallback = OnCameraOrthSizeChange;
        InitCameraBorder(mover);
        InitCameraOrthSizeAndPos(mover, level, posX, posY);
        RefreshCameraTriggerMoveDistance();
        RecordView();
        return null;
    }

    public override void ResetBindCamera()
    {
        base.ResetBindCamera();
        m_ShowLod = -1;
    }

    public void GetCameraViewRect(
        out float leftBottomPosX, out float leftBottomPosY, out float rightTopPosX, out float rightTopPosY)
    {
        GetCameraViewRectFast(out var view);
        (leftBottomPosX, leftBottomPosY, rightTopPosX, rightTopPosY) = (view.X, view.Y, view.XMax, view.YMax);
    }

    /// <summary>Zooms to the level and tells nobody. False, after an error in the log, if the map has no such level.</summary>
    public bool ShowLod(int lod) => Show(lod, (mover, size) => mover.SetCameraOrthSize(size, isNoEvent: true));

    /// <inheritdoc cref="ShowLod"/>
    public bool ShowLodWithCameraPos(int lod, float posX, float posY) =>
        Show(lod, (mover, size) => mover.SetCameraOrthSizeAndPos(size, posX, posY, isNoEvent: true));

    /// <summary>Notes the level that is shown, and leaves the camera where it is.</summary>
    public void SwitchLod(int lod) => m_ShowLod = lod;

    /// <summary>A cell outside the grid stands for the world's origin.</summary>
    public void SetCameraGridPos(int gridX, int gridY)
    {
        Data.GetPosByGridPos(gridX, gridY, out float posX, out float posY);
        SetCameraPos(posX, posY);
    }

    public void SetCameraPos(float posX, float posY) => MoveComponent?.SetCameraPos(posX, posY);

    public void MoveCameraDeltaPos(float deltaX, float deltaY) => MoveComponent?.MoveCameraDeltaPos(deltaX, deltaY);

    public void SetCameraOrthSize(float orthSize) => MoveComponent?.SetCameraOrthSize(orthSize);

    public void ChangeCameraDeltaOrthSize(float deltaOrthSize) => MoveComponent?.ChangeCameraDeltaOrthSize(deltaOrthSize);

    public void AddCameraMoveCallback(MapSlgCameraMoveCallback callback) => m_OuterMapSlgCameraMoveCallbacks += callback;

    public void AddCameraOrthSizeChangeCallback(MapSlgCameraOrthSizeChangeCallback callback) =>
        m_OuterMapSlgCameraOrthSizeChangeCallbacks += callback;

    /// <summary>The last level before the first whose size is greater. Level 0 takes all smaller ones; -1 if none.</summary>
    public int CalcLodByCameraOrthSize(float orthSize)
    {
        int next = Math.Min(1, Data.FloorLodNum);
        while (Data.GetFloorLodData(next)?.CameraOrthSize <= orthSize)
            next++;
        return next - 1;
    }

    public void OnCameraMove() => CheckCameraTriggerMove();

    public void OnCameraOrthSizeChange() => CheckCameraTriggerOrthSizeChange();

    public void CheckCameraTriggerMove()
    {
        if (Camera is not { } camera || !HasMoved(camera))
            return;

        RecordPos(camera);
        NotifyCameraMoveCallback();
    }

    public void CheckCameraTriggerOrthSizeChange()
    {
        if (Camera is not { } camera || !HasZoomed(camera))
            return;

        RecordOrthSize(camera);
        int lod = CalcLodByCameraOrthSize(camera.OrthographicSize);
        if (lod == m_ShowLod)
            NotifyCameraOrthSizeChangeCallback();
        else
            NotifySwitchLodByCameraCallbck(lod);
    }

    public void NotifyCameraMoveCallback() => m_OuterMapSlgCameraMoveCallbacks?.Invoke();

    public void NotifyCameraOrthSizeChangeCallback() => m_OuterMapSlgCameraOrthSizeChangeCallbacks?.Invoke();

    public void NotifySwitchLodByCameraCallbck(int lod) => SwitchMapSlgLodByCameraCallback?.Invoke(lod);

    private static string LogError(string errorMessage)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        return errorMessage;
    }

    private static void InitCameraOrthSizeAndPos(MapSlgCameraMoveComponent mover, MapSlgLodData level, float posX, float posY) =>
        mover.InitOrthSizeAndPos(level.CameraOrthSize, posX, posY);

    private void InitCameraBorder(MapSlgCameraMoveComponent mover)
    {
        var (leftBottom, rightTop) = MapBorder();
        mover.InitBorder(leftBottom.X, leftBottom.Y, rightTop.X, rightTop.Y);
    }

    private bool Show(int lod, Action<MapSlgCameraMoveComponent, float> place)
    {
        if (Data.GetFloorLodData(lod) is not { } level)
        {
            Log.Error("[VurnPub] MapSlg Show Lod Error: The Map Has No Lod {0}!", lod);
            return false;
        }

        m_ShowLod = lod;
        if (MoveComponent is { } mover)
            place(mover, level.CameraOrthSize);

        // Or a pan or zoom straight back would look like no change at all.
        RecordView();
        return true;
    }
}
