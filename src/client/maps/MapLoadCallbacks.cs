namespace Vurn.Client.Maps;

/// <summary>The caller's record for one step of a map's load, as the code that both kinds of map share reports to it.</summary>
internal interface IMapLoadCallbacks
{
    /// <param name="duration">In unscaled seconds.</param>
    void ReportSuccess(string? runtimeSceneAssetName, float duration, object? userData);

    void ReportFailure(string? runtimeSceneAssetName, string errorMessage, object? userData);
}
