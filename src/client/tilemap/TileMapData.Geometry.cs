namespace Vurn.Client.TileMap;

// Between cells, world positions and the chunks that own them.
public sealed partial class TileMapData
{
    /// <summary>A cell's width and height in world units.</summary>
    internal Vector2 CellWorldSize => cellSize * cellScale.AsVector2();

    /// <summary>Isometric chunks count their own cells only; the others count the whole rectangle around them.</summary>
    public bool IsWorldPositionInChunkBounds(Vector2 worldPosition, int chunkIndex)
    {
        var cell = WorldToGridPosition(worldPosition.AsVector3());
        if (layout == LayoutType.Isometric)
            return DoesChunkContainGridPos(chunkIndex, cell);

        var bounds = GetChunkBounds(chunkIndex);
        return cell.X >= bounds.X && cell.X < bounds.XMax && cell.Y >= bounds.Y && cell.Y < bounds.YMax;
    }

    /// <summary>The chunk of the tile at the position, or -1; but 0 everywhere while the map has no chunk.</summary>
    public int GetChunkIndexForWorldPosition(Vector2 worldPosition)
    {
        if (chunks.Count == 0)
            return 0;

        var cell = WorldToGridPosition(worldPosition.AsVector3());
        int chunkIndex = ChunkOf(cell);
        return DoesChunkContainGridPos(chunkIndex, cell) ? chunkIndex : -1;
    }

    /// <summary>The chunk with the nearest cell centre, the first of several; -1 if no chunk has a tile.</summary>
    public int GetNearestChunkIndex(Vector2 worldPosition)
    {
        var (nearest, least) = (-1, float.MaxValue);
        for (int i = 0; i < chunks.Count; i++)
        {
            float distance = GetDistanceToChunk(worldPosition, i);
            if (distance < least)
                (nearest, least) = (i, distance);
        }

        return nearest;
    }

    /// <summary>The cell's centre.</summary>
    internal Vector2 GridToWorldPosition(Vector2Int cell)
    {
        var offset = layout == LayoutType.Isometric
            ? TileMapCoordinateConverter.IsometricOffset(cell, gridSize, CellWorldSize)
            : CellWorldSize * (cell - (Vector2)gridSize * 0.5f + new Vector2(0.5f));
        return center.AsVector2() + offset;
    }

    internal Vector2Int WorldToGridPosition(Vector3 worldPosition)
    {
        var offset = (worldPosition - center).AsVector2();
        if (layout != LayoutType.Isometric)
        {
            var cell = offset / CellWorldSize + (Vector2)gridSize * 0.5f;
            return new Vector2Int((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
        }

        var halves = offset / (CellWorldSize * 0.5f);
        var middle = TileMapCoordinateConverter.MiddleCell(gridSize);
        return new Vector2Int(
            (int)MathF.Round((halves.X + halves.Y) * 0.5f + middle.X),
            (int)MathF.Round((halves.Y - halves.X) * 0.5f + middle.Y));
    }

    private bool DoesChunkContainGridPos(int chunkIndex, Vector2Int cell) =>
        chunks.HasIndex(chunkIndex) && GetTileData().ContainsKey(cell) && ChunkOf(cell) == chunkIndex;

    private float GetDistanceToChunk(Vector2 worldPosition, int chunkIndex) => CellsOf(chunkIndex)
        .Select(cell => Vector2.Distance(worldPosition, GridToWorldPosition(cell)))
        .DefaultIfEmpty(float.MaxValue)
        .Min();
}
