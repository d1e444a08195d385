namespace Vurn.Client.Resource;

/// <summary>Which bundle (its relate package) holds each asset, and which others it needs. Paths compare exactly.</summary>
public sealed class ResListManifestData
{
    private readonly Dictionary<int, string> m_PackageID2Path = [];
    private readonly Dictionary<string, int> m_PackagePath2ID = [];
    private readonly Dictionary<string, string> m_AssetPath2RelatePackagePath = [];
    private readonly Dictionary<string, string[]> m_AssetPath2DependPackagePaths = [];
    private readonly Dictionary<string, int> m_PackagePathBeDependCount = [];

    public void Clear()
    {
        m_PackageID2Path.Clear();
        m_PackagePath2ID.Clear();
        m_AssetPath2RelatePackagePath.Clear();
        m_AssetPath2DependPackagePaths.Clear();
        m_PackagePathBeDependCount.Clear();
    }

    /// <summary>Does nothing if the id or the path is taken.</summary>
    public void AddPackage(int packageID, string packagePath)
    {
        if (!m_PackagePath2ID.ContainsKey(packagePath) && m_PackageID2Path.TryAdd(packageID, packagePath))
            m_PackagePath2ID.Add(packagePath, packageID);
    }

    /// <summary>Numbers the packages from 1, in the order in which they are added.</summary>
    public void AddPackage(string packagePath) => AddPackage(m_PackageID2Path.Count + 1, packagePath);

    /// <summary>Does nothing if the id is unknown.</summary>
    public void SetAssetRelatePackageID(string assetPath, int packageID)
    {
        if (m_PackageID2Path.TryGetValue(packageID, out string? packagePath))
            SetAssetRelatePackagePath(assetPath, packagePath);
    }

    /// <exception cref="VurnException">The asset is in a package already.</exception>
    public void SetAssetRelatePackagePath(string assetPath, string packagePath)
    {
        if (!m_AssetPath2RelatePackagePath.TryAdd(assetPath, packagePath))
            throw new VurnException($"{assetPath} is in the package {m_AssetPath2RelatePackagePath[assetPath]} already.");
    }

    /// <summary>Unknown ids are left out.</summary>
    public void SetAssetDependPackageIDs(string assetPath, int[] dependPackageIDs) =>
        SetAssetDependPackagePaths(assetPath, Translate(dependPackageIDs, m_PackageID2Path));

    /// <param name="dependPackagePaths">In load order.</param>
    public void SetAssetDependPackagePaths(string assetPath, string[] dependPackagePaths)
    {
        m_AssetPath2DependPackagePaths[assetPath] = dependPackagePaths;
        foreach (string packagePath in dependPackagePaths)
            m_PackagePathBeDependCount[packagePath] = GetPackagePathBeDependCount(packagePath) + 1;
    }

    public string? GetAssetRelatePackagePath(string assetPath) => m_AssetPath2RelatePackagePath.GetValueOrDefault(assetPath);

    public string[]? GetAssetDependPackagePaths(string assetPath) => m_AssetPath2DependPackagePaths.GetValueOrDefault(assetPath);

    public int GetPackagePathBeDependCount(string packagePath) => m_PackagePathBeDependCount.GetValueOrDefault(packagePath);

    public IReadOnlyDictionary<int, string> GetPackageID2Paths() => m_PackageID2Path;

    /// <summary>Leaves out the assets whose package has no id.</summary>
    public Dictionary<string, int> GetAssetRelatePackageIDs() => m_AssetPath2RelatePackagePath
        .Where(asset => m_PackagePath2ID.ContainsKey(asset.Value))
        .ToDictionary(asset => asset.Key, asset => m_PackagePath2ID[asset.Value]);

    /// <summary>Leaves out the packages that have no id.</summary>
    public int[]? GetAssetDependPackageIDs(string assetPath) =>
        GetAssetDependPackagePaths(assetPath) is { } packagePaths ? Translate(packagePaths, m_PackagePath2ID) : null;

    /// <summary>Replaces the manifest by the one in the text; false, leaving it empty, if that is of another version.</summary>
    /// <exception cref="Exception">The text is malformed, and a part of it may have been taken over.</exception>
    public bool Parse(string data)
    {
        Clear();
        return ResListManifestParser.Parse(this, data);
    }

    public override string ToString() => ResListManifestParser.ToString(this);

    private static TTo[] Translate<TFrom, TTo>(TFrom[] keys, Dictionary<TFrom, TTo> table) where TFrom : notnull =>
        [.. keys.Where(table.ContainsKey).Select(key => table[key])];
}
