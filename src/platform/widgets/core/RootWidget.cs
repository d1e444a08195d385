namespace Vurn.Widgets;

/// <summary>Which side of the design size the screen is made to match.</summary>
public enum ScreenMatchMode
{
    /// <summary>Whichever lets all of the design fit.</summary>
    MatchWidthOrHeight,
    MatchWidth,
    MatchHeight,
}

/// <summary>The component that covers the screen and holds the views. Its space is in design units.</summary>
public sealed class RootWidget : ComponentWidget
{
    private Vector2 m_DesignSize;
    private ScreenMatchMode m_MatchMode;

    internal RootWidget()
    {
    }

    public static RootWidget Current => Stage.Current.Root;

    /// <summary>
    /// Scales the interface so that the design size fills the screen, now and whenever that changes.
    /// With no size, a design unit is a pixel.
    /// </summary>
    public void SetContentScaleFactor(int designWidth, int designHeight, ScreenMatchMode matchMode = default)
    {
        m_DesignSize = new Vector2(designWidth, designHeight);
        m_MatchMode = matchMode;
        FitScreen();
    }

    protected override void HandleChildAdded(Widget child) => child.CatchUpWithRoot();

    internal void FitScreen()
    {
        var screen = Stage.Current.Size;
        float scale = ScaleFor(screen);
        Stage.Current.ContentScale = scale;
        SetScale(scale, scale);
        Size = screen / scale;
    }

    private float ScaleFor(Vector2 screen)
    {
        if (m_DesignSize.X <= 0 || m_DesignSize.Y <= 0)
            return 1;

        var ratio = screen / m_DesignSize;
        return m_MatchMode switch
        {
            ScreenMatchMode.MatchWidth => ratio.X,
            ScreenMatchMode.MatchHeight => ratio.Y,
            _ => MathF.Min(ratio.X, ratio.Y),
        };
    }
}
