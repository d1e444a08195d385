/*
 * Tests how a war manager moves units in place of their own updates, all at once or in slices
 * spread over several ticks. Units join by component or instance id after StartOneWar; a server
 * war then moves them only through DoWarTick, and another war moves them with the game's steps.
 * Movers go at speed 1 unless told otherwise, so distances equal seconds and positions show which
 * ticks reached a unit. OnEveryTick turns the arrival event into a hook that runs on each tick of
 * a mover, for counting or for interfering.
 */
using Vurn.Client.GameExtensions;

namespace Vurn.Client.Tests;

public sealed class WarTickTests : WalkerFixture
{
    private readonly KaServerWarMoveTickManager m_War;

    public WarTickTests() => m_War = new GameObject("War").AddComponent<KaServerWarMoveTickManager>();

    /// <summary>
    /// The target is a world position, whatever the parent's place and tilt. At 35 degrees the
    /// local y has to become 2 / cos 35, about 2.44, for a world y of 2, while the local z stays 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public void A_mover_is_put_on_its_world_target_and_reports_on_every_moving_step(float parentTilt)
    {
        var parent = new GameObject().Transform;
        parent.Position = new Vector3(10, 0, 3);
        parent.EulerAngles = new Vector3(parentTilt, 0, 0);
        var mover = CreateMover();
        mover.Transform.SetParent(parent, keepWorldPose: false);
        mover.SetCheckTargetPos(new Vector2(15, 2));
        int arrivals = 0;
        mover.OnMoveArrived += (_, _) => arrivals++;

        // From x = 10 the first tick ends at 14, short of 15. The second would reach 18, so the
        // mover is put on the target and reports; the third does so again.
        mover.DoTick(4);
        Assert.Equal(0, arrivals);
        mover.DoTick(4);
        mover.DoTick(4);

        // Arrival is checked only while moving: the first speed is below the least, the second is the least.
        mover.velocity = new Vector2(0.000005f, 0);
        mover.DoTick(4);
        Assert.Equal(2, arrivals);
        mover.velocity = new Vector2(0.00001f, 0);
        mover.DoTick(4);

        Assert.Equal(3, arrivals);
        Assert.Equal(0, Vector2.Distance(new Vector2(15, 2), mover.Transform.Position.AsVector2()), 1e-4f);
        Assert.Equal(0, mover.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_script_lets_a_mover_fall_and_turn_by_itself_and_then_in_a_server_war()
    {
        Game.Run(LuaChecks.Script + """

            mover = Engine.GameObject("Stone"):AddComponent(Vurn.RoWarUnitMoveComponent)
            mover.Transform.LocalEulerAngles = Engine.Vector3(30, 0, 0)
            mover.angularVelocity = 40
            mover:VurnPub_InitComponent()
            mover.velocity = Engine.Vector2(0, -2)
            mover:SetCheckLessPosY(-3)
            mover.OnMoveArrived:Add(function(sender) landed = landed or sender.Transform.LocalPosition.Y end)
            """);
        // One second at -2 leaves the mover at y = -2 and turned by 40 degrees, still above the
        // limit of -3.
        Game.Step(4, 0.25);
        Game.Run("""
            war = Engine.GameObject.FindObjectOfType(Vurn.KaServerWarMoveTickManager)
            war:StartOneWar(true, 0)
            war:AddOneMoveComponent(mover.InstanceId)
            """);
        // In a server war the game's steps must not move it, or it would pass -3 and set landed.
        // The tick of 0.5 s then takes it exactly to -3, which counts as arrived, and to 40 + 20 =
        // 60 degrees.
        Game.Step(4, 0.25);
        Game.Run("""
            assert(not landed)
            war:DoWarTick(0.5)
            near(-3, 30, 60)(landed, mover.Transform.LocalEulerAngles.X, mover.Transform.LocalEulerAngles.Z)
            """);
    }

    /// <summary>
    /// The calls tick the units with 1 s and then 2 s, together 3: the walker goes from the middle
    /// of its cell, 0.5, to 3.5, and the mover stops at its target of 1.5. The direct DoTick adds 1
    /// without a target. After their removal the tick changes nothing, and the mover stays disabled
    /// although it may tick itself again.
    /// </summary>
    [Fact]
    public void A_script_slices_a_war_of_a_walker_and_a_mover_and_lets_them_go()
    {
        Draw(new string('.', 10));
        var walker = AddWalker(0, 0);
        walker.SetGridWalkSpeed(1);
        walker.WalkTo(9, 0);
        Game.Run(LuaChecks.Script + $$"""

            war, walker = Engine.GameObject.FindObjectOfType(Vurn.KaServerWarMoveTickManager), {{walker.InstanceId}}
            mover = Engine.GameObject("Arrow"):AddComponent(Vurn.RoWarUnitMoveComponent)
            mover.velocity = Engine.Vector2(1, 0)
            mover:SetCheckTargetPos(Engine.Vector2(1.5, 0))
            mover.OnMoveArrived:Add(function() arrivals = (arrivals or 0) + 1 end)
            war:StartOneWar(true, 0)
            war:SetFrameSplitMode(1)
            war:SetFrameSplitThreshold(0)
            war:AddOneMap2DWalker(walker)
            war:AddOneMoveComponent(mover.InstanceId)
            expect(true, false)(mover.CannotAutoTick, mover.Enabled)

            -- One unit in each list fills slice 0, so it is ticked every other call with the time since its last tick.
            for _ = 1, 3 do war:DoWarTick(1) end
            near(1.5, 3.5)(mover.Transform.Position.X, Engine.GameObject.Find("Body").Transform.Position.X)
            expect(1)(arrivals)

            mover:SetNoCheckState()
            mover:DoTick(1)
            war:RemoveOneMoveComponent(mover.InstanceId)
            war:RemoveOneMap2DWalker(walker)
            war:EndOneWar()
            war:DoWarTick(1)
            near(2.5, 3.5)(mover.Transform.Position.X, Engine.GameObject.Find("Body").Transform.Position.X)
            expect(1, false, false)(arrivals, mover.CannotAutoTick, mover.Enabled)
            """);
    }

    /// <summary>
    /// The frames add up to 20 * (0.25 + 4 * 0.0625) = 10 s, so 10 is the full distance. A unit in
    /// one of three slices may still wait for two short frames: 10 - 2 * 0.0625 = 9.875, less 0.001
    /// for rounding.
    /// </summary>
    [Theory]
    [InlineData(0, 31)]
    [InlineData(1, 31)]
    [InlineData(2, 31)]
    [InlineData(2, 29)]
    public void Units_cover_the_same_distance_in_every_mode_to_within_two_frames(int mode, int count)
    {
        Draw(new string('.', 20));
        m_War.StartOneWar(isServerWar: false, mode);
        var movers = AddMovers(count);
        var walkers = Enumerable.Range(0, count).Select(_ => AddWalker(0, 0)).ToList();
        foreach (var walker in walkers)
        {
            walker.SetGridWalkSpeed(1);
            walker.WalkTo(19, 0);
            m_War.AddOneMap2DWalker(walker.InstanceId);
        }

        // Uneven frames, ending on two short ones.
        for (int i = 0; i < 20; i++)
        {
            Game.Step(1, 0.25);
            Game.Step(4, 0.0625);
        }

        Assert.All(movers, mover => Assert.InRange(mover.Transform.Position.X, 9.874f, 10.001f));
        // A walker starts in the middle of its cell, at 0.5.
        Assert.All(walkers, walker => Assert.InRange(walker.Transform.Position.X - 0.5f, 9.874f, 10.001f));
    }

    /// <summary>
    /// Slices are filled in order with the count divided by their number, rounded up: 31 in three
    /// gives 11, 11 and 9, then the first again, and 3 in two gives 2 and 1. Below the threshold
    /// all are ticked on each call. A threshold of zero or less slices even a single unit, and the
    /// unknown modes 7 and -1 tick none.
    /// </summary>
    [Theory]
    [InlineData(2, 31, 30, "11 11 9 11")]
    [InlineData(2, 29, 30, "29 29 29 29")]
    [InlineData(1, 3, -5, "2 1 2 1")]
    [InlineData(2, 1, 0, "1 0 0 1")]
    [InlineData(7, 3, 30, "0 0 0 0")]
    [InlineData(-1, 3, 30, "0 0 0 0")]
    public void Lists_are_sliced_from_the_threshold_on(int mode, int count, int threshold, string expected)
    {
        m_War.StartOneWar(isServerWar: true, mode);
        m_War.SetFrameSplitThreshold(threshold);
        var ticked = new List<int>();
        // Each tick of a mover adds one to the newest entry, which the loop below appends before
        // its call.
        foreach (var mover in AddMovers(count))
            OnEveryTick(mover, () => ticked[^1]++);

        for (int i = 0; i < 4; i++)
        {
            ticked.Add(0);
            m_War.DoWarTick(1);
        }

        Assert.Equal(expected, string.Join(' ', ticked));
    }

    [Fact]
    public void Wrong_ids_and_calls_outside_a_war_do_nothing_and_released_units_stay_disabled()
    {
        var mover = CreateMover();
        // No war is on, so these calls must leave the mover able to move by itself in the step
        // that follows.
        m_War.AddOneMoveComponent(mover);
        m_War.RemoveOneMoveComponent(mover);
        m_War.EndOneWar();
        EngineObject.Destroy(new GameObject().AddComponent<KaServerWarMoveTickManager>());
        Game.Step(1, 0.25);
        Assert.Equal(0.25f, mover.Transform.Position.X);

        m_War.StartOneWar(isServerWar: false, 0);
        // Besides numbers without an object, this tries the ids of a game object and of another
        // kind of component.
        foreach (int id in new[] { 0, -1, int.MaxValue, mover.GameObject.InstanceId, m_War.InstanceId })
        {
            m_War.AddOneMoveComponent(id);
            m_War.AddOneMap2DWalker(id);
            m_War.RemoveOneMoveComponent(id);
            m_War.RemoveOneMap2DWalker(id);
        }

        // Added twice, the mover is ticked twice by the next step: 0.25 from before and 2 * 0.25
        // make 0.75. The last step adds nothing, since destroying the manager releases the mover
        // but leaves it disabled.
        m_War.AddOneMoveComponent(mover);
        m_War.AddOneMoveComponent(mover);
        Game.Step(1, 0.25);
        EngineObject.DestroyImmediate(m_War);
        Game.Step(1, 0.25);

        Assert.Equal((0.75f, false, false), (mover.Transform.Position.X, mover.CannotAutoTick, mover.Enabled));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Callbacks_may_remove_and_destroy_units_tick_again_and_end_the_war()
    {
        m_War.StartOneWar(isServerWar: true, 0);
        var movers = AddMovers(4);
        OnEveryTick(movers[0], () =>
        {
            m_War.RemoveOneMoveComponent(movers[1]);
            EngineObject.DestroyImmediate(movers[2].GameObject);
            m_War.DoWarTick(1);
            EngineObject.DestroyImmediate(movers[0].GameObject);
        });
        m_War.DoWarTick(1);
        m_War.DoWarTick(1);
        // The first mover is destroyed after one tick, the second, removed meanwhile, is moved
        // once in all, and the third is destroyed before its turn. The fourth is at 2 after two
        // outer ticks, so the inner one added nothing.
        Assert.Equal([1, 1, 0, 2], movers.Select(mover => mover.Transform.LocalPosition.X));

        m_War.StartOneWar(isServerWar: true, 1);
        m_War.SetFrameSplitThreshold(0);
        movers = AddMovers(2);
        // Each mover is a slice of its own. The first ends the war in the first call, so the
        // second call, which would be the other's turn, moves nothing.
        OnEveryTick(movers[0], m_War.EndOneWar);
        m_War.DoWarTick(1);
        m_War.DoWarTick(1);
        Assert.Equal([1, 0], movers.Select(mover => mover.Transform.LocalPosition.X));
        Assert.Empty(Game.Errors);
    }

    private static RoWarUnitMoveComponent CreateMover()
    {
        var mover = new GameObject("Unit").AddComponent<RoWarUnitMoveComponent>();
        mover.velocity = Vector2.UnitX;
        return mover;
    }

    /// <summary>
    /// The mover stays at y = 0, which already meets the limit of 0, so it arrives on each tick
    /// that it is moving. A velocity of zero would silence the hook.
    /// </summary>
    private static void OnEveryTick(RoWarUnitMoveComponent mover, Action action)
    {
        mover.SetCheckLessPosY(0);
        mover.OnMoveArrived += (_, _) => action();
    }

    /// <summary>
    /// Needs a war that has been started, as the manager would ignore the ids otherwise.
    /// </summary>
    private List<RoWarUnitMoveComponent> AddMovers(int count)
    {
        var movers = Enumerable.Range(0, count).Select(_ => CreateMover()).ToList();
        movers.ForEach(mover => m_War.AddOneMoveComponent(mover.InstanceId));
        return movers;
    }
}
