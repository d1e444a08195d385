/*
 * Holds one level's slice counts, slice size and centre, and derives from them the grid that turns
 * positions into slice indices. Each setter that changes one of these inputs rebuilds the grid, so
 * they may be set in any order. The slice entries are created by SetFloorSliceNum, and their local
 * centres can be filled in only after that. TakeOver moves a freshly read level into a live one by
 * swapping the slice arrays, and Clear returns the object to its starting values for reuse from
 * the pool.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>One level of detail: from which zoom it applies, and its slices, which are centred on the map. Pooled.</summary>
internal sealed class MapSlgLodData : IReference
{
    private const float DefaultCameraOrthSize = 5;

    private Vector2 m_CenterPos;

    /// <summary>
    /// Equals the level's index in the map's array, which is how MapSlgData pairs the levels of two
    /// maps when one takes over the other.
    /// </summary>
    public int Lod { get; private set; }

    /// <summary>Half the height of the view, in world units, from which the level applies.</summary>
    public float CameraOrthSize { get; private set; } = DefaultCameraOrthSize;

    public int FloorSliceWidthNum { get; private set; }

    public int FloorSliceHeightNum { get; private set; }

    /// <summary>The side of a slice in world units.</summary>
    public float FloorSliceUnitSize { get; private set; }

    public MapSlgFloorSliceData[]? FloorSliceDatas { get; private set; }

    /// <summary>
    /// Derived from the counts, the slice size and the centre, and replaced whole on each change,
    /// so a copy kept by a caller goes stale.
    /// </summary>
    public SliceGrid FloorSlices { get; private set; }

    public static MapSlgLodData Create() => ReferencePool.Acquire<MapSlgLodData>();

    public static void Release(MapSlgLodData data) => ReferencePool.Release(data);

    public void SetLod(int lod) => Lod = lod;

    public void SetCameraOrthSize(float size) => CameraOrthSize = size;

    public void SetFloorSliceNum(int widthNum, int heightNum)
    {
        (FloorSliceWidthNum, FloorSliceHeightNum) = (widthNum, heightNum);
        RefreshFloorSliceRect();
        // The entries are made anew, even when the counts are unchanged, so centres set earlier
        // are lost and have to be set again.
        InitFloorSliceDatas(widthNum * heightNum);
    }

    public void SetFloorSliceUnitSize(float size)
    {
        FloorSliceUnitSize = size;
        RefreshFloorSliceRect();
    }

    public void SetCenterPos(float x, float y)
    {
        m_CenterPos = new Vector2(x, y);
        RefreshFloorSliceRect();
    }

    /// <summary>
    /// An index without an entry is ignored, as is a call made before the slices exist.
    /// </summary>
    public void SetFloorSliceData(int sliceIdx, float localCenterX, float localCenterY) =>
        FloorSliceDatas.At(sliceIdx)?.SetLocalCenterPos(localCenterX, localCenterY);

    public MapSlgFloorSliceData? GetFloorSliceDataBySliceIdx(int sliceIdx) => FloorSliceDatas.At(sliceIdx);

    public MapSlgFloorSliceData? GetFloorSliceDataBySlicePos(int sliceX, int sliceY) =>
        FloorSliceDatas.At(GetFloorIdxBySlicePos(sliceX, sliceY));

    public int GetFloorIdxBySlicePos(int sliceX, int sliceY) => FloorSlices.IndexOf(sliceX, sliceY);

    /// <inheritdoc cref="SliceGrid.SliceAt"/>
    public void GetFloorSlicePosByPos(float posX, float posY, out int sliceX, out int sliceY) =>
        (sliceX, sliceY) = FloorSlices.SliceAt(posX, posY);

    /// <summary>Takes the zoom and the slices of <paramref name="source"/>, and leaves it the old slices to release.</summary>
    public void TakeOver(MapSlgLodData source)
    {
        // Lod and the centre are not taken: they stay those of this level.
        CameraOrthSize = source.CameraOrthSize;
        (FloorSliceWidthNum, FloorSliceHeightNum) = (source.FloorSliceWidthNum, source.FloorSliceHeightNum);
        (FloorSliceDatas, source.FloorSliceDatas) = (source.FloorSliceDatas, FloorSliceDatas);
        // Comes last because it also rebuilds the grid, which needs the counts assigned above.
        SetFloorSliceUnitSize(source.FloorSliceUnitSize);
    }

    public void Clear()
    {
        // The slices go back before the reference to them is dropped.
        FloorSliceDatas.ReleaseAll();
        FloorSliceDatas = null;
        (Lod, CameraOrthSize) = (0, DefaultCameraOrthSize);
        (FloorSliceWidthNum, FloorSliceHeightNum, FloorSliceUnitSize) = (0, 0, 0);
        // Rebuilds the grid too, by now from zero counts and size, so no old bounds survive in the
        // pooled object.
        SetCenterPos(0, 0);
    }

    private void InitFloorSliceDatas(int count) => FloorSliceDatas = FloorSliceData.CreateAll<MapSlgFloorSliceData>(count);

    private void RefreshFloorSliceRect()
    {
        // The grid extends equally to both sides of the centre. With 4 by 2 slices of 10 units
        // around (100, 50), half the size is (20, 10), so the corners are (80, 40) and (120, 60).
        var halfSize = new Vector2(FloorSliceWidthNum, FloorSliceHeightNum) * FloorSliceUnitSize / 2;
        FloorSlices = new SliceGrid(
            FloorSliceWidthNum, FloorSliceHeightNum, m_CenterPos - halfSize, m_CenterPos + halfSize, new(FloorSliceUnitSize));
    }
}

/// <summary>One slice of one level's floor.</summary>
internal sealed class MapSlgFloorSliceData : FloorSliceData
{
    public static MapSlgFloorSliceData Create() => ReferencePool.Acquire<MapSlgFloorSliceData>();
}
