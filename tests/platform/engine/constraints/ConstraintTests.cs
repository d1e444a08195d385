/*
 * Checks position constraints by stepping a test game and reading where the followers end up.
 * Follow builds the links: a follower takes its source's position plus one unit up, and tests add
 * weights, clones or destroyed sources to that.
 */
namespace Vurn.Engine.Tests;

public sealed class ConstraintTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_chain_settles_in_one_frame_in_whatever_order_it_was_made_and_a_circle_ends()
    {
        // The follower at the end is created and constrained first, against the order of
        // dependence. One frame still has to carry x = 5 down the chain and add two offsets of 1.
        var (last, middle, leader) = (new GameObject(), new GameObject(), new GameObject());
        Follow(last, middle);
        Follow(middle, leader);
        leader.Transform.Position = new Vector3(5, 0, 0);

        m_Game.Step();
        Assert.Equal(new Vector3(5, 2, 0), last.Transform.Position);

        // This closes the circle. The step has to return without an error; the positions are left
        // open.
        Follow(leader, last);
        m_Game.Step();
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Sources_pull_by_weight_and_destroyed_ones_not_at_all_in_a_clone_too()
    {
        var (near, far) = (new GameObject(), new GameObject());
        far.Transform.Position = new Vector3(8, 0, 0);
        var original = Follow(new GameObject(), near);
        original.Sources.Add(new ConstraintSource { SourceTransform = far.Transform, Weight = 3 });
        var follower = GameObject.Instantiate(original.GameObject).Transform;

        m_Game.Step();
        // The first source has the default weight 1, so x is (0 * 1 + 8 * 3) / (1 + 3) = 6.
        Assert.Equal(new Vector3(6, 1, 0), follower.Position);

        EngineObject.DestroyImmediate(near);
        m_Game.Step();
        EngineObject.DestroyImmediate(far);
        m_Game.Step();
        // With the near source gone the far one alone gives x = 8, and with no source left the
        // follower stays there.
        Assert.Equal(new Vector3(8, 1, 0), follower.Position);
    }

    private static PositionConstraint Follow(GameObject follower, GameObject source)
    {
        var constraint = follower.AddComponent<PositionConstraint>();
        constraint.Sources.Add(new ConstraintSource { SourceTransform = source.Transform });
        (constraint.TranslationOffset, constraint.ConstraintActive) = (Vector3.UnitY, true);
        return constraint;
    }
}
