namespace Vurn.Widgets;

/// <summary>Widgets that a list has put aside, by the package item that they were made of.</summary>
internal sealed class ItemPool
{
    private readonly Dictionary<PackageItem, List<Widget>> m_Waiting = [];

    public int Count => m_Waiting.Values.Sum(widgets => widgets.Count(IsFree));

    /// <summary>The widget that was put aside last; none when there is none.</summary>
    public Widget? Take(PackageItem item)
    {
        var widgets = m_Waiting.GetValueOrDefault(item);
        while (widgets is [.., var widget])
        {
            widgets.RemoveAt(widgets.Count - 1);
            if (IsFree(widget))
                return widget;
        }

        return null;
    }

    /// <summary>A widget that came from no package could never be asked for again, and is disposed.</summary>
    public void Return(Widget widget)
    {
        if (widget.PackageItem is not { } item)
        {
            widget.Dispose();
            return;
        }

        if (!m_Waiting.TryGetValue(item, out var widgets))
            m_Waiting.Add(item, widgets = []);
        if (!widgets.Contains(widget))
            widgets.Add(widget);
    }

    public void DisposeAll()
    {
        Widget[] free = [.. m_Waiting.Values.SelectMany(widgets => widgets).Where(IsFree)];
        m_Waiting.Clear();
        foreach (var widget in free)
            widget.Dispose();
    }

    // Scripts still know a waiting widget, and may have disposed it or put it somewhere.
    private static bool IsFree(Widget widget) => widget is { IsDisposed: false, Parent: null };
}
