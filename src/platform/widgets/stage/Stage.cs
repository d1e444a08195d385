namespace Vurn.Widgets;

/// <summary>Runs the interface: it holds the root, hands the player's input to the widgets, and updates and draws them.</summary>
[Scriptable]
public sealed partial class Stage : EngineModule, IScreenOverlay
{
    /// <summary>The object layer of the display objects' scene objects.</summary>
    public const int Layer = 5;

    // In pixels in front of the screen's tree, which leaves room for tilted widgets.
    private const float CameraDistance = 5000;

    private readonly List<DisplayObject> m_WorldRoots = [];
    private readonly WidgetPainter m_Painter = new();
    private RootWidget? m_Root;
    private Camera? m_Camera;
    private Vector2 m_FittedSize;

    /// <summary>Raised in every frame after the behaviours, before the widgets are updated and drawn.</summary>
    public event Action? Updating;

    [Scriptable]
    public static Stage Current => Game.Module<Stage>();

    public RootWidget Root => m_Root ?? CreateRoot();

    /// <summary>The screen's, in pixels. A minimised window counts as one pixel.</summary>
    public Vector2 Size => Vector2.Max(new Vector2(Screen.Width, Screen.Height), Vector2.One);

    /// <summary>Pixels to a design unit.</summary>
    public float ContentScale { get; internal set; } = 1;

    /// <summary>
    /// Converts between the screen and the part of the world in which the root's scene objects lie. It draws nothing, since
    /// the interface needs no camera, and is made when first asked for unless a <see cref="StageCamera"/> has given one.
    /// </summary>
    public Camera Camera
    {
        get
        {
            if (!m_Camera.IsAlive())
                Camera = CreateLastingObject("Stage Camera").AddComponent<Camera>();
            return m_Camera!;
        }
        internal set
        {
            m_Camera = value;
            value.Enabled = false;
            FitCamera();
        }
    }

    /// <summary>How often a mesh has been built or a component laid out. It stands still while nothing changes.</summary>
    public long LayoutCount { get; internal set; }

    int IScreenOverlay.OverlayOrder => 0;

    /// <summary>The inactive parent of the display objects that have none, so that no scene takes them with it.</summary>
    internal Transform Shelf => field = field.OrNull() ?? CreateShelf();

    /// <summary>Scales the interface so that all of this size fits the screen, for a game without a start-up scene.</summary>
    [Scriptable]
    public void SetDesignSize(int width, int height) => Root.SetContentScaleFactor(width, height);

    /// <summary>Turns a global point into the engine's screen point, whose y is up, and back.</summary>
    public static Vector2 FlipScreenY(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <summary>
    /// Puts a tree on the stage in world space, where it is updated and takes the input that the root leaves. Of several, the
    /// one added last is hit first, and adding one again makes it the last. The caller places and draws it.
    /// </summary>
    public void AddWorldRoot(DisplayObject root)
    {
        m_WorldRoots.Remove(root);
        m_WorldRoots.Add(root);
        root.IsWorldSpace = true;
        root.SetOnStage(true);
    }

    public void RemoveWorldRoot(DisplayObject root)
    {
        if (m_WorldRoots.Remove(root))
            root.SetOnStage(false);
    }

    /// <summary>The frontmost touchable widget at a global point.</summary>
    public Widget? HitTest(Vector2 point)
    {
        var hit = m_Root?.DisplayObject.HitTest(point);
        for (int i = m_WorldRoots.Count - 1; i >= 0 && hit is null; i--)
        {
            if (m_WorldRoots[i] is { GameObject.ActiveInHierarchy: true, WorldCamera: not null } root)
                hit = root.HitTest(point);
        }

        return hit?.Owner;
    }

    void IScreenOverlay.DrawOverlay(Batcher batcher)
    {
        batcher.Matrix = DrawState.PixelMatrix(0, Size.X, -Size.Y, 0) with { M33 = 0, M43 = 0 };
        m_Painter.Draw(Root.DisplayObject, camera: null);
    }

    protected override void BeginFrame()
    {
        FollowScreen();
        HandleInput();
    }

    protected override void AfterLateUpdate()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Updating))
            EngineLog.Guard(handler, static handler => handler());

        m_Root?.DisplayObject.UpdateTree();
        for (int i = 0; i < m_WorldRoots.Count; i++)
        {
            if (m_WorldRoots[i].GameObject.ActiveInHierarchy)
                m_WorldRoots[i].UpdateTree();
        }
    }

    private static GameObject CreateLastingObject(string name)
    {
        var made = new GameObject(name) { Layer = Layer };
        made.SurviveSceneLoads();
        return made;
    }

    private static Transform CreateShelf()
    {
        var shelf = CreateLastingObject("Detached Widgets");
        shelf.SetActive(false);
        return shelf.Transform;
    }

    private RootWidget CreateRoot()
    {
        m_Root = new RootWidget();
        m_Root.DisplayObject.Transform.SetParent(CreateLastingObject("Stage").Transform, keepWorldPose: false);
        m_Root.DisplayObject.SetOnStage(true);
        m_Root.FitScreen();
        RenderPipeline.Current.AddOverlay(this);
        return m_Root;
    }

    private void FollowScreen()
    {
        if (m_FittedSize == Size)
            return;

        m_FittedSize = Size;
        FitCamera();
        m_Root?.FitScreen();
    }

    private void FitCamera()
    {
        if (!m_Camera.IsAlive())
            return;

        m_Camera.Orthographic = true;
        m_Camera.OrthographicSize = Size.Y / 2;
        m_Camera.FarClipPlane = CameraDistance * 2;
        m_Camera.Transform.Rotation = Quaternion.Identity;
        m_Camera.Transform.Position = new Vector3(Size.X / 2, -Size.Y / 2, -CameraDistance);
    }
}
