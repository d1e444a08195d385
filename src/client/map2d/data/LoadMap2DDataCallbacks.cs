/*
 * Keeps the success and failure handlers of a 2D map load under their own delegate types, and
 * hands the base class new delegates that wrap them. A missing handler is passed on as null, since
 * a delegate cannot be made from a null one.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

internal delegate void LoadMap2DDataSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void LoadMap2DDataFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>From a loader to its manager.</summary>
internal delegate void LoadMap2DDataResultCallback(string mapName, bool isSuccess, string? errorMessage);

/// <summary>Where the result of reading the 2D map's data file goes.</summary>
internal sealed class LoadMap2DDataCallbacks(LoadMap2DDataSuccessCallback? success, LoadMap2DDataFailureCallback? failure)
    : MapLoadCallbacks(success is null ? null : new(success), failure is null ? null : new(failure))
{
    public LoadMap2DDataSuccessCallback? LoadMap2DDataSuccessCallback { get; } = success;

    public LoadMap2DDataFailureCallback? LoadMap2DDataFailureCallback { get; } = failure;
}
