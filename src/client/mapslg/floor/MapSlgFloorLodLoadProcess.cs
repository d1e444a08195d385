/*
 * Turns a camera view into a range of slices and has FloorSliceImages load their images. That
 * helper calls back into this class through IFloorSliceImageOwner for asset names, loaders and the
 * handling of results, which are passed on with the level's number added. After Create, the
 * context must be set and InitFloorSlices called before a view is loaded.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Loads and holds the slice images of one level.</summary>
internal sealed class MapSlgFloorLodLoadProcess : MapSlgFloorLodProcessBase, IFloorSliceImageOwner
{
    /// <summary>
    /// Made once per object and kept through pooling; Clear resets it rather than replacing it.
    /// </summary>
    private readonly FloorSliceImages m_Images;

    public MapSlgFloorLodLoadProcess() => m_Images = new FloorSliceImages(this);

    public LoadMapSlgOneFloorSliceCompleteCallback? LoadMapSlgOneFloorSliceCompleteCallback { private get; set; }

    public static MapSlgFloorLodLoadProcess Create(int lod) => Create<MapSlgFloorLodLoadProcess>(lod);

    /// <summary>On a level of over 10000 slices two views may share an id, and then each waits for the slices of both.</summary>
    public static int GetLoaderID(int startSliceIdx, int endSliceIdx) => startSliceIdx * 10000 + endSliceIdx;

    /// <summary>
    /// Sized from the level's slice entries, so the map's data must be in place; a level without
    /// entries counts as zero.
    /// </summary>
    public void InitFloorSlices() => m_Images.Init(LodData.FloorSliceDatas?.Length ?? 0);

    public void LoadCameraViewFloorSlices(Rect view, LoadMapSlgFloorSlicesCompleteCallback? callback, object? userData)
    {
        var slices = CalcInterectFloorSlices(view);
        // The id comes from the first and last slice of the range: slices 3 to 12 give 30012.
        m_Images.LoadView(
            GetLoaderID(slices.StartSliceIdx, slices.EndSliceIdx),
            slices,
            MapSlgFloorSliceLoadCallbackInfo.Create(callback, userData));
    }

    public void OnRecycleOneFloorSlice(int sliceIdx) => m_Images.Unload(sliceIdx);

    public override void Clear()
    {
        // Done before base.Clear, which drops the Context and Lod that the owner methods below
        // depend on.
        m_Images.Reset();
        LoadMapSlgOneFloorSliceCompleteCallback = null;
        base.Clear();
    }

    string IFloorSliceImageOwner.GetSliceAssetName(int sliceIdx) =>
        Context.MapSlgDataManager.GetCurRuntimeSceneFloorLodSliceSpriteAssetName(Lod, sliceIdx);

    FloorSliceLoader IFloorSliceImageOwner.CreateLoader(int loaderID) => MapSlgFloorSliceLoader.Create(loaderID);

    void IFloorSliceImageOwner.DoLoadFloorSliceSuccess(int sliceIdx, Texture2D texture) =>
        LoadMapSlgOneFloorSliceCompleteCallback?.Invoke(Lod, sliceIdx, texture);

    void IFloorSliceImageOwner.DoLoadFloorSliceFailure(int sliceIdx, string errorMessage)
    {
        Log.Warning("[VurnPub] Load Lod{0} {1} Floor Slice Error: {2}", Lod, sliceIdx, errorMessage);
        // A failure is reported too, with a null texture, so the receiver learns that this slice
        // is finished.
        LoadMapSlgOneFloorSliceCompleteCallback?.Invoke(Lod, sliceIdx, null);
    }
}
