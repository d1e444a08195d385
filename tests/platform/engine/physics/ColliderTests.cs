/*
 * Checks contacts, overlap queries and 2D boxes in small scenes with results known by hand. Make
 * gives each box a Toucher, whose Touching collection holds the current contacts after a step.
 * Colliders get no Rigidbody unless a test adds one.
 */
namespace Vurn.Engine.Tests;

public sealed class ColliderTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_body_hears_its_childrens_contacts_but_not_those_among_them_and_outlives_a_failing_callback()
    {
        var (body, arm, zone) = (Make(), Make(), Make());
        body.GameObject.AddComponent<Rigidbody>();
        body.Transform.Position = new Vector3(0.75f, 0, 0);
        // The arm keeps its place at the origin, where it overlaps both the body and the zone. The
        // body itself does not reach the zone and hears of it only through the arm.
        arm.Transform.Parent = body.Transform;
        zone.Transform.Position = new Vector3(-0.75f, 0, 0);
        zone.IsTrigger = true;
        arm.GetComponent<Toucher>()!.Triggered = other =>
        {
            // The zone goes away and the callback fails in the same contact, yet the next step
            // must still clear the contact on both sides and log the error only once.
            EngineObject.Destroy(other.GameObject);
            throw new InvalidOperationException("Ouch.");
        };

        m_Game.Step();
        Assert.Equal([[zone], [zone], [arm]], new[] { body, arm, zone }.Select(Touching));

        m_Game.Step();
        Assert.Empty(Touching(body).Concat(Touching(arm)));
        Assert.Contains("Ouch.", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void A_collider_at_no_finite_place_hides_no_other_and_comes_back()
    {
        BoxCollider[] boxes = [Make(), Make(), Make()];
        var buffer = new Collider[3];

        // A position that is not a number must not spoil the search for the two other boxes.
        boxes[1].Transform.Position = new Vector3(float.NaN);
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 1, buffer));

        boxes[1].Transform.Position = Vector3.Zero;
        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 1, buffer));
        // A ray without a direction hits nothing.
        Assert.False(Physics.Raycast(new Ray(Vector3.One, Vector3.Zero), out _));
    }

    [Fact]
    public void A_2D_box_turns_and_scales_with_its_object()
    {
        var box = new GameObject().AddComponent<BoxCollider2D>();
        (box.Offset, box.Size) = (new Vector2(1, 0), new Vector2(2, 1));
        (box.Transform.EulerAngles, box.Transform.LocalScale) = (new Vector3(0, 0, 90), new Vector3(2, 1, 1));

        // The box spans 0 to 2 along its own x, which doubles to 4 and turns upright, so it covers
        // x from -0.5 to 0.5 and y from 0 to 4.
        Assert.True(box.OverlapPoint(new Vector2(0.4f, 3.9f)));
        Assert.False(box.OverlapPoint(new Vector2(0.6f, 1)) || box.OverlapPoint(new Vector2(0, -0.1f)));
        Assert.True(box.Bounds.Max.Approximately(new Vector3(0.5f, 4, 0)));
    }

    private static Collider[] Touching(Collider collider) => [.. collider.GetComponent<Toucher>()!.Touching.Keys];

    private static BoxCollider Make() => new GameObject().AddComponent<Toucher>().GameObject.AddComponent<BoxCollider>();
}
