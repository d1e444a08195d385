using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Reads a strategy map's data file in two steps: the grid, and the floor with its levels.</summary>
internal sealed class MapSlgDataSerializer() : MapDataSerializer<MapSlgData>("MapSlg")
{
    private const int LevelHeadSize = 16;

    public void SetMapSlgData(MapSlgData? data) => SetData(data);

    public void ClearMapSlgData() => ClearData();

    /// <summary>Makes no difference: the editor's copy has the layout of the game's file.</summary>
    public void SetIsEditorData(bool isEditorData)
    {
    }

    /// <summary>Always fails: the client only reads maps.</summary>
    public byte[] Serialize() => throw CannotSerialize();

    protected override bool ReadStep(int step, MapSlgData data)
    {
        if (step == 0)
        {
            ReadMapSize(data, bytesPerCell: 0);
            ReadPlacement(data);
            return true;
        }

        data.SetFloorSliceSize(ReadInt());
        ReadFloorCorners(data);
        data.ResetFloorLodNum(ReadRecordCount(LevelHeadSize, "levels"));
        for (int lod = 0; lod < data.FloorLodNum; lod++)
            ReadLevel(data.GetFloorLodData(lod)!);
        return false;
    }

    private void ReadLevel(MapSlgLodData level)
    {
        level.SetCameraOrthSize(ReadFloat());
        var (widthNum, heightNum) = ReadSliceCounts();
        level.SetFloorSliceNum(widthNum, heightNum);
        level.SetFloorSliceUnitSize(ReadFloat());
        ReadSliceCenters(level.FloorSliceDatas);
    }
}
