namespace Vurn.Client.Resource;

/// <summary>A file's place in the download cache.</summary>
/// <param name="FullPath">Below the persistent-data folder. Every version of a file has its own.</param>
/// <param name="SubPath">What all versions of the file have in common.</param>
/// <param name="MD5">The content hash that ends the path, only ever compared as text; null if it is not cacheable.</param>
internal readonly record struct CachePath(string AssetPath, string FullPath, string SubPath, string? MD5)
{
    public static CachePath OfStreamAsset(string assetPath)
    {
        CacheStreamAssetManager.GetStreamAssetSubPathAndMD5(assetPath, out string subPath, out string? md5);
        return new CachePath(assetPath, CacheStreamAssetManager.GetStreamAssetFullPath(assetPath), subPath, md5);
    }

    public static CachePath OfResource(string assetPath)
    {
        CacheStreamAssetManager.GetResourceSubPathAndMD5(assetPath, out string subPath, out string? md5);
        return new CachePath(assetPath, CacheStreamAssetManager.GetResourceFullPath(assetPath), subPath, md5);
    }
}
