namespace Vurn.Client.Map2D;

/// <param name="duration">In unscaled seconds, until the floor in view was loaded.</param>
public delegate void BindMap2DCameraSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

public delegate void BindMap2DCameraFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

internal delegate void Map2DCameraMoveCallback();

/// <summary>Where the result of binding a camera to the 2D map goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class BindMap2DCameraCallbacks(BindMap2DCameraSuccessCallback? success, BindMap2DCameraFailureCallback? failure)
{
    public BindMap2DCameraSuccessCallback? BindMap2DCameraSuccessCallback { get; } = success;

    public BindMap2DCameraFailureCallback? BindMap2DCameraFailureCallback { get; } = failure;
}

/// <summary>A camera is bound to the 2D map, and the floor in its view is loaded.</summary>
[Scriptable]
public sealed class BindMap2DCameraSuccessEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? RuntimeSceneAssetName { get; private set; }

    /// <summary>In unscaled seconds.</summary>
    [Scriptable]
    public float Duration { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static BindMap2DCameraSuccessEventArgs Create(string? runtimeSceneAssetName, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<BindMap2DCameraSuccessEventArgs>();
        (args.RuntimeSceneAssetName, args.Duration, args.UserData) = (runtimeSceneAssetName, duration, userData);
        return args;
    }

    public override void Clear() => (RuntimeSceneAssetName, Duration, UserData) = (null, 0, null);
}

/// <summary>A camera could not be bound to the 2D map.</summary>
[Scriptable]
public sealed class BindMap2DCameraFailureEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? RuntimeSceneAssetName { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static BindMap2DCameraFailureEventArgs Create(string? runtimeSceneAssetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<BindMap2DCameraFailureEventArgs>();
        (args.RuntimeSceneAssetName, args.ErrorMessage, args.UserData) = (runtimeSceneAssetName, errorMessage, userData);
        return args;
    }

    public override void Clear() => (RuntimeSceneAssetName, ErrorMessage, UserData) = (null, null, null);
}
