namespace Vurn.Engine;

public sealed partial class Transform
{
    private Transform? m_Parent;
    private SiblingList? m_Children;

    /// <summary>Setting it keeps the world pose.</summary>
    [Scriptable]
    public Transform? Parent
    {
        get => m_Parent;
        set => SetParent(value);
    }

    [Scriptable]
    public Transform Root => m_Parent?.Root ?? this;

    /// <summary>Valid until the children change: copy it before a walk that reparents or destroys at once.</summary>
    public ReadOnlySpan<Transform> Children => m_Children is null ? default : m_Children.AsSpan();

    [Scriptable]
    public int ChildCount => m_Children?.Count ?? 0;

    /// <summary>The place among the parent's children, or among the scene's roots. A value out of range is clamped.</summary>
    [Scriptable]
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set => Siblings?.Move(this, value);
    }

    /// <summary>Where its <see cref="SiblingList"/> keeps this transform.</summary>
    internal int SiblingSlot { get; set; }

    /// <summary>The object's active sorting group, kept here because every drawn renderer searches its parents for one.</summary>
    internal SortingGroup? SortingGroup { get; set; }

    private SiblingList? Siblings => IsDestroyed ? null : m_Parent?.m_Children ?? GameObject.Scene?.RootList;

    [Scriptable]
    public Transform GetChild(int index) => (uint)index < (uint)ChildCount
        ? Children[index]
        : throw new ArgumentOutOfRangeException(null, $"\"{Name}\" has {ChildCount} children, so none has the index {index}.");

    /// <summary>Finds a child by name, or a descendant by a path such as "Arm/Hand", inactive ones included.</summary>
    [Scriptable]
    public Transform? Find(string? path) => string.IsNullOrEmpty(path) ? null : FindAmong(Children, path, activeOnly: false);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    [Scriptable]
    public bool IsChildOf(Transform ancestor) => this == ancestor || (m_Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, in the parent's scene, or a root.</summary>
    [Scriptable]
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == m_Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself or of its own descendant.");
        if (parent is not null && parent.GameObject.Scene is null != GameObject.Scene is null)
            throw new InvalidOperationException($"\"{Name}\" and \"{parent.Name}\" cannot be joined: one is a template.");

        if (keepWorldPose)
        {
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            Link(parent);
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : DivideOrZero(scale, parent.WorldScale);
        }
        else
        {
            Link(parent);
        }

        GameObject.RefreshActivity();
    }

    internal static Transform? FindAmong(ReadOnlySpan<Transform> siblings, ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var sibling in siblings)
        {
            if (!name.SequenceEqual(sibling.Name) || (activeOnly && !sibling.GameObject.ActiveSelf))
                continue;

            // Siblings may share a name, so a dead end here is not the end of the search.
            if ((slash < 0 ? sibling : FindAmong(sibling.Children, path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }

        return null;
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        m_Parent = null;
    }

    private void Link(Transform? parent)
    {
        Unlink();
        m_Parent = parent;
        if (parent is not null)
        {
            parent.m_Children ??= new SiblingList();
            GameObject.SetScene(parent.GameObject.Scene);
        }

        Siblings?.Add(this);
        Invalidate();
    }
}
