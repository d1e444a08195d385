namespace Vurn.Client.TileMap;

/// <summary>
/// Picks a ground tile's sprite at random among the rules that its neighbours meet. Neighbours are found by distance, on
/// every ground layer and in every chunk, and are of the tile's type when the rule set names their sprite.
/// </summary>
public static class GroundLayerAutoTilingService
{
    /// <summary>How far a neighbour may lie from its ideal place, as a fraction of a cell's shorter side.</summary>
    private const float NeighborTolerance = 0.3f;

    /// <summary>-1 where there is no tile, or for an unknown rule set.</summary>
    /// <param name="tileData">The tiles that are being edited, which hide the map's own at the same positions.</param>
    /// <param name="chunkIndex">The chunk that is being edited; no result depends on it.</param>
    /// <param name="forceRandom">Picks anew even though the tile's present sprite fits.</param>
    public static int GetAutoTileSpriteIndex(
        Vector2 worldPosition, int ruleSetIndex, Dictionary<Vector2, int> tileData, List<RuleTileSet?> ruleTileSets,
        TileMapData tileMapData, int chunkIndex, bool forceRandom = false)
    {
        if (ruleTileSets.ElementAtOrDefault(ruleSetIndex) is not { } ruleSet
            || !tileData.TryGetValue(worldPosition, out int current))
        {
            return -1;
        }

        int[] states = GetNeighborStates(worldPosition, ruleSet, tileData, tileMapData);
        List<int> candidates = [.. NeighborRules.MatchingSprites(ruleSet, states)];
        if (candidates.Count == 0)
            return ruleSet.defaultSpriteIndex;
        return !forceRandom && candidates.Contains(current) ? current : candidates[Random.Shared.Next(candidates.Count)];
    }

    /// <summary>Writes back the tile and then its neighbours, each as (position, sprite index, scale, rotation).</summary>
    public static void UpdateAutoTile(
        Vector2 worldPosition, int ruleSetIndex, Dictionary<Vector2, int> tileData, List<RuleTileSet?> ruleTileSets,
        TileMapData tileMapData, int chunkIndex, Action<Vector2, int, Vector2, float> setTileAction, bool forceRandom = false)
    {
        int spriteIndex = GetAutoTileSpriteIndex(
            worldPosition, ruleSetIndex, tileData, ruleTileSets, tileMapData, chunkIndex, forceRandom);
        if (spriteIndex >= 0)
            setTileAction(worldPosition, spriteIndex, Vector2.One, 0);
        UpdateAutoTileNeighbors(worldPosition, ruleSetIndex, tileData, ruleTileSets, tileMapData, chunkIndex, setTileAction);
    }

    private static void UpdateAutoTileNeighbors(
        Vector2 worldPosition, int ruleSetIndex, Dictionary<Vector2, int> tileData, List<RuleTileSet?> ruleTileSets,
        TileMapData tileMapData, int chunkIndex, Action<Vector2, int, Vector2, float> setTileAction)
    {
        var tiles = WithAllLayers(tileData, tileMapData);
        foreach (var neighbor in FindNeighbors(worldPosition, tiles, tileMapData).OfType<Vector2>())
        {
            int spriteIndex = GetAutoTileSpriteIndex(neighbor, ruleSetIndex, tiles, ruleTileSets, tileMapData, chunkIndex);
            if (spriteIndex >= 0)
                setTileAction(neighbor, spriteIndex, Vector2.One, 0);
        }
    }

    private static int[] GetNeighborStates(
        Vector2 worldPosition, RuleTileSet ruleSet, Dictionary<Vector2, int> tileData, TileMapData tileMapData)
    {
        var tiles = WithAllLayers(tileData, tileMapData);
        HashSet<int> ownSprites = [ruleSet.defaultSpriteIndex, .. ruleSet.rules.Present().Select(rule => rule.spriteIndex)];
        return [.. FindNeighbors(worldPosition, tiles, tileMapData).Select(StateOf)];

        int StateOf(Vector2? neighbor)
        {
            if (neighbor is not { } position)
                return NeighborRules.Empty;
            return tiles[position] >= 0 && ownSprites.Contains(tiles[position]) ? NeighborRules.Same : NeighborRules.Other;
        }
    }

    /// <summary>Where positions coincide, the edited tiles come first and then the earlier layer.</summary>
    private static Dictionary<Vector2, int> WithAllLayers(Dictionary<Vector2, int> tileData, TileMapData tileMapData)
    {
        var tiles = new Dictionary<Vector2, int>(tileData);
        foreach (var (position, tile) in tileMapData.groundLayers.Present().SelectMany(layer => layer.GetAllTiles()))
        {
            if (tile.spriteIndex >= 0)
                tiles.TryAdd(position, tile.spriteIndex);
        }

        return tiles;
    }

    /// <summary>For each of the eight directions, the position of the tile that lies there.</summary>
    private static IEnumerable<Vector2?> FindNeighbors(Vector2 worldPosition, Dictionary<Vector2, int> tiles, TileMapData map)
    {
        var size = map.CellWorldSize;
        float threshold = Math.Min(size.X, size.Y) * NeighborTolerance;
        var probes = map.layout == TileMapData.LayoutType.Isometric
            ? NeighborRules.CellsAround(map.WorldToGridPosition(worldPosition.AsVector3()), map.layout)
                .Select(map.GridToWorldPosition)
            : TileMapConstants.NeighborDirections.Select(direction => worldPosition + direction * size);
        return probes.Select(probe => FindNearestTile(probe, tiles, threshold));
    }

    private static Vector2? FindNearestTile(Vector2 worldPosition, Dictionary<Vector2, int> tileData, float threshold) =>
        tileData.Keys.NearestTo(worldPosition, threshold);
}
