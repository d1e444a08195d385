using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>A box in the interface that is placed, drawn and touched. On its own it draws nothing.</summary>
public partial class Widget
{
    private static ulong s_UidCounter;

    private DisplayObject? m_Display;

    public Widget() : this(hasDisplayObject: true)
    {
    }

    private protected Widget(bool hasDisplayObject)
    {
        if (hasDisplayObject)
            m_Display = new DisplayObject(GetType().Name) { Widget = this };
    }

    /// <summary>Never given to another widget of the process.</summary>
    public string Uid { get; } = $"_g{s_UidCounter++}";

    /// <summary>What its parent finds it by. The scene object takes it too.</summary>
    [Stored]
    [AllowNull]
    public string Name
    {
        get;
        set
        {
            field = value ?? "";
            GameObject?.Name = field.Length > 0 ? field : GetType().Name;
        }
    } = "";

    /// <summary>The game's own; the toolkit never reads it.</summary>
    public object? Data { get; set; }

    /// <summary><see cref="Data"/> where that is a text, which is how a description gives it.</summary>
    [Stored]
    public string? UserData { get => Data as string; set => Data = value; }

    public ComponentWidget? Parent { get; internal set; }

    /// <summary>False for a group alone.</summary>
    public bool HasDisplayObject => m_Display is not null;

    public DisplayObject DisplayObject => m_Display ?? throw new InvalidOperationException($"{this} has no display object.");

    /// <summary>The display object's; none for a group.</summary>
    public GameObject? GameObject => m_Display?.GameObject;

    /// <summary>Whether it is under the root or in a world-space panel, visible or not.</summary>
    public bool IsOnStage => m_Display?.IsOnStage ?? Parent is { IsOnStage: true };

    public bool IsDisposed { get; private set; }

    [Stored]
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ApplyLook();
            Parent?.SetBoundsChangedFlag();
        }
    } = true;

    /// <summary>From 0 to 1; it multiplies that of its children.</summary>
    [Stored]
    public float Alpha
    {
        get;
        set
        {
            field = value;
            ApplyLook();
        }
    } = 1;

    /// <summary>Draws it and its children without colour.</summary>
    [Stored]
    public bool Grayed
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ApplyLook();
            HandleGrayedChanged();
        }
    }

    /// <summary>When false, the pointer passes through it and its children.</summary>
    [Stored]
    public bool Touchable
    {
        get;
        set
        {
            field = value;
            ApplyLook();
        }
    } = true;

    /// <summary>Touchable and not greyed; setting it sets both.</summary>
    [Stored]
    public bool Enabled
    {
        get => Touchable && !Grayed;
        set
        {
            Touchable = value;
            Grayed = !value;
        }
    }

    /// <summary>Among its siblings it stays in front of all that have a lower one.</summary>
    [Stored]
    public int SortingOrder
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.SetChildIndex(this, int.MaxValue);
        }
    }

    /// <summary>A sibling that moves, fades and hides it together with others.</summary>
    public GroupWidget? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            if (value is not null && value.IsWithin(this))
                throw new InvalidOperationException($"{this} cannot be a member of itself.");

            var former = field;
            field = value;
            former?.RemoveMember(this);
            value?.AddMember(this);
            ApplyLook();
        }
    }

    private bool IsShownByGroups => Visible && (Group is not { } group || group.IsShownByGroups);

    private float AlphaWithGroups => Alpha * (Group?.AlphaWithGroups ?? 1);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Whether the other is this one or lies anywhere under it.</summary>
    public bool Contains(Widget? other) => other is not null && (other == this || Contains(other.Outer));

    /// <summary>Has what it and its children draw put together afresh.</summary>
    public void InvalidateBatchingState() => m_Display?.InvalidateBatchingState();

    /// <summary>Removes it for good, with its children, its listeners and its scene object. It may be repeated.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        RemoveFromParent();
        Group = null;
        HandleDisposed();
        Raise(nameof(OnDisposed));
        m_Display?.Dispose();
        ClearListeners();
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : $"{GetType().Name} {Uid}";

    /// <summary>Fills the emptied mesh with what the widget draws, from its top-left corner whatever the pivot.</summary>
    protected internal virtual void BuildMesh(WidgetMesh mesh)
    {
    }

    /// <summary>Runs in every frame in which it is shown, after the behaviours and before the drawing, parents first.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Whether it is hit at a point measured from its top-left corner.</summary>
    protected internal virtual bool IsSolidAt(Vector2 point) => new Rect(0, 0, Width, Height).Contains(point);

    /// <summary>Has <see cref="BuildMesh"/> called before it is next drawn. A change of size does so by itself.</summary>
    protected void InvalidateMesh() => m_Display?.InvalidateMesh();

    /// <summary>Sets a value that the mesh depends on.</summary>
    private protected void Redraw<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        InvalidateMesh();
    }

    /// <summary>Disposes the display object, with its inner parts, and puts a fresh one in its place.</summary>
    protected void RecreateDisplayObject()
    {
        var former = DisplayObject;
        former.Widget = null;
        m_Display = new DisplayObject(former.GameObject.Name) { Widget = this };
        former.Dispose();
        ApplyLook();
        ApplyTransform();
        Parent?.PlaceDisplayOf(this);
    }

    protected virtual void HandleGrayedChanged()
    {
    }

    /// <summary>Runs once, after it has left its parent and while it still has its display object and listeners.</summary>
    protected virtual void HandleDisposed()
    {
    }

    internal virtual void ApplyLook()
    {
        if (m_Display is null)
            return;

        m_Display.Visible = IsShownByGroups;
        m_Display.Alpha = AlphaWithGroups;
        m_Display.Grayed = Grayed;
        m_Display.Touchable = Touchable;
    }

    private bool IsWithin(Widget group) => this == group || (Group?.IsWithin(group) ?? false);
}
