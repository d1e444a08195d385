/*
 * Checks the utilities that find, add and initialise components and look up objects, for callers
 * that hold either an object or its instance id. Most checks are Lua scripts run in the fixture's
 * scene, where `expect` and `near` take the expected values first and the results in a second
 * call. Together they fix the result of a miss, the difference between adding and
 * getting-or-adding, when an initialiser runs, and which searches see inactive objects. `Walker`
 * and `Turret` record their initialisation so that a repeated run shows.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilComponentTests : UnityUtilFixture
{
    /// <summary>
    /// Scripts may keep ids longer than their objects, so each lookup answers with nil, false, 0 or
    /// an empty text, each setter does nothing, and none of them logs.
    /// </summary>
    [Fact]
    public void An_id_that_names_no_live_scene_object_is_a_quiet_miss()
    {
        // `gone` and `goneId` are globals because the next script needs the id. The step in
        // between lets the destruction take effect.
        Game.Run("gone, goneId = make('gone', nil, Engine.SpriteRenderer); U.DestroyLuaGameObject(goneId)");
        Game.Step();
        // The ids of a transform and a texture belong to live things but not to game objects, so
        // they must miss too. Missing rotations read as four zeros, not as the identity, whereas
        // the scale reads as 1, 1, 1. The checks after the loop prove that the failed calls left
        // no trace: no orphan was made, the child kept its parent, and `live` was neither moved
        // nor destroyed through its transform's id.
        Game.Run("""
            local live, liveId = make('live', nil, Engine.SpriteRenderer)
            local _, childId = make('child', live, Engine.SpriteRenderer)
            local class = Engine.SpriteRenderer
            for _, id in ipairs { 0, -1, goneId, live.Transform.InstanceId, Engine.Texture2D(1, 1).InstanceId } do
                expect(nil)(U.GetGameObjectByInstanceID(id))
                expect(0, nil)(U.GetLuaGameObjectByInstanceID(id))
                expect(0, nil)(U.GetLuaTransformByInstanceID(id))
                for _, name in ipairs { 'TryGetComponent', 'TryGetComponents', 'TryAddComponent', 'GetOrAddComponent',
                    'VurnPub_GetOrAddComponentWithInit', 'TryGetComponentInChildren', 'TryGetComponentsInChildren' } do
                    expect(false, nil)(U[name .. 'ByInstanceID'](id, class))
                end
                expect(0, 0)(U.TryGetComponentByInstanceIDReturnInstance(id, class))
                expect(0, 0)(U.TryAddComponentByInstanceIDReturnInstance(id, class))
                expect(0)(U.GetOrAddComponentByInstanceIDReturnInstance(id, class))
                expect(0)(U.VurnPub_GetOrAddComponentWithInitByInstanceIDReturnInstance(id, class))
                expect(0, 0)(U.TryGetComponentGameObjectInstanceIDInChildrenByInstanceID(id, class))
                expect(false, nil)(U.TryGetComponentsInAChildrenByInstanceID(id, 'child', class))
                expect(0, 0)(U.TryGetChildComponentByInstanceIDReturnInstance(id, 'child', class))
                expect(false, nil)(U.TryFindByInstanceID(id, 'child'))
                expect(0, 0)(U.GetChildGameObjectInstanceID(id, 'child'))

                for _, name in ipairs { 'Pos', 'LocalPos', 'RotationWithEuler', 'LocalRotationWithEuler', 'LocalScale',
                    'UpPosition' } do
                    U['Set' .. name .. 'ByInstanceID'](id, 1, 2, 3)
                    near(0, 0, 0)(U['Get' .. name .. 'ByInstanceID'](id))
                end
                near(0, 0, 0, 0)(U.GetRotationByInstanceID(id))
                near(0, 0, 0, 0)(U.GetLocalRotationByInstanceID(id))
                near(1, 1, 1)(U.GetLuaTransformScaleByInstanceID(id, 1))

                expect(0)(U.CreateGameObjectInTransform(id, 'orphan'))
                expect('')(U.GetGameObjectNameByInstanceID(id))
                expect(0)(U.GetActiveByInstanceID(id))
                expect(0)(U.GetGameObjectLayerByInstanceID(id))
                near(0)(U.PlayAudioByInstanceID(id, nil, false))
                U.SetGameObjectNameByInstanceID(id, 'renamed')
                U.SetGameObjectParentByInstanceIDWithInstanceID(childId, id)
                U.SetRecurseMeshEnabledByInstanceID(id, 0)
                U.DestroyLuaGameObject(id)
            end

            expect(nil)(Engine.GameObject.Find('orphan'))
            expect(1, childId)(U.TryFindGameObjectReturnInstanceID('/live/child'))
            near(0, 0, 0)(U.GetPosByInstanceID(liveId))
            expect(live)(U.GetGameObjectByInstanceID(liveId))
            expect(1, live)(U.GetLuaGameObjectByInstanceID(liveId))
            expect(1, live.Transform)(U.GetLuaTransformByInstanceID(liveId))
            """);

        Assert.Empty(Game.Messages);
    }

    /// <summary>
    /// With no component present, `TryGetComponents` still returns true with an empty list, while
    /// the search through children returns false with one. After one get-or-add and three adds the
    /// object has four sources in the order of creation, and every further get-or-add returns the
    /// first.
    /// </summary>
    [Fact]
    public void Adding_always_makes_a_component_and_getting_or_adding_only_makes_the_first() => Game.Run("""
        local object, id = make('speaker')
        local class = Engine.AudioSource
        expect(false, nil)(U.TryGetComponent(object, class))
        local isFound, none = U.TryGetComponents(object, class)
        expect(true, 0)(isFound, #none)
        isFound, none = U.TryGetComponentsInChildrenByInstanceID(id, class)
        expect(false, 0)(isFound, #none)

        local _, first = U.GetOrAddComponent(object, class)
        local _, second = U.TryAddComponent(object, class)
        local _, third = U.TryAddComponentByInstanceID(id, class)
        local flag, fourthId = U.TryAddComponentByInstanceIDReturnInstance(id, class)
        expect(true, first)(U.GetOrAddComponentByInstanceID(id, class))
        expect(first.InstanceId)(U.GetOrAddComponentByInstanceIDReturnInstance(id, class))
        expect(true, first)(U.TryGetComponentByInstanceID(id, class))
        expect(1, first.InstanceId)(U.TryGetComponentByInstanceIDReturnInstance(id, class))

        local _, all = U.TryGetComponentsByInstanceID(id, class)
        expect(4, first, second, third, 1, fourthId)(#all, all[1], all[2], all[3], flag, all[4].InstanceId)
        """);

    /// <summary>
    /// A nil object is an error for a plain get or find, but get-or-add turns a nil object or class
    /// into false and nil. A class that is not a component raises an error even there.
    /// </summary>
    [Fact]
    public void A_missing_object_or_a_wrong_type_fails_the_call_except_where_getting_or_adding_allows_it() => Game.Run("""
        local object, id = make('thing')
        assert(not pcall(U.TryGetComponent, nil, Engine.Camera))
        assert(not pcall(U.TryFind, nil, 'child'))
        local _, problem = pcall(U.GetOrAddComponentByInstanceID, id, Engine.Texture2D)
        assert(problem:find('Texture2D is not a component type.'))
        expect(false, nil)(U.GetOrAddComponent(nil, Engine.Camera))
        expect(false, nil)(U.GetOrAddComponent(object, nil))
        expect(false, nil)(U.VurnPub_GetOrAddComponentWithInit(nil, Engine.Camera))
        """);

    /// <summary>
    /// The name is inserted as Lua source, hence the inner quotes. Nil selects the default
    /// initialiser, and a name the component does not offer runs nothing, though the component is
    /// still added.
    /// </summary>
    [Theory]
    [InlineData("nil", "default")]
    [InlineData("'VurnPub_InitComponent'", "default")]
    [InlineData("'Arm'", "armed")]
    [InlineData("'Unpublished'", "")]
    public void Only_a_newly_added_component_runs_the_named_initialisation(string name, string expected)
    {
        // Gives the scripts this private test class under a global name, to be passed where an
        // engine class is expected.
        Game.Lua.SetGlobal("Turret", typeof(Turret));

        // The second and third calls find the existing turret, so a repeated initialisation would
        // show as "defaultdefault". The audio source shows that a class without an initialiser is
        // accepted. `select(2, ...)` drops the success flag and returns the turret from the plain
        // get-or-add, whose history must stay empty.
        object?[] results = Game.Run($$"""
            local object, id = make('tower')
            local _, turret = U.VurnPub_GetOrAddComponentWithInit(object, Turret, {{name}})
            expect(true, turret)(U.VurnPub_GetOrAddComponentWithInitByInstanceID(id, Turret, {{name}}))
            expect(turret.InstanceId)(U.VurnPub_GetOrAddComponentWithInitByInstanceIDReturnInstance(id, Turret, {{name}}))
            assert(U.VurnPub_GetOrAddComponentWithInit(object, Engine.AudioSource, {{name}}))
            return turret, select(2, U.GetOrAddComponent(make('plain'), Turret))
            """);

        Assert.Equal([expected, ""], results.Cast<Turret>().Select(turret => turret.History));
    }

    [Fact]
    public void The_generic_form_initialises_once_and_gives_nothing_without_a_live_object()
    {
        var gameObject = new GameObject();

        var walker = UnityUtil.VurnPub_GetOrAddComponentWithInit<Walker>(gameObject);

        Assert.Same(walker, UnityUtil.VurnPub_GetOrAddComponentWithInit<Walker>(gameObject));
        Assert.Equal(1, walker!.InitCount);
        // `Walker` does not define `FindInitOperation`, so an unknown name finds nothing to run;
        // the component is still created, with a count of 0.
        Assert.Equal(0, UnityUtil.VurnPub_GetOrAddComponentWithInit<Walker>(new GameObject(), "Other")!.InitCount);
        EngineObject.DestroyImmediate(gameObject);
        // The C# reference is not null here, but the object behind it is destroyed, and that
        // counts as having no object.
        Assert.Null(UnityUtil.VurnPub_GetOrAddComponentWithInit<Walker>(gameObject));
    }

    /// <summary>
    /// The inactive cloak is skipped by component searches and by scene-wide lookups, yet found by
    /// a path below its parent. Such a path does not search deeper by itself: "hand" misses under
    /// the hero while "arm/hand" hits. Asking for a component at "arm" looks at that object alone,
    /// so the sprite on the hand below it is not returned.
    /// </summary>
    [Fact]
    public void Only_a_search_by_path_under_an_object_sees_inactive_descendants() => Game.Run("""
        local class = Engine.SpriteRenderer
        local hero, heroId = make('hero')
        local cloak, cloakId = make('cloak', hero, class)
        local hand, handId = make('hand', make('arm', hero), class)
        local cloakSprite, handSprite = cloak:GetComponent(class), hand:GetComponent(class)
        cloak:SetActive(false)

        expect(true, handSprite)(U.TryGetComponentInChildren(hero, class))
        expect(true, handSprite)(U.TryGetComponentInChildrenByInstanceID(heroId, class))
        expect(1, handId)(U.TryGetComponentGameObjectInstanceIDInChildrenByInstanceID(heroId, class))
        local isFound, all = U.TryGetComponentsInChildren(hero, class)
        expect(true, 1, handSprite)(isFound, #all, all[1])
        expect(false, nil)(U.TryFindGameObject('cloak'))
        expect(true, hand)(U.TryFindGameObject('hand'))
        expect(true, hand.Transform)(U.TryFindTransform('/hero/arm/hand'))

        expect(true, cloak.Transform)(U.TryFind(hero.Transform, 'cloak'))
        expect(true, hand.Transform)(U.TryFindByInstanceID(heroId, 'arm/hand'))
        expect(1, cloakId)(U.GetChildGameObjectInstanceID(heroId, 'cloak'))
        expect(0, 0)(U.GetChildGameObjectInstanceID(heroId, 'hand'))
        expect(true, cloakSprite)(U.TryGetComponentsInAChildrenByInstanceID(heroId, 'cloak', class))
        expect(false, nil)(U.TryGetComponentsInAChildrenByInstanceID(heroId, 'arm', class))
        expect(1, handSprite.InstanceId)(U.TryGetChildComponentByInstanceIDReturnInstance(heroId, 'arm/hand', class))
        """);

    private sealed class Walker : Component, IInitializableComponent
    {
        public int InitCount { get; private set; }

        public void VurnPub_InitComponent() => InitCount++;
    }

    /// <summary>
    /// The history is appended to, not overwritten, so both the choice of initialiser and the
    /// number of runs can be read from it.
    /// </summary>
    private sealed class Turret : Component, IInitializableComponent
    {
        public string History { get; private set; } = "";

        public void VurnPub_InitComponent() => History += "default";

        /// <summary>
        /// Null means that the name is not offered, which the caller treats as nothing to do.
        /// </summary>
        public Action? FindInitOperation(string name) => name switch
        {
            nameof(VurnPub_InitComponent) => VurnPub_InitComponent,
            "Arm" => () => History += "armed",
            _ => null,
        };
    }
}
