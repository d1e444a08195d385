/*
 * Hands out packages, sprites and textures by path and takes them back by lowering the package's
 * reference count. The constructor shares one context among the load task managers and points
 * their results at the private On methods, which pass them on to the public callbacks. A caller
 * owes one matching remove or unload for each load that succeeded. Update has to be called
 * regularly, since it moves the package loads forward and starts the timed recycle pass.
 */
using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>Owns the package registry and the managers of the pending loads, and runs the timed recycle pass.</summary>
internal sealed class UIManager
{
    private readonly UIPackageReference m_UIPackageReference = new();
    private readonly UIPackageLoadTaskManager m_UIPackageLoadTaskManager = new();
    private readonly UISpriteLoadTaskManager m_UISpriteLoadTaskManager = new();
    private readonly UITextureLoadTaskManager m_UITextureLoadTaskManager = new();
    /// <summary>
    /// Handed to the timer anew on each Update, so a changed interval takes effect without a
    /// restart.
    /// </summary>
    private float m_CheckRecycleUIPackageIntervalSec = 60;
    private IntervalTimer m_CheckRecycleUIPackageTimer;

    public UIManager()
    {
        // The field initializers have already run, so the context is complete before the first
        // SetUIContext below hands it out.
        UIContext = new UIContext
        {
            UIManager = this,
            UIPackageReference = m_UIPackageReference,
            UIPackageLoadTaskManager = m_UIPackageLoadTaskManager,
            UISpriteLoadTaskManager = m_UISpriteLoadTaskManager,
            UITextureLoadTaskManager = m_UITextureLoadTaskManager,
        };

        m_UIPackageLoadTaskManager.SetUIContext(UIContext);
        m_UIPackageLoadTaskManager.LoadUIPackageSuccessCallback = OnLoadUIPackageSuccess;
        m_UIPackageLoadTaskManager.LoadUIPackageFailureCallback = OnLoadUIPackageFailure;

        m_UISpriteLoadTaskManager.SetUIContext(UIContext);
        m_UISpriteLoadTaskManager.LoadUISpriteSuccessCallback = OnLoadUISpriteSuccess;
        m_UISpriteLoadTaskManager.LoadUISpriteFailureCallback = OnLoadUISpriteFailure;

        m_UITextureLoadTaskManager.SetUIContext(UIContext);
        m_UITextureLoadTaskManager.LoadUITextureSuccessCallback = OnLoadUITextureSuccess;
        m_UITextureLoadTaskManager.LoadUITextureFailureCallback = OnLoadUITextureFailure;
    }

    public UIContext UIContext { get; }

    /// <summary>
    /// The getter is private, so outside code can only assign, which replaces the earlier handler;
    /// += does not compile there. The same holds for the callbacks below.
    /// </summary>
    public LoadUIPackageSuccessCallback? LoadUIPackageSuccessCallback { private get; set; }

    public LoadUIPackageFailureCallback? LoadUIPackageFailureCallback { private get; set; }

    public LoadUISpriteSuccessCallback? LoadUISpriteSuccessCallback { private get; set; }

    public LoadUISpriteFailureCallback? LoadUISpriteFailureCallback { private get; set; }

    public LoadUITextureSuccessCallback? LoadUITextureSuccessCallback { private get; set; }

    public LoadUITextureFailureCallback? LoadUITextureFailureCallback { private get; set; }

    public void AddPackageAsync(string descFilePath, LoadUIPackageCallbacks? callbacks, object? userData) =>
        m_UIPackageLoadTaskManager.LoadUIPackage(descFilePath, callbacks, userData);

    /// <summary>
    /// Gives back exactly one reference. Sprite and texture unloads end here too, so one call too
    /// many takes away a reference that another caller still counts on.
    /// </summary>
    public void RemovePackage(string descFilePath) => m_UIPackageReference.SubUIPackageRef(descFilePath, 1);

    public void LoadPackageSprite(string descFilePath, string spriteName, LoadUISpriteCallbacks? callbacks, object? userData) =>
        m_UISpriteLoadTaskManager.LoadPackageSprite(descFilePath, spriteName, callbacks, userData);

    public void UnloadPackageSprite(string descFilePath, string spriteName, Sprite? sprite)
    {
        // Comparing with true also catches the null of a package that is not found. Unless the
        // package object confirms that it had this sprite under this name, nothing is destroyed
        // and the count stays as it is.
        if (sprite is null || m_UIPackageReference.GetUIPackageObject(descFilePath)?.RemoveSprite(spriteName, sprite) != true)
            return;

        // Each caller has a sprite of its own, so destroying it harms no other. It goes before the
        // reference that it held on its package.
        EngineObject.Destroy(sprite);
        RemovePackage(descFilePath);
    }

    public void LoadPackageTexture(
        string descFilePath, string textureName, LoadUITextureCallbacks? callbacks, object? userData) =>
        m_UITextureLoadTaskManager.LoadPackageTexture(descFilePath, textureName, callbacks, userData);

    /// <summary>
    /// Destroys nothing, because the texture is shared by its callers. Only the path decides which
    /// count falls; the name plays no part and may be null.
    /// </summary>
    public void UnloadPackageTexture(string descFilePath, string? textureName) => RemovePackage(descFilePath);

    /// <summary>
    /// Runs a pass at once and leaves the timer alone, so a call from outside does not put off the
    /// next timed pass.
    /// </summary>
    public void GC() => m_UIPackageReference.CheckRecycleUIPackage();

    public void SetFairyGUIRootPath(string rootPath) => m_UIPackageLoadTaskManager.SetFairyGUIRootPath(rootPath);

    public void SetFairyGUITailName(string tailName) => m_UIPackageLoadTaskManager.SetFairyGUITailName(tailName);

    public void SetPreloadAtlasTailNames(string[]? tailNames) => m_UIPackageLoadTaskManager.SetPreloadAtlasTailNames(tailNames);

    public void SetCheckRecycleUIPackageIntervalSec(float intervalSec) => m_CheckRecycleUIPackageIntervalSec = intervalSec;

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // The loads advance first, so a recycle pass in the same call sees the state they leave
        // behind.
        m_UIPackageLoadTaskManager.Update(elapseSeconds, realElapseSeconds);
        if (m_CheckRecycleUIPackageTimer.Advance(elapseSeconds, m_CheckRecycleUIPackageIntervalSec))
            GC();
    }

    /// <summary>
    /// Reads the property when the result arrives, so a handler set after the request still hears
    /// of it. With none set, the result goes no further from here.
    /// </summary>
    private void OnLoadUIPackageSuccess(string assetName, UIPackage uiPackage, float duration, object? userData) =>
        LoadUIPackageSuccessCallback?.Invoke(assetName, uiPackage, duration, userData);

    private void OnLoadUIPackageFailure(string assetName, string errorMessage, object? userData) =>
        LoadUIPackageFailureCallback?.Invoke(assetName, errorMessage, userData);

    private void OnLoadUISpriteSuccess(string descFilePath, string spriteName, Sprite sprite, float duration, object? userData) =>
        LoadUISpriteSuccessCallback?.Invoke(descFilePath, spriteName, sprite, duration, userData);

    private void OnLoadUISpriteFailure(string descFilePath, string spriteName, string errorMessage, object? userData) =>
        LoadUISpriteFailureCallback?.Invoke(descFilePath, spriteName, errorMessage, userData);

    private void OnLoadUITextureSuccess(
        string descFilePath, string textureName, UITexture nTexture, float duration, object? userData) =>
        LoadUITextureSuccessCallback?.Invoke(descFilePath, textureName, nTexture, duration, userData);

    private void OnLoadUITextureFailure(string descFilePath, string textureName, string errorMessage, object? userData) =>
        LoadUITextureFailureCallback?.Invoke(descFilePath, textureName, errorMessage, userData);
}
