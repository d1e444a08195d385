/*
 * Holds one map's cell flags, floor slices and decorations. A model is filled in order: SetMapSize
 * makes the flag array, SetFloorSliceNum and SetDecorateNum make the records, and the setters by
 * index then fill these in. TakeOver moves the content of another model into this one, and Reset
 * releases the records and drops the flags. Slice lookups by position go through FloorSlices,
 * which is built from the current counts and corners.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>The loaded 2D map: its cells and their flags, its floor slices and the rectangles of its decorations.</summary>
internal sealed partial class Map2DData() : MapData<Map2DData>(defaultFloorSliceSize: 256)
{
    public int FloorSliceWidthNum { get; private set; }

    public int FloorSliceHeightNum { get; private set; }

    /// <summary>In world units.</summary>
    public float FloorSliceUnitWidth =>
        FloorSliceWidthNum > 0 ? (FloorRightTopPos.X - FloorLeftBottomPos.X) / FloorSliceWidthNum : 0;

    /// <summary>
    /// A floor from Y -10 to 30 with 4 slices gives (30 - -10) / 4 = 10. The test keeps an empty
    /// model from dividing by zero.
    /// </summary>
    public float FloorSliceUnitHeight =>
        FloorSliceHeightNum > 0 ? (FloorRightTopPos.Y - FloorLeftBottomPos.Y) / FloorSliceHeightNum : 0;

    public Map2DFloorSliceData[]? FloorSliceDatas { get; private set; }

    /// <summary>
    /// Built anew on each read, so it follows later changes of the floor; a copy held by a caller
    /// does not.
    /// </summary>
    public SliceGrid FloorSlices => new(
        FloorSliceWidthNum, FloorSliceHeightNum, FloorLeftBottomPos, FloorRightTopPos,
        new Vector2(FloorSliceUnitWidth, FloorSliceUnitHeight));

    public int DecorateNum => DecorateDatas?.Length ?? 0;

    public Map2DDecorateData[]? DecorateDatas { get; private set; }

    public override void Reset()
    {
        base.Reset();
        // The records have to be released before the fields become null, because the arrays are
        // reached through these fields.
        FloorSliceDatas.ReleaseAll();
        DecorateDatas.ReleaseAll();
        (FloorSliceDatas, DecorateDatas, GridFlags) = (null, null, null);
        (FloorSliceWidthNum, FloorSliceHeightNum) = (0, 0);
        ForgetDynamicFlags();
    }

    /// <summary>
    /// Slices and decorations are swapped, not copied: the source leaves with this model's old
    /// records, and its next Reset releases those instead of the ones now in use here.
    /// </summary>
    public override void TakeOver(Map2DData source)
    {
        CopyCommonValues(source);
        // The flag array is shared from here on. A Reset of the source only drops its own
        // reference, but a flag edited through the source would change here too.
        GridFlags = source.GridFlags;
        (FloorSliceWidthNum, FloorSliceHeightNum) = (source.FloorSliceWidthNum, source.FloorSliceHeightNum);
        (FloorSliceDatas, source.FloorSliceDatas) = (source.FloorSliceDatas, FloorSliceDatas);
        (DecorateDatas, source.DecorateDatas) = (source.DecorateDatas, DecorateDatas);

        // Counts of the old flags would keep new obstacles from blocking, and their removal would open the new map's walls.
        ForgetDynamicFlags();
    }

    /// <summary>Every cell is free afterwards.</summary>
    public override void SetMapSize(int width, int height, int gridSize)
    {
        base.SetMapSize(width, height, gridSize);
        // Sized after the base call, because the length comes from GridWidth and GridHeight.
        GridFlags = new byte[GridWidth * GridHeight];
    }

    public void SetFloorSliceNum(int widthNum, int heightNum)
    {
        (FloorSliceWidthNum, FloorSliceHeightNum) = (widthNum, heightNum);
        SetFloorSliceDatas(FloorSliceData.CreateAll<Map2DFloorSliceData>(widthNum * heightNum));
    }

    /// <summary>
    /// Keeps the array itself, whose records Reset will later release.
    /// </summary>
    public void SetFloorSliceDatas(Map2DFloorSliceData[]? floorSliceDatas) => FloorSliceDatas = floorSliceDatas;

    public void SetFloorSliceData(int sliceIdx, float localCenterX, float localCenterY) =>
        FloorSliceDatas.At(sliceIdx)?.SetLocalCenterPos(localCenterX, localCenterY);

    public void SetDecorateNum(int decorateNum)
    {
        var decorations = new Map2DDecorateData[decorateNum];
        for (int i = 0; i < decorateNum; i++)
        {
            decorations[i] = Map2DDecorateData.Create();
            // The index equals the array slot, so a record found by index also knows its own
            // number.
            decorations[i].SetDecorateIdx(i);
        }

        SetDecorateDatas(decorations);
    }

    public void SetDecorateDatas(Map2DDecorateData[]? decorateDatas) => DecorateDatas = decorateDatas;

    public void SetDecorateData(int decorateIdx, float leftX, float bottomY, float rightX, float topY) =>
        DecorateDatas.At(decorateIdx)?.SetRect(leftX, bottomY, rightX, topY);

    public int GetFloorSliceIdxByPos(float posX, float posY)
    {
        GetFloorSlicePosByPos(posX, posY, out int sliceX, out int sliceY);
        return GetFloorIdxBySlicePos(sliceX, sliceY);
    }

    /// <inheritdoc cref="SliceGrid.SliceAt"/>
    public void GetFloorSlicePosByPos(float posX, float posY, out int sliceX, out int sliceY) =>
        (sliceX, sliceY) = FloorSlices.SliceAt(posX, posY);

    /// <summary>
    /// Slices are numbered row by row: with 4 in a row, index 6 divides into row 1, remainder 2, so
    /// X is 2 and Y is 1. An index without a record gives -1 for both.
    /// </summary>
    public void GetFloorSlicePosBySliceIdx(int sliceIdx, out int sliceX, out int sliceY) =>
        (sliceY, sliceX) = FloorSliceDatas.At(sliceIdx) is null ? (-1, -1) : Math.DivRem(sliceIdx, FloorSliceWidthNum);

    public int GetFloorIdxBySlicePos(int sliceX, int sliceY) => FloorSlices.IndexOf(sliceX, sliceY);

    public Map2DFloorSliceData? GetFloorSliceDataBySliceIdx(int sliceIdx) => FloorSliceDatas.At(sliceIdx);

    public Map2DFloorSliceData? GetFloorSliceDataByPos(float posX, float posY) =>
        FloorSliceDatas.At(GetFloorSliceIdxByPos(posX, posY));

    /// <summary>
    /// The half leads to the middle of the cell: from 10, with cells of 2 units, cell 3 gives 10 +
    /// 2 * 3.5 = 17, while its lower edge is at 16.
    /// </summary>
    protected override float CellCenter(float leftBottom, int cell) => leftBottom + GridUnitSize * (cell + 0.5f);
}
