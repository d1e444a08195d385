using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>
/// Streams the strategy map's floor: shows and loads the camera's view in the shown level, then loads it in the other levels
/// ahead of need, and now and then has idle images given back.
/// </summary>
internal sealed class MapSlgFloorManager : MapManager<MapSlgContext>
{
    private readonly MapSlgFloorSliceLoadManager m_FloorSliceLoadManager = new();
    private readonly MapSlgFloorSliceShowManager m_FloorSliceShowManager = new();
    private readonly LoadMapSlgFloorSlicesCompleteCallback m_LoadCameraFloorSliceCompleteCallback;
    private int m_LoadExpandFloorSliceNum = 1;
    private float m_CheckRecycleFloorSliceIntervalSec = 10;
    private float m_RecycleFloorSliceIdleSec = 10;
    private IntervalTimer m_RecycleTimer;
    private int m_ShowLod = -1;
    private int m_LoadCameraFloorSlicesID;
    private FloorViewRequest? m_InitLodRequest;
    private FloorViewRequest? m_ShowLodRequest;

    // The view is the camera's, grown by this many world units on each side.
    private Vector2 m_LoadExpandUnitSize;
    private Rect m_CameraViewRect;

    public MapSlgFloorManager()
    {
        m_LoadCameraFloorSliceCompleteCallback = OnLoadCameraFloorSlicesDone;
        m_FloorSliceLoadManager.LoadMapSlgOneFloorSliceCompleteCallback = OnLoadOneFloorSliceComplete;
        m_FloorSliceShowManager.RecycleMapSlgOneFloorSliceCallback = OnRecycleOneFloorSlice;
    }

    /// <summary>In slices of the data file's slice size, whatever the level; from the next load on.</summary>
    public void SetLoadExpandFloorSliceNum(int sliceNum) => m_LoadExpandFloorSliceNum = sliceNum;

    /// <summary>In unscaled seconds, as is the idle time.</summary>
    public void SetCheckRecycleFloorSliceIntervalSec(float seconds) => m_CheckRecycleFloorSliceIntervalSec = seconds;

    public void SetRecycleFloorSliceIdleSec(float seconds) => m_RecycleFloorSliceIdleSec = seconds;

    /// <summary>-1 while no floor is shown.</summary>
    public int GetShowLod() => m_ShowLod;

    public void InitCameraMoveCallback()
    {
        Context.MapSlgCameraManager.AddCameraMoveCallback(OnCameraMove);
        Context.MapSlgCameraManager.AddCameraOrthSizeChangeCallback(OnCameraOrthSizeChange);
    }

    /// <summary>Starts the floor of the map that the model holds now, in place of any other. No level is shown yet.</summary>
    public void InitFloorData()
    {
        ResetFloorData();
        m_LoadExpandUnitSize = new Vector2(Context.MapSlgData.FloorSliceUnitSize * m_LoadExpandFloorSliceNum);
        m_FloorSliceLoadManager.SetContext(Context);
        m_FloorSliceLoadManager.InitFloorLodSlices();
        m_FloorSliceShowManager.SetContext(Context);
        m_FloorSliceShowManager.LoadFloorLodTransform();
    }

    /// <summary>Callers that are still waiting are never answered.</summary>
    public void ResetFloorData()
    {
        m_FloorSliceShowManager.Reset();
        m_FloorSliceLoadManager.Reset();
        (m_ShowLod, m_LoadCameraFloorSlicesID, m_RecycleTimer) = (-1, 0, default);
        (m_InitLodRequest, m_ShowLodRequest) = (null, null);
    }

    public void LoadFloorSlicePrefab(LoadMapSlgFloorSlicePrefabCallbacks? callbacks, object? userData) =>
        m_FloorSliceShowManager.LoadFloorSlicePrefab(callbacks, userData);

    /// <summary>The first view of a map. It reports when that view is loaded, even if another level is shown by then.</summary>
    public void InitLodCameraFloorSlices(int lod, LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData)
    {
        m_InitLodRequest = new FloorViewRequest(callback, userData);
        ShowLevel(lod);
        m_FloorSliceLoadManager.SetShowLod(lod);
        m_FloorSliceLoadManager.LoadCameraFloorSlices(m_CameraViewRect, OnInitLodCameraFloorSlicesDone, null);
    }

    /// <summary>A later change of level. The caller of one that is still loading is dropped.</summary>
    public void ShowLod(int lod, LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData)
    {
        m_ShowLodRequest = new FloorViewRequest(callback, userData);
        ShowLevel(lod);
        m_FloorSliceLoadManager.InitLodCameraFloorSlices(lod, m_CameraViewRect, OnShowLodCameraFloorSlicesDone, lod);
    }

    public void ShowCameraFloorSlices()
    {
        if (m_ShowLod < 0)
            return;

        CalcCameraViewRect();
        m_FloorSliceShowManager.ShowCameraFloorSlices(m_CameraViewRect);
        m_FloorSliceLoadManager.LoadCameraFloorSlices(
            m_CameraViewRect, m_LoadCameraFloorSliceCompleteCallback, ++m_LoadCameraFloorSlicesID);
    }

    public void OnCameraMove() => ShowCameraFloorSlices();

    public void OnCameraOrthSizeChange() => ShowCameraFloorSlices();

    public void Update()
    {
        if (m_ShowLod >= 0 && m_RecycleTimer.Advance(Time.UnscaledDeltaTime, m_CheckRecycleFloorSliceIntervalSec))
            m_FloorSliceShowManager.CheckRecycleIdleFloorSlices(m_RecycleFloorSliceIdleSec);
    }

    private void CalcCameraViewRect()
    {
        Context.MapSlgCameraManager.GetCameraViewRectFast(out var view);
        m_CameraViewRect = Rect.FromMinMax(view.Min - m_LoadExpandUnitSize, view.Max + m_LoadExpandUnitSize);
    }

    private void ShowLevel(int lod)
    {
        m_ShowLod = lod;
        CalcCameraViewRect();
        m_FloorSliceShowManager.InitLodCameraFloorSlices(lod, m_CameraViewRect);
    }

    private void OnInitLodCameraFloorSlicesDone(float duration, object? userData)
    {
        FloorViewRequest.Complete(ref m_InitLodRequest, duration);
        m_FloorSliceLoadManager.PreloadLodFloorSlices(m_CameraViewRect);
    }

    private void OnShowLodCameraFloorSlicesDone(float duration, object? lod)
    {
        if (lod as int? != m_ShowLod)
            return;

        FloorViewRequest.Complete(ref m_ShowLodRequest, duration);
        m_FloorSliceLoadManager.PreloadLodFloorSlices(m_CameraViewRect);
    }

    private void OnLoadCameraFloorSlicesDone(float duration, object? loadID)
    {
        // The other levels wait while a newer view is loading, so that they do not compete with it.
        if (loadID as int? == m_LoadCameraFloorSlicesID)
            m_FloorSliceLoadManager.PreloadLodFloorSlices(m_CameraViewRect);
    }

    private void OnLoadOneFloorSliceComplete(int lod, int sliceIdx, Texture2D? texture) =>
        m_FloorSliceShowManager.OnOneFloorSliceTextureLoadDone(lod, sliceIdx, texture);

    private void OnRecycleOneFloorSlice(int lod, int sliceIdx) => m_FloorSliceLoadManager.OnRecycleOneFloorSlice(lod, sliceIdx);
}
