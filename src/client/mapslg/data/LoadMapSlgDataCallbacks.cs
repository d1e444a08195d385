/*
 * Carries the outcome of a strategy map load in two hops. A loader reports to its manager by map
 * name through the result delegate, while the manager's caller supplies a success and a failure
 * delegate, which are wrapped in delegates for the base class, null staying null.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

internal delegate void LoadMapSlgDataSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void LoadMapSlgDataFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>From a loader to its manager.</summary>
internal delegate void LoadMapSlgDataResultCallback(string mapName, bool isSuccess, string? errorMessage);

/// <summary>Where the result of reading the strategy map's data file goes.</summary>
internal sealed class LoadMapSlgDataCallbacks(LoadMapSlgDataSuccessCallback? success, LoadMapSlgDataFailureCallback? failure)
    : MapLoadCallbacks(success is null ? null : new(success), failure is null ? null : new(failure))
{
    public LoadMapSlgDataSuccessCallback? LoadMapSlgDataSuccessCallback { get; } = success;

    public LoadMapSlgDataFailureCallback? LoadMapSlgDataFailureCallback { get; } = failure;
}
