/*
 * Checks the batcher, shaders, textures and render textures by drawing into a 16 by 16 screen and
 * reading pixels back. Most tests queue quads through the Draw helper, then capture the screen or
 * turn a render texture into an image. Nothing is read back between most draws, so the tests also
 * show that queued work keeps its order and the values it was queued with. The tests share the
 * current batcher, whose matrix and background the constructor sets up so that one unit is one
 * pixel and y points up.
 */
using Vurn.Engine;
using static Vurn.Testing.Pixels;

namespace Vurn.Desktop.Tests;

public sealed class DrawingTests : IDisposable
{
    private const int Size = 16;

    private static readonly Rect s_Whole = new(0, 0, Size, Size);
    private static readonly Color s_HalfRed = new(1, 0, 0, 0.5f);

    private readonly OffscreenGame m_Game = new(Size, Size);
    /// <summary>
    /// Fetched after the game is built, since field initialisers run in order and the batcher is
    /// the running game's.
    /// </summary>
    private readonly Batcher m_Batcher = Batcher.Current;

    public DrawingTests()
    {
        m_Batcher.Matrix = DrawState.PixelMatrix(0, Size, 0, Size);
        m_Batcher.Clear(Color.Black);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Row_zero_is_at_the_bottom_on_the_screen_and_through_a_render_texture()
    {
        // Pixels are listed from the bottom row up, so red and green lie below blue and white. A
        // flip in either blit would swap the rows in one of the two images.
        var corners = CreateTexture(2, Red, Green, Blue, Color.White);
        var target = new RenderTexture(Size, Size);
        Graphics.Blit(corners, target);
        Graphics.Blit(target, null);

        foreach (var image in new[] { target.ToImage(), m_Game.Capture() })
        {
            image.AssertFills(new RectInt(0, 0, 8, 8), Red);
            image.AssertFills(new RectInt(8, 0, 8, 8), Green);
            image.AssertFills(new RectInt(0, 8, 8, 8), Blue);
        }
    }

    [Fact]
    public void Quads_and_triangles_of_either_winding_share_a_call_and_keep_their_order()
    {
        Draw(s_Whole, Red);
        // The second triangle, 3-2-0, runs round the opposite way to 0-1-2, so half the quad would
        // vanish if back faces were culled.
        Vertex.WriteQuad(m_Batcher.AddTriangles(4, [0, 1, 2, 3, 2, 0], Material.Default), new Rect(0, 0, 8, 8), default, Green);
        Draw(new Rect(0, 4, 8, 4), Blue);

        var screen = m_Game.Capture();
        screen.AssertFills(new RectInt(0, 0, 8, 4), Green);
        screen.AssertFills(new RectInt(0, 4, 8, 4), Blue);
        // Green and blue together cover one 8 by 8 square, as blue only replaces green's upper
        // half.
        Assert.Equal(Size * Size - 64, screen.Count(Red));

        m_Game.Step();
        // One call for three quads of four vertices each; the statistics are read once the step
        // has finished the frame.
        Assert.Equal(new FrameStatistics(1, 12), m_Batcher.Statistics);
    }

    [Fact]
    public void The_viewport_places_and_the_clip_cuts_draws_and_clears()
    {
        // The 16-unit matrix now maps onto 8 pixels, so the quad drawn at x = 8 below starts at 8
        // + 8 / 2 = 12. The clip reaches past the screen and still only cuts away the rows below
        // 4.
        m_Batcher.Viewport = new RectInt(8, 0, 8, 8);
        m_Batcher.Clear(Blue);
        m_Batcher.Clip = new RectInt(0, 4, 100, 100);
        m_Batcher.Clear(Red);
        Draw(new Rect(8, 0, 100, 100), Green);

        var screen = m_Game.Capture();
        screen.AssertFills(new RectInt(8, 0, 8, 4), Blue);
        screen.AssertFills(new RectInt(8, 4, 4, 4), Red);
        screen.AssertFills(new RectInt(12, 4, 4, 4), Green);
    }

    /// <summary>
    /// With half-transparent red over 0.4 grey, alpha gives 0.5 + 0.4 / 2 = 0.7 in red. Additive
    /// gives 0.4 + 0.5 = 0.9. Multiply fades the source towards white, so red stays 0.4 and the
    /// others halve to 0.2. Replace stores the colour already multiplied by its alpha, 0.5.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Alpha, 0.7f, 0.2f)]
    [InlineData(BlendMode.Additive, 0.9f, 0.4f)]
    [InlineData(BlendMode.Multiply, 0.4f, 0.2f)]
    [InlineData(BlendMode.Replace, 0.5f, 0)]
    public void Half_red_blends_with_grey(BlendMode mode, float red, float others)
    {
        m_Batcher.Clear(new Color(0.4f, 0.4f, 0.4f));
        Draw(s_Whole, Color.White, CreateTexture(1, s_HalfRed), new Material { BlendMode = mode });

        m_Game.Capture().AssertPixel(1, 1, new Color(red, others, others));
    }

    [Fact]
    public void Every_shader_compiles_with_its_keywords_and_fades_by_the_layer_alpha()
    {
        Shader.SetGlobalFloat("_GlobalLayerAlpha", 0.5f);

        // Those with buffers only draw instances, and are tested with what fills the buffers.
        foreach (var shader in Shader.All.Where(shader => shader.Buffers.IsEmpty))
        {
            // Fog is drawn where its texture is black.
            var material = new Material(shader) { MainTexture = shader.Name == "Fog" ? CreateTexture(1, Color.Black) : null };
            // Keywords are never switched off again, so each pass adds one to those before it. The
            // unknown one comes first and must change nothing. White at half alpha over black has
            // to stay 0.5 grey throughout.
            foreach (string keyword in shader.Keywords.Prepend("UNKNOWN"))
            {
                material.EnableKeyword(keyword);
                m_Batcher.Clear(Color.Black);
                Draw(s_Whole, Color.White, material: material);
                Graphics.CaptureScreen().AssertPixel(1, 1, new Color(0.5f, 0.5f, 0.5f));
            }
        }
    }

    [Fact]
    public void Each_draw_shows_the_values_and_pixels_of_its_moment()
    {
        // The steps build on each other, and each change is followed by one queued quad in its own
        // column. Later ones show precedence: the material's own alpha beats the global one, and
        // the block's colour beats the material's. A pixel set on the texture shows only after
        // Apply, the Solid shader ignores the texture, and a destroyed texture draws as white.
        var material = new Material();
        var block = new MaterialPropertyBlock();
        var texture = CreateTexture(1, Color.White);
        (Action Change, Color Expected)[] steps =
        [
            (() => material.Color = Red, Red),
            (() => material.EnableKeyword("GRAYSCALE"), new Color(0.299f, 0.299f, 0.299f)),
            (() => material.DisableKeyword("GRAYSCALE"), Red),
            (() => Shader.SetGlobalFloat("_GlobalLayerAlpha", 0.5f), new Color(0.5f, 0, 0)),
            (() => material.SetFloat("_GlobalLayerAlpha", 1), Red),
            (() => block.SetColor("_Color", Color.White), Color.White),
            (() => texture.SetPixel(0, 0, Green), Color.White),
            (texture.Apply, Green),
            (() => material.Shader = Shader.Find("Solid")!, Color.White),
            (() => material.Shader = Shader.Default, Green),
            (() => EngineObject.DestroyImmediate(texture), Color.White),
            (() => block.SetTexture("_MainTex", CreateTexture(1, Blue)), Blue),
        ];

        for (int x = 0; x < steps.Length; x++)
        {
            steps[x].Change();
            Vertex.WriteQuad(m_Batcher.AddQuads(1, material, texture, block), new Rect(x, 0, 1, 1), default, Color.White);
        }

        // The only capture comes after all changes, so a batch that looked values up late would
        // paint earlier columns with the last ones.
        var screen = m_Game.Capture();
        for (int x = 0; x < steps.Length; x++)
            screen.AssertPixel(x, 0, steps[x].Expected);
    }

    [Fact]
    public void Wrap_filter_and_offset_decide_what_is_sampled()
    {
        var texture = CreateTexture(2, Red, Color.Clear with { G = 1 });
        // Pixel 8 samples at 8.5 / 16 + 0.5 = 1.03. Clamped, that is the transparent right texel;
        // repeated, it is 0.03, inside the red one.
        var material = new Material { MainTexture = texture, MainTextureOffset = new Vector2(0.5f, 0) };
        Draw(new Rect(0, 0, Size, 1), Color.White, material: material);
        texture.WrapMode = TextureWrapMode.Repeat;
        Draw(new Rect(0, 1, Size, 1), Color.White, material: material);
        // Bilinear sampling at 0.03 lies 0.0625 texels into red, whose centre is at 0.5. Red
        // therefore weighs 1 - 0.4375 = 9/16, and the transparent texel across the seam gets the
        // rest.
        texture.FilterMode = FilterMode.Bilinear;
        Draw(new Rect(0, 2, Size, 1), Color.White, material: material);

        var screen = m_Game.Capture();
        screen.AssertPixel(8, 0, Color.Black);
        screen.AssertPixel(8, 1, Red);

        // The hidden green of the transparent neighbour does not bleed in.
        screen.AssertPixel(8, 2, new Color(9 / 16f, 0, 0));
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32, 0.5f, 0.25f)]
    [InlineData(TextureFormat.RGBAHalf, 0.5f, 0.25f)]
    [InlineData(TextureFormat.Alpha8, 0.5f, 0.5f)]
    [InlineData(TextureFormat.R8, 1, 0)]
    public void A_partial_update_of_an_odd_width_lands_in_place(TextureFormat format, float red, float others)
    {
        var texture = new Texture2D(Size, Size, format);
        // Drawing once beforehand puts the texture into use, so the later Apply changes an
        // existing one.
        Draw(s_Whole, Color.White, texture);
        // Three pixels make a row of three bytes in the one-byte formats, which is no multiple of
        // four. Alpha8 keeps only the 128 and shows half white; R8 keeps only the 255 and is
        // opaque.
        texture.SetPixels32(new RectInt(2, 5, 3, 2), [.. Enumerable.Repeat(new Color32(255, 128, 128, 128), 6)]);
        texture.Apply();
        Draw(s_Whole, Color.White, texture);

        m_Game.Capture().AssertFills(new RectInt(2, 5, 3, 2), new Color(red, others, others));
    }

    [Fact]
    public void A_render_texture_has_true_alpha_and_shows_as_if_drawn_directly()
    {
        var target = new RenderTexture(Size, Size);
        using (m_Batcher.Use(m_Batcher.State with { Target = target }))
        {
            // The green has no alpha, so none of it may surface in the results.
            m_Batcher.Clear(Green with { A = 0 });
            Draw(s_Whole, s_HalfRed);
            Draw(s_Whole, Blue with { A = 0.5f });
        }

        m_Batcher.Clear(Color.White);
        Draw(s_Whole, Color.White, target);

        // After both draws red holds 0.25, blue 0.5 and alpha 0.75, all weighted by alpha. Reading
        // back divides by alpha, giving 1/3 and 2/3; over white, the missing quarter is added to
        // each channel instead.
        target.ToImage().AssertPixel(1, 1, new Color(1 / 3f, 0, 2 / 3f, 0.75f));
        m_Game.Capture().AssertPixel(1, 1, new Color(0.5f, 0.25f, 0.75f));
    }

    [Fact]
    public void Each_read_of_a_render_texture_shows_what_had_been_drawn_into_it_by_then()
    {
        // Cleared, drawn over, left for another target, and changed while the screen's batch reads it.
        var target = new RenderTexture(Size, Size);
        var other = new RenderTexture(Size, Size);
        Show(() => m_Batcher.Clear(Red), column: 0);
        Show(() => Draw(s_Whole, Green), column: 1);
        using (m_Batcher.Use(m_Batcher.State with { Target = target }))
            Draw(s_Whole, Blue);
        // Here the target is the source of a blit rather than of a screen quad, so its pending
        // blue must be drawn before the copy.
        Graphics.Blit(target, other);
        Draw(new Rect(8, 0, 4, Size), Color.White, other);
        Show(() => m_Batcher.Clear(Color.White), column: 3);

        var screen = m_Game.Capture();
        screen.AssertFills(new RectInt(0, 0, 4, Size), Red);
        screen.AssertFills(new RectInt(4, 0, 4, Size), Green);
        screen.AssertFills(new RectInt(8, 0, 4, Size), Blue);
        screen.AssertFills(new RectInt(12, 0, 4, Size), Color.White);

        // Changes the target and then queues a screen quad that reads it. The using block has to
        // end before that quad, or it would go into the target itself.
        void Show(Action drawInto, int column)
        {
            using (m_Batcher.Use(m_Batcher.State with { Target = target }))
                drawInto();
            Draw(new Rect(column * 4, 0, 4, Size), Color.White, target);
        }
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGBAHalf)]
    [InlineData(TextureFormat.R8)]
    public void Stamps_under_a_y_down_matrix_accumulate_over_frames(TextureFormat format)
    {
        var target = new RenderTexture(Size, Size, format);
        for (int frame = 0; frame < 3; frame++)
        {
            // With y pointing down the stamps sit at the top, which is rows 14 and 15 of the
            // image. Nothing clears the target, so three stamps two pixels wide add up to six.
            using (m_Batcher.Use(new DrawState(target, DrawState.PixelMatrix(0, Size, Size, 0))))
                Draw(new Rect(frame * 2, 0, 2, 2), Red);
            m_Game.Step();
        }

        target.ToImage().AssertFills(new RectInt(0, Size - 2, 6, 2), Red);
        // Set again after the steps, so that the last draw does not depend on the state they
        // leave.
        m_Batcher.Matrix = DrawState.PixelMatrix(0, Size, 0, Size);
        Draw(s_Whole, Color.White, target);
        m_Game.Capture().AssertFills(new RectInt(0, Size - 2, 6, 2), Red);
    }

    [Fact]
    public void A_texture_can_be_blitted_onto_itself_and_temporaries_come_back_clear()
    {
        var target = RenderTexture.GetTemporary(4, 4);
        Graphics.Blit(CreateTexture(1, new Color(1, 1, 0)), target);
        // Source and destination are the same, so the old pixels must stay readable while the new
        // ones are written: yellow times cyan leaves green.
        Graphics.Blit(target, target, new Material { Color = new Color(0, 1, 1) });
        target.ToImage().AssertPixel(1, 1, Green);

        RenderTexture.ReleaseTemporary(target);
        // The pool hands back the very same object, but without the green of its last use.
        Assert.Same(target, RenderTexture.GetTemporary(4, 4));
        target.ToImage().AssertPixel(1, 1, Color.Clear);
    }

    [Fact]
    public void Read_pixels_copies_the_active_target_as_far_as_both_reach()
    {
        RenderTexture.Active = new RenderTexture(Size, Size);
        m_Batcher.Clear(Blue);
        Draw(new Rect(14, 14, 1, 1), Red);

        var copy = new Texture2D(4, 4);
        // The source has 3 by 2 pixels left from (13, 14), and the copy has room for 2 by 3 from
        // (2, 1), so only 2 by 2 are copied. The red one at (14, 14) lands on (3, 1), leaving
        // three blue.
        copy.ReadPixels(new RectInt(13, 14, 10, 10), 2, 1);

        copy.ToImage().AssertFills(new RectInt(3, 1, 1, 1), Red);
        Assert.Equal(3, copy.ToImage().Count(Blue));
    }

    [Fact]
    public void A_large_texture_and_a_large_batch_arrive_whole()
    {
        var image = new ImageData(1024, 700);
        image.Pixels.Fill(Green);
        var target = new RenderTexture(image.Width, image.Height);
        Graphics.Blit(new Texture2D(image), target);
        Assert.True(image.Pixels.SequenceEqual(target.ToImage().Pixels));

        // These are 80,000 vertices, more than a 16-bit index can number, and only the last quad
        // is visible.
        var quads = m_Batcher.AddQuads(20_000, Material.Default);
        // Zeroed vertices collapse to a point, so the other quads draw nothing.
        quads.Clear();
        Vertex.WriteQuad(quads[^4..], s_Whole, default, Red);
        m_Game.Capture().AssertPixel(1, 1, Red);
    }

    [Fact]
    public void A_batch_too_large_for_one_part_keeps_every_quad_and_its_order()
    {
        // Each pixel is covered by a run of about 30 quads, each in a colour of its own, and shows the last of them. The runs
        // reach from the first quad to the last, across every place where the device may cut the batch into parts.
        const int Count = 7_777;
        var quads = m_Batcher.AddQuads(Count, Material.Default);
        for (int i = 0; i < Count; i++)
        {
            int pixel = i * Size * Size / Count;
            Vertex.WriteQuad(quads[(i * 4)..], new Rect(pixel % Size, pixel / Size, 1, 1), default, ColorOf(i));
        }

        var screen = m_Game.Capture();
        for (int i = 0; i < Count; i++)
        {
            int pixel = i * Size * Size / Count;
            // Only the last quad of a run is checked. Quads 0 to 30 fall on pixel 0 and quad 31 on
            // pixel 1, so quad 30 decides the first colour.
            if ((i + 1) * Size * Size / Count != pixel)
                Assert.Equal(ColorOf(i), screen[pixel % Size, pixel / Size]);
        }

        // Two bytes are enough to tell all quads apart: the last, 7,776, is 30 * 256 + 96 and gets
        // red 96 and green 30.
        static Color32 ColorOf(int i) => new((byte)i, (byte)(i >> 8), 255, 255);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var texture = CreateTexture(1, Red);
        var block = new MaterialPropertyBlock();
        int[] indices = [0, 0, 0];
        // The first run may allocate, as pools and buffers fill and code is compiled; only the
        // second is measured.
        RunFrames();
        Assert.Equal(0, Allocations.Of(RunFrames));

        void RunFrames()
        {
            for (int frame = 0; frame < 3; frame++)
            {
                var temporary = RenderTexture.GetTemporary(4, 4);
                texture.SetPixel(0, 0, Green);
                texture.Apply();
                Graphics.Blit(texture, temporary);
                block.SetFloat(ShaderIds.GlobalLayerAlpha, frame);
                // One zeroed vertex used three times is a triangle without area, which still
                // passes through the whole batching path.
                m_Batcher.AddTriangles(1, indices, Material.Default, temporary, block).Clear();
                RenderTexture.ReleaseTemporary(temporary);
                m_Game.Step();
            }
        }
    }

    /// <summary>
    /// Queues one quad showing the whole texture. Without a texture the material's main texture is
    /// used, and without a material the default one.
    /// </summary>
    private void Draw(Rect area, Color color, Texture? texture = null, Material? material = null) =>
        Vertex.WriteQuad(m_Batcher.AddQuads(1, material ?? Material.Default, texture), area, new Rect(0, 0, 1, 1), color);
}
