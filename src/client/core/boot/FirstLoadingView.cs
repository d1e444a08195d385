/*
 * Holds the boot screen's elements and settings, its work per frame and its removal. OnCreate
 * measures the bar and sets the first texts; OnUpdate refits after a change of window size,
 * animates the dots and advances the bar. Removal needs m_CanInnerDestroy, set when the bar
 * arrives after loading is done, together with either m_IsAutoDestroy or m_CanOuterDestroy, which
 * TryDestroy sets.
 */
namespace Vurn.Client.Core;

/// <summary>
/// The boot screen: a bar that follows the start-up's steps, a line of tips and the version. It removes its own object
/// when the bar is full. Any of its elements may be left out.
/// </summary>
[Scriptable]
public sealed partial class FirstLoadingView : Behaviour
{
    public const int MaxTextDotNum = 3;
    public const float NextTextDotNumIntervalSec = 0.5f;

    private const float HurriedMoveSec = 0.1f;

    [Stored]
    private Canvas? m_RootCanvas = null;

    [Stored]
    private CanvasText? m_LoadingText = null;

    [Stored]
    private CanvasText? m_VersionText = null;

    [Stored]
    private CanvasImage? m_BackgroundImage = null;

    [Stored]
    private CanvasImage? m_ProgressImage = null;

    [Stored]
    private CanvasImage? m_ProgressImageBg = null;

    [Stored]
    private bool m_IsAutoDestroy = false;

    [Stored]
    private bool m_IsShowLoadingBar = true;

    [Stored]
    private bool m_IsShowLoadingTips = true;

    [Stored]
    private bool m_IsShowTextDotAnimation = true;

    [Stored]
    private string m_StartupTips = "启动中...";

    [Stored]
    private string m_InitConfigTips = "初始化配置...";

    [Stored]
    private string m_InitResourceTips = "初始化资源...";

    private IntervalTimer m_NextTextDotNumAccumulateSec;
    private bool m_IsLoadDone;
    private bool m_CanInnerDestroy;
    private bool m_CanOuterDestroy;

    /// <summary>Allows the screen to go, and hurries the bar to its end.</summary>
    [Scriptable]
    public void TryDestroy()
    {
        m_CanOuterDestroy = true;
        // Before loading is done, this move ends without removing anything, and later reports set
        // the bar moving again. The flag above stays set, so the screen goes when the final move
        // arrives.
        if (m_InProgress)
            ProgressTo(1, HurriedMoveSec);
        CheckDestroy();
    }

    public Sprite? GetBackgroundSprite() => m_BackgroundImage.OrNull()?.Sprite;

    public void SetBackgroundSprite(Sprite? sprite) => m_BackgroundImage.OrNull()?.Sprite = sprite;

    public void SetTips(string? tips) => m_LoadingText.OrNull()?.Text = tips;

    public void SetVersion(string? version) => m_VersionText.OrNull()?.Text = version;

    /// <summary>
    /// Hides only the images. The bar's moves go on unseen, since their end is what lets the screen
    /// go.
    /// </summary>
    public void SetLoadingBarVisible(bool bVisible)
    {
        m_ProgressImage.OrNull()?.GameObject.SetActive(bVisible);
        m_ProgressImageBg.OrNull()?.GameObject.SetActive(bVisible);
    }

    protected override void OnCreate()
    {
        // Must be read before FitToScreen, which puts this offset back to measure the full bar and
        // then shortens the fill.
        if (m_ProgressImage.IsAlive())
            m_FullProgressOffset = m_ProgressImage.RectTransform.OffsetMax.X;
        FitToScreen();

        if (!m_IsShowLoadingTips)
            m_LoadingText.OrNull()?.GameObject.SetActive(false);
        SetLoadingBarVisible(m_IsShowLoadingBar);
        SetTips(m_StartupTips);
        SetVersion("");
    }

    protected override void OnUpdate()
    {
        if (m_FittedPixels != (Screen.Width, Screen.Height))
            FitToScreen();
        if (m_IsShowTextDotAnimation && m_NextTextDotNumAccumulateSec.Advance(Time.DeltaTime, NextTextDotNumIntervalSec))
            AdvanceDots();
        if (m_InProgress)
            AdvanceBar(Time.DeltaTime);
    }

    /// <summary>
    /// Cycles through one, two and three dots, padded with blanks to a constant width. "Load..."
    /// has three, and 3 % 3 + 1 gives one: "Load.  ", then "Load.. ". Text without closing dots
    /// gets its first one appended.
    /// </summary>
    private void AdvanceDots()
    {
        if (m_LoadingText.OrNull()?.Text is not { Length: > 0 } tips)
            return;

        // Looks at the last three characters only, so any dots further forward stay as part of the
        // text.
        var tail = tips.AsSpan(Math.Max(0, tips.Length - MaxTextDotNum));
        var withoutBlanks = tail.TrimEnd(' ');
        var withoutDots = withoutBlanks.TrimEnd('.');
        int dots = (withoutBlanks.Length - withoutDots.Length) % MaxTextDotNum + 1;

        SetTips(tips[..^(tail.Length - withoutDots.Length)] + new string('.', dots).PadRight(MaxTextDotNum));
    }

    /// <summary>
    /// ProgressTo calls this whenever the bar arrives, also at the end of an earlier step, when
    /// m_IsLoadDone is still false and removal stays barred.
    /// </summary>
    private void CheckLoadDone()
    {
        m_CanInnerDestroy |= m_IsLoadDone;
        CheckDestroy();
    }

    private void CheckDestroy()
    {
        if (m_CanInnerDestroy && (m_IsAutoDestroy || m_CanOuterDestroy))
            Destroy(GameObject);
    }
}
