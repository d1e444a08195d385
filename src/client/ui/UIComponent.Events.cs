/*
 * Passes the results of package, sprite and texture loads on to subscribers of the component.
 * InitUIManager hands the private methods to the UIManager as its callbacks, and each wraps its
 * arguments in an event object and raises the matching event with the component as sender.
 * Subscribers are held by the component and not by the manager, so they survive a second
 * InitComponent.
 */
using Vurn.Widgets;

namespace Vurn.Client.UI;

// Each event is raised once for every caller, after that caller's own callback.
public partial class UIComponent
{
    /// <summary>
    /// The reference that a success carries belongs to the requester, so a subscriber that keeps
    /// the package needs an AddPackageAsync of its own.
    /// </summary>
    public event EventHandler<LoadUIPackageSuccessEventArgs>? LoadUIPackageSuccess;

    public event EventHandler<LoadUIPackageFailureEventArgs>? LoadUIPackageFailure;

    /// <summary>
    /// The sprite is the requester's own and is destroyed by its UnloadPackageSprite, so a
    /// subscriber can't count on it afterwards.
    /// </summary>
    public event EventHandler<LoadUISpriteSuccessEventArgs>? LoadUISpriteSuccess;

    public event EventHandler<LoadUISpriteFailureEventArgs>? LoadUISpriteFailure;

    public event EventHandler<LoadUITextureSuccessEventArgs>? LoadUITextureSuccess;

    public event EventHandler<LoadUITextureFailureEventArgs>? LoadUITextureFailure;

    /// <summary>
    /// Two requests made at 0 s and 2 s for a package that is ready at 5 s give durations of 5 and
    /// 3.
    /// </summary>
    private void OnLoadUIPackageSuccess(string assetName, UIPackage uiPackage, float duration, object? userData)
    {
        // Without a subscriber no event object is created.
        if (LoadUIPackageSuccess is not null)
            LoadUIPackageSuccessEventArgs.Create(assetName, uiPackage, duration, userData).Raise(this, LoadUIPackageSuccess);
    }

    private void OnLoadUIPackageFailure(string assetName, string errorMessage, object? userData)
    {
        if (LoadUIPackageFailure is not null)
            LoadUIPackageFailureEventArgs.Create(assetName, errorMessage, userData).Raise(this, LoadUIPackageFailure);
    }

    private void OnLoadUISpriteSuccess(string descFilePath, string spriteName, Sprite sprite, float duration, object? userData)
    {
        if (LoadUISpriteSuccess is not null)
        {
            LoadUISpriteSuccessEventArgs.Create(descFilePath, spriteName, sprite, duration, userData)
                .Raise(this, LoadUISpriteSuccess);
        }
    }

    private void OnLoadUISpriteFailure(string descFilePath, string spriteName, string errorMessage, object? userData)
    {
        if (LoadUISpriteFailure is not null)
        {
            LoadUISpriteFailureEventArgs.Create(descFilePath, spriteName, errorMessage, userData)
                .Raise(this, LoadUISpriteFailure);
        }
    }

    private void OnLoadUITextureSuccess(
        string descFilePath, string textureName, UITexture nTexture, float duration, object? userData)
    {
        if (LoadUITextureSuccess is not null)
        {
            LoadUITextureSuccessEventArgs.Create(descFilePath, textureName, nTexture, duration, userData)
                .Raise(this, LoadUITextureSuccess);
        }
    }

    private void OnLoadUITextureFailure(string descFilePath, string textureName, string errorMessage, object? userData)
    {
        if (LoadUITextureFailure is not null)
        {
            LoadUITextureFailureEventArgs.Create(descFilePath, textureName, errorMessage, userData)
                .Raise(this, LoadUITextureFailure);
        }
    }
}
