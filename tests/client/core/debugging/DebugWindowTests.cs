/*
 * Exercises the log windows and the memory profiler window inside a started game. Windows are
 * opened through script calls or built by hand on a test canvas, and then driven by stepping
 * frames and sending mouse events. Results are read from the windows' public state: counts, rows,
 * coloured lines and the window's size.
 */
using Vurn.Client.LogWindow;

namespace Vurn.Client.Tests;

public sealed class DebugWindowTests : IDisposable
{
    private readonly ClientGame m_Game = new ClientGame().Start();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_one_collector_keeps_the_latest_messages_and_the_window_counts_and_clears_them()
    {
        m_Game.Run("Vurn.UnityUtil.OpenLogWindow()");
        m_Game.Step(2);
        // A second collector is destroyed by the next step, and Instance goes on working.
        var second = new GameObject().AddComponent<LogManager>();
        m_Game.Step();
        Assert.Equal((300, true), (LogManager.Instance.maxLogCount, second.IsDestroyed));

        LogManager.Instance.ClearLogs();
        // With room for three, the fourth message pushes out the oldest, "dropped". That leaves no
        // plain message, one warning and two errors, since an exception counts as an error.
        LogManager.Instance.maxLogCount = 3;
        EngineLog.Info("dropped");
        EngineLog.Warning("b");
        EngineLog.Error("c");
        EngineLog.Exception(new InvalidOperationException("d"));
        Assert.Equal("Log:0 Warn:1 Err:2", LogViewerGUI.DescribeCounts());

        Click(240, 125);
        Assert.Equal("Log:0 Warn:0 Err:0", LogViewerGUI.DescribeCounts());
    }

    [Fact]
    public void The_canvas_viewer_filters_reuses_its_rows_in_order_and_shows_details()
    {
        var canvas = TestCanvas.Create();
        var template = canvas.Add<LogItem>();
        template.messageText = template.Add<CanvasText>();
        var viewer = canvas.Add<LogViewer>();
        viewer.logItemPrefab = template.GameObject;
        viewer.logContent = canvas.Add<RectTransform>().Transform;
        viewer.warningToggle = canvas.Add<CanvasToggle>();
        // The viewer gets its template and content before its first frame. The clear afterwards
        // removes what start-up logged, so that the rows hold just a, b and c.
        m_Game.Step();
        viewer.ClearLogs();

        EngineLog.Info("a");
        EngineLog.Warning("b");
        LogManager.Instance.AddLog("c", "trace", LogWindow.LogType.Error);
        // Taken before filtering: if showing the warning again made a new row, the child count
        // would exceed this.
        int rowsMade = viewer.logContent.ChildCount;
        viewer.warningToggle.IsOn = false;
        Assert.Equal(["a", "c"], Rows().Select(row => row.messageText!.Text));

        viewer.warningToggle.IsOn = true;
        // Just "c" has a trace, so the other rows read the same with their details open.
        Rows().ForEach(row => row.ToggleDetail());
        Assert.Equal(["a", "b", "c\n\ntrace"], Rows().Select(row => row.messageText!.Text));
        Assert.Equal(rowsMade, viewer.logContent.ChildCount);

        List<LogItem> Rows()
        {
            List<LogItem> rows = [];
            viewer.logContent.GameObject.GetComponentsInChildren(rows);
            return rows;
        }
    }

    [Fact]
    public void The_profiler_shows_true_figures_lists_the_textures_and_shrinks()
    {
        // 1024 × 512 pixels at 4 bytes are 2 MiB, or 2 << 20. The texture is kept in a global so
        // that it is still alive when the profiler lists it.
        m_Game.Run("""
            Vurn.UnityUtil.AddVurnPubProfiler()
            local P = Engine.Profiler
            local before, onDevice = P.TextureMemory, P.GraphicsMemory
            big = Engine.Texture2D(1024, 512)
            big.Name = 'Big'
            assert(P.TextureMemory - before == 2 << 20 and P.GraphicsMemory == onDevice)
            assert(P.ManagedUsedMemory > 2 << 20 and P.TotalAllocatedMemory > 2 << 20)
            """);
        var profiler = GameObject.FindObjectOfType<SimpleMemProfiler>()!;
        // 32 frames of 1/64 s fill the half second over which the rate is measured; later, 8
        // frames of 1/16 s do the same.
        m_Game.Step(32);
        Assert.Equal(("FPS: 64.0", DebugColors.Green), profiler.Lines[0]);
        m_Game.Step(8, seconds: 1 / 16.0);
        Assert.Equal(("FPS: 16.0", DebugColors.Red), profiler.Lines[0]);
        Assert.Equal(new Rect(20, 20, 384, 336), profiler.WindowRect);

        Click(300, 330);
        Assert.Contains("Big", m_Game.Messages);
        Assert.Contains($"CurrentTextureMemory:{Profiler.TextureMemory >> 20}MB", m_Game.Messages);

        Click(370, 40);
        Assert.Equal(72, profiler.WindowRect.Height);
    }

    /// <summary>Frames of 1/64 s, and then one that ends the half second, or runs a little past it.</summary>
    [Theory]
    [InlineData(25, 0.5, "FPS: 50.0", "green")]
    [InlineData(15, 0.5, "FPS: 30.0", "yellow")]
    [InlineData(15, 15 / 29.9, "FPS: 29.9", "red")]
    public void The_frame_rate_is_green_from_50_yellow_from_30_and_red_below(int frames, double elapsed, string text, string color)
    {
        m_Game.Run("Vurn.UnityUtil.AddVurnPubProfiler()");
        var profiler = GameObject.FindObjectOfType<SimpleMemProfiler>()!;
        m_Game.Step(frames - 1);
        // The last frame takes what is left. For 25 frames in 0.5 s, 24 take 0.375 s and the last
        // 0.125 s, giving 25 / 0.5 = 50. For 15 frames in 15 / 29.9 s the rate is 29.9, just under
        // the yellow limit.
        m_Game.Step(seconds: elapsed - (frames - 1) / 64.0);

        var expected = color switch { "green" => DebugColors.Green, "yellow" => DebugColors.Yellow, _ => DebugColors.Red };
        Assert.Equal((text, expected), profiler.Lines[0]);
    }

    /// <summary>
    /// Takes y from the top, as the window rectangles do, and flips it for the input events: 125
    /// from the top of a 720-pixel screen is y = 595.
    /// </summary>
    private void Click(float x, float fromTop)
    {
        var point = new Vector2(x, Screen.Height - fromTop);
        m_Game.Play(InputEvent.MouseDown(point), InputEvent.MouseUp(point));
        m_Game.Step();
    }
}
