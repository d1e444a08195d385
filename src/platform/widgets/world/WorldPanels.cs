namespace Vurn.Widgets;

/// <summary>The enabled panels. It keeps them on the stage in the order they are drawn, so that the front one is hit.</summary>
internal sealed class WorldPanels : EngineModule
{
    private List<UIPanel> m_Panels = [];

    public static WorldPanels Current => Game.Module<WorldPanels>();

    public void Add(UIPanel panel)
    {
        m_Panels.Add(panel);
        Stage.Current.AddWorldRoot(panel.Container);
    }

    public void Remove(UIPanel panel)
    {
        m_Panels.Remove(panel);
        Stage.Current.RemoveWorldRoot(panel.Container);
    }

    public void NumberByDepth(int firstSortingOrder)
    {
        foreach (var (index, panel) in m_Panels.OrderByDescending(panel => panel.Depth).Index())
            panel.SortingOrder = firstSortingOrder + index;
    }

    protected override void EndFrame()
    {
        if (IsInOrder())
            return;

        m_Panels = [.. m_Panels.OrderBy(panel => panel.Rank)];
        foreach (var panel in m_Panels)
            Stage.Current.AddWorldRoot(panel.Container);
    }

    private bool IsInOrder()
    {
        for (int i = 1; i < m_Panels.Count; i++)
        {
            if (m_Panels[i - 1].Rank.CompareTo(m_Panels[i].Rank) > 0)
                return false;
        }

        return true;
    }
}

public sealed partial class Stage
{
    /// <summary>Gives the enabled panels ascending sorting orders from this one, the farthest from its camera first.</summary>
    public void SortWorldSpacePanelsByZOrder(int panelSortingOrder) => WorldPanels.Current.NumberByDepth(panelSortingOrder);
}
