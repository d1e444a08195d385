/*
 * Fills the model from the map's data file, one part for each ReadStep call: grid, floor,
 * decorations. Each part starts reading where the one before it stopped, so the order of the
 * steps, and of the reads inside them, is the layout of the file and can't be changed alone.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Reads a 2D map's data file in three steps: the grid, the floor and the decorations.</summary>
internal sealed class Map2DDataSerializer() : MapDataSerializer<Map2DData>("Map2D")
{
    public void SetMap2DData(Map2DData? data) => SetData(data);

    public void ClearMap2DData() => ClearData();

    /// <summary>Always fails: the client only reads maps.</summary>
    public byte[] Serialize(bool isEditorData) => throw CannotSerialize();

    protected override bool ReadStep(int step, Map2DData data)
    {
        // True asks for another step. The decorations are the last part, so they return false.
        switch (step)
        {
            case 0:
                ReadGrid(data);
                return true;
            case 1:
                ReadFloor(data);
                return true;
            default:
                ReadDecorations(data);
                return false;
        }
    }

    private void ReadGrid(Map2DData data)
    {
        ReadMapSize(data, bytesPerCell: 1);
        ReadBlock(data.SetGridFlags);
        ReadPlacement(data);
    }

    private void ReadFloor(Map2DData data)
    {
        data.SetFloorSliceSize(ReadInt());
        var (widthNum, heightNum) = ReadSliceCounts();
        data.SetFloorSliceNum(widthNum, heightNum);
        ReadFloorCorners(data);
        ReadSliceCenters(data.FloorSliceDatas);
    }

    private void ReadDecorations(Map2DData data)
    {
        data.SetDecorateNum(ReadRecordCount(2 * PointSize, "decorations"));
        // C# evaluates arguments from left to right, so the four floats are taken in file order.
        for (int i = 0; i < data.DecorateNum; i++)
            data.SetDecorateData(i, ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());
    }
}
