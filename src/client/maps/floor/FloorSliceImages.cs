using Vurn.Client.Resource;

namespace Vurn.Client.Maps;

/// <summary>What <see cref="FloorSliceImages"/> needs of the floor that it loads.</summary>
internal interface IFloorSliceImageOwner
{
    string GetSliceAssetName(int sliceIdx);

    FloorSliceLoader CreateLoader(int loaderID);

    void DoLoadFloorSliceSuccess(int sliceIdx, Texture2D texture);

    void DoLoadFloorSliceFailure(int sliceIdx, string errorMessage);
}

/// <summary>
/// Loads and holds the images of one grid of slices, and tells callers when a view has them all. A slice that failed counts as
/// loaded and is not asked for again. Any callback may start another load, or reset everything.
/// </summary>
internal sealed class FloorSliceImages
{
    private readonly IFloorSliceImageOwner m_Owner;
    private readonly LoadAssetCallbacks m_LoadSliceFloorSpriteCallbacks;
    private readonly OrderedDictionary<int, FloorSliceLoader> m_FloorSliceLoaders = [];
    private readonly HashSet<int> m_LoadingFloorSliceIdxs = [];
    private readonly Dictionary<string, int> m_LoadingFloorSliceAssetName2Idx = [];

    // With the path that each was asked for by, since the model may hold another map when it is given back. Null if it failed.
    private readonly Dictionary<int, string?> m_LoadedFloorSlices = [];

    private int m_SliceNum;

    // Lets a loop that calls out notice that its map is gone.
    private int m_ResetCount;

    public FloorSliceImages(IFloorSliceImageOwner owner)
    {
        m_Owner = owner;
        m_LoadSliceFloorSpriteCallbacks = new LoadAssetCallbacks(OnLoadFloorSliceSuccess, OnLoadFloorSliceFailure);
    }

    public int LoadingNum => m_LoadingFloorSliceIdxs.Count;

    public int UnloadedNum => m_SliceNum - LoadingNum - m_LoadedFloorSlices.Count;

    private static ResourceComponent Resources => GameEntry.Require<ResourceComponent>();

    public void Init(int sliceNum)
    {
        Reset();
        m_SliceNum = sliceNum;
    }

    /// <summary>Gives every image back, and drops the waiting callers without a call.</summary>
    public void Reset()
    {
        m_ResetCount++;
        foreach (var loader in m_FloorSliceLoaders.Values)
            FloorSliceLoader.Release(loader);
        foreach (string assetName in m_LoadingFloorSliceAssetName2Idx.Keys.Concat(m_LoadedFloorSlices.Values.OfType<string>()))
            Resources.UnloadAsset(assetName);

        m_FloorSliceLoaders.Clear();
        m_LoadingFloorSliceIdxs.Clear();
        m_LoadingFloorSliceAssetName2Idx.Clear();
        m_LoadedFloorSlices.Clear();
        m_SliceNum = 0;
    }

    /// <summary>Reports to the caller once all of the slices have an answer, inside the call if they have one already.</summary>
    /// <param name="loaderID">Callers that give the same id wait together.</param>
    public void LoadView(int loaderID, SliceRange slices, FloorSliceLoadCallbackInfo caller)
    {
        if (!m_FloorSliceLoaders.TryGetValue(loaderID, out var loader))
            m_FloorSliceLoaders.Add(loaderID, loader = m_Owner.CreateLoader(loaderID));

        loader.AddCallbackInfo(caller);
        foreach (int sliceIdx in slices)
        {
            if (sliceIdx < m_SliceNum && !m_LoadedFloorSlices.ContainsKey(sliceIdx))
                loader.AddLoadingSliceIdx(sliceIdx);
        }

        if (!loader.IsLoadDoneSlices() && !RequestSlices(loader, slices))
            return;
        if (CanComplete(loader))
            DoLoaderComplete(loader);
    }

    /// <summary>False, with nothing done, unless the slice is unloaded. The answer may come inside the call.</summary>
    public bool LoadFloorSliceAsset(int sliceIdx)
    {
        if (sliceIdx >= m_SliceNum || m_LoadedFloorSlices.ContainsKey(sliceIdx) || !m_LoadingFloorSliceIdxs.Add(sliceIdx))
            return false;

        string assetName = m_Owner.GetSliceAssetName(sliceIdx);
        m_LoadingFloorSliceAssetName2Idx.Add(assetName, sliceIdx);
        Resources.LoadAsset(
            assetName, ResourceComponent.DefaultPriority, typeof(Texture2D), m_LoadSliceFloorSpriteCallbacks, null);
        return true;
    }

    /// <summary>Gives a loaded slice's image back, so that the next view with it loads it again.</summary>
    public void Unload(int sliceIdx)
    {
        if (m_LoadedFloorSlices.Remove(sliceIdx, out string? assetName) && assetName is not null)
            Resources.UnloadAsset(assetName);
    }

    private static bool CanComplete(FloorSliceLoader loader) => loader.IsLoadDoneSlices() && !loader.IsRequesting;

    /// <summary>False if a reset has taken the loader away meanwhile.</summary>
    private bool RequestSlices(FloorSliceLoader loader, SliceRange slices)
    {
        int resetCount = m_ResetCount;
        bool wasRequesting = loader.IsRequesting;
        loader.IsRequesting = true;
        foreach (int sliceIdx in slices)
        {
            LoadFloorSliceAsset(sliceIdx);
            if (resetCount != m_ResetCount)
                return false;
        }

        loader.IsRequesting = wasRequesting;
        return true;
    }

    private void OnLoadFloorSliceSuccess(string assetName, object asset, float duration, object? userData)
    {
        if (!m_LoadingFloorSliceAssetName2Idx.Remove(assetName, out int sliceIdx))
            return;

        DoLoadFloorSliceDone(sliceIdx, assetName);

        // Guarded, so that a faulty template cannot keep the views from completing.
        EngineLog.Guard(
            (Owner: m_Owner, sliceIdx, Texture: (Texture2D)asset),
            static slice => slice.Owner.DoLoadFloorSliceSuccess(slice.sliceIdx, slice.Texture));
        CompleteLoaders();
    }

    private void OnLoadFloorSliceFailure(string assetName, string errorMessage, object? userData)
    {
        if (!m_LoadingFloorSliceAssetName2Idx.Remove(assetName, out int sliceIdx))
            return;

        DoLoadFloorSliceDone(sliceIdx, heldAssetName: null);
        m_Owner.DoLoadFloorSliceFailure(sliceIdx, errorMessage);
        CompleteLoaders();
    }

    private void DoLoadFloorSliceDone(int sliceIdx, string? heldAssetName)
    {
        m_LoadingFloorSliceIdxs.Remove(sliceIdx);
        m_LoadedFloorSlices.Add(sliceIdx, heldAssetName);
        foreach (var (_, loader) in m_FloorSliceLoaders)
            loader.RemoveLoadingSliceIdx(sliceIdx);
    }

    private void CompleteLoaders()
    {
        // Searched afresh each time, because a callback may complete, add or drop any of the others.
        while (m_FloorSliceLoaders.Values.FirstOrDefault(CanComplete) is { } loader)
            DoLoaderComplete(loader);
    }

    private void DoLoaderComplete(FloorSliceLoader loader)
    {
        // Removed first, so that a callback may wait for the same view again.
        m_FloorSliceLoaders.Remove(loader.LoaderID);
        int resetCount = m_ResetCount;
        foreach (var caller in loader.CallbackInfos)
        {
            if (resetCount == m_ResetCount)
                EngineLog.Guard(caller, static caller => caller.Report());
        }

        FloorSliceLoader.Release(loader);
    }
}
