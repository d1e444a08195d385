namespace Vurn.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string path) => Path = path;

    /// <summary>The asset path, which begins "Assets/".</summary>
    public string Path { get; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Valid until the roots change.</summary>
    public ReadOnlySpan<Transform> Roots => RootList.AsSpan();

    internal SiblingList RootList { get; } = new();

    /// <summary>Brings template trees to life in this scene: every creation step runs before anything is enabled.</summary>
    internal void Adopt(ReadOnlySpan<GameObject> roots, Transform? parent = null)
    {
        using var components = ScratchList<Component>.Rent();
        foreach (var root in roots)
        {
            root.MoveRootTo(this);
            root.Transform.SetParent(parent, keepWorldPose: false);
            root.RefreshActiveFlags(affected: null);
            root.GetComponentsInChildren(components.Items, includeInactive: true);
        }

        foreach (var component in components.Items)
            component.Create();
        foreach (var component in components.Items)
            component.RefreshActivity();
    }

    /// <summary>Destroys every object at once, also those that closing callbacks make meanwhile.</summary>
    internal void DestroyObjects()
    {
        // Bounded, because an object that replaces itself whenever it is destroyed must not hang the game.
        for (int round = 0; round < 8 && RootList.Count > 0; round++)
        {
            foreach (var root in Roots.ToArray())
            {
                if (root.GameObject.Scene == this)
                    EngineObject.DestroyImmediate(root.GameObject);
            }
        }
    }
}
