/*
 * Checks constraints, overlap queries and screen rays as scripts reach them through the U
 * functions and Engine types. Constraints are worked out during a frame, so their test splits its
 * script around Game.Step and passes objects on in Lua globals. The physics queries have no step
 * between a change and the query, which shows that they see moved, resized or disabled colliders
 * at once.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilPhysicsTests : UnityUtilFixture
{
    [Fact]
    public void Constraints_follow_their_latest_source_until_it_is_removed()
    {
        // Source id 0 is refused with false and must not leave a ParentConstraint component
        // behind. The hat is tied to the shadow and then to the hero, so the checks after the step
        // tell whether the second source replaced the first.
        Game.Run("""
            hat, hatID = make("hat")
            shadow, shadowID = make("shadow")
            hero, heroID = make("hero")
            local offset, turn = Engine.Vector3(1, 0, 0), Engine.Vector3(0, 0, 10)
            expect(false)(U.SetParentConstraintSourceByInstanceID(hatID, 0, offset, turn))
            expect(nil, nil)(hat:GetComponent(Engine.ParentConstraint), U.SetParentConstraintSource)

            expect(true)(U.SetParentConstraintSourceByInstanceID(hatID, shadowID, offset, turn))
            expect(true)(U.SetParentConstraintSourceByInstanceID(hatID, heroID, offset, turn))
            expect(true)(U.SetPositionConstraintSourceByInstanceID(shadowID, heroID, 2, 0, 0))
            U.SetPosByInstanceID(heroID, 3, 4, 0)
            hero.Transform.EulerAngles = Engine.Vector3(0, 0, 90)
            """);
        Game.Step();
        // The hat follows the hero's turn plus its own, 90 + 10 = 100, while a position constraint
        // leaves the shadow unturned. The sources are removed before the hero moves, so the next
        // step must not drag either object along.
        Game.Run("""
            near(100, 0)(hat.Transform.EulerAngles.Z, shadow.Transform.EulerAngles.Z)
            U.RemoveParentConstraintSourceByInstanceID(hatID)
            U.RemocePositionConstraintSourceByInstanceID(shadowID)
            U.SetPosByInstanceID(heroID, 0, 0, 0)
            """);
        Game.Step();
        // Both keep the place from the first step. The hat's offset (1, 0, 0) was turned with the
        // hero to (0, 1, 0), giving (3, 5, 0); the shadow's offset (2, 0, 0) was added unturned,
        // giving (5, 4, 0).
        Game.Run("""
            near(3, 5, 0)(U.GetPosByInstanceID(hatID))
            near(5, 4, 0)(U.GetPosByInstanceID(shadowID))
            local constraint = hat:GetComponent(Engine.ParentConstraint)
            expect(false, 0)(constraint.ConstraintActive, #constraint.Sources)
            """);
    }

    /// <summary>
    /// The well's centre lies 4 away, so a radius of 3 misses it and a radius of 4 reaches it. The
    /// third argument is a bit mask of layers: 1 &lt;&lt; 3 lets through the well on layer 3 and
    /// hides the barn.
    /// </summary>
    [Fact]
    public void An_overlap_gives_scripts_its_colliders() => Game.Run("""
        local barn = make("barn", nil, Engine.BoxCollider)
        local well = make("well", nil, Engine.SphereCollider)
        well.Layer, well.Transform.Position = 3, Engine.Vector3(4, 0, 0)
        local overlap, origin = Engine.Physics.OverlapSphere, Engine.Vector3.Zero

        expect(barn:GetComponent(Engine.Collider))(table.unpack(overlap(origin, 3)))
        expect(well:GetComponent(Engine.Collider))(table.unpack(overlap(origin, 4, 1 << 3)))
        expect(2, 0)(#overlap(origin, 4), #overlap(origin, 3, 1 << 3))
        """);

    /// <summary>
    /// The box is 2 deep around z = 10, so the ray meets it at 9; the capsule is 6 long around z =
    /// 20 and is met at 17, which a range of 12 leaves out. A collider is enabled by 1, so the
    /// value 2 switches the box off and uncovers the tree. With nothing hit, the single id is 0 but
    /// the list of ids is nil, not an empty table.
    /// </summary>
    [Fact]
    public void Rays_through_the_screen_find_the_colliders_as_they_are_now() => Game.Run("""
        local camera = make("eye", nil, Engine.Camera):GetComponent(Engine.Camera)
        local x, y = Engine.Screen.Width / 2, Engine.Screen.Height / 2
        local barn, barnID = make("barn")
        local tree, treeID = make("tree")
        U.SetBoxColliderParamsByInstance(barnID, true, 1, 1, 2, 0, 0, 10)
        U.SetCapsuleColliderParamsByInstance(treeID, false, 1, 6, 2)
        U.SetPosByInstanceID(treeID, 0, 0, 20)
        tree.Layer, tree.Tag = 3, "Wood"
        local box = barn:GetComponent(Engine.BoxCollider)

        near(0, 0, camera.NearClipPlane, 0, 0, 1)(U.CameraScreenPointToRay(camera, x, y))
        expect(box)(U.CameraScreenPointRaycast(camera, x, y, 100, -1))
        expect("tree")(U.CameraScreenPointRaycastColliderName(camera, x, y, 100, 1 << 3))
        local isHit, id, point = U.CameraScreenPointRaycastCollideData(camera, x, y, 100, -1)
        expect(true, box.InstanceId, Engine.Vector3(0, 0, 9))(isHit, id, point)
        expect(2)(#U.CameraScreenPointRaycastAllColliderIDs(camera, x, y, 100, -1))
        expect("barn")(table.unpack(U.CameraScreenPointRaycastAllColliderNames(camera, x, y, 12, -1)))

        U.SetBoxColliderEnabledByInstance(barnID, 2)
        near(17)(U.CameraScreenPointRaycastAllColliderDatas(camera, x, y, 100, -1)[1].Point.Z)
        U.SetCapsuleColliderEnabledByInstance(treeID, 0)
        expect(0)(U.CameraScreenPointRaycastColliderID(camera, x, y, 100, -1))
        expect(nil)(U.CameraScreenPointRaycastAllColliderIDs(camera, x, y, 100, -1))
        expect(false, 0, Engine.Vector3.Zero)(U.CameraScreenPointRaycastCollideData(camera, x, y, 100, -1))
        expect(1, 0)(U.CompareTagByInstanceID(treeID, "Wood"), U.CompareTagByInstanceID(0, "Wood"))
        """);
}
