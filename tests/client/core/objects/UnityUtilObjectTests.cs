/*
 * Checks the script-facing U functions that place, parent, clone, activate and destroy game
 * objects by instance id. xUnit builds a new instance for each test, so the constructor's script
 * runs first and leaves parent, parentId, child and id as Lua globals, which the test scripts then
 * read. The parent sits at x = 10, turned 90 degrees about Z and scaled by 2, and most expected
 * numbers follow from that. In the scripts, near and expect take the wanted values first and the
 * actual ones in a second call.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilObjectTests : UnityUtilFixture
{
    /// <summary>The parent is moved, turned and scaled, so that world values differ from local ones.</summary>
    public UnityUtilObjectTests() => Game.Run("""
        parent, parentId = make('parent')
        U.SetPosByInstanceID(parentId, 10, 0, 0)
        U.SetRotationWithEulerByInstanceID(parentId, 0, 0, 90)
        U.SetLocalScaleByInstanceID(parentId, 2, 2, 2)
        child, id = make('child', parent)
        """);

    /// <summary>
    /// Local (1, 2, 3) is scaled to (2, 4, 6), turned a quarter about Z to (-4, 2, 6) and shifted
    /// by 10 to (6, 2, 6); the next pair runs the same steps backwards. Angles read back within 0
    /// to 360, so -120 + 90 gives 330 and 45 - 90 gives 315. The up direction comes back at unit
    /// length: (3, 0, 4) / 5. The last argument of GetLuaTransformScaleByInstanceID picks world
    /// scale with 1 and local scale with 2.
    /// </summary>
    [Fact]
    public void World_and_local_poses_follow_each_other_through_the_parent() => Game.Run("""
        U.SetLocalPosByInstanceID(id, 1, 2, 3)
        near(6, 2, 6)(U.GetPosByInstanceID(id))
        U.SetPosByInstanceID(id, 10, 8, 2)
        near(4, 0, 1)(U.GetLocalPosByInstanceID(id))

        local half = math.sqrt(0.5)
        U.SetRotationByInstanceID(id, 0, 0, 0, 1)
        near(0, 0, -half, half)(U.GetLocalRotationByInstanceID(id))
        U.SetLocalRotationByInstanceID(id, 0, 0, half, half)
        near(0, 0, 1, 0)(U.GetRotationByInstanceID(id))
        U.SetLocalRotationWithEulerByInstanceID(id, 0, 0, -120)
        near(0, 0, 330)(U.GetRotationWithEulerByInstanceID(id))
        U.SetRotationWithEulerByInstanceID(id, 0, 0, 45)
        near(0, 0, 315)(U.GetLocalRotationWithEulerByInstanceID(id))
        U.SetRotationWithEulerByInstanceID(id, 10, 20, 30)
        near(10, 20, 30)(U.GetRotationWithEulerByInstanceID(id))
        U.SetUpPositionByInstanceID(id, 3, 0, 4)
        near(0.6, 0, 0.8)(U.GetUpPositionByInstanceID(id))

        U.SetLocalScaleByInstanceID(id, 1, 2, 3)
        near(1, 2, 3)(U.GetLocalScaleByInstanceID(id))
        near(2, 4, 6)(U.GetLuaTransformScaleByInstanceID(id, 1))
        near(1, 2, 3)(U.GetLuaTransformScaleByInstanceID(id, 2))
        """);

    /// <summary>
    /// The parts object is made without a name, which is how the function finds it below the
    /// parent. Just its local Z changes, from 3 to -5. The second call targets an object with no
    /// such child and must pass without moving the object itself.
    /// </summary>
    [Fact]
    public void A_characters_part_depth_moves_only_its_child_of_the_default_name() => Game.Run("""
        local partsId = Engine.GameObject().InstanceId
        U.SetGameObjectParentByInstanceID(partsId, parent.Transform)
        U.SetLocalPosByInstanceID(partsId, 1, 2, 3)

        U.SetCharPartPosZByInstanceID(parentId, -5)
        U.SetCharPartPosZByInstanceID(id, -5)

        near(1, 2, -5)(U.GetLocalPosByInstanceID(partsId))
        near(0, 0, 0)(U.GetLocalPosByInstanceID(id))
        """);

    /// <summary>
    /// Setting a parent resets position and rotation to those of the new parent, or to the world
    /// origin for nil, but leaves the local scale at 3. RemoveGameObjectParentByInstanceID differs:
    /// the child keeps its world position (10, 0, 0) and its turn of 90 degrees.
    /// </summary>
    [Fact]
    public void Attaching_goes_to_the_parents_origin_and_keeps_the_local_scale_while_detaching_keeps_the_pose() => Game.Run("""
        local createdId = U.CreateGameObjectInTransform(parentId, 'created')
        near(10, 0, 0)(U.GetPosByInstanceID(createdId))
        near(1, 1, 1)(U.GetLocalScaleByInstanceID(createdId))

        local movedId = U.CreateGameObjectReturnInstanceID('moved', nil)
        U.SetPosByInstanceID(movedId, 5, 5, 5)
        U.SetRotationWithEulerByInstanceID(movedId, 0, 30, 0)
        U.SetLocalScaleByInstanceID(movedId, 3, 3, 3)
        U.SetGameObjectParentByInstanceIDWithInstanceID(movedId, parentId)
        near(10, 0, 0)(U.GetPosByInstanceID(movedId))
        near(0, 0, 90)(U.GetRotationWithEulerByInstanceID(movedId))
        near(3, 3, 3)(U.GetLocalScaleByInstanceID(movedId))

        U.SetGameObjectParentByInstanceID(movedId, nil)
        near(0, 0, 0)(U.GetPosByInstanceID(movedId))
        near(3, 3, 3)(U.GetLuaTransformScaleByInstanceID(movedId, 1))

        U.RemoveGameObjectParentByInstanceID(id)
        expect(nil)(child.Transform.Parent)
        near(10, 0, 0)(U.GetPosByInstanceID(id))
        near(0, 0, 90)(U.GetRotationWithEulerByInstanceID(id))
        """);

    /// <summary>
    /// The given pose counts as local to the new parent: (1, 0, 0) doubles, turns to (0, 2, 0) and
    /// lands at (10, 2, 0), and 45 + 90 gives 135 degrees. Without a pose the clone goes to the
    /// origin, not to the template's (7, 7, 7). A texture is no game object, so cloning it raises a
    /// script error.
    /// </summary>
    [Fact]
    public void A_clone_takes_the_given_pose_and_keeps_its_templates_scale_and_descendants() => Game.Run("""
        local template, templateId = make('tree')
        make('leaf', template, Engine.SpriteRenderer)
        U.SetPosByInstanceID(templateId, 7, 7, 7)
        U.SetLocalScaleByInstanceID(templateId, 3, 3, 3)

        local position, rotation = Engine.Vector3(1, 0, 0), Engine.Rotations.FromEuler(0, 0, 45)
        local cloneId = U.InstantiateReturnInstanceID(template, parent.Transform, position, rotation)
        near(10, 2, 0)(U.GetPosByInstanceID(cloneId))
        near(0, 0, 135)(U.GetRotationWithEulerByInstanceID(cloneId))
        near(3, 3, 3)(U.GetLocalScaleByInstanceID(cloneId))
        assert(U.TryGetComponentsInAChildrenByInstanceID(cloneId, 'leaf', Engine.SpriteRenderer))

        near(0, 0, 0)(U.GetPosByInstanceID(U.InstantiateDefaultReturnInstanceID(template, nil)))
        assert(not pcall(U.InstantiateDefault, Engine.Texture2D(1, 1), nil))
        """);

    /// <summary>
    /// The value 2 switches the child off, while the grandchild still answers 1 because its own
    /// flag is read, not its state in the hierarchy. For layers the optional last argument decides:
    /// 2 spreads layer 5 to all descendants, and the later call without it changes the parent alone
    /// to 9.
    /// </summary>
    [Fact]
    public void Activation_needs_exactly_one_while_any_value_but_zero_spreads_a_layer() => Game.Run("""
        local _, grandchildId = make('grandchild', child)
        U.SetActiveByInstanceID(id, 2)
        expect(0, 1)(U.GetActiveByInstanceID(id), U.GetActiveByInstanceID(grandchildId))

        U.SetGameObjectLayerByInstanceID(parentId, 5, 2)
        U.SetGameObjectLayerByInstanceID(parentId, 9)
        expect(9, 5, 5)(parent.Layer, child.Layer, U.GetGameObjectLayerByInstanceID(grandchildId))

        U.SetActiveByInstanceID(id, 1)
        assert(child.ActiveInHierarchy)
        """);

    [Fact]
    public void A_destroyed_object_and_its_descendants_answer_until_the_frame_ends()
    {
        Game.Run("""
            U.DestroyLuaGameObject(parentId)
            U.SetGameObjectNameByInstanceID(id, 'doomed')
            expect('doomed')(U.GetGameObjectNameByInstanceID(id))
            """);
        // Destruction takes effect when the frame ends, so this step separates the two halves of
        // the test.
        Game.Step();
        // Once gone, the child gives an empty name by id and false with nil for a component, but
        // setting the layer through the stale object raises an error.
        Game.Run("""
            expect('')(U.GetGameObjectNameByInstanceID(id))
            expect(false, nil)(U.GetOrAddComponent(child, Engine.Camera))
            assert(not pcall(U.SetGameObjectLayer, child, 1))
            """);
    }
}
