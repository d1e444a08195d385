using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>
/// Sets up the stage, loads UI packages and single images of them, and unloads the packages that nobody holds.
/// A package is named by the asset path of its description file. Main thread only.
/// </summary>
[Scriptable(AllMembers = true)]
public partial class UIComponent : VurnComponentBase
{
    [Stored]
    private Camera? m_Camera = null;

    [Stored]
    private int m_DesignResolutionX = 1080;

    [Stored]
    private int m_DesignResolutionY = 1920;

    [Stored]
    private ScreenMatchMode m_ScreenMatchMode = default;

    [Stored]
    private string m_DefaultFont = "";

    [Stored]
    private string m_FairyGUIRootPath = "Assets/Resources/FairyGui";

    [Stored]
    private string m_FairyGUITailName = "_fui.bytes";

    [Stored]
    private string[]? m_PreloadAtlasTailNames = ["_atlas10"];

    [Stored]
    private float m_CheckRecycleUIPackageIntervalSec = 60;

    [Stored]
    private bool m_UseFairyGUISound = false;

    private UIManager? m_UIManager;
    private FGUIToLuaManage? m_FGUIToLuaManage;

    internal UIManager UIManager => m_UIManager ?? throw NotInitialised();

    internal FGUIToLuaManage FGUIToLuaManage => m_FGUIToLuaManage ?? throw NotInitialised();

    /// <summary>
    /// A second run starts again with no registered packages or widgets. The packages loaded before stay, for the views that
    /// show them, and are never recycled; loads under way still answer.
    /// </summary>
    public override void InitComponent()
    {
        base.InitComponent();
        InitStageCamera();
        InitFairyGUISound();
        InitFairyInputKeyboard();
        InitDefaultFont();
        InitUIManager();
        InitFGUIToLuaManage();
    }

    public void AddPackageAsync(string descFilePath) => AddPackageAsync(descFilePath, null, null);

    public void AddPackageAsync(string descFilePath, object? userData) => AddPackageAsync(descFilePath, null, userData);

    /// <summary>
    /// Loads a package and those that it depends on. It answers exactly once, inside the call if the package is loaded.
    /// A success carries one reference, for <see cref="RemovePackage"/>; a failure carries none.
    /// </summary>
    public void AddPackageAsync(string descFilePath, LoadUIPackageCallbacks? loadUIPackageCallbacks, object? userData) =>
        UIManager.AddPackageAsync(descFilePath, loadUIPackageCallbacks, userData);

    /// <summary>Gives one reference back. The package stays until a recycle pass finds that nobody holds it.</summary>
    public void RemovePackage(string descFilePath) => UIManager.RemovePackage(descFilePath);

    public void LoadPackageSprite(string descFilePath, string spriteName) =>
        LoadPackageSprite(descFilePath, spriteName, null, null);

    public void LoadPackageSprite(string descFilePath, string spriteName, object? userData) =>
        LoadPackageSprite(descFilePath, spriteName, null, userData);

    /// <summary>Makes the caller a sprite of its own, which holds the package until <see cref="UnloadPackageSprite"/>.</summary>
    public void LoadPackageSprite(
        string descFilePath, string spriteName, LoadUISpriteCallbacks? loadUISpriteCallbacks, object? userData) =>
        UIManager.LoadPackageSprite(descFilePath, spriteName, loadUISpriteCallbacks, userData);

    /// <summary>Destroys the sprite and gives its reference back, if the package handed it out under that name.</summary>
    public void UnloadPackageSprite(string descFilePath, string spriteName, Sprite? sprite) =>
        UIManager.UnloadPackageSprite(descFilePath, spriteName, sprite);

    public void LoadPackageTexture(string descFilePath, string textureName) =>
        LoadPackageTexture(descFilePath, textureName, null, null);

    public void LoadPackageTexture(string descFilePath, string textureName, object? userData) =>
        LoadPackageTexture(descFilePath, textureName, null, userData);

    /// <summary>Gives an image's shared texture. A success holds the package until <see cref="UnloadPackageTexture"/>.</summary>
    public void LoadPackageTexture(
        string descFilePath, string textureName, LoadUITextureCallbacks? loadUITextureCallbacks, object? userData) =>
        UIManager.LoadPackageTexture(descFilePath, textureName, loadUITextureCallbacks, userData);

    public void UnloadPackageTexture(string descFilePath, string? textureName) =>
        UIManager.UnloadPackageTexture(descFilePath, textureName);

    /// <summary>Unloads the packages that nobody holds now. The timer keeps running.</summary>
    public void GC() => UIManager.GC();

    /// <summary>The folder in which dependencies are looked for, by the loads that start from now on.</summary>
    public void SetFairyGUIRootPath(string rootPath)
    {
        m_FairyGUIRootPath = rootPath;
        m_UIManager?.SetFairyGUIRootPath(rootPath);
    }

    /// <summary>What follows a package's name in the name of its description file.</summary>
    public void SetFairyGUITailName(string tailName)
    {
        m_FairyGUITailName = tailName;
        m_UIManager?.SetFairyGUITailName(tailName);
    }

    /// <summary>An atlas whose file name holds one of these loads with its package; the others load when first shown.</summary>
    public void SetPreloadAtlasTailNames(string[]? tailNames)
    {
        m_PreloadAtlasTailNames = tailNames;
        m_UIManager?.SetPreloadAtlasTailNames(tailNames);
    }

    /// <summary>In scaled seconds.</summary>
    public void SetCheckRecycleUIPackageIntervalSec(float intervalSec)
    {
        m_CheckRecycleUIPackageIntervalSec = intervalSec;
        m_UIManager?.SetCheckRecycleUIPackageIntervalSec(intervalSec);
    }

    /// <summary>Lets scripts name the widget, and gives its uid; "" for no widget.</summary>
    public string AddOneGObject(Widget? obj) => FGUIToLuaManage.AddOneGObject(obj);

    public Widget? GetGObject(string? id) => FGUIToLuaManage.GetGObject(id);

    public void RemoveOneGObject(string? id) => FGUIToLuaManage.RemoveOneGObject(id);

    /// <summary>Logs every registered widget.</summary>
    public void PrintAllInfo() => FGUIToLuaManage.PrintAllInfo();

    protected override void OnUpdate() => m_UIManager?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    /// <summary>Without a camera of the game's own, the stage makes one when it needs it.</summary>
    protected virtual void InitStageCamera()
    {
        m_Camera.OrNull()?.GameObject.GetOrAddComponent<StageCamera>();
        RootWidget.Current.SetContentScaleFactor(m_DesignResolutionX, m_DesignResolutionY, m_ScreenMatchMode);
    }

    protected virtual void InitFairyGUISound()
    {
        if (m_UseFairyGUISound)
            Stage.Current.EnableSound();
    }

    /// <summary>Typed text comes from the engine, so there is no keyboard to set up.</summary>
    protected virtual void InitFairyInputKeyboard()
    {
    }

    /// <summary>The name is that of a built-in resource, since no bundle can be loaded this early.</summary>
    protected virtual void InitDefaultFont() =>
        Stage.Current.DefaultFont = m_DefaultFont == "" ? null : Resources.Load<Font>(m_DefaultFont);

    protected virtual void InitUIManager()
    {
        m_UIManager = new UIManager
        {
            LoadUIPackageSuccessCallback = OnLoadUIPackageSuccess,
            LoadUIPackageFailureCallback = OnLoadUIPackageFailure,
            LoadUISpriteSuccessCallback = OnLoadUISpriteSuccess,
            LoadUISpriteFailureCallback = OnLoadUISpriteFailure,
            LoadUITextureSuccessCallback = OnLoadUITextureSuccess,
            LoadUITextureFailureCallback = OnLoadUITextureFailure,
        };
        m_UIManager.SetFairyGUIRootPath(m_FairyGUIRootPath);
        m_UIManager.SetFairyGUITailName(m_FairyGUITailName);
        m_UIManager.SetPreloadAtlasTailNames(m_PreloadAtlasTailNames);
        m_UIManager.SetCheckRecycleUIPackageIntervalSec(m_CheckRecycleUIPackageIntervalSec);
    }

    protected virtual void InitFGUIToLuaManage() => m_FGUIToLuaManage = new FGUIToLuaManage();

    private static VurnException NotInitialised() => new("The UIComponent has not been initialised yet.");
}
