using static Vurn.Testing.Pixels;

namespace Vurn.Widgets.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly WidgetGame m_Game = new(100, 100, draws: true);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_wrapped_object_is_drawn_between_its_neighbours_clipped_faded_and_greyed_and_by_no_camera()
    {
        // It looks straight at the part of the world in which the interface lies.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(50, -50, -10);
        camera.OrthographicSize = 50;
        var window = m_Game.Add(new ComponentWidget { Clipped = true }, 20, 10, 40, 30);
        m_Game.Add(new Swatch(Blue), 0, 0, 40, 30, window);
        var graph = m_Game.Add(new GraphWidget { Color = Color.White }, 30, 20, 5, 5, window);
        m_Game.Add(new Swatch(Green), 0, 0, 20, 30, window);
        var square = Square(Red, 30);
        graph.SetNativeObject(new SceneObjectWrapper(square.GameObject, cloneMaterials: true));

        var screen = m_Game.Render();
        screen.AssertFills(new RectInt(40, 15, 20, 25), Red);
        screen.AssertFills(new RectInt(20, 10, 20, 30), Green);
        Assert.NotSame(square.SharedMaterial, square.MaterialToDraw(0));

        graph.Alpha = 0.5f;
        m_Game.Render().AssertPixel(50, 30, new Color(0.5f, 0, 0.5f));
        (graph.Alpha, graph.Grayed) = (1, true);
        m_Game.Render().AssertPixel(50, 30, new Color(0.299f, 0.299f, 0.299f));
        graph.Grayed = false;
        m_Game.Render().AssertPixel(50, 30, Red);
    }

    [Fact]
    public void A_replaced_object_lives_on_unseen_and_a_graph_gets_its_shape_back_in_its_old_place()
    {
        var graph = m_Game.Add(new GraphWidget { Color = Blue }, 20, 20, 20, 20);
        m_Game.Add(new Swatch(Color.White), 30, 20, 10, 20);
        var (first, second) = (Square(Red, 10).GameObject, Square(Green, 10).GameObject);
        var wrapper = new SceneObjectWrapper(first);
        graph.SetNativeObject(wrapper);
        wrapper.SetWrapTarget(second);

        var screen = m_Game.Render();
        screen.AssertFills(new RectInt(15, 15, 10, 10), Green);
        Assert.Equal((0, 0), (screen.Count(Red), screen.Count(Blue)));

        var former = graph.GameObject!;
        wrapper.Dispose();
        graph.ReInitGraphShape();
        m_Game.Render().AssertFills(new RectInt(20, 20, 10, 20), Blue);
        Assert.Equal((false, true, true), (first.IsDestroyed, second.IsDestroyed, former.IsDestroyed));
    }

    [Fact]
    public void A_3D_loader_fits_its_object_into_its_box_and_takes_it_along_when_disposed()
    {
        var loader = m_Game.Add(new Loader3DWidget(), 10, 10, 60, 40);
        var square = Square(Red, 2).GameObject;
        loader.SetWrapTarget(square, cloneMaterials: false, 2, 2);
        m_Game.Render().AssertFills(new RectInt(20, 10, 40, 40), Red);

        loader.SetSize(20, 40);
        m_Game.Render().AssertFills(new RectInt(10, 20, 20, 20), Red);

        loader.Dispose();
        m_Game.Step();
        Assert.True(square.IsDestroyed);
    }

    [Fact]
    public void A_panel_waits_for_its_package_is_sorted_with_the_sprites_and_is_clicked_through_its_camera()
    {
        var camera = AddCamera();
        var panel = AddPanel("Red", camera, z: 0);
        var sprite = Square(Green, 0.2f);
        sprite.SortingOrder = 1;
        m_Game.Step();
        Assert.Null(panel.View);

        AddViews();
        var screen = m_Game.Render();
        Assert.Equal(new RectInt(50, 50, 20, 10), screen.BoundsOf(Red));
        screen.AssertFills(new RectInt(45, 45, 10, 10), Green);

        var view = panel.View!;
        List<Vector2> clicks = [];
        view.OnClick.Add(context => clicks.Add(Vector2.Round(view.GlobalToLocal(context.Position))));
        m_Game.Click(65, 55);
        panel.Enabled = false;
        m_Game.Click(65, 55);
        Assert.Equal([new Vector2(30, 10)], clicks);
        Assert.Equal(0, m_Game.Render().Count(Red));

        EngineObject.Destroy(panel.GameObject);
        m_Game.Render();
        Assert.True(view.IsDisposed);
    }

    [Fact]
    public void The_panel_that_is_drawn_in_front_is_the_one_that_is_hit_also_after_sorting_by_depth()
    {
        AddViews();
        var camera = AddCamera();
        var near = AddPanel("Red", camera, z: 1);
        var far = AddPanel("Blue", camera, z: 2);
        far.SortingOrder = 5;
        AssertInFront(far, Blue);

        m_Game.Stage.SortWorldSpacePanelsByZOrder(10);

        Assert.Equal((10, 11), (far.SortingOrder, near.SortingOrder));
        AssertInFront(near, Red);

        void AssertInFront(UIPanel panel, Color color)
        {
            m_Game.Render().AssertPixel(60, 55, color);
            Assert.True(panel.View!.Contains(m_Game.Stage.HitTest(new Vector2(60, 55))));
        }
    }

    [Fact]
    public void A_cloned_panel_shows_a_view_of_its_own_through_the_same_camera()
    {
        AddViews();
        var original = AddPanel("Red", AddCamera(), z: 0);
        m_Game.Step();

        var clone = GameObject.Instantiate(original.GameObject).GetComponent<UIPanel>()!;
        clone.Transform.Position = new Vector3(-0.8f, 0, 0);
        EngineObject.Destroy(original.GameObject);
        m_Game.Step();

        m_Game.Render().AssertFills(new RectInt(10, 50, 20, 10), Red);
        Assert.True(clone.View!.Contains(m_Game.Stage.HitTest(new Vector2(15, 55))));
        Assert.Equal(1, clone.Transform.ChildCount);
    }

    [Fact]
    public void A_panel_of_a_scene_file_shows_its_view_through_the_files_camera_and_goes_with_its_scene()
    {
        TypeRegistry.Add(typeof(UIPanel).Assembly);
        m_Game.Relaunch(options => options with { IsEditor = true });
        AddViews();
        m_Game.Files.Write("Assets/Town.scene", """
            {"objects": [
              {"name": "Sign", "components": [
                {"type": "UIPanel", "PackageName": "P", "ViewName": "Red", "RenderCamera": "#Eye", "SortingOrder": 3}]},
              {"name": "Eye", "position": [0, 0, -10], "components": [{"type": "Camera", "OrthographicSize": 1}]}]}
            """);
        var load = SceneManager.LoadSceneAsync("Assets/Town.scene")!;
        m_Game.StepUntil(() => load.IsDone);
        Square(Green, 0.2f).SortingOrder = 2;

        m_Game.Render().AssertFills(new RectInt(50, 50, 20, 10), Red);
        var panel = GameObject.Find("Sign")!.GetComponent<UIPanel>()!;
        var view = panel.View!;
        Assert.Same(GameObject.Find("Eye"), panel.RenderCamera!.GameObject);
        Assert.True(view.Contains(m_Game.Stage.HitTest(new Vector2(60, 55))));

        var unload = SceneManager.UnloadSceneAsync("Assets/Town.scene")!;
        m_Game.StepUntil(() => unload.IsDone);
        Assert.Equal(0, m_Game.Render().Count(Red));
        Assert.True(view.IsDisposed);
        Assert.Null(m_Game.Stage.HitTest(new Vector2(60, 55)));
    }

    private static SpriteRenderer Square(Color color, float side)
    {
        var renderer = new GameObject("Square").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(CreateTexture(1, color)) { PixelsPerUnit = 1 / side };
        return renderer;
    }

    /// <summary>It shows a design unit of a panel as half a pixel.</summary>
    private static Camera AddCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 1;
        return camera;
    }

    private static UIPanel AddPanel(string view, Camera camera, float z)
    {
        var panel = new GameObject(view).AddComponent<UIPanel>();
        panel.Transform.Position = new Vector3(0, 0, z);
        (panel.PackageName, panel.ViewName, panel.RenderCamera) = ("P", view, camera);
        return panel;
    }

    private static void AddViews() => TestPackages.Add("P", """
        {"components": {
          "Red": {"Size": [40, 20], "children": [{"type": "Graph", "Size": [40, 20], "Color": "#FF0000"}]},
          "Blue": {"Size": [40, 20], "children": [{"type": "Graph", "Size": [40, 20], "Color": "#0000FF"}]}}}
        """);
}
