/*
 * Decides whether a request for a region is refused, answered at once or turned into a
 * LocalizationLoader. The loader held in m_LocalizationLoader doubles as the busy mark:
 * SetLocalization refuses while it is set, and the loader's completion clears it. Region moves
 * only in that completion, before anybody is told.
 */
namespace Vurn.Client.Core;

/// <summary>Runs one load of a region at a time. Each result goes to its caller first and then to the component.</summary>
internal sealed class LocalizeManager(string? initialRegion, string uiLocalizeRootPath)
{
    private const string BusyMessage = "Localization Is Loading";

    private string m_UILocalizeRootPath = uiLocalizeRootPath;
    private LocalizationLoader? m_LocalizationLoader;

    /// <summary>Changes only when a load succeeds.</summary>
    public string? Region { get; private set; } = initialRegion;

    public SetLocalizeCompleteCallback? SetLocalizeCompleteCallback { private get; set; }

    public void InitLocalization(SetLocalizeCompleteCallback? callback)
    {
        // Without a region there is nothing to load, so success is reported before this returns
        // and Translation is left untouched.
        if (string.IsNullOrEmpty(Region))
        {
            Log.Info("[VurnPub] Init Localization Default Region");
            AnswerAtOnce(callback, true, Region, null);
        }
        else
        {
            Log.Info("[VurnPub] Init Localization Region: {0}", Region);
            DoSetLocalization(Region, callback);
        }
    }

    public void SetLocalization(string? region, SetLocalizeCompleteCallback? callback = null)
    {
        if (m_LocalizationLoader is not null)
        {
            // Only the log line depends on the callback; the component hears of the refusal in
            // either case.
            if (callback is not null)
                Log.Error("[VurnPub] SetLocalization Error: {0}", BusyMessage);
            AnswerAtOnce(callback, false, region, BusyMessage);
            return;
        }

        // An exact comparison: with Region "" a request for null does not match, so it runs an
        // import and leaves Region null.
        if (region == Region)
        {
            AnswerAtOnce(callback, true, region, null);
            return;
        }

        if (string.IsNullOrEmpty(region))
            Log.Info("[VurnPub] Set Localization Region: Default");
        else
            Log.Info("[VurnPub] Set Localization Region: {0}", region);
        DoSetLocalization(region, callback);
    }

    public void SetUILocalizeRootPath(string path) => m_UILocalizeRootPath = path;

    private void DoSetLocalization(string? region, SetLocalizeCompleteCallback? callback)
    {
        m_LocalizationLoader = new LocalizationLoader(region, m_UILocalizeRootPath)
        {
            SetLocalizeCompleteCallback = callback,
            SetLocalizeLoaderCompleteCallback = OnSetLocalizationLoaderComplete,
        };
        // The field has to be assigned before this call. An empty region completes inside Start,
        // and the completion ignores a loader that is not the one in the field.
        m_LocalizationLoader.Start();
    }

    private void OnSetLocalizationLoaderComplete(LocalizationLoader loader)
    {
        // InitLocalization does not check for a running load, so a loader it has replaced can
        // still report here. That result is ignored.
        if (loader != m_LocalizationLoader)
            return;

        // Cleared, and Region updated, before the callbacks run. A callback may therefore switch
        // again without being refused, and its request is compared with the new region.
        m_LocalizationLoader = null;
        if (loader.IsSuccess)
            Region = loader.Region;
        loader.RunSetLocalizeCompleteCallback();
        RunSetLocalizationCompleteCallback(loader.IsSuccess, loader.Region, loader.ErrorMessage);
    }

    private void AnswerAtOnce(SetLocalizeCompleteCallback? callback, bool isSuccess, string? region, string? errorMessage)
    {
        callback.Run(isSuccess, region, errorMessage);
        RunSetLocalizationCompleteCallback(isSuccess, region, errorMessage);
    }

    private void RunSetLocalizationCompleteCallback(bool isSuccess, string? region, string? errorMessage) =>
        SetLocalizeCompleteCallback?.Invoke(isSuccess, region, errorMessage);
}
