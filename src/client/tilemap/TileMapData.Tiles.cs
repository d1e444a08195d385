namespace Vurn.Client.TileMap;

// The tile layer. It is read and changed in its lookup maps, and every change ends by rewriting the stored lists.
public sealed partial class TileMapData
{
    public Dictionary<Vector2Int, int> GetTileData() => tileDataDict ??= ByCell(tileValues);

    public Dictionary<Vector2Int, int> GetTileChunkData() => tileChunkDict ??= ByCell(tileChunkIndices);

    public Dictionary<Vector2Int, Vector2> GetTileScaleData() =>
        tileScaleDict ??= ByCell(tileScales.Concat(Enumerable.Repeat(Vector2.One, tileKeys.Count)));

    public int GetTile(Vector2Int cell) => GetTileData().GetValueOrDefault(cell, -1);

    public Vector2 GetTileScale(Vector2Int cell) => GetTileScaleData().GetValueOrDefault(cell, Vector2.One);

    public void SetTile(Vector2Int cell, int spriteIndex, int chunkIndex = -1) =>
        SetTileWithScale(cell, spriteIndex, chunkIndex, Vector2.One);

    /// <summary>A negative sprite index erases the cell; a negative chunk index leaves the tile without a chunk.</summary>
    public void SetTileWithScale(Vector2Int cell, int spriteIndex, int chunkIndex, Vector2 scale)
    {
        if (spriteIndex < 0)
        {
            Erase(cell);
        }
        else
        {
            GetTileData()[cell] = spriteIndex;
            GetTileScaleData()[cell] = scale;
            if (chunkIndex >= 0)
                GetTileChunkData()[cell] = chunkIndex;
            else
                GetTileChunkData().Remove(cell);
        }

        SyncToSerialized();
    }

    public void Clear()
    {
        GetTileData().Clear();
        GetTileChunkData().Clear();
        GetTileScaleData().Clear();
        SyncToSerialized();
    }

    /// <summary>Erases the tiles whose chunk has no sprite with a texture for them, and returns how many those were.</summary>
    public int ValidateAndCleanupInvalidTiles()
    {
        List<Vector2Int> invalid = [.. GetTileData().Keys.Where(cell => !HasSprite(cell))];
        invalid.ForEach(Erase);
        SyncToSerialized();
        return invalid.Count;

        bool HasSprite(Vector2Int cell) =>
            GetChunkSprites(ChunkOf(cell)).ElementAtOrDefault(GetTile(cell)).OrNull()?.Texture.IsAlive() == true;
    }

    public void AddRuleTileSet(string name) => ruleTileSets.Add(new RuleTileSet(name));

    public void RemoveRuleTileSet(int index) => ruleTileSets.TryRemoveAt(index);

    public int GetAutoTileSpriteIndex(Vector2Int cell, int ruleSetIndex) =>
        TileMapAutoTilingService.GetAutoTileSpriteIndex(
            cell, ruleSetIndex, GetTileData(), GetTileChunkData(), ruleTileSets, layout);

    public void UpdateAutoTile(Vector2Int cell, int ruleSetIndex)
    {
        if (enableAutoTiling)
        {
            TileMapAutoTilingService.UpdateAutoTile(
                cell, ruleSetIndex, GetTileData(), GetTileChunkData(), ruleTileSets, SetTile, layout);
        }
    }

    private int ChunkOf(Vector2Int cell) => GetTileChunkData().GetValueOrDefault(cell, -1);

    private void Erase(Vector2Int cell)
    {
        GetTileData().Remove(cell);
        GetTileChunkData().Remove(cell);
        GetTileScaleData().Remove(cell);
    }

    private Dictionary<Vector2Int, T> ByCell<T>(IEnumerable<T> values)
    {
        var map = new Dictionary<Vector2Int, T>();
        foreach (var (cell, value) in tileKeys.Zip(values))
            map[cell] = value;
        return map;
    }

    private void SyncToSerialized()
    {
        // All three maps are built before a list changes, since they are built from the lists.
        var (tiles, owners, scales) = (GetTileData(), GetTileChunkData(), GetTileScaleData());
        tileKeys = [.. tiles.Keys];
        tileValues = [.. tiles.Values];
        tileChunkIndices = tileKeys.ConvertAll(cell => owners.GetValueOrDefault(cell, -1));
        tileScales = tileKeys.ConvertAll(cell => scales.GetValueOrDefault(cell, Vector2.One));
    }
}
