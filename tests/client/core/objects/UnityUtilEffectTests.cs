/*
 * Checks the utilities for particles, sprite colours, localisation and debug windows, and the
 * component that sets the play rate of a particle effect. The Lua scripts change a setting through
 * an instance id and read it back from the engine's own objects, with misses mixed in to show that
 * they alter nothing. The last test works in C# and steps the game, because both the play rate and
 * the finish event depend on frames passing.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilEffectTests : UnityUtilFixture
{
    [Fact]
    public void Particle_settings_reach_the_system_and_misses_change_nothing()
    {
        // The first calls all miss: id 0, an object without a force field, a component's id, and
        // an object without a particle system. Assigning the field twice leaves one influence,
        // enables both sides and resets the multiplier from 3 to 1. The emission value sets the
        // rate and the particle limit alike. A new trigger list replaces the old one and skips its
        // nil entry, so two colliders remain.
        Game.Run("""
            local rain, id = make('rain', nil, Engine.ParticleSystem)
            local wind, windId = make('wind', nil, Engine.ParticleSystemForceField, Engine.BoxCollider2D)
            local system, field = rain:GetComponent(Engine.ParticleSystem), wind:GetComponent(Engine.ParticleSystemForceField)
            local forces, trigger, sheet = system.ExternalForces, system.Trigger, system.TextureSheet

            forces.Multiplier, field.Enabled, system.Emission.Enabled = 3, false, false
            U.SetParticleForceFieldByInstanceID(id, 0)
            U.SetParticleForceFieldByInstanceID(id, id)
            U.SetParticleRootByInstanceID(system.InstanceId, false)
            U.SetParticleEmissionByInstanceID(windId, 5)
            expect(false, 0, true)(forces.Enabled, #forces.Influences, system.Main.Loop)

            U.SetParticleForceFieldByInstanceID(id, windId)
            U.SetParticleForceFieldByInstanceID(id, windId)
            U.SetParticleForceFieldStrengthByInstanceID(windId, 2.5)
            U.SetParticleRootByInstanceID(id, false)
            U.SetParticleEmissionByInstanceID(id, 30)
            expect(true, 1, true)(forces.Enabled, #forces.Influences, field.Enabled)
            expect(false, true, 30)(system.Main.Loop, system.Emission.Enabled, system.Main.MaxParticles)
            near(1, 2.5, 30)(forces.Multiplier, field.Gravity, system.Emission.RateOverTime)

            local roof, ground = wind:GetComponent(Engine.BoxCollider2D), rain:AddComponent(Engine.BoxCollider2D)
            U.SetParticleTriggerByInstanceID(id, { roof })
            U.SetParticleTriggerByInstanceID(id, { ground, nil, roof })
            expect(true, 2, ground, roof)(trigger.Enabled, #trigger.Colliders, trigger.Colliders[1], trigger.Colliders[2])

            local drop = Engine.Sprite(Engine.Texture2D(1, 1))
            U.SetParticleTextSheetAnimationByInstanceID(id, { drop })
            expect(true, Engine.ParticleSheetMode.Sprites, drop)(sheet.Enabled, sheet.Mode, sheet.Sprites[1])
            U.SetParticleTextSheetAnimationByInstanceID(id, nil)
            expect(0)(#sheet.Sprites)
            """);
    }

    [Fact]
    public void Colours_reach_one_sprite_or_the_whole_tree()
    {
        // The cloak is inactive, so it shows that the recursive form reaches hidden children,
        // while the single form leaves it at its initial red of 1. A nil renderer is an error for
        // the material property but is ignored for the sprite colour.
        Game.Run("""
            local hero, id = make('hero', nil, Engine.SpriteRenderer)
            local cloak = make('cloak', hero, Engine.SpriteRenderer)
            cloak:SetActive(false)
            local function red(object) return object:GetComponent(Engine.SpriteRenderer).Color.R end

            U.SetSpriteRenderColorByInstanceID(0, 0, 0, 0, 1)
            U.SetSpriteRenderColorByInstanceID(id, 0.5, 0, 0, 1)
            near(0.5, 1)(red(hero), red(cloak))
            U.SetRecurseSpriteRenderColorByInstanceID(id, 0.25, 0, 0, 1)
            near(0.25, 0.25)(red(hero), red(cloak))
            assert(not pcall(U.SetRendererMaterialColorProperty, nil, '_Color', 0, 0, 0, 1))
            U.SetGameObjectSpriteRenderColor(nil, 0, 0, 0, 1)
            """);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void The_other_entry_points_work_with_and_without_their_components()
    {
        // `error` is passed as the callback, so the script would fail if the call invoked it
        // before returning.
        Game.Run("""
            near(0, 0, 2)(U.GetRotatePosition(90, 0, 90, 2, 0, 0))
            expect(0, '')(#U.GetFileList(U.GetApplicationPath()), U.GetRegion())
            U.SetLocalization('zh', error)
            U.SetQualityRenderScaling(0.5)
            U.GC()
            """);
        Assert.Empty(Game.Errors);

        Game.Start().Run("U.SetLocalization('', function(isSuccess) switched = isSuccess end)");
        // The result arrives through a callback, so frames are stepped until the global is set;
        // before that the script returns nil and the pattern does not match.
        Game.StepUntil(() => Game.Run("return switched") is [true]);

        // Each call adds its own window beside the framework's components.
        Game.Run("U.AddVurnPubProfiler() U.AddVurnPubProfiler() U.OpenLogWindow()");
        var framework = GameEntry.Require<Vurn.Client.Resource.ResourceComponent>().Transform.Parent;
        Assert.Equal(
            ["DebugTool", "DebugTool", "LogWindow"],
            framework!.Children.ToArray().Where(child => child.Name is "DebugTool" or "LogWindow").Select(child => child.Name));
    }

    [Fact]
    public void An_effect_takes_its_rate_at_the_start_and_reports_the_stop_of_its_own_system()
    {
        var root = new GameObject().AddComponent<ParticleSystem>();
        // One second of emission plus a lifetime of one second gives the system up to two
        // simulated seconds, and it must not loop or it would never finish.
        root.Main = new ParticleMainModule { Loop = false, Duration = 1, StartLifetime = Vector2.One };
        // The child keeps the default looping, so it is still running when the root stops and must
        // not delay the event.
        var child = AddChild();
        var effect = root.GameObject.AddComponent<MyParticleSystemComponent>();
        int finished = 0;
        effect.OnSystemFinished += () => finished++;

        effect.SetPlayRate(2);
        // The requested rate can be read back at once, but the child keeps its speed of 1 until
        // the effect has started.
        Assert.Equal((2f, 1f), (effect.GetPlayRate(), child.Main.SimulationSpeed));
        Game.Step(32);
        Assert.Equal((2f, 0), (child.Main.SimulationSpeed, finished));

        // Added after the effect has started, so later rate changes do not reach it: its speed
        // stays 1 while the first child goes to 4. The higher rate also carries the root past its
        // end within the 20 steps, and the event is raised once.
        var late = AddChild();
        effect.SetPlayRate(4);
        Game.Step(20);
        Assert.Equal((4f, 1f, 1), (child.Main.SimulationSpeed, late.Main.SimulationSpeed, finished));

        ParticleSystem AddChild() => UnityUtil.CreateGameObject("sparks", root.Transform).AddComponent<ParticleSystem>();
    }
}
