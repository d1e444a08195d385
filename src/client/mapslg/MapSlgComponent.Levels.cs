namespace Vurn.Client.MapSlg;

public sealed partial class MapSlgComponent
{
    private LoadMapSlgFloorSlicesCompleteCallback? m_ShowLodFloorSlicesCompleteCallback;
    private (ShowMapSlgLodCompleteCallback? Callback, object? UserData) m_ShowLodCaller;

    /// <summary>Raised for a level that a zoom has picked too, without user data.</summary>
    public event ShowMapSlgLodCompleteCallback? ShowMapSlgLodComplete;

    public event SwitchMapSlgLodByCameraCallback? SwitchMapSlgLodByCamera;

    /// <summary>-1 while no level is shown.</summary>
    public int GetShowLod() => FloorManager.GetShowLod();

    public void ShowLod(int lod) => ShowLod(lod, null, null);

    /// <summary>
    /// Zooms to the level's size and shows it. The callback of a show that is still loading is dropped. A level that the map
    /// does not have is logged as an error and changes nothing.
    /// </summary>
    public void ShowLod(int lod, ShowMapSlgLodCompleteCallback? callback, object? userData)
    {
        Log.Info("[VurnPub] MapSlg Show Lod: {0}", lod);
        if (CameraManager.ShowLod(lod))
            ShowFloorLod(lod, callback, userData);
    }

    public void ShowLodWithCameraGridPos(int lod, int gridX, int gridY) =>
        ShowLodWithCameraGridPos(lod, gridX, gridY, null, null);

    /// <summary>A cell outside the grid stands for the world's origin.</summary>
    public void ShowLodWithCameraGridPos(int lod, int gridX, int gridY, ShowMapSlgLodCompleteCallback? callback, object? userData)
    {
        GetPosByGridPos(gridX, gridY, out float posX, out float posY);
        ShowLodWithCameraPos(lod, posX, posY, callback, userData);
    }

    public void ShowLodWithCameraPos(int lod, float posX, float posY) => ShowLodWithCameraPos(lod, posX, posY, null, null);

    public void ShowLodWithCameraPos(int lod, float posX, float posY, ShowMapSlgLodCompleteCallback? callback, object? userData)
    {
        Log.Info("[VurnPub] MapSlg Show Lod With Camera Pos: {0}, ({1}, {2})", lod, posX, posY);
        if (CameraManager.ShowLodWithCameraPos(lod, posX, posY))
            ShowFloorLod(lod, callback, userData);
    }

    private void ShowFloorLod(int lod, ShowMapSlgLodCompleteCallback? callback, object? userData)
    {
        m_ShowLodCaller = (callback, userData);
        FloorManager.ShowLod(lod, m_ShowLodFloorSlicesCompleteCallback ??= OnShowLodFloorSlicesComplete, null);
    }

    private void OnShowLodFloorSlicesComplete(float duration, object? _)
    {
        var (sceneAssetName, lod) = (SceneAssetName, GetShowLod());
        Log.Info("[VurnPub] MapSlg Show Lod{0} Done, Duration: {1}", lod, duration);
        var (callback, userData) = m_ShowLodCaller;
        m_ShowLodCaller = default;
        Notify(callback, Report);
        Notify(ShowMapSlgLodComplete, Report);

        void Report(ShowMapSlgLodCompleteCallback receiver) => receiver(sceneAssetName, lod, userData);
    }

    private void OnSwitchLodByCameraOrthSizeChange(int lod)
    {
        SwitchLod(lod);
        Notify(SwitchMapSlgLodByCamera, receiver => receiver(lod));
    }

    private void SwitchLod(int lod)
    {
        Log.Info("[VurnPub] MapSlg Switch Lod: {0}", lod);
        CameraManager.SwitchLod(lod);
        ShowFloorLod(lod, null, null);
    }
}
