/*
 * Builds the asset paths of a 2D map from its name, and sets the contract for loading and saving
 * its data. The Sub builders give the relative path, and their counterparts pass it through
 * MapAssetPaths.Rooted, so a change of layout belongs in the Sub builder. A loader either returns
 * the model from LoadMap2DData, or returns null and later ends in one of the two protected Run
 * methods, which pass the outcome to the result callback.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Gets a 2D map's data, and names its assets. A "Sub" path is relative to Assets/Resources.</summary>
internal abstract class Map2DDataLoaderBase
{
    /// <summary>
    /// Holds whatever was assigned last, so a plain assignment replaces the earlier receiver.
    /// Subclasses cannot read it and report through the Run methods.
    /// </summary>
    public LoadMap2DDataResultCallback? LoadMap2DDataResultCallback { private get; set; }

    public static string GetMap2DEditSceneAssetPath(string? mapName) => MapAssetPaths.EditScene(mapName);

    public static string GetMap2DSubAssetDirectory(string? mapName) => MapAssetPaths.SubDirectory(mapName);

    public static string GetMap2DAssetDirectory(string? mapName) => MapAssetPaths.Rooted(GetMap2DSubAssetDirectory(mapName));

    public static string GetMap2DRuntimeSceneSubAssetPath(string? mapName) => MapAssetPaths.RuntimeSceneSubPath(mapName);

    public static string GetMap2DRuntimeSceneAssetPath(string? mapName) =>
        MapAssetPaths.Rooted(GetMap2DRuntimeSceneSubAssetPath(mapName));

    /// <summary>
    /// The name is used for both folder and file: city gives Scene/city/city_Map2D.bytes.
    /// </summary>
    public static string GetMap2DDataSubAssetPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/{1}_Map2D.bytes", mapName, mapName);

    public static string GetMap2DDataAssetPath(string? mapName) => MapAssetPaths.Rooted(GetMap2DDataSubAssetPath(mapName));

    /// <summary>
    /// Has the same file name as the runtime data, so only the Editor folder keeps the two apart.
    /// </summary>
    public static string GetMap2DEditorDataSubAssetPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/Editor/{1}_Map2D.bytes", mapName, mapName);

    public static string GetMap2DFloorSlicePrefabSubAssetPath(string? mapName) => MapAssetPaths.FloorSlicePrefabSubPath(mapName);

    public static string GetMap2DFloorSlicePrefabAssetPath(string? mapName) =>
        MapAssetPaths.Rooted(GetMap2DFloorSlicePrefabSubAssetPath(mapName));

    public static string GetMap2DFloorSliceSubDirectory(string? mapName) => TextUtil.Format("Scene/{0}/Floor", mapName);

    public static string GetMap2DFloorSliceDirectory(string? mapName) =>
        MapAssetPaths.Rooted(GetMap2DFloorSliceSubDirectory(mapName));

    /// <summary>
    /// The file carries only the flat slice index. With 4 slices in a row, number 6 is slice (2,
    /// 1), but with 3 it is (0, 2), so files and slice counts must change together.
    /// </summary>
    public static string GetMap2DFloorSliceSpriteSubAssetPath(string? mapName, int sliceIdx) =>
        TextUtil.Format("Scene/{0}/Floor/{1}_Floor_{2}.png", mapName, mapName, sliceIdx);

    public static string GetMap2DFloorSliceSpriteAssetPath(string? mapName, int sliceIdx) =>
        MapAssetPaths.Rooted(GetMap2DFloorSliceSpriteSubAssetPath(mapName, sliceIdx));

    public static string GetMap2DDecorateSubDirectory(string? mapName) => TextUtil.Format("Scene/{0}/Decorate", mapName);

    public static string GetMap2DDecorateDirectory(string? mapName) =>
        MapAssetPaths.Rooted(GetMap2DDecorateSubDirectory(mapName));

    /// <summary>
    /// The number is the decoration's slot in the map's data, so reordering the decorations calls
    /// for renaming the prefabs.
    /// </summary>
    public static string GetMap2DDecoratePrefabSubAssetPath(string? mapName, int decorateIdx) =>
        TextUtil.Format("Scene/{0}/Decorate/{1}_Decorate_{2}.prefab", mapName, mapName, decorateIdx);

    public static string GetMap2DDecoratePrefabAssetPath(string? mapName, int decorateIdx) =>
        MapAssetPaths.Rooted(GetMap2DDecoratePrefabSubAssetPath(mapName, decorateIdx));

    /// <summary>
    /// Empty, so that a loader which finishes within the call need not override it.
    /// </summary>
    public virtual void Update()
    {
    }

    /// <summary>Null from a loader that answers later, through the result callback.</summary>
    public abstract Map2DData? LoadMap2DData(string mapName);

    public abstract void SaveMap2DData(Map2DData data);

    /// <summary>
    /// Success carries a null message. If no callback is set, the result is dropped silently.
    /// </summary>
    protected void RunLoad2DDataSuccessCallback(string mapName) => LoadMap2DDataResultCallback?.Invoke(mapName, true, null);

    protected void RunLoad2DDataFailureCallback(string mapName, string errorMessage) =>
        LoadMap2DDataResultCallback?.Invoke(mapName, false, errorMessage);
}
