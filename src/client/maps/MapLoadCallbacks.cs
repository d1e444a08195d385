namespace Vurn.Client.Maps;

/// <param name="duration">In unscaled seconds.</param>
internal delegate void MapLoadSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void MapLoadFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>The caller's record for one step of a map's load, as the code that both kinds of map share reports to it.</summary>
/// <remarks>Each kind of map names its own callbacks; they all take these arguments, so this forwards for every one.</remarks>
internal abstract class MapLoadCallbacks(MapLoadSuccessCallback? success, MapLoadFailureCallback? failure)
{
    public void ReportSuccess(string? runtimeSceneAssetName, float duration, object? userData) =>
        success?.Invoke(runtimeSceneAssetName, duration, userData);

    public void ReportFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        failure?.Invoke(runtimeSceneAssetName, errorMessage, userData);
}
