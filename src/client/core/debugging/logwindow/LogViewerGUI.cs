/*
 * Draws the collected messages in a window that is built anew in each OnGui pass, so there are no
 * rows to keep in step. OnGui makes the styles once, then draws either the full window or the
 * collapsed one, as isCollapsed says. The toolbar writes the filter flags inherited from LogView,
 * and the entry list reads them. Messages and their limit live in the shared LogManager, so
 * clearing here clears them for its other readers as well.
 */
namespace Vurn.Client.LogWindow;

/// <summary>A window with the collected messages, which collapses to their counts and can then be dragged.</summary>
public sealed class LogViewerGUI : LogView
{
    private const int ControlFontSize = 20;

    private static readonly Vector2 s_ButtonSize = new(120, 40);
    private static readonly Vector2 s_ToggleSize = new(120, 80);
    private static readonly GuiStyle s_CountsStyle = GuiSkin.Label with { FontSize = ControlFontSize };

    /// <summary>Handed to the collector at the start.</summary>
    [Stored]
    public int maxLogCount = 300;

    [Stored]
    public int fontSize = 16;

    [Stored]
    public bool isVisible = true;

    [Stored]
    public bool isCollapsed;

    [Stored]
    public Vector2 scrollPosition;

    [Stored]
    public Rect windowRect = new(50, 50, Screen.Width - 100, Screen.Height - 100);

    [Stored]
    public Rect collapsedRect = new(50, 50, 350, 80);

    /// <summary>
    /// The plain skin styles stand in these fields until InitializeStyles replaces them in the
    /// first visible pass.
    /// </summary>
    private GuiStyle logStyle = GuiSkin.Label;
    private GuiStyle warningStyle = GuiSkin.Label;
    private GuiStyle errorStyle = GuiSkin.Label;
    private GuiStyle windowStyle = GuiSkin.Window;
    private GuiStyle buttonStyle = GuiSkin.Button;
    private GuiStyle toggleStyle = GuiSkin.Toggle;
    private bool stylesInitialized;

    public GuiStyle GetLogStyle(LogType type) => type switch
    {
        LogType.Error => errorStyle,
        LogType.Warning => warningStyle,
        _ => logStyle,
    };

    /// <summary>
    /// Counts what the collector holds, whatever the filters hide: two plain messages and one error
    /// give "Log:2 Warn:0 Err:1".
    /// </summary>
    internal static string DescribeCounts()
    {
        var entries = LogManager.Instance.GetAllLogs();
        return $"Log:{Count(LogType.Log)} Warn:{Count(LogType.Warning)} Err:{Count(LogType.Error)}";

        int Count(LogType type) => entries.Count(entry => entry.logType == type);
    }

    protected override void OnStart() => LogManager.Instance.maxLogCount = maxLogCount;

    protected override void OnGui()
    {
        if (!isVisible)
            return;
        if (!stylesInitialized)
            InitializeStyles();

        // Each form has its own rectangle, so collapsing and expanding brings back the place and
        // size that the other form had.
        if (isCollapsed)
            collapsedRect = Gui.Window(0, collapsedRect, DrawCollapsedWindow, "日志", windowStyle);
        else
            windowRect = Gui.Window(0, windowRect, DrawWindow, "日志查看器", windowStyle);
    }

    protected override void OnDestroy() => Destroy(windowStyle.Background);

    private static Texture2D MakeTex(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height) { Name = "Log window" };
        // One colour for each pixel: a 2 by 2 texture takes four.
        texture.SetPixels([.. Enumerable.Repeat(color, width * height)]);
        texture.Apply();
        return texture;
    }

    private void InitializeStyles()
    {
        logStyle = GuiSkin.Label with { FontSize = fontSize, TextColor = Color.White, WordWrap = true };
        // Both copy logStyle, so it has to be set first for them to share its font size and word
        // wrap.
        warningStyle = logStyle with { TextColor = DebugColors.Yellow };
        errorStyle = logStyle with { TextColor = DebugColors.Red };
        // The background texture is made for this window, and OnDestroy destroys it. The title is
        // two points larger than the entries, 18 for 16.
        windowStyle = GuiSkin.Window with { FontSize = fontSize + 2, Background = MakeTex(2, 2, Color.Black) };
        buttonStyle = GuiSkin.Button with { FontSize = fontSize };
        toggleStyle = GuiSkin.Toggle with { FontSize = ControlFontSize };
        stylesInitialized = true;
    }

    private void DrawWindow()
    {
        GuiLayout.Row(DrawToolbar);
        GuiLayout.Space(5);
        // The returned position must be stored, since the next pass starts from it.
        scrollPosition = GuiLayout.ScrollView(scrollPosition, DrawEntries);
    }

    private void DrawToolbar()
    {
        // OnGui reads the flag, so the window collapses in the next pass.
        if (GuiLayout.Button("收缩", buttonStyle, s_ButtonSize))
            isCollapsed = true;
        if (GuiLayout.Button("清空", buttonStyle, s_ButtonSize))
            LogManager.Instance.ClearLogs();

        GuiLayout.Space(10);
        // Toggle takes the present state and returns the new one, so storing it is all that a
        // filter change needs.
        showLog = GuiLayout.Toggle(showLog, "Log", toggleStyle, s_ToggleSize);
        showWarning = GuiLayout.Toggle(showWarning, "Warning", toggleStyle, s_ToggleSize);
        showError = GuiLayout.Toggle(showError, "Error", toggleStyle, s_ToggleSize);
        GuiLayout.FlexibleSpace();
    }

    private void DrawEntries()
    {
        // Goes through a copy of the list, so a message that is logged while drawing does not
        // disturb the loop.
        foreach (var entry in LogManager.Instance.GetAllLogs().Where(ShouldShowLog))
            GuiLayout.Label(entry.Line, GetLogStyle(entry.logType));
    }

    private void DrawCollapsedWindow()
    {
        GuiLayout.Row(() =>
        {
            if (GuiLayout.Button("展开", buttonStyle, s_ButtonSize))
                isCollapsed = false;
            GuiLayout.Label(DescribeCounts(), s_CountsStyle);
        });
        // DrawWindow has no such call, so only the collapsed form can be dragged.
        Gui.DragWindow();
    }
}
