using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Owns the strategy map's model, fills it from the data file and names the loaded map's assets.</summary>
internal sealed class MapSlgDataManager : MapDataManager<MapSlgContext>
{
    private readonly MobileMapSlgDataLoader m_MapSlgDataLoader = new();

    public MapSlgDataManager() : base("MapSlg")
    {
        m_MapSlgDataLoader.SetMapSlgData(MapSlgData);
        m_MapSlgDataLoader.LoadMapSlgDataResultCallback = OnLoadMapSlgDataResult;
    }

    public MapSlgData MapSlgData { get; } = new();

    public bool IsMapSlgDataLoading => IsLoading;

    public bool IsLoadingMapSlgData() => IsLoading;

    /// <summary>A failed load leaves the model as it was. While one is pending, another fails inside the call.</summary>
    public void LoadMapSlgData(LoadMapSlgDataCallbacks? callbacks, object? userData) => Load(callbacks, userData);

    /// <summary>Refused while a load is pending.</summary>
    public bool ResetMapSlgData() => Reset(MapSlgData);

    public void Update() => m_MapSlgDataLoader.Update();

    public string GetCurRuntimeSceneFloorLodSliceSpriteAssetName(int lod, int floorSliceIdx) =>
        MapSlgDataLoaderBase.GetMapSlgFloorLodSliceSpriteAssetPath(MapSlgData.MapName, lod, floorSliceIdx);

    public string GetCurRuntimeSceneFloorSlicePrefabAssetName() =>
        MapSlgDataLoaderBase.GetMapSlgFloorSlicePrefabAssetPath(MapSlgData.MapName);

    protected override void StartLoader(string mapName) => m_MapSlgDataLoader.LoadMapSlgData(mapName);

    private void OnLoadMapSlgDataResult(string mapName, bool isSuccess, string? errorMessage) =>
        OnLoadResult(mapName, isSuccess, errorMessage);
}
