/*
 * Loads the map through a chain of callbacks: the data file is read, the floor data is set up, the
 * slice template is loaded, the camera is bound over the first cell, and the floor in view is
 * shown. Each step starts from the completion of the one before, and an error on the way ends in
 * DoLoadMapSlgFailure. The caller, the start time and the first view wait in fields until the end,
 * so the fields describe one load at a time and a newer load overwrites them.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.MapSlg;

public sealed partial class MapSlgComponent
{
    /// <summary>
    /// Made by the first load and reused by later ones, so the handlers must read what differs
    /// between loads from the fields and not capture it.
    /// </summary>
    private LoadMapSlgDataCallbacks? m_LoadMapSlgDataCallbacks;
    private LoadMapSlgFloorSlicePrefabCallbacks? m_LoadMapSlgFloorSlicePrefabCallbacks;
    private LoadMapSlgFloorSlicesCompleteCallback? m_InitShowFloorSlicesCompleteCallback;
    private (LoadMapSlgCallbacks? Callbacks, object? UserData) m_LoadCaller;
    private double m_StartLoadTime;
    /// <summary>
    /// Needed again by BindCamera and ShowFloorSlices, long after LoadMapSlg has returned.
    /// </summary>
    private (int Lod, int GridX, int GridY) m_Born;

    public event LoadMapSlgSuccessCallback? LoadMapSlgSuccess;

    /// <summary>
    /// Not raised for a load that is refused because a data file is being read; that goes to the
    /// refused caller alone.
    /// </summary>
    public event LoadMapSlgFailureCallback? LoadMapSlgFailure;

    public void LoadMapSlg(int bornLod, int bornGridX, int bornGridY) => LoadMapSlg(bornLod, bornGridX, bornGridY, null, null);

    /// <summary>
    /// Loads the data file and the floor's template, binds the main camera over the cell, and loads the floor in view. While a
    /// data file is being read, another load is refused; after that it takes the running load's place.
    /// </summary>
    public void LoadMapSlg(int bornLod, int bornGridX, int bornGridY, LoadMapSlgCallbacks? callbacks, object? userData)
    {
        // Tested before any field is written, so the running load keeps its own caller, start time
        // and first view.
        if (DataManager.IsMapSlgDataLoading)
        {
            const string ErrorMessage = "Load MapSlg Data Error: MapSlg Data is Loading!";
            Log.Error("[VurnPub] {0}", ErrorMessage);
            callbacks?.LoadMapSlgFailureCallback?.Invoke(SceneAssetName, ErrorMessage, userData);
            return;
        }

        Log.Info("[VurnPub] Start Load MapSlg");
        // OnUpdate passes frames on to the managers only while this is set.
        m_InMapSlg = true;
        m_LoadCaller = (callbacks, userData);
        m_StartLoadTime = Time.UnscaledElapsed;
        m_Born = (bornLod, bornGridX, bornGridY);
        DataManager.LoadMapSlgData(m_LoadMapSlgDataCallbacks ??= new(OnLoadMapSlgDataSuccess, OnLoadStepFailure), null);
    }

    /// <summary>Refused while a data file is being read. A load or level show that it cuts short reports nothing.</summary>
    public bool ResetMapSlg()
    {
        if (DataManager.IsMapSlgDataLoading)
        {
            Log.Error("[VurnPub] Reset MapSlg Error: MapSlg Data is Loading!");
            return false;
        }

        (m_InMapSlg, m_LoadCaller, m_ShowLodCaller) = (false, default, default);
        FloorManager.ResetFloorData();
        CameraManager.ResetBindCamera();
        return DataManager.ResetMapSlgData();
    }

    private void OnLoadMapSlgDataSuccess(string? runtimeSceneAssetName, float duration, object? userData)
    {
        FloorManager.InitFloorData();
        FloorManager.LoadFloorSlicePrefab(
            m_LoadMapSlgFloorSlicePrefabCallbacks ??= new((_, _, _) => BindCamera(), OnLoadStepFailure), null);
    }

    private void OnLoadStepFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        DoLoadMapSlgFailure(runtimeSceneAssetName, errorMessage);

    private void BindCamera()
    {
        // A cell outside the grid gives (0, 0), so the camera then aims at the world's origin.
        Data.GetPosByGridPos(m_Born.GridX, m_Born.GridY, out float posX, out float posY);
        if (CameraManager.BindCamera(GameEntry.Require<SceneComponent>().MainCamera, m_Born.Lod, posX, posY) is { } errorMessage)
            DoLoadMapSlgFailure(SceneAssetName, errorMessage);
        else
            ShowFloorSlices();
    }

    private void ShowFloorSlices() =>
        FloorManager.InitLodCameraFloorSlices(
            m_Born.Lod, m_InitShowFloorSlicesCompleteCallback ??= (_, _) => DoLoadMapSlgSuccess(SceneAssetName), null);

    private void DoLoadMapSlgSuccess(string? runtimeSceneAssetName)
    {
        // Taken and cleared before anybody is called: a receiver may start another load, whose
        // fresh caller and first view must not be wiped afterwards.
        var (callbacks, userData) = m_LoadCaller;
        (m_LoadCaller, m_Born) = (default, default);
        // Subtracted as doubles and narrowed last, so a long uptime does not cost the duration its
        // precision.
        float duration = (float)(Time.UnscaledElapsed - m_StartLoadTime);
        Log.Info("[VurnPub] Load MapSlg Success, Duration: {0}", duration);

        // Read now, because the first receiver may reset the map.
        var (size, center, gridWidth, gridHeight) = (Data.MapUnitSize, Data.CenterPos, Data.GridWidth, Data.GridHeight);
        Notify(callbacks?.LoadMapSlgSuccessCallback, Report);
        Notify(LoadMapSlgSuccess, Report);

        void Report(LoadMapSlgSuccessCallback receiver) =>
            receiver(runtimeSceneAssetName, size.X, size.Y, center.X, center.Y, gridWidth, gridHeight, duration, userData);
    }

    private void DoLoadMapSlgFailure(string? runtimeSceneAssetName, string errorMessage)
    {
        Log.Error("[VurnPub] Load MapSlg Error: {0}", errorMessage);
        var (callbacks, userData) = m_LoadCaller;
        // Cleared before the receivers run, so that one of them can start a new load at once.
        m_LoadCaller = default;
        Notify(callbacks?.LoadMapSlgFailureCallback, Report);
        Notify(LoadMapSlgFailure, Report);

        void Report(LoadMapSlgFailureCallback receiver) => receiver(runtimeSceneAssetName, errorMessage, userData);
    }
}
