/*
 * Builds the asset paths of a strategy map from its name and defines what a loader has to do. The
 * path methods are static and come in pairs, one giving a path relative to the resources root and
 * the other passing it through MapAssetPaths.Rooted. A derived loader starts its work in
 * LoadMapSlgData and reports through one of the two protected Run methods, which end in the single
 * result callback that the manager sets.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Gets a strategy map's data, and names its assets. A "Sub" path is relative to Assets/Resources.</summary>
internal abstract class MapSlgDataLoaderBase
{
    /// <summary>
    /// Holds one receiver, so setting it replaces the earlier one. While it is null, results are
    /// dropped silently.
    /// </summary>
    public LoadMapSlgDataResultCallback? LoadMapSlgDataResultCallback { private get; set; }

    public static string GetMapSlgEditSceneAssetPath(string? mapName) => MapAssetPaths.EditScene(mapName);

    public static string GetMapSlgSubAssetDirectory(string? mapName) => MapAssetPaths.SubDirectory(mapName);

    public static string GetMapSlgAssetDirectory(string? mapName) => MapAssetPaths.Rooted(GetMapSlgSubAssetDirectory(mapName));

    public static string GetMapSlgRuntimeSceneSubAssetPath(string? mapName) => MapAssetPaths.RuntimeSceneSubPath(mapName);

    public static string GetMapSlgRuntimeSceneAssetPath(string? mapName) =>
        MapAssetPaths.Rooted(GetMapSlgRuntimeSceneSubAssetPath(mapName));

    /// <summary>
    /// The map's name is both folder and file prefix: "Isle" gives Scene/Isle/Isle_MapSlg.bytes.
    /// </summary>
    public static string GetMapSlgDataSubAssetPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/{1}_MapSlg.bytes", mapName, mapName);

    public static string GetMapSlgDataAssetPath(string? mapName) => MapAssetPaths.Rooted(GetMapSlgDataSubAssetPath(mapName));

    public static string GetMapSlgEditorDataSubAssetPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/Editor/{1}_MapSlg.bytes", mapName, mapName);

    public static string GetMapSlgFloorSlicePrefabSubAssetPath(string? mapName) => MapAssetPaths.FloorSlicePrefabSubPath(mapName);

    public static string GetMapSlgFloorSlicePrefabAssetPath(string? mapName) =>
        MapAssetPaths.Rooted(GetMapSlgFloorSlicePrefabSubAssetPath(mapName));

    public static string GetMapSlgFloorLodSliceSubDirectory(string? mapName, int lod) =>
        TextUtil.Format("Scene/{0}/Floor/Lod{1}", mapName, lod);

    public static string GetMapSlgFloorLodSliceDirectory(string? mapName, int lod) =>
        MapAssetPaths.Rooted(GetMapSlgFloorLodSliceSubDirectory(mapName, lod));

    /// <summary>
    /// Level and slice index both go into the file name as well as the folder: map "Isle", level 1,
    /// slice 7 gives Scene/Isle/Floor/Lod1/Isle_Floor_Lod1_7.png.
    /// </summary>
    public static string GetMapSlgFloorLodSliceSpriteSubAssetPath(string? mapName, int lod, int sliceIdx) =>
        TextUtil.Format("Scene/{0}/Floor/Lod{1}/{2}_Floor_Lod{3}_{4}.png", mapName, lod, mapName, lod, sliceIdx);

    public static string GetMapSlgFloorLodSliceSpriteAssetPath(string? mapName, int lod, int sliceIdx) =>
        MapAssetPaths.Rooted(GetMapSlgFloorLodSliceSpriteSubAssetPath(mapName, lod, sliceIdx));

    /// <summary>The name of the scene object that holds one level's slices.</summary>
    public static string GetLodGameObjectName(int lod) => TextUtil.Format("Lod{0}", lod);

    /// <summary>
    /// Called from the manager's own Update. It is empty here so that a loader without work to poll
    /// need not override it.
    /// </summary>
    public virtual void Update()
    {
    }

    /// <summary>Null from a loader that answers later, through the result callback.</summary>
    public abstract MapSlgData? LoadMapSlgData(string mapName);

    public abstract void SaveMapSlgData(MapSlgData data);

    protected void RunLoadSlgDataSuccessCallback(string mapName) => LoadMapSlgDataResultCallback?.Invoke(mapName, true, null);

    /// <summary>
    /// The message goes out with isSuccess false; a success carries a null message instead.
    /// </summary>
    protected void RunLoadSlgDataFailureCallback(string mapName, string errorMessage) =>
        LoadMapSlgDataResultCallback?.Invoke(mapName, false, errorMessage);
}
