/*
 * Gives a map editor the disk paths of a map's files and reads its editor data into a new model.
 * The paths come from the base class's asset paths, which MapAssetPaths.OnDisk turns into places
 * on disk. Editor data and runtime data have separate paths, and loading reads the editor's. One
 * serializer serves both loading and saving.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>A map editor's loader, which reads a new model straight from the game folder. The game does not use it.</summary>
internal sealed class EditorMapSlgDataLoader : MapSlgDataLoaderBase
{
    private readonly MapSlgDataSerializer m_MapSlgDataSerializer = new();

    public static string GetMapSlgEditorDataFilePath(string? mapName) =>
        MapAssetPaths.OnDisk(GetMapSlgEditorDataSubAssetPath(mapName));

    public static string GetMapSlgRuntimeDataFilePath(string? mapName) =>
        MapAssetPaths.OnDisk(GetMapSlgDataSubAssetPath(mapName));

    public static string GetMapSlgAssetFullDirectory(string? mapName) =>
        MapAssetPaths.OnDisk(GetMapSlgSubAssetDirectory(mapName));

    public static string GetMapSlgRuntimeSceneFilePath(string? mapName) =>
        MapAssetPaths.OnDisk(GetMapSlgRuntimeSceneSubAssetPath(mapName));

    public static string GetMapSlgFloorLodSliceFullDirectory(string? mapName, int lod) =>
        MapAssetPaths.OnDisk(GetMapSlgFloorLodSliceSubDirectory(mapName, lod));

    public static string GetMapSlgFloorLodSliceSpriteFilePath(string? mapName, int lod, int sliceIdx) =>
        MapAssetPaths.OnDisk(GetMapSlgFloorLodSliceSpriteSubAssetPath(mapName, lod, sliceIdx));

    public override MapSlgData LoadMapSlgData(string mapName)
    {
        // The caller gets this model even if Read returns false, which merely skips the log line.
        // A result that is not null is therefore no proof that the file was read.
        var data = new MapSlgData { MapName = mapName };
        if (MapEditorFiles.Read(m_MapSlgDataSerializer, data, GetMapSlgEditorDataFilePath(mapName)))
        {
            Log.Info(
                "[MapSlg] Load MapSlg Data, LodNum: {0}, FloorLeftBottomPos: {1}, FloorRightTopPos: {2}",
                data.FloorLodNum, data.FloorLeftBottomPos, data.FloorRightTopPos);
        }

        return data;
    }

    /// <summary>The client's serializer cannot write, so this throws before it has touched a file.</summary>
    public override void SaveMapSlgData(MapSlgData data)
    {
        // Serialize takes no argument, so the model has to be set beforehand.
        m_MapSlgDataSerializer.SetMapSlgData(data);
        // Arguments are evaluated before the call, so when Serialize throws, Write is not entered.
        MapEditorFiles.Write(
            data, GetMapSlgEditorDataFilePath(data.MapName), m_MapSlgDataSerializer.Serialize(),
            "[MapSlg] Scene {0} Save MapSlg Editor Data: {1}");
        MapEditorFiles.Write(
            data, GetMapSlgRuntimeDataFilePath(data.MapName), m_MapSlgDataSerializer.Serialize(),
            "[MapSlg] Scene {0} Save MapSlg Data: {1}");
        m_MapSlgDataSerializer.ClearMapSlgData();
    }
}
