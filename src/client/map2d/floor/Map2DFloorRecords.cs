/*
 * Gives the 2D floor its own pooled types on top of the shared slice classes: a loader, a waiting
 * caller and a slice's show record. Each Create goes through the generic one of the base class.
 * Only the waiting caller adds state, a typed callback that Report calls with the time waited.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <inheritdoc/>
internal sealed class Map2DFloorSliceLoader : FloorSliceLoader
{
    public static Map2DFloorSliceLoader Create(int loaderID) => Create<Map2DFloorSliceLoader>(loaderID);
}

/// <inheritdoc/>
internal sealed class Map2DFloorSliceLoadCallbackInfo : FloorSliceLoadCallbackInfo
{
    public LoadMap2DFloorSlicesCompleteCallback? LoadMap2DFloorSlicesCompleteCallback { get; private set; }

    public static Map2DFloorSliceLoadCallbackInfo Create(LoadMap2DFloorSlicesCompleteCallback? callback, object? userData)
    {
        var callbackInfo = Create<Map2DFloorSliceLoadCallbackInfo>(userData);
        callbackInfo.LoadMap2DFloorSlicesCompleteCallback = callback;
        return callbackInfo;
    }

    public override void Report() => LoadMap2DFloorSlicesCompleteCallback?.Invoke(GetDuration(), UserData);

    public override void Clear()
    {
        // The base clears what it holds, and the callback added here has to be dropped as well.
        base.Clear();
        LoadMap2DFloorSlicesCompleteCallback = null;
    }
}

/// <inheritdoc/>
internal sealed class Map2DFloorSliceShowData : FloorSliceShowData
{
    public static Map2DFloorSliceShowData Create(int sliceIdx) => Create<Map2DFloorSliceShowData>(sliceIdx);
}
