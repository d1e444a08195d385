/*
 * Loads a map's model from a file on disk within the call: LoadMap2DData takes the editor's file,
 * LoadMap2DRuntimeData the runtime one, and both go through Load. The model comes back as the
 * return value, and the base class's result callback is not run here. The path helpers pass the
 * base class's Sub paths through MapAssetPaths.OnDisk. Loading and saving share one serializer.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>A map editor's loader, which reads a new model straight from the game folder. The game does not use it.</summary>
internal sealed class EditorMap2DDataLoader : Map2DDataLoaderBase
{
    private readonly Map2DDataSerializer m_Map2DDataSerializer = new();

    public static string GetMap2DEditorDataFilePath(string? mapName) =>
        MapAssetPaths.OnDisk(GetMap2DEditorDataSubAssetPath(mapName));

    public static string GetMap2DRuntimeDataFilePath(string? mapName) => MapAssetPaths.OnDisk(GetMap2DDataSubAssetPath(mapName));

    public static string GetMap2DAssetFullDirectory(string? mapName) => MapAssetPaths.OnDisk(GetMap2DSubAssetDirectory(mapName));

    public static string GetMap2DRuntimeSceneFilePath(string? mapName) =>
        MapAssetPaths.OnDisk(GetMap2DRuntimeSceneSubAssetPath(mapName));

    public static string GetMap2DFloorSliceFullDirectory(string? mapName) =>
        MapAssetPaths.OnDisk(GetMap2DFloorSliceSubDirectory(mapName));

    public static string GetMap2DFloorSliceSpriteFilePath(string? mapName, int sliceIdx) =>
        MapAssetPaths.OnDisk(GetMap2DFloorSliceSpriteSubAssetPath(mapName, sliceIdx));

    public static string GetMap2DDecorateFullDirectory(string? mapName) =>
        MapAssetPaths.OnDisk(GetMap2DDecorateSubDirectory(mapName));

    public override Map2DData LoadMap2DData(string mapName) => Load(mapName, GetMap2DEditorDataFilePath(mapName));

    /// <summary>
    /// For a map named city this reads Scene/city/city_Map2D.bytes, where LoadMap2DData reads
    /// Scene/city/Editor/city_Map2D.bytes.
    /// </summary>
    public Map2DData LoadMap2DRuntimeData(string mapName) => Load(mapName, GetMap2DRuntimeDataFilePath(mapName));

    /// <summary>The client's serializer cannot write, so this throws before it has touched a file.</summary>
    public override void SaveMap2DData(Map2DData data)
    {
        // Serialize is given no model, so the model has to be set first.
        m_Map2DDataSerializer.SetMap2DData(data);
        // Arguments are evaluated before the call, so an exception from Serialize leaves before
        // Write is entered.
        MapEditorFiles.Write(
            data, GetMap2DEditorDataFilePath(data.MapName), m_Map2DDataSerializer.Serialize(isEditorData: true),
            "[Map2D] Scene {0} Save Map2D Editor Data: {1}");
        MapEditorFiles.Write(
            data, GetMap2DRuntimeDataFilePath(data.MapName), m_Map2DDataSerializer.Serialize(isEditorData: false),
            "[Map2D] Scene {0} Save Map2D Data: {1}");
        m_Map2DDataSerializer.ClearMap2DData();
    }

    private Map2DData Load(string mapName, string filePath)
    {
        // The name is set before the read, so the read can already use it.
        var data = new Map2DData { MapName = mapName };
        if (MapEditorFiles.Read(m_Map2DDataSerializer, data, filePath))
        {
            Log.Info(
                "[Map2D] Load Map2D Data, FloorSliceWidthNum: {0}, FloorSliceHeightNum: {1}, "
                + "FloorLeftBottomPos: {2}, FloorRightTopPos: {3}",
                data.FloorSliceWidthNum, data.FloorSliceHeightNum, data.FloorLeftBottomPos, data.FloorRightTopPos);
            Log.Info("[Map2D] Load Map2D Data, DecorateNum: {0}", data.DecorateNum);
        }

        // A failed read skips only the log lines. The caller gets a model either way, so null is
        // no sign of failure here.
        return data;
    }
}
