namespace Vurn.Widgets;

/// <summary>One widget of a description: what it is made of, the values of its properties, and its children.</summary>
internal sealed class WidgetDescription
{
    private const string TypeKey = "type";
    private const string GroupKey = "group";
    private const string ChildrenKey = "children";

    private static readonly string[] s_WidgetKeys = [TypeKey, GroupKey];
    private static readonly string[] s_ComponentKeys = [.. s_WidgetKeys, ChildrenKey, .. MotionDescription.Keys];

    // By kind, because what a URL stands for is only known once its package is there, and depends on the branch.
    private readonly Dictionary<Type, PropertyValue[]> m_Values = [];
    private readonly float? m_Width;
    private readonly float? m_Height;

    public WidgetDescription(UIPackage package, DataNode node)
    {
        Package = package;
        Node = node;
        if (PackageUrl.TryParse(node[TypeKey]?.AsString(), out var url))
            Base = url;
        else
            Kind = node[TypeKey] is { } name ? WidgetKinds.Read(name) : typeof(ComponentWidget);

        var size = node[nameof(Widget.Size)]?.As<Vector2>();
        m_Width = node[nameof(Widget.Width)]?.As<float>() ?? size?.X;
        m_Height = node[nameof(Widget.Height)]?.As<float>() ?? size?.Y;
        GroupName = node[GroupKey]?.AsString();
        Motion = new MotionDescription(node);
        Children = [.. (node[ChildrenKey]?.AsList() ?? []).Select(child => new WidgetDescription(package, child))];
        CheckGroups();
    }

    public UIPackage Package { get; }

    public DataNode Node { get; }

    /// <summary>Null where the widget is made of another item.</summary>
    public Type? Kind { get; }

    /// <summary>The item that the widget is made of, where it has no <see cref="Kind"/>.</summary>
    public PackageUrl Base { get; }

    public string? GroupName { get; }

    public WidgetDescription[] Children { get; }

    public MotionDescription Motion { get; }

    public AssetException TypeError(string problem) => Node.Require(TypeKey).Error(problem);

    /// <summary>The size that the description gives, or else that of the item that it is made of.</summary>
    public Vector2 DesignSize => FindSize(seen: []);

    /// <summary>The item of <see cref="Base"/> among the running game's packages.</summary>
    public PackageItem? FindBase() =>
        Kind is null ? (Base.Package == Package.Name ? Package : UIPackage.GetByName(Base.Package))?.GetItem(Base.Item) : null;

    /// <summary>In the order in which they are to be set, so that the order of a file's keys never matters.</summary>
    /// <exception cref="AssetException">A key or a value does not suit that kind of widget.</exception>
    public PropertyValue[] ValuesFor(Type kind)
    {
        if (!m_Values.TryGetValue(kind, out var values))
            m_Values.Add(kind, values = ReadValues(kind));
        return values;
    }

    // Items of two packages can be made of each other without either package being at fault alone.
    private Vector2 FindSize(HashSet<WidgetDescription> seen)
    {
        var item = m_Width is null || m_Height is null ? FindBase() : null;
        var inherited = item switch
        {
            { Definition: null } => item.Size,
            { Definition: { } definition } when seen.Add(definition) => definition.FindSize(seen),
            _ => Vector2.Zero,
        };
        return new Vector2(m_Width ?? inherited.X, m_Height ?? inherited.Y);
    }

    private void CheckGroups()
    {
        foreach (var child in Children)
        {
            if (child.GroupName is { } name && !Children.Any(other => other != child && other.IsGroupCalled(name)))
                throw child.Node.Require(GroupKey).Expected("the name of a sibling of the kind Group");
        }
    }

    private bool IsGroupCalled(string name) => Kind == typeof(GroupWidget) && Node[nameof(Widget.Name)]?.Text == name;

    private PropertyValue[] ReadValues(Type kind)
    {
        var properties = StoredProperty.AllOf(kind);
        string[] ownKeys = kind.IsAssignableTo(typeof(ComponentWidget)) ? s_ComponentKeys : s_WidgetKeys;

        // The keys were meant for a kind that is not known.
        if (kind != typeof(MissingWidget))
            Node.RequireKeysAmong(WidgetKinds.NameOf(kind), [.. ownKeys, .. properties.Select(property => property.Name)]);

        var values =
            from property in properties
            let given = Node[property.Name]
            where given is not null
            select new PropertyValue(property, given);
        return [.. values];
    }
}

/// <summary>What a description gives to one property, checked against the property's type.</summary>
internal sealed class PropertyValue(StoredProperty property, DataNode node)
{
    private readonly object? m_Value = property.Read(node);

    /// <exception cref="AssetException">The widget refuses the value.</exception>
    public void Apply(Widget widget, UIPackage package)
    {
        // Lists and records are read anew, or all the widgets of one description would share them.
        object? value = m_Value is string or ValueType ? m_Value : property.Read(node);
        node.Blame(() => property.Set(widget, package.Translate(value)));
    }
}
