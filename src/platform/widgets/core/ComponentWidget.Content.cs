using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

public partial class ComponentWidget
{
    private DisplayObject? m_Viewport;
    private DisplayObject? m_Content;
    private bool m_AreBoundsStale;

    /// <summary>Raised whenever <see cref="ContentBounds"/> has been worked out afresh.</summary>
    public event Action? BoundsUpdated;

    /// <summary>Whether what reaches beyond its box is cut off, for the pointer too.</summary>
    [Stored]
    public bool Clipped
    {
        get;
        set
        {
            field = value;
            ApplyClip();
        }
    }

    /// <summary>
    /// Holds the children's display objects. It is the component's own until the content is first shifted or given a clip;
    /// from then on, what is added to the component's own, such as a scroll bar, stays in front and in place.
    /// </summary>
    public DisplayObject Content => m_Content ?? DisplayObject;

    /// <summary>Shifts all the children without changing their positions: how a scroll pane scrolls.</summary>
    public Vector2 ContentOffset
    {
        get => m_Content?.Position ?? Vector2.Zero;
        set
        {
            SeparateContent();
            m_Content.Position = value;
        }
    }

    /// <summary>The window through which the children are seen and hit, measured from the top-left corner.</summary>
    public Rect? ContentClip
    {
        get => m_Viewport?.ClipRect;
        set
        {
            SeparateContent();
            m_Viewport.ClipRect = value;
        }
    }

    /// <summary>The box around the visible children, as of the last <see cref="EnsureBoundsCorrect"/>.</summary>
    public Rect ContentBounds { get; private set; }

    /// <summary>Has the children laid out and measured before it is next drawn.</summary>
    public void SetBoundsChangedFlag() => m_AreBoundsStale = true;

    /// <summary>Lays out and measures the children now, if anything has changed.</summary>
    public void EnsureBoundsCorrect()
    {
        if (!m_AreBoundsStale || IsDisposed)
            return;

        // Cleared before, so that the layout may ask for bounds itself, and after, because its own moves are no news.
        m_AreBoundsStale = false;
        Stage.Current.LayoutCount++;
        ContentBounds = UpdateBounds();
        m_AreBoundsStale = false;
        FinishLayout();
        BoundsUpdated?.Invoke();
    }

    protected internal override void OnUpdate()
    {
        EnsureBoundsCorrect();
        ScrollPane?.Update();
    }

    /// <summary>Returns the content's box. A subclass that lays out its children does so here.</summary>
    protected virtual Rect UpdateBounds() => BoxAround(m_Children, visibleOnly: true);

    internal static Rect BoxAround(List<Widget> widgets, bool visibleOnly)
    {
        Rect? around = null;
        foreach (var widget in widgets)
        {
            if (visibleOnly && !widget.Visible)
                continue;

            var box = widget.Box;
            around = around is { } others
                ? Rect.FromMinMax(Vector2.Min(others.Min, box.Min), Vector2.Max(others.Max, box.Max))
                : box;
        }

        return around ?? default;
    }

    [MemberNotNull(nameof(m_Viewport), nameof(m_Content))]
    private void SeparateContent()
    {
        if (m_Viewport is not null && m_Content is not null)
            return;

        m_Viewport = new DisplayObject("Viewport");
        m_Content = new DisplayObject("Content");
        m_Viewport.AddChild(m_Content);
        DisplayObject.AddChildAt(m_Viewport, 0);
        foreach (var child in m_Children.Where(child => child.HasDisplayObject))
            m_Content.AddChild(child.DisplayObject);
    }

    private void ApplyClip() => DisplayObject.ClipRect = Clipped ? new Rect(0, 0, Width, Height) : null;
}
