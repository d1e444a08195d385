/*
 * Checks a render feature that draws chosen sorting layers in passes of their own and fades two
 * groups of object layers by separate alphas. The constructor writes the project settings, the
 * feature and a skeleton figure as assets, starts an empty scene, and keeps the feature's live
 * settings object, which the tests change between renders. Most tests stack or line up columns one
 * pixel wide and read the bottom row; the outline test uses skeleton figures instead. The order of
 * drawing is judged by which colour ends up on top.
 */
using Vurn.Client.Render;
using Vurn.Skeletons;
using static Vurn.Engine.Tests.Stage;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests;

public sealed class TransparentLayerFeatureTests : IDisposable
{
    private const int Crowns = 8;
    private const int Roofs = 9;

    // Three pairs of figures side by side, one pair for each pass.
    private readonly OffscreenGame m_Game = new(72, 16);
    private readonly Camera m_Camera;
    private readonly TransparentLayerFeature.Settings m_Settings;

    public TransparentLayerFeatureTests()
    {
        // The assets below name their types as strings, so the assemblies that hold those types
        // are registered first.
        TypeRegistry.Add(typeof(TransparentLayerFeature).Assembly);
        TypeRegistry.Add(typeof(SkeletonData).Assembly);
        m_Game.Files.Write("Assets/Settings.asset", """
            {"SortingLayers": ["Back", "Low", "Default", "Mid", "Canopy", "Sky", "Top"],
             "RendererFeatures": ["Assets/Fading.asset"]}
            """);
        // The front list names Sky before Canopy and also a layer that the project lacks, so the
        // tests cover a list that is out of order and partly unknown.
        m_Game.Files.Write("Assets/Fading.asset", """
            {"type": "TransparentLayerFeature", "settings": {"targetLayer1": [8], "targetLayer2": [9], "normalLayerMask": [0],
             "behindSortingLayers": ["Back"], "midSortingLayers": ["Mid"], "frontSortingLayers": ["Sky", "Unknown", "Canopy"]}}
            """);
        WriteFigure();
        SceneManager.LoadStartupScene("""{"objects": []}""");
        // This is the object the feature reads while rendering, so a change to it shows in the
        // next frame.
        m_Settings = Assert.IsType<TransparentLayerFeature>(Assert.Single(RenderPipeline.Current.Features)).settings;
        m_Camera = AddCamera();
        m_Camera.GameObject.Tag = Camera.MainTag;
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Each_effect_group_fades_by_its_alpha_and_nothing_else_does()
    {
        AddColumn(0, Red, "Canopy", Crowns);
        AddColumn(1, Red, "Mid", Roofs);
        AddColumn(2, Red, "Canopy");
        // Default is in none of the three lists, so the object layer alone does not make a column
        // fade.
        AddColumn(3, Red, "Default", Crowns);
        // Layer 5 belongs to no group, yet the column must still appear at full strength.
        AddColumn(4, Red, "Canopy", layer: 5);
        // The sorting group's layer counts here, not the renderer's own, so this column fades with
        // the crowns.
        AddColumn(5, Red, "Default", Crowns).GameObject.AddComponent<SortingGroup>().SortingLayerName = "Canopy";
        m_Settings.SetAlpha1(0.5f);
        m_Settings.SetAlpha2(0.25f);
        AssertReds(0.5f, 0.25f, 1, 1, 1, 0.5f);
        // The global alpha must be back at 1 after the frame, or whatever is drawn next would fade
        // as well.
        Assert.Equal(1, Shader.GetGlobalFloat(ShaderIds.GlobalLayerAlpha));

        // Both values are out of range and are clamped to 1 and 0.
        m_Settings.SetAlpha1(1.5f);
        m_Settings.SetAlpha2(-0.2f);
        Assert.Equal((1, 0), (m_Settings.alpha1, m_Settings.alpha2));
        AssertReds(1, 0);
    }

    [Fact]
    public void Only_cameras_with_a_listed_tag_get_the_passes_unless_none_is_listed()
    {
        AddColumn(0, Red, "Canopy", Crowns);
        m_Settings.SetAlpha1(0.5f);
        m_Camera.GameObject.Tag = "Other";
        // Without the passes the column is still drawn, but unfaded.
        AssertReds(1);

        m_Settings.targetCameraTags.Clear();
        AssertReds(0.5f);
    }

    [Fact]
    public void A_layer_that_is_in_the_normal_group_too_is_drawn_twice()
    {
        AddColumn(0, Red with { A = 0.5f }, "Canopy", Crowns);
        m_Settings.SetAlpha1(0.5f);
        m_Settings.normalLayerMask = LayerMask.Everything;

        // The faded draw has alpha 0.5 * 0.5 = 0.25 and leaves 0.25 red; the normal draw at 0.5
        // then gives 0.5 + 0.5 * 0.25 = 0.625.
        AssertReds(0.625f);
    }

    [Theory]
    [InlineData("Mid", 0, "Low", 0)]
    [InlineData("Top", 0, "Canopy", 0)]
    [InlineData("Canopy", 0, "Sky", Crowns)]
    [InlineData("Canopy", Crowns, "Canopy", Roofs)]
    [InlineData("Canopy", Roofs, "Canopy", 0)]
    public void Passes_sorting_layers_and_groups_are_drawn_in_turn(string under, int underLayer, string over, int overLayer)
    {
        AddColumn(0, Red, over, overLayer);
        // The lower column is added later and has the higher sorting order, so it would win if
        // both were sorted together in one pass and group.
        AddColumn(0, Blue, under, underLayer).SortingOrder = 1;

        AssertReds(1);
    }

    [Theory]
    [InlineData(Crowns, 2)]
    [InlineData(0, 6)]
    public void Effect_groups_give_up_depth_for_fewer_draw_calls(int layer, int drawCalls)
    {
        Texture2D[] textures = [CreateTexture(1, Red), CreateTexture(1, Blue)];
        for (var i = 0; i < 6; i++)
        {
            var box = AddColumn(0, Color.White, "Canopy", layer);
            // Textures alternate with depth, so drawing from back to front changes texture at each
            // box and takes 6 calls, while grouping by texture takes 2.
            box.Sprite!.Texture = textures[i % 2];
            box.Transform.Position = new Vector3(0, 0, i);
        }

        // The box at depth 0 is red and nearest, so correct depth shows red. The effect group
        // draws the blue batch last, and blue covers it.
        m_Game.Render().AssertPixel(0, 0, layer == Crowns ? Blue : Red);
        Assert.Equal(drawCalls, Batcher.Current.Statistics.DrawCalls);
    }

    [Theory]
    [InlineData(Crowns)]
    [InlineData(Roofs)]
    [InlineData(0)]
    public void Within_a_group_every_outline_lies_under_every_body(int layer)
    {
        // Each figure's body spans 8 pixels and its outline 2 more on each side, so either figure's outline would cross the
        // other's body if it were drawn with its own body.
        int[] lefts = [8, 30, 52];
        foreach (var (left, sortingLayer) in lefts.Zip(["Back", "Mid", "Canopy"]))
        {
            AddFigure(left, sortingLayer, layer);
            // For left = 8 the bodies cover columns 8 to 15 and 14 to 21. The first outline
            // reaches columns 16 and 17, inside the second body, and the second outline reaches 12
            // and 13, inside the first.
            AddFigure(left + 6, sortingLayer, layer);
        }

        var screen = m_Game.Render();
        foreach (var left in lefts)
        {
            var bodies = new RectInt(left, 4, 14, 8);
            Assert.Equal(bodies.Width * bodies.Height, screen.Crop(bodies).Count(Red));
            screen.AssertPixel(left - 1, 8, Green);
            screen.AssertPixel(left + 14, 8, Green);
        }
    }

    private void WriteFigure()
    {
        // The body leaves 4 clear pixels on each side of the page, which gives the outline room
        // inside the region.
        var page = new ImageData(16, 16);
        for (var y = 4; y < 12; y++)
        {
            for (var x = 4; x < 12; x++)
            {
                page[x, y] = Red;
            }
        }

        m_Game.Files.Write("Assets/Page.png", page.EncodeToPng());
        m_Game.Files.Write("Assets/Outline.mat", """
            {"Shader": "SkeletonOutline", "MainTexture": "Assets/Page.png", "_OutlineColor": [0, 1, 0, 1]}
            """);
        m_Game.Files.Write("Assets/Resources/Figure.asset", """
            {"type": "SkeletonData", "PixelsPerUnit": 1,
             "Atlases": [{"Materials": ["Assets/Outline.mat"], "Regions": [{"Name": "body", "Rect": [0, 0, 16, 16]}]}],
             "Bones": [{"Name": "root"}], "Slots": [{"Name": "body", "Bone": "root", "Attachment": "body"}],
             "Skins": [{"Name": "default", "Attachments": [{"Slot": "body", "Name": "body", "Region": "body"}]}]}
            """);
    }

    /// <summary>A red square of 8 pixels with a green outline 2 pixels wide.</summary>
    private static void AddFigure(int bodyLeft, string sortingLayer, int layer)
    {
        // The region is centred on the bone, so the body's left edge lies 4 pixels left of the
        // position.
        var figure = Add<SkeletonAnimation>(bodyLeft + 4, 8);
        figure.GameObject.Layer = layer;
        figure.Data = Resources.Load<SkeletonData>("Figure");
        figure.GetComponent<MeshRenderer>()!.SortingLayerName = sortingLayer;
    }

    private static SpriteRenderer AddColumn(int x, Color color, string sortingLayer, int layer = 0)
    {
        var box = AddBox(new RectInt(x, 0, 1, 8), color);
        box.SortingLayerName = sortingLayer;
        box.GameObject.Layer = layer;
        return box;
    }

    /// <summary>
    /// Checks as many columns as there are values, from column 0 on. Green and blue must be 0, so a
    /// blue column showing through fails too.
    /// </summary>
    private void AssertReds(params float[] reds)
    {
        var screen = m_Game.Render();
        for (var x = 0; x < reds.Length; x++)
        {
            screen.AssertPixel(x, 0, new Color(reds[x], 0, 0));
        }
    }
}
