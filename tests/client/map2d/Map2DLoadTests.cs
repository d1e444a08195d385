/*
 * Checks whole loads of a map: who is told and in which order, what a reset or a second load does
 * to one under way, and whether assets are given back. Most tests enter a scene, let Listen record
 * the component's events, and start loads with BeginLoad, which returns at once, or with the
 * game's Load, which waits for the result. Callers' callbacks and events share one list, so its
 * order shows who was told first. Listen needs a booted game, as the component is found through
 * it.
 */
using Vurn.Client.Map2D;
using static Vurn.Client.Tests.Map2DGame;

namespace Vurn.Client.Tests;

public sealed class Map2DLoadTests : IDisposable
{
    private const string Ruin = "Ruin";
    private const string TemplateStart = "[VurnPub] Start Load Floor Slice Prefab!";

    private readonly Map2DGame m_Game = new();
    private readonly List<string> m_Reports = [];

    private Map2DComponent Map => m_Game.Map;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_load_reports_to_its_caller_then_to_the_events_and_is_not_disturbed_while_it_reads()
    {
        Listen(m_Game.Enter());
        BeginLoad("first");
        BeginLoad("second");
        Assert.False(Map.ResetMap2D());
        m_Game.StepUntil(() => m_Reports.Contains("bound"));

        // The second load is refused within its own call, so its message stands before the first
        // one's success.
        Assert.Equal(
            ["second: Load Map2D Data Error: Map2D Data is Loading!", $"first: {SceneOf(Town)}", "loaded", "bound"], m_Reports);
        Assert.Contains(m_Game.Errors, error => error.EndsWith("[VurnPub] Reset Map2D Error: Map2D Data is Loading!"));
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), GameObject.Find("/MapStage/Walker/MainWalker")!.Transform.Position);
        // The walker stands at 1.5, but a view 4 units wide must keep its centre at 2 or more to
        // stay on the map. The height needs no such shift.
        Assert.Equal(new Vector3(2, 1.5f, 0), GameObject.Find("/Rig")!.Transform.Position);
    }

    [Fact]
    public void Without_a_main_camera_only_a_load_that_does_not_bind_succeeds()
    {
        m_Game.With(SceneOf(Town), """{"objects": []}""");
        Listen(m_Game.Enter());
        BeginLoad("load");
        m_Game.StepUntil(() => m_Reports.Contains("not bound"));
        Assert.Equal(["load: Map2D Bind Camera Error: Can't Find MainCamera!", "failed", "not bound"], m_Reports);

        // Clears the failed load; the next one leaves the camera out and so succeeds in the same
        // empty scene.
        Map.ResetMap2D();
        Assert.Null(m_Game.Load(bindCamera: false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_that_is_overtaken_after_its_data_never_reports_and_cannot_end_the_next(bool isResetBetween)
    {
        Listen(m_Game.Enter());
        BeginLoad("first", bindCamera: false);
        // This message marks that the data has been read and the floor's template is being
        // fetched. From here on a reset or another load is accepted, unlike during the reading.
        m_Game.StepUntil(() => m_Game.Messages.Contains(TemplateStart));
        if (isResetBetween)
            Assert.True(Map.ResetMap2D());

        // Added after Listen, so it runs after the loaded entry, and it checks that a reset is
        // allowed from within the event.
        Map.LoadMap2DSuccess += () => m_Reports.Add($"reset {Map.ResetMap2D()}");
        BeginLoad("second", bindCamera: false);
        m_Game.StepUntil(() => m_Reports.Contains("loaded"));
        // Extra frames in which a late report of the first load would show up.
        m_Game.Step(5);

        Assert.Equal([$"second: {SceneOf(Town)}", "loaded", "reset True"], m_Reports);
        Assert.Empty(m_Game.Errors.Concat(m_Game.Warnings));
    }

    [Fact]
    public void Fifty_loads_and_resets_leave_assets_objects_and_textures_where_they_began()
    {
        m_Game.Enter();

        // The first round makes what stays for good, such as the camera's mover.
        Round(0);
        string[] before = Census();
        for (int round = 1; round <= 50; round++)
            Round(round);

        Assert.Equal(before, Census());
        Assert.Equal([SceneOf(Town)], m_Game.HeldAssets.Append(SceneOf(Town)).Distinct());
        Assert.Empty(m_Game.Errors.Concat(m_Game.Warnings));

        // Some rounds end with slices and decorations still on their way.
        void Round(int round)
        {
            Assert.Null(m_Game.Load());
            var villager = new GameObject("Villager");
            // Row 3 is open past the blocked cells of column 5, so the walk is still under way
            // when the reset comes.
            Map.AddOtherWalker("Holder", villager, 3, 3, true)!.WalkTo(20, 3);
            if (round % 5 == 0)
                m_Game.StepUntil(() => m_Game.Decorations().Count == 1);
            if (round % 2 == 0)
                m_Game.JumpTo(22, 1);

            Assert.True(Map.ResetMap2D());
            EngineObject.Destroy(villager);
            // Lets a frame pass so that the destroyed objects are gone before the collection.
            m_Game.Step();
            m_Game.Resources.GC();
        }

        string[] Census()
        {
            // Loads that were dropped may still finish, so it collects again and again until no
            // asset but the scene is listed. Then the engine's unused assets are swept and the
            // rest is counted, with object names sorted because their order may differ.
            m_Game.StepUntil(() =>
            {
                m_Game.Resources.GC();
                return m_Game.Resources.GetAllAssetRefCnts().Keys.All(path => path == SceneOf(Town));
            });
            var sweep = Resources.UnloadUnusedAssets();
            m_Game.StepUntil(() => sweep.IsDone);
            return
            [
                .. m_Game.Resources.GetAllAssetBundleRefCnts()!.Select(pair => pair.ToString()),
                .. EngineObject.FindAll().Select(found => found.ToString()).Order(),
            ];
        }
    }

    [Fact]
    public void A_load_over_another_map_gives_back_the_assets_of_that_one()
    {
        m_Game.WithMap(Ruin).Enter().Load();
        m_Game.StepUntil(() => m_Game.Decorations().Count == 1);
        // The scene goes without a reset of its map, so it falls to the next load to release what
        // the town still holds.
        m_Game.Leave(Town);

        Assert.Null(m_Game.Enter(Ruin).Load());
        m_Game.StepUntil(() => m_Game.Decorations().Count == 1);

        Assert.DoesNotContain(m_Game.HeldAssets, path => path.Contains(Town));
        Assert.Empty(m_Game.Errors.Concat(m_Game.Warnings));
    }

    [Fact]
    public void Of_two_bindings_while_the_floor_loads_only_the_second_reports()
    {
        Listen(m_Game.Enter());
        Assert.Null(m_Game.Load(bindCamera: false));
        // Drops the loaded entry, so that the wait below ends with a binding.
        m_Reports.Clear();

        foreach (string name in new[] { "first", "second" })
        {
            var callbacks = new BindMap2DCameraCallbacks((_, _, userData) => m_Reports.Add($"{userData}"), null);
            Map.BindCamera(Camera.Main, callbacks, name);
        }

        m_Game.StepUntil(() => m_Reports.Count > 0);
        m_Game.Step(5);
        Assert.Equal(["second", "bound"], m_Reports);
    }

    [Theory]
    [InlineData("short", true)]
    [InlineData("version", true)]
    [InlineData("huge", true)]
    [InlineData("Ruin_Map2D.bytes", true)]
    [InlineData("Floor/Ruin_Floor.prefab", true)]
    [InlineData("Floor/Ruin_Floor_0.png", false)]
    [InlineData("Decorate/Ruin_Decorate_0.prefab", false)]
    public void Bad_or_missing_files_fail_the_load_once_or_are_warned_of_and_a_good_map_follows(string fault, bool isFatal)
    {
        byte[] good = Layout.ToBytes();
        // The format starts with a version byte, then a four-byte number. One case cuts off the
        // last byte, one changes the version, and one puts the largest int into that number. Other
        // names give null and mean a file to delete.
        byte[]? data = fault switch
        {
            "short" => good[..^1],
            "version" => [2, .. good[1..]],
            "huge" => [1, .. BitConverter.GetBytes(int.MaxValue), .. good[5..]],
            _ => null,
        };
        m_Game.WithMap(Ruin).With(PathOf(Ruin, "Ruin_Map2D.bytes"), data ?? good);
        if (data is null)
            File.Delete(m_Game.Files[PathOf(Ruin, fault)]);
        m_Game.Enter().Leave(Town);
        Listen(m_Game.Enter(Ruin));

        Assert.Equal(isFatal, m_Game.Load() is not null);
        // When the map's own files are at fault the binding is not reported as failed too, unlike
        // the case of a missing camera.
        Assert.Equal(isFatal ? ["failed"] : ["loaded", "bound"], m_Reports);
        if (!isFatal)
            m_Game.StepUntil(() => m_Game.Warnings.Any(warning => warning.Contains("[VurnPub] Load 0 ")));

        // Forgets the expected complaints, so the last check covers the reset and the good map
        // that follows.
        m_Game.ClearLog();
        Assert.True(Map.ResetMap2D());
        m_Game.Leave(Ruin);
        Assert.Null(m_Game.Enter(Town).Load());
        Assert.DoesNotContain(m_Game.HeldAssets, path => path.Contains(Ruin));
        Assert.Empty(m_Game.Errors.Concat(m_Game.Warnings));
    }

    private void Listen(Map2DGame game)
    {
        game.Map.LoadMap2DSuccess += () => m_Reports.Add("loaded");
        game.Map.LoadMap2DFailure += () => m_Reports.Add("failed");
        game.Map.BindMap2DCameraSuccess += (_, _) => m_Reports.Add("bound");
        game.Map.BindMap2DCameraFailure += (_, _) => m_Reports.Add("not bound");
    }

    private void BeginLoad(string name, bool bindCamera = true)
    {
        // The name travels as user data and comes back with either result, which tells loads apart
        // in the shared list.
        var callbacks = new LoadMap2DCallbacks(
            (scene, _, userData) => m_Reports.Add($"{userData}: {scene}"),
            (_, message, userData) => m_Reports.Add($"{userData}: {message}"));
        Map.LoadMap2D(1, 1, bindCamera, callbacks, name);
    }
}
