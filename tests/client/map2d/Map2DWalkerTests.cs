/*
 * Checks the walk component by its log of events and by its position after exact amounts of time.
 * Place draws a grid, adds the walker and starts recording into m_Heard; a test then gives
 * commands, ticks by hand or steps the game, and compares the log with AssertHeard, which also
 * empties it. In the log "~" marks a transparent cell and "!" an interrupted end. Handlers may
 * give new commands or destroy the walker during a tick, and several tests pin down what the rest
 * of that tick may still do.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>The walker starts at the centre of the cell (0, 0), and covers a cell in a second.</summary>
public sealed class Map2DWalkerTests : WalkerFixture
{
    private readonly List<string> m_Heard = [];
    private Map2DWalkComponent m_Walker = null!;

    [Fact]
    public void A_walk_reports_every_cell_in_order_and_its_end_to_the_standing_callback_the_request_and_the_event()
    {
        Place("..~.~");
        m_Walker.Map2DWalkStartCallback = () => m_Heard.Add("standing");
        // A handler that throws must be logged without keeping the request's callback or the event
        // from being told.
        m_Walker.Map2DWalkEndCallback = (_, _, _, _) => throw new InvalidOperationException("standing");
        m_Walker.WalkTo(4, 0, (isCut, x, y, isTransparent) => m_Heard.Add($"request {isCut} {x} {y} {isTransparent}"));
        AssertHeard("turn 1 0, standing, walk");
        // The walk is a straight line, so its one remaining point is the target, cell index 4.
        Assert.Equal([4], m_Walker.GetWalkingPathGrids()!);

        // Three seconds lead from 0.5 to 3.5 in one tick, yet the cells passed on the way are
        // reported one by one.
        m_Walker.DoTick(3);
        AssertHeard("cell 1 0, cell 2 0 ~, cell 3 0");
        Game.Step(5, seconds: 0.25);
        AssertHeard("cell 4 0 ~, request False 4 0 True, walked 4 0 ~");
        AssertAt(4.5f, 0.5f);
        Assert.Equal(["InvalidOperationException: standing"], Game.Errors);
        Assert.Null(m_Walker.GetWalkingPathGrids());
    }

    /// <summary>
    /// Turning points are corners of walls and not cell centres: round the block in "##. ##. ..."
    /// the walker turns at (2,1) and ends at the centre (2.5,2.5). In the fourth row the wall gives
    /// two corners, (2,2) and (3,2).
    /// </summary>
    [Theory]
    [InlineData("..........", 9, 0, "9.5,0.5")]
    [InlineData("##. ##. ...", 2, 2, "2,1 2.5,2.5")]
    [InlineData("###. ##.# #.## .###", 3, 3, "3.5,3.5")]
    [InlineData("..... ..#.. ..#..", 4, 0, "2,2 3,2 4.5,0.5")]
    public void Only_the_turns_that_walls_force_remain_as_points(string picture, int x, int y, string expected)
    {
        Place(picture);
        m_Walker.WalkTo(x, y);
        Assert.Equal(expected, string.Join(' ', m_Walker.GetWalkingPathPoints()!.Select(point => $"{point.X},{point.Y}")));
    }

    [Fact]
    public void A_line_of_no_length_or_out_of_the_grid_comes_to_an_end()
    {
        Draw("... ...");
        var still = new Map2DLineSampler(Map, new(0, 0), Vector2.One, Vector2.One);
        var leaving = new Map2DLineSampler(Map, new(2, 0), new(2.5f, 0.5f), new(2.9f, 0.5f));
        // A loop over MoveToNextCell finishes when the answer is false, so both lines must reach
        // it.
        Assert.Equal((false, true, false), (still.MoveToNextCell(), leaving.MoveToNextCell(), leaving.MoveToNextCell()));
    }

    [Fact]
    public void A_walk_to_a_position_ends_there_and_one_without_a_path_ends_where_it_began()
    {
        Place("..#.");
        // A cell target without a path starts and ends the walk within the call itself. A position
        // target without a path begins the walk and ends it at the next tick, however short that
        // is.
        m_Walker.WalkTo(0, 0);
        m_Walker.WalkTo(3, 0);
        AssertHeard("walk, walked 0 0, walk, walked 0 0");
        m_Walker.WalkToWorldPos(3.5f, 0.5f);
        AssertHeard("walk");
        m_Walker.DoTick(0.01f);
        AssertHeard("walked 0 0");

        // The first position lies in the walker's own cell and must still be walked to, not
        // treated as already reached.
        foreach (var (x, y) in ((float, float)[])[(0.1f, 0.2f), (1.9f, 0.8f)])
        {
            m_Walker.WalkToWorldPos(x, y);
            m_Walker.DoTick(9);
            AssertAt(x, y);
        }
    }

    [Fact]
    public void Speed_changes_pauses_and_outside_ticking_lose_no_distance()
    {
        Place(".....");
        m_Walker.SetUnitWalkSpeed(0);
        m_Walker.WalkTo(4, 0);
        // A speed of zero or less holds the walker without ending its walk. From 2.5 it stays
        // through -1 and 0, then goes on to 3.5 and 4.
        foreach (var (speed, x) in ((float, float)[])[(0, 0.5f), (2, 2.5f), (-1, 2.5f), (0, 2.5f), (1, 3.5f), (0.5f, 4)])
        {
            m_Walker.SetUnitWalkSpeed(speed);
            m_Walker.DoTick(1);
            AssertAt(x, 0.5f);
        }

        m_Walker.IsPauseMap2DWalk = true;
        m_Walker.DoTick(1);
        (m_Walker.IsPauseMap2DWalk, m_Walker.CannotAutoTick) = (false, true);
        Game.Step(10);
        AssertAt(4, 0.5f);

        m_Heard.Clear();
        // At half a cell a second this covers 0.495 and stops just short of the centre at 4.5, so
        // the end may not be reported yet.
        m_Walker.DoTick(0.99f);
        AssertHeard("");
        m_Walker.DoTick(9);
        AssertHeard("walked 4 0");
        AssertAt(4.5f, 0.5f);
    }

    [Fact]
    public void A_path_and_a_direction_are_one_walk_which_forgets_the_requests_callback()
    {
        Place("... ...");
        m_Walker.WalkTo(2, 0, (_, _, _, _) => m_Heard.Add("request"));
        // The direction is brought to length one, so (0,5) turns to (0,1) and one second still
        // covers one cell. The new command replaces the path without a second start, drops the
        // request's callback unheard, and the second StopWalk has nothing left to end.
        m_Walker.WalkDirection(0, 5);
        m_Walker.WalkDirection(0, 1);
        m_Walker.DoTick(1);
        m_Walker.StopWalk();
        m_Walker.StopWalk();
        AssertHeard("turn 1 0, walk, turn 0 1, turn 0 1, cell 0 1, walked 0 1 !");
    }

    /// <summary>
    /// Sliding keeps the speed of the free axis. Each quarter second adds 0.1768 to x, so 14 steps
    /// lead from 0.5 to 2.975; the next would leave the grid, and the walker stands. The blocked
    /// axis stops at 0.9999, just inside the cell. In the last row five steps reach 1.75, and the
    /// next would enter the wall at 2.
    /// </summary>
    [Theory]
    [InlineData("### ...", 1, 1, 2.975f, 0.9999f, "cell 1 0, cell 2 0")]
    [InlineData(".# .# .#", 1, 1, 0.9999f, 2.975f, "cell 0 1, cell 0 2")]
    [InlineData("..#", 1, 0, 1.75f, 0.5f, "cell 1 0")]
    public void A_direction_slides_along_walls_and_stands_still_against_them(
        string picture, float dirX, float dirY, float x, float y, string expected)
    {
        Place(picture);
        m_Walker.WalkDirection(dirX, dirY);
        // The turn and the start are left out of the expected text. Standing against a wall must
        // not add an end to it.
        m_Heard.Clear();
        Game.Step(30, seconds: 0.25);
        AssertHeard(expected);
        AssertAt(x, y);

        // Only a new command gets it going again.
        Map.ClearGridFlags();
        Game.Step(3, seconds: 0.25);
        AssertAt(x, y);
        m_Walker.WalkDirection(-1, 0);
        m_Walker.DoTick(0.5f);
        AssertAt(x - 0.5f, y);
    }

    [Fact]
    public void A_jump_interrupts_a_walk_snaps_to_a_free_cell_and_never_leaves_the_grid()
    {
        Place("...~ ...#");
        m_Walker.WalkTo(2, 0);
        m_Heard.Clear();
        // Cell (3,0) is a wall, and the nearest free one is (2,0), since the left side is tried
        // before the upper one. The old walk is reported as interrupted before the jump begins.
        m_Walker.JumpTo(3, 0, (isInterrupt, x, y, _) => m_Heard.Add($"request {isInterrupt} {x} {y}"));
        AssertHeard("walked 0 0 !, jump, cell 2 0, request False 2 0, jumped 2 0");

        m_Walker.JumpToWorldPos(3.1f, 1.1f);
        // A jump to the walker's own cell or outside the grid reports a jump but leaves the
        // position at (3.1,1.1), not at the centre.
        m_Walker.JumpTo(3, 1);
        m_Walker.JumpTo(9, 9);
        AssertHeard("jump, cell 3 1 ~, jumped 3 1 ~, jump, jumped 3 1 ~, jump, jumped 3 1 ~");
        AssertAt(3.1f, 1.1f);
    }

    [Fact]
    public void After_a_jump_onto_a_distant_wall_the_cell_is_beside_that_wall_and_a_direction_leads_back_into_it()
    {
        Place(".....#");
        m_Walker.JumpToWorldPos(5.5f, 0.5f);
        AssertHeard("jump, cell 4 0, jumped 4 0");

        // The walker stands inside the wall while its cell is (4,0), so movement first leads left
        // to that cell. The second tick spends 0.2501 reaching x = 4.9999 and the remaining 0.2499
        // on going up.
        m_Walker.WalkDirection(0, 1);
        m_Walker.DoTick(0.25f);
        AssertAt(5.25f, 0.5f);
        m_Walker.DoTick(0.5f);
        AssertAt(4.9999f, 0.7499f);
    }

    [Fact]
    public void A_walk_that_a_handler_begins_is_not_ended_by_the_tick_that_called_it()
    {
        Place("... ...");
        m_Walker.WalkTo(1, 0);
        // The handler gives its command while the first line is being walked. The tick may still
        // finish that line at (1.5,0.5), but an end reported there would belong to the new walk.
        OnEntering(1, () => m_Walker.WalkTo(1, 1));
        m_Walker.DoTick(5);
        AssertAt(1.5f, 0.5f);
        m_Walker.DoTick(5);
        AssertHeard("turn 1 0, walk, cell 1 0, turn 0 1, cell 1 1, walked 1 1");
    }

    /// <summary>
    /// After a reset or a destruction nothing more may be heard. A jump drops the rest of the step,
    /// whereas after a stop the cells already covered by it, 2 and 3, are still reported. The
    /// second tick must add nothing in any of the four cases.
    /// </summary>
    [Theory]
    [InlineData("reset", "cell 1 0")]
    [InlineData("destroy", "cell 1 0")]
    [InlineData("jump", "cell 1 0, walked 1 0 !, jump, cell 0 0, jumped 0 0")]
    [InlineData("stop", "cell 1 0, walked 1 0 !, cell 2 0, cell 3 0")]
    public void A_handler_may_end_the_walk_in_the_middle_of_a_long_step(string how, string expected)
    {
        Place("......");
        m_Walker.WalkTo(5, 0);
        m_Heard.Clear();
        OnEntering(1, how switch
        {
            "reset" => Map.Reset,
            "destroy" => () => EngineObject.DestroyImmediate(m_Walker),
            "jump" => () => m_Walker.JumpTo(0, 0),
            _ => m_Walker.StopWalk,
        });
        m_Walker.DoTick(3);
        m_Walker.DoTick(3);
        AssertHeard(expected);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_long_step_between_the_grid_and_the_outside_is_one_change()
    {
        Place("....");
        m_Walker.JumpToWorldPos(-1, 0.5f);
        m_Walker.WalkToWorldPos(9, 0.5f);
        m_Heard.Clear();
        // The step leads from -1 to 3.5 and reports the cell where it ends, not cells 0 to 2 on
        // the way. Outside the grid the cell reads as (-1,-1).
        m_Walker.DoTick(4.5f);
        m_Walker.DoTick(9);
        AssertHeard("cell 3 0, cell -1 -1, walked -1 -1");
    }

    [Fact]
    public void Scripts_command_a_walker_and_chain_walks_from_its_callbacks()
    {
        Place("....");
        Game.Run(LuaChecks.Script);
        // The event passes x and y first and the interruption third, as a number, while a
        // request's callback gets the interruption first. The second walk starts inside the first
        // one's callback, and both ends must still arrive in order.
        Game.Run("""
            walker = Engine.GameObject.Find("Holder"):GetComponent(Vurn.Map2DWalkComponent)
            ends = {}
            walker.Map2DWalkEnd:Add(function(x, y, interrupted) ends[#ends + 1] = ("%d %d"):format(x, interrupted) end)
            walker.Map2DWalkStartCallback = function() starts = (starts or 0) + 1 end
            walker:SetGridWalkSpeed(64)
            walker:WalkTo(3, 0, function() walker:WalkToWorldPos(1.25, 0.5) end)
            near(3, 3.5)(walker:GetWalkingPathGrids()[1], walker:GetWalkingPathPoints()[1].X)
            """);
        Game.Step(10);
        Game.Run("""
            expect("3 0", "1 0", 2)(ends[1], ends[2], starts)
            near(1.25, 0.5)(walker:GetCurV2LocalPosition())
            """);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void A_destroyed_walker_lets_go_of_the_script_handlers_that_hold_it()
    {
        Place("....");
        // The table has weak keys, so it does not keep the handlers alive itself. The global
        // walker is cleared for the same reason.
        Game.Run("""
            walker = Engine.GameObject.Find("Holder"):GetComponent(Vurn.Map2DWalkComponent)
            handlers = setmetatable({}, { __mode = "k" })
            for _, event in ipairs({ "Map2DWalkStart", "Map2DWalkEnd", "Map2DGridChange", "Map2DDirectionChange",
                    "Map2DJumpStart", "Map2DJumpEnd" }) do
                local handler = function() walker:SetGridWalkSpeed(1) end
                walker[event]:Add(handler)
                handlers[handler] = true
            end
            Engine.EngineObject.Destroy(walker.GameObject)
            walker = nil
            """);
        // The destruction takes effect in this step, so collecting earlier would find the handlers
        // still in use.
        Game.Step();

        // Both collectors, twice: the managed one frees the references, and then Lua the handlers.
        for (int i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Game.Lua.CollectGarbage();
            Game.Lua.ReleaseDroppedReferences();
        }

        Assert.Equal([true], Game.Run("return next(handlers) == nil"));
    }

    private void Place(string picture)
    {
        Draw(picture);
        m_Walker = AddWalker(0, 0);
        m_Walker.Record(m_Heard);
    }

    /// <summary>
    /// The handler stays subscribed, so the action runs again whenever the walker enters that cell
    /// of row 0.
    /// </summary>
    private void OnEntering(int column, Action action) => m_Walker.Map2DGridChange += (x, y, _, _) =>
    {
        if ((x, y) == (column, 0))
            action();
    };

    private void AssertHeard(string expected)
    {
        // Clearing the log makes the next call check just what was heard since this one.
        Assert.Equal(expected, string.Join(", ", m_Heard));
        m_Heard.Clear();
    }

    private void AssertAt(float x, float y)
    {
        Assert.Equal(x, m_Walker.Transform.Position.X, 0.0002f);
        Assert.Equal(y, m_Walker.Transform.Position.Y, 0.0002f);
    }
}
