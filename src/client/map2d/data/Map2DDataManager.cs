using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Owns the 2D map's model, fills it from the data file and names the loaded map's assets.</summary>
internal sealed class Map2DDataManager : MapDataManager<Map2DContext>
{
    private readonly MobileMap2DDataLoader m_Map2DDataLoader = new();

    public Map2DDataManager() : base("Map2D")
    {
        m_Map2DDataLoader.SetMap2DData(Map2DData);
        m_Map2DDataLoader.LoadMap2DDataResultCallback = OnLoadMap2DDataResult;
    }

    public Map2DData Map2DData { get; } = new();

    public bool IsMap2DDataLoading => IsLoading;

    public bool IsLoadingMap2DData() => IsLoading;

    /// <summary>A failed load leaves the model as it was. While one is pending, another fails inside the call.</summary>
    public void LoadMap2DData(LoadMap2DDataCallbacks? callbacks, object? userData) => Load(callbacks, userData);

    /// <summary>Refused while a load is pending.</summary>
    public bool ResetMap2DData() => Reset(Map2DData);

    public void Update() => m_Map2DDataLoader.Update();

    public string GetCurRuntimeSceneFloorSliceSpriteAssetName(int floorSliceIdx) =>
        Map2DDataLoaderBase.GetMap2DFloorSliceSpriteAssetPath(Map2DData.MapName, floorSliceIdx);

    public string GetCurRuntimeSceneDecoratePrefabAssetName(int decorateIdx) =>
        Map2DDataLoaderBase.GetMap2DDecoratePrefabAssetPath(Map2DData.MapName, decorateIdx);

    public string GetCurRuntimeSceneFloorSlicePrefabAssetName() =>
        Map2DDataLoaderBase.GetMap2DFloorSlicePrefabAssetPath(Map2DData.MapName);

    protected override void StartLoader(string mapName) => m_Map2DDataLoader.LoadMap2DData(mapName);

    private void OnLoadMap2DDataResult(string mapName, bool isSuccess, string? errorMessage) =>
        OnLoadResult(mapName, isSuccess, errorMessage);
}
