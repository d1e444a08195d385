namespace Vurn.Client.TileMap;

/// <summary>A layer of freely placed sprites, kept by chunk; each chunk of it is baked into one mesh.</summary>
public sealed class GroundLayerData()
{
    public string layerName = "Ground";
    public string sortingLayerName = "Default";

    /// <summary>The map keeps this equal to the layer's index.</summary>
    public int sortingOrder = 5;
    public bool enabled = true;
    public bool visible = true;
    public bool snapToGrid;

    /// <summary>Of the layer's new materials; null stands for the sprite shader.</summary>
    public Shader? defaultShader;
    public bool enableAutoTiling;
    public List<RuleTileSet?> ruleTileSets = [];
    public List<GroundSpriteData?> spriteDataList = [];
    [Stored] private List<GroundChunkTileData?> chunkTileDataList = [];

    // The rest is only kept for a painting tool.
    public bool enableRandomBrush;

    /// <summary>0 single point, 1 brush.</summary>
    public int paintMode;

    /// <summary>0 paint, 1 erase.</summary>
    public int brushMode;
    public List<RandomSpriteEntry?> randomSpriteList = [];
    public float brushRadius = 1;

    /// <summary>From 0 to 1.</summary>
    public float brushDensity = 0.5f;
    public Vector2 brushScale = Vector2.One;
    public Vector2 singlePointScale = Vector2.One;

    /// <summary>As a fraction of the brush's radius, like <see cref="brushSpacingMax"/>.</summary>
    public float brushSpacingMin;
    public float brushSpacingMax = 1;
    public bool brushSnapToGrid;

    public GroundLayerData(string name) : this() => layerName = name;

    public Sprite?[] GetSprites() => [.. spriteDataList.Select(entry => entry?.sprite)];

    /// <summary>Lengthens the sprite list as needed.</summary>
    public void SetSprite(int index, Sprite? sprite) => spriteDataList.GetOrCreate(index).sprite = sprite;

    public Vector2 GetSpriteScale(int index) => spriteDataList.ElementAtOrDefault(index)?.scale ?? Vector2.One;

    /// <inheritdoc cref="SetSprite"/>
    public void SetSpriteScale(int index, Vector2 scale) => spriteDataList.GetOrCreate(index).scale = scale;

    /// <summary>The live sprite indices of a chunk, whose record is made if need be; null for a negative index.</summary>
    public Dictionary<Vector2, int>? GetChunkTileData(int chunkIndex) =>
        chunkIndex < 0 ? null : chunkTileDataList.GetOrCreate(chunkIndex).GetTileData();

    public void SetChunkTile(int chunkIndex, Vector2 position, int spriteIndex) =>
        SetChunkTileInfo(chunkIndex, position, spriteIndex, Vector2.One, 0);

    /// <summary>As <see cref="GroundChunkTileData.SetTileInfo"/>; a negative chunk index stands for chunk 0.</summary>
    public void SetChunkTileInfo(
        int chunkIndex, Vector2 position, int spriteIndex, Vector2 scale, float rotation, int placementOrder = -1) =>
        chunkTileDataList.GetOrCreate(Math.Max(chunkIndex, 0))
            .SetTileInfo(position, spriteIndex, scale, rotation, placementOrder);

    public int GetChunkTile(int chunkIndex, Vector2 position) => FindChunk(chunkIndex)?.GetTile(position) ?? -1;

    public GroundTileInfo? GetChunkTileInfo(int chunkIndex, Vector2 position) => FindChunk(chunkIndex)?.GetTileInfo(position);

    public GroundTileInfo? GetChunkTileInfoNearPosition(int chunkIndex, Vector2 position, float threshold) =>
        FindChunk(chunkIndex)?.GetTileInfoNearPosition(position, threshold);

    /// <summary>In placement order.</summary>
    public List<(Vector2 worldPosition, GroundTileInfo tileInfo)> GetAllChunkTiles(int chunkIndex) =>
        FindChunk(chunkIndex)?.GetAllTiles() ?? [];

    /// <summary>Chunk by chunk, each in placement order.</summary>
    public List<(Vector2 worldPosition, GroundTileInfo tileInfo)> GetAllTiles() =>
        [.. chunkTileDataList.Present().SelectMany(chunk => chunk.GetAllTiles())];

    public void ClearChunk(int chunkIndex) => FindChunk(chunkIndex)?.Clear();

    public void ClearAllChunks() => chunkTileDataList.ForEach(chunk => chunk?.Clear());

    /// <summary>Later chunks move down by one.</summary>
    public void RemoveChunkData(int chunkIndex) => chunkTileDataList.TryRemoveAt(chunkIndex);

    /// <summary>Erases the chunk's tiles through the map, in which this layer has the given index.</summary>
    public void DeleteChunkTiles(int chunkIndex, int layerIndex, TileMapData? tileMapData)
    {
        if (layerIndex < 0 || !tileMapData.IsAlive())
            return;

        foreach (var (position, _) in PlacedTiles(chunkIndex))
            tileMapData.SetGroundLayerTile(layerIndex, chunkIndex, position, -1);
    }

    /// <summary>Moves each of the chunk's tiles to the chunk that owns its position, or else to the nearest.</summary>
    public void ReassignChunkTiles(int chunkIndex, int layerIndex, TileMapData? tileMapData)
    {
        if (layerIndex < 0 || !tileMapData.IsAlive())
            return;

        foreach (var (position, tile) in PlacedTiles(chunkIndex))
        {
            int target = tileMapData.GetChunkIndexForWorldPosition(position);
            if (target < 0)
                target = tileMapData.GetNearestChunkIndex(position);
            if (target < 0 || target == chunkIndex)
                continue;

            tileMapData.SetGroundLayerTile(layerIndex, chunkIndex, position, -1);
            tileMapData.SetGroundLayerTileInfo(layerIndex, target, position, tile.spriteIndex, tile.scale, tile.rotation);
        }
    }

    public void AddRuleTileSet(string name) => ruleTileSets.Add(new RuleTileSet(name));

    public void RemoveRuleTileSet(int index) => ruleTileSets.TryRemoveAt(index);

    /// <summary>Without the entries of a file that name no sprite.</summary>
    internal IEnumerable<(Vector2 worldPosition, GroundTileInfo tileInfo)> PlacedTiles(int chunkIndex) =>
        GetAllChunkTiles(chunkIndex).Where(tile => tile.tileInfo.spriteIndex >= 0);

    private GroundChunkTileData? FindChunk(int chunkIndex) => chunkTileDataList.ElementAtOrDefault(chunkIndex);
}
