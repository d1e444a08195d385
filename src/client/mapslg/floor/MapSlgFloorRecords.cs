using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <inheritdoc/>
internal sealed class MapSlgFloorSliceLoader : FloorSliceLoader
{
    public static MapSlgFloorSliceLoader Create(int loaderID) => Create<MapSlgFloorSliceLoader>(loaderID);
}

/// <inheritdoc/>
internal sealed class MapSlgFloorSliceLoadCallbackInfo : FloorSliceLoadCallbackInfo
{
    public LoadMapSlgFloorSlicesCompleteCallback? LoadMapSlgFloorSlicesCompleteCallback { get; private set; }

    public static MapSlgFloorSliceLoadCallbackInfo Create(LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData)
    {
        var callbackInfo = Create<MapSlgFloorSliceLoadCallbackInfo>(userData);
        callbackInfo.LoadMapSlgFloorSlicesCompleteCallback = callback;
        return callbackInfo;
    }

    public override void Report() => LoadMapSlgFloorSlicesCompleteCallback?.Invoke(GetDuration(), UserData);

    public override void Clear()
    {
        base.Clear();
        LoadMapSlgFloorSlicesCompleteCallback = null;
    }
}

/// <inheritdoc/>
internal sealed class MapSlgFloorSliceShowData : FloorSliceShowData
{
    /// <summary>When the slice last left the view, in unscaled seconds.</summary>
    public double IdleTimestamp { get; private set; }

    public static MapSlgFloorSliceShowData Create(int sliceIdx) => Create<MapSlgFloorSliceShowData>(sliceIdx);

    public void RecordIdleTimestamp() => IdleTimestamp = Time.UnscaledElapsed;

    public override void Clear()
    {
        base.Clear();
        IdleTimestamp = 0;
    }
}
