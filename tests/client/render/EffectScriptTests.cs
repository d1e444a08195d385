/*
 * Runs the effect scripts in a test game, frame by frame with chosen time steps, and checks what
 * they leave behind: pixels, directions, colours, seeds and spawned objects. The scrolling test
 * renders offscreen, the others only read object state. The effect player loads its prefabs over
 * several frames, so its tests wait for an object to appear before they let game time pass.
 */
using System.Runtime.CompilerServices;
using Vurn.Client.Render;
using static Vurn.Engine.Tests.Stage;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests;

public sealed class EffectScriptTests
{
    [Fact]
    public void A_texture_scrolls_with_game_time_on_its_own_renderer_alone()
    {
        using var game = new OffscreenGame(4, 2);
        AddCamera();
        // One red texel among four makes the scroll visible. Both renderers share the sprite, so
        // moving the texture itself would shift the upper row as well.
        var texture = CreateTexture(4, Red, Green, Green, Green);
        texture.WrapMode = TextureWrapMode.Repeat;
        var sprite = new Sprite(texture) { PixelsPerUnit = 1, Pivot = Vector2.Zero };
        Add<SpriteRenderer>(0, 1).Sprite = sprite;
        var water = Add<SpriteRenderer>();
        water.Sprite = sprite;
        water.GameObject.AddComponent<UVscroll>();

        game.Step(2, seconds: 0.25);
        var screen = game.Capture();
        // After two frames of a quarter second the red texel has wrapped from column 0 to column 3
        // in the scrolling row. Without Repeat the edge texel would be stretched there instead.
        // The upper row still has red in column 0.
        screen.AssertPixel(3, 0, Red);
        screen.AssertPixel(0, 1, Red);
    }

    [Fact]
    public void Billboards_tilt_or_face_the_camera_and_lose_red_with_height_every_twentieth_frame()
    {
        using var game = new TestGame();
        var camera = Add<Camera>();
        camera.GameObject.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(7, 40, -10);
        var tilted = Add<BillboardYZ>();
        var flag = Add<SpriteRenderer>(0, 30);
        flag.GameObject.AddComponent<BillboardYZColor>();

        game.Step();
        Assert.Equal(MathF.Sin(float.DegreesToRadians(35)), tilted.Transform.Forward.Y, 1e-4f);
        // From the flag at height 30 to the camera is (7, 10, -10). The sideways part is ignored,
        // which leaves (0, 10, -10), or (0, 1, -1) before normalising.
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(new Vector3(0, 1, -1)), flag.Transform.Forward), 1e-4f);
        Assert.Equal(new Color(0.25f, 1, 1), flag.Color);

        flag.Transform.Position = new Vector3(0, 60, 0);
        // The colour was set in the first frame, so the new height must go unnoticed for 19 more
        // and show in the twentieth. Red is 0.25 at height 30 and 0 at height 60.
        game.Step(19);
        Assert.Equal(0.25f, flag.Color.R);
        game.Step();
        Assert.Equal(0, flag.Color.R);
    }

    [Fact]
    public void Particle_systems_share_the_seed_and_a_forced_new_one()
    {
        using var game = new TestGame();
        var seeder = Add<SetSeedParticles>();
        ParticleSystem[] systems = [Add<ParticleSystem>(), Add<ParticleSystem>()];
        // The empty slot in front must be skipped without keeping the seed from the systems behind
        // it.
        seeder.setSeedParticles = [null, .. systems];
        seeder.ParticleSeed = -7;
        game.Step();
        Assert.All(systems, system => Assert.Equal(-7, system.RandomSeed));

        seeder.forceNewSeed = true;
        game.Step();
        Assert.False(seeder.forceNewSeed);
        // The old seed was -7, so a value of zero or more also proves that a new one was drawn.
        // The flag clears itself, which keeps the seed from changing again in the next frame.
        Assert.True(seeder.ParticleSeed >= 0);
        Assert.All(systems, system => Assert.Equal(seeder.ParticleSeed, system.RandomSeed));
    }

    [Fact]
    public void The_effect_player_does_nothing_without_its_folder()
    {
        using var game = new TestGame();
        var player = Add<EffectPlayer>();
        game.Step();

        // Each control is used once, and a second of auto play follows; none of it may log
        // anything.
        player.LoadNextEffect();
        player.PlayCurrentEffect();
        player.LoadPreviousEffect();
        player.ToggleAutoPlay();
        game.Step(4, seconds: 0.25);

        Assert.Empty(game.Messages);
    }

    [Fact]
    public void The_effect_player_wraps_round_files_before_subfolders_and_its_effects_rise_and_end()
    {
        using var game = new TestGame();
        // The MeshFilter is what AwaitEffect searches for, and the tag tells the two effects
        // apart.
        game.Files.Write("Assets/Resources/Effects/Spark.prefab", """{"tag": "Spark", "components": [{"type": "MeshFilter"}]}""");
        game.Files.Write("Assets/Resources/Effects/A/Fire.prefab", """{"tag": "Fire", "components": [{"type": "MeshFilter"}]}""");
        var player = Add<EffectPlayer>();
        game.Step();

        // Files come before subfolders, so the order is Spark, Fire. Going back from the first
        // wraps to the last.
        player.LoadPreviousEffect();
        var effect = AwaitEffect(game);
        Assert.Equal("Fire", effect.Tag);
        game.Step(4, seconds: 0.25);
        // Four quarter seconds raise the effect by 2.5 units. After five more, at 2.25 seconds, it
        // is gone.
        Assert.Equal(2.5f, effect.Transform.Position.Y, 0.05f);
        game.Step(5, seconds: 0.25);
        Assert.True(effect.IsDestroyed);

        player.ToggleAutoPlay();
        // The next after Fire wraps round to Spark. Auto play is then switched off, so that three
        // seconds later no effect is left and no new one has followed.
        Assert.Equal("Spark", AwaitEffect(game).Tag);
        player.ToggleAutoPlay();
        game.Step(12, seconds: 0.25);
        Assert.Null(GameObject.FindObjectOfType<MeshFilter>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_effect_players_buttons_let_it_go_when_it_is_destroyed()
    {
        using var game = new TestGame();
        var next = TestCanvas.Create().Add<CanvasButton>(new Rect(0, 0, 100, 100));
        var player = StartPlayer(game, next);
        game.Step(2);

        // The button outlives the player, so a click handler left on it would keep the player
        // reachable and the weak reference alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(player.IsAlive);
        Assert.True(next.IsAlive());
    }

    // Apart, so that no reference to the player stays on the test's stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartPlayer(TestGame game, CanvasButton next)
    {
        var player = Add<EffectPlayer>();
        player.nextButton = next;
        // Gives the player a frame with its button before it is destroyed, so that there is a link
        // to let go of.
        game.Step();
        EngineObject.Destroy(player.GameObject);
        return new WeakReference(player);
    }

    // Game time stands still meanwhile, so that it does not matter how long the load takes.
    private static GameObject AwaitEffect(TestGame game)
    {
        // Takes whichever MeshFilter is found, so an earlier effect must be gone before this is
        // called.
        game.StepUntil(() => GameObject.FindObjectOfType<MeshFilter>() is not null, seconds: 0);
        return GameObject.FindObjectOfType<MeshFilter>()!.GameObject;
    }
}
