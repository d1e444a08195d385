using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vurn.Client.Net;

namespace Vurn.Client.Core;

/// <summary>Gets the web update config from the delivery network, or from a file in the persistent-data folder.</summary>
internal sealed class WebUpdateConfigLoader : IConfigLoader
{
    private string? m_CDNRootUrl;
    private string? m_ConfigName;
    private LoadWebUpdateConfigCompleteCallback? m_LoadWebUpdateConfigCompleteCallback;

    public void SetCDNRootUrl(string? rootUrl) => m_CDNRootUrl = rootUrl;

    /// <summary>The callback hears the next result and no other.</summary>
    public void SetLoadWebUpdateConfigCompleteCallback(LoadWebUpdateConfigCompleteCallback? callback) =>
        m_LoadWebUpdateConfigCompleteCallback = callback;

    /// <summary>Starts the fetch and returns null; the text goes to the completion callback.</summary>
    public string? LoadConfig(string? configPath)
    {
        Log.Info("[VurnPub] Start Request Web Update Config!");
        m_ConfigName = configPath;

        // The time keeps caches on the way from answering with an older patch.
        string url = TextUtil.Format("{0}{1}?time={2}", m_CDNRootUrl, configPath, TimeUtil.TimeStamp());
        var callbacks = new WebRequestCallbacks(OnRequestSuccess, OnRequestFailure);
        GameEntry.Require<NetComponent>().HttpGet(url, header: null, timeoutSec: 0, callbacks);
        return null;
    }

    public void SaveConfig(string configPath, string data) =>
        Log.Error("[VurnPub] {0} Web Update Config is Read Only!", configPath);

    /// <summary>Whether the persistent-data folder holds this file.</summary>
    public bool HasLocalConfig([NotNullWhen(true)] string? configName) =>
        !string.IsNullOrEmpty(configName) && GameEntry.GetComponent<FileComponent>()?.ExistsFile(configName) == true;

    public string? LoadLocalProjectEnvBranch(string configName)
    {
        Log.Info("[VurnPub] Start Load Local Project Env Config!");
        string? branch = ReadAndClose(GameEntry.GetComponent<FileComponent>(), configName);
        Log.Info(string.IsNullOrEmpty(branch)
            ? "[VurnPub] Load Local Project Env Config Failure!"
            : "[VurnPub] Load Local Project Env Config Success!");
        return branch;
    }

    /// <summary>Reads the file on a worker; the text goes to the completion callback, on the main thread.</summary>
    public async void LoadLocalWebUpdateConfig(string configName)
    {
        Log.Info("[VurnPub] Start Load Local Web Update Config!");
        if (m_LoadWebUpdateConfigCompleteCallback is null)
            return;

        m_ConfigName = configName;
        var files = GameEntry.GetComponent<FileComponent>();
        if (await Worker.Run(() => ReadAndClose(files, configName)) is { } text)
        {
            Log.Info("[VurnPub] Load Local Web Update Config Success, Config Data Size: {0}", text.Length);
            Complete(text, errorMessage: null);
        }
        else
        {
            const string ErrorMessage = "Async Load Local Web Update Config Error";
            Log.Error("[VurnPub] {0}", ErrorMessage);
            Complete(text: null, ErrorMessage);
        }
    }

    /// <summary>Null when the file cannot be read.</summary>
    private static string? ReadAndClose(FileComponent? files, string path)
    {
        try
        {
            string? text = files?.GetFileString(path);
            files?.CloseFile(path);
            return text;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return null;
        }
    }

    private void OnRequestSuccess(string url, byte[] result, float duration, object? userData)
    {
        Log.Info("[VurnPub] Request Web Update Config Success, Config Data Size: {0}, Duration: {1}", result.Length, duration);
        Complete(Encoding.UTF8.GetString(result), errorMessage: null);
    }

    private void OnRequestFailure(string? url, string errorMessage, object? userData) => Complete(text: null, errorMessage);

    private void Complete(string? text, string? errorMessage)
    {
        // Cleared first, so that the callback may start the next load.
        var callback = m_LoadWebUpdateConfigCompleteCallback;
        m_LoadWebUpdateConfigCompleteCallback = null;
        callback?.Invoke(text is not null, m_ConfigName, text, errorMessage);
    }
}
