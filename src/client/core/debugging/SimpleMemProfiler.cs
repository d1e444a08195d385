/*
 * Draws a debug window of frame rate, memory and asset bundle figures, in a large and a small
 * form. OnUpdate counts frames and renews the text fields once an interval has run out, while
 * OnGui only lays out what those fields hold. The bundle fields go their own way: they are filled
 * at the start and by a button, not by the timer. The flag _isExpanded picks the form, and the
 * button that flips it is drawn inside both.
 */
namespace Vurn.Client.Core;

/// <summary>A window with the frame rate, memory figures and buttons that free memory.</summary>
public sealed class SimpleMemProfiler : Behaviour
{
    /// <summary>
    /// A float, so that dividing a byte count keeps the fraction: 1,572,864 bytes show as 1.5.
    /// </summary>
    private const float BytesPerMegabyte = 1 << 20;
    private const float Margin = 10;
    private const float FirstLineTop = 25;

    /// <summary>Between refreshes of the figures, in seconds of scaled time.</summary>
    [Stored]
    public float updateInterval = 0.5f;

    [Stored]
    public int fontSize = 24;

    /// <summary>
    /// Holds references to the bundles found at the last refresh until the next one replaces the
    /// array.
    /// </summary>
    private AssetBundle[] _activeBundles = [];
    private Rect _windowRect = new(20, 20, 450, 800);
    private long _totalABMemory;
    private float _fps;
    private int _frames;
    private float _timeLeft;
    private string _fpsText = "";
    private string _monoText = "";
    private string _allocText = "";
    private string _reservedText = "";
    private string _gpuText = "";
    private bool _isExpanded = true;
    private GuiStyle? _labelStyle;

    internal Rect WindowRect => _windowRect;

    /// <summary>
    /// Built anew at each read, in the order in which the rows are drawn from top to bottom.
    /// </summary>
    internal (string Text, Color Color)[] Lines =>
    [
        (_fpsText, FpsColor),
        (_monoText, Color.White),
        (_allocText, Color.White),
        (_reservedText, DebugColors.Cyan),
        (_gpuText, DebugColors.Green),
        ($"Total Loaded Bundles: {_activeBundles.Length}", Color.White),
        ($"AB Memory: {Megabytes(_totalABMemory)} MB", Color.White),
    ];

    /// <summary>
    /// Before the first refresh _fps is 0, which gives red; exactly 50 is green and exactly 30 is
    /// yellow.
    /// </summary>
    private Color FpsColor => _fps >= 50 ? DebugColors.Green : _fps >= 30 ? DebugColors.Yellow : DebugColors.Red;

    private float LineHeight => fontSize + 5;

    protected override void OnCreate()
    {
        GameObject.SurviveSceneLoads();
        _timeLeft = updateInterval;
    }

    protected override void OnStart() => RefreshBundleFigures();

    protected override void OnUpdate()
    {
        _timeLeft -= Time.DeltaTime;
        _frames++;
        if (_timeLeft > 0)
            return;

        // _timeLeft is zero or below here, so subtracting it adds the overshoot to the interval.
        // With 0.5 s and frames of 0.017 s, the 30th frame leaves -0.01, and 30 / 0.51 gives 58.8.
        _fps = _frames / (updateInterval - _timeLeft);
        RefreshFigures();
        _frames = 0;
        _timeLeft = updateInterval;
    }

    protected override void OnGui()
    {
        // Only the size is set again in each pass; the position is the one that Gui.Window last
        // returned. A screen 1920 wide gives 576, and one of 1000 or less gives 300.
        _windowRect.Width = Math.Max(Screen.Width * 0.3f, 300);
        // The factor 14 must leave room for the rows and buttons of DrawExpanded. At font size 24
        // the height is 336, and the second button row ends at 335; another line needs a larger
        // factor.
        _windowRect.Height = fontSize * (_isExpanded ? 14 : 3);
        _windowRect = _isExpanded
            ? Gui.Window(0, _windowRect, DrawExpanded, "Memory Debugger")
            : Gui.Window(0, _windowRect, DrawSmall, "Debug");
    }

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte:F1}";

    private static void LogTextures()
    {
        foreach (var texture in FindAll().OfType<Texture>())
            EngineLog.Info(texture.Name);
        EngineLog.Info($"CurrentTextureMemory:{Profiler.TextureMemory >> 20}MB");
    }

    private void RefreshFigures()
    {
        _fpsText = $"FPS: {_fps:F1}";
        _monoText = $"Heap: {Megabytes(Profiler.ManagedUsedMemory)} / {Megabytes(Profiler.ManagedReservedMemory)} MB";
        _allocText = $"Alloc: {Megabytes(Profiler.TotalAllocatedMemory)} MB";
        _reservedText = $"Rsrv: {Megabytes(Profiler.TotalReservedMemory)} MB";
        _gpuText = $"GFX: {Megabytes(Profiler.GraphicsMemory)} MB";
    }

    private void RefreshBundleFigures()
    {
        _activeBundles = [.. FindAll().OfType<AssetBundle>()];
        _totalABMemory = _activeBundles.Sum(Profiler.GetRuntimeMemorySize);
    }

    private void DrawExpanded()
    {
        DrawSizeButton("-");
        float top = FirstLineTop;
        foreach (var (text, color) in Lines)
        {
            DrawLabel(new Rect(Margin, top, _windowRect.Width - 2 * Margin, LineHeight), text, color);
            top += LineHeight;
        }

        DrawActions(top + Margin);
        Gui.DragWindow();
    }

    private void DrawActions(float top)
    {
        float middle = _windowRect.Width / 2;
        // Leaves a margin at both sides and one between the columns: at width 300 the left button
        // spans 10 to 145 and the right one 155 to 290.
        var left = new Rect(Margin, top, middle - 1.5f * Margin, LineHeight * 1.5f);
        var right = left with { X = middle + Margin / 2 };
        float secondRow = left.YMax + Margin;
        if (Gui.Button(left, "GC Collect"))
            GameEntry.Require<BaseComponent>().DoGC();
        if (Gui.Button(right, "Unload Assets"))
            Resources.UnloadUnusedAssets();
        if (Gui.Button(left with { Y = secondRow }, "RefreshABInfo"))
            RefreshBundleFigures();
        if (Gui.Button(right with { Y = secondRow }, "ShowDetailedAssets"))
            LogTextures();
    }

    private void DrawSmall()
    {
        DrawLabel(new Rect(Margin, 20, _windowRect.Width, 30), _fpsText, FpsColor);
        DrawSizeButton("+");
        Gui.DragWindow();
    }

    private void DrawSizeButton(string sign)
    {
        // The form changes with the next OnGui, which reads the flag; the current pass finishes in
        // the old one.
        if (Gui.Button(new Rect(_windowRect.Width - 60, 5, 50, 30), sign))
            _isExpanded = !_isExpanded;
    }

    private void DrawLabel(Rect rect, string text, Color color)
    {
        // Made at the first label and kept with the font size of that moment. The colour goes on a
        // copy, so one label's colour does not reach the next.
        _labelStyle ??= GuiSkin.Label with { FontSize = fontSize };
        Gui.Label(rect, text, _labelStyle with { TextColor = color });
    }
}
