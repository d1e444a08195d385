/*
 * Checks that grass drawn by one instancer matches the same blades drawn as plain sprites, and
 * that a separate component shakes a single tuft when players touch it. A test sets blades on a 48
 * by 48 pixel stage, adds the instancer or the shake component, and then reads back pixels, draw
 * statistics or log lines. Blades are placed before the instancer, which collects them by tag. The
 * sway and shake tests let game time pass before each capture.
 */
using Vurn.Client.Render;
using static Vurn.Engine.Tests.Stage;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests;

public sealed class GrassTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the game exists before the camera and the atlas are
    /// made.
    /// </summary>
    private readonly OffscreenGame m_Game = new(48, 48);
    private readonly Camera m_Camera = AddCamera();
    /// <summary>
    /// Column 0 is white and shows a blade's own colour unchanged; column 1 is green.
    /// </summary>
    private readonly Texture2D m_Atlas = CreateTexture(2, Color.White, Green);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Still_instances_look_like_their_sprites_and_take_one_draw_call()
    {
        var blade = AddBlade(6, 10, Red);
        // Turned by 90 degrees, the blade covers 16 by 4 pixels, and its green comes from the
        // atlas, so the comparison covers rotation and sprite rects too.
        AddBlade(20, 30, Color.White, atlasColumn: 1).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Half transparent and over columns 6 and 7 of the first blade, so a wrong drawing order
        // would change the pixels.
        AddBlade(8, 14, Blue with { A = 0.5f });
        AddBlade(40, 10, Red).GameObject.SetActive(false);
        var sprites = m_Game.Render();

        var instancer = AddInstancer(wind: 0);
        Assert.Equal(sprites.Pixels.ToArray(), m_Game.Render().Pixels.ToArray());
        // The instancer switches off the renderers it takes over, or the blades would be drawn
        // twice.
        Assert.False(blade.Enabled);
        Assert.Contains("收集到 3 个草实例", m_Game.Messages);
        // Three active blades at 4 vertices each make 12; the inactive one is not collected.
        Assert.Equal(new FrameStatistics(1, 12), Batcher.Current.Statistics);

        EngineObject.Destroy(instancer);
        Assert.Equal(0, m_Game.Render().Count(Red));
        Assert.Empty(EngineObject.FindAll().OfType<StructuredBuffer>());
    }

    [Fact]
    public void Instances_are_sorted_masked_and_faded_like_renderers()
    {
        AddBlade(6, 10, Red);
        AddInstancer(wind: 0);
        AddBox(new RectInt(0, 0, 48, 48), Blue).SortingOrder = -1;
        // Green starts at row 10 and hides the blade's upper half, which leaves rows 2 to 9 red.
        AddBox(new RectInt(0, 10, 48, 48), Green).SortingOrder = 1;
        m_Game.Render().AssertFills(new RectInt(4, 2, 4, 8), Red);

        Shader.SetGlobalFloat(ShaderIds.GlobalLayerAlpha, 0.5f);
        // Blue over black at half alpha gives 0.5 blue; red over that at half alpha gives 0.5 red
        // and leaves 0.25 blue.
        m_Game.Render().AssertPixel(5, 5, new Color(0.5f, 0, 0.25f));

        m_Camera.CullingMask = ~1;
        m_Game.Render().AssertPixel(5, 5, Color.Black);
    }

    [Fact]
    public void A_meadow_larger_than_the_device_puts_in_one_of_its_instances_draws_every_blade_once()
    {
        // The device draws a few hundred blades an instance, so the last instance holds the last blade and spare room.
        for (int i = 0; i < 299; i++)
            AddBlade(6, 10, Red);
        // Half alpha shows repeats: drawn once the blade gives 0.5 blue, drawn twice it would give
        // 0.75.
        AddBlade(24, 10, Blue with { A = 0.5f });
        AddInstancer(wind: 0);

        var meadow = m_Game.Render();
        meadow.AssertPixel(6, 10, Red);
        meadow.AssertPixel(24, 10, new Color(0, 0, 0.5f));
        Assert.Equal(new FrameStatistics(1, 4 * 300), Batcher.Current.Statistics);
    }

    [Fact]
    public void The_wind_moves_the_tips_both_ways_and_not_the_feet()
    {
        AddBlade(24, 10, Red);
        AddInstancer(wind: 0.3f);

        var frames = Enumerable.Range(0, 10).Select(_ => RenderAfter(0.25)).ToArray();
        Assert.All(frames, frame => Assert.Equal(22, LeftEdge(frame, row: 2)));
        // The blade's left edge rests at column 22, so the tip swings 4 to 5 pixels each way.
        Assert.InRange(frames.Min(frame => LeftEdge(frame, row: 17)), 17, 18);
        Assert.InRange(frames.Max(frame => LeftEdge(frame, row: 17)), 26, 27);
    }

    [Fact]
    public void Without_tagged_sprites_there_are_no_buffers_and_no_draws()
    {
        AddInstancer(wind: 0);
        m_Game.Render();

        Assert.Contains("收集到 0 个草实例", m_Game.Messages);
        Assert.Empty(EngineObject.FindAll().OfType<StructuredBuffer>());
        Assert.Equal(0, Batcher.Current.Statistics.DrawCalls);
    }

    [Theory]
    [InlineData(GrassCollisionShake.DecayMode.ExponentialHalfLife)]
    [InlineData(GrassCollisionShake.DecayMode.SmoothDamp)]
    public void A_tuft_shakes_for_players_alone_up_to_its_cap_and_comes_to_rest(GrassCollisionShake.DecayMode mode)
    {
        var tuft = AddBlade(24, 10, Red);
        tuft.SharedMaterial = new Material(Shader.Find("Tuft")!);
        tuft.SharedMaterial.SetFloat("_ShakeDistance", 6);
        tuft.GameObject.AddComponent<SphereCollider>().IsTrigger = true;
        tuft.GameObject.AddComponent<GrassCollisionShake>().decayMode = mode;
        AddWalker("Untagged");
        m_Game.Step(3);
        Assert.Equal(0, ShakeOf(tuft));

        // Three players enter together, so that their shakes would add up past the cap of 1 if
        // nothing held them back.
        AddWalker("Player");
        AddWalker("Player");
        AddWalker("Player");
        m_Game.StepUntil(() => ShakeOf(tuft) > 0);
        Assert.InRange(ShakeOf(tuft), 0.96f, 1);
        var frames = Enumerable.Range(0, 4).Select(_ => RenderAfter(1 / 16.0)).ToArray();
        Assert.All(frames, frame => Assert.Equal(22, LeftEdge(frame, row: 2)));
        Assert.Contains(frames, frame => LeftEdge(frame, row: 17) <= 20);
        Assert.Contains(frames, frame => LeftEdge(frame, row: 17) >= 24);

        // Four seconds pass with the players still inside the trigger, so standing there does not
        // keep the tuft shaking.
        m_Game.Step(16, seconds: 0.25);
        Assert.Equal(0, ShakeOf(tuft));
        m_Game.Render().AssertFills(new RectInt(22, 2, 4, 16), Red);
    }

    /// <summary>
    /// The crop starts at column 0, so the X of its bounds is also the column in the frame.
    /// </summary>
    private static int LeftEdge(ImageData frame, int row) => frame.Crop(new RectInt(0, row, 48, 1)).BoundsOf(Red).X;

    private static float ShakeOf(Renderer tuft)
    {
        // The shake is set on the renderer's own property block, not on the shared material.
        var block = new MaterialPropertyBlock();
        tuft.GetPropertyBlock(block);
        return block.GetFloat("_CollisionShake");
    }

    private static void AddWalker(string tag)
    {
        var walker = Add<SphereCollider>(24, 10).GameObject;
        walker.Tag = tag;
        walker.AddComponent<Rigidbody>().IsKinematic = true;
    }

    /// <summary>A blade of 4 by 16 pixels around the place.</summary>
    private SpriteRenderer AddBlade(float x, float y, Color color, int atlasColumn = 0)
    {
        var blade = Add<SpriteRenderer>(x, y);
        blade.GameObject.Tag = "Grass";
        // One texel at 0.5 pixels per unit is 2 units wide, and the scale of 2 by 8 makes that 4
        // by 16.
        blade.Sprite = new Sprite(m_Atlas) { Rect = new Rect(atlasColumn, 0, 1, 1), PixelsPerUnit = 0.5f };
        blade.Transform.LocalScale = new Vector3(2, 8, 1);
        blade.Color = color;
        return blade;
    }

    private GrassGPUInstancer AddInstancer(float wind)
    {
        var instancer = Add<GrassGPUInstancer>();
        instancer.grassMaterial = new Material(Shader.Find("Grass")!) { MainTexture = m_Atlas };
        // Equal limits fix the wind strength, so that the expected sway does not vary.
        instancer.minWindStrength = instancer.maxWindStrength = wind;
        instancer.maxCollisionShake = 0;
        return instancer;
    }

    private ImageData RenderAfter(double seconds)
    {
        m_Game.Step(1, seconds);
        return m_Game.Capture();
    }
}
