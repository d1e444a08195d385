namespace Vurn.Engine;

public sealed partial class GameObject
{
    // Replaced rather than changed, so that a walk over it is safe from the callbacks that it makes.
    private Component[] m_Components;

    /// <summary>In the order they were added; the transform is the first.</summary>
    public ReadOnlySpan<Component> Components => m_Components;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component and runs its creation step before returning.</summary>
    [Scriptable]
    public Component AddComponent(Type type)
    {
        var component = Attach(type);
        if (Scene is not null)
        {
            component.Create();
            component.RefreshActivity();
        }

        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be a base class or an interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    [Scriptable]
    public Component? GetComponent(Type type)
    {
        RequireComponentType(type);
        foreach (var component in m_Components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    [Scriptable]
    public Component[] GetComponents(Type type)
    {
        RequireComponentType(type);
        return Array.FindAll(m_Components, type.IsInstanceOfType);
    }

    /// <summary>Searches depth first, the object itself first. Inactive descendants count only when asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : Component =>
        (T?)GetComponentInChildren(typeof(T), includeInactive);

    [Scriptable]
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (GetComponent(type) is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.GameObject.ActiveSelf)
                && child.GameObject.GetComponentInChildren(type, includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Appends every match to <paramref name="results"/>, in the order of <see cref="GetComponentInChildren{T}"/>.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
                child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    [Scriptable]
    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false)
    {
        RequireComponentType(type);
        return [.. GetComponentsInChildren<Component>(includeInactive).Where(type.IsInstanceOfType)];
    }

    /// <summary>Adds a component without running its creation step, so that its stored fields can be set first.</summary>
    internal Component Attach(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added to an object.");
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a {type.Name} to \"{Name}\", which has been destroyed.");

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.GameObject = this;
        StoredType.Of(type).Complete(component);
        m_Components = [.. m_Components, component];
        return component;
    }

    internal void Detach(Component component) => m_Components = Array.FindAll(m_Components, other => other != component);

    private static void RequireComponentType(Type type)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component type.");
    }
}
