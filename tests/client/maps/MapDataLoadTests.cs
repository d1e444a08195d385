/*
 * Drives the loading of both kinds of map data, Map2D and MapSlg, through the data managers and
 * the loaders, and checks reports, log lines, asset names and pooled records. The constructor
 * starts a game and makes a scene active, which the loads depend on. A test writes files with
 * Write, begins one load of each kind with StartBoth and steps the game with Settle until both are
 * done; Load chains the three. Reports arrive through callbacks in m_Heard, which Settle hands
 * over and empties.
 */
using System.Text.RegularExpressions;
using Vurn.Client.Map2D;
using Vurn.Client.MapSlg;
using Vurn.Client.Resource;
using Vurn.MapFiles;

namespace Vurn.Client.Tests;

public sealed class MapDataLoadTests : IDisposable
{
    private const string Folder = "Assets/Resources/Scene/Isle";
    private const string Scene = $"{Folder}/Isle_Runtime.scene";

    /// <summary>
    /// 128 x 64 pixels in cells of 32 give a grid of 4 x 2, of which column 1 is blocked. Tests
    /// vary this with copies, so the shared instance stays as it is.
    /// </summary>
    private static readonly Map2DFile s_Town = new(128, 64, 32, 64) { Flags = (x, _) => (byte)(x == 1 ? 1 : 0) };
    /// <summary>
    /// A level has a camera size, slice columns and rows, and a slice size in units: two slices of
    /// 0.64 and one of 1.28 span the same width.
    /// </summary>
    private static readonly MapSlgFile s_Kingdom = new(128, 64, 32, 64) { Levels = [new(1, 2, 1, 0.64f), new(2, 1, 1, 1.28f)] };

    private readonly ClientGame m_Game = new EditorGame().Start();
    private readonly Map2DDataManager m_Town = new();
    private readonly MapSlgDataManager m_Kingdom = new();
    private readonly List<string> m_Heard = [];

    /// <summary>
    /// The loads take their folder and the name in their reports from the active scene, so it must
    /// be fully loaded before a test begins. An empty list of objects is enough for that.
    /// </summary>
    public MapDataLoadTests()
    {
        var scenes = GameEntry.Require<SceneComponent>();
        m_Game.Files.Write(Scene, """{"objects": []}""");
        scenes.LoadScene(Scene);
        m_Game.StepUntil(() => scenes.IsSceneLoaded(Scene));
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Both loads are begun twice without a frame in between, so the second pair meets the first
    /// still pending and is refused at once, as is the reset.
    /// </summary>
    [Fact]
    public void A_load_is_named_by_the_scene_and_refuses_another_load_and_a_reset()
    {
        Write(s_Town.ToBytes(), s_Kingdom.ToBytes());
        StartBoth("first");
        StartBoth("second");
        Assert.False(m_Town.ResetMap2DData() || m_Kingdom.ResetMapSlgData());
        Assert.Equal(
            [
                $"second {Scene}: Load Map2D Data Error: Map2D Data is Loading!",
                $"second {Scene}: Load MapSlg Data Error: MapSlg Data is Loading!",
            ],
            m_Heard);

        m_Heard.Clear();
        // Only the first pair reports now, under its own tag: the refused calls have neither
        // replaced its user data nor left another report behind.
        Assert.Equal([$"first {Scene}", $"first {Scene}"], Settle());
        Assert.Equal($"{Folder}/Floor/Isle_Floor_5.png", m_Town.GetCurRuntimeSceneFloorSliceSpriteAssetName(5));
        Assert.Equal($"{Folder}/Decorate/Isle_Decorate_3.prefab", m_Town.GetCurRuntimeSceneDecoratePrefabAssetName(3));
        Assert.Equal($"{Folder}/Floor/Isle_Floor.prefab", m_Kingdom.GetCurRuntimeSceneFloorSlicePrefabAssetName());
        Assert.Equal(
            $"{Folder}/Floor/Lod2/Isle_Floor_Lod2_7.png", m_Kingdom.GetCurRuntimeSceneFloorLodSliceSpriteAssetName(2, 7));
        Assert.Equal(Scene, m_Town.GetRuntimeSceneAssetName("Assets/Resources/Scene/Isle.scene"));
        Assert.Equal("Town", m_Town.GetMapNameByRuntimeSceneAssetName("Assets/Town.scene"));
        // Once the models are filled, the raw files must have been released, or their assets would
        // stay in memory.
        Assert.DoesNotContain(
            GameEntry.Require<ResourceComponent>().GetAllAssetRefCnts(),
            asset => asset.Key.EndsWith(".bytes") && asset.Value > 0);
    }

    [Theory]
    [InlineData("version", "Data Version!")]
    [InlineData("short", "data file is damaged")]
    [InlineData("missing", ".bytes")]
    public void A_bad_file_fails_once_and_leaves_the_loaded_map_and_a_good_one_loads_afterwards(string fault, string message)
    {
        Load(s_Town.ToBytes(), s_Kingdom.ToBytes());
        // The null of the last case makes Write delete the files. "short" drops a single byte, and
        // "version" writes 2 where the reader accepts 1.
        byte[]? Spoil(MapFile file) => fault switch
        {
            "version" => (file with { Version = 2 }).ToBytes(),
            "short" => file.ToBytes()[..^1],
            _ => null,
        };
        // Width 256 gives 8 columns where the loaded maps have 128 / 32 = 4, so the grid width
        // tells whether a spoiled file has touched the model.
        var (town, kingdom) = (s_Town with { Width = 256 }, s_Kingdom with { Width = 256 });

        string[] heard = Load(Spoil(town), Spoil(kingdom));
        Assert.Equal(2, heard.Length);
        Assert.All(heard, line => Assert.Matches($"^load {Scene}: .*{message}", line));
        Assert.Equal((4, 4), (m_Town.Map2DData.GridWidth, m_Kingdom.MapSlgData.GridWidth));

        Assert.Equal([$"load {Scene}", $"load {Scene}"], Load(town.ToBytes(), kingdom.ToBytes()));
        Assert.Equal((8, 8), (m_Town.Map2DData.GridWidth, m_Kingdom.MapSlgData.GridWidth));
    }

    /// <summary>
    /// Both maps write to one log, so it is filtered by kind. The expected lines cover a success, a
    /// reset refused during a load, a wrong version and a loader without a model.
    /// </summary>
    [Theory]
    [InlineData("Map2D")]
    [InlineData("MapSlg")]
    public void Each_map_logs_its_loads_under_its_own_name(string kind)
    {
        Load(s_Town.ToBytes(), s_Kingdom.ToBytes());
        Write((s_Town with { Version = 2 }).ToBytes(), (s_Kingdom with { Version = 2 }).ToBytes());
        StartBoth("load");
        // The reset has to come between StartBoth and Settle, while the load is pending; its error
        // therefore stands between the start line and the unserialize line.
        Assert.False(kind == "Map2D" ? m_Town.ResetMap2DData() : m_Kingdom.ResetMapSlgData());
        Settle();
        var heard = new List<string?>();
        // These loaders work without a manager and have been given no model to fill, so they fail
        // before they log a start.
        new MobileMap2DDataLoader { LoadMap2DDataResultCallback = (_, _, message) => heard.Add(message) }.LoadMap2DData("Isle");
        new MobileMapSlgDataLoader { LoadMapSlgDataResultCallback = (_, _, message) => heard.Add(message) }.LoadMapSlgData("Isle");

        Assert.Equal(
            [
                $"[VurnPub] Start Load {kind} Data: Isle",
                $"[VurnPub] Start Unserialize {kind} Data: Isle",
                $"[VurnPub] Unserialize {kind} Data Done: Isle, MapGridSize: (4, 2)",
                $"[VurnPub] Load {kind} Data Success: Isle, Duration: #",
                $"[VurnPub] Start Load {kind} Data: Isle",
                $"[Error] [VurnPub] Reset {kind} Data Error: {kind} Data is Loading!",
                $"[VurnPub] Start Unserialize {kind} Data: Isle",
                $"[Error] [VurnPub] Error {kind} Data Version!",
                $"[Error] [VurnPub] Load Isle {kind} Data Error: Error {kind} Data Version!",
                $"[VurnPub] Load {kind} Data Failure: Isle, ErrorMessage: Error {kind} Data Version!",
                $"[Error] [VurnPub] Load Isle {kind} Data Error: {kind} Data is Null!",
            ],
            m_Game.Messages
                .Where(line => line.Contains($" {kind} Data") || line.Contains($"Error {kind} Data"))
                .Select(line => Regex.Replace(line, "Duration: .*", "Duration: #")));
        Assert.Equal(["Load Isle Map2D Data Error: Map2D Data is Null!", "Load Isle MapSlg Data Error: MapSlg Data is Null!"], heard);
    }

    [Fact]
    public void Without_an_active_scene_the_load_fails_and_nothing_is_pending()
    {
        // Reflection takes the name away while the scene itself stays loaded.
        typeof(SceneComponent).GetProperty(nameof(SceneComponent.ActiveSceneAssetName))!
            .SetValue(GameEntry.Require<SceneComponent>(), null);

        StartBoth("load");

        // No frame has been stepped, so the failures must be reported within the calls themselves.
        // The resets succeed only if neither load is marked as pending.
        Assert.Equal(2, m_Heard.Count(line => line.EndsWith("No Active Scene!")));
        Assert.True(m_Town.ResetMap2DData() && m_Kingdom.ResetMapSlgData());
    }

    [Fact]
    public void A_load_over_a_map_replaces_it_in_the_frame_of_its_report_and_leaks_no_records()
    {
        // The pool is static and may already hold records in use, so only the difference from this
        // count matters.
        int recordsBefore = RecordsInUse();
        Load(s_Town.ToBytes(), s_Kingdom.ToBytes());
        // These references are kept through the second load, which refills the same objects
        // instead of exchanging them.
        var (town, kingdom) = (m_Town.Map2DData, m_Kingdom.MapSlgData);
        town.AddDynamicBlockGrid(0, 0);
        town.AddDynamicBlockGrid(2, 0);
        Write(
            (s_Town with { Width = 256, Flags = (x, _) => (byte)(x == 0 ? 1 : 0) }).ToBytes(),
            (s_Kingdom with { Center = new(9, 9), Levels = [new(7, 1, 1, 2), new(8, 1, 1, 2), new(9, 1, 1, 2)] }).ToBytes());

        StartBoth("again");
        m_Game.StepUntil(() =>
        {
            // Gives the workers the time to write the models, if they did.
            Thread.Sleep(5);
            // In each frame the old size must go with a pending load and the new one with a
            // finished load: 4 then 8 columns, 2 then 3 levels. A model written early by a worker
            // would break the pair.
            Assert.Equal(m_Town.IsMap2DDataLoading ? 4 : 8, town.GridWidth);
            Assert.Equal(m_Kingdom.IsMapSlgDataLoading ? 2 : 3, kingdom.FloorLodNum);
            return m_Heard.Count == 2;
        });

        // Level 0 is one slice of 2 units around the centre (9, 9), so its corner lies at 9 - 2 /
        // 2 = 8 on both axes.
        var level = kingdom.GetFloorLodData(0)!;
        Assert.Equal((7f, new Vector2(8, 8)), (level.CameraOrthSize, level.FloorSlices.LeftBottom));

        // The old map's obstacles count no longer.
        town.RemoveDynamicBlockGrid(0, 0);
        town.AddDynamicBlockGrid(2, 0);
        // (0, 0) is blocked by the new file, so removing a dynamic obstacle must not open it. (2,
        // 0) is free in the new file and must be blocked by the one addition above.
        Assert.True(town.IsBlockGrid(0, 0) && town.IsBlockGrid(2, 0));

        // The resets give back what the models hold; a record lost while the old map was replaced
        // would leave the count higher than at the start.
        Assert.True(m_Town.ResetMap2DData() && m_Kingdom.ResetMapSlgData());
        Assert.Equal(recordsBefore, RecordsInUse());
    }

    [Fact]
    public void The_editor_loaders_read_the_folder_or_give_a_default_and_nobody_can_save()
    {
        var (town, kingdom) = (new EditorMap2DDataLoader(), new EditorMapSlgDataLoader());
        // Only the scene has been written so far, so both loaders fall back on their defaults: a
        // grid 32 cells wide and three levels.
        Assert.Equal((32, 3), (town.LoadMap2DData("Isle").GridWidth, kingdom.LoadMapSlgData("Isle").FloorLodNum));
        Assert.Contains(m_Game.Warnings, line => line.Contains("[Map2D] Scene Isle Have No Map2D Data: "));

        Write(s_Town.ToBytes(), null);
        // The null above leaves no MapSlg file beside the scene, so the two levels read next can
        // come only from this copy in the Editor folder.
        string copy = m_Game.Files.Write($"{Folder}/Editor/Isle_MapSlg.bytes", s_Kingdom.ToBytes());
        var (townData, kingdomData) = (town.LoadMap2DRuntimeData("Isle"), kingdom.LoadMapSlgData("Isle"));
        Assert.Equal(("Isle", 4, 2), (townData.MapName, townData.GridWidth, kingdomData.FloorLodNum));
        Assert.Subset(
            m_Game.Messages.ToHashSet(),
            new HashSet<string>
            {
                "[Map2D] Load Map2D Data, PixelsPerUnit: 100", "[Map2D] Load Map2D Data, FloorSliceSize: 64",
                "[Map2D] Load Map2D Data, DecorateNum: 0", "[MapSlg] Load MapSlg Data, FloorSliceSize: 64",
            });
        Assert.Contains(m_Game.Messages, line => line.StartsWith("[MapSlg] Load MapSlg Data, LodNum: 2, FloorLeftBottomPos: "));
        Assert.Contains(
            m_Game.Messages, line => line.StartsWith("[Map2D] Load Map2D Data, FloorSliceWidthNum: 2, FloorSliceHeightNum: 1, "));

        Assert.Equal(
            [
                "[Fatal] [VurnPub] Only Editor Can Serialize Map2D Data!",
                "[Fatal] [VurnPub] Only Editor Can Serialize MapSlg Data!",
                "[Fatal] [VurnPub] MobileMap2DDataLoader Only Can SaveMap2DData in Editor!",
                "[Fatal] [VurnPub] MobileMapSlgDataLoader Only Can SaveMapSlgData in Editor!",
            ],
            new Action[]
            {
                () => town.SaveMap2DData(townData), () => kingdom.SaveMapSlgData(kingdomData),
                () => new MobileMap2DDataLoader().SaveMap2DData(townData),
                () => new MobileMapSlgDataLoader().SaveMapSlgData(kingdomData),
            }.Select(save => Assert.Throws<VurnException>(save).Message));
        // The refused saves must leave the file as it was, byte for byte.
        Assert.Equal(s_Kingdom.ToBytes(), File.ReadAllBytes(copy));
    }

    /// <summary>
    /// Goes by the start of the type's name, so it covers the records of both maps in one sum.
    /// </summary>
    private static int RecordsInUse() => ReferencePool.GetAllReferencePoolInfos()
        .Where(info => info.Type.Name.StartsWith("Map"))
        .Sum(info => info.UsingReferenceCount);

    /// <summary>
    /// Null stands for a file that must not exist. Deleting an absent file does nothing, but its
    /// folder has to be there, which the scene written by the constructor ensures.
    /// </summary>
    private void Write(byte[]? town, byte[]? kingdom)
    {
        foreach (var (path, bytes) in new[] { ($"{Folder}/Isle_Map2D.bytes", town), ($"{Folder}/Isle_MapSlg.bytes", kingdom) })
        {
            if (bytes is null)
                File.Delete(m_Game.Files[path]);
            else
                m_Game.Files.Write(path, bytes);
        }

        // Or the files that were read before would be served again.
        GameEntry.Require<ResourceComponent>().GC();
    }

    /// <summary>
    /// Returns the reports in the order of their arrival. Reports left in m_Heard from before would
    /// come along, as the list is emptied only at the end.
    /// </summary>
    private string[] Load(byte[]? town, byte[]? kingdom)
    {
        Write(town, kingdom);
        StartBoth("load");
        return Settle();
    }

    /// <summary>
    /// The tag travels as user data and comes back at the head of the report, which ties the report
    /// to its call. The town goes first, so refusals made within the calls are heard in that order.
    /// </summary>
    private void StartBoth(string tag)
    {
        void Succeed(string? scene, float duration, object? userData) => m_Heard.Add($"{userData} {scene}");
        void Fail(string? scene, string message, object? userData) => m_Heard.Add($"{userData} {scene}: {message}");

        m_Town.LoadMap2DData(new(Succeed, Fail), tag);
        m_Kingdom.LoadMapSlgData(new(Succeed, Fail), tag);
    }

    private string[] Settle()
    {
        m_Game.StepUntil(() => !m_Town.IsLoadingMap2DData() && !m_Kingdom.IsLoadingMapSlgData());
        // Three more frames, so that a report that comes late or twice is still caught.
        m_Game.Step(3);
        string[] heard = [.. m_Heard];
        m_Heard.Clear();
        return heard;
    }
}
