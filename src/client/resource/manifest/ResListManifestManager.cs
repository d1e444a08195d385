namespace Vurn.Client.Resource;

/// <summary>Receives the outcome of the manifest's start-up step. The message is null on success.</summary>
public delegate void InitResListCompleteCallback(bool isSuccess, string? errorMessage);

/// <summary>Loads the current patch's manifest, and says which bundles an asset needs.</summary>
public sealed class ResListManifestManager
{
    public const string ResListManifestName = "reslist.manifest";

    private readonly ResListManifestData m_ResListManifestData = new();

    /// <summary>Reports once, possibly inside the call. In editor resource mode it succeeds with an empty manifest.</summary>
    public void InitResList(InitResListCompleteCallback? initResListCompleteCallback)
    {
        if (GameEntry.Require<BaseComponent>().EditorResourceMode)
        {
            initResListCompleteCallback?.Invoke(true, null);
            return;
        }

        var loader = new WebResListManifestLoader();
        loader.Load((isSuccess, result) => OnLoadResListManifestComplete(isSuccess, result, loader, initResListCompleteCallback));
    }

    /// <summary>The bundle that holds the asset; null if it is in none.</summary>
    public string? GetAssetRelatePackagePath(string assetPath) => m_ResListManifestData.GetAssetRelatePackagePath(assetPath);

    /// <summary>The other bundles that the asset needs, in load order, or null. The array is the manifest's own.</summary>
    public string[]? GetAssetDependPackagePaths(string assetPath) => m_ResListManifestData.GetAssetDependPackagePaths(assetPath);

    /// <summary>How often assets name the bundle as one that they need.</summary>
    public int GetPackagePathBeDependCount(string packagePath) => m_ResListManifestData.GetPackagePathBeDependCount(packagePath);

    private void OnLoadResListManifestComplete(
        bool isSuccess, string result, IResListManifestLoader loader, InitResListCompleteCallback? callback)
    {
        string? errorMessage = isSuccess ? Parse(result) : result;
        if (isSuccess && errorMessage is not null)
            loader.Discard();
        callback?.Invoke(errorMessage is null, errorMessage);
    }

    /// <returns>Null on success, else the error message.</returns>
    private string? Parse(string text)
    {
        try
        {
            return m_ResListManifestData.Parse(text) ? null : ResListManifestParser.VersionWrong;
        }
        catch (Exception exception)
        {
            m_ResListManifestData.Clear();
            string errorMessage = $"Parse ResList Manifest Error: {exception.Message}";
            Log.Error("[VurnPub] {0}", errorMessage);
            return errorMessage;
        }
    }
}
