using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <param name="duration">Unscaled seconds since this caller's request.</param>
public delegate void LoadUIPackageSuccessCallback(string assetName, UIPackage uiPackage, float duration, object? userData);

public delegate void LoadUIPackageFailureCallback(string assetName, string errorMessage, object? userData);

public delegate void LoadUISpriteSuccessCallback(
    string descFilePath, string spriteName, Sprite sprite, float duration, object? userData);

public delegate void LoadUISpriteFailureCallback(string descFilePath, string spriteName, string errorMessage, object? userData);

public delegate void LoadUITextureSuccessCallback(
    string descFilePath, string textureName, UITexture nTexture, float duration, object? userData);

public delegate void LoadUITextureFailureCallback(string descFilePath, string textureName, string errorMessage, object? userData);

/// <summary>Where the result of a package load goes. One record may serve any number of requests.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadUIPackageCallbacks(
    LoadUIPackageSuccessCallback? loadUIPackageSuccessCallback, LoadUIPackageFailureCallback? loadUIPackageFailureCallback)
{
    public LoadUIPackageSuccessCallback? LoadUIPackageSuccessCallback { get; } = loadUIPackageSuccessCallback;

    public LoadUIPackageFailureCallback? LoadUIPackageFailureCallback { get; } = loadUIPackageFailureCallback;
}

/// <summary>Where the result of a sprite load goes. One record may serve any number of requests.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadUISpriteCallbacks(
    LoadUISpriteSuccessCallback? loadUISpriteSuccessCallback, LoadUISpriteFailureCallback? loadUISpriteFailureCallback)
{
    public LoadUISpriteSuccessCallback? LoadUISpriteSuccessCallback { get; } = loadUISpriteSuccessCallback;

    public LoadUISpriteFailureCallback? LoadUISpriteFailureCallback { get; } = loadUISpriteFailureCallback;
}

/// <summary>Where the result of a texture load goes. One record may serve any number of requests.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadUITextureCallbacks(
    LoadUITextureSuccessCallback? loadUITextureSuccessCallback, LoadUITextureFailureCallback? loadUITextureFailureCallback)
{
    public LoadUITextureSuccessCallback? LoadUITextureSuccessCallback { get; } = loadUITextureSuccessCallback;

    public LoadUITextureFailureCallback? LoadUITextureFailureCallback { get; } = loadUITextureFailureCallback;
}
