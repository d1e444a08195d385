/*
 * Checks the arithmetic and bookkeeping of the map models without any files: how cells, indices
 * and positions turn into one another, how floor slices are found, how static and dynamic flags
 * combine, and how levels come and go. Each test builds its own models and compares them with
 * numbers worked out beforehand. Cells are indexed row by row from the left bottom, index = y *
 * width + x. Of the flags, 1 blocks, 2 is transparent and 3 is both.
 */
using Vurn.Client.Map2D;
using Vurn.Client.MapSlg;

namespace Vurn.Client.Tests;

public sealed class MapDataTests
{
    /// <summary>
    /// The largest float below the right edge lies in the last cell, but dividing its distance from
    /// the left edge by the cell size may round up to 32, one too many. The index must still be 31
    /// * 32 + 31 = 1023.
    /// </summary>
    [Fact]
    public void Rounding_gives_no_cell_beyond_the_edge()
    {
        var map = new Map2DData();
        map.SetMapSize(1024, 1024, 32);
        float edge = MathF.BitDecrement(map.RightTopPos.X);
        Assert.Equal(32 * 32 - 1, map.GetGridIdxByPos(edge, edge));
    }

    /// <summary>
    /// 1000 / 32 = 31.25 becomes 32 columns and 600 / 32 = 18.75 becomes 19 rows. With cells of
    /// 0.32 units the corner lies at 32 * 0.32 / 2 = 5.12 and 19 * 0.32 / 2 = 3.04.
    /// </summary>
    [Fact]
    public void The_grid_rounds_up_and_holds_its_left_and_bottom_edges_only()
    {
        var map = new Map2DData();
        map.SetMapSize(1000, 600, 32);
        var (leftBottom, rightTop) = (map.LeftBottomPos, map.RightTopPos);

        Assert.Equal((32, 19, 608), (map.GridWidth, map.GridHeight, map.GridFlags!.Length));
        Assert.True(Vectors.Approximately(new Vector2(5.12f, 3.04f), rightTop));
        Assert.Equal(0, map.GetGridIdxByPos(leftBottom.X, leftBottom.Y));
        Assert.Equal((-1, -1), (map.GetGridIdxByPos(rightTop.X, 0), map.GetGridIdxByPos(0, rightTop.Y)));
        Assert.True(map.GetPosByGridPos(0, 0, out float x, out float y));
        // The centre is half a cell in from the corner: -5.12 + 0.16 = -4.96 and -3.04 + 0.16 =
        // -2.88.
        Assert.True(Vectors.Approximately(new Vector2(-4.96f, -2.88f), new Vector2(x, y)));
        // Index, cell, position and index again must lead back to the start. The loop runs one
        // step past both ends, where the cell must have no position.
        for (int index = -1; index <= 608; index++)
        {
            map.GetGridPosByGridIdx(index, out int gridX, out int gridY);
            bool isCell = map.GetPosByGridPos(gridX, gridY, out x, out y);
            Assert.Equal(index is >= 0 and < 608 ? index : -1, isCell ? map.GetGridIdxByPos(x, y) : -1);
        }

        map.Reset();
        Assert.Equal((-1, false, 256), (map.GetGridIdxByPos(0, 0), map.IsBlockGridIdx(0), map.FloorSliceSize));
    }

    /// <summary>
    /// On paper both centres are (-4.32, -4), from -5.12 + 2.5 * 0.32 and -5.12 + 3.5 * 0.32. The
    /// order of the float additions shows in the last digits, and the comparison is exact, so one
    /// formula shared by both maps would fail.
    /// </summary>
    [Fact]
    public void Each_map_adds_up_a_cells_centre_in_its_own_order()
    {
        var (town, kingdom) = (new Map2DData(), new MapSlgData());
        town.InitDefault();
        kingdom.InitDefault();

        Assert.True(town.GetPosByGridPos(2, 3, out float townX, out float townY));
        Assert.True(kingdom.GetPosByGridPos(2, 3, out float kingdomX, out float kingdomY));
        Assert.Equal((-4.3199997f, -4f), (townX, townY));
        Assert.Equal((-4.3200002f, -3.9999998f), (kingdomX, kingdomY));
    }

    /// <summary>
    /// Slices of 2.5 units cover 0 to 10 on both axes. (2.5, 5) is in column 1 and row 2, so its
    /// index is 2 * 4 + 1 = 9; (10, 10) still belongs to the last slice, unlike the far edge of a
    /// grid.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2.5f, 5, 9)]
    [InlineData(10, 10, 15)]
    [InlineData(10.01f, 5, -1)]
    [InlineData(5, -0.01f, -1)]
    public void A_floor_holds_all_four_edges(float x, float y, int index)
    {
        var map = new Map2DData();
        map.SetFloorSliceNum(4, 4);
        map.SetFloorRightTopPos(10, 10);
        var level = new MapSlgLodData();
        level.SetFloorSliceNum(4, 4);
        level.SetFloorSliceUnitSize(2.5f);
        // The level reaches the same area from its centre: 5 - 4 * 2.5 / 2 = 0.
        level.SetCenterPos(5, 5);

        level.GetFloorSlicePosByPos(x, y, out int sliceX, out int sliceY);
        Assert.Equal(index, level.GetFloorSliceDataBySlicePos(sliceX, sliceY)?.SliceIdx ?? -1);
        Assert.Equal(index, map.GetFloorSliceDataByPos(x, y)?.SliceIdx ?? -1);
        // For -1, the map and the level must agree on the position that stands for no slice.
        map.GetFloorSlicePosBySliceIdx(index, out int column, out int row);
        Assert.Equal((sliceX, sliceY), (column, row));
    }

    [Fact]
    public void Dynamic_flags_are_counted_and_never_clear_a_static_one()
    {
        var map = new Map2DData();
        map.InitDefault();
        map.AddBlockGrid(1, 0);
        foreach (int x in new[] { 0, 0, 1 })
            map.MergeDynamicGridFlag(x, 0, 3);
        map.MergeDynamicGridFlag(2, 0, 0);

        map.UnMergeDynamicGridFlag(0, 0, 3);
        map.UnMergeDynamicGridFlag(1, 0, 3);
        // Cell 0 was merged twice and released once, so both flags remain. Cell 1 loses its
        // transparency but keeps its static block.
        Assert.Equal([3, 1, 0], map.GridFlags![..3]);
        map.RemoveDynamicBlockGridIdx(0);
        // The last block on cell 0 is gone while one transparent flag is left, so the two are
        // counted apart.
        Assert.Equal((false, true), (map.IsBlockGrid(0, 0), map.IsTransparentGrid(0, 0)));
    }

    [Fact]
    public void Edits_outside_the_grid_warn_and_change_nothing()
    {
        using var game = new EditorGame().Start();
        var map = new Map2DData();
        map.InitDefault();
        game.ClearLog();

        map.RemoveDynamicBlockGrid(32, 0);
        // By plain arithmetic (32, 0) would be index 32, which is this cell, (0, 1). The obstacle
        // would reveal a removal that strays here. The two removals account for one expected
        // warning.
        map.AddDynamicBlockGrid(0, 1);
        map.RemoveDynamicBlockGrid(32, 0);
        map.AddTransparentGridIdx(1024);
        map.AddDynamicTransparentGridIdx(-1);

        Assert.Equal(
            [
                "[Warning] [VurnPub] Map2D Data Remove Dynamic Block Grid Error: Invalid Grid, (32, 0)",
                "[Warning] [VurnPub] Map2D Data Add Transparent Grid Idx Error: Invalid Grid Idx 1024",
                "[Warning] [VurnPub] Map2D Data Add Dynamic Transparent Grid Idx Error: Invalid Grid Idx -1",
            ],
            game.Warnings);
        Assert.Equal(1, map.GridFlags!.Sum(flags => flags));
    }

    /// <summary>
    /// The rows from the bottom are 2 1, 1 0 and 0 1. The blocked cells (1, 0) and (0, 1) touch
    /// only at a corner, so (0, 0) beside them gains a block and goes from 2 to 3. In the same way
    /// (0, 1) and (1, 2) close (0, 2).
    /// </summary>
    [Fact]
    public void The_real_flags_close_the_diagonal_gaps_of_walls_in_a_copy()
    {
        var map = new Map2DData();
        map.SetMapSize(2, 3, 1);
        map.SetGridFlags([2, 1, 1, 0, 0, 1], 0);

        Assert.Equal([3, 1, 1, 0, 1, 1], map.GetRealBlockGridFlags());
        Assert.False(map.IsBlockGrid(0, 0));
    }

    [Fact]
    public void Levels_that_remain_keep_their_entries_and_new_ones_take_the_centre()
    {
        var map = new MapSlgData();
        map.InitDefault();
        var first = map.GetFloorLodData(0);
        map.SetCenterPos(3, 4);

        map.ResetFloorLodNum(1);
        Assert.Null(map.GetFloorLodData(1));
        map.ResetFloorLodNum(4);

        Assert.Same(first, map.GetFloorLodData(0));
        Assert.Equal(3, map.GetFloorLodData(3)!.Lod);
        // A level without extent has its left bottom corner at the centre. Level 3 was made after
        // SetCenterPos and must have taken over (3, 4) as well.
        Assert.All([0, 3], lod => Assert.Equal(new Vector2(3, 4), map.GetFloorLodData(lod)!.FloorSlices.LeftBottom));
    }
}
