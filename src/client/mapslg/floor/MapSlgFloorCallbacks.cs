using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Every slice of a view has its image, or has failed.</summary>
/// <param name="duration">Unscaled seconds since this caller's request.</param>
internal delegate void LoadMapSlgFloorSlicesCompleteCallback(float duration, object? userData);

/// <param name="sliceTexture2D">Null for a slice that failed.</param>
internal delegate void LoadMapSlgOneFloorSliceCompleteCallback(int lod, int sliceIdx, Texture2D? sliceTexture2D);

/// <summary>An idle slice has dropped its image.</summary>
internal delegate void RecycleMapSlgOneFloorSliceCallback(int lod, int sliceIdx);

internal delegate void LoadMapSlgFloorSlicePrefabSuccessCallback(string? runtimeSceneAssetName, float duration, object? userData);

internal delegate void LoadMapSlgFloorSlicePrefabFailureCallback(
    string? runtimeSceneAssetName, string errorMessage, object? userData);

/// <summary>Where the result of loading the floor's template goes.</summary>
internal sealed class LoadMapSlgFloorSlicePrefabCallbacks(
    LoadMapSlgFloorSlicePrefabSuccessCallback? success, LoadMapSlgFloorSlicePrefabFailureCallback? failure)
    : MapLoadCallbacks(success is null ? null : new(success), failure is null ? null : new(failure))
{
    public LoadMapSlgFloorSlicePrefabSuccessCallback? LoadMapSlgFloorSlicePrefabSuccessCallback { get; } = success;

    public LoadMapSlgFloorSlicePrefabFailureCallback? LoadMapSlgFloorSlicePrefabFailureCallback { get; } = failure;
}

/// <summary>A caller that waits for a view, in a slot that a later caller may take.</summary>
internal readonly record struct FloorViewRequest(LoadMapSlgFloorSlicesCompleteCallback? Callback, object? UserData)
{
    /// <summary>Empties the slot first, so that the callback may fill it again.</summary>
    public static void Complete(ref FloorViewRequest? slot, float duration)
    {
        if (slot is not var (callback, userData))
            return;

        slot = null;
        callback?.Invoke(duration, userData);
    }
}
