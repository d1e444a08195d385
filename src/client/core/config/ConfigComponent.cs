namespace Vurn.Client.Core;

/// <summary>Answers look-ups in the game's config files and in the web update config. What is missing reads as null.</summary>
[Scriptable(AllMembers = true)]
public sealed class ConfigComponent : VurnComponentBase
{
    // Without its loaders until the component is initialised, so an early look-up is a logged error.
    private readonly ConfigManager m_ConfigManager = new();

    [Stored]
    private string m_GameConfigPath = "Assets/Resources/Config/";

    public override void InitComponent() => InitConfigManager();

    /// <summary>A key of a config file that ships with the game, such as "Game.txt".</summary>
    public string? LoadGameConfig(string? configName, string? sessionName, string? keyName) =>
        m_ConfigManager.LoadGameConfig(configName, sessionName, keyName);

    /// <summary>A key of "UpdateConfig.txt", in the section of the build's branch.</summary>
    public string? LoadLocalUpdateConfig(string? keyName) => m_ConfigManager.LoadLocalUpdateConfig(keyName);

    /// <summary>A key of the web update config, once that has been loaded.</summary>
    public string? LoadWebUpdateConfig(string? keyName) => m_ConfigManager.LoadWebUpdateConfig(keyName);

    /// <summary>
    /// Loads the web update config anew; a failure leaves the previous one in use. Of calls that overlap, only the last
    /// one's callback is called.
    /// </summary>
    public void InitWebUpdateConfig(InitWebConfigCompleteCallback? initWebConfigCompleteCallback) =>
        m_ConfigManager.InitWebUpdateConfig(initWebConfigCompleteCallback);

    /// <summary>The branch that the game was built for, whatever the override file says.</summary>
    public string? GetBranch() => m_ConfigManager.GetBranch();

    public bool IsTrunk() => m_ConfigManager.IsTrunk();

    public bool IsBeta() => m_ConfigManager.IsBeta();

    public bool IsStable() => m_ConfigManager.IsStable();

    public string? GetCDNKeyRootUrl() => m_ConfigManager.GetCDNKeyRootUrl();

    public string? GetProgramVersion() => m_ConfigManager.GetProgramVersion();

    /// <summary>The patch that shipped with the program.</summary>
    public string? GetPatchVersion() => m_ConfigManager.GetPatchVersion();

    /// <summary>The patch that the delivery network offers.</summary>
    public string? GetWebPatchVersion() => m_ConfigManager.GetWebPatchVersion();

    /// <summary>Whether the web update config lists this program's version under "VerifyProgramVersion".</summary>
    public bool IsInVerifyProgramVersion() => m_ConfigManager.IsInVerifyProgramVersion();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInitPriority(30);
    }

    private void InitConfigManager()
    {
        m_ConfigManager.SetGameConfigLoader(new GameConfigLoader(m_GameConfigPath));
        m_ConfigManager.SetUserConfigLoader(new UserConfigLoader());
        m_ConfigManager.SetWebUpdateConfigLoader(new WebUpdateConfigLoader());
    }
}
