using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

// The floor is cut into areas, so that a refresh tests only the rectangles near the view.
internal sealed partial class Map2DCullingManager
{
    // Row by row from the bottom.
    private readonly List<Map2DCullingArea> m_CullingAreas = [];

    private readonly List<Map2DCullingArea> m_BufferAreas = [];
    private readonly HashSet<int> m_BufferShowCullingIDs = [];
    private readonly HashSet<int> m_BufferCheckCullingIDs = [];

    private int m_CullingAreaSliceNum = 4;
    private Vector2 m_FloorLeftBottomPos;
    private Vector2 m_AreaUnitSize;
    private int m_AreaWidthNum = 1;
    private int m_AreaHeightNum = 1;

    /// <summary>The side of an area, in floor slices.</summary>
    public void SetCullingAreaSliceNum(int sliceNum) => m_CullingAreaSliceNum = Math.Max(sliceNum, 1);

    /// <summary>A point outside the floor belongs to the nearest area.</summary>
    public void GetAreaPosByPos(float posX, float posY, out int areaX, out int areaY)
    {
        var position = (new Vector2(posX, posY) - m_FloorLeftBottomPos) / m_AreaUnitSize;
        areaX = Math.Clamp((int)MathF.Floor(position.X), 0, m_AreaWidthNum - 1);
        areaY = Math.Clamp((int)MathF.Floor(position.Y), 0, m_AreaHeightNum - 1);
    }

    public int GetAreaIdxByAreaPos(int areaX, int areaY) => areaX + areaY * m_AreaWidthNum;

    public int GetAreaIdxByPos(float posX, float posY)
    {
        GetAreaPosByPos(posX, posY, out int areaX, out int areaY);
        return GetAreaIdxByAreaPos(areaX, areaY);
    }

    private void InitCullingAreas(SliceGrid floor)
    {
        m_FloorLeftBottomPos = floor.LeftBottom;
        m_AreaUnitSize = floor.UnitSize * m_CullingAreaSliceNum;

        // A map without a floor gets one area, which lists everything.
        bool hasFloor = floor is { WidthNum: > 0, HeightNum: > 0 };
        m_AreaWidthNum = hasFloor ? MapData.CountCells(floor.WidthNum, m_CullingAreaSliceNum) : 1;
        m_AreaHeightNum = hasFloor ? MapData.CountCells(floor.HeightNum, m_CullingAreaSliceNum) : 1;
        for (int areaIdx = 0; areaIdx < m_AreaWidthNum * m_AreaHeightNum; areaIdx++)
        {
            var (row, column) = Math.DivRem(areaIdx, m_AreaWidthNum);
            var leftBottom = floor.LeftBottom + new Vector2(column, row) * m_AreaUnitSize;
            var rightTop = Vector2.Min(leftBottom + m_AreaUnitSize, floor.RightTop);
            m_CullingAreas.Add(Map2DCullingArea.Create(areaIdx, leftBottom.X, leftBottom.Y, rightTop.X, rightTop.Y));
        }
    }

    private void AddToAreas(Map2DCullingData data)
    {
        foreach (var area in AreasUnder(data.LeftBottomX, data.LeftBottomY, data.RightTopX, data.RightTopY))
            area.AddCullingDataID(data.CullingID);
    }

    private void RemoveFromAreas(Map2DCullingData data)
    {
        foreach (var area in AreasUnder(data.LeftBottomX, data.LeftBottomY, data.RightTopX, data.RightTopY))
            area.RemoveCullingDataID(data.CullingID);
    }

    /// <summary>The ids of the rectangles that meet this one, in a set that the next call reuses.</summary>
    private HashSet<int> CalcInerectCullingDatas(float leftBottomX, float leftBottomY, float rightTopX, float rightTopY)
    {
        m_BufferShowCullingIDs.Clear();
        m_BufferCheckCullingIDs.Clear();
        foreach (var area in AreasUnder(leftBottomX, leftBottomY, rightTopX, rightTopY))
        {
            foreach (int cullingID in area.CullingDataIDs)
            {
                if (m_BufferCheckCullingIDs.Add(cullingID) && Meets(m_CullingDatas[cullingID]))
                    m_BufferShowCullingIDs.Add(cullingID);
            }
        }

        return m_BufferShowCullingIDs;

        bool Meets(Map2DCullingData data) => MathUtil.IsRectAndRectInterect(
            data.LeftBottomX, data.LeftBottomY, data.RightTopX, data.RightTopY, leftBottomX, leftBottomY, rightTopX, rightTopY);
    }

    /// <summary>In a list that the next call reuses; none for a rectangle that is inside out.</summary>
    private List<Map2DCullingArea> AreasUnder(float leftBottomX, float leftBottomY, float rightTopX, float rightTopY)
    {
        m_BufferAreas.Clear();
        if (!(leftBottomX <= rightTopX && leftBottomY <= rightTopY))
            return m_BufferAreas;

        GetAreaPosByPos(leftBottomX, leftBottomY, out int left, out int bottom);
        GetAreaPosByPos(rightTopX, rightTopY, out int right, out int top);
        for (int row = bottom; row <= top; row++)
        {
            for (int column = left; column <= right; column++)
                m_BufferAreas.Add(m_CullingAreas[GetAreaIdxByAreaPos(column, row)]);
        }

        return m_BufferAreas;
    }
}
