namespace Vurn.Packer;

/// <summary>The game's config files as the client will see them: a file in "Android/" hides the one of its name.</summary>
internal sealed class GameConfig(GameFolder game)
{
    public const string Folder = AssetPaths.ResourceRoot + "Config/";

    private const string PlatformFolder = Folder + "Android/";

    private readonly Dictionary<string, ConfigData> m_Documents = [];

    public Setting this[string fileName, string section, string key]
    {
        get
        {
            string path = game.Contains(PlatformFolder + fileName) ? PlatformFolder + fileName : Folder + fileName;
            string? value = DocumentAt(path).GetSessionKeyValue(section, key);
            return new Setting(new AssetPlace(path, Keys: $"[{section}] {key}"), value is "" ? null : value);
        }
    }

    /// <summary>A key of UpdateConfig.txt, in the section of the branch that ProjectEnv.txt names.</summary>
    public Setting OfBranch(string key)
    {
        string branch = this["ProjectEnv.txt", "Env", "Branch"].Require("the name of a section of UpdateConfig.txt");
        return this["UpdateConfig.txt", branch, key];
    }

    private ConfigData DocumentAt(string path)
    {
        if (m_Documents.TryGetValue(path, out var document))
            return document;

        try
        {
            document = new ConfigData(path);
            document.Parse(game.Contains(path) ? game.ReadText(path) : null);
            return m_Documents[path] = document;
        }
        catch (FormatException exception)
        {
            throw new AssetException(path, exception.Message);
        }
    }
}

/// <summary>One key of a config file. Its value is null when it is missing or empty.</summary>
internal readonly record struct Setting(AssetPlace Place, string? Value)
{
    public bool IsTrue => string.Equals(Value, "true", StringComparison.OrdinalIgnoreCase);

    public string Require(string meaning) =>
        Value ?? throw new AssetException(Place, $"The key is missing. Set it to {meaning}.");

    public AssetException Expected(string what) => new(Place, $"Expected {what}, not \"{Value}\".");

    /// <summary>The asset path of a folder, ending in '/'. As for the client, the value need not begin "Assets/".</summary>
    public string RequireFolder(string example)
    {
        string meaning = $"a folder of the game, such as {example}";
        string folder = Require(meaning).TrimEnd('/');
        if (!folder.StartsWith(AssetPaths.Root, StringComparison.Ordinal))
            folder = AssetPaths.Root + folder;

        return AssetPaths.IsValid(folder) ? folder + '/' : throw Expected(meaning);
    }

    public string RequireTextAssetPath(string example)
    {
        string meaning = $"the path of a text asset, such as {example}";
        string path = Require(meaning);
        bool isText = Path.GetExtension(path) is ".bytes" or ".txt" or ".xml" or ".json";
        return isText && AssetPaths.IsValid(path) ? path : throw Expected(meaning);
    }
}
