/*
 * Checks how config files are found, cached and reported, mostly through the ConfigComponent of a
 * started client. Files are written with WithConfig, normally before Start, and a file in the
 * Android folder belongs to the platform that the client runs as. Two tests also use the manager
 * and the loaders directly. Problems appear as entries in the game's error log, so the tests check
 * its exact content beside the returned values.
 */
namespace Vurn.Client.Tests;

public sealed class GameConfigTests : IDisposable
{
    private readonly ClientGame m_Game = new();

    /// <summary>
    /// Looked up anew at each use, so it belongs to the client of the running test. The game must
    /// have been started.
    /// </summary>
    private static ConfigComponent Config => GameEntry.Require<ConfigComponent>();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The platform's file is not merged with the shared one, so "only" is null. A leading byte
    /// order mark is ignored, and "Plain.v2.txt" finds Plain.txt because the name is cut at its
    /// first dot.
    /// </summary>
    [Fact]
    public void The_platforms_file_replaces_the_shared_one_and_each_name_is_read_once()
    {
        m_Game.WithConfig("Shop.txt", "[A]\nk=shared\nonly=shared").WithConfig("Android/Shop.txt", "[A]\nk=phone");
        m_Game.WithConfig("Plain.txt", "\uFEFF[A]\nk=城").Start();

        Assert.Equal("phone", Config.LoadGameConfig("Shop.txt", "A", "k"));
        Assert.Null(Config.LoadGameConfig("Shop.txt", "A", "only"));
        Assert.Equal("城", Config.LoadGameConfig("Plain.v2.txt", "A", "k"));
        Assert.Null(Config.LoadGameConfig("Late.txt", "A", "k"));

        // What was read first stays, misses included: Late.txt remains null although it now
        // exists. The cache goes by the name as given, so "Late" counts as a new name and reads
        // the file.
        m_Game.WithConfig("Android/Shop.txt", "[A]\nk=changed").WithConfig("Late.txt", "[A]\nk=1");
        Assert.Equal("phone", Config.LoadGameConfig("Shop.txt", "A", "k"));
        Assert.Null(Config.LoadGameConfig("Late.txt", "A", "k"));
        Assert.Equal("1", Config.LoadGameConfig("Late", "A", "k"));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Reading_a_file_leaves_it_usable_for_whoever_holds_it_as_an_asset()
    {
        m_Game.WithConfig("Shop.txt", "[A]\nk=1").Start();
        var held = Resources.Load<TextAsset>("Config/Shop");

        Assert.Equal("1", Config.LoadGameConfig("Shop.txt", "A", "k"));
        // Destruction can wait for the end of a frame, so the asset is checked only after one.
        m_Game.Step();
        Assert.True(held.IsAlive());
    }

    /// <summary>
    /// One repeated key voids the whole file, even the sound section A. The second read uses the
    /// cached empty result, so there is a single error.
    /// </summary>
    [Fact]
    public void A_malformed_file_is_reported_once_and_reads_as_empty()
    {
        m_Game.WithConfig("Shop.txt", "[A]\nk=1\n[B]\nm=1\nm=2").Start();

        Assert.Null(Config.LoadGameConfig("Shop.txt", "A", "k"));
        Assert.Null(Config.LoadGameConfig("Shop.txt", "B", "m"));
        Assert.EndsWith("Config Error: Shop.txt: The key \"m\" is repeated in the section [B].", Assert.Single(m_Game.Errors));
    }

    /// <summary>
    /// The flags look for a word in the branch name whatever its case, and several can be true:
    /// "beta-Stable" is both beta and stable. A branch without a section of its own, or no branch,
    /// gives nil for the three settings.
    /// </summary>
    [Theory]
    [InlineData("Dev_TRUNK", "true false false 1.2 7 http://cdn")]
    [InlineData("beta-Stable", "false true true nil nil nil")]
    [InlineData(null, "false false false nil nil nil")]
    public void Scripts_read_the_section_of_the_builds_branch(string? branch, string expected)
    {
        m_Game.WithConfig("ProjectEnv.txt", branch is null ? "" : $"[Env]\nBranch={branch}");
        m_Game.WithConfig("UpdateConfig.txt", "[Dev_TRUNK]\nProgramVersion=1.2\nPatchVersion=7\nMajorCdnKeyRootUrl=http://cdn");

        object?[] results = m_Game.Start().Run("""
            local c = Vurn.GameEntry.GetComponent("ConfigComponent")
            assert(c:LoadGameConfig("UpdateConfig.txt", c:GetBranch(), "PatchVersion") == c:LoadLocalUpdateConfig("PatchVersion"))
            return c:GetBranch(), ("%s %s %s %s %s %s"):format(
                c:IsTrunk(), c:IsBeta(), c:IsStable(), c:GetProgramVersion(), c:GetPatchVersion(), c:GetCDNKeyRootUrl())
            """);

        Assert.Equal([branch, expected], results);
    }

    [Fact]
    public void Misuse_is_logged_or_fatal()
    {
        m_Game.Start();
        // This manager has been given no loaders, so its calls fail in a defined way.
        var manager = new ConfigManager();
        (bool, string?)? report = null;

        Assert.Null(Config.LoadGameConfig("", "A", "k"));
        Assert.Null(manager.LoadGameConfig("Game.txt", "A", "k"));
        manager.InitWebUpdateConfig((isSuccess, message) => report = (isSuccess, message));
        new GameConfigLoader("Config/").SaveConfig("Game.txt", "");
        new WebUpdateConfigLoader().SaveConfig("/update.ini", "");

        // No frame has run since the call, so the failure is reported before InitWebUpdateConfig
        // returns.
        Assert.Equal((false, "Web Update Config Loader is null!"), report);
        // Expects exactly five errors, one for each call above and in the same order.
        Assert.Collection(
            m_Game.Errors,
            error => Assert.EndsWith("Config Name is null!", error),
            error => Assert.EndsWith("Game Config Loader is null!", error),
            error => Assert.EndsWith("Web Update Config Loader is null!", error),
            error => Assert.EndsWith("Game.txt Game Config is Read Only!", error),
            error => Assert.EndsWith("/update.ini Web Update Config is Read Only!", error));
        Assert.Throws<VurnException>(() => new GameConfigLoader(""));
        Assert.Throws<VurnException>(() => manager.SetGameConfigLoader(null));
        Assert.Throws<VurnException>(() => manager.LoadEditorConfig("Game.txt", "A", "k"));
    }

    [Fact]
    public void The_editor_loader_prefers_the_platforms_file_then_the_shared_one_then_its_own()
    {
        m_Game.WithConfig("Android/A.txt", "phone").WithConfig("A.txt", "shared").WithConfig("B.txt", "shared");
        m_Game.WithConfig("Editor/B.txt", "editor").Start();
        var loader = new EditorConfigLoader("Android");

        // This miss logs the one error expected at the end. The save that follows makes the same
        // name readable, so misses are not cached here.
        Assert.Null(loader.LoadConfig("C.txt"));
        loader.SaveConfig("C.txt", "城");

        Assert.Equal(["phone", "shared", "城"], new[] { "A.txt", "B.txt", "C.txt" }.Select(loader.LoadConfig));
        // Without a platform the loader skips the phone's file and goes straight to the shared
        // one.
        Assert.Equal("shared", new EditorConfigLoader().LoadConfig("A.txt"));
        // The file is plain UTF-8 without a byte order mark, and saving always goes to the Editor
        // folder here.
        Assert.Equal("城"u8.ToArray(), File.ReadAllBytes(m_Game.Files["Assets/Resources/Config/Editor/C.txt"]));
        Assert.Contains("Load Editor Config Error", Assert.Single(m_Game.Errors));
    }
}
