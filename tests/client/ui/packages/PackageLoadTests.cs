/*
 * Checks the life of UI packages: loading on request, references held by callers, dependencies
 * between packages, and recycling. Tests describe packages with WithPackage, where the names after
 * the first are dependencies, then boot the game and make requests. CountOf gives null for a
 * package that is not loaded and 0 for one that is loaded but held by no caller. Giving a
 * reference back lowers the count, and the package goes when GC, DoGC or the timer runs, provided
 * that no held or loading package needs it.
 */
using Vurn.Client.Resource;
using Vurn.Client.UI;
using Vurn.Widgets;
using static Vurn.Client.Tests.UI.UIGame;

namespace Vurn.Client.Tests.UI;

public sealed class PackageLoadTests : IDisposable
{
    private readonly UIGame m_Game = new();

    private UIComponent UI => m_Game.UI;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Requests_share_one_load_and_each_gets_its_callback_then_its_event_and_a_reference()
    {
        m_Game.WithPackage("A").Boot();
        List<float> durations = [];
        var callbacks = new LoadUIPackageCallbacks(
            (_, package, duration, userData) =>
            {
                m_Game.Events.Add($"{userData} got {package.Name}");
                durations.Add(duration);
            },
            null);

        UI.AddPackageAsync(PathOf("A"), callbacks, 1);
        m_Game.Step();
        UI.AddPackageAsync(PathOf("A"), callbacks, 2);
        // Each caller's callback runs before its event, and request 1 is answered in full before
        // request 2.
        Assert.Equal(["1 got A", "package 1: ok", "2 got A", "package 2: ok"], m_Game.TakeEvents(4));
        // A duration runs from the caller's own request. The second request came one frame later,
        // so its wait is one frame shorter although the load is shared.
        Assert.Equal(TestGame.FrameSeconds, durations[0] - durations[1], 1e-4);
        // After the load the preloaded atlas is the one asset still held; the description has been
        // let go.
        Assert.Equal([AtlasOf("A", 10)], m_Game.HeldAssets);

        UI.AddPackageAsync(PathOf("A"), 3);
        Assert.Equal(["package 3: ok"], m_Game.Events);
        Assert.Equal(3, m_Game.CountOf("A"));
    }

    [Fact]
    public void A_dependency_loads_silently_and_lives_as_long_as_a_held_package_needs_it()
    {
        // A also names itself as a dependency, which must not keep it alive once its caller is
        // gone.
        m_Game.WithPackage("A", "Common_Icons", "A").WithPackage("B", "Common_Icons").WithPackage("Common_Icons").Boot();
        m_Game.Load("A");
        m_Game.Load("B");
        Assert.Equal(0, m_Game.CountOf("Common_Icons"));

        UI.RemovePackage(PathOf("A"));
        UI.GC();
        // A is gone and B has its caller. Common_Icons has no caller, yet stays because B still
        // needs it.
        Assert.Equal([null, 1, 0], new[] { "A", "B", "Common_Icons" }.Select(m_Game.CountOf));

        UI.RemovePackage(PathOf("B"));
        m_Game.AssertRecycles("B", "Common_Icons");
    }

    [Fact]
    public void A_package_stays_while_one_that_needs_it_is_still_loading()
    {
        m_Game.WithPackage("A", "B", "C").WithPackage("B").WithPackage("C").Boot().Load("B");
        UI.AddPackageAsync(PathOf("A"));
        // Stops in the middle of A's load, when C's description is held but A is not finished, so
        // that the recycling below meets a package that is still loading.
        m_Game.StepUntil(() => m_Game.HeldAssets.Contains(PathOf("C")));

        UI.RemovePackage(PathOf("B"));
        UI.GC();

        Assert.Equal([null, 0], new[] { "A", "B" }.Select(m_Game.CountOf));
    }

    [Theory]
    [InlineData("A:B B:A", "A")]
    [InlineData("A:B B:A", "A B")]
    [InlineData("A:B B:C C:A,D D:", "A")]
    [InlineData("A:B,C B:D C:D D:B", "A C")]
    [InlineData("A:B B:A C:D D:C", "A C")]
    public void Rings_of_packages_load_whole_and_are_recycled_together(string graph, string requests)
    {
        // A node is a name, a colon and its dependencies: `C:A,D` becomes C, A, D, so C needs A
        // and D. Empty entries are dropped, so `D:` becomes D alone, without dependencies.
        string[][] packages = [.. graph.Split(' ').Select(node => node.Split([':', ','], StringSplitOptions.RemoveEmptyEntries))];
        string[] names = [.. packages.Select(package => package[0])];
        string[] requested = requests.Split(' ');
        foreach (string[] package in packages)
            m_Game.WithPackage(package[0], package[1..]);
        m_Game.Boot();

        foreach (string name in requested)
            UI.AddPackageAsync(PathOf(name), name);
        Assert.Equal(requested.Select(name => $"package {name}: ok"), m_Game.TakeEvents(requested.Length).Order());
        // The extra frames and the recycling give a stray event of a dependency time to appear,
        // and would remove a ring member that is not seen as needed.
        m_Game.Step(2);
        UI.GC();
        Assert.Empty(m_Game.Events);
        Assert.All(names, name => Assert.Equal(requested.Contains(name) ? 1 : 0, m_Game.CountOf(name)));

        // In a ring each package is needed by another, so zero counts alone do not free it. It has
        // to go as a whole once none of its members is held from outside.
        foreach (string name in requested)
            UI.RemovePackage(PathOf(name));
        m_Game.AssertRecycles(names);
    }

    [Fact]
    public void Images_of_a_ring_with_a_missing_atlas_are_all_answered_and_every_count_is_given_back()
    {
        m_Game.WithPackage("A", "B").WithPackage("B", "A").Without(AtlasOf("A", 0)).Boot();

        // The second time, the files are loaded already and arrive inside their requests.
        for (int round = 0; round < 2; round++)
        {
            // Sprite `a` needs the missing atlas of A and texture `early` the preloaded one of B,
            // so the same ring gives one failure and one success.
            UI.LoadPackageSprite(PathOf("A"), "a", 1);
            UI.LoadPackageTexture(PathOf("B"), "early", 2);
            Assert.Equal(
                ["package : ok", "package : ok", $"sprite 1: {Failed("A", "a")}", "texture 2: ok"],
                m_Game.TakeEvents(4).Order());
            // The failed request has given its reference back. A stays loaded at 0 because B, held
            // by texture 2, needs it.
            Assert.Equal([0, 1], new[] { "A", "B" }.Select(m_Game.CountOf));

            UI.UnloadPackageTexture(PathOf("B"), "early");
            m_Game.AssertRecycles("A", "B");
        }
    }

    /// <summary>
    /// With null the file is left out, the second text is JSON that breaks off, and `{}` is
    /// readable JSON that describes no package.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"components\": ")]
    [InlineData("{}")]
    public void A_missing_or_malformed_description_fails_its_callers_but_not_the_packages_that_need_it(string? description)
    {
        if (description is not null)
            m_Game.With(PathOf("Bad"), description);
        m_Game.WithPackage("A", "Bad").Boot();

        UI.AddPackageAsync(PathOf("Bad"), 1);
        UI.LoadPackageSprite(PathOf("Bad"), "a", 2);
        UI.LoadPackageTexture(PathOf("Bad"), "a", 3);
        string[] events = m_Game.TakeEvents(5);
        // The text behind the first prefix becomes the expected error for the other four lines, so
        // they must all carry the same message, whatever its wording.
        string error = events[0]["package 1: ".Length..];
        Assert.Contains(PathOf("Bad"), error);
        // An image's failure comes before the event of the package load that its request started,
        // hence the nameless package line after each.
        string[] callers = ["package 1", "sprite 2", "package ", "texture 3", "package "];
        Assert.Equal(callers.Select(who => $"{who}: {error}"), events);
        Assert.Contains($"[Warning] [VurnPub] Load UIPackage Error: {PathOf("Bad")}, Error Message: {error}", m_Game.Warnings);

        // A loads although its dependency cannot; the last warning names both packages.
        m_Game.Load("A");
        Assert.Contains($"Main UIPackage: {PathOf("A")}, Depend UIPackage: {PathOf("Bad")}", m_Game.Warnings[^1]);
        UI.RemovePackage(PathOf("A"));
        m_Game.AssertRecycles("A", "Bad");
    }

    [Fact]
    public void Missing_tails_match_nothing_and_the_package_still_loads()
    {
        m_Game.WithPackage("A").WithPackage("B").Boot();
        // The null entry has to be passed over, so that the tail after it still selects the atlas
        // to preload.
        UI.SetPreloadAtlasTailNames([null!, "_atlas10"]);
        UI.AddPackageAsync(PathOf("A"), 1);
        Assert.Equal(["package 1: ok"], m_Game.TakeEvents(1));
        Assert.Equal([AtlasOf("A", 10)], m_Game.HeldAssets);

        // Without a tail to take out of the description's name, the atlas is looked for under the whole of it.
        UI.SetFairyGUITailName(null!);
        UI.AddPackageAsync(PathOf("B"), 2);
        Assert.Equal(["package 2: ok"], m_Game.TakeEvents(1));
        Assert.Contains($"AssetName: {PathOf("B")}_atlas10.png", Assert.Single(m_Game.Warnings));
    }

    [Fact]
    public void Giving_back_too_much_only_warns()
    {
        m_Game.WithPackage("A").Boot();
        string path = PathOf("A");
        // The first return finds no package. The second takes the loading count from 1 to 0
        // without a warning, the third would go below 0, and the last does so on the loaded
        // package. That makes three warnings for four returns.
        UI.RemovePackage(path);
        UI.AddPackageAsync(path);
        UI.RemovePackage(path);
        UI.RemovePackage(path);
        m_Game.TakeEvents(1);
        UI.RemovePackage(path);

        Assert.Equal(0, m_Game.CountOf("A"));
        Assert.Equal(
            [
                $"[Warning] [VurnPub] Sub UIPackage Reference Error: {path} not in Cache!",
                $"[Warning] [VurnPub] Sub UIPackage Reference Error: {path} Loading Reference Count 0 - 1 <= 0!",
                $"[Warning] [VurnPub] UIPackage Sub Outer Reference Error: {path} Outer Reference 0 - 1 <= 0!",
            ],
            m_Game.Warnings);
    }

    [Fact]
    public void The_timer_recycles_on_scaled_time_and_DoGC_frees_a_package_with_its_atlases_at_once()
    {
        m_Game.WithPackage("A").Boot().Load("A");
        UI.RemovePackage(PathOf("A"));
        UI.SetCheckRecycleUIPackageIntervalSec(30);
        Time.TimeScale = 0;
        // 200 steps of 0.25 are 50 seconds, more than the interval of 30, but at a time scale of 0
        // they do not count. The 120 steps below are 30 scaled seconds, just enough.
        m_Game.Step(200, 0.25);
        Assert.Equal(0, m_Game.CountOf("A"));
        Time.TimeScale = 1;
        m_Game.Step(120, 0.25);
        Assert.Null(m_Game.CountOf("A"));

        m_Game.Load("A");
        UI.RemovePackage(PathOf("A"));
        // No step follows, so DoGC must let go of both the package and its atlases before it
        // returns.
        GameEntry.Require<BaseComponent>().DoGC();
        Assert.Empty(GameEntry.Require<ResourceComponent>().GetAllAssetRefCnts());
    }

    [Fact]
    public void A_callback_may_throw_or_recycle_its_package_and_everyone_is_still_answered()
    {
        m_Game.WithPackage("A", "B").WithPackage("B", "A").Boot();
        UI.AddPackageAsync(PathOf("A"), new LoadUIPackageCallbacks((path, _, _, _) => DropAndThrow(path), null), 1);
        UI.LoadPackageTexture(PathOf("A"), "a", 2);
        // Gives back the texture's reference while it is still waiting. The callback of request 1
        // then returns the last one, and its GC recycles the package in the middle of its own
        // answers.
        UI.UnloadPackageTexture(PathOf("A"), "a");

        // Texture 2 fails because its package is gone, yet the package event that belongs to it
        // still reports success. The exception ends up in the log and does not stop the later
        // answers.
        Assert.Equal(["package 1: ok", $"texture 2: {Failed("A", "a")}", "package : ok"], m_Game.TakeEvents(3));
        Assert.Equal(["InvalidOperationException: oops"], m_Game.Errors);
        m_Game.ClearLog();
        m_Game.AssertRecycles("A", "B");

        void DropAndThrow(string path)
        {
            UI.RemovePackage(path);
            UI.GC();
            throw new InvalidOperationException("oops");
        }
    }

    [Fact]
    public void Scripts_load_packages_and_images_and_name_widgets_by_uid()
    {
        m_Game.WithPackage("A").Boot().Run(LuaChecks.Script);
        // Lua cannot store under a nil key, so a package event without user data goes to 0.
        // Preloading `_atlas0` makes `a` and `b` ready with the package, and the next script can
        // check them right after its calls.
        m_Game.Run($$"""
            ui, path, seen = Vurn.GameEntry.GetComponent("UIComponent"), "{{PathOf("A")}}", {}
            ui:SetPreloadAtlasTailNames({ "_atlas0" })
            ui.LoadUIPackageSuccess:Add(function(_, args) seen[args.UserData or 0] = args.UIPackage.Name end)
            ui.LoadUISpriteSuccess:Add(function(_, args) seen[args.UserData] = args.Sprite end)
            ui:AddPackageAsync(path, "package")
            """);
        m_Game.TakeEvents(1);
        m_Game.Run("""
            ui:LoadPackageSprite(path, "a", "sprite")
            ui:LoadPackageTexture(path, "b", Vurn.LoadUITextureCallbacks(function(_, name) seen.texture = name end, nil), nil)
            expect("A", 16.0, "b")(seen.package, seen.sprite.Rect.Width, seen.texture)
            ui:UnloadPackageSprite(path, "a", seen.sprite)
            ui:UnloadPackageTexture(path, "b")
            assert(not pcall(ui.AddPackageAsync, ui, nil))
            Vurn.UIOpenTraceProfiler.BeginTrace("View")
            expect("", "", nil)(Vurn.UIOpenTraceProfiler.GetTraceLog("View"), ui:AddOneGObject(nil), ui:GetGObject("_g-1"))
            """);
        Assert.Equal(1, m_Game.CountOf("A"));

        var view = UIPackage.CreateObject("A", "View")!;
        // Adding the same object twice gives the same uid and a single entry: one removal in the
        // script below is enough to make the lookup return nil.
        Assert.Equal([view.Uid, view.Uid], [UI.AddOneGObject(view), UI.AddOneGObject(view)]);
        m_Game.Run($"""
            ui:PrintAllInfo()
            assert(ui:GetGObject("{view.Uid}"))
            ui:RemoveOneGObject("{view.Uid}")
            assert(not ui:GetGObject("{view.Uid}"))
            """);
        Assert.Single(m_Game.Messages, message => message.Contains($"GObject:{view.Uid}--"));
    }
}
