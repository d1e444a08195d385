namespace Vurn.Client.Resource;

/// <summary>Loads and unloads the assets that no bundle holds.</summary>
internal static class BuiltInResources
{
    /// <summary>The path is cut at its first dot, even where that is in the name of a folder.</summary>
    public static AssetRequest LoadAsync(string assetPath)
    {
        int dot = assetPath.IndexOf('.');
        return Resources.LoadAsync(FileUtil.ClipResourcesPath(dot > 0 ? assetPath[..dot] : assetPath));
    }

    /// <summary>A template is many objects, which only a sweep can free.</summary>
    public static void Unload(object asset, ResourceReference reference)
    {
        if (asset is GameObject)
            reference.IsUnloadResourcesGameObject = true;
        else
            Resources.UnloadAsset((EngineObject)asset);
    }
}
