namespace Vurn.Engine;

/// <summary>Copies an object tree with its stored state, leading references inside the tree to the copies.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<EngineObject, EngineObject> m_Copies = new(ReferenceEqualityComparer.Instance);

    private Cloner()
    {
    }

    /// <summary>The copy is a template: nothing on it has run yet.</summary>
    public static GameObject Clone(GameObject original)
    {
        var cloner = new Cloner();
        using var components = ScratchList<Component>.Rent();

        // The whole tree first, so that a reference to an object further on finds its copy.
        var root = cloner.CopyTree(original, parent: null, components.Items);
        foreach (var component in components.Items)
            StoredType.Of(component.GetType()).Copy(component, cloner.m_Copies[component], cloner);
        return root;
    }

    /// <summary>Assets and objects outside the tree are shared, so they stand for themselves.</summary>
    public EngineObject? CopyOf(EngineObject? original) =>
        original.IsAlive() ? m_Copies.GetValueOrDefault(original, original) : null;

    private GameObject CopyTree(GameObject original, Transform? parent, List<Component> components)
    {
        var copy = GameObject.CreateTemplate(original.Name);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.SetActive(original.ActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        m_Copies.Add(original, copy);
        m_Copies.Add(original.Transform, copy.Transform);

        foreach (var component in original.Components[1..])
        {
            m_Copies.Add(component, copy.Attach(component.GetType()));
            components.Add(component);
        }

        foreach (var child in original.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, components);
        return copy;
    }
}
