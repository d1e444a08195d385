/*
 * Derives sprites from the tiles around a cell. GetAutoTileSpriteIndex turns each neighbour into a
 * state, in the order of the layout's direction table, and MatchesRule compares those states with
 * a rule position by position. UpdateAutoTile repeats this for a cell and its neighbours, since a
 * change to one tile alters what the others see. The caller must therefore change the dictionaries
 * before calling it.
 */
namespace Vurn.Client.TileMap;

/// <summary>Picks a grid tile's sprite by the first rule that its neighbours meet; a tile's type is its chunk.</summary>
public static class TileMapAutoTilingService
{
    /// <summary>
    /// As a neighbour's state, the three values are distinct. In a rule, 1 asks for Same, 2 for
    /// anything but Same, an empty cell included, and 0 or any other number accepts everything.
    /// </summary>
    private const int Empty = 0;
    private const int Same = 1;
    private const int Other = 2;

    /// <summary>-1 for an empty cell or an unknown rule set.</summary>
    public static int GetAutoTileSpriteIndex(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet> ruleTileSets, TileMapData.LayoutType layout)
    {
        // As a uint, a negative index becomes huge, so one comparison rejects both ends of the
        // range.
        if ((uint)ruleSetIndex >= ruleTileSets.Count || !tileData.ContainsKey(cell))
            return -1;

        int type = tileChunkData.GetValueOrDefault(cell, -1);
        int[] states = [.. NeighborsOf(cell, layout).Select(StateOf)];
        var set = ruleTileSets[ruleSetIndex];
        // Order in the list is priority: a general rule placed above a narrower one hides it.
        // Without a match, or without rules, the set's default is used.
        return set.rules.Find(rule => MatchesRule(rule, states))?.spriteIndex ?? set.defaultSpriteIndex;

        int StateOf(Vector2Int neighbor)
        {
            // Tiles without a chunk all read as -1, and the test for 0 or above keeps them from
            // counting as the same type. For type 3, a neighbour in chunk 3 is Same, a tile in
            // chunk 5 is Other, and a cell without a tile is Empty.
            if (type >= 0 && tileChunkData.GetValueOrDefault(neighbor, -1) == type)
                return Same;
            return tileData.ContainsKey(neighbor) ? Other : Empty;
        }
    }

    /// <summary>Writes back the cell and then its neighbours, each as (cell, sprite index, chunk index).</summary>
    public static void UpdateAutoTile(
        Vector2Int cell, int ruleSetIndex, Dictionary<Vector2Int, int> tileData, Dictionary<Vector2Int, int> tileChunkData,
        List<RuleTileSet> ruleTileSets, Action<Vector2Int, int, int> setTileAction, TileMapData.LayoutType layout)
    {
        foreach (var target in NeighborsOf(cell, layout).Prepend(cell))
        {
            int sprite = GetAutoTileSpriteIndex(target, ruleSetIndex, tileData, tileChunkData, ruleTileSets, layout);
            // Skips neighbours without a tile, and every target when the rule set is unknown, so
            // the index into ruleTileSets below is in range.
            if (sprite < 0)
                continue;

            // Used only for a target that has no chunk yet; an existing chunk is kept. An
            // associated index of 4 stays 4, and anything below -1 becomes -1.
            int fallback = Math.Max(ruleTileSets[ruleSetIndex].associatedChunkIndex, -1);
            setTileAction(target, sprite, tileChunkData.GetValueOrDefault(target, fallback));
        }
    }

    /// <summary>
    /// Zip stops at the shorter list, so a rule with fewer entries leaves the remaining neighbours
    /// unchecked, and one with none matches everywhere. The rule 1, 2, 0 accepts the states 1, 0,
    /// 2.
    /// </summary>
    internal static bool MatchesRule(TileRule rule, int[] neighborStates) =>
        rule.neighbors.Zip(neighborStates).All(pair => pair.First switch
        {
            Same => pair.Second == Same,
            Other => pair.Second != Same,
            _ => true,
        });

    /// <summary>
    /// The order of the offsets gives each position in a rule its direction, so reordering a table
    /// would change what existing rules mean.
    /// </summary>
    private static IEnumerable<Vector2Int> NeighborsOf(Vector2Int cell, TileMapData.LayoutType layout)
    {
        var offsets = layout == TileMapData.LayoutType.Isometric
            ? TileMapConstants.IsometricNeighborDirections
            : TileMapConstants.NeighborDirections;
        return offsets.Select(offset => new Vector2Int(cell.X + offset.X, cell.Y + offset.Y));
    }
}
