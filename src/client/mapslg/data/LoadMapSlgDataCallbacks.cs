using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

internal delegate void LoadMapSlgDataSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void LoadMapSlgDataFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>From a loader to its manager.</summary>
internal delegate void LoadMapSlgDataResultCallback(string mapName, bool isSuccess, string? errorMessage);

/// <summary>Where the result of reading the strategy map's data file goes.</summary>
internal sealed class LoadMapSlgDataCallbacks(LoadMapSlgDataSuccessCallback? success, LoadMapSlgDataFailureCallback? failure)
    : IMapLoadCallbacks
{
    public LoadMapSlgDataSuccessCallback? LoadMapSlgDataSuccessCallback => success;

    public LoadMapSlgDataFailureCallback? LoadMapSlgDataFailureCallback => failure;

    void IMapLoadCallbacks.ReportSuccess(string? runtimeSceneAssetName, float duration, object? userData) =>
        success?.Invoke(runtimeSceneAssetName, duration, userData);

    void IMapLoadCallbacks.ReportFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        failure?.Invoke(runtimeSceneAssetName, errorMessage, userData);
}
