namespace Vurn.Client.Resource;

internal sealed partial class CacheStreamAssetManager
{
    private const string CacheParentDirPath = "Download";
    private const string StreamAssetParentPath = "StreamingAssets";
    private const int MD5Length = 32;

    public static string GetStreamAssetFullPath(string assetPath) => $"{CacheParentDirPath}/{StreamAssetParentPath}/{assetPath}";

    public static string GetResourceFullPath(string assetPath) => $"{CacheParentDirPath}/{assetPath}";

    /// <inheritdoc cref="GetResourceSubPathAndMD5"/>
    public static void GetStreamAssetSubPathAndMD5(string assetPath, out string cacheSubPath, out string? md5)
    {
        GetResourceSubPathAndMD5(assetPath, out string subPath, out md5);
        cacheSubPath = $"{StreamAssetParentPath}/{subPath}";
    }

    /// <summary>Splits a path at its content hash, which is null if the path is not cacheable.</summary>
    public static void GetResourceSubPathAndMD5(string assetPath, out string cacheSubPath, out string? md5)
    {
        int underscore = assetPath.LastIndexOf('_');
        bool isCacheable = underscore > 0 && assetPath.Length - underscore - 1 == MD5Length && !ClimbsUp(assetPath);
        cacheSubPath = isCacheable ? assetPath[..underscore] : assetPath;
        md5 = isCacheable ? assetPath[^MD5Length..] : null;
    }

    // A stream asset's folder is part of its sub path, so this gives the right version record for both kinds.
    private static CachePath ParseFullPath(string fullCachePath) =>
        CachePath.OfResource(fullCachePath[(CacheParentDirPath.Length + 1)..]);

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
