namespace Vurn.Widgets;

/// <summary>Has an icon follow a touch, and tells the component that it is dropped on.</summary>
public sealed class DragDropManager : EngineModule
{
    private const float AgentSize = 100;

    private LoaderWidget? m_Agent;
    private Widget? m_Source;
    private object? m_SourceData;

    public static DragDropManager Current => Game.Module<DragDropManager>();

    /// <summary>Shows the icon, centred on the touch and in front of every view. Its size and look may be changed.</summary>
    public LoaderWidget DragAgent => m_Agent is { IsDisposed: false } ? m_Agent : m_Agent = CreateAgent();

    public bool IsDragging => m_Agent is { IsOnStage: true };

    /// <summary>
    /// Replaces any drag under way; it does nothing more unless the touch is down. When that ends, the innermost component
    /// under it that listens gets <see cref="ComponentWidget.OnDrop"/>, with the source as the initiator.
    /// </summary>
    public void StartDrag(Widget? source, string? icon, object? sourceData, int touchId = Stage.LatestTouchId)
    {
        Cancel();
        var stage = Stage.Current;
        var agent = stage.Root.AddChild(DragAgent);
        agent.Url = icon;
        agent.Position = agent.GlobalToParent(stage.GetTouchPosition(touchId));
        agent.StartDrag(touchId);
        m_Source = source;
        m_SourceData = sourceData;
        if (!agent.IsDragging)
            Cancel();
    }

    /// <summary>Ends the drag without a drop.</summary>
    public void Cancel()
    {
        m_Agent?.StopDrag();
        m_Agent?.RemoveFromParent();
        m_Source = null;
        m_SourceData = null;
    }

    private LoaderWidget CreateAgent()
    {
        var agent = new LoaderWidget { Name = nameof(DragAgent), Fill = FillType.Fit, Touchable = false };
        agent.SortingOrder = int.MaxValue;
        agent.SetSize(AgentSize, AgentSize);
        agent.SetPivot(0.5f, 0.5f, asAnchor: true);
        agent.OnDragEnd.Add(Drop);
        return agent;
    }

    private void Drop(EventContext end)
    {
        var drop = new EventContext(m_Source, m_SourceData, end.Input);
        Cancel();
        for (var widget = Stage.Current.GetTouchTarget(end.TouchId); widget is not null; widget = widget.Outer)
        {
            if (widget is ComponentWidget { OnDrop.IsEmpty: false } target)
            {
                target.OnDrop.Dispatch(drop);
                return;
            }
        }
    }
}
