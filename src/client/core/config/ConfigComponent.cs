namespace Vurn.Client.Core;

/// <summary>Answers look-ups in the game's config files and in the web update config. What is missing reads as null.</summary>
[Scriptable(AllMembers = true)]
public sealed class ConfigComponent : VurnComponentBase
{
    [Stored]
    private string m_GameConfigPath = "Assets/Resources/Config/";

    // Without its loaders until the component is initialised, so an early look-up is a logged error.
    private ConfigManager m_ConfigManager = new();

    public override void InitComponent()
    {
        InitConfigManager();
        m_ConfigManager.SetGameConfigLoader(new GameConfigLoader(m_GameConfigPath));
        m_ConfigManager.SetUserConfigLoader(new UserConfigLoader());
    }

    /// <summary>A key of a config file that ships with the game, such as "Game.txt".</summary>
    public string? LoadGameConfig(string? configName, string? sessionName, string? keyName) =>
        m_ConfigManager.LoadGameConfig(configName, sessionName, keyName);

    /// <summary>A key of "UpdateConfig.txt", in the section of the build's branch.</summary>
    public string? LoadLocalUpdateConfig(string? keyName) => m_ConfigManager.LoadLocalUpdateConfig(keyName);

    /// <summary>The branch that the game was built for, whatever the override file says.</summary>
    public string? GetBranch() => m_ConfigManager.GetBranch();

    public bool IsTrunk() => BranchContains("trunk");

    public bool IsBeta() => BranchContains("beta");

    public bool IsStable() => BranchContains("stable");

    public string? GetCDNKeyRootUrl() => LoadLocalUpdateConfig("MajorCdnKeyRootUrl");

    public string? GetProgramVersion() => LoadLocalUpdateConfig("ProgramVersion");

    /// <summary>The patch that shipped with the program.</summary>
    public string? GetPatchVersion() => LoadLocalUpdateConfig("PatchVersion");

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInitPriority(30);
    }

    private void InitConfigManager() => m_ConfigManager = new ConfigManager();

    private bool BranchContains(string word) => GetBranch()?.Contains(word, StringComparison.OrdinalIgnoreCase) == true;
}
