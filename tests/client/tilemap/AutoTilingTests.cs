/*
 * Checks which sprite auto tiling picks, both for chunk tiles on grid cells and for ground tiles
 * at free positions. The constructor registers one rule set, at index 0, and two ground layers;
 * each test adds the rules and chunks it needs and then compares the picked or written sprites.
 * AddRule builds the shared set, and PickGround asks the ground service for a sprite without
 * writing it.
 */
using Vurn.Client.TileMap;
using static Vurn.Client.TileMap.TileMapData;

namespace Vurn.Client.Tests;

public sealed class AutoTilingTests : TileMapTestBase
{
    /// <summary>
    /// These are indices into a rule's neighbors and into NeighborDirections, so they must follow
    /// the order of that table. Fallback is the sprite for a tile that no rule fits.
    /// </summary>
    private const int Top = 1;
    private const int Left = 3;
    private const int Right = 4;
    private const int Fallback = 9;

    private readonly RuleTileSet m_Set = new() { defaultSpriteIndex = Fallback };

    public AutoTilingTests()
    {
        Map.enableAutoTiling = true;
        Map.ruleTileSets.Add(m_Set);
        Map.AddGroundLayer("edited");
        Map.AddGroundLayer("other");
    }

    [Theory]
    [InlineData(LayoutType.Rectangle)]
    [InlineData(LayoutType.Isometric)]
    public void The_eight_directions_are_those_on_the_screen_in_both_layouts(LayoutType layout)
    {
        Map.layout = layout;
        AddChunk();
        // Each rule demands a neighbour in one direction only and has that direction as its
        // sprite, so the picked sprite names the direction that was recognised.
        for (int direction = 0; direction < 8; direction++)
            AddRule(direction, (direction, 1));
        var middle = CenterOf(10, 10);

        foreach (var (direction, onScreen) in TileMapConstants.NeighborDirections.Index())
        {
            // Diamonds that share an edge lie half a cell apart each way.
            bool sharesEdge = layout == LayoutType.Isometric && onScreen is { X: not 0, Y: not 0 };
            // For diamonds, a step of (1, 1) is halved to (0.5, 0.25), the neighbour across an
            // edge, while (1, 0) stays whole and leads to the one across a corner.
            var position = middle + onScreen * new Vector2(1, 0.5f) * (sharesEdge ? 0.5f : 1);
            // Without clearing, neighbours of earlier rounds would fit other rules as well.
            Map.Clear();
            Map.SetTile(new(10, 10), 0, 0);
            Map.SetTile(Map.WorldToGridPosition(position.AsVector3()), 0, 0);

            Assert.Equal(direction, Map.GetAutoTileSpriteIndex(new(10, 10), 0));
            Assert.Equal(direction, PickGround(middle, new() { [middle] = Fallback, [position] = Fallback }));
        }
    }

    [Fact]
    public void Painting_a_road_gives_it_ends_where_its_chunk_ends()
    {
        // State 1 demands a neighbour and state 2 demands that there is none. The rules thus stand
        // for the middle, the left end and the right end of a road.
        AddRule(1, (Left, 1), (Right, 1));
        AddRule(2, (Left, 2), (Right, 1));
        AddRule(3, (Left, 1));
        AddChunk();
        AddChunk((3, 0));

        for (int x = 0; x < 3; x++)
        {
            // Painting runs from left to right, so each update must also renew the neighbours.
            // Cell 0 fits no rule while alone and becomes 2 only when cell 1 is painted.
            Map.SetTileWithScale(new(x, 0), 0, 0, new(2, 2));
            Map.UpdateAutoTile(new(x, 0), 0);
        }

        // Cell 2 ends the road with sprite 3 although cell 3 is occupied, because that tile
        // belongs to another chunk.
        Assert.Equal([2, 1, 3, Fallback, -1], Enumerable.Range(0, 5).Select(x => Map.GetTile(new(x, 0))));
        // Auto tiling puts the painted scale of 2 back to 1.
        Assert.Equal(Vector2.One, Map.GetTileScale(new(2, 0)));
        Assert.Single(Map.GetChunkTileData(1));
    }

    [Fact]
    public void A_tile_without_a_chunk_joins_the_sets_chunk_but_only_when_auto_tiling_applies()
    {
        AddChunk();
        m_Set.associatedChunkIndex = 0;
        Map.SetTile(new(0, 0), 4);

        // There is only one set, so index 1 names none and the tile must stay as it is.
        Map.UpdateAutoTile(new(0, 0), 1);
        Map.enableAutoTiling = false;
        Map.UpdateAutoTile(new(0, 0), 0);
        Assert.Equal(4, Map.GetTile(new(0, 0)));

        Map.enableAutoTiling = true;
        Map.UpdateAutoTile(new(0, 0), 0);
        Assert.Equal(new() { [new(0, 0)] = Fallback }, Map.GetChunkTileData(0));

        // As a reloaded map stores it.
        var written = new List<(Vector2Int, int, int)>();
        // Calls the service directly with a stored chunk of -1, which has to count as no chunk
        // just as a missing entry does.
        TileMapAutoTilingService.UpdateAutoTile(
            new(0, 0), 0, new() { [new(0, 0)] = 4 }, new() { [new(0, 0)] = -1 }, Map.ruleTileSets,
            (cell, sprite, chunk) => written.Add((cell, sprite, chunk)), LayoutType.Rectangle);
        Assert.Equal([(new Vector2Int(0, 0), Fallback, 0)], written);
    }

    [Theory]
    [InlineData(0.1f, 3, 3)]
    [InlineData(0.2f, 3, Fallback)]
    [InlineData(0.1f, 5, Fallback)]
    public void A_ground_neighbour_on_any_layer_counts_if_it_is_near_and_of_the_set(float x, int sprite, int expected)
    {
        AddRule(3, (Top, 1));
        Map.SetGroundLayerTile(1, 0, new(x, 0.5f), sprite);

        // The neighbour lies on layer 1, outside the tiles passed in. Sprite 3 belongs to a rule
        // and counts, sprite 5 belongs to none, and at x = 0.2 the tile is too far from straight
        // above.
        Assert.Equal(expected, PickGround(Vector2.Zero, new() { [Vector2.Zero] = 0 }));
        // A position that is not among the given tiles yields -1, even though layer 1 has a tile
        // there.
        Assert.Equal(-1, PickGround(new(x, 0.5f), new() { [Vector2.Zero] = 0 }));
    }

    [Theory]
    [InlineData(7, false, new[] { 7 })]
    [InlineData(7, true, new[] { 4, 7 })]
    [InlineData(2, false, new[] { 4, 7 })]
    public void A_ground_tile_keeps_a_sprite_that_fits_unless_told_otherwise(int current, bool forceRandom, int[] expected)
    {
        // Rules without demands fit everywhere, so both sprites are candidates.
        AddRule(4);
        AddRule(7);

        // With two equally likely sprites, 100 picks practically never miss one. Sprite 7 fits and
        // is kept unless forced, while 2 belongs to no rule and is replaced.
        var picks = Enumerable.Range(0, 100)
            .Select(_ => PickGround(Vector2.Zero, new() { [Vector2.Zero] = current }, forceRandom));

        Assert.Equal(expected, picks.Distinct().Order());
    }

    [Fact]
    public void Ground_neighbours_are_written_back_where_they_lie_and_see_the_new_sprite()
    {
        AddRule(1, (Left, 1));
        AddRule(2, (Right, 1));
        Map.SetGroundLayerTile(0, 0, new(1.1f, 0), Fallback);
        Map.SetGroundLayerTile(0, 0, new(5, 0), Fallback);
        // Sprite 77 is foreign to the set. The right neighbour can become 1 only if it sees the 2
        // that has just replaced it.
        Map.SetGroundLayerTile(0, 0, Vector2.Zero, 77);
        var tiles = Map.GetGroundLayerChunkTileData(0, 0)!;

        GroundLayerAutoTilingService.UpdateAutoTile(
            Vector2.Zero, 0, tiles, Map.ruleTileSets, Map, 0,
            (position, sprite, scale, rotation) => Map.SetGroundLayerTileInfo(0, 0, position, sprite, scale, rotation));

        // The neighbour keeps its key of 1.1 and is not moved to a round position, and the tile at
        // 5 is too far away to change.
        Assert.Equal(new() { [Vector2.Zero] = 2, [new(1.1f, 0)] = 1, [new(5, 0)] = Fallback }, tiles);
    }

    private void AddRule(int sprite, params (int Direction, int State)[] demands)
    {
        var rule = new TileRule { spriteIndex = sprite };
        // Directions that are not named keep their initial state and demand nothing.
        foreach (var (direction, state) in demands)
            rule.neighbors[direction] = state;
        m_Set.rules.Add(rule);
    }

    private int PickGround(Vector2 position, Dictionary<Vector2, int> tiles, bool forceRandom = false) =>
        GroundLayerAutoTilingService.GetAutoTileSpriteIndex(position, 0, tiles, Map.ruleTileSets, Map, 0, forceRandom);
}
