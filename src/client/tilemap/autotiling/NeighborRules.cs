namespace Vurn.Client.TileMap;

/// <summary>What the two kinds of auto-tiling share: the states of a neighbour, and what a rule makes of them.</summary>
internal static class NeighborRules
{
    public const int Empty = 0;
    public const int Same = 1;
    public const int Other = 2;

    /// <summary>The eight cells around one, in the order of <see cref="TileRule.neighbors"/>.</summary>
    public static IEnumerable<Vector2Int> CellsAround(Vector2Int cell, TileMapData.LayoutType layout)
    {
        var offsets = layout == TileMapData.LayoutType.Isometric
            ? TileMapConstants.IsometricNeighborDirections
            : TileMapConstants.NeighborDirections;
        return offsets.Select(offset => new Vector2Int(cell.X + offset.X, cell.Y + offset.Y));
    }

    /// <summary>The sprite of each rule that the neighbours meet, in the set's order.</summary>
    public static IEnumerable<int> MatchingSprites(RuleTileSet ruleSet, int[] neighborStates) =>
        ruleSet.rules.Present().Where(rule => MatchesRule(rule, neighborStates)).Select(rule => rule.spriteIndex);

    private static bool MatchesRule(TileRule rule, int[] neighborStates) =>
        rule.neighbors.Zip(neighborStates).All(pair => pair.First switch
        {
            Same => pair.Second == Same,
            Other => pair.Second != Same,
            _ => true,
        });
}
