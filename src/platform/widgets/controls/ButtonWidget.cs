namespace Vurn.Widgets;

/// <summary>What a click does to a button's selection. Scripts know these by their numbers.</summary>
public enum ButtonMode
{
    /// <summary>Nothing.</summary>
    Common = 0,

    /// <summary>Turns it on or off.</summary>
    Check = 1,

    /// <summary>Turns it on, and the other radio buttons of its group off.</summary>
    Radio = 2,
}

/// <summary>A push button, a check box or a radio button.</summary>
public class ButtonWidget : PressableWidget
{
    private LongPressGesture? m_LongPress;

    public ButtonWidget() => OnClick.Add(_ => ChangeSelection());

    /// <summary>A click changed <see cref="Selected"/>; raised before the game's callbacks hear of the click.</summary>
    public EventListener OnChanged => Listener();

    /// <inheritdoc cref="LongPressGesture.OnBegin"/>
    public EventListener OnBegin => GetLongPressAction().OnBegin;

    /// <inheritdoc cref="LongPressGesture.OnAction"/>
    public EventListener OnAction => GetLongPressAction().OnAction;

    /// <inheritdoc cref="LongPressGesture.OnEnd"/>
    public EventListener OnEnd => GetLongPressAction().OnEnd;

    [Stored]
    public ButtonMode Mode { get; set; }

    /// <summary>Tells sets of radio buttons with one parent apart.</summary>
    [Stored]
    public string RadioGroup { get; set; } = "";

    /// <summary>Shown in every mode. Setting it raises no event.</summary>
    [Stored]
    public bool Selected
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value && IsRadio)
                UnselectOtherRadios();
            ShowState();
        }
    }

    private protected override bool LooksSelected => Selected;

    private protected override bool IsLongPressed => m_LongPress is { HasBegun: true };

    private bool IsRadio => Mode == ButtonMode.Radio;

    /// <summary>Changes the selection as the player's click would.</summary>
    /// <param name="showPress">Whether it looks pressed for a moment.</param>
    /// <param name="raiseClick">Whether <see cref="Widget.OnClick"/> is raised.</param>
    public void FireClick(bool showPress, bool raiseClick = true)
    {
        if (showPress)
            Flash();

        if (raiseClick)
            Bubble(nameof(OnClick));
        else
            ChangeSelection();
    }

    /// <summary>Raises <see cref="Widget.OnTouchEnd"/> as if the finger were lifted, which ends a long press.</summary>
    public void EndTouch() => Raise(nameof(OnTouchEnd));

    public void EnableLongPress(bool enable) => GetLongPressAction().Enable(enable);

    /// <param name="trigger">Seconds held before <see cref="OnBegin"/>.</param>
    /// <param name="interval">Seconds from one <see cref="OnAction"/> to the next.</param>
    /// <param name="flag">1 for a single action.</param>
    public void SetTriggerAndActionTime(float trigger, float interval, int flag)
    {
        var gesture = GetLongPressAction();
        gesture.Trigger = trigger;
        gesture.Interval = interval;
        gesture.Once = flag == 1;
    }

    internal LongPressGesture GetLongPressAction() => m_LongPress ??= new LongPressGesture(this);

    private void ChangeSelection()
    {
        if (Mode != ButtonMode.Check && (!IsRadio || Selected))
            return;

        Selected = !Selected;
        Raise(nameof(OnChanged));
    }

    private void UnselectOtherRadios()
    {
        foreach (var other in Parent?.Children.OfType<ButtonWidget>().ToArray() ?? [])
        {
            if (other != this && other.IsRadio && other.RadioGroup == RadioGroup)
                other.Selected = false;
        }
    }
}
