/*
 * Converts between ResListManifestData and a text of sections with keys and values, which
 * ConfigData reads and writes. Packages maps each id to a path; Dependence maps each asset to a
 * list of ids, first the package that holds it, then those it needs. Parse adds to the data it is
 * given without clearing it, and ToString writes the same layout, so the two must change together.
 */
using System.Globalization;

namespace Vurn.Client.Resource;

/// <summary>Reads and writes the manifest's text.</summary>
public static class ResListManifestParser
{
    public const string Version = "1";

    internal const string VersionWrong = "Parse ResList Manifest Error: Version Wrong!";

    /// <summary>
    /// Names both the section and its key.
    /// </summary>
    private const string VersionName = "Version";
    private const string PackagesSection = "Packages";
    private const string DependenceSection = "Dependence";

    /// <summary>Adds the text's packages and assets; false if it is of another version. A malformed text throws.</summary>
    public static bool Parse(ResListManifestData resListManifestData, string data)
    {
        var document = new ConfigData(ResListManifestManager.ResListManifestName);
        document.Parse(data);
        // Compared as exact text, so "01" is refused. Nothing has been added to the manifest at
        // this point.
        if (document.GetSessionKeyValue(VersionName, VersionName) != Version)
        {
            Log.Error("[VurnPub] {0}", VersionWrong);
            return false;
        }

        // Packages go first, because an asset that names an id not yet known is skipped.
        foreach (var (id, packagePath) in Entries(document, PackagesSection))
            resListManifestData.AddPackage(ParseID(id), packagePath);
        foreach (var (assetPath, ids) in Entries(document, DependenceSection))
            ParseAsset(resListManifestData, assetPath, ids);
        return true;
    }

    /// <summary>Sorted, so that the text does not depend on the order in which assets were added.</summary>
    public static string ToString(ResListManifestData resListManifestData)
    {
        var document = new ConfigData(ResListManifestManager.ResListManifestName);
        document.SetSessionKeyValue(VersionName, VersionName, Version);
        // Ids are kept as they are and sorted as numbers, so 2 comes before 10.
        foreach (var (id, packagePath) in resListManifestData.GetPackageID2Paths().OrderBy(package => package.Key))
            document.SetSessionKeyValue(PackagesSection, FormatID(id), packagePath);

        var assets = resListManifestData.GetAssetRelatePackageIDs().OrderBy(asset => asset.Key, StringComparer.Ordinal);
        foreach (var (assetPath, relateID) in assets)
        {
            // An asset held by 3 that needs 1 and then 2 becomes "3,1,2". The needed ids are not
            // sorted, as their order is the load order.
            int[] ids = [relateID, .. resListManifestData.GetAssetDependPackageIDs(assetPath) ?? []];
            document.SetSessionKeyValue(DependenceSection, assetPath, string.Join(',', ids.Select(FormatID)));
        }

        return document.ToString();
    }

    /// <summary>
    /// Pairs keys and values by position, so both must come in the same order. A missing section
    /// gives no entries.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> Entries(ConfigData document, string section) =>
        (document.GetSessionKeys(section) ?? []).Zip(document.GetSessionValues(section) ?? []);

    private static void ParseAsset(ResListManifestData manifest, string assetPath, string idList)
    {
        // Splitting an empty text would give one empty id, and ParseID would throw and end the
        // whole parse; here just this asset is skipped.
        if (idList.Length == 0)
        {
            Log.Warning("[VurnPub] Parse ResList Manifest Asset Has no Relate Package: {0}", assetPath);
            return;
        }

        // "3,1,2" gives holder 3 and needs 1 and 2, while "3," throws because of its empty last
        // id.
        int[] ids = Array.ConvertAll(idList.Split(','), ParseID);
        manifest.SetAssetRelatePackageID(assetPath, ids[0]);
        if (ids.Length > 1)
            manifest.SetAssetDependPackageIDs(assetPath, ids[1..]);
    }

    /// <summary>
    /// Accepts surrounding spaces and a leading sign; a number outside the int range throws like
    /// any other bad id.
    /// </summary>
    private static int ParseID(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int id)
        ? id
        : throw new FormatException($"\"{text}\" is not a package id.");

    private static string FormatID(int id) => id.ToString(CultureInfo.InvariantCulture);
}
