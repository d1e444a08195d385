using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>The loaded strategy map: its cells, and a floor for each level of detail, the closest view first.</summary>
internal sealed class MapSlgData() : MapData<MapSlgData>(defaultFloorSliceSize: 512)
{
    private MapSlgLodData[]? m_FloorLodDatas;

    /// <summary>The side of a slice's image in world units. Each level's slices have a size of their own.</summary>
    public float FloorSliceUnitSize => FloorSliceSize / PixelsPerUnit;

    public int FloorLodNum => m_FloorLodDatas?.Length ?? 0;

    /// <summary>Null for a level that the map does not have.</summary>
    public MapSlgLodData? GetFloorLodData(int lod) => m_FloorLodDatas.At(lod);

    public override void InitDefault()
    {
        base.InitDefault();
        ResetFloorLodNum(3);
    }

    public override void Reset()
    {
        base.Reset();
        m_FloorLodDatas.ReleaseAll();
        m_FloorLodDatas = null;
    }

    public override void TakeOver(MapSlgData source)
    {
        CopyCommonValues(source);
        ResetFloorLodNum(source.FloorLodNum);
        foreach (var level in source.m_FloorLodDatas ?? [])
            GetFloorLodData(level.Lod)!.TakeOver(level);
    }

    public override void SetCenterPos(float x, float y)
    {
        base.SetCenterPos(x, y);
        foreach (var level in m_FloorLodDatas ?? [])
            level.SetCenterPos(x, y);
    }

    /// <summary>The levels that remain keep their entries.</summary>
    public void ResetFloorLodNum(int count)
    {
        if (m_FloorLodDatas?.Length != count)
            m_FloorLodDatas = [.. Enumerable.Range(0, count).Select(lod => GetFloorLodData(lod) ?? CreateLevel(lod))];
    }

    protected override float CellCenter(float leftBottom, int cell) => leftBottom + GridUnitSize * cell + GridUnitSize / 2;

    private MapSlgLodData CreateLevel(int lod)
    {
        var level = MapSlgLodData.Create();
        level.SetLod(lod);
        level.SetCenterPos(CenterPos.X, CenterPos.Y);
        return level;
    }
}
