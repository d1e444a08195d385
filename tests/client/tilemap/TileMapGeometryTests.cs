/*
 * Checks how world positions, cells and chunks map onto one another in both layouts. xUnit builds
 * a new instance for each case, so the base class's map starts empty and changes to it don't leak
 * between cases. CenterOf supplies points inside a cell, away from rounding at its edges.
 */
using Vurn.Client.TileMap;
using static Vurn.Client.TileMap.TileMapData;

namespace Vurn.Client.Tests;

public sealed class TileMapGeometryTests : TileMapTestBase
{
    /// <summary>
    /// Rectangular cells come from rounding down without clamping: x = -50.5 lies 0.5 left of the
    /// edge and gives -1. The isometric rows fit rounding to the nearest cell centre with ties to
    /// the even number: (0, 0) is 49.5 on both axes and gives 50, (0, -0.5) is 48.5 and gives 48.
    /// </summary>
    [Theory]
    [InlineData(LayoutType.Rectangle, 0, 0, 50, 50)]
    [InlineData(LayoutType.Rectangle, -0.01f, 0, 49, 50)]
    [InlineData(LayoutType.Rectangle, -50.5f, -24.75f, -1, 0)]
    [InlineData(LayoutType.Isometric, 0, 0, 50, 50)]
    [InlineData(LayoutType.Isometric, 0, -0.5f, 48, 48)]
    [InlineData(LayoutType.Isometric, 0.5f, 0, 50, 49)]
    public void A_position_lies_in_its_cell(LayoutType layout, float x, float y, int cellX, int cellY)
    {
        Map.layout = layout;

        Assert.Equal(new Vector2Int(cellX, cellY), Map.WorldToGridPosition(new Vector3(x, y, 9)));
    }

    /// <summary>
    /// A 4 by 2 rectangle of 2 by 1 cells around (11, 20) starts at (7, 19), so cell (3, 0) has its
    /// corner at x = 7 + 3 * 2 = 13 and its centre at 14. An isometric cell's position is already
    /// its centre.
    /// </summary>
    [Theory]
    [InlineData(LayoutType.Rectangle, 13, 19, 14, 19.5f)]
    [InlineData(LayoutType.Isometric, 13, 20.5f, 13, 20.5f)]
    public void A_baked_map_places_its_cells_as_the_asset_does(LayoutType layout, float x, float y, float centerX, float centerY)
    {
        (Map.layout, Map.gridSize, Map.cellSize, Map.center) = (layout, new(4, 2), 2, new(11, 20, 3));
        var config = new GameObject("map").AddComponent<TileMapConfig>();
        (config.layout, config.gridSize, config.cellSize, config.cellScale) = (layout, Map.gridSize, 2, Map.cellScale);
        // Position and centre must add up to Map.center, (11, 20, 3), for both maps to agree.
        config.Transform.Position = new Vector3(10, 20, 0);
        config.center = new Vector3(1, 0, 3);
        var cell = new Vector2Int(3, 0);
        var center = new Vector3(centerX, centerY, 3);

        Assert.Equal(new Vector3(x, y, 3), TileMapCoordinateConverter.GridToWorldPosition(cell, config));
        Assert.Equal(center, TileMapCoordinateConverter.GetCellCenterWorldPosition(cell, config));
        Assert.Equal(center, TileMapCoordinateConverter.GridToWorldCenter(cell, Map));
        Assert.Equal(cell, Map.WorldToGridPosition(center));
        Assert.Equal(Vector3.Zero, TileMapCoordinateConverter.GetCellCenterWorldPosition(cell, null));
    }

    [Theory]
    [InlineData(LayoutType.Rectangle, true)]
    [InlineData(LayoutType.Isometric, false)]
    public void Only_a_rectangular_chunk_covers_the_gaps_between_its_cells(LayoutType layout, bool coversGaps)
    {
        Map.layout = layout;
        AddChunk((2, 5), (4, 1));

        // Bounds include the outermost cells: columns 2 to 4 give width 3, rows 1 to 5 height 5. A
        // missing chunk has empty bounds.
        Assert.Equal((new RectInt(2, 1, 3, 5), default(RectInt)), (Map.GetChunkBounds(0), Map.GetChunkBounds(1)));
        Assert.True(Map.IsWorldPositionInChunkBounds(CenterOf(4, 1), 0));
        Assert.Equal(coversGaps, Map.IsWorldPositionInChunkBounds(CenterOf(3, 3), 0));
        Assert.False(Map.IsWorldPositionInChunkBounds(CenterOf(5, 1), 0));
        Assert.False(Map.IsWorldPositionInChunkBounds(CenterOf(3, 3), -1));
    }

    [Fact]
    public void A_position_has_an_owning_chunk_only_on_a_tile_but_a_nearest_one_anywhere()
    {
        // Without chunks the owner is 0, not -1.
        Assert.Equal((0, -1), ChunksAt(0, 0));
        AddChunk();
        Assert.Equal((-1, -1), ChunksAt(0, 0));

        AddChunk((0, 0));
        AddChunk((4, 0), (50, 50));
        // There is no chunk 9, so this places nothing and (3, 0) stays without an owner.
        Map.SetTile(new(3, 0), 0, 9);
        // Cell 2 is equally far from the tiles at 0 and 4, and the lower chunk index wins.
        Assert.Equal([(1, 1), (-1, 1), (-1, 1), (-1, 2), (2, 2)], Enumerable.Range(0, 5).Select(x => ChunksAt(x, 0)));

        (int Owner, int Nearest) ChunksAt(int x, int y) =>
            (Map.GetChunkIndexForWorldPosition(CenterOf(x, y)), Map.GetNearestChunkIndex(CenterOf(x, y)));
    }
}
