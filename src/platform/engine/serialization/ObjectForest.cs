namespace Vurn.Engine;

/// <summary>The object trees of one file: a scene's roots, or a template's only one.</summary>
internal sealed class ObjectForest
{
    private readonly bool m_IsTemplate;

    private ObjectForest(ObjectDescription[] roots, bool isTemplate, ReadContext context)
    {
        Roots = roots;
        m_IsTemplate = isTemplate;
        context.Objects = this;
        foreach (var root in roots)
            root.ReadValues(context);
    }

    public ObjectDescription[] Roots { get; }

    public static ObjectForest ReadScene(DataNode node, ReadContext context)
    {
        node.RequireKeysAmong("A scene", ["objects"]);
        var roots = node["objects"]?.AsList() ?? [];
        return new ObjectForest([.. roots.Select(root => new ObjectDescription(root))], isTemplate: false, context);
    }

    public static ObjectForest ReadTemplate(DataNode node, string defaultName, ReadContext context) =>
        new([new ObjectDescription(node, defaultName)], isTemplate: true, context);

    /// <summary>A path begins with the name of a root, which a template may leave out: there "" is the root.</summary>
    public ObjectDescription? Find(string path)
    {
        string[] names = path.Split('/');
        if (FindAmong(Roots, names) is { } found)
            return found;
        if (!m_IsTemplate)
            return null;

        return path.Length == 0 ? Roots[0] : FindAmong(Roots[0].Children, names);
    }

    private static ObjectDescription? FindAmong(ObjectDescription[] siblings, ReadOnlySpan<string> names)
    {
        foreach (var sibling in siblings)
        {
            if (sibling.Name == names[0] && (names.Length == 1 ? sibling : FindAmong(sibling.Children, names[1..])) is { } found)
                return found;
        }

        return null;
    }
}
