using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Every slice of a view has its image, or has failed.</summary>
/// <param name="duration">Unscaled seconds since this caller's request.</param>
internal delegate void LoadMap2DFloorSlicesCompleteCallback(float duration, object? userData);

/// <param name="sliceTexture2D">Null for a slice that failed.</param>
internal delegate void LoadMap2DOneFloorSliceCompleteCallback(int sliceIdx, Texture2D? sliceTexture2D);

internal delegate void LoadMap2DFloorSlicePrefabSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void LoadMap2DFloorSlicePrefabFailureCallback(
    string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>Where the result of loading the floor's template goes.</summary>
internal sealed class LoadMap2DFloorSlicePrefabCallbacks(
    LoadMap2DFloorSlicePrefabSuccessCallback? success, LoadMap2DFloorSlicePrefabFailureCallback? failure)
    : MapLoadCallbacks(success is null ? null : new(success), failure is null ? null : new(failure))
{
    public LoadMap2DFloorSlicePrefabSuccessCallback? LoadMap2DFloorSlicePrefabSuccessCallback { get; } = success;

    public LoadMap2DFloorSlicePrefabFailureCallback? LoadMap2DFloorSlicePrefabFailureCallback { get; } = failure;
}
