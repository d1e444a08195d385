using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>
/// Tells the owners of world rectangles when these come near the view, leave it, and have been away for long enough to be
/// unloaded. Without a map it does nothing. Its callbacks may call anything, a reset of the map included.
/// </summary>
internal sealed partial class Map2DCullingManager : MapManager<Map2DContext>
{
    private readonly Dictionary<int, Map2DCullingData> m_CullingDatas = [];

    // In the order in which they came into view. A rectangle that is in neither collection is unloaded.
    private readonly List<int> m_ShowCullingIDs = [];
    private readonly HashSet<int> m_HideCullingIDs = [];

    // All changes of one pass are made before the first is reported, so that no callback finds a collection being walked.
    private readonly Queue<(int CullingID, Map2DCullingState State)> m_Reports = [];
    private bool m_IsReporting;

    private int m_LoadExpandFloorSliceNum = 1;
    private Vector2 m_LoadExpandUnitSize;
    private float m_CullingUnloadSec = 10;
    private float m_CullingUnloadAccumulateSec;
    private int m_CullingGenerateID;
    private bool m_HasInit;
    private bool m_CullingDirty;

    /// <summary>Hears of every change, after the rectangle's own callback.</summary>
    public Map2DCullingStateChangeCallback? Map2DCullingStateChangeCallback { private get; set; }

    /// <summary>The margin around the view, in floor slices.</summary>
    public void SetLoadExpandFloorSliceNum(int sliceNum) => m_LoadExpandFloorSliceNum = sliceNum;

    /// <summary>Both how long a rectangle stays hidden at least, and how often that is checked.</summary>
    public void SetCullingUnloadSec(float unloadSec) => m_CullingUnloadSec = unloadSec;

    public void InitCameraMoveCallback() => Context.Map2DCameraManager.AddCameraMoveCallback(OnCameraMove);

    public void InitCullingData()
    {
        ResetCullingData();
        var map = Context.Map2DData;
        m_LoadExpandUnitSize = map.FloorSlices.UnitSize * m_LoadExpandFloorSliceNum;
        m_CullingUnloadAccumulateSec = 0;
        InitCullingAreas(map.FloorSlices);
        m_HasInit = true;
    }

    /// <summary>Reports nothing: the owners drop what they showed themselves.</summary>
    public void ResetCullingData()
    {
        (m_HasInit, m_CullingDirty, m_CullingGenerateID) = (false, false, 0);
        m_CullingAreas.ForEach(Map2DCullingArea.Release);
        m_CullingAreas.Clear();
        foreach (var data in m_CullingDatas.Values)
            Map2DCullingData.Release(data);
        m_CullingDatas.Clear();
        m_ShowCullingIDs.Clear();
        m_HideCullingIDs.Clear();
        m_Reports.Clear();
    }

    /// <summary>Returns an id, from 1 on each map, or 0 without a map. The next refresh makes its first report.</summary>
    public int AddCullingData(
        float leftBottomX, float leftBottomY, float rightTopX, float rightTopY,
        object? userData, Map2DCullingStateChangeCallback? callback, bool isFromLua)
    {
        if (!m_HasInit)
            return 0;

        var data = Map2DCullingData.Create(++m_CullingGenerateID);
        data.SetRect(leftBottomX, leftBottomY, rightTopX, rightTopY);
        data.SetUserData(userData);
        data.SetMap2DCullingStateChangeCallback(callback);
        data.SetIsFromLua(isFromLua);
        m_CullingDatas.Add(data.CullingID, data);
        AddToAreas(data);
        m_CullingDirty = true;
        return data.CullingID;
    }

    public void RemoveCullingData(int cullingID)
    {
        if (!m_CullingDatas.Remove(cullingID, out var data))
            return;

        RemoveFromAreas(data);
        if (!m_HideCullingIDs.Remove(cullingID))
            m_ShowCullingIDs.Remove(cullingID);
        Map2DCullingData.Release(data);
    }

    /// <summary>Moves a rectangle. It keeps its state until the next refresh.</summary>
    public void RefreshCullingData(int cullingID, float leftBottomX, float leftBottomY, float rightTopX, float rightTopY)
    {
        if (!m_CullingDatas.TryGetValue(cullingID, out var data))
            return;

        RemoveFromAreas(data);
        data.SetRect(leftBottomX, leftBottomY, rightTopX, rightTopY);
        AddToAreas(data);
        m_CullingDirty = true;
    }

    /// <summary>Reports what has left the view, then what has entered it. From a callback, it waits a frame.</summary>
    public void RefreshCameraCulling()
    {
        m_CullingDirty = m_IsReporting;
        if (m_IsReporting || m_CullingDatas.Count == 0)
            return;

        Context.Map2DCameraManager.GetCameraViewRectFast(out var view);
        var (leftBottom, rightTop) = (view.Min - m_LoadExpandUnitSize, view.Max + m_LoadExpandUnitSize);
        var inView = CalcInerectCullingDatas(leftBottom.X, leftBottom.Y, rightTop.X, rightTop.Y);

        int keptCount = 0;
        for (int i = 0; i < m_ShowCullingIDs.Count; i++)
        {
            int cullingID = m_ShowCullingIDs[i];
            if (inView.Remove(cullingID))
                m_ShowCullingIDs[keptCount++] = cullingID;
            else
                Hide(cullingID);
        }

        m_ShowCullingIDs.RemoveRange(keptCount, m_ShowCullingIDs.Count - keptCount);
        foreach (int cullingID in inView)
            Show(cullingID);
        Report();
    }

    /// <summary>Refreshes if a rectangle has been added or moved.</summary>
    public void TryRefreshCameraCulling()
    {
        if (m_CullingDirty)
            RefreshCameraCulling();
    }

    /// <summary>The checks come on scaled time, though a rectangle ages in unscaled time.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (!m_HasInit)
            return;

        TryRefreshCameraCulling();
        m_CullingUnloadAccumulateSec += deltaTime;
        if (m_CullingUnloadAccumulateSec >= m_CullingUnloadSec)
        {
            m_CullingUnloadAccumulateSec = 0;
            CheckHideCullingDataUnload();
        }
    }

    private void OnCameraMove() => RefreshCameraCulling();

    private void Show(int cullingID)
    {
        m_HideCullingIDs.Remove(cullingID);
        m_ShowCullingIDs.Add(cullingID);
        m_Reports.Enqueue((cullingID, Map2DCullingState.Show));
    }

    private void Hide(int cullingID)
    {
        m_HideCullingIDs.Add(cullingID);
        m_CullingDatas[cullingID].SetHideTimestamp(Time.UnscaledElapsed);
        m_Reports.Enqueue((cullingID, Map2DCullingState.Hide));
    }

    private void CheckHideCullingDataUnload()
    {
        foreach (int cullingID in m_HideCullingIDs)
        {
            if (Time.UnscaledElapsed - m_CullingDatas[cullingID].HideTimestamp >= m_CullingUnloadSec)
                m_Reports.Enqueue((cullingID, Map2DCullingState.Unload));
        }

        foreach (var report in m_Reports)
            m_HideCullingIDs.Remove(report.CullingID);
        Report();
    }

    private void Report()
    {
        m_IsReporting = true;
        while (m_Reports.TryDequeue(out var report))
        {
            if (m_CullingDatas.TryGetValue(report.CullingID, out var data))
                RunCullingStateChangeCallback(data, report.State);
        }

        m_IsReporting = false;
    }

    private void RunCullingStateChangeCallback(Map2DCullingData data, Map2DCullingState state)
    {
        // Copied, since the first callback may remove the rectangle and so clear its record.
        var (cullingID, userData, isFromLua) = (data.CullingID, data.UserData, data.IsFromLua);
        Run(data.Map2DCullingStateChangeCallback);
        Run(Map2DCullingStateChangeCallback);

        void Run(Map2DCullingStateChangeCallback? callback) => EngineLog.Guard(
            (callback, cullingID, state, userData, isFromLua),
            static call => call.callback?.Invoke(call.cullingID, call.state, call.userData, call.isFromLua));
    }
}
