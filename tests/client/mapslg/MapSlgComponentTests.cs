/*
 * Runs the strategy map component in a headless game and checks what it loads, shows, reports and
 * gives back. Every test gets a game of its own with the map "Isle" entered and the log cleared,
 * and handlers added in the constructor write the component's events to m_Heard in the order in
 * which they come. The tests then move the camera or change levels, step frames until a report or
 * a view is there, and compare slice indices from the probes Held and Shown. MoveTo and AwaitHeard
 * step frames of no length, so that idle time is spent in Wait.
 */
using Vurn.Client.Resource;
using Vurn.Client.MapSlg;
using static Vurn.Client.Tests.FloorProbe;

namespace Vurn.Client.Tests;

public sealed class MapSlgComponentTests : IDisposable
{
    // Level 0 around the cell (4, 4), where the loads begin, and around the opposite corner.
    private static readonly int[] s_FirstView = [0, 1, 2, 8, 9, 10, 16, 17, 18];
    /// <summary>
    /// Indices run along a row of 8 first: 45 is row 5, column 5. Around cell (4, 4) the camera
    /// stands at -5.75 and with size 1 sees 1.25 to 3.25 units from the map's edge, which is
    /// columns 0 and 1 of slices 2 units wide; column 2 is loaded beyond what is seen.
    /// </summary>
    private static readonly int[] s_FarView = [45, 46, 47, 53, 54, 55, 61, 62, 63];

    /// <summary>
    /// Has to stay above m_Map: field initialisers run from top to bottom, and the component is
    /// asked for once the game has started. The square screen makes a view as wide as it is high,
    /// so size 1 sees 2 x 2 units.
    /// </summary>
    private readonly ClientGame m_Game = new EditorGame(new HeadlessHost { ScreenSize = new(64, 64) }).Start();
    private readonly MapSlgComponent m_Map = GameEntry.Require<MapSlgComponent>();
    private readonly List<string> m_Heard = [];
    /// <summary>
    /// Asset names in order of arrival, from which ArrivedIn reads slice indices.
    /// </summary>
    private readonly List<string> m_Arrived = [];

    public MapSlgComponentTests()
    {
        TestKingdom.Write(m_Game.Files, "Isle");
        m_Game.EnterScene("Isle");
        m_Map.LoadMapSlgSuccess += (_, _, _, _, _, _, _, _, _) => m_Heard.Add("loaded");
        GameEntry.Require<ResourceComponent>().LoadAssetSuccess += (_, loaded) => m_Arrived.Add(loaded.AssetName!);
        m_Map.LoadMapSlgFailure += (_, _, _) => m_Heard.Add("failed");
        m_Map.ShowMapSlgLodComplete += (_, lod, userData) => m_Heard.Add($"shown {lod}{userData}");
        m_Map.SwitchMapSlgLodByCamera += lod => m_Heard.Add($"switch {lod}");
        // Messages from the start are dropped, so that the tests judge the errors and warnings of
        // their own steps.
        m_Game.ClearLog();
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_script_loads_pans_zooms_and_resets_the_map()
    {
        m_Game.Run(LuaChecks.Script);
        // The second load comes while the first is under way: it fails with the loading message,
        // and a reset returns false. The function "loaded" is both the event's handler and the
        // caller's callback, so Heard ends as the message followed by "loaded" twice.
        m_Game.Run("""
            Map, Heard = Vurn.MapSlgUtil, {}
            local token = {}
            local function loaded(scene, width, height, x, y, columns, rows, duration, data)
                expect("Assets/Resources/Scene/Isle/Isle_Runtime.scene", token)(scene, data)
                expect(16.0, 16.0, 0.0, 0.0, 32, 32)(width, height, x, y, columns, rows)
                Heard[#Heard + 1] = "loaded"
            end
            Map.AddLoadMapSlgSuccessEvent(loaded)
            Map.LoadMapSlg(0, 4, 4, loaded, error, token)
            Map.LoadMapSlg(1, 0, 0, error, function(_, message) Heard[#Heard + 1] = message end, nil)
            expect(false)(Vurn.GameEntry.GetComponent("MapSlgComponent"):ResetMapSlg())
            """);
        AwaitHeard("loaded");
        // Cell (4, 4) has its centre at -8 + 4.5 * 0.5 = -5.75, so size 1 sees -6.75 to -4.75.
        // Cell (16, 16) lies at 0.25; moved by 1 in x, the view spans 0.25 to 2.25 and -0.75 to
        // 1.25, which is cells 16 to 20 and 14 to 18. A position of 8 is already outside, hence
        // -1. Size 1 + 2 switches to level 1; the handler is then removed, so level 2 is not
        // recorded, and the view at size 100 ends at the map's edges.
        m_Game.Run("""
            expect("Load MapSlg Data Error: MapSlg Data is Loading!", "loaded", "loaded")(table.unpack(Heard))
            expect(0, 0.5, "City")(Map.GetShowLod(), Map.GetGridUnitSize(), Vurn.MapSlgComponent.CityGameObjectName)
            near(-6.75, -6.75, -4.75, -4.75)(Map.GetCameraViewRect())
            Map.SetCameraGridPos(16, 16)
            Map.MoveCameraDeltaPos(1, 0)
            expect(16, 14, 20, 18)(Map.GetCameraViewGridRect())
            expect(-1, -1)(Map.GetGridPosByPos(8, 0))
            near(-7.75, 7.75)(Map.GetPosByGridPos(0, 31))

            local switches = {}
            local function switched(lod) switches[#switches + 1] = lod end
            Map.AddSwitchLodByCameraOrthSizeChangeEvent(switched)
            Map.ChangeCameraDeltaOrthSize(2)
            Map.RemoveSwitchLodByCameraOrthSizeChangeEvent(switched)
            Map.SetCameraOrthSize(100)
            expect(2, 1)(Map.GetShowLod(), table.unpack(switches))
            near(-8, -8, 8, 8)(Map.GetCameraViewRect())

            Map.ShowLodWithCameraGridPos(0, 4, 4, function(_, lod, data) Heard = { lod, data } end, "home")
            expect(0, "home")(table.unpack(Heard))
            Map.ResetMapSlg()
            Map.SetCameraPos(1, 1)
            expect(-1, 0.0, 0.0, 0.0, 0.0)(Map.GetShowLod(), Map.GetCameraViewRect())
            """);
        Assert.All(m_Game.Errors, error => Assert.EndsWith("MapSlg Data is Loading!", error));
    }

    [Fact]
    public void The_other_levels_load_the_view_after_the_shown_one_and_a_zoom_shows_them()
    {
        // Taken inside the event: at that moment the first view of level 0 is all that is held,
        // and the other levels follow.
        int[]? heldAtSuccess = null;
        m_Map.LoadMapSlgSuccess += (_, _, _, _, _, _, _, _, _) => heldAtSuccess = Held("Floor");
        Load();
        Assert.Equal(s_FirstView, heldAtSuccess);
        Assert.Equal([s_FirstView, [0, 1, 4, 5], [0]], ByLevel(Held, "Lod"));
        Assert.Equal([s_FirstView, [], []], ByLevel(Shown, "Floor/Lod"));
        // Slice 10 is row 1, column 2, so its centre lies at -8 + 2 * 2 + 1 = -3 and -8 + 1 * 2 +
        // 1 = -5.
        var quad = GameObject.Find("/MapStage/Floor/Lod0/Isle_Floor_Lod0_10")!;
        Assert.Equal(new Vector3(-3, -5, 3), quad.Transform.LocalPosition);

        // This show still waits for its view when the zoom asks for level 1 and replaces it, so
        // its callback is not heard.
        m_Map.ShowLodWithCameraPos(0, 5.75f, 5.75f, (_, _, _) => m_Heard.Add("dropped"), null);
        m_Map.SetCameraOrthSize(3.5f);
        AwaitHeard("shown 1");
        m_Game.StepUntil(() => Shown("Floor/Lod1").Length == 9);
        Assert.Equal(["loaded", "switch 1", "shown 1"], m_Heard);
        // The view at this size starts in column 2 of the four; row and column 1 belong to the
        // margin around it.
        Assert.Equal([[], [5, 6, 7, 9, 10, 11, 13, 14, 15], []], ByLevel(Shown, "Floor/Lod"));

        // Back to a level whose view is at hand: it is shown inside the zoom, before the switch is announced.
        // That view's images load on workers, so their arrival is waited for rather than given a number of frames.
        m_Game.StepUntil(() => ArrivedIn("Lod0").IsSupersetOf([36, 37, 38, 39, 44, 45, 46, 47, 52, 53, 54, 55, 60, 61, 62, 63]));
        m_Game.Step();
        // No frame is stepped between the zoom and the assertion, so both reports have to come
        // from within the call.
        m_Heard.Clear();
        m_Map.SetCameraOrthSize(1);
        Assert.Equal(["shown 0", "switch 0"], m_Heard);
    }

    [Fact]
    public void Images_that_stay_out_of_view_are_given_back_and_return_with_the_view()
    {
        // Scaled time stands still, so images can be given back here only if their idle time runs
        // on unscaled time.
        Time.TimeScale = 0;
        Load();
        MoveTo(5.75f, s_FarView);
        Wait(seconds: 6);
        m_Map.SetCameraPos(-5.75f, -5.75f);
        // After 6 s out of view the images are still held, and so the return shows them without a
        // frame being stepped.
        Assert.Equal(s_FirstView, Shown("Floor/Lod0"));
        m_Map.SetCameraPos(5.75f, 5.75f);
        // Both views are held 9.5 s after the second departure; 11 s more, 20.5 s in all, and the
        // first is gone. The idle limit has to stay between the two for this test to hold.
        Wait(seconds: 9.5);
        Assert.Equal([.. s_FirstView, .. s_FarView], Held("Lod0"));

        Wait(seconds: 11);
        Assert.Equal(s_FarView, Held("Lod0"));
        // Slice 0 of level 1 lies at the first place, far from the camera, and yet stays held.
        Assert.Contains(0, Held("Lod1"));
        MoveTo(-5.75f, s_FirstView);
        Assert.Empty(m_Game.Warnings.Concat(m_Game.Errors));
    }

    [Fact]
    public void An_image_that_arrives_after_its_idle_time_is_given_back_too()
    {
        Load();
        var resources = GameEntry.Require<Vurn.Client.Resource.ResourceComponent>();
        // Without loaders the far view's images are asked for but cannot arrive. The camera leaves
        // them again, and the 21 s outlast the idle time while they are still on their way.
        resources.SetAssetLoaderCount(0);
        m_Map.SetCameraPos(5.75f, 5.75f);
        m_Map.SetCameraPos(-5.75f, -5.75f);
        Wait(seconds: 21);

        // Only a new request sets the queue going again.
        resources.SetAssetLoaderCount(16);
        resources.LoadAsset(TestKingdom.DataPath("Isle") + ".none");
        m_Game.StepUntil(() => Held("Lod0").SequenceEqual(s_FirstView), seconds: 0.25);
    }

    [Fact]
    public void A_level_show_during_the_first_view_lets_the_load_report_and_replaces_an_earlier_show()
    {
        m_Map.LoadMapSlg(0, 4, 4);
        // The level counts as shown before the load reports success, and the test acts in that
        // gap.
        m_Game.StepUntil(() => m_Map.GetShowLod() == 0);
        Assert.Empty(m_Heard);
        // Level 1 is replaced by level 2 before it is shown. Levels 3 and -1 do not exist: they
        // run no callback and leave the request for level 2 standing, and they account for the two
        // errors expected below.
        m_Map.ShowLod(1, (_, _, _) => m_Heard.Add("dropped"), null);
        m_Map.ShowLod(2, (_, _, _) => m_Heard.Add("caller"), "!");
        m_Map.ShowLod(3, (_, _, _) => m_Heard.Add("unknown"), null);
        m_Map.ShowLodWithCameraPos(-1, 0, 0);

        AwaitHeard("loaded");
        m_Game.StepUntil(() => Shown("Floor/Lod2").Length == 4);
        // "loaded" is filtered out because its place among the others is left open. The caller's
        // own callback comes before the event.
        Assert.Equal(["caller", "shown 2!"], m_Heard.Where(heard => heard != "loaded"));
        Assert.Equal((2, 6f, 2), (m_Map.GetShowLod(), Camera.Main!.OrthographicSize, m_Game.Errors.Length));
    }

    [Fact]
    public void A_load_over_a_loaded_map_gives_the_old_assets_back_and_finds_the_inactive_nodes()
    {
        Load();
        TestKingdom.Write(m_Game.Files, "Reef");
        // An empty scene replaces the one just written, so Reef brings no objects of its own and
        // the load has to work with the nodes that are there.
        m_Game.Files.Write(TestFloors.Scene("Reef"), """{"objects": []}""");
        m_Game.EnterScene("Reef");
        Load(lod: 2);
        m_Game.Step();

        Assert.All(HeldFloorAssets(), path => Assert.Contains("Reef_Floor", path));
        Assert.Equal([[], [], [0, 1, 2, 3]], ByLevel(Shown, "Floor/Lod"));
    }

    [Fact]
    public void A_caller_that_resets_the_map_and_throws_hinders_neither_the_event_nor_the_next_load()
    {
        // The callback resets the map that it is told about and then throws. The event is still
        // heard, no floor asset stays held, and the exception ends up as a single logged error.
        m_Map.LoadMapSlg(0, 4, 4, new LoadMapSlgCallbacks((_, _, _, _, _, _, _, _, _) => ResetAndThrow(), null), null);
        AwaitHeard("loaded");
        Assert.Empty(HeldFloorAssets());

        Load();
        Assert.Equal(s_FirstView, Shown("Floor/Lod0"));
        Assert.Equal(["InvalidOperationException: Boom"], m_Game.Errors);

        void ResetAndThrow()
        {
            m_Map.ResetMapSlg();
            throw new InvalidOperationException("Boom");
        }
    }

    [Fact]
    public void A_view_that_reaches_past_the_levels_slices_has_none_and_still_completes()
    {
        // From slice 0 to a corner outside, which gives the loader id -1.
        m_Game.Files.Write(TestKingdom.DataPath("Isle"), (TestKingdom.File with { Levels = [new(1, 1, 1, 8)] }).ToBytes());
        // Cell (20, 20) lies at -8 + 20.5 * 0.5 = 2.25, while the level's single slice of 8 units
        // ends at 0.
        m_Map.LoadMapSlg(0, 20, 20);
        AwaitHeard("loaded");
        Assert.Empty(Held("Floor"));
    }

    [Fact]
    public void A_missing_slice_leaves_a_gap_and_is_asked_for_once()
    {
        // Slice 9 is row 1, column 1, inside the first view. The 21 s away let that view be given
        // back, so the return asks for its images anew; a single warning shows that the missing
        // one was not tried again.
        File.Delete(m_Game.Files[TestFloors.Image("Isle", 0, 9)]);
        Load();
        MoveTo(5.75f, s_FarView);
        Wait(seconds: 21);
        MoveTo(-5.75f, [.. s_FirstView.Except([9])]);
        m_Map.ResetMapSlg();

        Assert.Single(m_Game.Warnings, warning => warning.Contains("[VurnPub] Load Lod0 9 Floor Slice Error: "));
        Assert.DoesNotContain(m_Game.Warnings, warning => warning.Contains("Reference"));
    }

    [Theory]
    [InlineData("short", "damaged")]
    [InlineData("version", "Data Version!")]
    [InlineData("huge", "damaged")]
    [InlineData("no data", "Isle_MapSlg")]
    [InlineData("no template", "Isle_Floor")]
    [InlineData("unknown level", "Has No Lod 3!")]
    [InlineData("no camera", "Can't Find MainCamera!")]
    public void Bad_input_fails_the_load_once_and_a_good_map_loads_afterwards(string fault, string expected)
    {
        Break(fault);
        List<string> failures = [];
        var callbacks = new LoadMapSlgCallbacks(null, (_, message, _) => failures.Add(message));
        // Break has no case for "unknown level": the files stay good and the load asks for level 3
        // where the file ends at 2.
        m_Map.LoadMapSlg(fault == "unknown level" ? 3 : 0, 4, 4, callbacks, null);
        AwaitHeard("failed");
        // Further frames give a second failure the chance to show up.
        m_Game.Step(3);
        Assert.Contains(expected, Assert.Single(failures), StringComparison.OrdinalIgnoreCase);
        Assert.Equal(["failed"], m_Heard);

        EngineObject.DestroyImmediate(GameObject.Find("/MapStage"));
        TestKingdom.Write(m_Game.Files, "Reef");
        m_Game.EnterScene("Reef");
        Load();
        Assert.Equal(s_FirstView, Shown("Floor/Lod0"));
    }

    /// <summary>
    /// Reads the index between the last underscore and the extension: a name ending in Lod0_10.png
    /// gives 10.
    /// </summary>
    private HashSet<int> ArrivedIn(string folder) =>
    [
        .. m_Arrived.Where(name => name.Contains($"/{folder}/") && name.EndsWith(".png"))
            .Select(name => int.Parse(name[(name.LastIndexOf('_') + 1)..^".png".Length])),
    ];

    /// <summary>
    /// Probes one path per level, so "Floor/Lod" becomes Floor/Lod0 to Floor/Lod2. The count of 3
    /// has to follow the levels of TestKingdom.
    /// </summary>
    private static int[][] ByLevel(Func<string, int[]> probe, string prefix) =>
        [.. Enumerable.Range(0, 3).Select(lod => probe($"{prefix}{lod}"))];

    /// <summary>
    /// Spoils one thing after the scene was entered and before the map is loaded. A fault without a
    /// case changes nothing.
    /// </summary>
    private void Break(string fault)
    {
        string dataPath = TestKingdom.DataPath("Isle");
        byte[] good = TestKingdom.File.ToBytes();
        switch (fault)
        {
            case "short":
                m_Game.Files.Write(dataPath, good[..^1]);
                break;
            case "version":
                m_Game.Files.Write(dataPath, [2, .. good[1..]]);
                break;
            case "huge":
                // The length stays right, so the number itself has to be refused. The offset
                // depends on the layout that ToBytes writes.
                m_Game.Files.Write(dataPath, [.. good[..45], .. BitConverter.GetBytes(int.MaxValue), .. good[49..]]);
                break;
            case "no data":
                File.Delete(m_Game.Files[dataPath]);
                break;
            case "no template":
                File.Delete(m_Game.Files[TestFloors.Template("Isle")]);
                break;
            case "no camera":
                EngineObject.DestroyImmediate(GameObject.Find("/Rig"));
                break;
        }
    }

    /// <summary>
    /// The clearing comes first because a "loaded" left over from an earlier load would satisfy the
    /// wait.
    /// </summary>
    private void Load(int lod = 0)
    {
        m_Heard.Clear();
        m_Map.LoadMapSlg(lod, 4, 4);
        AwaitHeard("loaded");
    }

    /// <summary>No game time passes, however long the images take.</summary>
    private void MoveTo(float xAndY, int[] view)
    {
        m_Map.SetCameraPos(xAndY, xAndY);
        m_Game.StepUntil(() => Shown("Floor/Lod0").SequenceEqual(view), seconds: 0);
    }

    /// <summary>
    /// Steps frames of 0.25 s, so 9.5 s are 38 frames. The cast drops a remainder, so pass
    /// multiples of 0.25.
    /// </summary>
    private void Wait(double seconds) => m_Game.Step((int)(seconds / 0.25), 0.25);

    private void AwaitHeard(string report) => m_Game.StepUntil(() => m_Heard.Contains(report), seconds: 0);
}
