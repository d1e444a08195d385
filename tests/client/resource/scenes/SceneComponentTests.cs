/*
 * Tests the scene component's loading and unloading as its callers see it, through callbacks,
 * events, state queries and reference counts. The constructor starts a game and subscribes to all
 * four scene events, and these and the shared callbacks write to one list, so a test can compare
 * the exact order of what was heard. A typical test makes its requests, calls Settle to step the
 * game until the path has no task left, and checks the texts that Settle returns. Each text
 * contains the request's user data, mostly a single letter, which tells the callers apart.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

public sealed class SceneComponentTests : IDisposable
{
    private const string Town = "Assets/Maps/Town.scene";
    private const string Broken = "Assets/Maps/Broken.scene";

    /// <summary>
    /// In editor mode a scene is loaded from its plain file, so a test can write or spoil one
    /// without packing anything.
    /// </summary>
    private readonly ClientGame m_Game = new(configure: options => options with { IsEditor = true });
    private readonly SceneComponent m_Scenes;
    private readonly ResourceComponent m_Resources;
    private readonly List<string> m_Heard = [];
    /// <summary>
    /// Filled by the success callbacks alone. Settle doesn't clear it, so the durations of a whole
    /// test add up here.
    /// </summary>
    private readonly List<float> m_Durations = [];
    private readonly LoadSceneCallbacks m_OnLoad;
    private readonly UnloadSceneCallbacks m_OnUnload;

    public SceneComponentTests()
    {
        m_Game.Files.Write(Town, """{"objects": [{"name": "Eye", "tag": "MainCamera", "components": [{"type": "Camera"}]}]}""");
        // The log is cleared after the start, so that the tests count just the messages they cause
        // themselves.
        m_Game.Start().ClearLog();
        m_Scenes = GameEntry.Require<SceneComponent>();
        m_Resources = GameEntry.Require<ResourceComponent>();
        m_OnLoad = new(HearSuccess, HearFailure);
        m_OnUnload = new(HearSuccess, HearFailure);
        // The success arguments spell this member UsetData, and the script test reads it under
        // that name too.
        m_Scenes.LoadSceneSuccess += (_, args) => m_Heard.Add($"loaded {args.UsetData}");
        m_Scenes.LoadSceneFailure += (_, args) => m_Heard.Add($"not loaded {args.UserData}");
        m_Scenes.UnloadSceneSuccess += (_, args) => m_Heard.Add($"unloaded {args.UserData}");
        m_Scenes.UnloadSceneFailure += (_, args) => m_Heard.Add($"not unloaded {args.UserData}");
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Callers_share_one_load_one_unload_and_one_reference()
    {
        m_Scenes.LoadScene(Town, 0, m_OnLoad, "a");
        m_Game.Step(seconds: 0.25);
        m_Scenes.LoadScene(Town, 5, m_OnLoad, "b");
        Assert.True(m_Scenes.IsSceneLoading(Town));

        Assert.Equal(["a: ok", "loaded a", "b: ok", "loaded b"], Settle(Town));
        // Each duration runs from the caller's own request. The first caller asked a quarter of a
        // second earlier, so it has waited that much longer for the same load.
        Assert.Equal(0.25f, m_Durations[0] - m_Durations[1], 0.001f);
        Assert.True(m_Scenes.IsSceneLoaded(Town));
        Assert.Equal((Town, Town), (m_Scenes.ActiveSceneAssetName, SceneManager.ActiveScene.Path));
        Assert.Equal("Eye", m_Scenes.MainCamera!.Name);
        // Two callers, but a single reference, so that one unload is enough to release the scene.
        Assert.Equal(1, CountOf(Town));

        m_Scenes.UnloadScene(Town, m_OnUnload, "c");
        m_Scenes.UnloadScene(Town, "d");
        Assert.Equal((false, true), (m_Scenes.IsSceneLoaded(Town), m_Scenes.IsSceneUnloading(Town)));

        // The second caller passed no callback, so it is heard through the event alone.
        Assert.Equal(["c: ok", "unloaded c", "unloaded d"], Settle(Town));
        Assert.False(m_Scenes.IsSceneLoaded(Town));
        Assert.Null(GameObject.Find("Eye"));
        // Unloading doesn't reset the active name, which still gives the scene that is gone.
        Assert.Equal(Town, m_Scenes.ActiveSceneAssetName);
        Assert.Equal(0, CountOf(Town));
        Assert.Empty(m_Game.Messages);
    }

    [Fact]
    public void A_joiner_can_raise_a_waiting_loads_priority_but_not_lower_it()
    {
        List<string?> arrivals = [];
        m_Resources.LoadAssetSuccess += (_, args) => arrivals.Add(SceneComponent.GetSceneName(args.AssetName));
        // With a single loader the assets arrive one after another, which makes the order of the
        // waiting tasks visible.
        m_Resources.SetAssetLoaderCount(1);
        (string Name, int Priority)[] requests =
            [("First", 0), ("Last", 1), ("Kept", 2), ("Raised", 0), ("Raised", 3), ("Kept", 0)];
        foreach (var (name, priority) in requests)
        {
            m_Game.Files.Write($"Assets/{name}.scene", "{}");
            m_Scenes.LoadScene($"Assets/{name}.scene", priority);
        }

        // "Last" has the lowest priority of those waiting, so the others are done when it is.
        Settle("Assets/Last.scene");

        // "First" takes the loader before anything else is queued. Of the rest, "Raised" climbs
        // from 0 to 3 and overtakes "Kept", which stays at 2 although a joiner asked for 0, and
        // "Last" follows with 1.
        Assert.Equal(["First", "Raised", "Kept", "Last"], arrivals);
    }

    [Fact]
    public void What_is_so_already_succeeds_inside_the_call()
    {
        // Another scene has to be active first, or the request for the start-up scene below could
        // not show that it changes the active one.
        m_Scenes.LoadScene(Town);
        Settle(Town);

        m_Scenes.LoadScene(Game.StartupScenePath, 0, m_OnLoad, "a");
        m_Scenes.UnloadScene("Assets/Never.scene", m_OnUnload, "b");

        // The list is read directly and without a step, so both answers must have come before the
        // calls returned.
        Assert.Equal(["a: ok", "loaded a", "b: ok", "unloaded b"], m_Heard);
        Assert.Equal([0, 0], m_Durations);
        Assert.Equal(Game.StartupScenePath, SceneManager.ActiveScene.Path);
    }

    [Fact]
    public void Initialising_again_keeps_the_scenes_loaded_and_under_way()
    {
        m_Scenes.LoadScene(Town, 0, m_OnLoad, "a");
        // Called while the load is under way. If it dropped the task, the caller would never hear
        // of its scene.
        m_Scenes.InitComponent();

        Assert.Equal(["a: ok", "loaded a"], Settle(Town));
        Assert.True(m_Scenes.IsSceneLoaded(Town));
        Assert.Equal(Town, m_Scenes.ActiveSceneAssetName);
    }

    [Fact]
    public void The_opposite_of_what_is_under_way_is_refused()
    {
        m_Scenes.LoadScene(Town, 0, "a");
        m_Scenes.UnloadScene(Town, m_OnUnload, "b");
        // The refusal is heard ahead of the load's success, and the load itself goes on
        // undisturbed. The other half of the test shows the same for an unload.
        Assert.Equal([$"b: Unload Scene Error: Scene {Town} is Loading!", "not unloaded b", "loaded a"], Settle(Town));

        m_Scenes.UnloadScene(Town, "c");
        m_Scenes.LoadScene(Town, 0, m_OnLoad, "d");
        Assert.Equal([$"d: Load Scene Error: Scene {Town} is Unloading!", "not loaded d", "unloaded c"], Settle(Town));
        Assert.Equal(2, m_Game.Errors.Length);
    }

    [Theory]
    [InlineData(null, "Scene Path is null!")]
    [InlineData("", "Scene Path is null!")]
    [InlineData("Town.scene", "Scene Path Town.scene is Invalid!")]
    public void A_bad_path_reaches_the_caller_but_raises_no_event(string? path, string problem)
    {
        m_Scenes.LoadScene(path, 0, m_OnLoad, "a");
        m_Scenes.UnloadScene(path, m_OnUnload, "b");

        // Events would have added their own texts to this list, so its two entries prove that the
        // callbacks alone were called.
        Assert.Equal([$"a: Load Scene Error: {problem}", $"b: Unload Scene Error: {problem}"], m_Heard);
        Assert.EndsWith($"[VurnPub] Load Scene Error: {problem}", m_Game.Errors[0]);
    }

    /// <summary>
    /// The two cases fail at different stages. The first file doesn't exist, so the asset can't be
    /// loaded; the second loads as an asset and fails when it is to be opened as a scene, by which
    /// time there is a reference to give back.
    /// </summary>
    [Theory]
    [InlineData(Broken, null, $"Local Resource Task Load Error: No Such Asset: {Broken}")]
    [InlineData("Assets/Resources/notes.txt", "Not a scene, so the engine has no operation for it.", "Load Scene Failed!")]
    public void A_failed_load_ends_and_holds_nothing(string path, string? content, string message)
    {
        if (content is not null)
            m_Game.Files.Write(path, content);

        m_Scenes.LoadScene(path, 0, m_OnLoad, "a");

        Assert.Equal([$"a: {message}", "not loaded a"], Settle(path));
        Assert.False(m_Scenes.IsSceneLoaded(path));
        Assert.Equal(0, CountOf(path));
        Assert.Equal(Game.StartupScenePath, m_Scenes.ActiveSceneAssetName);
    }

    [Fact]
    public void A_load_that_fails_in_the_engine_gives_its_reference_back()
    {
        // The handler spoils the file after the asset has been loaded and before the engine reads
        // the scene, so the failure comes late, with the reference already taken.
        m_Resources.LoadAssetSuccess += (_, _) => m_Game.Files.Write(Town, "{ spoilt");
        m_Scenes.LoadScene(Town, 0, m_OnLoad, "a");

        Assert.Equal(["a: Load Scene Failed!", "not loaded a"], Settle(Town));
        Assert.Equal(0, CountOf(Town));
    }

    [Fact]
    public void An_unload_that_the_engine_cannot_begin_fails()
    {
        m_Scenes.LoadScene(Town);
        Settle(Town);
        // Unloads the scene behind the component's back, so that it still counts as loaded there
        // while the engine has nothing left to unload.
        SceneManager.UnloadSceneAsync(Town);
        m_Game.Step();

        m_Scenes.UnloadScene(Town, m_OnUnload, "a");

        Assert.Equal(["a: Unload Scene Failed!", "not unloaded a"], Settle(Town));
    }

    [Fact]
    public void A_caller_that_throws_hinders_nobody_and_one_may_retry_from_its_failure()
    {
        // Runs as the failure callback of the first request. It mends the file, starts a new load
        // of the same path from inside the callback and then throws, so the component has to cope
        // with a changed task and an exception while it is still telling the other callers.
        void MendAndRetry(string? path, string errorMessage, object? userData)
        {
            m_Game.Files.Write(Broken, "{}");
            m_Scenes.LoadScene(Broken, 0, new LoadSceneCallbacks((_, _, _) => throw new VurnException("Oops."), null), "c");
            m_Scenes.LoadScene(Broken, 0, m_OnLoad, "d");
            throw new VurnException("Oops.");
        }

        m_Scenes.LoadScene(Broken, 0, new LoadSceneCallbacks(null, MendAndRetry), "a");
        m_Scenes.LoadScene(Broken, 0, "b");

        // The second caller still hears of the old failure although the retry has begun. The
        // events for "a" and "c" come through even though their callbacks threw.
        Assert.Equal(["not loaded a", "not loaded b", "loaded c", "d: ok", "loaded d"], Settle(Broken));
        Assert.Equal(2, m_Game.Errors.Count(line => line.Contains("Oops.")));
        // The failed load left nothing behind, and the two retries share one reference.
        Assert.Equal(1, CountOf(Broken));
    }

    [Theory]
    [InlineData("Main Camera")]
    [InlineData("MainCamera")]
    public void The_scene_just_loaded_becomes_active_even_beside_its_namesake_and_a_camera_is_found_by_name(string name)
    {
        // Both files are named Town, so the path has to decide which scene becomes active.
        const string Namesake = "Assets/Resources/Town.scene";
        m_Game.Files.Write(Town, "{}");
        // The camera's object has no tag here, unlike the one the constructor writes, so it can be
        // found by its name alone.
        m_Game.Files.Write(Namesake, $$"""{"objects": [{"name": "{{name}}", "components": [{"type": "Camera"}]}]}""");

        m_Scenes.LoadScene(Town);
        Settle(Town);
        Assert.Null(m_Scenes.MainCamera);
        m_Scenes.LoadScene(Namesake);
        Settle(Namesake);

        Assert.Equal(Namesake, SceneManager.ActiveScene.Path);
        Assert.Equal(name, m_Scenes.MainCamera!.Name);
    }

    [Fact]
    public void The_components_go_on_working_once_the_start_up_scene_is_unloaded()
    {
        // The load is requested while the start-up scene is still being unloaded, so the component
        // has to work without that scene.
        m_Scenes.UnloadScene(Game.StartupScenePath, "a");
        m_Scenes.LoadScene(Town, 0, "b");

        Assert.Equal(["unloaded a", "loaded b"], Settle(Town));
        // The start-up scene did not come through LoadScene, and letting go of it logs this one
        // warning.
        Assert.EndsWith($"{Game.StartupScenePath} not in Cache!", Assert.Single(m_Game.Warnings));
    }

    /// <summary>
    /// The name begins after the last slash and ends before the last ".scene", so
    /// "a.scene.scene.old" gives "a.scene". If nothing would be left before the extension, it
    /// stays, as in "Assets/.scene". A path without a file name gives null and an error.
    /// </summary>
    [Theory]
    [InlineData("Assets/Maps/Town.scene", "Town", null)]
    [InlineData("a.scene.scene.old", "a.scene", null)]
    [InlineData("Assets/.scene", ".scene", null)]
    [InlineData("Assets/Maps/", null, "[VurnPub] Scene Asset Name \"Assets/Maps/\" is Invalid.")]
    [InlineData("", null, "[VurnPub] Scene Asset Name is Invalid.")]
    public void A_scenes_name_is_its_file_name_without_the_extension(string path, string? name, string? error)
    {
        Assert.Equal(name, SceneComponent.GetSceneName(path));
        // SingleOrDefault throws if there is more than one error, and gives null for the paths
        // that must not log anything.
        Assert.Equal(error, m_Game.Errors.SingleOrDefault()?.Replace("[Error] ", ""));
    }

    [Fact]
    public void Scripts_load_and_unload_scenes()
    {
        // The first handler fails on purpose, and the second must still run. The token is a table,
        // so the comparison shows that the same object comes back. If an assert in the handler
        // failed, "heard" would stay empty and the comparison below would fail.
        m_Game.Run($$"""
            scenes, token, heard = Vurn.GameEntry.GetComponent("SceneComponent"), {}, ""
            scenes.LoadSceneSuccess:Add(function() error("a script's mistake") end)
            scenes.LoadSceneSuccess:Add(function(_, args)
                assert(args.UsetData == token and args.Duration > 0 and scenes:IsSceneLoaded(args.SceneAssetName))
                heard = Vurn.SceneComponent.GetSceneName(scenes.ActiveSceneAssetName) .. " " .. scenes.MainCamera.Name
                local callbacks = Vurn.UnloadSceneCallbacks(function() heard = heard .. " gone" end, nil)
                scenes:UnloadScene(args.SceneAssetName, callbacks, nil)
            end)
            scenes.UnloadSceneFailure:Add(function(_, args) refusal = args.UserData .. args.ErrorMessage end)
            scenes:LoadScene("{{Town}}", 1, token)
            scenes:UnloadScene("{{Town}}", "early: ")
            """);

        // The handler starts the unload before the load's task is over for its listeners, so a
        // single wait covers both.
        Settle(Town);

        Assert.Equal(["Town Eye gone"], m_Game.Run("return heard"));
        Assert.Equal([$"early: Unload Scene Error: Scene {Town} is Loading!"], m_Game.Run("return refusal"));
    }

    private void HearSuccess(string path, float duration, object? userData)
    {
        m_Heard.Add($"{userData}: ok");
        m_Durations.Add(duration);
    }

    private void HearFailure(string? path, string errorMessage, object? userData) => m_Heard.Add($"{userData}: {errorMessage}");

    /// <summary>
    /// A path without an entry gives 0, so a released asset and one that was never loaded look the
    /// same.
    /// </summary>
    private int CountOf(string path) => m_Resources.GetAllAssetRefCnts().GetValueOrDefault(path);

    /// <summary>Steps until the path has no task, and gives what has been heard since the last call.</summary>
    private string[] Settle(string path)
    {
        m_Game.StepUntil(() => !m_Scenes.IsSceneLoading(path) && !m_Scenes.IsSceneUnloading(path));
        // The texts are copied first, because Clear empties the very list that the handlers go on
        // filling.
        string[] heard = [.. m_Heard];
        m_Heard.Clear();
        return heard;
    }
}
