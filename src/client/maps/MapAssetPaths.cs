namespace Vurn.Client.Maps;

/// <summary>The paths that both kinds of map use. A sub-path is relative to the resource root.</summary>
internal static class MapAssetPaths
{
    public const string RuntimeSuffix = "_Runtime";

    public static string Rooted(string subPath) => AssetPaths.ResourceRoot + subPath;

    /// <summary>The file itself, in a game folder that is played unpacked.</summary>
    public static string OnDisk(string subPath) => Path.Join(Application.DataPath, Rooted(subPath));

    public static string SubDirectory(string? mapName) => TextUtil.Format("Scene/{0}", mapName);

    public static string EditScene(string? mapName) => Rooted(SubDirectory(mapName) + AssetPaths.SceneExtension);

    public static string RuntimeSceneSubPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/{1}_Runtime", mapName, mapName) + AssetPaths.SceneExtension;

    public static string FloorSlicePrefabSubPath(string? mapName) =>
        TextUtil.Format("Scene/{0}/Floor/{1}_Floor.prefab", mapName, mapName);
}
