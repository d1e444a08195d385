/*
 * Loads one region's strings file as a text asset and installs it in the UI toolkit's static
 * Translation. Start either imports at once, for an empty region, or asks the ResourceComponent
 * for the asset and continues in a success or failure callback. Both outcomes go through
 * RunSetLocalizeLoaderCompleteCallback, which tells the manager, and the manager in turn has the
 * loader run the caller's callback. Both callbacks must be set before Start, which can complete
 * before it returns.
 */
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.Core;

/// <summary>One load of a region's strings file, which it hands to the UI toolkit.</summary>
internal sealed class LocalizationLoader(string? region, string uiLocalizeRootPath)
{
    private const string NoAssetMessage = "Localization Translate File TextAsset Error!";

    public string? Region => region;

    public bool IsSuccess { get; private set; }

    public string? ErrorMessage { get; private set; }

    /// <summary>The caller's.</summary>
    public SetLocalizeCompleteCallback? SetLocalizeCompleteCallback { private get; set; }

    /// <summary>The manager's.</summary>
    public SetLocalizeLoaderCompleteCallback? SetLocalizeLoaderCompleteCallback { private get; set; }

    public void Start()
    {
        // Null and "" need no file: null is imported in place of a text, and success is reported
        // from inside this call.
        if (string.IsNullOrEmpty(region))
            ImportLocalizeTranslateFile(null);
        else
            LoadLocalizeTransateFile();
    }

    public void RunSetLocalizeCompleteCallback() => SetLocalizeCompleteCallback.Run(IsSuccess, region, ErrorMessage);

    private void LoadLocalizeTransateFile()
    {
        // With the root "Assets/Resources/Localization" and the region "en" this asks for
        // "Assets/Resources/Localization/en.xml".
        string assetPath = TextUtil.Format("{0}/{1}.xml", uiLocalizeRootPath, region);
        var callbacks = new LoadAssetCallbacks(OnLoadAssetSuccess, OnLoadAssetFailure);
        GameEntry.Require<ResourceComponent>()
            .LoadAsset(assetPath, ResourceComponent.DefaultPriority, typeof(TextAsset), callbacks, null);
    }

    private void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        Log.Info("[VurnPub] Load Localization Translate File Done. Duration: {0}", duration);
        // A load can succeed and still yield another type of asset or one that is no longer alive.
        // Both count as failures and leave the current strings in place.
        if (asset is TextAsset file && file.IsAlive())
        {
            ImportLocalizeTranslateFile(file.Text);
        }
        else
        {
            Log.Error("[VurnPub] {0}", NoAssetMessage);
            RunSetLocalizeLoaderCompleteCallback(false, NoAssetMessage);
        }

        // The text has been parsed by now, so the asset can be given back after either branch.
        GameEntry.Require<ResourceComponent>().UnloadAsset(assetName);
    }

    private void OnLoadAssetFailure(string assetName, string errorMessage, object? userData)
    {
        Log.Error("[VurnPub] LocalizationLoader Load Translate File {0} Error: {1}", assetName, errorMessage);
        RunSetLocalizeLoaderCompleteCallback(false, errorMessage);
    }

    private void ImportLocalizeTranslateFile(string? translateXML)
    {
        Translation.Strings = StringsSource.Parse(translateXML);
        Translation.Branch = region;
        RunSetLocalizeLoaderCompleteCallback(true, null);
    }

    private void RunSetLocalizeLoaderCompleteCallback(bool isSuccess, string? errorMessage)
    {
        // Stored before the call, because the manager reads the result from the loader it is
        // handed.
        IsSuccess = isSuccess;
        ErrorMessage = errorMessage;
        SetLocalizeLoaderCompleteCallback?.Invoke(this);
    }
}
