/*
 * Checks how the walker manager places, holds, switches and releases the objects that scripts hand
 * to it. A held object sits under a holder object, which carries a walk component while walking is
 * allowed. Destruction takes effect at the end of a frame, so tests call Game.Step before they ask
 * whether something is still alive.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

public sealed class Map2DWalkerManagerTests : WalkerFixture
{
    private readonly GameObject m_Body;

    public Map2DWalkerManagerTests()
    {
        m_Body = new GameObject("Body");
        Draw("... ...");
        // Each test starts without walkers; the step lets objects destroyed by the reset disappear
        // first.
        Walkers.ResetWalkerData();
        Game.Step();
    }

    [Fact]
    public void Walkers_go_under_the_stages_walker_object_or_else_the_stage_and_keep_their_world_positions()
    {
        // The stage stands away from the origin, so a position taken as local would come out
        // shifted by (10, 20, 30).
        var stage = new GameObject("MapStage").Transform;
        stage.Position = new Vector3(10, 20, 30);
        Walkers.InitWalkerData();
        Assert.Same(stage, Walkers.MainWalker!.Transform.Parent);

        new GameObject("Walker").Transform.SetParent(stage, keepWorldPose: false);
        // The parent is looked up during InitWalkerData, so it must run again once the Walker
        // object exists. The birth position has to be set before the hero is bound.
        Walkers.InitWalkerData();
        Walkers.InitMainWalkerBornPos(1.5f, 1.5f);
        var hero = Walkers.BindMainWalker(m_Body)!;
        AddWalker(2, 0);

        Assert.Same(m_Body, GameObject.Find("/MapStage/Walker/MainWalker/Body"));
        Assert.Equal((new Vector3(1.5f, 1.5f, 0), 1, 1), (m_Body.Transform.Position, hero.CurGridX, hero.CurGridY));
        Assert.Equal(new Vector3(2.5f, 0.5f, 0), GameObject.Find("/MapStage/Walker/Holder/Body")!.Transform.Position);
    }

    [Fact]
    public void An_object_is_held_once_and_outlives_its_holder()
    {
        var walker = Walkers.AddOtherWalker("First", m_Body, 1, 0, canWalkable: true)!;
        // The refusal must come before a holder is made, or an empty "Second" would remain.
        Assert.Null(Walkers.AddOtherWalker("Second", m_Body, 2, 0, canWalkable: true));
        Assert.Null(GameObject.Find("Second"));
        Assert.Same(walker.GameObject, Walkers.GetOtherWalkerParentGO(m_Body.InstanceId));

        // The body moves back to the root before its holder goes, otherwise it would be destroyed
        // along with it.
        Walkers.RemoveOtherWalker(m_Body);
        Game.Step();
        Assert.Equal((false, m_Body), (walker.IsAlive(), GameObject.Find("/Body")));
        Assert.Null(Walkers.SetOtherWalkable(m_Body, true));
        Assert.Null(Walkers.GetOtherWalkerParentGO(m_Body.InstanceId));
        Assert.Equal([$"GetOtherWalkerParentGO error walkerID: {m_Body.InstanceId}"], Game.Errors);
    }

    [Fact]
    public void Walking_can_be_taken_away_and_given_back_even_within_a_frame()
    {
        // The result is null because there is no walk component yet, but the body is held and can
        // be made walkable later.
        Assert.Null(Walkers.AddOtherWalker("Holder", m_Body, 1, 1, canWalkable: false));
        var first = Walkers.SetOtherWalkable(m_Body, true);
        Assert.Same(first, Walkers.SetOtherWalkable(m_Body, true));

        Assert.Null(Walkers.SetOtherWalkable(m_Body, false));
        // The first component is still waiting for its destruction here. Handing it out again
        // would leave the body without a walker after the step.
        var second = Walkers.SetOtherWalkable(m_Body, true)!;
        Game.Step();
        Assert.Equal((false, true, 1), (first.IsAlive(), second.IsAlive(), second.CurGridX));

        Walkers.SetOtherWalkable(m_Body, false);
        Game.Step();
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_reset_leaves_only_the_scripts_objects_and_gives_the_points_back()
    {
        Walkers.InitWalkerData();
        var hero = Walkers.BindMainWalker(new GameObject("Hero"))!;
        var other = Walkers.AddOtherWalker("Holder", m_Body, 0, 0, canWalkable: true)!;
        other.WalkTo(2, 1);
        // This walker is destroyed behind the manager's back, and the reset has to cope with its
        // remains.
        EngineObject.DestroyImmediate(AddWalker(1, 1).GameObject);

        Walkers.ResetWalkerData();
        Game.Step();

        Assert.Equal((false, false, null), (hero.IsAlive(), other.IsAlive(), Walkers.MainWalker));
        Assert.True(GameObject.Find("/Hero").IsAlive() && GameObject.Find("/Body").IsAlive());
        // The walk to (2,1) was still under way and held pooled points, so a count of zero shows
        // that the reset returned them.
        var points = ReferencePool.GetAllReferencePoolInfos().Single(info => info.Type == typeof(Map2DWalkPathPoint));
        Assert.Equal(0, points.UsingReferenceCount);
    }
}
