/*
 * Passes floor slice textures to one callback from two sources that share a FloorSliceImages:
 * ranges requested through LoadFloorSlices, and a preload that walks the slice indices upwards.
 * InitFloorSlices takes the slice count from the map data, so the context must hold that data by
 * then. Update tops the preload up while its flag is set, and Reset clears that flag.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Loads the slices of the views that callers wait for and, a few at a time, the rest of the floor.</summary>
internal sealed class Map2DFloorSliceLoadManager : MapManager<Map2DContext>, IFloorSliceImageOwner
{
    public const int PreloadBatchSize = 4;

    private readonly FloorSliceImages m_Images;
    private bool m_CanPreloadFloorSlices;

    // Every slice before it has been asked for; this floor gives none back until the reset.
    private int m_NextPreloadSliceIdx;

    public Map2DFloorSliceLoadManager() => m_Images = new FloorSliceImages(this);

    public LoadMap2DOneFloorSliceCompleteCallback? LoadMap2DOneFloorSliceCompleteCallback { private get; set; }

    /// <summary>
    /// The start fills the high 16 bits and the end the low 16: slices 3 to 7 give 3 * 65536 + 7 =
    /// 196615. The mask keeps a negative end from overwriting the start's bits.
    /// </summary>
    public static int GetLoaderID(int startSliceIdx, int endSliceIdx) => (startSliceIdx << 16) | (endSliceIdx & 0xFFFF);

    public void InitFloorSlices() => m_Images.Init(Context.Map2DData.FloorSliceDatas?.Length ?? 0);

    public void Reset()
    {
        m_Images.Reset();
        (m_CanPreloadFloorSlices, m_NextPreloadSliceIdx) = (false, 0);
    }

    public void LoadFloorSlices(SliceRange slices, LoadMap2DFloorSlicesCompleteCallback? callback, object? userData) =>
        m_Images.LoadView(
            GetLoaderID(slices.StartSliceIdx, slices.EndSliceIdx),
            slices,
            Map2DFloorSliceLoadCallbackInfo.Create(callback, userData));

    public void SetCanPreloadFloorSlices(bool canPreload) => m_CanPreloadFloorSlices = canPreload;

    public void Update()
    {
        if (m_CanPreloadFloorSlices)
            FillPreloadBatch();
    }

    /// <summary>Starts a background batch if something is unloaded and nothing is loading.</summary>
    public bool PreloadFloorSlices()
    {
        if (m_Images.UnloadedNum == 0 || m_Images.LoadingNum > 0)
            return false;

        FillPreloadBatch();
        return true;
    }

    string IFloorSliceImageOwner.GetSliceAssetName(int sliceIdx) =>
        Context.Map2DDataManager.GetCurRuntimeSceneFloorSliceSpriteAssetName(sliceIdx);

    FloorSliceLoader IFloorSliceImageOwner.CreateLoader(int loaderID) => Map2DFloorSliceLoader.Create(loaderID);

    void IFloorSliceImageOwner.DoLoadFloorSliceSuccess(int sliceIdx, Texture2D texture) =>
        LoadMap2DOneFloorSliceCompleteCallback?.Invoke(sliceIdx, texture);

    void IFloorSliceImageOwner.DoLoadFloorSliceFailure(int sliceIdx, string errorMessage)
    {
        Log.Warning("[VurnPub] Load {0} Floor Slice Error: {1}", sliceIdx, errorMessage);
        LoadMap2DOneFloorSliceCompleteCallback?.Invoke(sliceIdx, null);
    }

    private void FillPreloadBatch()
    {
        // Loads for a view count as well: with 3 running there is room for one more, and with 6
        // the room is -2 and the loop starts nothing.
        int room = PreloadBatchSize - m_Images.LoadingNum;
        while (room > 0 && m_Images.UnloadedNum > 0)
        {
            // The index moves on whatever the call returns, but only a true result uses up room.
            if (m_Images.LoadFloorSliceAsset(m_NextPreloadSliceIdx++))
                room--;
        }
    }
}
