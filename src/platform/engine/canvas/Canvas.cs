namespace Vurn.Engine;

/// <summary>
/// The root of a small interface that is drawn over the whole screen and needs no camera. The objects under it are drawn
/// in the order of the hierarchy, and their world space is the screen's pixels. It belongs on a root object.
/// </summary>
public sealed class Canvas : Behaviour, IScreenOverlay
{
    private readonly CanvasPointer m_Pointer = new();

    /// <summary>Among all overlays, the higher is drawn later.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>Pixels to a canvas unit: 1 without a <see cref="CanvasScaler"/>.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(ScreenSize) : 1;

    /// <summary>The screen's, in canvas units. It is worked out when it is read, so it is valid in a creation step too.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    int IScreenOverlay.OverlayOrder => SortingOrder;

    // A minimised window may have no size at all.
    private static Vector2 ScreenSize => Vector2.Max(new Vector2(Screen.Width, Screen.Height), Vector2.One);

    /// <summary>Lays out an object and the active ones under it now, rather than when they are next drawn.</summary>
    public static void UpdateLayout(Transform root)
    {
        foreach (var component in root.GameObject.Components)
        {
            if (component is CanvasElement { IsActiveAndEnabled: true } element)
                element.Arrange();
        }

        root.GetComponent<RectTransform>()?.Place();
        foreach (var child in root.Children)
        {
            if (child.GameObject.ActiveSelf)
                UpdateLayout(child);
        }
    }

    void IScreenOverlay.DrawOverlay(Batcher batcher)
    {
        UpdateLayout(Transform);
        Draw(Transform, batcher);
    }

    protected override void OnCreate() => GameObject.GetOrAddComponent<RectTransform>();

    protected override void OnEnable() => RenderPipeline.Current.AddOverlay(this);

    protected override void OnDisable() => RenderPipeline.Current.RemoveOverlay(this);

    protected internal override void OnUpdate()
    {
        foreach (ref readonly var input in Input.Events)
            m_Pointer.Handle(input, Transform);
    }

    private static void Draw(Transform node, Batcher batcher)
    {
        var outerClip = batcher.Clip;
        foreach (var component in node.GameObject.Components)
        {
            if (component is CanvasElement { IsActiveAndEnabled: true } element)
                element.Draw(batcher);
        }

        foreach (var child in node.Children)
        {
            if (child.GameObject.ActiveSelf)
                Draw(child, batcher);
        }

        // An element may have narrowed it for its children.
        batcher.Clip = outerClip;
    }
}
