using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Hands views to the load process of the shown level, or to those of all the others.</summary>
internal sealed class MapSlgFloorSliceLoadManager : MapManager<MapSlgContext>
{
    private MapSlgFloorLodLoadProcess[] m_FloorLodLoadProcesses = [];
    private int m_ShowLod = -1;
    private FloorViewRequest? m_InitLoadFloorSlicesRequest;

    public LoadMapSlgOneFloorSliceCompleteCallback? LoadMapSlgOneFloorSliceCompleteCallback { private get; set; }

    public void InitFloorLodSlices() =>
        m_FloorLodLoadProcesses = [.. Enumerable.Range(0, Context.MapSlgData.FloorLodNum).Select(CreateProcess)];

    public void Reset()
    {
        m_FloorLodLoadProcesses.ReleaseAll();
        (m_FloorLodLoadProcesses, m_ShowLod, m_InitLoadFloorSlicesRequest) = ([], -1, null);
    }

    public void SetShowLod(int lod) => m_ShowLod = lod;

    /// <summary>
    /// Changes the level and loads its view. The request replaces one that is still waiting, and is answered by whichever of
    /// their views is loaded first.
    /// </summary>
    public void InitLodCameraFloorSlices(int lod, Rect view, LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData)
    {
        m_InitLoadFloorSlicesRequest = new FloorViewRequest(callback, userData);
        SetShowLod(lod);
        LoadCameraFloorSlices(view, OnInitLodFloorSlicesComplete, null);
    }

    public void LoadCameraFloorSlices(Rect view, LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData) =>
        m_FloorLodLoadProcesses.At(m_ShowLod)?.LoadCameraViewFloorSlices(view, callback, userData);

    /// <summary>Loads the view in every level but the shown one. The callback runs once for each.</summary>
    public void PreloadLodFloorSlices(Rect view, LoadMapSlgFloorSlicesCompleteCallback? callback = null, object? userData = null)
    {
        // By index, because a callback may reset the map.
        for (int lod = 0; lod < m_FloorLodLoadProcesses.Length; lod++)
        {
            if (lod != m_ShowLod)
                m_FloorLodLoadProcesses[lod].LoadCameraViewFloorSlices(view, callback, userData);
        }
    }

    public void OnRecycleOneFloorSlice(int lod, int sliceIdx) => m_FloorLodLoadProcesses[lod].OnRecycleOneFloorSlice(sliceIdx);

    private MapSlgFloorLodLoadProcess CreateProcess(int lod)
    {
        var process = MapSlgFloorLodLoadProcess.Create(lod);
        process.SetContext(Context);
        process.LoadMapSlgOneFloorSliceCompleteCallback = OnLoadLodOneFloorSliceComplete;
        process.InitFloorSlices();
        return process;
    }

    private void OnInitLodFloorSlicesComplete(float duration, object? userData) =>
        FloorViewRequest.Complete(ref m_InitLoadFloorSlicesRequest, duration);

    private void OnLoadLodOneFloorSliceComplete(int lod, int sliceIdx, Texture2D? texture) =>
        LoadMapSlgOneFloorSliceCompleteCallback?.Invoke(lod, sliceIdx, texture);
}
