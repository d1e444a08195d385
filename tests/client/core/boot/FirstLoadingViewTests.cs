/*
 * Plays start-up reports to the loading screen of a packed game and reads the result from the
 * widths and texts of its elements. Show launches the game and removes the component that would
 * run the real start-up, after which Report sends progress through ProcedureComponent and Wait
 * steps frames until the animation has got so far. Only the version test leaves the real start-up
 * running. Changes to the scene must be made before the launch, because that packs the game.
 */
namespace Vurn.Client.Tests;

/// <summary>The built-in boot screen, with the steps' reports played by hand.</summary>
public sealed class FirstLoadingViewTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly PackedGame m_Game;
    /// <summary>
    /// Null until Show or the version test has found the view, so Tips, Shown and Element work only
    /// after that.
    /// </summary>
    private FirstLoadingView m_View = null!;

    public FirstLoadingViewTests() => m_Game = new PackedGame(m_Host);

    private string Tips => Element<CanvasText>("Tips").Text;

    /// <summary>The share of the bar's full width that the fill has.</summary>
    private float Shown => Element<RectTransform>("Progress").Rect.Width / (m_View.GetComponent<Canvas>()!.Size.X - 128);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Each_report_moves_the_bar_within_its_steps_band_in_half_a_second()
    {
        // The dot animation is switched off because it would alter the tips during the waits. The
        // replacement ends with the text it replaces, so it inserts a key and keeps the old one.
        Show(("\"m_IsAutoDestroy\"", "\"m_IsShowTextDotAnimation\": false, \"m_IsAutoDestroy\""));
        Assert.Equal((0, "启动中..."), (Shown, Tips));

        (ProcedureBase Step, float Progress, float Bar, string Tips)[] reports =
        [
            (new InitWebConfigProcedure(), 0, 0.08f, "初始化配置..."),
            (new InitResourceCacheProcedure(), 0, 0.16f, "初始化配置..."),
            (new InitResourceCacheProcedure(), 0.5f, 0.16f, "初始化配置..."),
            (new InitResourceCacheProcedure(), 1, 0.2f, "初始化配置..."),
            (new InitResourceProcedure(), 0, 0.24f, "初始化配置..."),
            (new InitResourceProcedure(), 1, 0.3f, "初始化配置..."),
            (new InitLocalizeProcedure(), 0, 0.32f, "初始化配置..."),
            (new InitProtoProcedure(), 0, 0.4f, "初始化资源..."),
            (new InitLuaProcedure(), 0.2f, 0.58f, "初始化资源..."),
            (new InitProtoProcedure(), 0.5f, 0.45f, "初始化资源..."),
        ];
        // The bar follows the latest report even backwards: the last row takes it from 0.58 down
        // to 0.45.
        foreach (var (step, progress, bar, tips) in reports)
        {
            float before = Shown;
            Report(step, progress);
            Wait(0.25);
            // The move is linear, so half-way through its half second the bar is at the mean: 0.04
            // on the way from 0 to 0.08. The next wait goes well past the end.
            Assert.Equal((before + bar) / 2, Shown, 1e-4);
            Wait(0.5);
            Assert.Equal(bar, Shown, 1e-4);
            Assert.Equal(tips, Tips);
        }
    }

    /// <summary>
    /// The final move takes 5 seconds from an empty bar, so 4.875 seconds show 4.875 / 5 = 0.975.
    /// Had the proto report been obeyed, the bar would have turned back to that step's band.
    /// </summary>
    [Fact]
    public void A_late_proto_report_does_not_disturb_the_final_move_after_which_the_screen_goes()
    {
        Show();
        Report(new InitLuaProcedure(), 1);
        Report(new InitProtoProcedure(), 1);

        Wait(4.875);
        Assert.Equal(0.975, Shown, 1e-3);
        Wait(0.25);
        Assert.Null(GameObject.Find("FirstLoadingView"));
        Assert.Empty(m_Game.Errors);
    }

    /// <summary>
    /// The first value is when the scripts allow the screen to go, counted from the final report,
    /// with null for before it. The second is how long it then stays: the full 5 seconds, a short
    /// finish if the bar is still moving, or nothing if the bar is full.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(1.0, 0.125)]
    [InlineData(10.0, 0)]
    public void Without_auto_destroy_the_screen_waits_for_the_scripts_and_the_bar(double? allowedAfterSec, double goesAfterSec)
    {
        const string Allow = "Engine.GameObject.FindObjectOfType(Vurn.FirstLoadingView):TryDestroy()";
        Show(("\"m_IsAutoDestroy\": true", "\"m_IsAutoDestroy\": false"));
        if (allowedAfterSec is null)
            m_Game.Run(Allow);
        Report(new InitLuaProcedure(), 1);
        if (allowedAfterSec is { } seconds)
        {
            Wait(seconds);
            m_Game.Run(Allow);
        }

        // The view must live until two frames before the due time and be gone two frames after it,
        // which leaves room for rounding to frames.
        Wait(goesAfterSec - 2 * TestGame.FrameSeconds);
        Assert.True(m_View.IsAlive());
        m_Game.Step(4);
        Assert.False(m_View.IsAlive());
    }

    /// <summary>
    /// The first text is set, and the others are what successive half seconds show. At most three
    /// trailing dots take part, and spaces fill up to three: in "x....." the first two dots stay as
    /// text and the last three restart as one, which gives "x...  ". An empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("启动中...", "启动中.  ", "启动中.. ", "启动中...", "启动中.  ")]
    [InlineData("Wait", "Wait.  ", "Wait.. ")]
    [InlineData("a .", "a .. ", "a ...")]
    [InlineData("x.....", "x...  ")]
    [InlineData(".", ".. ")]
    [InlineData("", "")]
    public void The_dots_cycle_every_half_second_and_eat_no_other_character(params string[] lines)
    {
        Show();
        m_View.SetTips(lines[0]);
        foreach (string expected in lines[1..])
        {
            Wait(0.5);
            Assert.Equal(expected, Tips);
        }
    }

    /// <summary>
    /// A match of 0 scales the canvas by width and 1 by height. The larger scale has to win for the
    /// design to cover the window, so a wide window goes by width and a tall one by height.
    /// </summary>
    [Theory]
    [InlineData(2000, 500, 0)]
    [InlineData(640, 360, 0)]
    [InlineData(600, 800, 1)]
    public void The_design_covers_the_window_and_the_bar_keeps_its_value_through_a_resize(int width, int height, float match)
    {
        m_Host.ScreenSize = new Vector2Int(800, 600);
        Show();
        m_View.SetProgress(0.75f);
        Assert.Equal(0.75, Shown, 1e-4);

        m_Host.ScreenSize = new Vector2Int(width, height);
        m_Game.Step();

        Assert.Equal(match, m_View.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(0.75, Shown, 1e-4);
    }

    [Fact]
    public void Elements_can_be_switched_off_and_a_view_without_any_still_follows_the_boot()
    {
        Show(("\"m_IsAutoDestroy\"", "\"m_IsShowLoadingBar\": false, \"m_IsShowLoadingTips\": false, \"m_IsAutoDestroy\""));
        Assert.All(["Tips", "Track", "Progress"], name => Assert.False(Element<Transform>(name).GameObject.ActiveSelf));

        // This view has none of the child elements. It is allowed to go before the final report,
        // so it waits for the 5 second move even without a bar.
        var bare = new GameObject().AddComponent<FirstLoadingView>();
        m_Game.Step();
        bare.TryDestroy();
        Report(new InitLuaProcedure(), 1);
        Wait(5.25);

        Assert.False(bare.IsAlive());
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void The_version_appears_with_the_web_update_config()
    {
        // Packing twice makes the latest patch number 2, and Launch then packs no more.
        m_Game.Pack().Pack().Launch().Step(3);
        m_View = GameObject.FindObjectOfType<FirstLoadingView>()!;
        Assert.Equal("", Element<CanvasText>("Version").Text);

        m_Game.StepUntil(() => m_Game.Messages.Contains("[VurnPub] Init Web Config Procedure Complete."));

        Assert.Equal("1.0.0.9.2", Element<CanvasText>("Version").Text);
    }

    private static void Report(ProcedureBase step, float progress) =>
        GameEntry.Require<ProcedureComponent>().OnProcedureProgress(step, progress);

    /// <summary>
    /// Launch runs no frame, so the start-up component is gone before it can send reports of its
    /// own. The closing step lets the view set itself up while no time passes, which leaves the bar
    /// at 0. Without a change the pattern does not match, and the built-in scene is used.
    /// </summary>
    private void Show((string Old, string New)? change = null)
    {
        if (change is var (old, replacement))
            m_Game.WithStartupScene(old, replacement);
        m_Game.Launch();
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<InitComponent>());
        m_View = GameObject.FindObjectOfType<FirstLoadingView>()!;
        m_Game.Step(seconds: 0);
    }

    /// <summary>
    /// Rounds down to whole frames.
    /// </summary>
    private void Wait(double seconds) => m_Game.Step((int)(seconds / TestGame.FrameSeconds));

    private T Element<T>(string name) where T : Component => m_View.Transform.Find(name)!.GetComponent<T>()!;
}
