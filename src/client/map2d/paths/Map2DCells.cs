namespace Vurn.Client.Map2D;

/// <summary>The grid's queries on whole cells and vectors, as paths and walkers need them.</summary>
internal static class Map2DCells
{
    public static Map2DGridPosition Outside => new(-1, -1);

    public static Map2DGridPosition CellAt(this Map2DData map, Vector2 pos)
    {
        map.GetGridPosByPos(pos.X, pos.Y, out int gridX, out int gridY);
        return new Map2DGridPosition(gridX, gridY);
    }

    public static Vector2 CenterOf(this Map2DData map, Map2DGridPosition cell)
    {
        map.GetPosByGridPos(cell.x, cell.y, out float posX, out float posY);
        return new Vector2(posX, posY);
    }

    public static bool Contains(this Map2DData map, Map2DGridPosition cell) => map.IsValidGrid(cell.x, cell.y);

    public static bool CheckGridPassable(this Map2DData map, Map2DGridPosition cell) =>
        map.Contains(cell) && !map.IsBlockGrid(cell.x, cell.y);

    /// <summary>Whether the two are the same cell, or share an edge or a corner.</summary>
    public static bool Touches(this Map2DGridPosition cell, Map2DGridPosition other) =>
        Math.Abs(cell.x - other.x) <= 1 && Math.Abs(cell.y - other.y) <= 1;

    /// <summary>Whether somebody who travels in that direction has passed the column or the row of the end.</summary>
    public static bool IsBeyond(this Map2DGridPosition cell, Map2DGridPosition end, Vector2 direction) =>
        (cell.x - end.x) * direction.X > 0 || (cell.y - end.y) * direction.Y > 0;
}
