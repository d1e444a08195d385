using System.Text.Json;

namespace Vurn.Widgets;

/// <summary>What a controller's drive and a transition's step have in common: which property changes, and at what pace.</summary>
internal sealed class ChangeDescription
{
    public static readonly string[] Keys = ["target", "property", "relative", "duration", "ease"];

    private readonly DataNode m_Node;
    private readonly DataNode m_Property;
    private readonly Ease m_Ease = Tween.DefaultEase;
    private readonly AnimationCurve? m_Curve;

    public ChangeDescription(DataNode node)
    {
        m_Node = node;
        m_Property = node.Require("property");
        Path = node["target"]?.AsString().Split('/', StringSplitOptions.RemoveEmptyEntries) ?? [];
        IsRelative = node["relative"]?.As<bool>() ?? false;
        Duration = ReadSeconds(node["duration"]);
        if (node["ease"] is { Kind: JsonValueKind.Array } keys)
            m_Curve = new AnimationCurve([.. keys.AsList().Select(key => key.As<Keyframe>())]);
        else if (node["ease"] is { } name)
            m_Ease = name.As<Ease>();
    }

    /// <summary>The names of the children that lead to the widget; none for the component itself.</summary>
    public string[] Path { get; }

    public bool IsRelative { get; }

    public float Duration { get; }

    public static float ReadSeconds(DataNode? node) => (node?.As<float>() ?? 0) is >= 0 and float seconds
        ? seconds
        : throw node!.Expected("a number of seconds that is not negative");

    public float Eased(float t) => m_Curve?.EvaluateShare(t) ?? m_Ease.Evaluate(t);

    public AssetException NoSuchTarget() =>
        m_Node.Require("target").Error($"The component has no child \"{string.Join('/', Path)}\".");

    /// <exception cref="AssetException">That kind of widget has no such property, or it cannot change in this way.</exception>
    public StoredProperty PropertyOf(Type kind)
    {
        var all = StoredProperty.AllOf(kind);
        var property = all.FirstOrDefault(candidate => candidate.Name == m_Property.AsString())
            ?? throw m_Property.Expected(
                $"a property of {kind.Name} ({string.Join(", ", all.Select(other => other.Name))})");

        if (Duration > 0 && !PropertyNumbers.CanTween(property.Type))
            throw m_Property.Error($"{property.Name} changes at once, and cannot have a duration.");
        if (IsRelative && !PropertyNumbers.CanAdd(property.Type))
            throw m_Property.Error($"{property.Name} is not made of numbers, and cannot be relative.");
        return property;
    }

    /// <summary>Finds the property in a built component, with a reader for the values that are given to it.</summary>
    public (DrivenProperty Property, Func<DataNode, object?> Read) Bind(
        ComponentWidget component, Func<object?, object?> translate)
    {
        Widget widget = component;
        foreach (string name in Path)
            widget = (widget as ComponentWidget)?.GetChild(name) ?? throw NoSuchTarget();

        var property = PropertyOf(widget.GetType());
        return (widget.Driven(property), value => translate(property.Read(value)));
    }

    public void Check(Func<ChangeDescription, Type?> kindOf, IEnumerable<DataNode?> values)
    {
        if (kindOf(this) is not { } kind)
            return;

        var property = PropertyOf(kind);
        foreach (var value in values.OfType<DataNode>())
            property.Read(value);
    }
}
