/*
 * Checks the transform tree: how local and world poses convert, how children are ordered, and
 * which searches see inactive objects. Each test builds a small tree with Node inside its own
 * TestGame, changes it and compares the result with values worked out by hand. Poses are compared
 * through AssertNear, because rotations leave small rounding errors.
 */
namespace Vurn.Engine.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void World_poses_follow_the_parent_and_reparenting_keeps_the_pose_asked_for()
    {
        var parent = Node("parent");
        var child = Node("child", parent);
        child.LocalPosition = Vector3.UnitX;
        AssertNear(Vector3.UnitX, child.Position);

        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2);
        parent.EulerAngles = new Vector3(0, 0, 90);
        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and then moved
        // by the parent's (10, 0, 0).
        AssertNear(new Vector3(10, 2, 0), child.Position);

        var other = Node("other");
        other.Position = new Vector3(10, 4, 0);
        // Keeping the world pose runs the parent's pose backwards: (0, 4, 0) from the parent turns
        // to (4, 0, 0) and halves to (2, 0, 0). The turn of -90 degrees reads back as 270.
        other.SetParent(parent);
        AssertNear(new Vector3(2, 0, 0), other.LocalPosition);
        AssertNear(new Vector3(0.5f), other.LocalScale);
        AssertNear(new Vector3(0, 0, 270), other.LocalEulerAngles);

        // Without the world pose the local values stay as they are, so the old local position
        // becomes the world position.
        other.SetParent(null, keepWorldPose: false);
        AssertNear(new Vector3(2, 0, 0), other.Position);
        // The child already hangs below the parent, so this move would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_world_position_is_set_through_the_ancestors_latest_pose_and_a_flat_axis_gives_zero()
    {
        var grandparent = Node("grandparent");
        var parent = Node("parent", grandparent);
        var child = Node("child", parent);
        parent.EulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2);
        child.Position = new Vector3(0, 2, 0);
        AssertNear(Vector3.UnitX, child.LocalPosition);

        // Nothing reads a pose between these two moves. A parent pose left over from before the
        // first would give (1, -5, 0) instead of (1, 0, 0).
        grandparent.Position = new Vector3(10, 0, 0);
        child.Position = new Vector3(10, 2, 0);
        AssertNear(Vector3.UnitX, child.LocalPosition);

        parent.EulerAngles = Vector3.Zero;
        parent.LocalScale = new Vector3(2, 0, 1);
        child.Position = new Vector3(14, 5, 6);
        // From the grandparent, (14, 5, 6) is (4, 5, 6). X halves to 2, and Y has no inverse under
        // a scale of zero, so it becomes 0.
        AssertNear(new Vector3(2, 0, 6), child.LocalPosition);
    }

    [Fact]
    public void Children_keep_their_order_through_removals_and_moves()
    {
        var parent = Node("parent");
        Transform[] children = [.. "abcde".Select(name => Node($"{name}", parent))];

        // The order goes from abcde to acde, then adec as c leaves and rejoins at the end, then
        // eadc.
        EngineObject.DestroyImmediate(children[1].GameObject);
        children[2].SetParent(null);
        children[2].SetParent(parent);
        children[4].SiblingIndex = 0;

        Assert.Equal("eadc", string.Concat(parent.Children.ToArray().Select(child => child.Name)));
        Assert.Equal(2, children[3].SiblingIndex);
    }

    [Fact]
    public void Only_searches_under_a_transform_see_inactive_objects()
    {
        var root = Node("Root");
        // The inactive Arm comes before the active one with the same path, so a search that
        // ignores activity finds the hidden Hand first.
        var hidden = Node("Arm", root);
        var hiddenHand = Node("Hand", hidden);
        var hand = Node("Hand", Node("Arm", root));
        var hiddenProbe = hiddenHand.GameObject.AddComponent<Probe>();
        var probe = hand.GameObject.AddComponent<Probe>();
        hidden.GameObject.SetActive(false);
        hand.GameObject.SurviveSceneLoads();

        Assert.Same(hiddenHand, root.Find("Arm/Hand"));
        Assert.All(["Hand", "Arm/Hand", "/Root/Arm/Hand"], path => Assert.Same(hand.GameObject, GameObject.Find(path)));
        // A leading slash ties the path to a root object, and Arm is not one.
        Assert.Null(GameObject.Find("/Arm"));
        Assert.Same(probe, root.GameObject.GetComponentInChildren<Behaviour>());
        Assert.Same(probe, GameObject.FindObjectOfType<Probe>());
        Assert.Equal([hiddenProbe, probe], root.GameObject.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    /// <summary>
    /// Nodes are attached before a test moves their parent, so they start with a plain local pose.
    /// </summary>
    private static Transform Node(string name, Transform? parent = null)
    {
        var transform = new GameObject(name).Transform;
        transform.SetParent(parent);
        return transform;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
