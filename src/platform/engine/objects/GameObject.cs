namespace Vurn.Engine;

/// <summary>A named node of a scene, or of a template, that carries components.</summary>
[Scriptable]
public sealed partial class GameObject : EngineObject
{
    public const string DefaultName = "GameObject";
    public const string DefaultTag = "Untagged";
    public const int LayerCount = 32;

    private int m_Layer;

    /// <summary>Makes an empty root object in the active scene.</summary>
    [Scriptable]
    public GameObject(string? name = DefaultName) : this(name, Game.Current.ActiveScene)
    {
    }

    private GameObject(string? name, Scene? scene)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        m_Components = [Transform];
        Scene = scene;
        ActiveInHierarchy = scene is not null;
        scene?.RootList.Add(Transform);
    }

    [Scriptable]
    public Transform Transform { get; }

    /// <summary>Null for a template, which is only ever cloned: nothing on it runs or is drawn.</summary>
    public Scene? Scene { get; private set; }

    [Scriptable]
    public string Tag { get; set; } = DefaultTag;

    /// <summary>From 0 to 31.</summary>
    [Scriptable]
    public int Layer
    {
        get => m_Layer;
        set => m_Layer = value is >= 0 and < LayerCount
            ? value
            : throw new ArgumentOutOfRangeException(null, $"A layer is a number from 0 to {LayerCount - 1}, not {value}.");
    }

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    [Scriptable]
    public bool ActiveSelf { get; private set; } = true;

    [Scriptable]
    public bool ActiveInHierarchy { get; private set; }

    internal override bool IsSweepable => Scene is null;

    [Scriptable]
    public void SetActive(bool isActive)
    {
        if (ActiveSelf == isActive)
            return;

        ActiveSelf = isActive;
        RefreshActivity();
    }

    [Scriptable]
    public bool CompareTag(string? tag) => Tag == tag;

    /// <summary>Takes the object's whole tree out of its scene, so that no scene's unloading destroys it.</summary>
    [Scriptable]
    public void SurviveSceneLoads()
    {
        if (Scene is not null)
            Transform.Root.GameObject.MoveRootTo(Game.Current.PersistentScene);
    }

    /// <summary>
    /// Makes an object outside any scene, to be filled before <see cref="Engine.Scene.Adopt"/> brings it to life.
    /// </summary>
    internal static GameObject CreateTemplate(string? name) => new(name, scene: null);

    internal void MoveRootTo(Scene scene)
    {
        Scene?.RootList.Remove(Transform);
        scene.RootList.Add(Transform);
        SetScene(scene);
    }

    internal void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.SetScene(scene);
    }

    /// <summary>Brings the tree's flags up to date and only then tells its components, which may change the tree.</summary>
    internal void RefreshActivity()
    {
        using var affected = ScratchList<Component>.Rent();
        RefreshActiveFlags(affected.Items);
        foreach (var component in affected.Items)
            component.RefreshActivity();
    }

    /// <summary>Adds the components of the objects whose flag changed to <paramref name="affected"/>.</summary>
    internal void RefreshActiveFlags(List<Component>? affected)
    {
        bool isActive = ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene is not null);
        if (isActive == ActiveInHierarchy)
            return;

        ActiveInHierarchy = isActive;
        affected?.AddRange(m_Components);
        foreach (var child in Transform.Children)
            child.GameObject.RefreshActiveFlags(affected);
    }

    private protected override void TearDown()
    {
        // Every closing callback of the tree runs before any of it goes missing, so each can still reach the others.
        using var tree = ScratchList<Component>.Rent();
        GetComponentsInChildren(tree.Items, includeInactive: true);
        foreach (var component in tree.Items)
        {
            if (component.Transform.IsChildOf(Transform))
                component.Retire();
        }

        Transform.Unlink();
        ForgetTree();
    }

    private void ForgetTree()
    {
        IsDying = true;
        ActiveInHierarchy = false;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.ForgetTree();

        foreach (var component in m_Components)
        {
            // For those that a closing callback added.
            component.Retire();
            component.Forget();
        }

        Forget();
    }
}
