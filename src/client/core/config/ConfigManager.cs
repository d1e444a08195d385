/*
 * Answers look-ups in the config files that ship with the game, and derives the branch, versions
 * and root URL from them. LoadGameConfigData takes a document from the cache, or has the game
 * loader read it and parses the text. The branch named in ProjectEnv.txt then selects the section
 * of UpdateConfig.txt, so most build settings take two look-ups. The game loader has to be set
 * before the first of them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Core;

/// <summary>Parses each config file once and answers look-ups in it. Main thread only.</summary>
internal sealed partial class ConfigManager
{
    public const string LocalUpdateConfigFileName = "UpdateConfig.txt";

    /// <summary>
    /// Keyed by the exact name asked for, so "Game.txt" and "game.txt" are read and kept
    /// separately. A loader that is set later does not replace documents already held.
    /// </summary>
    private readonly Dictionary<string, ConfigData> m_GameConfigDatas = [];
    private IConfigLoader? m_GameConfigLoader;

    public IConfigLoader? UserConfigLoader { get; private set; }

    public void SetGameConfigLoader(IConfigLoader? loader) =>
        m_GameConfigLoader = Require(loader, "Game Config Loader Can't be null!");

    public void SetUserConfigLoader(IConfigLoader? loader) =>
        UserConfigLoader = Require(loader, "User Config Loader Can't be null!");

    public string? LoadGameConfig(string? configName, string? sessionName, string? keyName) =>
        LoadGameConfigData(configName)?.GetSessionKeyValue(sessionName, keyName);

    /// <summary>A file that is missing or malformed gives an empty document, which is kept like any other.</summary>
    public ConfigData? LoadGameConfigData(string? configName)
    {
        if (string.IsNullOrEmpty(configName))
        {
            Log.Error("[VurnPub] Load Game Config Error: Config Name is null!");
            return null;
        }

        if (m_GameConfigDatas.TryGetValue(configName, out var config))
            return config;

        // Returns before anything is cached, so the same look-up can succeed once a loader is set.
        if (m_GameConfigLoader is null)
        {
            Log.Error("[VurnPub] Load Game Config Error: Game Config Loader is null!");
            return null;
        }

        config = new ConfigData(configName);
        // Cached before parsing, so that a bad file is read and logged once and not at each
        // look-up.
        m_GameConfigDatas.Add(configName, config);
        // A null text parses as an empty document, so a missing file logs no error here; a
        // repeated section or key does.
        if (!TryParse(config, m_GameConfigLoader.LoadConfig(configName), out string? errorMessage))
            Log.Error("[VurnPub] Load Game Config Error: {0}", errorMessage);

        return config;
    }

    public string? GetBranch() => LoadGameConfig("ProjectEnv.txt", "Env", "Branch");

    public bool IsTrunk() => BranchContains("trunk");

    public bool IsBeta() => BranchContains("beta");

    public bool IsStable() => BranchContains("stable");

    /// <summary>
    /// The branch must match the section name exactly: "Beta" does not find [beta], although IsBeta
    /// ignores case. Without a branch the result is null.
    /// </summary>
    public string? LoadLocalUpdateConfig(string? keyName) => LoadGameConfig(LocalUpdateConfigFileName, GetBranch(), keyName);

    public string? GetCDNKeyRootUrl() => LoadLocalUpdateConfig("MajorCdnKeyRootUrl");

    public string? GetProgramVersion() => LoadLocalUpdateConfig("ProgramVersion");

    public string? GetPatchVersion() => LoadLocalUpdateConfig("PatchVersion");

    public void SetEditorConfigLoader(IConfigLoader loader) =>
        Log.Fatal("[VurnPub] SetEditorConfigLoader Can be Use Only in Editor!");

    public string? LoadEditorConfig(string configName, string sessionName, string keyName)
    {
        Log.Fatal("[VurnPub] LoadEditorConfig Can be Use Only in Editor!");
        return null;
    }

    public string[]? LoadEditorConfigSessionValues(string configName, string sessionName)
    {
        Log.Fatal("[VurnPub] LoadEditorConfigSessionValues Can be Use Only in Editor!");
        return null;
    }

    public void SaveEditorConfig(string configName, string sessionName, string keyName, string keyValue) =>
        Log.Fatal("[VurnPub] SaveEditorConfig Can be Use Only in Editor!");

    /// <summary>
    /// A substring test, so "beta_2" counts as beta, and a name that holds two of the words passes
    /// both tests. Without a branch it is false.
    /// </summary>
    private bool BranchContains(string word) => GetBranch()?.Contains(word, StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>
    /// Catches just the FormatException that Parse throws for repeats. Parse adds its sections at
    /// the very end, so after a failure the document is as it was before.
    /// </summary>
    private static bool TryParse(ConfigData config, string? text, [NotNullWhen(false)] out string? errorMessage)
    {
        try
        {
            config.Parse(text);
            errorMessage = null;
            return true;
        }
        catch (FormatException exception)
        {
            errorMessage = $"{config.ConfigPath}: {exception.Message}";
            return false;
        }
    }

    /// <summary>
    /// Generic so that the web loader keeps its own type, which its field needs, while the others
    /// pass as IConfigLoader.
    /// </summary>
    private static T? Require<T>(T? loader, string errorMessage) where T : IConfigLoader
    {
        if (loader is null)
            Log.Fatal(errorMessage);

        return loader;
    }
}
