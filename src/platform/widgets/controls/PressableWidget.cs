namespace Vurn.Widgets;

/// <summary>What a press does to the look, besides turning the page. Scripts know these by their numbers.</summary>
public enum DownEffect
{
    None = 0,

    /// <summary>The colours are multiplied by the effect's value.</summary>
    Dark = 1,

    /// <summary>The children are scaled about the middle by the effect's value.</summary>
    Scale = 2,
}

/// <summary>
/// A component that answers the pointer by turning its controller "state" to the page "up", "over", "down" or "disabled", or
/// to "selected", "selectedOver", "selectedDown" or "selectedDisabled". For a page that is missing the nearest one stands in.
/// </summary>
public abstract class PressableWidget : TitledWidget
{
    private const double FlashSeconds = 0.1;

    private bool m_IsHovered;
    private bool m_IsHeld;
    private double? m_FlashEnd;
    private float m_ContentScale = 1;

    private protected PressableWidget()
    {
        Opaque = true;
        OnRollOver.Add(_ => SetPointer(isHovered: true, m_IsHeld));
        OnRollOut.Add(_ => SetPointer(isHovered: false, m_IsHeld));
        OnTouchBegin.Add(Press);
        OnTouchMove.Add(LetGoIfStrayed);
        OnTouchEnd.Add(_ => SetPointer(m_IsHovered, isHeld: false));
        OnRemovedFromStage.Add(_ => SetPointer(isHovered: false, isHeld: false));
    }

    [Stored]
    public DownEffect DownEffect { get; set; }

    [Stored]
    public float DownEffectValue { get; set; } = 0.85f;

    /// <summary>Whether it looks pressed.</summary>
    public bool IsDown => (m_IsHeld && m_IsHovered) || m_FlashEnd is not null;

    private protected abstract bool LooksSelected { get; }

    private protected virtual bool IsLongPressed => false;

    private Controller? State => GetController("state");

    protected internal override void OnConstructed()
    {
        base.OnConstructed();
        ShowState();
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (Time.UnscaledElapsed >= m_FlashEnd)
        {
            m_FlashEnd = null;
            ShowState();
        }
    }

    protected override void HandleGrayedChanged() => ShowState();

    internal override void ApplyLook()
    {
        base.ApplyLook();

        // A page that was made for the purpose keeps its colours.
        if (State?.SelectedPage is "disabled" or "selectedDisabled")
            DisplayObject.Grayed = false;
    }

    /// <summary>Has it look pressed for a moment.</summary>
    private protected void Flash()
    {
        m_FlashEnd = Time.UnscaledElapsed + FlashSeconds;
        ShowState();
    }

    private protected void ShowState()
    {
        if (IsDisposed)
            return;

        ShowDownEffect();
        if (State is { } state && Array.Find(WantedPages(), state.HasPage) is { } page)
            state.SelectedPage = page;
        ApplyLook();
    }

    /// <summary>The best first.</summary>
    private string[] WantedPages() => (LooksSelected, Grayed, IsDown, m_IsHovered) switch
    {
        (false, true, _, _) => ["disabled", "up"],
        (false, _, true, _) => ["down", "over", "up"],
        (false, _, _, true) => ["over", "up"],
        (false, _, _, _) => ["up"],
        (true, true, _, _) => ["selectedDisabled", "selected", "down", "disabled", "up"],
        (true, _, true, _) => ["selectedDown", "selectedOver", "selected", "down", "over", "up"],
        (true, _, _, true) => ["selectedOver", "selected", "down", "over", "up"],
        (true, _, _, _) => ["selected", "down", "up"],
    };

    private void Press(EventContext context)
    {
        context.CaptureTouch();
        SetPointer(isHovered: true, isHeld: true);
    }

    // A row that is scrolled stays under the finger, but is no longer being pressed.
    private void LetGoIfStrayed(EventContext context)
    {
        if (!Stage.Current.MayClick(context.TouchId) && !IsLongPressed)
            SetPointer(m_IsHovered, isHeld: false);
    }

    private void SetPointer(bool isHovered, bool isHeld)
    {
        if ((m_IsHovered, m_IsHeld) == (isHovered, isHeld))
            return;

        (m_IsHovered, m_IsHeld) = (isHovered, isHeld);
        ShowState();
    }

    private void ShowDownEffect()
    {
        DisplayObject.Brightness = IsDown && DownEffect == DownEffect.Dark ? DownEffectValue : 1;

        // The content alone: the widget keeps the scale that the game gave it, and does not shrink from under the pointer.
        float scale = IsDown && DownEffect == DownEffect.Scale ? DownEffectValue : 1;
        if (scale == m_ContentScale)
            return;

        m_ContentScale = scale;
        ContentOffset = Margin.TopLeft * scale + Size * (1 - scale) / 2;
        Content.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
