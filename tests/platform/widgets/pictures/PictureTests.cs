/*
 * Draws images, loaders, movie clips and graphs on a black screen of 100 by 100 and checks the
 * pixels: borders, fills, materials, late atlases, fitting, playing and shapes. Widgets are placed
 * at whole pixels, so the expected areas and counts can be worked out by hand. Counting the black
 * pixels as well shows that nothing is drawn outside the expected area. The loader and clip tests
 * share the small package that AddPackage builds.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Widgets.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly WidgetGame m_Game = new(100, 100, draws: true);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_border_keeps_its_size_while_the_middle_stretches_or_repeats_and_flipping_mirrors_it_all()
    {
        var image = m_Game.Add(new ImageWidget(), 10, 10, 40, 20);
        image.Texture = new UITexture(CreateTexture(4, Red, Green, Color.White, Blue));
        // One pixel at the left and one at the right keep their size. The middle two share the
        // other 38 columns, so green gets 19 of them, from 11 to 29.
        image.Border = new Vector4(1, 0, 1, 0);

        var sliced = m_Game.Render();
        sliced.AssertFills(new RectInt(10, 10, 1, 20), Red);
        sliced.AssertFills(new RectInt(11, 10, 19, 20), Green);
        sliced.AssertFills(new RectInt(49, 10, 1, 20), Blue);

        image.Tiled = image.FlipX = true;
        var tiled = m_Game.Render();
        tiled.AssertFills(new RectInt(49, 10, 1, 20), Red);
        // Repeated, the middle becomes 19 pairs of green and white. Mirrored, it starts with green
        // at column 48 and has green in every second column down to 12, which makes bounds of 37
        // but only 19 columns.
        Assert.Equal(new RectInt(12, 10, 37, 20), tiled.BoundsOf(Green));
        Assert.Equal(19 * 20, tiled.Count(Green));
    }

    /// <summary>
    /// A quarter of 40 by 40 is a strip of 10 or a square of 20. Horizontal starts at the left,
    /// vertical at the bottom, and radial at the top going clockwise; reversing swaps the side or
    /// the direction.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0, 0, 10, 40)]
    [InlineData(FillMethod.Horizontal, true, 30, 0, 10, 40)]
    [InlineData(FillMethod.Vertical, false, 0, 30, 40, 10)]
    [InlineData(FillMethod.Vertical, true, 0, 0, 40, 10)]
    [InlineData(FillMethod.Radial, false, 20, 0, 20, 20)]
    [InlineData(FillMethod.Radial, true, 0, 0, 20, 20)]
    public void A_fill_uncovers_its_share_from_its_own_side(FillMethod method, bool reversed, int x, int y, int width, int height)
    {
        var image = m_Game.Add(new ImageWidget { FillMethod = method, FillReversed = reversed, Color = Red }, 0, 0, 40, 40);
        image.Texture = new UITexture(new Texture2D(TestPackages.Picture(9, 9, Color.White)));
        // The border cuts the picture into nine parts, so the fill has to run across their seams.
        image.Border = new Vector4(3);

        image.FillAmount = 0.25f;
        m_Game.Render().AssertFills(new RectInt(x, y, width, height), Red);
        // The 20 pixels of slack allow for the slanted edge of a radial fill, as at 0.875.
        foreach (float amount in new[] { 0, 0.5f, 0.875f, 1 })
        {
            image.FillAmount = amount;
            Assert.InRange(m_Game.Render().Count(Red), 1600 * amount - 20, 1600 * amount + 20);
        }
    }

    [Fact]
    public void A_material_draws_its_own_widget_alone_in_order_and_is_not_left_grey()
    {
        var white = new UITexture(Texture2D.White);
        var material = new Material { Color = Green };
        // Each image overlaps the one before by 20 columns, so a draw out of order would change
        // the colour of a checked area.
        m_Game.Add(new ImageWidget { Texture = white, Color = Red }, 0, 0, 30, 10);
        var tinted = m_Game.Add(new ImageWidget { Texture = white, Material = material }, 10, 0, 30, 10);
        m_Game.Add(new ImageWidget { Texture = white, Color = Blue }, 20, 0, 30, 10);

        var screen = m_Game.Render();
        screen.AssertFills(new RectInt(0, 0, 10, 10), Red);
        screen.AssertFills(new RectInt(10, 0, 10, 10), Green);
        screen.AssertFills(new RectInt(20, 0, 30, 10), Blue);

        tinted.Grayed = true;
        // Pure green turns into a grey of 0.587, the usual weight of green in brightness. Graying
        // must not switch the keyword on in the material itself, which other widgets could be
        // using.
        m_Game.Render().AssertPixel(15, 5, new Color(0.587f, 0.587f, 0.587f));
        Assert.False(material.IsKeywordEnabled("GRAYSCALE"));
    }

    [Fact]
    public void Images_and_loaders_appear_when_their_atlas_arrives()
    {
        var compiled = TestPackages.Compile("Assets/P", "{}", ("dot", TestPackages.Picture(8, 4, Red)));
        PackageItem? atlas = null;
        UIPackage.AddPackage(compiled.Description, "Assets/P", (_, _, _, item) => atlas = item);
        m_Game.Root.AddChild(UIPackage.CreateObject("P", "dot")!);
        // The loader stands directly below the 4 rows of the image, so the two together fill 8 by
        // 10.
        m_Game.Add(new LoaderWidget { Url = "ui://P/dot" }, 0, 4, 8, 6);
        Assert.Equal(100 * 100, m_Game.Render().Count(Color.Black));

        TestPackages.Fill(atlas!, compiled);

        m_Game.Render().AssertFills(new RectInt(0, 0, 8, 10), Red);
    }

    /// <summary>
    /// The content is 20 by 10 in a box of 40 by 40 at (20, 20), centred. Fit doubles it to 40 by
    /// 20. MatchHeight scales it by 4 to 80 by 40, which sticks out by 20 on both sides; Cover has
    /// the same scale but is cut to the box.
    /// </summary>
    [Theory]
    [InlineData(FillType.None, 30, 35, 20, 10)]
    [InlineData(FillType.Fit, 20, 30, 40, 20)]
    [InlineData(FillType.MatchWidth, 20, 30, 40, 20)]
    [InlineData(FillType.MatchHeight, 0, 20, 80, 40)]
    [InlineData(FillType.Stretch, 20, 20, 40, 40)]
    [InlineData(FillType.Cover, 20, 20, 40, 40)]
    public void A_loader_fits_images_movie_clips_and_components_alike(FillType fill, int x, int y, int width, int height)
    {
        AddPackage();
        // Not playing holds the clip on its first frame, which is red. The same loader shows all
        // three kinds in turn, so each has to clear away the one before.
        var loader = m_Game.Add(new LoaderWidget { Fill = fill, Playing = false }, 20, 20, 40, 40);
        foreach (var (item, color) in new[] { ("green", Green), ("Card", Blue), ("Blink", Red) })
        {
            loader.Url = $"ui://P/{item}";
            var screen = m_Game.Render();
            screen.AssertFills(new RectInt(x, y, width, height), color);
            Assert.Equal(100 * 100 - width * height, screen.Count(Color.Black));
        }
    }

    [Fact]
    public void A_loader_owns_its_component_hears_its_clicks_and_gives_way_to_a_texture_or_a_bad_url()
    {
        AddPackage();
        var loader = m_Game.Add(new LoaderWidget { Url = "ui://P/Card", Fill = FillType.None }, 0, 0, 40, 40);
        (loader.Alignment, loader.VerticalAlignment) = (TextAlignment.Right, TextVerticalAlignment.Bottom);
        var card = loader.Component!;
        Widget? clicked = null;
        loader.OnClick.Add(context => clicked = context.Initiator);
        // Setting the same URL again keeps the component: the click below still reaches the child
        // of the card taken before. Aligned to the bottom right, the card covers 20 to 40 across
        // and 30 to 40 down.
        loader.Url = "ui://P/Card";
        m_Game.Click(25, 35);
        Assert.Same(card.GetChildAt(0), clicked);

        // A texture set by hand takes over: the URL is emptied, and the loader disposes of the
        // component it had made.
        loader.Texture = new UITexture(CreateTexture(2, Red, Red));
        m_Game.Render().AssertFills(new RectInt(38, 39, 2, 1), Red);
        Assert.Equal(("", null, true), (loader.Url, loader.Component, card.IsDisposed));

        // This shader paints the area white whatever the texture's colour. An unknown name throws
        // at the assignment, not at the next draw.
        loader.Shader = "Solid";
        m_Game.Render().AssertFills(new RectInt(38, 39, 2, 1), Color.White);
        Assert.Throws<ArgumentException>(() => loader.Shader = "Nonsense");

        loader.Url = "ui://P/nothing";
        Assert.Equal(100 * 100, m_Game.Render().Count(Color.Black));
        Assert.Contains("ui://P/nothing", Assert.Single(m_Game.Warnings));
    }

    [Fact]
    public void A_movie_clip_plays_its_rounds_and_ends_once_on_its_last_frame_while_a_loader_loops()
    {
        AddPackage();
        var clip = m_Game.Root.AddChild((MovieClipWidget)UIPackage.CreateObject("P", "Blink")!);
        m_Game.Add(new LoaderWidget { Url = "ui://P/Blink" }, 0, 50, 20, 10);
        clip.Rounds = 2;
        List<int> ends = [];
        string clipShows = "";
        string loaderShows = "";
        // The length of the string is the number of renders already recorded, which dates the
        // event.
        clip.OnPlayEnd.Add(_ => ends.Add(clipShows.Length));

        for (int frame = 0; frame < 10; frame++)
        {
            var screen = m_Game.Render();
            clipShows += screen[5, 5].R > 128 ? 'r' : 'g';
            loaderShows += screen[5, 55].R > 128 ? 'r' : 'g';
        }

        // Each picture lasts two renders, but the first shows only once, as time has moved on
        // before the first render is read. Two rounds end during the eighth render, with seven
        // letters recorded; the clip then stays green while the loader starts again.
        Assert.Equal(("rggrrggggg", "rggrrggrrg"), (clipShows, loaderShows));
        Assert.Equal([7], ends);
    }

    [Fact]
    public void A_graph_has_its_line_inside_its_box_and_smooth_curves_at_any_scale()
    {
        var graph = m_Game.Add(new GraphWidget(), 10, 10, 0, 0);
        graph.DrawRect(40, 20, 2, Red, Green);
        var box = m_Game.Render();
        box.AssertFills(new RectInt(12, 12, 36, 16), Green);
        // The line of 2 lies inside the box of 40 by 20, so the fill is 36 by 16 and the rest is
        // red.
        Assert.Equal(40 * 20 - 36 * 16, box.Count(Red));

        (graph.Shape, graph.LineWidth) = (GraphShape.Ellipse, 0);
        graph.SetScale(2, 2);
        var ellipse = m_Game.Render().Pixels.ToArray();
        // Scaled by 2, the half axes are 40 and 20. Summing the green share of each pixel counts
        // the blended edge pixels by how far they are covered.
        Assert.Equal(MathF.PI * 40 * 20, ellipse.Sum(pixel => pixel.G / 255f), tolerance: 12);
        // The count of half-covered pixels has both limits: too few mean a jagged edge, too many a
        // blurred one.
        Assert.InRange(ellipse.Count(pixel => pixel.G is > 20 and < 235), 100, 220);
        Assert.Same(graph, m_Game.Stage.HitTest(new Vector2(12, 30)));
        // This point lies inside the widget's box but outside the ellipse, so hits follow the
        // shape.
        Assert.Null(m_Game.Stage.HitTest(new Vector2(14, 14)));

        (graph.Shape, graph.CornerRadius) = (GraphShape.Rectangle, 5);
        var rounded = m_Game.Render();
        // The radius of 5 is drawn as 10. Four rounded corners together lose a square of 20 less a
        // circle of radius 10, which is (4 - pi) * 100.
        Assert.Equal(80 * 40 - (4 - MathF.PI) * 100, rounded.Pixels.ToArray().Sum(pixel => pixel.G / 255f), tolerance: 8);
    }

    /// <summary>
    /// The clip's pictures and the component are all 20 by 10, so one set of expected areas serves
    /// each kind of content.
    /// </summary>
    private static void AddPackage() => TestPackages.Add(
        "P",
        """
        {"movieClips": {"Blink": {"frames": ["red", "green"], "fps": 32}},
         "components": {"Card": {"Size": [20, 10], "children": [{"type": "Graph", "Size": [20, 10], "Color": "#0000FF"}]}}}
        """,
        ("red", TestPackages.Picture(20, 10, Red)),
        ("green", TestPackages.Picture(20, 10, Green)));
}
