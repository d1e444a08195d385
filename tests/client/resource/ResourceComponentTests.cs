/*
 * Runs the inherited tests once per resource mode, through the nested WhenPacked and InEditorMode;
 * the private constructor lets no class outside derive. The constructor writes three text files
 * that hold their own bare names, starts the game and clears the log, so log assertions see what
 * the test itself caused. Loads go through m_Loads where the answer matters and straight to
 * m_Resource where it does not, and GetAllAssetRefCnts shows what is held.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

/// <summary>What both resource modes must do alike, shown on assets that no bundle holds.</summary>
public abstract class ResourceComponentTests : IDisposable
{
    private const string A = "Assets/Resources/a.txt";
    private const string B = "Assets/Resources/b.txt";
    private const string C = "Assets/Resources/c.txt";
    private const string Missing = "Assets/Resources/missing.txt";

    private readonly ClientGame m_Game;
    private readonly LoadRecorder m_Loads;
    private readonly ResourceComponent m_Resource;

    private ResourceComponentTests(bool isEditor)
    {
        m_Game = new ClientGame(configure: options => options with { IsEditor = isEditor });
        foreach (string path in new[] { A, B, C })
            m_Game.Files.Write(path, Path.GetFileNameWithoutExtension(path));
        m_Game.Start().ClearLog();
        m_Loads = new LoadRecorder(m_Game);
        m_Resource = GameEntry.Require<ResourceComponent>();
    }

    /// <summary>
    /// A format string whose {0} takes the asset path, since the modes word the same failure
    /// differently.
    /// </summary>
    private protected abstract string MissingMessage { get; }

    public void Dispose()
    {
        m_Game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Callers_of_one_path_are_answered_in_order_each_with_its_own_duration_and_reference()
    {
        List<string> order = [];
        m_Resource.LoadAssetSuccess += (_, args) => order.Add($"event {args.UserData as string}");
        m_Resource.LoadAssetFromLuaSuccess += (_, args) => order.Add($"script event {args.UserData}");

        // With no loader allowed, the load of A stays waiting, so all three callers join it before
        // any is answered.
        m_Resource.SetAssetLoaderCount(0);
        var first = m_Loads.Begin(A, then: () => order.Add("first"));
        Time.TimeScale = 0;
        m_Game.Step(32);
        m_Resource.LoadAssetFromLua(A, "second");
        var third = m_Loads.Begin(A, then: () => order.Add("third"));
        // References are counted from the request on, not from the answer: the load has not even
        // started here.
        Assert.Equal(3, m_Resource.GetAllAssetRefCnts()[A]);

        m_Resource.SetAssetLoaderCount(1);
        // A further request sets the queue going under the new limit. It bypasses the recorder, so
        // Finish does not wait for it.
        m_Resource.LoadAsset(Missing);
        m_Loads.Finish();

        // A caller's callback runs before the events for that caller. The first and third pass a
        // Request as user data, which is no string, so their event lines end blank; the script
        // event follows the general one.
        Assert.Equal(["first", "event ", "event second", "script event second", "third", "event "], order);
        // The third caller joined 32 steps later, and 32 steps of 1/64 s are 0.5 s. TimeScale was
        // 0 meanwhile, so durations follow unscaled time.
        Assert.Equal(0.5, first.Duration - third.Duration, 0.001);
        Assert.Equal("a", first.Text);

        var atOnce = m_Loads.Begin(A);
        // No step runs between the request and this line: an asset that is already loaded is
        // answered inside the call.
        Assert.Same(first.Asset, atOnce.Asset);
        Assert.Equal(0, atOnce.Duration);
        Assert.Equal(4, m_Resource.GetAllAssetRefCnts()[A]);
    }

    [Fact]
    public void A_raised_priority_moves_a_waiting_load_ahead()
    {
        List<string?> order = [];
        m_Resource.LoadAssetSuccess += (_, args) => order.Add(args.AssetName);
        m_Resource.SetAssetLoaderCount(1);
        m_Loads.Begin(A);
        m_Loads.Begin(B, priority: 1);
        m_Loads.Begin(C);
        // A takes the one slot at once, so B and C wait. C passes B with 2 against 1, and the
        // later request for 0 does not lower it again.
        m_Resource.UpdateLoadAssetPriority(C, 2);
        m_Resource.UpdateLoadAssetPriority(C, 0);
        m_Loads.Finish();

        Assert.Equal([A, C, B], order);
    }

    [Fact]
    public void Only_the_caller_whose_type_does_not_fit_fails_and_it_holds_nothing()
    {
        var wrong = m_Loads.Begin(A, type: typeof(Texture2D));
        var baseType = m_Loads.Begin(A, type: typeof(EngineObject));
        m_Loads.Finish();
        // Asked once the asset is loaded, so the type check is shown both for callers that wait
        // and for those answered at once.
        var wrongAtOnce = m_Loads.Begin(A, type: typeof(Texture2D));

        Assert.Equal($"Asset Type Dismatch! {A} is Vurn.Engine.TextAsset, not Vurn.Engine.Texture2D", wrong.Error);
        Assert.Equal(wrong.Error, wrongAtOnce.Error);
        Assert.Equal("a", baseType.Text);
        // Three callers asked for A, but the two with the wrong type gave their reference up,
        // which leaves the one of baseType.
        Assert.Equal(1, m_Resource.GetAllAssetRefCnts()[A]);
        Assert.Empty(m_Game.Messages);
    }

    [Fact]
    public void A_failure_leaves_no_count_and_may_be_retried_from_its_callback()
    {
        LoadRecorder.Request? retry = null;
        var failed = m_Loads.Begin(Missing, then: () =>
        {
            // The retry begins inside the failure callback, while "joined" is still owed its
            // answer. It has to start a new load, since joining the failed one would bring the old
            // error and not "found".
            m_Game.Files.Write(Missing, "found");
            retry = m_Loads.Begin(Missing);
        });
        var joined = m_Loads.Begin(Missing);
        m_Loads.Finish();

        Assert.Equal(string.Format(MissingMessage, Missing), failed.Error);
        Assert.Equal(failed.Error, joined.Error);
        Assert.Contains(m_Game.Messages, message => message.EndsWith($"[VurnPub] {failed.Error}"));
        Assert.Equal("found", retry!.Text);
        // The two failed callers hold nothing; the one reference belongs to the retry.
        Assert.Equal(1, m_Resource.GetAllAssetRefCnts()[Missing]);
    }

    [Fact]
    public void Initialising_again_keeps_the_loads_the_counts_the_settings_and_the_shared_materials()
    {
        var held = m_Loads.Load(A);
        var material = m_Resource.LoadSharedMaterial(Shader.Default, "k");
        // Keeps B in the queue while the component is initialised again; the request for C then
        // sets the queue going and B is answered too.
        m_Resource.SetAssetLoaderCount(0);
        var waiting = m_Loads.Begin(B);

        m_Resource.InitComponent();
        m_Resource.SetAssetLoaderCount(1);
        m_Loads.Begin(C);
        m_Loads.Finish();

        Assert.Equal("b", waiting.Text);
        Assert.Same(held.Asset, m_Loads.Load(A).Asset);
        // One reference from before InitComponent and one from the Load just above: a reset would
        // have left 1.
        Assert.Equal(2, m_Resource.GetAllAssetRefCnts()[A]);
        Assert.Same(material, m_Resource.LoadSharedMaterial(Shader.Default, "k"));
    }

    [Fact]
    public void Callbacks_and_handlers_that_throw_hold_up_neither_the_other_callers_nor_the_queue()
    {
        m_Resource.SetAssetLoaderCount(1);
        m_Resource.LoadAssetSuccess += (_, _) => throw new InvalidOperationException("boom");
        foreach (string path in new[] { A, Missing })
        {
            m_Loads.Begin(path, then: () => throw new InvalidOperationException("boom"));
            m_Loads.Begin(path);
        }

        Assert.Equal("b", m_Loads.Load(B).Text);
        // A brings three errors, one from the callback and one from the handler for each of its
        // two callers. Missing brings one from its callback, as the success event is not raised
        // for it, and B one from the handler: 3 + 1 + 1 = 5.
        Assert.Equal(5, m_Game.Errors.Count(error => error.Contains("boom")));
    }

    [Fact]
    public void A_path_is_cut_at_its_first_dot()
    {
        m_Game.Files.Write("Assets/Resources/v1.2/x.txt", "unreachable");

        // The cut leaves "Assets/Resources/a", so a.txt is loaded despite the other folder and
        // extension. In the same way "v1.2/x.txt" becomes "v1", which does not exist, though the
        // full path does.
        Assert.Equal("a", m_Loads.Load("Assets/Resources/a.old/x.png").Text);
        Assert.Equal("b", m_Loads.Load("b").Text);
        Assert.NotNull(m_Loads.Load("Assets/Resources/v1.2/x.txt").Error);
    }

    [Fact]
    public void Each_crossing_of_the_warning_count_is_reported_once()
    {
        List<string> crossings = [];
        m_Resource.EnterWarningLoadAssetCount += (_, args) => crossings.Add($"enter {args.LoadingAssetCount}");
        m_Resource.LeaveWarningLoadAssetCount += (_, args) => crossings.Add($"leave {args.LoadingAssetCount}");
        m_Resource.SetWarningLoadAssetCount(3);
        // The requests take the count to 3 and beyond, and going beyond is not reported again.
        foreach (string path in new[] { A, A, B, C, Missing })
            m_Loads.Begin(path);
        Assert.Equal(["enter 3"], crossings);

        m_Loads.Finish();
        // Leaving is reported at 2, the first count below the limit, and not again on the way to
        // zero.
        Assert.Equal(["enter 3", "leave 2"], crossings);
    }

    [Fact]
    public void The_timed_pass_runs_on_scaled_time_and_unloads_only_what_nobody_holds()
    {
        List<string?> recycled = [];
        m_Resource.RecycleAsset += (_, args) => recycled.Add(args.AssetName);
        m_Resource.SetCheckRecycleResourceIntervalSec(1);
        // Stopped before the loads, so the steps that they take do not count towards the interval
        // of one second.
        Time.TimeScale = 0;
        var dropped = (TextAsset)m_Loads.Load(A).Asset!;
        var held = (TextAsset)m_Loads.Load(B).Asset!;
        m_Resource.UnloadAsset(A);
        m_Game.Step(200);
        Time.TimeScale = 0.5f;
        // At half speed 120 steps of 1/64 s make 0.9375 s, short of the interval; the 8 steps
        // further down bring it to exactly 1 s.
        m_Game.Step(120);
        Assert.Empty(recycled);

        m_Game.Step(8);
        Assert.Equal([A], recycled);
        Assert.True(dropped.IsDestroyed);
        Assert.False(held.IsDestroyed);
        Assert.Equal([B], m_Resource.GetAllAssetRefCnts().Keys);
    }

    [Fact]
    public void A_recycled_template_is_left_to_the_sweep()
    {
        const string Template = "Assets/Resources/tree.prefab";
        m_Game.Files.Write(Template, """{ "name": "tree" }""");
        int id = 0;
        // Keeps the id and not the object, so the test itself holds no reference to the template
        // while it waits for the sweep.
        m_Resource.LoadAssetSuccess += (_, args) => id = ((GameObject)args.Asset!).InstanceId;
        m_Resource.LoadAsset(Template);
        m_Game.StepUntil(() => id != 0);
        bool IsAlive() => EngineObject.FromInstanceId(id) is not null;

        m_Resource.UnloadAsset(Template);
        GameEntry.Require<BaseComponent>().DoGC();
        Assert.Empty(m_Resource.GetAllAssetRefCnts());
        // The pass has already dropped the entry from the counts, yet the object lives on. A
        // TextAsset is destroyed by the pass itself, while a template goes in some later step.
        Assert.True(IsAlive());
        m_Game.StepUntil(() => !IsAlive());
    }

    [Fact]
    public void A_recycle_handler_may_ask_for_a_pass_or_take_another_candidate_back()
    {
        // Leaves all three loaded with a count of 0, so the coming pass has three candidates.
        foreach (string path in new[] { A, B, C })
        {
            m_Loads.Load(path);
            m_Resource.UnloadAsset(path);
        }

        // Runs inside the pass: the nested GC must not upset the candidates being worked through,
        // and the load gives B a reference before its turn comes.
        m_Resource.RecycleAsset += (_, _) =>
        {
            m_Resource.GC();
            m_Resource.LoadAsset(B);
        };
        m_Resource.GC();

        // The handler runs for A and for C, and each run loads B once, hence 2. When the pass
        // reaches B its count is 1, so B is kept and the error is logged.
        Assert.Equal(new Dictionary<string, int> { [B] = 2 }, m_Resource.GetAllAssetRefCnts());
        Assert.EndsWith($"[VurnPub] Unload Asset Reference Error: {B} Reference Count 1 > 0!", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void Giving_back_too_much_only_warns()
    {
        // Traces three states: A is unknown, which warns; its load takes the count to 1 and the
        // next unload to 0 in silence; another while it still loads warns, and so does one after
        // it has loaded. The count stops at 0 and does not turn negative.
        m_Resource.UnloadAsset(A);
        m_Loads.Begin(A);
        m_Resource.UnloadAsset(A);
        m_Resource.UnloadAsset(A);
        m_Loads.Finish();
        m_Resource.UnloadAsset(A);

        string[] endings = ["not in Cache!", "Loading Reference Count <= 0!", "Reference Count <= 0!"];
        Assert.Equal(endings.Select(end => $"[Warning] [VurnPub] Sub Asset Reference Error: {A} {end}"), m_Game.Warnings);
        Assert.Equal(0, m_Resource.GetAllAssetRefCnts()[A]);
    }

    [Fact]
    public void Scripts_load_through_events_and_callbacks_and_read_the_counts()
    {
        m_Game.Run(LuaChecks.Script);
        // The globals resource and seen outlive this chunk and are read by the later ones. The
        // assert shows that the general event comes first and that both events share one args
        // object.
        m_Game.Run($$"""
            resource, seen = Vurn.GameEntry.GetComponent("ResourceComponent"), {}
            local general
            resource.LoadAssetSuccess:Add(function(_, args) general = args end)
            resource.LoadAssetFromLuaSuccess:Add(function(sender, args)
                assert(sender == resource and args == general)
                seen[args.UserData.name] = args.Asset.Text
            end)
            resource.LoadAssetFromLuaFailure:Add(function(_, args) seen[args.UserData] = args.ErrorMessage end)

            resource:LoadAssetFromLua("{{A}}", { name = "event" })
            resource:LoadAssetFromLua("{{Missing}}", 3, "failure")
            resource:LoadAsset("{{A}}", 5)
            local callbacks = Vurn.LoadAssetCallbacks(function(_, asset, _, key) seen[key] = asset.Text end, nil)
            resource:LoadAsset("{{B}}", 0, Engine.TextAsset, callbacks, "callback")
            """);
        // The "and" chain gives nil until all three loads have been answered, and the pattern
        // wants a single value that is not nil.
        m_Game.StepUntil(() => m_Game.Run("return seen.event and seen.failure and seen.callback") is [not null]);

        // A was asked for twice, once with user data and once without, hence 2. B is given back
        // and collected, so its key is gone and not 0.
        m_Game.Run($$"""
            expect("a", "b", "{{string.Format(MissingMessage, Missing)}}")(seen.event, seen.callback, seen.failure)
            resource:UnloadAsset("{{B}}")
            Vurn.GameEntry.GetComponent("BaseComponent"):DoGC()
            local counts = resource:GetAllAssetRefCnts()
            expect(2, nil)(counts["{{A}}"], counts["{{B}}"])
            """);
    }

    public sealed class WhenPacked() : ResourceComponentTests(isEditor: false)
    {
        private protected override string MissingMessage => "Stream Asset Load Error: Asset {0} Load From Resources Failed!";
    }

    public sealed class InEditorMode() : ResourceComponentTests(isEditor: true)
    {
        private protected override string MissingMessage => "Local Resource Task Load Error: No Such Asset: {0}";

        [Fact]
        public void There_is_no_manifest_and_no_bundle_and_only_scenes_load_from_outside_the_resources()
        {
            m_Game.Files.Write("Assets/Scenes/town.scene", """{ "objects": [] }""");
            m_Game.Files.Write("Assets/Scenes/notes.txt", "notes");
            bool isReady = false;
            m_Resource.InitResources((isSuccess, _) => isReady = isSuccess);
            // Changes the count of the mode that is running: the editor count becomes 3 and the
            // game count stays 16.
            m_Resource.SetAssetLoaderCount(3);

            // InitResources has called back before it returned, as no step lies between.
            Assert.True(isReady);
            Assert.Null(m_Resource.GetAllAssetBundleRefCnts());
            Assert.Equal((3, 16), (m_Resource.EditorAssetLoaderCount, m_Resource.GameAssetLoaderCount));
            Assert.NotNull(m_Loads.Load("Assets/Scenes/town.scene").Asset);
            // The file exists, but outside the resources a text asset is not found, while the
            // scene beside it is.
            Assert.Null(m_Loads.Load("Assets/Scenes/notes.txt").Asset);
        }
    }
}
