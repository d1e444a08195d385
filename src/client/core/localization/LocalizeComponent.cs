namespace Vurn.Client.Core;

/// <summary>Holds the current region, and gives the UI toolkit that region's strings file and branch.</summary>
[Scriptable]
public class LocalizeComponent : VurnComponentBase
{
    private LocalizeManager? m_LocalizeManager;

    [Stored]
    private string? m_Region = "";

    [Stored]
    private string m_UILocalizeRootPath = "Assets/Resources/Localization";

    /// <summary>Follows the caller's own callback.</summary>
    [Scriptable]
    public event EventHandler<SetLocalizeResultEventArgs>? SetLocalizeResult;

    private LocalizeManager Manager =>
        m_LocalizeManager ?? throw new VurnException("The LocalizeComponent is used before it has been initialised.");

    public override void InitComponent()
    {
        base.InitComponent();
        InitLocalizeManager();
    }

    /// <summary>The start-up step that loads the current region. It may be repeated after a failure.</summary>
    [Scriptable]
    public void InitLocalization(SetLocalizeCompleteCallback? setLocalizeCompleteCallback) =>
        Manager.InitLocalization(setLocalizeCompleteCallback);

    [Scriptable]
    public void SetLocalization(string? region) => Manager.SetLocalization(region);

    /// <summary>Switches to a region, or with an empty one to the packages' own texts. It is refused during a load.</summary>
    [Scriptable]
    public void SetLocalization(string? region, SetLocalizeCompleteCallback? setLocalizeCompleteCallback) =>
        Manager.SetLocalization(region, setLocalizeCompleteCallback);

    /// <summary>The asset folder of the strings files, for later loads.</summary>
    [Scriptable]
    public void SetUILocalizeRootPath(string uiLocalizeRootPath)
    {
        m_UILocalizeRootPath = uiLocalizeRootPath;
        m_LocalizeManager?.SetUILocalizeRootPath(uiLocalizeRootPath);
    }

    /// <summary>It changes after a switch's callback and before its event.</summary>
    [Scriptable]
    public string? GetRegion() => m_Region;

    protected virtual void InitLocalizeManager() =>
        m_LocalizeManager = new LocalizeManager(m_Region, m_UILocalizeRootPath)
        {
            SetLocalizeCompleteCallback = OnSetLocalizeComplete,
        };

    private void OnSetLocalizeComplete(bool isSuccess, string? region, string? errorMessage)
    {
        // The manager's rather than the reported one: the caller's callback may have switched again already.
        if (isSuccess)
            m_Region = Manager.Region;
        if (SetLocalizeResult is not null)
            SetLocalizeResultEventArgs.Create(isSuccess, region, errorMessage).Raise(this, SetLocalizeResult);
    }
}
