/*
 * Boots a packed game against its delivery server and checks the startup steps from the web
 * configuration to the main Lua script. Launch starts the game and hooks the progress events into
 * m_Progress; the tests then step frames and read the outcome from the log through Count, ChainLog
 * and Captures. Packs, scene changes and scripts have to be set up before launching, while server
 * replies may be changed during the run. Several tests make a step or script fail and check that
 * the chain still reaches its end.
 */
using System.Text.RegularExpressions;

namespace Vurn.Client.Tests;

/// <summary>The whole chain, on a packed game with its delivery server.</summary>
public sealed class StartupChainTests : IDisposable
{
    private const string MainScript = """
        GameMain = { Tick = function() end }
        function GameMain:Init() Vurn.Log.Info("main: " .. Vurn.GameEntry.GetComponent("LocalizeComponent"):GetRegion()) end
        """;

    /// <summary>
    /// The retry delay in frames, used to check the exact frame in which a retry comes.
    /// </summary>
    private const int FramesOfThreeSeconds = (int)(3 / TestGame.FrameSeconds);

    private readonly PackedGame m_Game = new PackedGame().With("Assets/Lua/main.lua", MainScript);
    private readonly List<(string Step, float Progress)> m_Progress = [];

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_groups_run_in_order_from_the_third_frame_and_end_in_the_main_script()
    {
        Launch().Step(2);
        Assert.Empty(m_Progress);
        m_Game.Step();
        Assert.Equal([("config", 0)], m_Progress);

        m_Game.FinishBoot();

        // Only the first ten lines have a fixed order to compare. The last three steps share a
        // group, and the order in which the Proto and Lua steps complete is left open.
        Assert.Equal(
            [
                "Init Web Config Procedure", "Init Web Config Procedure Complete.",
                "Init Resource Cache Procedure", "Init Resource Cache Procedure Complete.",
                "Init Resource Procedure", "Init Resource Procedure Complete.",
                "Init Localize Procedure", "Init Localize Procedure Complete.", "Init Proto Procedure", "Init Lua Procedure",
            ],
            ChainLog()[..10]);
        Assert.Equal(["main: ", "All Procedure Groups Complete."], ChainLog()[^2..]);
        // Proto and lua are left out because their number of reports is not pinned; the lines
        // below ask just for their final 1. Localize reports 0 alone in this setup.
        Assert.Equal(
            [("config", 0), ("config", 1), ("cache", 0), ("cache", 1), ("manifest", 0), ("manifest", 1), ("localize", 0)],
            m_Progress.Where(report => report.Step is not ("proto" or "lua")));
        Assert.Contains(("proto", 1), m_Progress);
        Assert.Contains(("lua", 1), m_Progress);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void While_the_server_is_down_the_boot_retries_every_three_scaled_seconds_and_then_goes_on()
    {
        const string Failure = "[VurnPub] Init Web Config Procedure Error! Error Message: ";
        const string Retry = "[VurnPub] Retry Init Web Config Procedure";
        m_Game.Cdn.Serve(TestConfig.WebConfigPath, HttpReply.Dropped);
        Launch();

        // Each round waits for one failure and then for the retry that answers it. The server
        // comes back during the third round, so the third retry is the one that succeeds.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // With time standing still, the wait begins at a known frame, and no retry can come.
            Time.TimeScale = 0;
            m_Game.StepUntil(() => Count(Failure) == attempt);
            // Twice the delay passes with scaled time stopped. A retry timed by real time or by
            // frames would show up here and break the count below.
            m_Game.Step(2 * FramesOfThreeSeconds);
            if (attempt == 3)
                m_Game.Cdn.Restore(TestConfig.WebConfigPath);

            Time.TimeScale = 1;
            // One frame short of three seconds there must be no new retry; the next frame has to
            // bring it.
            m_Game.Step(FramesOfThreeSeconds - 1);
            Assert.Equal(attempt - 1, Count(Retry));
            m_Game.Step();
            Assert.Equal(attempt, Count(Retry));
        }

        m_Game.FinishBoot();
        Assert.Equal(1, Count("main: "));
        // Four attempts give one report of 0 and one of 1, so the failed ones add nothing to the
        // progress.
        Assert.Equal([("config", 0), ("config", 1)], m_Progress.Where(report => report.Step == "config"));
    }

    [Theory]
    [InlineData("Assets/Resources/Localization/fr.xml", "Localize")]
    [InlineData(TestConfig.ProtoPack, "Proto")]
    [InlineData(TestConfig.LuaPack, "Lua")]
    public void The_main_script_waits_for_whichever_of_the_last_group_has_to_be_retried(string lateAsset, string lateStep)
    {
        // The region makes the localize step load fr.xml. The late asset goes into a remote
        // bundle, so that it must come from the server, where the 503 reply can hold back exactly
        // one step.
        m_Game.WithStartupScene("\"LocalizeComponent\"", "\"LocalizeComponent\", \"m_Region\": \"fr\"")
            .With("Assets/Resources/Localization/fr.xml", "<strings/>")
            .WithBundle("late", lateAsset, remote: true).Pack();
        m_Game.Cdn.Serve(m_Game.UrlPathOf(lateAsset), new HttpReply(503));

        // Five completions are the three single steps before the last group plus two of its three
        // members. At that point the late step alone is open, and the main script must not have
        // run.
        Launch().StepUntil(() => Count("Procedure Complete.") == 5 && Count($"Init {lateStep} Procedure Error!") > 0);
        m_Game.Step(10);
        Assert.Equal(0, Count("main: "));

        m_Game.Cdn.Restore(m_Game.UrlPathOf(lateAsset));
        m_Game.FinishBoot();
        Assert.Equal(1, Count("main: fr"));
        Assert.Contains($"Retry Init {lateStep} Procedure", ChainLog());
        // The Lua step hears of both its siblings whichever of the three is late, even when it is
        // itself the one being retried.
        Assert.Equal(2, Count("InitLuaProcedure noticed"));
    }

    [Fact]
    public void Neither_a_second_start_nor_missing_localization_nor_a_broken_script_keeps_the_chain_from_its_end()
    {
        m_Game.WithStartupScene("{ \"type\": \"LocalizeComponent\" }", "").With("Assets/Lua/main.lua", "error('broken')");
        // The chain begins in the third frame, so the second start below meets one that is already
        // running.
        Launch().Step(3);
        GameEntry.Require<ProcedureComponent>().StartProcedure();

        m_Game.FinishBoot();

        Assert.Equal("[Error] [VurnPub] Procedure Manager StartGroups Error: Already Running!", m_Game.Errors[0]);
        Assert.Contains(m_Game.Errors, error => error.Contains("broken"));
        // A single completion of the first step shows that the refused start did not run the chain
        // again.
        Assert.Equal((1, 1), (Count("[VurnPub] Can't Find LocalizeComponent!"), Count("Init Web Config Procedure Complete.")));
    }

    /// <summary>
    /// A failing chunk leads to no calls at all, and a failing Init is reported but followed by
    /// neither Tick nor QuitGame. A failing Tick is called again in the next frame, so two frames
    /// give two reports. If ReportError itself fails, both errors are logged each time and the game
    /// goes on to quit.
    /// </summary>
    [Theory]
    [InlineData("fail('chunk')", "", "chunk", "Require Main Error")]
    [InlineData("function GameMain:Init() fail('init') end", "report init", "init", "Init Main Func GameMain.Init Error")]
    [InlineData("function GameMain:Tick() fail('tick') end", "init,report tick,report tick,quit", "tick tick", "LuaException")]
    [InlineData(
        "function GameMain:Tick() fail('tick') end function GameMain:ReportError() note('report') fail('nested') end",
        "init,report,report,quit", "tick nested tick nested", "LuaException: fault tick")]
    [InlineData("function GameMain:QuitGame() fail('quit') end", "init,tick,tick,report quit", "quit", "LuaException")]
    public void A_scripts_error_stops_neither_the_chain_nor_the_game(string fault, string calls, string logged, string lastError)
    {
        // The fault comes last so that it can replace the functions defined above it. Level 0 in
        // the call to error keeps Lua from putting the script position before the message, which
        // the pattern for logged errors relies on. The doubled dollar sign leaves single braces to
        // Lua.
        m_Game.With("Assets/Lua/main.lua", $$"""
            local function note(text) Engine.EngineLog.Info("note " .. text) end
            local function fail(place) error("fault " .. place, 0) end
            GameMain = {}
            function GameMain:Init() note("init") end
            function GameMain:Tick() note("tick") end
            function GameMain:ReportError(message) note("report " .. message:match("fault (%a+)")) end
            function GameMain:QuitGame() note("quit") end
            {{fault}}
            """);

        m_Game.BootToScripts().Step(2);
        // Ending the game is what calls QuitGame, so the log is examined only afterwards.
        m_Game.Game.Dispose();

        Assert.Equal(calls, string.Join(',', Captures(m_Game.Messages, "^note (.*)")));
        Assert.Equal(logged, string.Join(' ', Captures(m_Game.Errors, @"^\[Error\] fault (\w+)")));
        Assert.Contains(lastError, m_Game.Errors[^1]);
        Assert.Equal(1, Count("Init Lua Main!"));
    }

    private static IEnumerable<string> Captures(string[] lines, string pattern) =>
        lines.Select(line => Regex.Match(line, pattern)).Where(match => match.Success).Select(match => match.Groups[1].Value);

    /// <summary>
    /// The handlers are attached before the first step, as the chain sends its first report in the
    /// third frame.
    /// </summary>
    private PackedGame Launch()
    {
        m_Game.Launch();
        var chain = GameEntry.Require<ProcedureComponent>();
        chain.InitWebConfigProgress += Record("config");
        chain.InitResourceCacheProgress += Record("cache");
        chain.InitResourceProgress += Record("manifest");
        chain.InitLocalizeProgress += Record("localize");
        chain.InitProtoProgress += Record("proto");
        chain.InitLuaProgress += Record("lua");
        return m_Game;

        EventHandler<ProcedureProgressEventArgs> Record(string step) => (_, args) => m_Progress.Add((step, args.Progress));
    }

    private int Count(string text) => m_Game.Messages.Count(message => message.Contains(text));

    /// <summary>
    /// Keeps the lines about procedures and the main script's own line, in log order. The space in
    /// the pattern skips class names such as InitLuaProcedure, where Procedure is not a word of its
    /// own.
    /// </summary>
    private string[] ChainLog() =>
    [
        .. m_Game.Messages.Where(line => Regex.IsMatch(line, " Procedure|^main: "))
            .Select(line => line.Replace("[VurnPub] ", "")),
    ];
}
