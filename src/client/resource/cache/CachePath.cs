namespace Vurn.Client.Resource;

/// <summary>A file's place in the download cache.</summary>
/// <param name="FullPath">Below the persistent-data folder. Every version of a file has its own.</param>
/// <param name="SubPath">What all versions of the file have in common.</param>
/// <param name="MD5">The content hash that ends the path, only ever compared as text; null if it is not cacheable.</param>
internal readonly record struct CachePath(string AssetPath, string FullPath, string SubPath, string? MD5)
{
    private const string CacheParentDirPath = "Download";
    private const string StreamAssetParentPath = "StreamingAssets";
    private const int MD5Length = 32;

    public static CachePath OfStreamAsset(string assetPath) => Of(StreamAssetParentPath + "/", assetPath);

    public static CachePath OfResource(string assetPath) => Of("", assetPath);

    private static CachePath Of(string prefix, string assetPath)
    {
        string fullPath = $"{CacheParentDirPath}/{prefix}{assetPath}";
        int underscore = assetPath.LastIndexOf('_');
        bool hasHash = underscore > 0 && assetPath.Length - underscore - 1 == MD5Length;
        return hasHash && !ClimbsUp(assetPath)
            ? new CachePath(assetPath, fullPath, prefix + assetPath[..underscore], assetPath[^MD5Length..])
            : new CachePath(assetPath, fullPath, prefix + assetPath, null);
    }

    // Paths come from the server, which must not get to replace files outside the cache.
    private static bool ClimbsUp(ReadOnlySpan<char> assetPath)
    {
        foreach (var segment in assetPath.SplitAny('/', '\\'))
        {
            if (assetPath[segment] is "..")
                return true;
        }

        return false;
    }
}
