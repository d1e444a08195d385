/*
 * Drives the floor manager by hand, without a Map2DComponent, to check which slices it requests,
 * holds and shows, and when waits for a view end. The constructor writes the files of two maps and
 * wires the managers to one context; Open then fills in the map data, loads the template and binds
 * the camera, which starts the first requests. Callbacks add names to m_Heard, so that list gives
 * the order in which waits ended. Frames pass only inside the game's step calls, so checks between
 * them see the state in mid-load.
 */
using Vurn.Client.Map2D;
using Vurn.Client.Resource;
using Vurn.MapFiles;
using static Vurn.Client.Tests.FloorProbe;

namespace Vurn.Client.Tests;

/// <summary>On a floor of 4 x 4 slices from (0, 0) to (10, 10), with a view from (1, 1) to (3, 3).</summary>
public sealed class Map2DFloorTests : IDisposable
{
    /// <summary>
    /// Slices are numbered by row from the bottom left, as row * 4 + column, and are 2.5 units
    /// wide. The view from 1 to 3 touches columns 0 and 1, and column 2 comes along as a margin,
    /// likewise for rows. Around (8, 8) the same rule gives columns and rows 1 to 3, cut off at the
    /// map's edge.
    /// </summary>
    private static readonly int[] s_FirstView = [0, 1, 2, 4, 5, 6, 8, 9, 10];
    private static readonly int[] s_FarView = [5, 6, 7, 9, 10, 11, 13, 14, 15];

    private readonly ClientGame m_Game = new EditorGame(new HeadlessHost { ScreenSize = new(64, 64) }).Start();
    private readonly Map2DContext m_Context = new();
    private readonly Map2DCameraManager m_Camera = new();
    private readonly Map2DFloorManager m_Floor = new();
    private readonly List<object?> m_Heard = [];

    public Map2DFloorTests()
    {
        foreach (string map in new[] { "Town", "Port" })
        {
            TestFloors.WriteSceneAndTemplate(m_Game.Files, map);
            for (int i = 0; i < 16; i++)
                TestFloors.WriteImage(m_Game.Files, TestFloors.Image(map, i), 25, Pixels.Green);
        }

        m_Game.EnterScene("Town");
        m_Context.SetMap2DDataManager(new Map2DDataManager());
        m_Context.SetMap2DCameraManager(m_Camera);
        m_Context.SetMap2DFloorManager(m_Floor);
        m_Camera.SetContext(m_Context);
        m_Floor.SetContext(m_Context);
        m_Floor.InitCameraMoveCallback();
        // Empties the log so that later checks for no warnings cover just what the test itself
        // causes.
        m_Game.ClearLog();
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_view_is_loaded_first_and_the_rest_four_at_a_time_without_being_shown()
    {
        Open("Town");
        Assert.Equal(s_FirstView, Held("Floor"));
        // The slices in view are still loading, so this update must not request any others yet.
        m_Floor.Update();
        Assert.Equal(s_FirstView, Held("Floor"));

        AwaitHeard("bound");
        Assert.Equal(s_FirstView, Shown("Floor"));
        // Slice 6 is column 2 of row 1, so its centre is at 2 * 2.5 + 1.25 = 6.25 and 1 * 2.5 +
        // 1.25 = 3.75.
        Assert.Equal(new Vector3(6.25f, 3.75f, 3), GameObject.Find("/MapStage/Floor/Town_Floor_6")!.Transform.LocalPosition);

        m_Floor.Update();
        // The second update adds nothing, because the four slices requested by the first are still
        // on their way.
        m_Floor.Update();
        Assert.Equal([3, 7, 11, 12], Held("Floor").Except(s_FirstView));
        m_Game.StepUntil(() =>
        {
            m_Floor.Update();
            return Held("Floor").Length == 16;
        });
        m_Floor.PreloadViewRectFloorSlices(8, 8, Hear, "far");
        AwaitHeard("far");
        Assert.Equal(s_FirstView, Shown("Floor"));

        MoveTo(8, 8);
        Assert.Equal(s_FarView, Shown("Floor"));
        // Without this the camera would be held inside the map, and some slices would stay in
        // view.
        m_Camera.SetCameraNotLimitBorder(true);
        MoveTo(50, 50);
        Assert.Empty(Shown("Floor"));
        Assert.Empty(m_Game.Warnings.Concat(m_Game.Errors));
    }

    [Fact]
    public void Every_wait_ends_once_and_in_order_although_a_slice_fails_and_callbacks_throw_or_wait_again()
    {
        File.Delete(m_Game.Files[TestFloors.Image("Town", 5)]);
        Open("Town");
        // The waits are told in the order they were made, after the one from the binding. The wait
        // made again inside a callback finds its view complete and ends on the spot, before last,
        // while the far view still has slices to load and ends after it. The view at -50 needs no
        // slices, so its wait ends within the call.
        m_Floor.PreloadViewRectFloorSlices(2, 2, (_, _) => throw new InvalidOperationException("Boom"), null);
        m_Floor.PreloadViewRectFloorSlices(2, 2, (_, _) => m_Floor.PreloadViewRectFloorSlices(2, 2, Hear, "again"), null);
        m_Floor.PreloadViewRectFloorSlices(2, 2, (_, _) => m_Floor.PreloadViewRectFloorSlices(8, 8, Hear, "far"), null);
        m_Floor.PreloadViewRectFloorSlices(2, 2, Hear, "last");
        m_Floor.PreloadViewRectFloorSlices(-50, 2, Hear, "outside");

        AwaitHeard("far");
        Assert.Equal(["outside", "bound", "again", "last", "far"], m_Heard);
        Assert.Equal(s_FirstView.Except([5]), Shown("Floor"));
        Assert.Single(m_Game.Warnings, warning => warning.Contains("[VurnPub] Load 5 Floor Slice Error: "));

        // The slice that failed holds no reference, so giving one back would be logged.
        m_Game.ClearLog();
        m_Floor.ResetFloorData();
        Assert.Empty(m_Game.Warnings.Concat(HeldFloorAssets()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_from_a_callback_drops_the_other_waits_and_the_map_loads_again(bool isWhileRequesting)
    {
        Open("Town");
        // The binding's wait came first and is still told; this one then resets, so the wait after
        // it must stay silent.
        m_Floor.PreloadViewRectFloorSlices(2, 2, (_, _) => m_Floor.ResetFloorData(), null);
        m_Floor.PreloadViewRectFloorSlices(2, 2, Hear, "dropped");
        AwaitHeard("bound");
        if (isWhileRequesting)
        {
            // The images are still cached, so the first answers inside the request.
            var resources = GameEntry.Require<ResourceComponent>();
            m_Floor.InitFloorData();
            resources.LoadAssetSuccess += Reset;
            m_Floor.ShowCameraFloorSlices(Hear, "dropped");
            resources.LoadAssetSuccess -= Reset;
        }

        m_Game.Step();
        Assert.Empty(HeldFloorAssets());
        Assert.Empty(Shown("Floor"));

        Open("Town");
        // Checked without a step in between: the images are still cached, so the second binding
        // ends within Open. It also proves that neither dropped wait was told.
        Assert.Equal(["bound", "bound"], m_Heard);
        Assert.Equal(s_FirstView, Shown("Floor"));
        Assert.Empty(m_Game.Warnings.Concat(m_Game.Errors));

        void Reset(object? sender, EventArgs args) => m_Floor.ResetFloorData();
    }

    [Fact]
    public void Another_map_over_a_loaded_one_gives_the_old_assets_back_and_images_may_precede_the_template()
    {
        Open("Town");
        AwaitHeard("bound");
        // Requests slices beyond the view, so the change of map also meets loads that are still
        // under way.
        m_Floor.Update();

        m_Context.Map2DData.MapName = "Port";
        m_Floor.InitFloorData();
        Assert.Empty(HeldFloorAssets());

        m_Floor.ShowCameraFloorSlices(Hear, "images");
        AwaitHeard("images");
        // The images are in but had no template to be shown with; its arrival alone must bring up
        // the view.
        LoadTemplate();
        Assert.Equal(s_FirstView, Shown("Floor"));
        Assert.All(HeldFloorAssets(), path => Assert.Contains("Port_Floor", path));
    }

    [Fact]
    public void A_wait_for_a_view_that_a_camera_move_has_shown_ends_only_once_its_slices_are_there()
    {
        Open("Town");
        AwaitHeard("bound");
        m_Context.Map2DData.MapName = "Port";
        m_Floor.InitFloorData();
        LoadTemplate();

        // The move requests the view's slices without a wait of its own. The next call finds them
        // requested but not loaded, and must not take that for done.
        m_Floor.OnCameraMove();
        int[]? shownAtEnd = null;
        m_Floor.ShowCameraFloorSlices((_, _) => shownAtEnd = Shown("Floor"), null);
        Assert.Null(shownAtEnd);
        m_Game.StepUntil(() => shownAtEnd is not null);
        Assert.Equal(s_FirstView, shownAtEnd);

        // Now that the slices are there, the wait ends within the call, with no frame needed.
        m_Floor.ShowCameraFloorSlices(Hear, "at once");
        Assert.Equal(["bound", "at once"], m_Heard);
    }

    [Fact]
    public void A_template_without_a_quad_is_reported_and_never_copied()
    {
        m_Game.Files.Write(TestFloors.Template("Town"), """{"name": "Town_Floor"}""");
        Open("Town");
        AwaitHeard("bound");
        m_Game.Step();

        Assert.Null(GameObject.Find("/MapStage/Floor/Town_Floor_0"));
        // Nine slices are in view, yet the template is complained about once, not once a slice.
        Assert.Contains("Has No SpriteComponent", Assert.Single(m_Game.Warnings));
    }

    private void Open(string map)
    {
        var serializer = new Map2DDataSerializer();
        serializer.SetData(m_Context.Map2DData);
        // 100 pixels at 10 a unit make the 10 units of the floor, and 25 pixels a slice make 2.5
        // units.
        serializer.Unserialize(new Map2DFile(100, 100, 5, 25) { PixelsPerUnit = 10, Center = new(5, 5) }.ToBytes());
        m_Context.Map2DData.MapName = map;
        m_Floor.InitFloorData();
        LoadTemplate();

        // The rig must stand at (2, 2) before the binding, which requests the slices for the view
        // it finds.
        GameObject.Find("/Rig")!.Transform.Position = new Vector3(2, 2, 0);
        m_Camera.BindCamera(Camera.Main, new BindMap2DCameraCallbacks((_, _, _) => m_Heard.Add("bound"), null), null);
    }

    private void LoadTemplate()
    {
        bool isLoaded = false;
        m_Floor.LoadFloorSlicePrefab(new((_, _, _) => isLoaded = true, null), null);
        m_Game.StepUntil(() => isLoaded);
    }

    private void MoveTo(float x, float y)
    {
        m_Camera.CameraJumpToPosition(x, y);
        // Tells the floor directly, so its slices match the new view before any frame runs.
        m_Floor.OnCameraMove();
    }

    private void Hear(float duration, object? userData) => m_Heard.Add(userData);

    /// <summary>
    /// Entries stay in the list, so a name that was heard before would end this wait too early.
    /// </summary>
    private void AwaitHeard(string wait) => m_Game.StepUntil(() => m_Heard.Contains(wait));
}
