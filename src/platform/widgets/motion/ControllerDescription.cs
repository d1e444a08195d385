namespace Vurn.Widgets;

/// <summary>One entry of a component's "controllers".</summary>
internal sealed class ControllerDescription
{
    private readonly DataNode m_Node;
    private readonly string[] m_Pages;
    private readonly int m_Selected;
    private readonly Drive[] m_Drives;

    public ControllerDescription(DataNode node)
    {
        node.RequireKeysAmong("A controller", ["pages", "selected", "drives"]);
        m_Node = node;
        var pages = node.Require("pages");
        m_Pages = [.. pages.AsList().Select(page => page.AsString())];
        pages.Blame(() => _ = new Controller(node.Key, m_Pages));

        m_Selected = node["selected"] is { } selected ? Array.IndexOf(m_Pages, selected.AsString()) : 0;
        if (m_Selected < 0)
            throw node.Require("selected").Expected($"one of the pages ({string.Join(", ", m_Pages)})");

        m_Drives = [.. (node["drives"]?.AsList() ?? []).Select(ReadDrive)];
    }

    public void Check(Func<ChangeDescription, Type?> kindOf)
    {
        foreach (var drive in m_Drives)
            drive.Change.Check(kindOf, drive.Values.AsObject().Append(drive.Default));
    }

    public void AddTo(ComponentWidget component, Func<object?, object?> translate)
    {
        var controller = new Controller(m_Node.Key, m_Pages, m_Selected);
        foreach (var (change, delay, values, given) in m_Drives)
        {
            var (property, read) = change.Bind(component, translate);
            object? fallback = given is null ? property.Get(change.IsRelative) : read(given);
            object?[] byPage = [.. m_Pages.Select(page => values[page] is { } value ? read(value) : fallback)];
            values.Blame(() => controller.Add(new PageDrive(property, change, delay, byPage)));
        }

        m_Node.Blame(() => component.AddController(controller));
    }

    private Drive ReadDrive(DataNode node)
    {
        node.RequireKeysAmong("A drive", [.. ChangeDescription.Keys, "delay", "values", "default"]);
        var values = node.Require("values");
        values.RequireKeysAmong("The list of pages", m_Pages);
        return new Drive(new ChangeDescription(node), ChangeDescription.ReadSeconds(node["delay"]), values, node["default"]);
    }

    private sealed record Drive(ChangeDescription Change, float Delay, DataNode Values, DataNode? Default);
}
