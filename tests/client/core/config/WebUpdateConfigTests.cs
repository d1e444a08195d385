/*
 * Checks how ConfigComponent loads the web update config, using a loopback HTTP server and a
 * started client. The constructor serves one patch per branch and starts the game with branch
 * "live". Load then begins a load and steps frames until the callback has reported. Tests alter
 * the server's replies or the local files between loads and read the resulting patch version back
 * through Config or a script. Both fixtures belong to the test instance, and the client is
 * disposed before the server that it fetches from.
 */
namespace Vurn.Client.Tests;

public sealed class WebUpdateConfigTests : IDisposable
{
    private const string LivePath = "/live/update.ini";

    private readonly LoopbackServer m_Server = new();
    private readonly ClientGame m_Game = new();

    public WebUpdateConfigTests()
    {
        m_Server.Serve(LivePath, Patch("live"));
        m_Server.Serve("/test/update.ini", Patch("test"));
        // Branch=live selects the [live] section, whose root and path join to Url +
        // /live/update.ini, which is LivePath. Its two Local entries name the files that tests
        // write later. ProgramVersion differs between the sections so that a test can see which
        // one was read.
        m_Game.WithConfig("ProjectEnv.txt", "[Env]\nBranch=live").WithConfig("UpdateConfig.txt", $"""
            [live]
            MajorCdnKeyRootUrl={m_Server.Url}/live
            WebUpdateIniPath=/update.ini
            LocalWebUpdateIniPath=/local.ini
            LocalProjectEnv=branch.txt
            ProgramVersion=1.2

            [test]
            MajorCdnKeyRootUrl={m_Server.Url}/test
            WebUpdateIniPath=/update.ini
            ProgramVersion=9.9
            """).Start();
    }

    private static ConfigComponent Config => GameEntry.Require<ConfigComponent>();

    public void Dispose()
    {
        m_Game.Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void A_script_loads_the_config_from_the_network_past_any_cache()
    {
        // Lower bound for the time stamp that the request must carry in its query.
        long before = TimeUtil.TimeStamp();
        // The first GetWebPatchVersion comes before any load, so it yields nil and logs the one
        // warning checked at the end.
        m_Game.Run("""
            config = Vurn.GameEntry.GetComponent("ConfigComponent")
            assert(config:GetWebPatchVersion() == nil)
            config:InitWebUpdateConfig(function(isSuccess, message)
                report = ("%s %s %s"):format(isSuccess, message, config:LoadWebUpdateConfig("PatchVersion"))
            end)
            """);
        m_Game.StepUntil(() => m_Game.Run("return report")[0] is not null);

        Assert.Equal(["true nil live"], m_Game.Run("return report"));
        Assert.InRange(long.Parse(Assert.Single(m_Server.Requests).Query["time=".Length..]), before, TimeUtil.TimeStamp());
        Assert.EndsWith("Web Update Config Has Not Loaded! KeyName: PatchVersion", Assert.Single(m_Game.Warnings));
    }

    [Theory]
    [InlineData(503, "", "HTTP 503")]
    [InlineData(200, "[Config]\nPatchVersion=bad\n[Config]", "The section [Config] is repeated.")]
    [InlineData(200, "[Config]\nPatchVersion=bad\nPatchVersion=worse", "The key \"PatchVersion\" is repeated")]
    public void A_failed_load_is_reported_and_keeps_the_previous_config(int status, string text, string reason)
    {
        Load();
        // Queues two replies for the next two requests: the failing one, then an empty but valid
        // one.
        m_Server.ServeNext(LivePath, HttpReply.Ok(text) with { Status = status }, HttpReply.Ok(""));

        var (isSuccess, message) = Load();
        Assert.False(isSuccess);
        Assert.Contains(reason, message);
        Assert.EndsWith($"Load Web Update Config Error: {message}", m_Game.Errors[^1]);
        Assert.Equal("live", Config.GetWebPatchVersion());

        // The empty reply counts as a success and replaces the whole config, so "live" is gone
        // rather than merged in.
        Assert.Equal((true, null), Load());
        Assert.Null(Config.GetWebPatchVersion());
    }

    [Theory]
    [InlineData("test", "test")]
    [InlineData("", "live")]
    [InlineData("test\n", null)]
    public void The_branch_file_redirects_the_fetch_and_nothing_else(string content, string? patch)
    {
        // An empty file is reported as a failure and leaves the branch at live. "test\n" is not
        // trimmed to "test": the file counts as loaded, yet the web load fails and no version is
        // held.
        m_Game.PersistentFiles.Write("branch.txt", content);

        Assert.Equal(patch is not null, Load().IsSuccess);
        Assert.Equal(patch, Config.GetWebPatchVersion());
        // Even on the test branch these come from [live]: 1.2, not 9.9.
        Assert.Equal(("1.2", $"{m_Server.Url}/live"), (Config.GetProgramVersion(), Config.GetCDNKeyRootUrl()));
        Assert.Contains($"[VurnPub] Load Local Project Env Config {(content.Length > 0 ? "Success" : "Failure")}!", m_Game.Messages);
    }

    [Fact]
    public void A_local_file_stands_in_for_the_network_while_it_exists()
    {
        string path = m_Game.PersistentFiles.Write("local.ini", "[Config]\nPatchVersion=本地");

        Assert.Equal((true, null), Load());
        Assert.Equal("本地", Config.GetWebPatchVersion());
        Assert.Empty(m_Server.Requests);

        // Deleting the file is enough to send the next load to the network, so its presence is
        // checked per load.
        File.Delete(path);
        Assert.Equal((true, null), Load());
        Assert.Equal("live", Config.GetWebPatchVersion());
    }

    [Fact]
    public void A_local_file_that_cannot_be_read_fails_the_load()
    {
        Load();
        string path = m_Game.PersistentFiles.Write("local.ini", "[Config]\nPatchVersion=local");
        // Held open without sharing until the test ends, so the loader cannot read it. The load
        // must then fail instead of falling back to the server.
        using var exclusive = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Equal((false, "Async Load Local Web Update Config Error"), Load());
        Assert.Equal("live", Config.GetWebPatchVersion());
    }

    [Fact]
    public void Of_overlapping_loads_the_newest_is_answered_once()
    {
        List<string> answered = [];
        int fetches = 0;
        // Waiting for both fetches matters: stopping after the first answer would not show that
        // the older callback stays silent.
        GameEntry.Require<Net.NetComponent>().HttpGetSuccess += (_, _) => fetches++;

        Config.InitWebUpdateConfig((_, _) => answered.Add("older"));
        Config.InitWebUpdateConfig((_, _) => answered.Add("newer"));
        m_Game.StepUntil(() => fetches == 2);

        Assert.Equal(["newer"], answered);
    }

    [Fact]
    public void A_callback_may_start_the_next_load()
    {
        // One failing reply, after which the served patch answers again. The retry starts inside
        // the first callback, so the load must already be finished with its own state by then.
        m_Server.ServeNext(LivePath, new HttpReply(500));
        bool? isRetrySuccess = null;

        Config.InitWebUpdateConfig((_, _) => Config.InitWebUpdateConfig((isSuccess, _) => isRetrySuccess = isSuccess));
        m_Game.StepUntil(() => isRetrySuccess is not null);

        Assert.True(isRetrySuccess);
    }

    /// <summary>
    /// The list is split at bars and the client is 1.2. An empty entry does no harm, while " 1.2"
    /// and "1.20" are different versions.
    /// </summary>
    [Theory]
    [InlineData("1.1||1.2", true)]
    [InlineData("1.1| 1.2|1.20", false)]
    [InlineData("", false)]
    public void The_program_is_under_verification_when_its_exact_version_is_listed(string versions, bool expected)
    {
        m_Server.Serve(LivePath, HttpReply.Ok($"[Config]\nVerifyProgramVersion={versions}"));
        Load();

        Assert.Equal([expected], m_Game.Run("return Vurn.GameEntry.GetComponent('ConfigComponent'):IsInVerifyProgramVersion()"));
    }

    private static HttpReply Patch(string version) => HttpReply.Ok($"[Config]\nPatchVersion={version}");

    private (bool IsSuccess, string? Message) Load()
    {
        List<(bool, string?)> reports = [];
        Config.InitWebUpdateConfig((isSuccess, message) =>
        {
            Assert.True(Game.IsMainThread);
            reports.Add((isSuccess, message));
        });
        // Reports go to a list so that Single also fails a load that has answered twice by then.
        m_Game.StepUntil(() => reports.Count > 0);
        return Assert.Single(reports);
    }
}
