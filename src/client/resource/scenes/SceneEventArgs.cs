namespace Vurn.Client.Resource;

/// <summary>The result of one caller's scene request. Pooled: keep its values, never the object.</summary>
[Scriptable]
public abstract class SceneEventArgsBase : VurnEventArgsBase
{
    [Scriptable]
    public string? SceneAssetName { get; private protected set; }
}

/// <summary>A scene has been loaded and made the active one.</summary>
[Scriptable]
public sealed class LoadSceneSuccessEventArgs : SceneEventArgsBase
{
    /// <summary>In unscaled seconds since the caller asked.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    /// <summary>The caller's user data; scripts rely on this spelling.</summary>
    [Scriptable]
    public object? UsetData { get; private set; }

    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        (args.SceneAssetName, args.Duration, args.UsetData) = (sceneAssetName, duration, userData);
        return args;
    }

    public override void Clear() => (SceneAssetName, Duration, UsetData) = (null, 0, null);
}

/// <summary>A scene has been unloaded, or was not loaded at all.</summary>
[Scriptable]
public sealed class UnloadSceneSuccessEventArgs : SceneEventArgsBase
{
    /// <inheritdoc cref="LoadSceneSuccessEventArgs.Duration"/>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        (args.SceneAssetName, args.Duration, args.UserData) = (sceneAssetName, duration, userData);
        return args;
    }

    public override void Clear() => (SceneAssetName, Duration, UserData) = (null, 0, null);
}

/// <summary>Why a scene request failed.</summary>
[Scriptable]
public abstract class SceneFailureEventArgsBase : SceneEventArgsBase
{
    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public override void Clear() => (SceneAssetName, ErrorMessage, UserData) = (null, null, null);

    private protected static T Create<T>(string? sceneAssetName, string errorMessage, object? userData)
        where T : SceneFailureEventArgsBase, new()
    {
        var args = ReferencePool.Acquire<T>();
        (args.SceneAssetName, args.ErrorMessage, args.UserData) = (sceneAssetName, errorMessage, userData);
        return args;
    }
}

/// <summary>A scene could not be loaded.</summary>
[Scriptable]
public sealed class LoadSceneFailureEventArgs : SceneFailureEventArgsBase
{
    public static LoadSceneFailureEventArgs Create(string? sceneAssetName, string errorMessage, object? userData) =>
        Create<LoadSceneFailureEventArgs>(sceneAssetName, errorMessage, userData);
}

/// <summary>A scene could not be unloaded.</summary>
[Scriptable]
public sealed class UnloadSceneFailureEventArgs : SceneFailureEventArgsBase
{
    public static UnloadSceneFailureEventArgs Create(string? sceneAssetName, string errorMessage, object? userData) =>
        Create<UnloadSceneFailureEventArgs>(sceneAssetName, errorMessage, userData);
}
