/*
 * Checks the order in which renderers are drawn, without looking at pixels. Markers stand in for
 * real renderers: each Draw adds the marker's name to m_Drawn, so a frame yields a list of names.
 * DrawFrame clears that list, steps the game and returns the same list, so a result has to be
 * checked before the next call. The constructor defines three layers around Default, on which the
 * tests' expectations rest.
 */
namespace Vurn.Engine.Tests;

public sealed class SortingTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly List<string> m_Drawn = [];

    public SortingTests()
    {
        Stage.AddCamera();
        SortingLayer.Define(["Ground", "Default", "Sky"]);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Layer_then_order_then_queue_then_depth_then_age_decide()
    {
        // The fixed seed repeats the same scene in each run.
        var random = new Random(7);
        // The extreme values would expose a comparison that subtracts orders and overflows.
        int[] orders = [int.MinValue, -1, 0, 300, int.MaxValue];
        float[] depths = [-9.5f, -0.25f, 0, 0.25f, 0.26f, 700];
        Material[] materials = [new() { RenderQueue = 2000 }, new(), new() { RenderQueue = 3001 }];
        List<Marker> markers = [];
        for (int i = 0; i < 1000; i++)
        {
            var marker = Add($"{i}", orders[random.Next(orders.Length)]);
            marker.SortingLayerId = SortingLayer.Layers[random.Next(3)].Id;
            marker.SharedMaterial = materials[random.Next(materials.Length)];
            marker.Transform.Position = new Vector3(random.Next(100), random.Next(100), depths[random.Next(depths.Length)]);
            markers.Add(marker);
        }

        // LINQ's ordering is stable, so markers equal in all four keys stay in the order they were
        // created, which is the age rule. Greater z is farther from the camera and comes first.
        string[] expected =
        [
            .. from marker in markers
               orderby marker.SortingLayer.Value, marker.SortingOrder, marker.SharedMaterial!.RenderQueue,
                   marker.Transform.Position.Z descending
               select marker.Name,
        ];
        Assert.Equal(expected, DrawFrame());

        // Being hidden for a while, or for no frame at all, does not change a renderer's place among its equals.
        var hidden = markers.Where(_ => random.Next(3) == 0).Reverse().ToList();
        // The list is reversed, so equals come back youngest first; a renderer given a new place
        // on return would change the order. It was built with ToList because its random filter
        // would pick other markers each time it was enumerated.
        hidden.ForEach(marker => marker.GameObject.SetActive(false));
        Assert.Equal(expected.Except(hidden.Select(marker => marker.Name)), DrawFrame());
        hidden.ForEach(marker => marker.GameObject.SetActive(true));
        markers.ForEach(marker => marker.Enabled = false);
        markers.ForEach(marker => marker.Enabled = true);
        Assert.Equal(expected, DrawFrame());
    }

    [Fact]
    public void A_group_sorts_as_one_and_groups_nest()
    {
        var hero = Stage.Add<SortingGroup>();
        var hand = Stage.Add<SortingGroup>();
        hand.Transform.Parent = hero.Transform;
        (hero.SortingOrder, hand.SortingOrder) = (2, 5);
        Add("hat", 100, hero);
        Add("body", -100, hero);
        Add("gem", 900, hand);
        var sword = Add("sword", -900, hand);
        Add("tree", 3);
        Add("grass", 1);
        // The hero group stands at order 2, between grass at 1 and tree at 3. Inside it the hand
        // group counts as one item of order 5, between body at -100 and hat at 100, whatever the
        // orders of sword and gem.
        Assert.Equal(["grass", "body", "sword", "gem", "hat", "tree"], DrawFrame());

        hero.Enabled = false;
        // Without the hero group its members compete directly: body -100, grass 1, tree 3, the
        // hand group 5, hat 100.
        Assert.Equal(["body", "grass", "tree", "sword", "gem", "hat"], DrawFrame());

        hand.SortingLayerName = "Sky";
        // Leaving the hand group brings the sword back to its own layer, Default, and its own
        // order of -900, so it comes first while gem goes to Sky with the group.
        sword.Transform.Parent = null;
        Assert.Equal(["sword", "body", "grass", "tree", "hat", "gem"], DrawFrame());
    }

    [Fact]
    public void Layers_keep_their_ids_when_reordered_and_bad_names_are_reported()
    {
        var (ground, sky) = (Add("ground"), Add("sky"));
        (ground.SortingLayerName, sky.SortingLayerName) = ("Ground", "Sky");
        int skyId = sky.SortingLayerId;
        // Values count from Default, which is 0; layers listed before it are negative.
        Assert.Equal([-1, 0, 1], SortingLayer.Layers.Select(layer => layer.Value));

        SortingLayer.Define(["Sky", "Ground"]);
        // The repeated name must be refused before anything changes: the next check still finds
        // the order from the call before, with the omitted Default put first.
        Assert.Throws<ArgumentException>(() => SortingLayer.Define(["Ground", "Sky", "Ground"]));
        Assert.Equal(["Default", "Sky", "Ground"], SortingLayer.Layers.Select(layer => layer.Name));
        Assert.Equal(skyId, SortingLayer.Find("Sky")!.Id);
        Assert.Equal(["sky", "ground"], DrawFrame());

        // Both setters receive the unknown name. Each falls back to Default, but the name is
        // reported once.
        ground.SortingLayerName = sky.SortingLayerName = "Skye";
        Assert.Equal("Default", sky.SortingLayerName);
        Assert.Contains("\"Skye\"", Assert.Single(m_Game.Warnings));
    }

    [Fact]
    public void A_renderer_that_throws_does_not_stop_the_others()
    {
        Add("broken").Drawn = _ => throw new InvalidOperationException("Out of ink.");
        Add("sound");

        Assert.Equal(["sound"], DrawFrame());
        Assert.Contains("Out of ink.", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void A_camera_draws_each_renderers_passes_in_turn_and_a_feature_each_tag_across_renderers()
    {
        var outlined = new Material(Shader.Find("SkeletonOutline")!);
        Add("a").SharedMaterial = outlined;
        Add("b").SharedMaterial = outlined;
        // The outline shader draws in two passes, so each marker is listed twice.
        Assert.Equal(["a", "a", "b", "b"], DrawFrame());

        var feature = new OutlinesFirst();
        RenderPipeline.Current.SetFeatures(feature);
        Assert.Equal(["a", "b", "a", "b"], DrawFrame());

        feature.Pass.KeepsCulling = true;
        // This frame still culls afresh and keeps the result. The next one reuses it, is refused,
        // and so draws nothing.
        DrawFrame();
        Assert.Empty(DrawFrame());
        Assert.Contains("serves only the pass that made it", Assert.Single(m_Game.Errors));
    }

    private Marker Add(string name, int order = 0, Component? parent = null)
    {
        var marker = Stage.Add<Marker>();
        marker.Name = name;
        marker.SortingOrder = order;
        marker.Transform.Parent = parent?.Transform;
        marker.Drawn = m_Drawn.Add;
        return marker;
    }

    /// <summary>
    /// Returns the shared list, not a copy: the next call empties it.
    /// </summary>
    private List<string> DrawFrame()
    {
        m_Drawn.Clear();
        m_Game.Step();
        return m_Drawn;
    }

    /// <summary>Takes over every renderer, and draws all outlines before all pictures.</summary>
    private sealed class OutlinesFirst : RendererFeature
    {
        public Drawing Pass { get; } = new();

        /// <summary>
        /// Nothing to create, since Pass is made along with the feature and stays the same object
        /// from frame to frame.
        /// </summary>
        protected internal override void CreatePasses()
        {
        }

        protected internal override void AddRenderPasses(Camera camera, ICollection<RenderPass> passes) => passes.Add(Pass);

        public sealed class Drawing() : RenderPass("outlines first")
        {
            private CullingResults m_Kept;
            /// <summary>
            /// Tells whether m_Kept may be used. It takes the value of KeepsCulling at each
            /// Execute, so the setting affects culling one frame later.
            /// </summary>
            private bool m_HasKept;

            /// <summary>Has the pass draw with what it culled in the frame before, which is refused.</summary>
            public bool KeepsCulling { get; set; }

            /// <summary>
            /// Takes the renderers away from the camera's own drawing; otherwise each name would be
            /// listed again.
            /// </summary>
            protected internal override void OnCameraSetup(Camera camera, ICollection<RendererFilter> takenOver) =>
                takenOver.Add(new RendererFilter(LayerMask.Everything));

            protected internal override void Execute(RenderPassContext context)
            {
                var culled = m_HasKept ? m_Kept : context.Cull(LayerMask.Everything);
                (m_Kept, m_HasKept) = (culled, KeepsCulling);
                var filter = new RendererFilter(LayerMask.Everything);
                context.DrawRenderers(culled, new DrawingSettings([ShaderTagId.Outline], DrawSorting.BackToFront), filter);
                context.DrawRenderers(culled, new DrawingSettings([ShaderTagId.TwoD], DrawSorting.BackToFront), filter);
            }
        }
    }

    /// <summary>
    /// Records its name for each pass drawn and puts nothing on the screen.
    /// </summary>
    private sealed class Marker : Renderer
    {
        public Action<string>? Drawn { get; set; }

        protected override Bounds LocalBounds => new(Vector3.Zero, Vector3.One);

        protected internal override void Draw(in RenderContext context) => Drawn?.Invoke(Name);
    }
}
