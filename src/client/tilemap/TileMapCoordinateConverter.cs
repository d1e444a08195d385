namespace Vurn.Client.TileMap;

/// <summary>Where the cells of a baked map lie in the world. Without a config every position is zero.</summary>
public static class TileMapCoordinateConverter
{
    public static Vector3 GetActualWorldCenter(TileMapConfig? config) =>
        config.IsAlive() ? config.Transform.Position + config.center : Vector3.Zero;

    /// <summary>In world units; 1 by 1 without a config.</summary>
    public static void GetCellSize(TileMapConfig? config, out float w, out float h)
    {
        var size = config.IsAlive() ? config.cellSize * config.cellScale : Vector3.One;
        (w, h) = (size.X, size.Y);
    }

    /// <summary>The lower-left corner of a rectangular cell, but the centre of an isometric one.</summary>
    public static Vector3 GridToWorldPosition(Vector2Int cell, TileMapConfig? config)
    {
        if (!config.IsAlive())
            return Vector3.Zero;

        GetCellSize(config, out float w, out float h);
        return config.layout == TileMapData.LayoutType.Isometric
            ? GridToWorldPositionIsometric(cell, config, w, h)
            : GridToWorldPositionRectangle(cell, config, w, h);
    }

    public static Vector3 GetCellCenterWorldPosition(Vector2Int cell, TileMapConfig? config)
    {
        var position = GridToWorldPosition(cell, config);
        if (!config.IsAlive() || config.layout == TileMapData.LayoutType.Isometric)
            return position;

        GetCellSize(config, out float w, out float h);
        return position + new Vector3(w / 2, h / 2, 0);
    }

    /// <summary>A cell's centre by the asset's own values, which is where it is baked.</summary>
    public static Vector3 GridToWorldCenter(Vector2Int cell, TileMapData data) =>
        new(data.GridToWorldPosition(cell), data.center.Z);

    /// <summary>Half a cell's width and height, and the grid's centre counted in cells.</summary>
    public static void GetIsometricConstants(TileMapConfig? config, out float hw, out float hh, out float cx, out float cy)
    {
        GetCellSize(config, out float w, out float h);
        var middle = config.IsAlive() ? MiddleCell(config.gridSize) : Vector2.Zero;
        (hw, hh) = (w / 2, h / 2);
        (cx, cy) = (middle.X, middle.Y);
    }

    internal static Vector2 MiddleCell(Vector2Int gridSize) => (gridSize - Vector2.One) * 0.5f;

    /// <summary>From the centre of an isometric grid to the centre of a cell.</summary>
    internal static Vector2 IsometricOffset(Vector2Int cell, Vector2Int gridSize, Vector2 cellSize)
    {
        var steps = cell - MiddleCell(gridSize);
        return cellSize * 0.5f * new Vector2(steps.X - steps.Y, steps.X + steps.Y);
    }

    private static Vector3 GridToWorldPositionRectangle(Vector2Int cell, TileMapConfig config, float w, float h) =>
        GetActualWorldCenter(config) + ((cell - (Vector2)config.gridSize * 0.5f) * new Vector2(w, h)).AsVector3();

    private static Vector3 GridToWorldPositionIsometric(Vector2Int cell, TileMapConfig config, float w, float h) =>
        GetActualWorldCenter(config) + IsometricOffset(cell, config.gridSize, new Vector2(w, h)).AsVector3();
}
