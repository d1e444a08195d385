using Vurn.Client.Resource;

namespace Vurn.Packer;

/// <summary>The texts through which a client finds the bundles.</summary>
internal static class Listings
{
    public static string StreamAssetList(IEnumerable<string> bundleFiles)
    {
        var list = new LocalStreamAssetData();
        list.AddAssets(bundleFiles);
        return list.ToString();
    }

    public static string Manifest(BundlePlan plan, Dictionary<Bundle, string> bundleFiles)
    {
        var manifest = new ResListManifestData();
        foreach (var bundle in plan.Bundles)
        {
            manifest.AddPackage(bundleFiles[bundle]);
            foreach (string asset in bundle.Assets)
            {
                manifest.SetAssetRelatePackagePath(asset, bundleFiles[bundle]);
                manifest.SetAssetDependPackagePaths(asset, [.. plan.DependenciesOf(asset).Select(other => bundleFiles[other])]);
            }
        }

        return manifest.ToString();
    }

    public static string WebUpdateConfig(DeliverySettings settings, string manifestName)
    {
        var config = new ConfigData(settings.WebConfigPath);
        Set("PatchVersion", $"{settings.Patch}");
        if (settings.ProgramVersion is { } version)
            Set("VerifyProgramVersion", version);
        Set("PatchDir", DeliverySettings.PatchFolder);
        Set("ResListZipManifest", manifestName);
        Set("StreamingAssetsDir", DeliverySettings.BundleFolder);
        return $"{config}\n";

        void Set(string key, string value) => config.SetSessionKeyValue("Config", key, value);
    }
}
