namespace Vurn.Client.Resource;

/// <summary>Hears that a scene is loaded. The duration is in unscaled seconds since this caller asked.</summary>
public delegate void LoadSceneSuccessCallback(string sceneAssetName, float duration, object? userData);

/// <summary>Hears why a scene was not loaded.</summary>
public delegate void LoadSceneFailureCallback(string? sceneAssetName, string errorMessage, object? userData);

/// <summary>Hears that a scene is gone. The duration is in unscaled seconds since this caller asked.</summary>
public delegate void UnloadSceneSuccessCallback(string sceneAssetName, float duration, object? userData);

/// <summary>Hears why a scene was not unloaded.</summary>
public delegate void UnloadSceneFailureCallback(string? sceneAssetName, string errorMessage, object? userData);

/// <summary>Where the result of a scene's load goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadSceneCallbacks(LoadSceneSuccessCallback? success, LoadSceneFailureCallback? failure) : ISceneCallbacks
{
    public LoadSceneSuccessCallback? LoadSceneSuccessCallback => success;

    public LoadSceneFailureCallback? LoadSceneFailureCallback => failure;

    void ISceneCallbacks.OnSuccess(string path, float duration, object? userData) => success?.Invoke(path, duration, userData);

    void ISceneCallbacks.OnFailure(string? path, string message, object? userData) => failure?.Invoke(path, message, userData);
}

/// <summary>Where the result of a scene's unload goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class UnloadSceneCallbacks(UnloadSceneSuccessCallback? success, UnloadSceneFailureCallback? failure)
    : ISceneCallbacks
{
    public UnloadSceneSuccessCallback? UnloadSceneSuccessCallback => success;

    public UnloadSceneFailureCallback? UnloadSceneFailureCallback => failure;

    void ISceneCallbacks.OnSuccess(string path, float duration, object? userData) => success?.Invoke(path, duration, userData);

    void ISceneCallbacks.OnFailure(string? path, string message, object? userData) => failure?.Invoke(path, message, userData);
}

internal interface ISceneCallbacks
{
    void OnSuccess(string path, float duration, object? userData);

    void OnFailure(string? path, string message, object? userData);
}

/// <summary>Calls a record, if there is one. What it throws is logged, since other callers may be waiting behind it.</summary>
internal static class SceneCallbacksExtensions
{
    public static void ReportSuccess(this ISceneCallbacks? callbacks, string path, float duration, object? userData) =>
        EngineLog.Guard(
            (callbacks, path, duration, userData),
            static call => call.callbacks?.OnSuccess(call.path, call.duration, call.userData));

    public static void ReportFailure(this ISceneCallbacks? callbacks, string? path, string message, object? userData) =>
        EngineLog.Guard(
            (callbacks, path, message, userData),
            static call => call.callbacks?.OnFailure(call.path, call.message, call.userData));
}
