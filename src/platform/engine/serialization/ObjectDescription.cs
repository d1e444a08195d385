/*
 * Holds one object of a file from its JSON to the live tree, in four passes that must keep their
 * order. The constructor reads names, component types and children; ReadValues reads the
 * components' values, whose references are looked up among the descriptions. Create then makes the
 * objects and enters them in the linker, and Fill sets the values, resolving references through
 * those entries. Each pass covers the whole subtree, so a reference may point forwards as well as
 * backwards.
 */
namespace Vurn.Engine;

/// <summary>One object of a scene or template file, with its components and its children.</summary>
internal sealed class ObjectDescription
{
    /// <summary>
    /// A key that the constructor reads has to be listed here too, or files that use it are
    /// refused.
    /// </summary>
    private static readonly string[] s_Keys =
        ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];

    private readonly string m_Tag;
    private readonly int m_Layer;
    private readonly bool m_IsActive;
    private readonly Vector3 m_Position;
    private readonly Quaternion m_Rotation;
    private readonly Vector3 m_Scale;
    /// <summary>
    /// Component i here matches m_Values[i] and, on the created object, Components[i + 1].
    /// </summary>
    private readonly (Type Type, DataNode Node)[] m_Components;
    private StoredValues[] m_Values = [];

    /// <summary>Reads all but the components' values, which may name objects that come later in the file.</summary>
    public ObjectDescription(DataNode node, string defaultName = GameObject.DefaultName)
    {
        node.RequireKeysAmong("An object", s_Keys);
        Name = Read("name", defaultName);
        m_Tag = Read("tag", GameObject.DefaultTag);
        m_Layer = node["layer"] is { } layer ? ValueCodec.ReadLayer(layer) : 0;
        m_IsActive = Read("active", true);
        m_Position = Read("position", Vector3.Zero);
        m_Rotation = Read("rotation", Quaternion.Identity);
        m_Scale = Read("scale", Vector3.One);
        m_Components = [.. ItemsOf("components").Select(component => (ReadComponentType(component), component))];
        Children = [.. ItemsOf("children").Select(child => new ObjectDescription(child))];

        // The fallback serves only for an absent key. An explicit null is a node of its own and
        // goes to the codec.
        T Read<T>(string key, T fallback) => node[key] is { } given ? ValueCodec.Read<T>(given) : fallback;

        // An absent key gives an empty list, but an explicit null is refused by AsList.
        List<DataNode> ItemsOf(string key) => node[key]?.AsList() ?? [];
    }

    public string Name { get; }

    public ObjectDescription[] Children { get; }

    /// <summary>What a reference of this type means: the object itself, or else its first such component.</summary>
    public static EngineObject? Pick(GameObject target, Type type) => type.IsInstanceOfType(target)
        ? target
        : type.IsAssignableTo(typeof(Component)) ? target.GetComponent(type) : null;

    /// <summary>Whether <see cref="Pick"/> will find anything on the object once it is made.</summary>
    public bool Provides(Type type) =>
        type.IsAssignableFrom(typeof(GameObject))
        || type.IsAssignableFrom(typeof(Transform))
        || m_Components.Any(component => type.IsAssignableFrom(component.Type));

    /// <summary>
    /// Needs context.Objects to be set, with the descriptions of all roots built, because "#..."
    /// references are searched there.
    /// </summary>
    public void ReadValues(ReadContext context)
    {
        m_Values = [.. m_Components.Select(component => StoredValues.Read(component.Type, component.Node, context))];
        foreach (var child in Children)
            child.ReadValues(context);
    }

    /// <summary>Makes the tree as a template whose components still have their defaults.</summary>
    public GameObject Create(Linker linker, Transform? parent = null)
    {
        var made = GameObject.CreateTemplate(Name);
        // Lets references find the object by its description. Creating the same description twice
        // with one linker throws here.
        linker.Objects.Add(this, made);
        made.Tag = m_Tag;
        made.Layer = m_Layer;
        made.SetActive(m_IsActive);
        made.Transform.SetParent(parent, keepWorldPose: false);
        made.Transform.LocalPosition = m_Position;
        made.Transform.LocalRotation = m_Rotation;
        made.Transform.LocalScale = m_Scale;
        // Attached in file order, which Fill relies on to pair values with components. A refusal
        // is reported at the component's place in the file.
        foreach (var (type, node) in m_Components)
            node.Blame(() => made.Attach(type));
        foreach (var child in Children)
            child.Create(linker, made.Transform);
        return made;
    }

    /// <summary>
    /// Run it after Create has covered every tree that the values refer to, with the same linker.
    /// Lists and records without references are handed over uncopied, so a second object filled
    /// from this description would share them.
    /// </summary>
    public void Fill(Linker linker)
    {
        // Skips the Transform, which the object has from the start and which has no entry in
        // m_Values.
        var components = linker.Objects[this].Components[1..];
        for (int i = 0; i < m_Values.Length; i++)
            m_Values[i].Apply(components[i], linker);
        foreach (var child in Children)
            child.Fill(linker);
    }

    private static Type ReadComponentType(DataNode node)
    {
        var type = TypeRegistry.Read<Component>(node, "component");
        return type != typeof(Transform)
            ? type
            : throw node.Error("Every object has its Transform already; set its \"position\", \"rotation\" and \"scale\".");
    }
}
