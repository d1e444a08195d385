namespace Vurn.Client.TileMap;

// The chunks, and the order in which a tool lists them.
public sealed partial class TileMapData
{
    /// <summary>Also resets the display order.</summary>
    public void AddChunk(string name)
    {
        chunks.Add(new TileMapChunk(name));
        EnsureChunkDisplayOrder();
    }

    /// <summary>
    /// Removes the chunk with its tiles and objects; later chunks move down by one. Its ground tiles go too,
    /// unless it had no cells: then they lay on other chunks' ground, and are handed to those.
    /// </summary>
    public void RemoveChunk(int index)
    {
        if (!chunks.HasIndex(index))
            return;

        RemoveChunkFromGroundLayers(index);
        foreach (var layer in objectLayers.Present())
        {
            layer.ClearChunk(index);
            layer.RemoveChunkData(index);
        }

        foreach (var (cell, owner) in GetTileChunkData().ToArray())
        {
            if (owner == index)
                Erase(cell);
            else if (owner > index)
                GetTileChunkData()[cell] = owner - 1;
        }

        EnsureChunkDisplayOrder();
        chunks.RemoveAt(index);
        chunkDisplayOrder.Remove(index);
        for (int i = 0; i < chunkDisplayOrder.Count; i++)
        {
            if (chunkDisplayOrder[i] > index)
                chunkDisplayOrder[i]--;
        }

        SyncToSerialized();
    }

    /// <summary>
    /// Tiles that are not removed stay without a chunk. Removed ones leave their scales behind, which
    /// <see cref="GetTileScale"/> gives while the map stays loaded. Ground and object layers are left as they are.
    /// </summary>
    public void ClearAllChunks(bool removeTiles)
    {
        if (chunks.Count == 0)
            return;

        foreach (var (cell, _) in GetTileChunkData().Where(entry => entry.Value >= 0).ToArray())
        {
            if (removeTiles)
                GetTileData().Remove(cell);
            GetTileChunkData().Remove(cell);
        }

        chunks.Clear();
        SyncToSerialized();
    }

    /// <summary>A new map of the sprite indices of the chunk's cells.</summary>
    public Dictionary<Vector2Int, int> GetChunkTileData(int chunkIndex) =>
        CellsOf(chunkIndex).ToDictionary(cell => cell, GetTile);

    /// <summary>The smallest rectangle of cells around the chunk's tiles; all zero if it has none.</summary>
    public RectInt GetChunkBounds(int chunkIndex) =>
        CellsOf(chunkIndex).Aggregate(default(RectInt), (bounds, cell) => bounds.Union(new RectInt(cell.X, cell.Y, 1, 1)));

    public Sprite?[] GetChunkSprites(int chunkIndex) => chunks.ElementAtOrDefault(chunkIndex)?.sprites ?? [];

    /// <summary>The chunk's own scale, or the map's where that is (1, 1).</summary>
    public Vector2 GetChunkSpriteScale(int chunkIndex) =>
        chunks.ElementAtOrDefault(chunkIndex) is { } chunk && !chunk.spriteScale.Approximately(Vector2.One)
            ? chunk.spriteScale
            : spriteScale.AsVector2();

    /// <summary>A negative index sets the map's scale.</summary>
    public void SetChunkSpriteScale(int chunkIndex, Vector2 scale)
    {
        if (chunkIndex < 0)
            spriteScale = new Vector3(scale, spriteScale.Z);
        else if (chunks.ElementAtOrDefault(chunkIndex) is { } chunk)
            chunk.spriteScale = scale;
    }

    /// <summary>Resets the display order unless it has one entry for each chunk.</summary>
    public void EnsureChunkDisplayOrder()
    {
        if (chunkDisplayOrder.Count == chunks.Count)
            return;

        chunkDisplayOrder.Clear();
        chunkDisplayOrder.AddRange(Enumerable.Range(0, chunks.Count));
    }

    /// <summary>The live list of chunk indices.</summary>
    public List<int> GetChunkDisplayOrder()
    {
        EnsureChunkDisplayOrder();
        return chunkDisplayOrder;
    }

    /// <summary>Copies the order if it has one entry for each chunk.</summary>
    public void SetChunkDisplayOrder(IReadOnlyList<int>? newOrder)
    {
        if (newOrder?.Count == chunks.Count)
            chunkDisplayOrder = [.. newOrder];
        else
            EnsureChunkDisplayOrder();
    }

    /// <summary>The chunk that is listed at a position; a position outside the list is returned as it is.</summary>
    public int GetChunkOriginalIndex(int displayIndex)
    {
        var order = GetChunkDisplayOrder();
        return order.HasIndex(displayIndex) ? order[displayIndex] : displayIndex;
    }

    public void SwapChunkDisplayOrder(int displayIndex1, int displayIndex2)
    {
        var order = GetChunkDisplayOrder();
        if (order.HasIndex(displayIndex1) && order.HasIndex(displayIndex2))
            (order[displayIndex1], order[displayIndex2]) = (order[displayIndex2], order[displayIndex1]);
    }

    private IEnumerable<Vector2Int> CellsOf(int chunkIndex) =>
        chunks.HasIndex(chunkIndex) ? GetTileData().Keys.Where(cell => ChunkOf(cell) == chunkIndex) : [];

    private void RemoveChunkFromGroundLayers(int index)
    {
        bool hasCells = GetTileChunkData().ContainsValue(index);
        foreach (var (layerIndex, layer) in groundLayers.Index())
        {
            if (hasCells)
                layer?.DeleteChunkTiles(index, layerIndex, this);
            else
                layer?.ReassignChunkTiles(index, layerIndex, this);
            layer?.RemoveChunkData(index);
        }
    }
}
