/*
 * Checks what the batcher sends to the graphics device and when textures and render targets are
 * created, updated and freed. A recording device, handed to the game through its host, writes one
 * line for most calls into a list shared with the textures it creates. Tests queue draws, then
 * send them with Flush or a frame's Step, and compare that list or the batcher's statistics. The
 * order of the lines matters, because a draw must reach the device before its texture is changed
 * or freed.
 */
using System.Runtime.CompilerServices;

namespace Vurn.Engine.Tests;

public sealed class BatcherTests : IDisposable
{
    private readonly RecordingDevice m_Device = new();
    private readonly TestGame m_Game;
    private readonly Batcher m_Batcher;

    public BatcherTests()
    {
        // The game comes first: it brings the recording device in, and Batcher.Current is read
        // once that game exists.
        m_Game = new TestGame(new HeadlessHost { Graphics = m_Device });
        m_Batcher = Batcher.Current;
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Draws_that_look_alike_merge_whatever_they_came_from()
    {
        var texture = new Texture2D(1, 1);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.White);
        block.SetFloat("_NoShaderReadsThis", 3);

        m_Batcher.AddQuads(1, Material.Default, texture);
        m_Batcher.AddQuads(1, new Material { MainTexture = texture });
        m_Batcher.Matrix = Matrix4x4.Identity;
        // The block's white overrides the material's black, and its other property is one the
        // shader does not read, so this quad looks like the first two. Setting the matrix does not
        // split the batch either.
        m_Batcher.AddQuads(1, new Material { Color = Color.Black }, texture, block);
        m_Game.Step();
        // One draw with three quads of four vertices.
        Assert.Equal(new FrameStatistics(1, 12), m_Batcher.Statistics);

        m_Game.Step();
        Assert.Equal(default, m_Batcher.Statistics);
    }

    [Fact]
    public void A_full_batch_is_sent_and_a_draw_that_is_clipped_away_is_not()
    {
        for (int i = 0; i < 20_000; i++)
            m_Batcher.AddQuads(1, Material.Default);
        // This clip ends at x = 0, left of the screen, so the quad under it adds nothing to the
        // 20,000 * 4 vertices counted below.
        m_Batcher.Clip = new RectInt(-10, 0, 10, 10);
        m_Batcher.AddQuads(1, Material.Default);
        m_Game.Step();

        Assert.Equal(new FrameStatistics(2, 80_000), m_Batcher.Statistics);
        // The clip does not outlive the frame.
        Assert.Null(m_Batcher.Clip);
    }

    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(3, new[] { 0, 1, 3 })]
    [InlineData(3, new[] { 0, 1, -1 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void Bad_indices_are_refused_and_leave_nothing_queued(int vertexCount, int[] indices)
    {
        Assert.Throws<ArgumentException>(() => m_Batcher.AddTriangles(vertexCount, indices, Material.Default));
        m_Batcher.Flush();
        Assert.Empty(m_Device.Calls);
    }

    [Fact]
    public void A_texture_is_uploaded_when_drawn_and_then_only_where_it_changed()
    {
        var texture = new Texture2D(64, 64, TextureFormat.Alpha8);
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        m_Batcher.Flush();
        Assert.Empty(m_Device.Calls);

        m_Batcher.AddQuads(1, Material.Default, texture);
        // The first draw is already queued and must show the old pixels, so it has to go out
        // before the second write.
        texture.SetRawPixels(new RectInt(4, 4, 2, 1), [1, 2]);
        texture.Apply();
        texture.SetPixel(9, 6, Color.White);
        texture.Apply();
        m_Batcher.AddQuads(1, Material.Default, texture);
        EngineObject.DestroyImmediate(texture);

        // The two changes merge into one rectangle: x from 4 to 9 and y from 4 to 6, hence 6x3.
        // Destroying the texture sends the waiting draw before the free.
        Assert.Equal(["create", "write 0,0 64x64", "draw", "write 4,4 6x3", "draw", "free"], m_Device.Calls);
    }

    [Fact]
    public void A_sweep_frees_a_texture_that_was_drawn()
    {
        DrawAndForgetATexture();
        m_Game.Step();
        ObjectTable.Sweep();
        Assert.Contains("free", m_Device.Calls);
    }

    [Fact]
    public void Destroying_the_active_target_returns_to_the_screen_and_later_draws_into_it_are_dropped()
    {
        var target = new RenderTexture(4, 4);
        RenderTexture.Active = target;
        EngineObject.DestroyImmediate(target);
        Assert.Null(RenderTexture.Active);

        // The destroyed texture is passed as destination on purpose; the blit must not fall back
        // to drawing on the screen.
        Graphics.Blit(null, target);
        Assert.DoesNotContain("draw", m_Device.Calls);
    }

    [Fact]
    public void Temporaries_are_lent_to_one_borrower_at_a_time_and_freed_when_idle()
    {
        var returned = RenderTexture.GetTemporary(4, 4);
        var kept = RenderTexture.GetTemporary(4, 4);
        RenderTexture.ReleaseTemporary(returned);

        Assert.NotSame(returned, kept);
        // The returned texture has the right size but another format, so it cannot serve this
        // request.
        Assert.NotSame(returned, RenderTexture.GetTemporary(4, 4, TextureFormat.R8));
        Assert.Throws<InvalidOperationException>(() => RenderTexture.ReleaseTemporary(returned));

        // One frame more than the idle limit frees the returned texture, while the one still on
        // loan stays.
        m_Game.Step(RenderTexturePool.IdleFrames + 1);
        Assert.True(returned.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the texture
    /// when the sweep runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawAndForgetATexture() => m_Batcher.AddQuads(1, new Material { MainTexture = new Texture2D(1, 1) });

    private sealed class RecordingDevice : IGraphicsDevice
    {
        public List<string> Calls { get; } = [];

        public IDeviceTexture CreateTexture(Vector2Int size, TextureFormat format, bool isTarget)
        {
            Calls.Add("create");
            return new RecordingTexture(Calls);
        }

        /// <summary>
        /// A test that came to need a device buffer would fail here instead of passing unnoticed.
        /// </summary>
        public IDeviceBuffer CreateBuffer(ReadOnlySpan<byte> data, int stride) => throw new NotSupportedException();

        public void Clear(IDeviceTexture? target, RectInt area, Color color) => Calls.Add("clear");

        public void Draw(in DrawCall call) => Calls.Add("draw");

        public void ReadPixels(IDeviceTexture? target, RectInt area, Span<Color32> pixels) => Calls.Add("read");
    }

    private sealed class RecordingTexture(List<string> calls) : IDeviceTexture
    {
        public void Write(RectInt area, ReadOnlySpan<byte> pixels) =>
            calls.Add($"write {area.X},{area.Y} {area.Width}x{area.Height}");

        /// <summary>
        /// Not recorded, so the expected call lists need not mention sampling.
        /// </summary>
        public void SetSampling(FilterMode filter, TextureWrapMode wrap)
        {
        }

        public void Dispose() => calls.Add("free");
    }
}
