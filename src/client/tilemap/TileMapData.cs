namespace Vurn.Client.TileMap;

/// <summary>A chunked tile map; its tiles are kept in lookup maps and rewritten to the stored lists on every change.</summary>
public sealed partial class TileMapData : DataAsset
{
    public enum LayoutType
    {
        Rectangle,
        Isometric,
    }

    public Vector2Int gridSize = new(100, 100);
    public float cellSize = 1;
    public LayoutType layout;
    public Vector3 cellScale = new(1, 0.5f, 1);
    public Vector3 spriteScale = Vector3.One;
    public Vector3 center;
    public List<TileMapChunk?> chunks = [];
    public bool enableAutoTiling;
    public List<RuleTileSet> ruleTileSets = [];

    [Stored] private List<Vector2Int> tileKeys = [];
    [Stored] private List<int> tileValues = [];
    [Stored] private List<int> tileChunkIndices = [];
    [Stored] private List<Vector2> tileScales = [];

    private Dictionary<Vector2Int, int>? tileDataDict;
    private Dictionary<Vector2Int, int>? tileChunkDict;
    private Dictionary<Vector2Int, Vector2>? tileScaleDict;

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
        GetTileChunkData().Remove(cell);
        if (spriteIndex < 0)
        {
            GetTileData().Remove(cell);
            GetTileScaleData().Remove(cell);
        }
        else
        {
            GetTileData()[cell] = spriteIndex;
            GetTileScaleData()[cell] = scale;
            if (chunkIndex >= 0)
                GetTileChunkData()[cell] = chunkIndex;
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

    public Dictionary<Vector2Int, int> GetChunkTileData(int chunkIndex) => (uint)chunkIndex < chunks.Count
        ? GetTileData().Where(tile => GetTileChunkData().GetValueOrDefault(tile.Key, -1) == chunkIndex).ToDictionary()
        : [];

    public void AddRuleTileSet(string name) => ruleTileSets.Add(new RuleTileSet(name));

    public void RemoveRuleTileSet(int index)
    {
        if ((uint)index < ruleTileSets.Count)
            ruleTileSets.RemoveAt(index);
    }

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

    protected override void OnEnable()
    {
        tileDataDict = null;
        tileChunkDict = null;
        tileScaleDict = null;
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
