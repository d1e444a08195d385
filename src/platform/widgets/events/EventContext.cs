namespace Vurn.Widgets;

/// <summary>What the player did. Which members mean something depends on the event.</summary>
public readonly record struct WidgetInput
{
    /// <summary>Of the mouse or the finger, in global space.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Tells the fingers apart; the mouse has <see cref="Stage.MouseTouchId"/>.</summary>
    public int TouchId { get; init; }

    public MouseButton Button { get; init; }

    /// <summary>1, or 2 for the second press or click of a double click.</summary>
    public int ClickCount { get; init; }

    /// <summary>In notches; y is positive away from the player.</summary>
    public Vector2 Wheel { get; init; }

    public KeyCode Key { get; init; }

    public KeyModifiers Modifiers { get; init; }
}

/// <summary>One event on its way through the widgets. It stays valid after the dispatch.</summary>
[Scriptable]
public sealed class EventContext
{
    internal EventContext(Widget? initiator, object? data, WidgetInput input)
    {
        Initiator = initiator;
        Data = data;
        Input = input;
    }

    /// <summary>Whose listener is being called: a widget, a gesture, a scroll pane or the stage.</summary>
    public object? Sender { get; internal set; }

    /// <summary>The widget at which the event began.</summary>
    [Scriptable]
    public Widget? Initiator { get; }

    /// <summary>What the event is about, such as a clicked item, a link's address or what was dropped.</summary>
    [Scriptable]
    public object? Data { get; }

    public WidgetInput Input { get; }

    /// <summary>Empty where the sender is no widget.</summary>
    [Scriptable]
    public string SenderUid => UidOf(Sender);

    [Scriptable]
    public string InitiatorUid => UidOf(Initiator);

    /// <summary>Empty where the data is no widget.</summary>
    [Scriptable]
    public string DataUid => UidOf(Data);

    /// <inheritdoc cref="WidgetInput.Position"/>
    [Scriptable]
    public Vector2 Position => Input.Position;

    [Scriptable]
    public int TouchId => Input.TouchId;

    [Scriptable]
    public MouseButton Button => Input.Button;

    [Scriptable]
    public bool IsDoubleClick => Input.ClickCount == 2;

    [Scriptable]
    public KeyCode Key => Input.Key;

    public KeyModifiers Modifiers => Input.Modifiers;

    public bool IsPropagationStopped { get; private set; }

    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Keeps the event from the sender's parents.</summary>
    [Scriptable]
    public void StopPropagation() => IsPropagationStopped = true;

    /// <summary>Keeps the sender from doing what the event announces, such as starting a drag.</summary>
    [Scriptable]
    public void PreventDefault() => IsDefaultPrevented = true;

    /// <summary>Has the sender told of this touch's moves and of its end, wherever they happen.</summary>
    [Scriptable]
    public void CaptureTouch()
    {
        if (Sender is Widget widget)
            Stage.Current.CaptureTouch(TouchId, widget);
    }

    private static string UidOf(object? target) => (target as Widget)?.Uid ?? "";
}
