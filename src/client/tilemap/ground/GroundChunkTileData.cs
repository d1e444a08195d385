namespace Vurn.Client.TileMap;

/// <summary>The tiles of one chunk of a ground layer, by their exact world positions.</summary>
public sealed class GroundChunkTileData
{
    // One entry a tile in each, in placement order; rewritten from the lookup maps on every change.
    [Stored] private List<Vector2> tileKeys = [];
    [Stored] private List<int> tileValues = [];
    [Stored] private List<Vector2> tileScales = [];
    [Stored] private List<float> tileRotations = [];
    [Stored] private List<int> tilePlacementOrders = [];

    private Dictionary<Vector2, int>? tileDataDict;
    private Dictionary<Vector2, GroundTileInfo>? tileInfoDict;

    /// <summary>The live map of sprite indices.</summary>
    public Dictionary<Vector2, int> GetTileData() =>
        tileDataDict ??= GetTileInfoData().ToDictionary(tile => tile.Key, tile => tile.Value.spriteIndex);

    /// <summary>The live map of tiles.</summary>
    public Dictionary<Vector2, GroundTileInfo> GetTileInfoData() => tileInfoDict ??= ReadTiles();

    public int GetTile(Vector2 position) => GetTileData().GetValueOrDefault(position, -1);

    public GroundTileInfo? GetTileInfo(Vector2 position) => GetTileInfoData().GetValueOrDefault(position);

    /// <summary>The nearest tile that is strictly closer than the threshold.</summary>
    public GroundTileInfo? GetTileInfoNearPosition(Vector2 position, float threshold) =>
        GetTileInfoData().Keys.NearestTo(position, threshold) is { } nearest ? GetTileInfo(nearest) : null;

    /// <summary>In placement order.</summary>
    public List<(Vector2 worldPosition, GroundTileInfo tileInfo)> GetAllTiles() =>
        [.. GetTileInfoData().OrderBy(tile => tile.Value.placementOrder).Select(tile => (tile.Key, tile.Value))];

    public void SetTile(Vector2 position, int spriteIndex) => SetTileInfo(position, spriteIndex, Vector2.One, 0);

    /// <summary>A negative sprite index erases the tile; a negative placement order puts it after all others.</summary>
    public void SetTileInfo(Vector2 position, int spriteIndex, Vector2 scale, float rotation, int placementOrder = -1)
    {
        var (sprites, tiles) = (GetTileData(), GetTileInfoData());
        if (spriteIndex < 0)
        {
            sprites.Remove(position);
            tiles.Remove(position);
        }
        else
        {
            if (placementOrder < 0)
                placementOrder = tiles.Values.Select(tile => tile.placementOrder).Append(0).Max() + 1;
            sprites[position] = spriteIndex;
            tiles[position] = new GroundTileInfo(spriteIndex, scale, rotation, position, placementOrder);
        }

        SyncToSerialized();
    }

    public void Clear()
    {
        GetTileData().Clear();
        GetTileInfoData().Clear();
        SyncToSerialized();
    }

    /// <summary>Drops the lookup maps, so that their next use builds them from the stored lists.</summary>
    public void OnEnable()
    {
        tileDataDict = null;
        tileInfoDict = null;
    }

    private Dictionary<Vector2, GroundTileInfo> ReadTiles()
    {
        var tiles = new Dictionary<Vector2, GroundTileInfo>();
        for (int i = 0; i < Math.Min(tileKeys.Count, tileValues.Count); i++)
        {
            var scale = tileScales.HasIndex(i) ? tileScales[i] : Vector2.One;
            int order = tilePlacementOrders.HasIndex(i) ? tilePlacementOrders[i] : i;
            float rotation = tileRotations.ElementAtOrDefault(i);
            tiles[tileKeys[i]] = new GroundTileInfo(tileValues[i], scale, rotation, tileKeys[i], order);
        }

        return tiles;
    }

    private void SyncToSerialized()
    {
        var tiles = GetAllTiles();
        tileKeys = tiles.ConvertAll(tile => tile.worldPosition);
        tileValues = tiles.ConvertAll(tile => tile.tileInfo.spriteIndex);
        tileScales = tiles.ConvertAll(tile => tile.tileInfo.scale);
        tileRotations = tiles.ConvertAll(tile => tile.tileInfo.rotation);
        tilePlacementOrders = tiles.ConvertAll(tile => tile.tileInfo.placementOrder);
    }
}
