namespace Vurn.Client.Maps;

/// <summary>The callers that wait for one view, and the slices that it still lacks. Pooled.</summary>
internal abstract class FloorSliceLoader : IReference
{
    public int LoaderID { get; private set; }

    public HashSet<int> LoadingSliceIdxs { get; } = [];

    public List<FloorSliceLoadCallbackInfo> CallbackInfos { get; } = [];

    /// <summary>Its images are being asked for. Those at hand answer at once, but it completes only afterwards.</summary>
    public bool IsRequesting { get; set; }

    public static void Release(FloorSliceLoader loader) => ReferencePool.Release(loader);

    public void AddCallbackInfo(FloorSliceLoadCallbackInfo callbackInfo) => CallbackInfos.Add(callbackInfo);

    public void AddLoadingSliceIdx(int sliceIdx) => LoadingSliceIdxs.Add(sliceIdx);

    public bool RemoveLoadingSliceIdx(int sliceIdx) => LoadingSliceIdxs.Remove(sliceIdx);

    public bool IsLoadDoneSlices() => LoadingSliceIdxs.Count == 0;

    /// <summary>The callers are dropped without a call.</summary>
    public void Clear()
    {
        foreach (var callbackInfo in CallbackInfos)
            FloorSliceLoadCallbackInfo.Release(callbackInfo);
        CallbackInfos.Clear();
        LoadingSliceIdxs.Clear();
        (LoaderID, IsRequesting) = (0, false);
    }

    protected static T Create<T>(int loaderID) where T : FloorSliceLoader, new()
    {
        var loader = ReferencePool.Acquire<T>();
        loader.LoaderID = loaderID;
        return loader;
    }
}

/// <summary>One caller that waits for a view. Pooled.</summary>
internal abstract class FloorSliceLoadCallbackInfo : IReference
{
    private double m_StartTime;

    public object? UserData { get; private set; }

    public static void Release(FloorSliceLoadCallbackInfo callbackInfo) => ReferencePool.Release(callbackInfo);

    public void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>Unscaled seconds since the request.</summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public abstract void Report();

    public virtual void Clear() => (UserData, m_StartTime) = (null, 0);

    protected static T Create<T>(object? userData) where T : FloorSliceLoadCallbackInfo, new()
    {
        var callbackInfo = ReferencePool.Acquire<T>();
        callbackInfo.UserData = userData;
        callbackInfo.RecordStartTime();
        return callbackInfo;
    }
}
