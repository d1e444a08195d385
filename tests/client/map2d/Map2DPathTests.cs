/*
 * Checks the path finder against drawn grids, a flood fill, a plainly written A* and two fixed
 * checksums. A test puts a grid in place with Draw or Load, asks Paths for a route and mostly
 * compares its cells as text made by Show. The words of a picture are rows, and the last word is
 * row y = 0. FreeNeighbours defines a legal step, Flood spreads over such steps to learn what can
 * be reached, and AssertWalkerArrives sends a walker over the same ground.
 */
using CsCheck;
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

public sealed class Map2DPathTests : WalkerFixture
{
    /// <summary>
    /// In "..# ..." the wall is at (2,1), so a path to that cell ends at (2,0). In ".#. ### #.."
    /// the start (0,0) is a wall and moves to (1,0). In "#. .#" the diagonal slips between two
    /// walls that touch at a corner. "none" is expected when no way leads through, when no cell is
    /// free and when both ends are the same cell.
    /// </summary>
    [Theory]
    [InlineData(".... ....", 3, 1, "0,0 1,0 2,1 3,1")]
    [InlineData("#. .#", 1, 1, "0,0 1,1")]
    [InlineData("..... ..#.. ..#..", 4, 0, "0,0 1,1 2,2 3,1 4,0")]
    [InlineData("..# ...", 2, 1, "0,0 1,0 2,0")]
    [InlineData(".#. ### #..", 2, 0, "1,0 2,0")]
    [InlineData(".#. .#.", 2, 0, "none")]
    [InlineData("... ...", 0, 0, "none")]
    [InlineData("## ##", 1, 1, "none")]
    public void A_path_takes_the_straight_line_cuts_corners_and_snaps_blocked_ends(string picture, int x, int y, string expected)
    {
        Draw(picture);
        Assert.Equal(expected, Show(Paths.FindPathByGridPos(new(0, 0), new(x, y))));
        // Having no path is an ordinary answer, so it must not be logged as an error.
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void World_positions_give_cell_centres_and_ends_outside_the_grid_give_errors()
    {
        // Before a grid is drawn the answer is null without a message, which the exact list of
        // errors at the end confirms.
        Assert.Null(Paths.FindPath(0, 0, 1, 1));
        Draw("...");
        Assert.Equal([new(0.5f, 0.5f), new(1.5f, 0.5f), new Vector2(2.5f, 0.5f)], Paths.FindPath(0, 0, 2.9f, 0.9f)!);

        // The grid is three cells wide and one high, so x = 3 and y = 1 are already outside.
        // Positions and cells have different messages, and these four calls must log theirs in
        // this order.
        Assert.Null(Paths.FindPath(-1, 0, 1, 0));
        Assert.Null(Paths.FindPath(0, 0, 3, 0));
        Assert.Null(Paths.FindPathByGridPos(new(0, 1), new(0, 0)));
        Assert.Null(Paths.FindPathByGridPos(new(0, 0), new(-1, 0)));
        Assert.Equal(
            ((string[])["Start", "End", "Start Grid", "End Grid"])
                .Select(end => $"[Error] [VurnPub] Find Path Error: {end} Pos Invalid!"),
            Game.Errors.Select(error => error[error.IndexOf("[Error]")..]));
    }

    /// <summary>
    /// Blocking each found cell before asking again lays open the whole search order. From (2,2)
    /// the first ring gives 2,1 1,2 2,3 3,2 and then its corners. From (0,0) the parts of a ring
    /// that fall outside the grid are skipped.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2,2 2,1 1,2 2,3 3,2 3,1 1,1 1,3 3,3 2,0 0,2 2,4 4,2 3,0 1,0 0,1 0,3 1,4 3,4 4,3 4,1 4,0 0,0 0,4 4,4")]
    [InlineData(0, 0, "0,0 0,1 1,0 1,1 0,2 2,0 1,2 2,1 2,2 0,3 3,0 1,3 3,1 2,3 3,2 3,3 0,4 4,0 1,4 4,1 2,4 4,2 3,4 4,3 4,4")]
    public void The_nearest_free_cell_is_sought_ring_by_ring_from_the_middles_of_the_sides(int x, int y, string expected)
    {
        Load(5, 5, (_, _) => 0);
        List<Map2DGridPosition> order = [];
        // When the 25 cells are used up, the result no longer has an x of zero or more, and the
        // loop ends.
        while (Paths.FindPassableGrid(new(x, y)) is { x: >= 0 } cell)
        {
            order.Add(cell);
            Map.AddBlockGrid(cell.x, cell.y);
        }

        Assert.Equal(expected, Show(order));
    }

    /// <summary>
    /// Both maps have 12 cells, 6 by 2 and then 3 by 4, so search data sized by the cell count
    /// alone would seem to fit still. Index 6 is cell (0,1) in the first map but (0,2) in the
    /// second.
    /// </summary>
    [Fact]
    public void A_map_with_as_many_cells_but_another_width_gets_its_own_paths()
    {
        Draw("...... ..#...");
        Paths.FindPathByGridPos(new(0, 0), new(5, 0));
        Draw("... .#. .#. .#.");
        Assert.Equal("0,0 0,1 0,2 1,3 2,2 2,1 2,0", Show(Paths.FindPathByGridPos(new(0, 0), new(2, 0))));
    }

    [Fact]
    public void A_path_exists_exactly_when_a_flood_fill_finds_one_and_a_walker_arrives_by_it()
    {
        // A width of at least 2 guarantees two cells, so shuffled[1] exists even when the height
        // is 1.
        var grids = Gen.Select(Gen.Int[2, 24], Gen.Int[1, 24], Gen.Int[0, 60], Gen.Int[8, 100], Gen.Int);
        // The samples run on one thread because they load their grids into the same fixture.
        grids.Sample((width, height, percentBlocked, gridSize, seed) =>
        {
            var random = new Random(seed);
            Load(width, height, (_, _) => (byte)(random.Next(100) < percentBlocked ? 1 : 0), gridSize);
            // Two entries of a shuffled index list cannot be equal, so the ends differ. In a grid
            // 5 wide, index 7 is x = 2, y = 1. Both ends are then cleared, since a blocked end
            // would be snapped to another cell and Flood would start from the wrong one.
            int[] shuffled = [.. Enumerable.Range(0, width * height).OrderBy(_ => random.Next())];
            var start = new Map2DGridPosition(shuffled[0] % width, shuffled[0] / width);
            var end = new Map2DGridPosition(shuffled[1] % width, shuffled[1] / width);
            Map.RemoveBlockGridIdx(shuffled[0]);
            Map.RemoveBlockGridIdx(shuffled[1]);

            var path = Paths.FindPathByGridPos(start, end);
            Assert.Equal(Flood(start).Contains(end), path is not null);
            if (path is null)
                return;

            Assert.Equal((start, end), (path[0], path[^1]));
            // Zip pairs each cell with its successor, so a jump over a cell, a repeated cell or a
            // step into a wall fails here.
            Assert.All(path.Zip(path[1..]), step => Assert.Contains(step.Second, FreeNeighbours(step.First)));
            AssertWalkerArrives(start, end, cellsPerTick: 0.1f + 4 * random.NextSingle());
        }, iter: 1000, threads: 1);
    }

    [Fact]
    public void Every_path_is_the_cell_for_cell_result_of_the_plain_algorithm()
    {
        var random = new Random(8);
        for (int i = 0; i < 300; i++)
        {
            // Open ground makes many ties; walls and rooms make the heap reorder its nodes.
            var (width, height) = (random.Next(2, 80), random.Next(1, 80));
            int percentBlocked = random.Next(0, 45);
            int roomSide = random.Next(3, 12);
            // Walls stand in the columns divisible by roomSide, with gaps in rows 3, 10, 17 and so
            // on, unless the random part blocks a gap too.
            Load(width, height, (x, y) => (byte)(random.Next(100) < percentBlocked || (x % roomSide == 0 && y % 7 != 3) ? 1 : 0));
            // The reference asks the map about walls during each search, so it sees the ends that
            // are cleared below.
            var reference = new ReferenceAStar(Map.IsBlockGrid, width, height);
            // Several searches on one map would expose data left over from an earlier search.
            for (int search = 0; search < 5; search++)
            {
                var (start, end) = (new Map2DGridPosition(random.Next(width), random.Next(height)), new Map2DGridPosition(random.Next(width), random.Next(height)));
                Map.RemoveBlockGrid(start.x, start.y);
                Map.RemoveBlockGrid(end.x, end.y);
                Assert.Equal(Show(reference.Find(start, end)), Show(Paths.FindPathByGridPos(start, end)));
            }
        }
    }

    /// <summary>A server may replay these. A change of tie-break, loop order or precision shows in the sums.</summary>
    [Fact]
    public void Paths_and_walk_points_stay_the_same_to_the_bit()
    {
        // The sums depend on the seed, on the order of the Next calls and on the order of the
        // additions. An extra draw anywhere changes both the maps and the ends that follow it.
        uint state = 1;
        uint pathSum = 0;
        uint pointSum = 0;
        for (int i = 0; i < 400; i++)
        {
            int percentBlocked = 5 + i % 40;
            Load(40, 30, (_, _) => (byte)(Next(100) < percentBlocked ? 1 : 0), gridSize: 32);
            var (start, end) = (new Map2DGridPosition(Next(40), Next(30)), new Map2DGridPosition(Next(40), Next(30)));
            foreach (var cell in Paths.FindPathByGridPos(start, end) ?? [])
                pathSum = pathSum * 31 + (uint)(cell.x + cell.y * 40);

            var walker = AddWalker(start.x, start.y);
            walker.WalkTo(end.x, end.y);
            foreach (var point in walker.GetWalkingPathPoints() ?? [])
            {
                // Raw bits are summed so that a difference in the last place of a float shows,
                // which a tolerance would hide.
                pointSum = pointSum * 31 + BitConverter.SingleToUInt32Bits(point.X);
                pointSum = pointSum * 31 + BitConverter.SingleToUInt32Bits(point.Y);
            }
        }

        Assert.Equal((997167373u, 3531472979u), (pathSum, pointSum));

        int Next(int limit)
        {
            // The uint product wraps around at 32 bits. The shift leaves 24 bits, so the cast
            // cannot give a negative number and the result lies between 0 and limit - 1.
            state = state * 1664525 + 1013904223;
            return (int)(state >> 8) % limit;
        }
    }

    [Fact]
    public void Scripts_read_and_edit_an_obstacles_footprint()
    {
        new GameObject("Gate").AddComponent<Map2DDynamicGridsComponent>();
        Game.Run(LuaChecks.Script);
        // The listed numbers are positions both in the data and in the footprint: 0 and 2 take the
        // bytes 1 and 3, and flag 1 stays 0. The second call fails because the data has no byte 3,
        // and it must leave flag 1 untouched as well.
        Game.Run("""
            local gate = Engine.GameObject.FindObjectOfType(Vurn.Map2DDynamicGridsComponent)
            near(4, 0, 0.16)(gate.AnchorGridX, gate.AnchorGridY, gate.GridUnitSize)
            gate:InitGridFlags()
            gate:UpdateGridFlags({ 0, 2 }, "\1\1\3")
            assert(not pcall(gate.UpdateGridFlags, gate, { 1, 3 }, "\1\1\3"))
            expect("\1\0\3" .. ("\0"):rep(97))(gate.GridFlags)
            """);
    }

    private void AssertWalkerArrives(Map2DGridPosition start, Map2DGridPosition end, float cellsPerTick)
    {
        var walker = AddWalker(start.x, start.y);
        bool hasEnded = false;
        walker.SetGridWalkSpeed(cellsPerTick);
        walker.WalkTo(end.x, end.y, (isInterrupt, _, _, _) => hasEnded = !isInterrupt);
        // The limit turns an endless walk into a failure. The largest grid has 576 cells, so a
        // path is under 815 cells long, or about 8150 ticks at the lowest speed of 0.1.
        for (int tick = 0; tick < 10_000 && !hasEnded; tick++)
        {
            walker.DoTick(1);
            Assert.True(Map.CheckGridPassable(new(walker.CurGridX, walker.CurGridY)));
        }

        Assert.Equal((true, end.x, end.y), (hasEnded, walker.CurGridX, walker.CurGridY));
        Assert.InRange(Vector2.Distance(Map.CenterOf(end), new(walker.CurPosX, walker.CurPosY)), 0, 0.001f);
    }

    /// <summary>
    /// Diagonals count even between two walls. The range check comes before the wall check, so a
    /// cell outside the grid is not asked about.
    /// </summary>
    private IEnumerable<Map2DGridPosition> FreeNeighbours(Map2DGridPosition cell) =>
        from x in Enumerable.Range(cell.x - 1, 3)
        from y in Enumerable.Range(cell.y - 1, 3)
        where (x, y) != (cell.x, cell.y) && Map.IsValidGrid(x, y) && !Map.IsBlockGrid(x, y)
        select new Map2DGridPosition(x, y);

    private HashSet<Map2DGridPosition> Flood(Map2DGridPosition start)
    {
        HashSet<Map2DGridPosition> reached = [start];
        Queue<Map2DGridPosition> front = new(reached);
        while (front.TryDequeue(out var cell))
        {
            // Add answers false for a cell that is already known, so each cell enters the queue
            // once and the loop ends.
            foreach (var neighbour in FreeNeighbours(cell).Where(reached.Add))
                front.Enqueue(neighbour);
        }

        return reached;
    }
}
