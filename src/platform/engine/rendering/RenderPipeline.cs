using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>Draws the frame: every enabled camera's view of the renderers, and then the overlays.</summary>
public sealed partial class RenderPipeline : EngineModule
{
    private readonly List<IScreenOverlay> m_Overlays = [];

    private readonly List<InstancedDraw> m_InstancedDraws = [];

    // More than one only when a camera is rendered from inside another's drawing.
    private readonly Stack<DrawList> m_IdleLists = new();
    private readonly Stack<VisibleSet> m_IdleSets = new();

    // Stands in for the screen while the cameras draw at a render scale below 1.
    private RenderTexture? m_ScaledScreen;

    public static RenderPipeline Current => Game.Module<RenderPipeline>();

    internal RenderPipelineAsset? Asset { get; set; } = new();

    internal ActiveList<Renderer> Renderers { get; } = new();

    internal ActiveList<Camera> Cameras { get; } = new();

    /// <summary>Counts the frames whose drawing has begun.</summary>
    internal long Frame { get; private set; }

    /// <summary>Draws the overlay in every frame until it is removed. Adding it again changes nothing.</summary>
    public void AddOverlay(IScreenOverlay overlay)
    {
        if (!m_Overlays.Contains(overlay))
            m_Overlays.Add(overlay);
    }

    public void RemoveOverlay(IScreenOverlay overlay) => m_Overlays.Remove(overlay);

    /// <summary>Has every camera draw the instances in this frame, in the default sorting layer with order 0.</summary>
    public void Enqueue(in InstancedDraw draw) => m_InstancedDraws.Add(draw);

    /// <summary>
    /// Draws the renderers of a group that <see cref="SortingGroup.IsDrawnByOwner"/>, on whatever layer, with the batcher's
    /// present state. The camera only tells them from where they are looked at.
    /// </summary>
    public void DrawGroup(SortingGroup group, Camera camera)
    {
        using var renderers = ScratchList<Renderer>.Rent();
        group.GameObject.GetComponentsInChildren(renderers.Items);
        renderers.Items.RemoveAll(static renderer => !renderer.IsActiveAndEnabled);
        var query = new DrawQuery
        {
            Camera = camera,
            Filter = new RendererFilter(LayerMask.Everything),
            Owner = group,
            Tags = s_AllTags,
        };
        DrawRenderers(CollectionsMarshal.AsSpan(renderers.Items), draws: [], query);
    }

    protected internal override void Draw()
    {
        Frame++;

        // Without a camera nothing else would read the list, and it would hold on to what has been destroyed.
        Renderers.Read();

        if (Asset is { RenderScale: < 1 and var scale } && !Cameras.Read().IsEmpty)
            DrawCamerasScaled(scale);
        else
            DrawCameras();
        DrawOverlays();
    }

    protected internal override void EndFrame() => m_InstancedDraws.Clear();

    internal void Render(Camera camera)
    {
        var batcher = Batcher.Current;
        using var scope = batcher.Use(new DrawState(camera.TargetTexture ?? m_ScaledScreen, camera.ViewProjection));
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
            batcher.Clear(camera.TargetTexture is null ? camera.BackgroundColor with { A = 1 } : camera.BackgroundColor);

        DrawPasses(camera);
        Game.Module<LightingPass>().Apply(camera);
    }

    /// <summary>What the camera being drawn sees of these object layers, to be given back to <see cref="Release"/>.</summary>
    internal VisibleSet Cull(LayerMask layers)
    {
        var visible = m_IdleSets.TryPop(out var idle) ? idle : new VisibleSet();
        var draws = CollectionsMarshal.AsSpan(m_InstancedDraws);
        visible.Cull(Renderers.Read(), draws, layers, new Frustum(Batcher.Current.Matrix), Frame);
        return visible;
    }

    internal void Release(VisibleSet visible)
    {
        visible.Clear();
        m_IdleSets.Push(visible);
    }

    /// <summary>Draws, in the order that the query asks for, what it accepts of a culled view.</summary>
    internal void DrawRenderers(VisibleSet visible, in DrawQuery query)
    {
        var list = m_IdleLists.TryPop(out var idle) ? idle : new DrawList();
        try
        {
            list.Gather(visible, query);
            Submit(list, query.Camera);
        }
        finally
        {
            list.Clear();
            m_IdleLists.Push(list);
        }
    }

    /// <summary>The same for the camera being drawn, culling on the way.</summary>
    internal void DrawRenderers(ReadOnlySpan<Renderer> renderers, ReadOnlySpan<InstancedDraw> draws, in DrawQuery query)
    {
        var list = m_IdleLists.TryPop(out var idle) ? idle : new DrawList();
        try
        {
            list.Gather(renderers, draws, query, new Frustum(Batcher.Current.Matrix), Frame);
            Submit(list, query.Camera);
        }
        finally
        {
            list.Clear();
            m_IdleLists.Push(list);
        }
    }

    private static void Submit(DrawList list, Camera camera)
    {
        list.Sort();
        list.Submit(Batcher.Current, camera);
    }

    /// <summary>Adds an item behind all whose key is not greater, which keeps equal ones in the order they came.</summary>
    private static void InsertInOrder<T>(List<T> sorted, T item, Func<T, double> keyOf)
    {
        int index = sorted.Count;
        while (index > 0 && keyOf(sorted[index - 1]) > keyOf(item))
            index--;
        sorted.Insert(index, item);
    }

    private void DrawCamerasScaled(float scale)
    {
        var scaled = m_ScaledScreen = RenderTexture.GetTemporary(Batcher.ScreenArea, scale);
        try
        {
            DrawCameras();
            Graphics.Blit(scaled, null);
        }
        finally
        {
            m_ScaledScreen = null;
            RenderTexture.ReleaseTemporary(scaled);
        }
    }

    private void DrawCameras()
    {
        using var cameras = ScratchList<Camera>.Rent();
        foreach (var camera in Cameras.Read())
            InsertInOrder(cameras.Items, camera, static camera => camera.Depth);

        if (!cameras.Items.Exists(static camera => camera is { TargetTexture: null, ClearFlags: CameraClearFlags.SolidColor }))
        {
            using var scope = Batcher.Current.Use(new DrawState(m_ScaledScreen, Matrix4x4.Identity));
            Batcher.Current.Clear(Color.Black);
        }

        foreach (var camera in cameras.Items)
            EngineLog.Guard(camera, static camera => camera.Render());
    }

    private void DrawOverlays()
    {
        using var overlays = ScratchList<IScreenOverlay>.Rent();
        foreach (var overlay in m_Overlays)
            InsertInOrder(overlays.Items, overlay, static overlay => overlay.OverlayOrder);

        var pixels = new DrawState(null, DrawState.PixelMatrix(0, Screen.Width, 0, Screen.Height));
        foreach (var overlay in overlays.Items)
        {
            // An earlier one may have removed it.
            if (!m_Overlays.Contains(overlay))
                continue;

            using var scope = Batcher.Current.Use(pixels);
            EngineLog.Guard(overlay, static overlay => overlay.DrawOverlay(Batcher.Current));
        }
    }
}
