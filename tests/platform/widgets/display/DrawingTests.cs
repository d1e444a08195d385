/*
 * Renders small widget trees to a 100 by 100 screen and compares the pixels with worked values, in
 * several tests also with what a hit test finds at the same spot. A test adds widgets to m_Game,
 * calls Render and reads the returned screen, then takes draw call counts from the shared
 * Batcher.Current. Bare screen is black, so 100 * 100 black pixels mean that nothing was drawn.
 * The nested widgets at the end show a texture, count mesh builds of a text and place a widget
 * tree in world space.
 */
namespace Vurn.Widgets.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly WidgetGame m_Game = new(100, 100, draws: true);

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Alpha multiplies down the tree: 0.5 * 0.5 leaves white at 0.25 over black. A disabled parent
    /// turns its child grey by brightness, and pure red weighs 0.299, hence that value in all three
    /// channels.
    /// </summary>
    [Fact]
    public void Alpha_and_grey_are_handed_down_and_the_root_scene_object_hides_everything()
    {
        var faded = m_Game.Add(new ComponentWidget { Alpha = 0.5f }, 0, 0, 50, 50);
        m_Game.Add(new Swatch(Color.White) { Alpha = 0.5f }, 0, 0, 10, 10, faded);
        var disabled = m_Game.Add(new ComponentWidget { Enabled = false }, 50, 0, 50, 50);
        m_Game.Add(new Swatch(Pixels.Red), 0, 0, 10, 10, disabled);
        // Neither faded nor disabled is its parent, so it must keep its full red.
        m_Game.Add(new Swatch(Pixels.Red), 20, 60, 30, 10);

        var screen = m_Game.Render();
        screen.AssertPixel(5, 5, new Color(0.25f, 0.25f, 0.25f));
        screen.AssertPixel(55, 5, new Color(0.299f, 0.299f, 0.299f));
        screen.AssertFills(new RectInt(20, 60, 30, 10), Pixels.Red);

        m_Game.Root.GameObject!.SetActive(false);
        Assert.Equal(100 * 100, m_Game.Render().Count(Color.Black));
    }

    /// <summary>
    /// The widget's centre is (50, 50), as the pivot is in the middle of 40 by 20 at (30, 40). A
    /// quarter turn about Z swaps the sides, giving 20 by 40 from (40, 30). Turning 60 degrees
    /// about X or Y halves one side, since cos 60 is 0.5, with no perspective: 20 high becomes 10
    /// from y 45, and 40 wide becomes 20 from x 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 40, 30, 20, 40)]
    [InlineData(60, 0, 0, 30, 45, 40, 10)]
    [InlineData(0, 60, 0, 40, 40, 20, 20)]
    public void A_widget_turns_about_its_pivot_on_every_axis(float x, float y, float z, int left, int top, int width, int height)
    {
        var widget = new Swatch(Pixels.Red) { Pivot = new Vector2(0.5f), RotationX = x, RotationY = y, Rotation = z };
        m_Game.Add(widget, 30, 40, 40, 20);

        m_Game.Render().AssertFills(new RectInt(left, top, width, height), Pixels.Red);
        // One pixel inside the corner hits and one pixel left of the edge misses, so hit testing
        // has to use the same turned shape as drawing.
        Assert.Same(widget, m_Game.Stage.HitTest(new Vector2(left + 1, top + 1)));
        Assert.Null(m_Game.Stage.HitTest(new Vector2(left - 1, top + 1)));
    }

    /// <summary>
    /// Compares drawing and hit testing pixel by pixel under two clips, the inner one turned
    /// against the outer in the second case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void Nested_clips_leave_just_the_pixels_that_can_be_hit(float angle)
    {
        var outer = m_Game.Add(new ComponentWidget { Clipped = true }, 20, 20, 50, 50);
        // On the stage inner starts at (40, 10), so unrotated it shares x 40 to 70 and y 20 to 50
        // with outer. That is 30 * 30 = 900 pixels, the lower bound below.
        var inner = m_Game.Add(new ComponentWidget { Rotation = angle }, 20, -10, 60, 40, outer);
        inner.ContentClip = new Rect(0, 0, 60, 40);
        // The swatch is 200 by 200, so even when shifted by -30 it still covers the whole content
        // clip, and the clips alone shape the result.
        inner.ContentOffset = new Vector2(-30, -30);
        var swatch = m_Game.Add(new Swatch(Pixels.Red), 0, 0, 200, 200, inner);

        var screen = m_Game.Render();
        // Hits are tested at pixel centres, hence the 0.5. Two disagreements are allowed for
        // slanted edges that pass very close to a centre.
        int disagreements = Enumerable.Range(0, 100 * 100).Count(i =>
            screen[i % 100, i / 100].R > 0 != (m_Game.Stage.HitTest(new Vector2(i % 100 + 0.5f, i / 100 + 0.5f)) == swatch));

        Assert.InRange(disagreements, 0, 2);
        Assert.InRange(screen.Count(Pixels.Red), 900, 2000);
        // Both clips have to fit in a single batch; splitting at a clip would raise this count.
        Assert.Equal(1, Batcher.Current.Statistics.DrawCalls);
    }

    /// <summary>
    /// The region is made while its atlas is still empty, and has to follow the atlas when that is
    /// filled and when its texture is destroyed, drawing nothing before and after.
    /// </summary>
    [Fact]
    public void A_region_shows_once_its_atlas_is_filled_and_a_clip_cuts_it_without_squeezing()
    {
        var atlas = new UITexture();
        var frame = m_Game.Add(new ComponentWidget { Clipped = true }, 0, 0, 10, 30);
        // The region is the right column of the 2 by 2 texture. The picture is 40 high in a frame
        // of 30, so 10 pixels are cut off.
        m_Game.Add(new Picture(new UITexture(atlas, new Rect(1, 0, 1, 2))), 0, 0, 10, 40, frame);
        Assert.Equal(100 * 100, m_Game.Render().Count(Color.Black));

        // The first two colours form the bottom row as shown, so the right column is green above
        // blue.
        atlas.Fill(Pixels.CreateTexture(2, Color.White, Pixels.Blue, Color.White, Pixels.Green));
        var screen = m_Game.Render();
        // Green keeps its full 20 pixels and blue loses its lower 10. Squeezing the picture into
        // the frame would give 15 of each.
        screen.AssertFills(new RectInt(0, 0, 10, 20), Pixels.Green);
        screen.AssertFills(new RectInt(0, 20, 10, 10), Pixels.Blue);

        EngineObject.Destroy(atlas.Texture);
        Assert.Equal(100 * 100, m_Game.Render().Count(Color.Black));
    }

    /// <summary>
    /// Twelve pictures go round the textures in turn. With six textures a batch fills up after four
    /// pictures, as in 0 1 2 3, then 4 5 0 1, then 2 3 4 5, so three calls. Without batching each
    /// picture costs one.
    /// </summary>
    [Theory]
    [InlineData(4, true, 1)]
    [InlineData(6, true, 3)]
    [InlineData(2, false, 12)]
    public void Up_to_four_textures_share_a_draw_call_unless_batching_is_off(int textures, bool isBatching, int drawCalls)
    {
        m_Game.Root.Batching = isBatching;
        Color[] colors = [.. Enumerable.Range(0, textures).Select(i => new Color(i / 8f, 1, 0))];
        UITexture[] pictures = [.. colors.Select(color => new UITexture(Pixels.CreateTexture(1, color)))];
        for (int i = 0; i < 12; i++)
            m_Game.Add(new Picture(pictures[i % textures]), i * 5, 0, 10, 10);

        var screen = m_Game.Render();

        // Neighbours overlap by 5 pixels, and this point lies in picture i and in the one before
        // it. Finding the colour of i shows that batching kept the order of drawing.
        for (int i = 0; i < 12; i++)
            screen.AssertPixel(i * 5 + 2, 5, colors[i % textures]);
        Assert.Equal(drawCalls, Batcher.Current.Statistics.DrawCalls);
    }

    /// <summary>
    /// The red swatch is added first and would lie under the green one where they overlap, from
    /// (10, 10) to (20, 20). Its layer has to outrank the order of children both in drawing and in
    /// hit testing, which (15, 15) checks.
    /// </summary>
    [Fact]
    public void A_later_sorting_layer_is_drawn_in_front_and_hit_first()
    {
        SortingLayer.Define(["Default", "Top"]);
        var raised = m_Game.Add(new Swatch(Pixels.Red), 0, 0, 20, 20);
        m_Game.Add(new Swatch(Pixels.Green), 10, 10, 20, 20);

        raised.DisplayObject.SortingLayerName = "Top";

        m_Game.Render().AssertFills(new RectInt(0, 0, 20, 20), Pixels.Red);
        Assert.Same(raised, m_Game.Stage.HitTest(new Vector2(15, 15)));
    }

    /// <summary>
    /// Moving by a fraction of a pixel must give identical pixels from the mesh already built,
    /// while a new scale needs a new mesh.
    /// </summary>
    [Fact]
    public void Text_stays_crisp_between_pixels_and_is_built_again_only_for_another_scale()
    {
        var caption = m_Game.Add(new Caption("HELLO"), 10, 10, 80, 20);
        int paints = 0;
        caption.DisplayObject.Paint += () => paints++;
        var whole = m_Game.Render();

        caption.X += 0.3f;
        Assert.Equal(whole.Pixels, m_Game.Render().Pixels);
        // Two renders raise Paint twice but build once, so painting and building are counted
        // apart.
        Assert.Equal((1, 2), (caption.Builds, paints));

        // A design size of 50 on a screen of 100 doubles the scale. Glyphs then cover about four
        // times the area, and the test asks for more than twice.
        m_Game.Root.SetContentScaleFactor(50, 50);
        Assert.True(m_Game.Render().Count(Color.White) > whole.Count(Color.White) * 2);
        Assert.Equal(2, caption.Builds);
    }

    /// <summary>
    /// Covers a clip, a text, a picture and a resting pointer, so none of them may cost anything
    /// while nothing changes.
    /// </summary>
    [Fact]
    public void An_unchanged_frame_allocates_nothing_and_lays_nothing_out()
    {
        var panel = m_Game.Add(new ComponentWidget { Clipped = true }, 0, 0, 30, 30);
        m_Game.Add(new Caption("Gold"), 0, 0, 80, 20, panel);
        m_Game.Add(new Picture(new UITexture(Texture2D.White)), 10, 10, 40, 40, panel);
        m_Game.MoveTo(15, 15);
        // These steps let first-time work such as building meshes finish before the measurement
        // starts.
        m_Game.Step(3);

        long layouts = m_Game.Stage.LayoutCount;
        Assert.Equal(0, Allocations.Of(() => m_Game.Step(3)));
        Assert.Equal(layouts, m_Game.Stage.LayoutCount);
    }

    /// <summary>
    /// The panel's 200 by 100 at scale 0.01 makes 2 by 1 world units, and the camera shows 10
    /// pixels to a unit with the origin at (50, 50). The swatch starts 100 in, or 10 pixels, and is
    /// clipped by the panel's right edge, leaving 10 by 10 at (60, 50).
    /// </summary>
    [Fact]
    public void A_tree_in_world_space_is_drawn_and_hit_through_its_camera()
    {
        var camera = new GameObject().AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var panel = new ComponentWidget { Clipped = true, Size = new Vector2(200, 100), Scale = new Vector2(0.01f) };
        var swatch = m_Game.Add(new Swatch(Pixels.Red), 100, 0, 500, 500, panel);
        var holder = new GameObject().AddComponent<TreeRenderer>();
        holder.Tree = panel.DisplayObject;
        holder.Tree.Transform.SetParent(holder.Transform, keepWorldPose: false);
        holder.Tree.RenderCamera = camera;
        // The panel is not under the game's root, so the stage has to be told of the tree before a
        // hit test can reach it.
        m_Game.Stage.AddWorldRoot(holder.Tree);

        m_Game.Render().AssertFills(new RectInt(60, 50, 10, 10), Pixels.Red);
        Assert.Same(swatch, m_Game.Stage.HitTest(new Vector2(65, 55)));
        // The swatch is 500 wide and would reach this point; the panel's clip ends at x 70.
        Assert.Null(m_Game.Stage.HitTest(new Vector2(75, 55)));
        Assert.Equal(new Vector2(60, 50), Vector2.Round(swatch.LocalToGlobal(Vector2.Zero)));
    }

    private sealed class Picture(UITexture picture) : Widget
    {
        protected internal override void BuildMesh(WidgetMesh mesh) => mesh.AddQuad(LocalRect, picture, Color.White);
    }

    private sealed class Caption(string text) : Widget
    {
        public int Builds { get; private set; }

        protected internal override void BuildMesh(WidgetMesh mesh)
        {
            // Counts calls, which lets a test tell a rebuilt mesh from one that is drawn again.
            Builds++;
            var layout = new TextLayout();
            layout.Set(text, new TextStyle(16, Color.White));
            mesh.AddText(new TextMesh(layout), Vector2.Zero, Color.White);
        }
    }

    private sealed class TreeRenderer : Renderer
    {
        private readonly WidgetPainter m_Painter = new();

        /// <summary>
        /// Has to be set before the first draw, as Draw hands it on without a check.
        /// </summary>
        public DisplayObject Tree { get; set; } = null!;

        protected override Bounds LocalBounds => new(Vector3.Zero, Vector3.One);

        protected override void Draw(in RenderContext context) => m_Painter.Draw(Tree, context.Camera);
    }
}
