using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>
/// A node of what is drawn and hit, backed by a scene object whose transform decides where. Its own space has y down from
/// its top-left corner. Every widget but a group has one; others hold a widget's inner parts.
/// </summary>
public partial class DisplayObject
{
    private readonly List<DisplayObject> m_Children = [];
    private bool m_IsMeshStale = true;

    public DisplayObject(string name = nameof(DisplayObject))
    {
        GameObject = new GameObject(name) { Layer = Stage.Layer };
        Transform.SetParent(Stage.Current.Shelf, keepWorldPose: false);
        GameObject.AddComponent<DisplayObjectLink>().DisplayObject = this;
    }

    /// <summary>Raised in every frame in which it is shown, before its mesh is brought up to date.</summary>
    public event Action? Paint;

    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    /// <summary>The widget that it shows; none for an inner part.</summary>
    public Widget? Widget { get; internal set; }

    public DisplayObject? Parent { get; private set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<DisplayObject> Children => m_Children;

    public bool IsDisposed { get; private set; }

    /// <summary>The scene object's own active flag.</summary>
    public bool Visible
    {
        get => GameObject.ActiveSelf && !GameObject.IsDestroyed;
        set => GameObject.SetActive(value && !IsDisposed);
    }

    /// <summary>Multiplies that of everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>From 0 to 1; it darkens everything under it too.</summary>
    public float Brightness { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Takes the colour out of everything under it too.</summary>
    public bool Grayed { get; set; }

    /// <summary>When false, hit tests pass through it and everything under it.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>In its own space. Outside it, nothing of it or under it is drawn or hit.</summary>
    public Rect? ClipRect { get; set; }

    /// <summary>Whether what is under it may share a draw call with what has another texture.</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Draws its own mesh in place of the toolkit's material, at the price of a draw call.</summary>
    public Material? Material
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Within one tree, what is on a later layer is drawn in front and hit first. Its children keep their own.</summary>
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    /// <summary>A name that the game has not defined gives the default layer.</summary>
    [AllowNull]
    public string SortingLayerName
    {
        get => SortingLayer.Name;
        set => SortingLayer = SortingLayer.Find(value) ?? SortingLayer.Default;
    }

    /// <summary>Whether it is in the screen's tree or in a world-space panel's.</summary>
    public bool IsOnStage { get; private set; }

    internal WidgetMesh Mesh { get; } = new();

    /// <summary>The widget that it shows or is a part of.</summary>
    internal Widget? Owner => Widget ?? Parent?.Owner;

    public void AddChild(DisplayObject child) => AddChildAt(child, m_Children.Count);

    /// <summary>Takes the child from wherever it is; one that is here already is only moved.</summary>
    public void AddChildAt(DisplayObject child, int index)
    {
        if (child.Contains(this))
            throw new InvalidOperationException($"\"{child.GameObject.Name}\" cannot be put inside itself.");

        child.Parent?.m_Children.Remove(child);
        index = Math.Min(index, m_Children.Count);
        m_Children.Insert(index, child);
        child.Parent = this;
        child.Transform.SetParent(Transform, keepWorldPose: false);
        if (child.Transform.SiblingIndex != index)
            child.Transform.SiblingIndex = index;
        child.SetOnStage(IsOnStage);
    }

    public void RemoveFromParent()
    {
        if (Parent is null)
            return;

        Parent.m_Children.Remove(this);
        Parent = null;
        Transform.SetParent(Stage.Current.Shelf, keepWorldPose: false);
        SetOnStage(false);
    }

    /// <summary>Whether the other is this one or lies anywhere under it.</summary>
    public bool Contains(DisplayObject? other) => other is not null && (other == this || Contains(other.Parent));

    /// <summary>Has <see cref="BuildMesh"/> called before it is next drawn.</summary>
    public void InvalidateMesh() => m_IsMeshStale = true;

    /// <summary>Has its mesh and all those under it built again.</summary>
    public void InvalidateBatchingState()
    {
        InvalidateMesh();
        foreach (var child in m_Children)
            child.InvalidateBatchingState();
    }

    /// <summary>Destroys the scene object and the inner parts. The display objects of other widgets are only let go.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        RemoveFromParent();
        Stage.Current.RemoveWorldRoot(this);
        foreach (var child in m_Children.ToArray())
        {
            if (child.Widget is null)
                child.Dispose();
            else
                child.RemoveFromParent();
        }

        Paint = null;
        Visible = false;
        EngineObject.Destroy(GameObject);
    }

    /// <summary>Draws what no mesh can hold, after the mesh and before the children.</summary>
    protected internal virtual void Draw(WidgetPainter painter)
    {
    }

    /// <summary>Fills the emptied mesh. Unless this is overridden, the widget does.</summary>
    protected virtual void BuildMesh(WidgetMesh mesh) => Widget?.BuildMesh(mesh);

    /// <summary>Runs in every frame in which it is shown, before the drawing.</summary>
    protected virtual void OnUpdate() => Widget?.OnUpdate();

    internal void SetOnStage(bool isOnStage)
    {
        if (IsOnStage == isOnStage)
            return;

        // All flags first: a listener may move any part of the tree.
        using var changed = ScratchList<DisplayObject>.Rent();
        MarkOnStage(isOnStage, changed.Items);
        foreach (var display in changed.Items)
            display.Widget?.AnnounceStage();
    }

    internal void UpdateTree()
    {
        if (!Visible)
            return;

        EngineLog.Guard(this, static display => display.OnUpdate());
        foreach (var handler in Delegate.EnumerateInvocationList(Paint))
            EngineLog.Guard(handler, static handler => handler());

        // By index: an update may add and remove children.
        for (int i = 0; i < m_Children.Count; i++)
            m_Children[i].UpdateTree();
    }

    internal void RefreshMesh(WidgetPainter painter)
    {
        if (!m_IsMeshStale && !Mesh.HasStalePictures() && !(Mesh.DependsOnScale && Mesh.IsStaleAt(painter.TextScaleOf(this))))
            return;

        m_IsMeshStale = false;
        Stage.Current.LayoutCount++;
        Mesh.Begin(painter.TextScaleOf(this));
        EngineLog.Guard(this, static display => display.BuildMesh(display.Mesh));
        Mesh.End();
    }

    private void MarkOnStage(bool isOnStage, List<DisplayObject> changed)
    {
        IsOnStage = isOnStage;
        changed.Add(this);
        foreach (var child in m_Children)
            child.MarkOnStage(isOnStage, changed);
    }
}

/// <summary>Leads from a display object's scene object back to it and to its widget.</summary>
public sealed class DisplayObjectLink : Component
{
    /// <summary>None on a clone of the scene object.</summary>
    public DisplayObject? DisplayObject { get; internal set; }

    public Widget? Widget => DisplayObject?.Widget;
}
