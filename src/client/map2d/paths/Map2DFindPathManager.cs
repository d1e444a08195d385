using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Answers the path queries of the 2D map. Before the first load there are no paths.</summary>
internal sealed class Map2DFindPathManager : MapManager<Map2DContext>
{
    private AStarFindPath? m_FindPath;

    /// <summary>Follows every load of a data file, before anything searches.</summary>
    public void ReInitFindPathData()
    {
        m_FindPath ??= new AStarFindPath();
        m_FindPath.SetMap2DData(Context.Map2DData);
        m_FindPath.ReInitFindPathData();
    }

    /// <inheritdoc cref="AStarFindPath.FindPath"/>
    public Vector2[]? FindPath(float startX, float startY, float endX, float endY) =>
        m_FindPath?.FindPath(new Vector2(startX, startY), new Vector2(endX, endY));

    /// <inheritdoc cref="AStarFindPath.FindPathByGridPos"/>
    public Map2DGridPosition[]? FindPathByGridPos(Map2DGridPosition start, Map2DGridPosition end) =>
        m_FindPath?.FindPathByGridPos(start, end);

    /// <inheritdoc cref="AStarFindPath.FindPassableGrid"/>
    public Map2DGridPosition FindPassableGrid(Map2DGridPosition cell) => m_FindPath?.FindPassableGrid(cell) ?? cell;
}
