/*
 * Runs Lua scripts against Vurn.ColliderUtil, with most of the checks made in Lua as
 * expect(expected)(actual). The constructor builds a zone with a box and a trigger component, and
 * a hero with a sphere, and keeps them in Lua globals that the later scripts of the same test
 * share. Contacts and the removal of replaced components show only after a frame, so the tests
 * step the game between acting and checking.
 */
namespace Vurn.Client.Tests;

public sealed class ColliderUtilTests : UnityUtilFixture
{
    /// <summary>
    /// The names are globals on purpose: a local would end with this chunk and be unknown to the
    /// next Run.
    /// </summary>
    public ColliderUtilTests() => Game.Run("""
        C = Vurn.ColliderUtil
        zone, zoneID = make("zone", nil, Engine.BoxCollider, Vurn.ColliderTriggerComponent)
        trigger = zone:GetComponent(Vurn.ColliderTriggerComponent)
        id, box = trigger.InstanceId, trigger.Collider
        hero, heroID = make("hero", nil, Engine.SphereCollider)
        ball = hero:GetComponent(Engine.SphereCollider)
        """);

    /// <summary>
    /// The labels stand for the flags 1 to 5 in order, and the fifth is never heard. The zone and
    /// the hero overlap from the start, so the first steps give the two enter calls. The last part
    /// of each entry is the visitor's tag, nil while the hero has no trigger component.
    /// </summary>
    [Fact]
    public void Callbacks_hear_each_contact_once_in_order_and_a_failing_one_ends_that_contact()
    {
        Game.Run("""
            heard = {}
            local function listen(flag, label)
                local function callback(colliderID, name, own, other)
                    expect(ball.InstanceId, "hero", "gate")(colliderID, name, own)
                    heard[#heard + 1] = label .. ":" .. tostring(other)
                end
                C.ColliderTriggerComponentOnColliderTriggerByColliderInstance(id, flag, callback)
                return callback
            end
            for flag, label in ipairs { "in", "out", "all-in", "all-out", "never" } do listen(flag, label) end
            C.ColliderTriggerComponentRemoveColliderTriggerEnterByColliderInstance(id, 2, listen(2, "removed"))
            C.ColliderTriggerComponentSetColliderTag(id, "gate")
            C.ColliderTriggerComponentSetColliderIsTrigger(id, 1)
            C.ColliderTriggerComponentAddRigidbodyByColliderInstance(id)
            trigger:AddRigidbody()
            expect(1)(#zone:GetComponents(Engine.Rigidbody))
            """);
        Game.Step(3);
        // The tag is set while the two still touch, so the exit that follows already reports it.
        Game.Run("""hero:AddComponent(Vurn.ColliderTriggerComponent):SetColliderTag("me")""");
        Game.Run("""U.SetPosByInstanceID(heroID, 2, 0, 0)""");
        Game.Step(3);
        // The failing callback is added after "in" has been, and runs ahead of "all-in". The
        // second entry is therefore heard as "in:me" alone, and the error is logged once.
        Game.Run("""trigger.OnColliderTriggerEnter:Add(function() error("jammed") end) U.SetPosByInstanceID(heroID, 1, 0, 0)""");
        Game.Step(3);

        Game.Run("""expect("in:nil all-in:nil out:me all-out:me in:me")(table.concat(heard, " "))""");
        Assert.Contains("jammed", Assert.Single(Game.Errors));
    }

    /// <summary>
    /// The setters take the centre first, while the component's getters give the size or radius
    /// first: 1 to 6 come back as 4, 5, 6, 1, 2, 3. A getter for another kind of collider answers
    /// false and zeros. The id 0 leaves the borrowed ball in place, but the id of a game object
    /// clears the collider, and the type becomes 0.
    /// </summary>
    [Fact]
    public void A_collider_of_the_same_kind_is_reused_and_another_is_replaced()
    {
        Game.Run("""
            C.ColliderTriggerComponentAddBoxCollider(id, 1, 2, 3, 4, 5, 6)
            expect(box.InstanceId, 2)(C.GetColliderTriggerComponentColliderInstanceID(id), trigger:GetColliderType())
            expect(true, 4.0, 5.0, 6.0, 1.0, 2.0, 3.0)(C.ColliderTriggerComponentGetBoxColliderData(id))
            expect(false, 0.0, 0.0, 0.0, 0.0)(C.ColliderTriggerComponentGetSphereColliderData(id))

            C.ColliderTriggerComponentAddSphereCollider(id, 1, 2, 3, 4)
            expect(true, 4.0, 1.0, 2.0, 3.0)(C.ColliderTriggerComponentGetSphereColliderData(id))
            C.ColliderTriggerComponentAddCapsuleCollider(id, 1, 2, 3, 4, 9, 2)
            capsule = trigger.Collider
            expect(true, 4.0, 9.0, 2, 1.0, 2.0, 3.0)(C.ColliderTriggerComponentGetCapsuleColliderData(id))
            expect(1.0, 2.0, 3.0, 4.0, 9.0, 2)(C.GetCapsuleColliderInfo(capsule.InstanceId))

            C.ColliderTriggerComponentAddExistCollider(id, ball.InstanceId)
            C.ColliderTriggerComponentAddExistCollider(id, 0)
            C.SetColliderTriggerComponentColliderEnable(id, 2)
            expect(1, false)(C.ColliderTriggerComponentGetColliderType(id), ball.Enabled)
            C.ColliderTriggerComponentAddExistCollider(id, heroID)
            expect(0)(C.ColliderTriggerComponentGetColliderType(id))
            """);
        // Replaced colliders are still listed until the frame ends.
        Game.Step();
        // In the middle of a list unpack yields one value, so this looks at the first collider.
        // The box and the sphere came before the capsule, so either would show here if it were
        // left.
        Game.Run("expect(capsule, true)(table.unpack(zone:GetComponents(Engine.Collider)), capsule.IsTrigger)");
    }

    /// <summary>
    /// Directions run from 0 to 2, so 3 and -1 lie just outside. The step gives a wrongly started
    /// replacement time to show.
    /// </summary>
    [Fact]
    public void A_capsule_with_a_bad_direction_is_refused_before_anything_changes()
    {
        Game.Run("""
            assert(not pcall(C.ColliderTriggerComponentAddCapsuleCollider, id, 0, 0, 0, 1, 4, 3))
            assert(not pcall(U.SetCapsuleColliderParamsByInstance, zoneID, true, 1, 4, -1))
            """);
        Game.Step();
        Game.Run("expect(box, box)(trigger.Collider, table.unpack(zone:GetComponents(Engine.Collider)))");
    }

    [Fact]
    public void A_destroyed_visitor_leaves_under_its_id_and_name()
    {
        // The ball's id is saved first, since the enter callback destroys the hero. The exit
        // callback must still get the id and name of an object that no longer exists.
        Game.Run("""
            ballID, box.IsTrigger = ball.InstanceId, true
            trigger:AddRigidbody()
            trigger.OnColliderTriggerEnter:Add(function() U.DestroyLuaGameObject(heroID) end)
            trigger.OnColliderTriggerExit:Add(function(...) left = { ... } end)
            """);
        Game.Step(2);
        Game.Run("""expect(ballID, "hero")(table.unpack(left))""");
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// The ball sits at (1, 1, 0) with radius 0.5. The point (1.49, 1.49, 0.49) is about 0.85 from
    /// its centre, outside the sphere but inside its bounding box, and so counts as contained; 1.51
    /// is outside both. For GetColliderByInstance an object that is no collider gives 1 and nil,
    /// and an id of nothing gives 0 and nil.
    /// </summary>
    [Fact]
    public void Judgements_go_by_bounding_boxes_and_an_id_of_another_kind_is_a_miss() => Game.Run("""
        U.SetPosByInstanceID(heroID, 1, 1, 0)
        expect(1)(C.JudgeTwoColliderIntersects(box.InstanceId, ball.InstanceId))
        expect(1)(C.JudgeColliderContainsPoint(ball.InstanceId, 1.49, 1.49, 0.49))
        expect(0)(C.JudgeColliderContainsPoint(ball.InstanceId, 1.51, 1, 0))
        near(1, 1.5, 0)(C.ColliderClosestPoint(ball.InstanceId, 1, 9, 0))

        expect(0)(C.JudgeTwoColliderIntersects(box.InstanceId, heroID))
        near(0, 0, 0)(C.ColliderClosestPoint(heroID, 1, 9, 0))
        expect(1, nil)(C.GetColliderByInstance(heroID))
        expect(0, nil)(C.GetColliderByInstance(0))
        """);
}
