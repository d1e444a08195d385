namespace Vurn.Widgets;

/// <summary>
/// Finds, without making a widget, what would keep packages' components from being made in any branch: URLs that lead nowhere,
/// values that do not suit their widget, and components that contain themselves. What lies in other packages is passed over.
/// </summary>
internal sealed class PackageCheck(Dictionary<string, UIPackage> packages, string branch)
{
    private readonly Dictionary<PackageItem, Type?> m_Kinds = [];
    private readonly HashSet<PackageItem> m_Entered = [];

    public static string ContainsItself(PackageItem item) => $"The component {item} contains itself.";

    /// <exception cref="AssetException">The first fault.</exception>
    public static void Alone(UIPackage package) => Run(new() { [package.Name] = package });

    /// <summary>For all the packages of a game, so that one which is not among them is a fault too.</summary>
    /// <exception cref="AssetException">The first fault.</exception>
    public static void Together(Dictionary<string, UIPackage> packages)
    {
        foreach (var package in packages.Values)
        {
            var listed = package.ListedDependencies.Select(node => (Name: node.Text, Node: node));
            foreach (var (name, node) in listed.Concat(package.Urls.Select(use => (use.Url.Package, use.Node))))
            {
                if (!packages.ContainsKey(name))
                    throw node.Error($"The game has no package \"{name}\".");
            }
        }

        Run(packages);
    }

    private static void Run(Dictionary<string, UIPackage> packages)
    {
        foreach (var (url, node) in packages.Values.SelectMany(package => package.Urls))
        {
            if (packages.TryGetValue(url.Package, out var package) && package.GetItem(url.Item, branch: "") is null)
                throw node.Error($"The package {url.Package} has no item \"{url.Item}\".");
        }

        foreach (string branch in packages.Values.SelectMany(package => package.BranchNames).Prepend("").Distinct())
        {
            var check = new PackageCheck(packages, branch);
            foreach (var item in packages.Values.SelectMany(package => package.Items).Where(item => item.Definition is not null))
                check.KindOf(item);
        }
    }

    /// <summary>Null where that depends on a package which is not at hand.</summary>
    private Type? KindOf(PackageItem item)
    {
        if (item.Definition is null)
            return WidgetKinds.Showing(item);

        if (m_Entered.Add(item))
            m_Kinds.Add(item, Check(item.Definition));
        return m_Kinds[item];
    }

    private Type? Check(WidgetDescription description)
    {
        var kind = KindOf(description);
        if (kind is not null)
            description.ValuesFor(kind);

        foreach (var child in description.Children)
            Check(child);

        description.Motion.Check(change => KindOfTarget(description, change));
        return kind;
    }

    private Type? KindOfTarget(WidgetDescription component, ChangeDescription change)
    {
        var layers = LayersOf(component);
        foreach (string name in change.Path)
        {
            if (KindOf(layers[0]) is null)
                return null;

            var children = layers.SelectMany(layer => layer.Children).Select(LayersOf);
            layers = children.FirstOrDefault(child => NameOf(child) == name) ?? throw change.NoSuchTarget();
        }

        return KindOf(layers[0]);

        static string? NameOf(List<WidgetDescription> layers) =>
            layers.Select(layer => layer.Node[nameof(Widget.Name)]?.Text).LastOrDefault(name => name is not null);
    }

    /// <summary>The descriptions that make up a widget which has been checked, in the order in which they are built.</summary>
    private List<WidgetDescription> LayersOf(WidgetDescription description)
    {
        var item = description.Kind is null
            ? packages.GetValueOrDefault(description.Base.Package)?.GetItem(description.Base.Item, branch)
            : null;
        return item?.Definition is { } inner ? [.. LayersOf(inner), description] : [description];
    }

    private Type? KindOf(WidgetDescription description) => description.Kind ?? KindOfBase(description);

    private Type? KindOfBase(WidgetDescription description)
    {
        var url = description.Base;
        if (!packages.TryGetValue(url.Package, out var package))
            return null;

        var item = package.GetItem(url.Item, branch) ?? throw description.TypeError($"There is no item {url}.");
        bool isBeingChecked = m_Entered.Contains(item) && !m_Kinds.ContainsKey(item);
        return isBeingChecked ? throw description.TypeError(ContainsItself(item)) : KindOf(item);
    }
}
