using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>
/// Shows the floor slices around the camera's view, and loads the others in the background. Images and quads stay until the
/// reset. Without a map there is nothing to wait for, and every wait ends inside the call.
/// </summary>
internal sealed class Map2DFloorManager : MapManager<Map2DContext>
{
    private readonly Map2DFloorSliceLoadManager m_FloorSliceLoadManager = new();
    private readonly Map2DFloorSliceShowManager m_FloorSliceShowManager = new();
    private int m_LoadExpandFloorSliceNum = 1;

    // In world units, on each side of the view.
    private Vector2 m_LoadExpandUnitSize;

    public Map2DFloorManager() => m_FloorSliceLoadManager.LoadMap2DOneFloorSliceCompleteCallback = OnLoadOneFloorSliceComplete;

    /// <summary>How many slices beyond the view are shown on each side, from the next load on.</summary>
    public void SetLoadExpandFloorSliceNum(int sliceNum) => m_LoadExpandFloorSliceNum = sliceNum;

    public void InitCameraMoveCallback() => Context.Map2DCameraManager.AddCameraMoveCallback(OnCameraMove);

    /// <summary>Starts the floor of the map that the model holds now, in place of any other.</summary>
    public void InitFloorData()
    {
        ResetFloorData();
        m_LoadExpandUnitSize = Context.Map2DData.FloorSlices.UnitSize * m_LoadExpandFloorSliceNum;
        m_FloorSliceLoadManager.SetContext(Context);
        m_FloorSliceLoadManager.InitFloorSlices();
        m_FloorSliceShowManager.SetContext(Context);
        m_FloorSliceShowManager.LoadFloorTransform();
    }

    /// <summary>Callers that are still waiting are never answered.</summary>
    public void ResetFloorData()
    {
        m_FloorSliceShowManager.Reset();
        m_FloorSliceLoadManager.Reset();
    }

    public void LoadFloorSlicePrefab(LoadMap2DFloorSlicePrefabCallbacks? callbacks, object? userData) =>
        m_FloorSliceShowManager.LoadFloorSlicePrefab(callbacks, userData);

    /// <summary>Shows the camera's view and waits for its slices, inside the call if they are all there.</summary>
    public void ShowCameraFloorSlices(LoadMap2DFloorSlicesCompleteCallback? callback, object? userData)
    {
        Context.Map2DCameraManager.GetCameraViewRectFast(out var view);
        var slices = SlicesAround(view);
        if (slices == m_FloorSliceShowManager.ShownSlices)
        {
            // A camera move may have shown the view before its images came, and a binding must not report a bare floor.
            if (callback is not null)
                m_FloorSliceLoadManager.LoadFloorSlices(slices, callback, userData);
            return;
        }

        m_FloorSliceShowManager.SetCameraViewSliceIdxs(slices);

        // Before the load, whose callback may reset the map.
        if (!slices.IsEmpty)
            m_FloorSliceLoadManager.SetCanPreloadFloorSlices(true);
        m_FloorSliceLoadManager.LoadFloorSlices(slices, callback, userData);
    }

    /// <summary>Loads, without showing them, the slices that a camera there would need.</summary>
    public void PreloadViewRectFloorSlices(
        float posX, float posY, LoadMap2DFloorSlicesCompleteCallback? callback, object? userData)
    {
        Context.Map2DCameraManager.GetCameraViewRectFastByPos(posX, posY, out var view);
        m_FloorSliceLoadManager.LoadFloorSlices(SlicesAround(view), callback, userData);
    }

    public void OnCameraMove() => ShowCameraFloorSlices(null, null);

    public void Update() => m_FloorSliceLoadManager.Update();

    private SliceRange SlicesAround(Rect view) => SliceRange.Covering(
        Rect.FromMinMax(view.Min - m_LoadExpandUnitSize, view.Max + m_LoadExpandUnitSize),
        Context.Map2DData,
        Context.Map2DData.FloorSlices);

    private void OnLoadOneFloorSliceComplete(int sliceIdx, Texture2D? texture) =>
        m_FloorSliceShowManager.OnOneFloorSliceTextureLoadDone(sliceIdx, texture);
}
