/*
 * Runs a Lua main script inside a complete editor game and checks which of its functions the host
 * calls, in what order and with what arguments, and how a failure in each is logged, reported or
 * thrown. Scripts answer through the log: `note` writes a line there and `Notes` picks such lines
 * out of the game's messages. `Load` writes the script, starts the game and prepares the Lua
 * environment; `InitLuaMain` then executes the script, and `Run` does both. `LiveAndQuit` drives
 * one frame, a pause, a resume and the shutdown.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vurn.Client.Tests;

public sealed class MainScriptTests : IDisposable
{
    /// <summary>
    /// `table.pack` records the argument count in `n`, so a nil argument is kept and printed as
    /// "nil" instead of cutting the list short. The resume note, which ends in "nil", relies on
    /// that.
    /// </summary>
    private const string Prelude = """
        function note(...)
            local words = table.pack(...)
            for i = 1, words.n do words[i] = tostring(words[i]) end
            Engine.EngineLog.Info("note " .. table.concat(words, " "))
        end

        """;

    /// <summary>
    /// Tests append code to this script to replace single functions or to break it. Values that
    /// vary are reduced to stable text: the report keeps the first line of its message, without the
    /// traceback, and the pause time only has to lie within 60 seconds of `os.time()`.
    /// </summary>
    private const string FullMain = """
        GameMain = { name = "main" }
        function GameMain:Init() note("init", self.name) end
        function GameMain:Tick(dt, unscaledDt) note("tick", self.name, dt, unscaledDt) end
        function GameMain:ReportError(message) note("report", self.name, message:match("[^\n]*")) end
        function GameMain:QuitGame() note("quit", self.name) end
        function GameMain:OnBeforeEnterBackground(time) note("pause", self.name, math.abs(time - os.time()) < 60) end
        function GameMain:OnAfterEnterForeground(time, info) note("resume", self.name, math.type(time), info) end

        """;

    /// <summary>
    /// The note of one default frame: 1/64 s, which a float holds exactly and prints in full, with
    /// scaled and unscaled time equal because the time scale is 1.
    /// </summary>
    private const string Tick = "tick main 0.015625 0.015625";

    private readonly EditorGame m_Game = new();

    /// <summary>
    /// Looked up on each use, so it can be read only once the game has started and while the
    /// component exists.
    /// </summary>
    private static LuaComponent Host => GameEntry.Require<LuaComponent>();

    private string[] Notes => [.. m_Game.Messages.Where(line => line.StartsWith("note ")).Select(line => line[5..])];

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_main_table_is_called_through_the_whole_life_of_the_game()
    {
        // The added line runs when the script itself is executed, so its note must come before
        // that of Init.
        Load(FullMain + "note(VURN_ANDROID, type(require 'protobuf.c'.encode))");
        PauseAndResume();
        m_Game.Step();
        // Preparing the environment neither executes the script nor forwards frames and pauses to
        // it; that begins with `InitLuaMain`.
        Assert.Empty(Notes);

        Host.InitLuaMain();
        // At half speed a frame of 0.25 s gives a scaled step of 0.125 s, so the two arguments of
        // Tick can be told apart.
        Time.TimeScale = 0.5f;
        m_Game.Step(seconds: 0.25);
        PauseAndResume();
        m_Game.Game.Dispose();

        Assert.Equal(
            ["1 function", "init main", "tick main 0.125 0.25", "pause main true", "resume main integer nil", "quit main"],
            Notes);
        Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// Both functions are added after the table was bound. The missing "tick" shows that Tick was
    /// looked up during binding, while the "quit" shows that QuitGame is looked up when the game
    /// ends.
    /// </summary>
    [Fact]
    public void Every_function_is_optional_and_only_the_quit_function_may_come_late()
    {
        Run("GameMain = {}");
        Host.Manager.LuaEnv!.DoString("function GameMain.Tick() note 'tick' end function GameMain.QuitGame() note 'quit' end");
        LiveAndQuit();

        Assert.Equal(["quit"], Notes);
        Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// Each fault follows a complete `GameMain`, so the table may already be usable when the script
    /// fails. In the last case the global is gone and the lookup itself raises an error, through
    /// `__index`.
    /// </summary>
    [Theory]
    [InlineData("error('boom')", "Require Main Error, Vurn.Client.Core.LuaException (logged above)")]
    [InlineData("not Lua", "Require Main Error, Vurn.Client.Core.LuaException (logged above)")]
    [InlineData("GameMain = 7", "Can't Find Game Main Lua Table: GameMain")]
    [InlineData("GameMain = nil setmetatable(_G, { __index = function() error 'strict' end })", "Bind Main Table GameMain Error")]
    public void A_main_script_that_cannot_be_bound_is_logged_and_never_called(string fault, string expected)
    {
        Run(FullMain + fault);
        LiveAndQuit();

        // Only the last error is compared, because a script that fails to run has its own Lua
        // error logged first.
        Assert.StartsWith($"[Error] [VurnPub] {expected}", m_Game.Errors[^1]);
        Assert.Empty(Notes);
    }

    /// <summary>
    /// The "{0}" must come out unchanged, which shows that script text is not treated as a format
    /// string. Level 0 keeps `error` from putting a source position before the message.
    /// </summary>
    [Fact]
    public void An_error_in_Init_is_reported_and_nothing_else_is_ever_called()
    {
        Run(FullMain + "function GameMain:Init() error('boom {0}', 0) end");
        LiveAndQuit();

        Assert.Equal(["report main boom {0}"], Notes);
        AssertErrors("[Error] boom {0}\nstack traceback:", "[Error] [VurnPub] Init Main Func GameMain.Init Error, ");
    }

    /// <summary>
    /// An error value may be anything in Lua: nil gets a fixed text, and a table is converted
    /// through `__tostring`. The replaced Tick fails once and then hands over to the saved one, so
    /// the second frame proves that the binding survived.
    /// </summary>
    [Theory]
    [InlineData("'boom'", "boom")]
    [InlineData("nil", "Unknown Lua Error")]
    [InlineData("setmetatable({}, { __tostring = function() return 'a table' end })", "a table")]
    public void An_error_in_Tick_is_logged_reported_and_thrown_and_the_next_frame_ticks(string error, string message)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces of Lua
        // tables can stand as they are.
        Run(FullMain + $$"""
            local tick, hasFailed = GameMain.Tick, false
            function GameMain:Tick(...)
                if hasFailed then return tick(self, ...) end
                hasFailed = true
                error({{error}}, 0)
            end
            """);
        m_Game.Step(2);

        Assert.Equal(["init main", $"report main {message}", Tick], Notes);
        AssertErrors($"[Error] {message}", $"LuaException: {message}");
    }

    // The script's traceback ends where C# code began: what failed in there shows only in its own stack.
    [Theory]
    [InlineData("Init")]
    [InlineData("Tick")]
    public void An_exception_of_the_code_that_a_script_called_keeps_its_stack_in_the_device_log(string function)
    {
        Run(FullMain + $$"""
            function GameMain:{{function}}()
                assert(not pcall(Engine.Transform.GetChild, Engine.GameObject("caught").Transform, 1))
                Engine.GameObject("thrown").Transform:GetChild(5)
            end
            """);
        // One frame is enough for either case: Init has already run inside `Run`, and Tick fails
        // in this step.
        LiveAndQuit();

        // The log's path follows the 25 characters of the prefix in the message that announces the
        // file.
        string log = File.ReadAllText(m_Game.Messages.First(line => line.StartsWith("[VurnPub] Open Log File: "))[25..]);
        // The stack frame has to follow the message directly. The exception caught by `pcall` has
        // the same type and wording, so the captured object name is what tells the two apart.
        var causes = Regex.Matches(log, @"\nCaused by System\.ArgumentOutOfRangeException: ""(\w+)"" has 0 children.*\n +at Vurn\.Engine\.Transform\.GetChild\(");
        Assert.Equal(["thrown"], causes.Select(cause => cause.Groups[1].Value));
    }

    [Fact]
    public void An_error_in_ReportError_is_only_logged_and_the_first_one_is_still_thrown()
    {
        Run("""
            GameMain = {}
            function GameMain:Tick() error('first', 0) end
            function GameMain:ReportError() note 'report' error('second', 0) end
            """);
        m_Game.Step(2);

        // Per frame the Tick error is logged, then the one from ReportError, and the first is
        // thrown. The second frame repeats all three, so a failing reporter is not switched off.
        string[] frame = ["[Error] first", "[Error] second", "LuaException: first"];
        Assert.Equal(["report", "report"], Notes);
        AssertErrors([.. frame, .. frame]);
    }

    [Fact]
    public void An_error_in_QuitGame_is_reported_and_the_game_still_closes()
    {
        // Init adds a second listener to the same quit event; its note shows that the failure of
        // QuitGame did not stop the remaining listeners. This Init replaces the noting one, so
        // "init main" is absent.
        Run(FullMain + """
            function GameMain:QuitGame() error('boom', 0) end
            function GameMain:Init() Vurn.GameEntry.GetComponent("BaseComponent").QuitGame:Add(function() note 'other' end) end
            """);
        // Taken before the game is disposed, since its state is checked afterwards.
        var env = Host.Manager.LuaEnv!;
        m_Game.Game.Dispose();

        Assert.Equal(["report main boom", "other"], Notes);
        AssertErrors("[Error] boom", "LuaException: boom");
        Assert.True(env.IsDisposed);
    }

    [Fact]
    public void A_repeated_load_forwards_each_event_once_and_every_environment_is_closed()
    {
        Load(FullMain);
        var first = Host.Manager.LuaEnv!;
        // The second call replaces the environment on the same host. Had the host subscribed to
        // the game's events again, each note from the frame, pause and quit would appear twice.
        Host.InitLua(null, null);
        Host.InitLuaMain();
        LiveAndQuit();

        Assert.Equal(["init main", Tick, "pause main true", "resume main integer nil", "quit main"], Notes);
        Assert.True(first.IsDisposed);
    }

    [Fact]
    public void A_destroyed_host_calls_nothing()
    {
        Run(FullMain);
        // Destroying the component is not a quit: it must drop its subscriptions without calling
        // QuitGame.
        EngineObject.DestroyImmediate(Host);
        LiveAndQuit();

        Assert.Equal(["init main"], Notes);
        Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// A final ".lua" is optional and the remaining dots separate folders: "a.lua.lua" loses its
    /// ending, "a.lua" becomes "a/lua", and the file is "a/lua.lua".
    /// </summary>
    [Theory]
    [InlineData("Game/start.lua", "Game/start.lua")]
    [InlineData("Game/start", "Game/start.lua")]
    [InlineData("a.lua.lua", "a/lua.lua")]
    public void The_start_up_scene_may_rename_the_main_script_and_its_parts(string mainPath, string file)
    {
        // The replacement repeats the component's name and adds fields after it. It has to be
        // written before `Run`, which starts the game from this scene.
        m_Game.Files.Write(Game.StartupScenePath, GameClient.BuiltInStartupScene.Replace("\"LuaComponent\"", $"""
            "LuaComponent", "m_LuaMainPath": "{mainPath}", "m_LuaMainTable": "App", "m_LuaMainInitFunc": "Start",
            "m_LuaMainTickFunc": "Step", "m_LuaMainQuitFunc": "End", "m_LuaMainErrorFunc": "Oops",
            "m_LuaMainBeforeEnterBackgroundFunc": "Hide", "m_LuaMainAfterEnterForegroundFunc": "Show"
            """));
        // `__index` supplies a function for whatever name is asked for, so the notes list the
        // configured names as they are called. "End" fails after its note, which brings in the
        // error function "Oops".
        m_Game.Files.Write($"Assets/Lua/{file}", Prelude + """
            App = setmetatable({}, { __index = function(_, name) return function() note(name) assert(name ~= "End") end end })
            """);
        // Puts a failing script at the default path, so falling back to it could not produce the
        // expected notes.
        Run("error 'the default main script'");
        LiveAndQuit();

        Assert.Equal(["Start", "Step", "Hide", "Show", "End", "Oops"], Notes);
    }

    [Fact]
    public void A_manager_says_what_it_lacks()
    {
        m_Game.Start();
        var manager = new LuaManager();
        // This manager is separate from the host's. Each step supplies what the previous error
        // asked for: first there is no loader, then no environment, and finally no main script
        // information.
        var reports = InitReports.Await(m_Game, reports => manager.Init(reports.OnComplete, null));
        manager.InitLuaMain();
        manager.SetLuaLoader(new EditorLuaLoader());
        manager.Init(null, null);
        manager.InitLuaMain();
        manager.Shutdown();

        Assert.Equal("Lua Manager Init Error: Lua Loader is null!", reports.Error);
        AssertErrors(
            $"[Error] [VurnPub] {reports.Error}",
            "[Error] [VurnPub] Lua Manager Init Lua Main Error: Lua Env is null!",
            "[Error] [VurnPub] Lua Manager Init Lua Main Error: Main Info has null!");
    }

    /// <summary>
    /// The Lua table is held twice, by the global and by a C# reference that nobody uses any more.
    /// Tick clears the global, so the finaliser can run within that frame only if `FullGC` also
    /// releases the C# side.
    /// </summary>
    [Fact]
    public void FullGC_frees_a_table_that_only_a_dropped_reference_held()
    {
        Run("""
            Doomed = setmetatable({}, { __gc = function() note 'freed' end })
            GameMain = { Tick = function() Doomed = nil Vurn.GameEntry.GetComponent("LuaComponent"):FullGC() end }
            """);
        TakeAndDrop("Doomed");
        m_Game.Step();

        Assert.Equal(["freed"], Notes);
    }

    [Fact]
    public void The_callback_types_convert_arguments_and_results()
    {
        Run("""
            GameMain = { base = 100 }
            function Handle(self, bytes, a, b, c) return self.base + #bytes + a + b + c end
            function Ids() return { 1, math.maxinteger } end
            function Count(values) return #values end
            """);
        var env = Host.Manager.LuaEnv!;

        // 100 from `base`, 2 for the byte count and 1 + 2 + 3 make 108. The byte array must arrive
        // as a Lua string, zero byte included, for `#bytes` to be 2.
        Assert.Equal(108, env.GetFunction<LuaFuncProtocolHandle>("Handle")!(env.GetTable("GameMain"), [0, 255], 1, 2, 3));
        Assert.Equal([1, long.MaxValue], env.GetFunction<LuaFuncReturnListUlong>("Ids")!(null)!);
        Assert.Equal(2, env.GetFunction<LuaFuncMoreObjectReturnLong>("Count")!(["a", 1]));
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the table
    /// when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TakeAndDrop(string table) => Assert.NotNull(Host.Manager.LuaEnv!.GetTable(table));

    /// <summary>
    /// Waits for the asynchronous set-up and insists that it succeeded, so a later error belongs to
    /// the main script. The script is written but not yet executed.
    /// </summary>
    private void Load(string main)
    {
        m_Game.Files.Write("Assets/Lua/main.lua", Prelude + main);
        m_Game.Start();
        Assert.Null(InitReports.Await(m_Game, reports => Host.InitLua(reports.OnComplete, null)).Error);
    }

    private void Run(string main)
    {
        Load(main);
        Host.InitLuaMain();
    }

    private void PauseAndResume()
    {
        m_Game.Game.SetPaused(true);
        m_Game.Game.SetPaused(false);
    }

    private void LiveAndQuit()
    {
        m_Game.Step();
        PauseAndResume();
        m_Game.Game.Dispose();
    }

    /// <summary>
    /// Compares beginnings because the messages go on with tracebacks or stacks. The count is
    /// checked first, so an extra error fails the test and the index below stays in range.
    /// </summary>
    private void AssertErrors(params string[] beginnings)
    {
        Assert.Equal(beginnings.Length, m_Game.Errors.Length);
        Assert.All(m_Game.Errors, (error, i) => Assert.StartsWith(beginnings[i], error));
    }
}
