/*
 * Carries the outcome of loading a 2D map, either to a pair of delegates fixed at construction or
 * as event arguments taken from a pool. Create acquires an instance and fills its properties, and
 * Clear empties them. The caller's userData passes through unread.
 */
namespace Vurn.Client.Map2D;

/// <param name="duration">In unscaled seconds.</param>
public delegate void LoadMap2DSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

public delegate void LoadMap2DFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>Where the result of loading a 2D map goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadMap2DCallbacks(LoadMap2DSuccessCallback? success, LoadMap2DFailureCallback? failure)
{
    /// <summary>
    /// May be null, as may the failure callback, so check before invoking.
    /// </summary>
    public LoadMap2DSuccessCallback? LoadMap2DSuccessCallback { get; } = success;

    public LoadMap2DFailureCallback? LoadMap2DFailureCallback { get; } = failure;
}

/// <summary>What a load that succeeded tells its caller.</summary>
internal sealed class LoadMap2DSuccessEventArgs : VurnEventArgsBase
{
    public string? RuntimeSceneAssetName { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadMap2DSuccessEventArgs Create(string? runtimeSceneAssetName, float duration, object? userData)
    {
        // Every property is assigned below, so nothing from an earlier use of the instance shows
        // through.
        var args = ReferencePool.Acquire<LoadMap2DSuccessEventArgs>();
        (args.RuntimeSceneAssetName, args.Duration, args.UserData) = (runtimeSceneAssetName, duration, userData);
        return args;
    }

    /// <summary>
    /// Drops the references, so that a cleared instance does not keep the caller's userData alive.
    /// </summary>
    public override void Clear() => (RuntimeSceneAssetName, Duration, UserData) = (null, 0, null);
}

/// <summary>What a load that failed tells its caller.</summary>
internal sealed class LoadMap2DFailureEventArgs : VurnEventArgsBase
{
    public string? RuntimeSceneAssetName { get; private set; }

    /// <summary>
    /// Nullable only for the time before Create fills it and after Clear, since Create requires a
    /// message.
    /// </summary>
    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    public static LoadMap2DFailureEventArgs Create(string? runtimeSceneAssetName, string errorMessage, object? userData)
    {
        var args = ReferencePool.Acquire<LoadMap2DFailureEventArgs>();
        (args.RuntimeSceneAssetName, args.ErrorMessage, args.UserData) = (runtimeSceneAssetName, errorMessage, userData);
        return args;
    }

    public override void Clear() => (RuntimeSceneAssetName, ErrorMessage, UserData) = (null, null, null);
}
