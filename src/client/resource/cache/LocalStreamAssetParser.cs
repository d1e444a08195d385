using System.Globalization;

namespace Vurn.Client.Resource;

/// <summary>The stream asset list's file name and text, for the client that reads it and the packer that writes it.</summary>
public static class LocalStreamAssetParser
{
    public const string StreamAssetListName = "stream_asset_list";
    public const string Version = "1";

    private const string VersionName = "Version";
    private const string AssetsSection = "Assets";

    /// <summary>The list's name in the package's streaming assets, which is a digest if the game obscures it.</summary>
    /// <param name="readObscureKey">Looks a key up in the section [Obscure] of Crypto.txt.</param>
    public static string GetFileName(Func<string, string?> readObscureKey) =>
        string.Equals(readObscureKey("IsObscure"), "true", StringComparison.OrdinalIgnoreCase)
            ? UnityUtil.MD5(StreamAssetListName + readObscureKey("ObscureKey"))
            : StreamAssetListName;

    /// <summary>Adds the text's paths; false if it is of another version.</summary>
    public static bool Parse(LocalStreamAssetData data, string text)
    {
        var document = new ConfigData(StreamAssetListName);
        document.Parse(text);
        if (document.GetSessionKeyValue(VersionName, VersionName) != Version)
        {
            Log.Error("[VurnPub] Parse Local StreamAsset Error: Version Wrong!");
            return false;
        }

        data.AddAssets(document.GetSessionValues(AssetsSection) ?? []);
        return true;
    }

    public static string ToString(LocalStreamAssetData data)
    {
        var document = new ConfigData(StreamAssetListName);
        document.SetSessionKeyValue(VersionName, VersionName, Version);
        foreach (var (index, path) in data.GetAssetsList().Order(StringComparer.Ordinal).Index())
            document.SetSessionKeyValue(AssetsSection, (index + 1).ToString(CultureInfo.InvariantCulture), path);
        return document.ToString();
    }
}
