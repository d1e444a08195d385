using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Holds the floor's template and the show process of each level, one of which is shown.</summary>
internal sealed class MapSlgFloorSliceShowManager : MapManager<MapSlgContext>
{
    private readonly FloorSliceTemplate m_Template;
    private MapSlgFloorLodShowProcess[] m_FloorLodShowProcesses = [];
    private int m_ShowLod = -1;

    public MapSlgFloorSliceShowManager() => m_Template = new FloorSliceTemplate(SetFloorSlicePrefab);

    public RecycleMapSlgOneFloorSliceCallback? RecycleMapSlgOneFloorSliceCallback { private get; set; }

    public void LoadFloorLodTransform() =>
        m_FloorLodShowProcesses = [.. Enumerable.Range(0, Context.MapSlgData.FloorLodNum).Select(CreateProcess)];

    public void Reset()
    {
        m_FloorLodShowProcesses.ReleaseAll();
        (m_FloorLodShowProcesses, m_ShowLod) = ([], -1);
        m_Template.Reset();
    }

    public void LoadFloorSlicePrefab(LoadMapSlgFloorSlicePrefabCallbacks? callbacks, object? userData) =>
        m_Template.Load(Context.MapSlgDataManager.GetCurRuntimeSceneFloorSlicePrefabAssetName(), callbacks, userData);

    /// <summary>Shows the view in this level, and hides the other levels.</summary>
    public void InitLodCameraFloorSlices(int lod, Rect view)
    {
        m_ShowLod = lod;
        for (int i = 0; i < m_FloorLodShowProcesses.Length; i++)
            m_FloorLodShowProcesses[i].SetLodShow(i == lod);
        ShowCameraFloorSlices(view);
    }

    public void ShowCameraFloorSlices(Rect view) => m_FloorLodShowProcesses.At(m_ShowLod)?.ShowCameraViewFloorSlices(view);

    public void CheckRecycleIdleFloorSlices(float recycleIdleSec)
    {
        foreach (var process in m_FloorLodShowProcesses)
            process.CheckRecycleIdleFloorSlices(recycleIdleSec);
    }

    public void OnOneFloorSliceTextureLoadDone(int lod, int sliceIdx, Texture2D? texture) =>
        m_FloorLodShowProcesses[lod].OnOneFloorSliceTextureLoadDone(sliceIdx, texture);

    private MapSlgFloorLodShowProcess CreateProcess(int lod)
    {
        var process = MapSlgFloorLodShowProcess.Create(lod);
        process.SetContext(Context);
        process.RecycleMapSlgOneFloorSliceCallback = OnRecycleOneFloorSlice;
        process.LoadFloorTransform();
        return process;
    }

    private void SetFloorSlicePrefab(GameObject template)
    {
        foreach (var process in m_FloorLodShowProcesses)
            process.SetFloorSlicePrefab(template);
    }

    private void OnRecycleOneFloorSlice(int lod, int sliceIdx) => RecycleMapSlgOneFloorSliceCallback?.Invoke(lod, sliceIdx);
}
