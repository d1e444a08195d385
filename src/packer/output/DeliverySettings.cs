using Vurn.Client.Resource;

namespace Vurn.Packer;

/// <summary>What the game's config says about the form and the place of the packed files, checked.</summary>
internal sealed class DeliverySettings
{
    public const string PatchFolder = "patch";
    public const string BundleFolder = "assets";

    /// <exception cref="AssetException">A key is missing, or has a value that the client could not work with.</exception>
    public DeliverySettings(GameConfig config, int? patch)
    {
        CheckRootUrl(config.OfBranch("MajorCdnKeyRootUrl"));
        WebConfigPath = ReadWebConfigPath(config.OfBranch("WebUpdateIniPath"));
        ProgramVersion = config.OfBranch("ProgramVersion").Value;
        Patch = patch ?? (int.TryParse(config.OfBranch("PatchVersion").Value, out int shipped) && shipped >= 0 ? shipped : 1);
        Encryption = ReadEncryption(config);
        AssetListName = LocalStreamAssetParser.GetFileName(key => config["Crypto.txt", "Obscure", key].Value);
    }

    /// <summary>From the root of the delivered files, without a leading '/'.</summary>
    public string WebConfigPath { get; }

    public string? ProgramVersion { get; }

    public int Patch { get; }

    /// <summary>Null for plain containers.</summary>
    public IEncryption? Encryption { get; }

    /// <summary>The file name of the stream asset list.</summary>
    public string AssetListName { get; }

    private static void CheckRootUrl(Setting setting)
    {
        const string Meaning = "the http, https or file URL that serves OUT/cdn, without a closing '/'";
        string url = setting.Require(Meaning);
        if (url.EndsWith('/') || url.Split("://")[0].ToLowerInvariant() is not ("http" or "https" or "file"))
            throw setting.Expected(Meaning);
    }

    private static string ReadWebConfigPath(Setting setting)
    {
        const string Meaning = "a file's path below the root URL that begins with '/', such as /update.ini";
        string path = setting.Require(Meaning);
        bool isFile = path.StartsWith('/') && AssetPaths.IsValid(AssetPaths.Root + path[1..]);
        if (!isFile || path.AsSpan().ContainsAny("?#%") || path[1..] is PatchFolder or BundleFolder)
            throw setting.Expected(Meaning);

        return path[1..];
    }

    private static AESEncryption? ReadEncryption(GameConfig config) => AESEncryption.FromConfig(name =>
    {
        const string Meaning = "a text of 16, 24 or 32 ASCII characters";
        var setting = config["Crypto.txt", "Crypto", name];
        if (name == "SecrectKey" && !IsAesKey(setting.Require(Meaning)))
            throw new AssetException(setting.Place, $"Expected {Meaning}.");

        return setting.Value;
    });

    private static bool IsAesKey(string text) => text.Length is 16 or 24 or 32 && text.All(char.IsAscii);
}
