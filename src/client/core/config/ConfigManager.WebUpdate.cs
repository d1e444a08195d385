/*
 * Loads the web update config and answers look-ups in it. InitWebUpdateConfig picks the branch,
 * reads that branch's paths from UpdateConfig.txt and starts a local or a web load. The loader
 * reports to OnLoadWebUpdateConfigComplete, which parses the text, replaces the config only on
 * success and calls the stored callback. The callback and the fetch details are single fields, so
 * a new call overwrites those of a load still under way.
 */
namespace Vurn.Client.Core;

internal sealed partial class ConfigManager
{
    public const string WebUpdateConfigSessionName = "Config";

    private WebUpdateConfigLoader? m_WebUpdateConfigLoader;
    private ConfigData? m_WebUpdateConfigData;
    private InitWebConfigCompleteCallback? m_InitWebConfigCompleteCallback;

    // The root URL and the path of the fetch under way, null for a local read; and the last that a hint was given for.
    private (string RootUrl, string Path)? m_Fetch;
    private (string RootUrl, string Path)? m_HintedFetch;

    public void SetWebUpdateConfigLoader(WebUpdateConfigLoader? loader) =>
        m_WebUpdateConfigLoader = Require(loader, "Web Update Config Loader Can't be null!");

    public string? LoadWebUpdateConfig(string? keyName)
    {
        if (m_WebUpdateConfigData is null)
            Log.Warning("[VurnPub] Web Update Config Has Not Loaded! KeyName: {0}", keyName);

        return m_WebUpdateConfigData?.GetSessionKeyValue(WebUpdateConfigSessionName, keyName);
    }

    public string? GetWebPatchVersion() => LoadWebUpdateConfig("PatchVersion");

    /// <summary>
    /// Compares whole entries: "1.2|1.3" lists 1.3 but not 1.30, and a space beside a '|' counts as
    /// part of the entry. A missing or empty list gives false.
    /// </summary>
    public bool IsInVerifyProgramVersion() =>
        LoadWebUpdateConfig("VerifyProgramVersion") is { Length: > 0 } versions
        && Array.IndexOf(versions.Split('|'), GetProgramVersion()) >= 0;

    public void InitWebUpdateConfig(InitWebConfigCompleteCallback? initWebConfigCompleteCallback)
    {
        if (m_WebUpdateConfigLoader is not { } loader)
        {
            const string ErrorMessage = "Web Update Config Loader is null!";
            Log.Error("[VurnPub] {0}", ErrorMessage);
            initWebConfigCompleteCallback?.Invoke(false, ErrorMessage);
            return;
        }

        // An override only selects the section for the three paths below; the version look-ups go
        // on using GetBranch.
        string? branch = FindBranchOverride(loader) ?? GetBranch();
        string? rootUrl = LoadGameConfig(LocalUpdateConfigFileName, branch, "MajorCdnKeyRootUrl");
        string? webPath = LoadGameConfig(LocalUpdateConfigFileName, branch, "WebUpdateIniPath");
        string? localPath = LoadGameConfig(LocalUpdateConfigFileName, branch, "LocalWebUpdateIniPath");

        Log.Info("[VurnPub] Init Web Update Config Start, Branch is {0}", branch);
        // The callback, the handler and m_Fetch are set before either load starts, because
        // completion reads them and would miss them if a load ended at once.
        m_InitWebConfigCompleteCallback = initWebConfigCompleteCallback;
        loader.SetCDNRootUrl(rootUrl);
        loader.SetLoadWebUpdateConfigCompleteCallback(OnLoadWebUpdateConfigComplete);
        if (loader.HasLocalConfig(localPath))
        {
            m_Fetch = null;
            loader.LoadLocalWebUpdateConfig(localPath);
        }
        else
        {
            m_Fetch = rootUrl is not null && webPath is not null ? (rootUrl, webPath) : null;
            loader.LoadConfig(webPath);
        }
    }

    private void HintOnce(string? errorMessage)
    {
        // Only the last pair is remembered: failures of A, A give one chance of a hint, while A,
        // B, A give three. A local read has no pair and gets none.
        if (m_Fetch is not { } fetch || fetch == m_HintedFetch)
            return;

        m_HintedFetch = fetch;
        if (WebUpdateConfigHint.For(fetch.RootUrl, fetch.Path, errorMessage) is { } hint)
            Log.Warning(hint);
    }

    private string? FindBranchOverride(WebUpdateConfigLoader loader)
    {
        // This path comes from the section of the built-in branch, as no override is known yet. A
        // missing file or an empty branch name gives null, and the caller falls back to GetBranch.
        string? path = LoadLocalUpdateConfig("LocalProjectEnv");
        return loader.HasLocalConfig(path) && loader.LoadLocalProjectEnvBranch(path) is { Length: > 0 } branch ? branch : null;
    }

    private void OnLoadWebUpdateConfigComplete(bool isSuccess, string? configName, string? data, string? errorMessage)
    {
        // Parsed aside, so that a malformed text leaves the previous config in use.
        var config = new ConfigData(configName);
        // A failed load skips TryParse, which would otherwise overwrite the loader's own error
        // message.
        isSuccess = isSuccess && TryParse(config, data, out errorMessage);
        if (isSuccess)
            m_WebUpdateConfigData = config;
        else
        {
            Log.Error("[VurnPub] Load Web Update Config Error: {0}", errorMessage);
            HintOnce(errorMessage);
        }

        // Cleared first, so that the callback may start the next load.
        var callback = m_InitWebConfigCompleteCallback;
        m_InitWebConfigCompleteCallback = null;
        callback?.Invoke(isSuccess, errorMessage);
    }
}
