namespace Vurn.Client.TileMap;

// The layers of freely placed sprites.
public sealed partial class TileMapData
{
    /// <summary>Returns the new layer's index.</summary>
    public int AddGroundLayer(string layerName)
    {
        groundLayers.Add(new GroundLayerData(layerName) { sortingLayerName = sortingLayerName });
        EnsureGroundLayerSortingOrder();
        return groundLayers.Count - 1;
    }

    public void RemoveGroundLayer(int layerIndex)
    {
        if (groundLayers.TryRemoveAt(layerIndex))
            EnsureGroundLayerSortingOrder();
    }

    public GroundLayerData? GetGroundLayer(int layerIndex) => groundLayers.ElementAtOrDefault(layerIndex);

    /// <summary>Gives each ground layer its index as its sorting order.</summary>
    public void EnsureGroundLayerSortingOrder()
    {
        foreach (var (index, layer) in groundLayers.Index())
            layer?.sortingOrder = index;
    }

    /// <summary>Erases the layer's tiles, unless the map has no chunk.</summary>
    public void ClearGroundLayer(int layerIndex)
    {
        if (chunks.Count > 0)
            GetGroundLayer(layerIndex)?.ClearAllChunks();
    }

    /// <summary>The chunk's live sprite indices: empty for a missing layer, and null for a negative chunk index.</summary>
    public Dictionary<Vector2, int>? GetGroundLayerChunkTileData(int layerIndex, int chunkIndex) =>
        GetGroundLayer(layerIndex) is { } layer ? layer.GetChunkTileData(chunkIndex) : [];

    public void SetGroundLayerTile(int layerIndex, int chunkIndex, Vector2 position, int spriteIndex) =>
        SetGroundLayerTileInfo(layerIndex, chunkIndex, position, spriteIndex, Vector2.One, 0);

    /// <summary>A negative sprite index erases the tile; a negative chunk index stands for chunk 0.</summary>
    public void SetGroundLayerTileInfo(
        int layerIndex, int chunkIndex, Vector2 position, int spriteIndex, Vector2 scale, float rotation) =>
        GetGroundLayer(layerIndex)?.SetChunkTileInfo(chunkIndex, position, spriteIndex, scale, rotation);

    public int GetGroundLayerTile(int layerIndex, int chunkIndex, Vector2 position) =>
        GetGroundLayer(layerIndex)?.GetChunkTile(chunkIndex, position) ?? -1;

    /// <summary>The tile at exactly this position. A negative chunk index looks in every chunk.</summary>
    public GroundTileInfo? GetGroundLayerTileInfo(int layerIndex, int chunkIndex, Vector2 position) => OneOrAllChunks(chunkIndex)
        .Select(chunk => GetGroundLayer(layerIndex)?.GetChunkTileInfo(chunk, position))
        .FirstOrDefault(tile => tile is not null);

    /// <summary>The nearest tile strictly closer than the threshold. A negative chunk index looks in every chunk.</summary>
    public GroundTileInfo? GetGroundLayerTileInfoNearPosition(
        int layerIndex, int chunkIndex, Vector2 position, float threshold) =>
        OneOrAllChunks(chunkIndex)
            .Select(chunk => GetGroundLayer(layerIndex)?.GetChunkTileInfoNearPosition(chunk, position, threshold))
            .OfType<GroundTileInfo>()
            .MinBy(tile => Vector2.Distance(tile.worldPosition, position));

    /// <summary>The visible layers' tiles at most the threshold away: the front layer first, each in placement order.</summary>
    public List<GroundTileHit> GetAllGroundLayerTilesAtWorldPosition(Vector2 position, float threshold)
    {
        var hits =
            from entry in groundLayers.Index()
            where entry.Item is { visible: true }
            from chunkIndex in Enumerable.Range(0, chunks.Count)
            from tile in entry.Item!.PlacedTiles(chunkIndex)
            where Vector2.Distance(tile.worldPosition, position) <= threshold
            select new GroundTileHit(entry.Index, chunkIndex, tile.tileInfo, entry.Item!.sortingOrder, tile.worldPosition);
        return [.. hits.OrderByDescending(hit => hit.sortingOrder).ThenBy(hit => hit.tileInfo.placementOrder)];
    }

    private IEnumerable<int> OneOrAllChunks(int chunkIndex) => chunkIndex >= 0 ? [chunkIndex] : Enumerable.Range(0, chunks.Count);
}
