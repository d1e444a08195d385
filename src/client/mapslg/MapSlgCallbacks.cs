namespace Vurn.Client.MapSlg;

/// <summary>The strategy map is loaded, with the floor of its first view.</summary>
/// <param name="duration">In unscaled seconds.</param>
public delegate void LoadMapSlgSuccessCallback(
    string? runtimeSceneAssetName, float mapUnitWidth, float mapUnitHeight, float centerPosX, float centerPosY,
    int gridWidth, int gridHeight, float duration, object? userData);

public delegate void LoadMapSlgFailureCallback(string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>A level of detail has been shown, and the floor in view is loaded.</summary>
public delegate void ShowMapSlgLodCompleteCallback(string? runtimeSceneAssetName, int lod, object? userData);

/// <summary>Where the result of loading the strategy map goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class LoadMapSlgCallbacks(LoadMapSlgSuccessCallback? success, LoadMapSlgFailureCallback? failure)
{
    public LoadMapSlgSuccessCallback? LoadMapSlgSuccessCallback { get; } = success;

    public LoadMapSlgFailureCallback? LoadMapSlgFailureCallback { get; } = failure;
}
