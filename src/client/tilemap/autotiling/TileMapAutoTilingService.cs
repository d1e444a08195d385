/*
 * Re-tiles one grid cell and the eight around it after an edit. Each cell's neighbours are reduced
 * to states, the rule set turns these into a sprite index, and a callback receives the result. The
 * code only reads the two dictionaries, so later cells see earlier results only if that callback
 * stores them there.
 */
namespace Vurn.Client.TileMap;

/// <summary>Picks a grid tile's sprite by the first rule that its neighbours meet; a tile's type is its chunk.</summary>
public static class TileMapAutoTilingService
{
    /// <summary>-1 for an empty cell or an unknown rule set.</summary>
    public static int GetAutoTileSpriteIndex(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet?> ruleTileSets, TileMapData.LayoutType layout)
    {
        // A negative index, one past the end and a null entry all end here, since
        // ElementAtOrDefault gives null for each.
        if (ruleTileSets.ElementAtOrDefault(ruleSetIndex) is not { } ruleSet || !tileData.ContainsKey(cell))
            return -1;

        int[] states = GetNeighborStates(cell, GetTileType(cell, tileChunkData), tileData, tileChunkData, layout);
        // Rule order is priority: if rules 0 and 2 both match, rule 0's sprite is taken and rule 2
        // is never tested.
        return NeighborRules.MatchingSprites(ruleSet, states).FirstOrDefault(ruleSet.defaultSpriteIndex);
    }

    /// <summary>Writes back the cell and then its neighbours, each as (cell, sprite index, chunk index).</summary>
    public static void UpdateAutoTile(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet?> ruleTileSets, Action<Vector2Int, int, int> setTileAction, TileMapData.LayoutType layout)
    {
        UpdateCell(cell, ruleSetIndex, tileData, tileChunkData, ruleTileSets, setTileAction, layout);
        // Runs even when the cell itself is empty, so that erasing a tile also refreshes the tiles
        // around it. It comes second because the first call may give the cell a chunk, which
        // changes what its neighbours count as the same type.
        UpdateAutoTileNeighbors(cell, ruleSetIndex, tileData, tileChunkData, ruleTileSets, setTileAction, layout);
    }

    private static void UpdateAutoTileNeighbors(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet?> ruleTileSets, Action<Vector2Int, int, int> setTileAction, TileMapData.LayoutType layout)
    {
        // The loop walks computed positions rather than a dictionary, so the callback may add or
        // change entries meanwhile.
        foreach (var neighbor in NeighborRules.CellsAround(cell, layout))
            UpdateCell(neighbor, ruleSetIndex, tileData, tileChunkData, ruleTileSets, setTileAction, layout);
    }

    private static void UpdateCell(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet?> ruleTileSets, Action<Vector2Int, int, int> setTileAction, TileMapData.LayoutType layout)
    {
        int spriteIndex = GetAutoTileSpriteIndex(cell, ruleSetIndex, tileData, tileChunkData, ruleTileSets, layout);
        // A negative result, which a rule or the default sprite can also supply, leaves the cell
        // as it was.
        if (spriteIndex >= 0)
            setTileAction(cell, spriteIndex, GetChunkIndexForTile(cell, ruleSetIndex, tileChunkData, ruleTileSets));
    }

    private static int GetTileType(Vector2Int cell, Dictionary<Vector2Int, int> tileChunkData) =>
        tileChunkData.GetValueOrDefault(cell, -1);

    private static int[] GetNeighborStates(
        Vector2Int cell, int currentTileType, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        TileMapData.LayoutType layout)
    {
        // Must keep the order of CellsAround, because rules are compared with these states
        // position by position.
        return [.. NeighborRules.CellsAround(cell, layout).Select(StateOf)];

        int StateOf(Vector2Int neighbor)
        {
            // Without the check for >= 0, a tile with no chunk would match empty cells, as both
            // have type -1. For a tile in chunk 2, a neighbour in chunk 2 gives 1, a tile in chunk
            // 3 gives 2 and a cell in neither dictionary gives 0.
            if (currentTileType >= 0 && GetTileType(neighbor, tileChunkData) == currentTileType)
                return NeighborRules.Same;
            return tileData.ContainsKey(neighbor) ? NeighborRules.Other : NeighborRules.Empty;
        }
    }

    // A reloaded map keeps -1 for a tile without a chunk, which must join the set's chunk as it would have before the reload.
    private static int GetChunkIndexForTile(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileChunkData, List<RuleTileSet?> ruleTileSets) =>
        GetTileType(cell, tileChunkData) is >= 0 and int chunkIndex
            ? chunkIndex
            : Math.Max(ruleTileSets.ElementAtOrDefault(ruleSetIndex)?.associatedChunkIndex ?? -1, -1);
}
