using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>
/// Shows a package's view in the world, at its object's origin and like a sprite at 100 design units to one of the world's.
/// Every camera that sees the object's layer draws it, and it takes input through its <see cref="RenderCamera"/>.
/// </summary>
[Scriptable]
public sealed class UIPanel : Behaviour
{
    private DisplayObject? m_Container;
    private PanelRenderer? m_Renderer;
    private ComponentWidget? m_View;
    private (string Package, string View)? m_Created;

    [Scriptable]
    [Stored]
    public string PackageName { get; set; } = "";

    [Scriptable]
    [Stored]
    public string ViewName { get; set; } = "";

    /// <summary>None is the main camera.</summary>
    [Scriptable]
    [Stored]
    public Camera? RenderCamera
    {
        get => m_Container is null ? field : m_Container.RenderCamera;
        set
        {
            field = value;
            m_Container?.RenderCamera = value;
        }
    }

    /// <summary>Its place among the renderers, as <see cref="SortedComponent.SortingLayerName"/>.</summary>
    [Scriptable]
    [Stored]
    [AllowNull]
    public string SortingLayerName
    {
        get;
        set
        {
            field = value ?? SortingLayer.Default.Name;
            m_Renderer?.SortingLayerName = field;
        }
    } = SortingLayer.Default.Name;

    [Scriptable]
    [Stored]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            m_Renderer?.SortingOrder = value;
        }
    }

    /// <summary>The top of the panel's tree of display objects.</summary>
    public DisplayObject Container => m_Container ?? CreateContainer();

    /// <summary>Made as soon as its package has been added, and made anew when the names change; none until then.</summary>
    public ComponentWidget? View
    {
        get
        {
            RefreshView();
            return m_View is { IsDisposed: false } ? m_View : null;
        }
    }

    /// <summary>Its distance along the view of its camera, or without one its z.</summary>
    internal float Depth => Vector3.Dot(Transform.Position, Container.WorldCamera?.Transform.Forward ?? Vector3.UnitZ);

    /// <summary>Greater for a panel that is drawn in front.</summary>
    internal (int Layer, int Order, float Nearness) Rank => (m_Renderer?.SortingLayer.Value ?? 0, SortingOrder, -Depth);

    protected override void OnCreate()
    {
        // Cloning a panel also copies the scene objects of its widgets, which have nothing behind them.
        foreach (var child in Transform.Children)
        {
            if (child.GetComponent<PanelRenderer>() is { Root: null })
                Destroy(child.GameObject);
        }
    }

    protected override void OnEnable()
    {
        Container.Visible = true;
        WorldPanels.Current.Add(this);
    }

    protected override void OnDisable()
    {
        WorldPanels.Current.Remove(this);
        Container.Visible = false;
    }

    protected override void OnLateUpdate()
    {
        RefreshView();
        Container.GameObject.Layer = GameObject.Layer;
    }

    protected override void OnDestroy()
    {
        m_View?.Dispose();
        m_Container?.Dispose();
    }

    private DisplayObject CreateContainer()
    {
        m_Container = new DisplayObject(nameof(UIPanel)) { IsWorldSpace = true, RenderCamera = RenderCamera, Visible = false };
        m_Container.GameObject.Layer = GameObject.Layer;
        m_Container.Transform.SetParent(Transform, keepWorldPose: false);
        m_Container.Transform.LocalScale = new Vector3(1 / Sprite.DefaultPixelsPerUnit);

        m_Renderer = m_Container.GameObject.AddComponent<PanelRenderer>();
        m_Renderer.Root = m_Container;
        m_Renderer.SortingLayerName = SortingLayerName;
        m_Renderer.SortingOrder = SortingOrder;
        return m_Container;
    }

    private void RefreshView()
    {
        // A template never shows anything.
        if (m_Created == (PackageName, ViewName) || IsDestroyed || GameObject.Scene is null)
            return;

        m_View?.Dispose();
        m_View = null;
        m_Created = null;
        if (ViewName.Length == 0 || UIPackage.GetByName(PackageName) is null)
            return;

        m_Created = (PackageName, ViewName);
        var widget = UIPackage.CreateObject(PackageName, ViewName);
        m_View = widget as ComponentWidget;
        if (m_View is not null)
        {
            Container.AddChild(m_View.DisplayObject);
        }
        else if (widget is not null)
        {
            EngineLog.Warning($"The panel \"{Name}\" cannot show \"{ViewName}\", which is not a component.");
            widget.Dispose();
        }
    }
}
