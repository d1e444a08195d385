using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>One caller's package, on which that caller now holds a reference.</summary>
[Scriptable]
public sealed class LoadUIPackageSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? AssetName { get; private set; }

    [Scriptable]
    public UIPackage? UIPackage { get; private set; }

    /// <summary>Unscaled seconds since the request.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadUIPackageSuccessEventArgs Create(string assetName, UIPackage uiPackage, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<LoadUIPackageSuccessEventArgs>();
        args.AssetName = assetName;
        args.UIPackage = uiPackage;
        args.Duration = duration;
        args.UserData = userData;
        return args;
    }

    public override void Clear() => (AssetName, UIPackage, Duration, UserData) = (null, null, 0, null);
}

/// <summary>Why one caller did not get its package. It has nothing to give back.</summary>
[Scriptable]
public sealed class LoadUIPackageFailureEventArgs : AssetFailureEventArgs<LoadUIPackageFailureEventArgs>;

/// <summary>One caller's own sprite, which holds a reference on its package until it is given back.</summary>
[Scriptable]
public sealed class LoadUISpriteSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? DescFilePath { get; private set; }

    [Scriptable]
    public string? SpriteName { get; private set; }

    [Scriptable]
    public Sprite? Sprite { get; private set; }

    /// <summary>Unscaled seconds since the request.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadUISpriteSuccessEventArgs Create(
        string descFilePath, string spriteName, Sprite sprite, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<LoadUISpriteSuccessEventArgs>();
        args.DescFilePath = descFilePath;
        args.SpriteName = spriteName;
        args.Sprite = sprite;
        args.Duration = duration;
        args.UserData = userData;
        return args;
    }

    public override void Clear() => (DescFilePath, SpriteName, Sprite, Duration, UserData) = (null, null, null, 0, null);
}

/// <summary>Why one caller did not get its sprite. It has nothing to give back.</summary>
[Scriptable]
public sealed class LoadUISpriteFailureEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? DescFilePath { get; private set; }

    [Scriptable]
    public string? SpriteName { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadUISpriteFailureEventArgs Create(
        string descFilePath, string spriteName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadUISpriteFailureEventArgs>();
        args.DescFilePath = descFilePath;
        args.SpriteName = spriteName;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear() => (DescFilePath, SpriteName, ErrorMessage, UserData) = (null, null, null, null);
}

/// <summary>The texture that all callers share. Each holds a reference on its package until it gives it back.</summary>
[Scriptable]
public sealed class LoadUITextureSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? DescFilePath { get; private set; }

    [Scriptable]
    public string? TextureName { get; private set; }

    [Scriptable]
    public UITexture? NTexture { get; private set; }

    /// <summary>Unscaled seconds since the request.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadUITextureSuccessEventArgs Create(
        string descFilePath, string textureName, UITexture nTexture, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<LoadUITextureSuccessEventArgs>();
        args.DescFilePath = descFilePath;
        args.TextureName = textureName;
        args.NTexture = nTexture;
        args.Duration = duration;
        args.UserData = userData;
        return args;
    }

    public override void Clear() => (DescFilePath, TextureName, NTexture, Duration, UserData) = (null, null, null, 0, null);
}

/// <summary>Why one caller did not get its texture. It has nothing to give back.</summary>
[Scriptable]
public sealed class LoadUITextureFailureEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? DescFilePath { get; private set; }

    [Scriptable]
    public string? TextureName { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static LoadUITextureFailureEventArgs Create(
        string descFilePath, string textureName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadUITextureFailureEventArgs>();
        args.DescFilePath = descFilePath;
        args.TextureName = textureName;
        args.ErrorMessage = errorMessage;
        args.UserData = userData;
        return args;
    }

    public override void Clear() => (DescFilePath, TextureName, ErrorMessage, UserData) = (null, null, null, null);
}
