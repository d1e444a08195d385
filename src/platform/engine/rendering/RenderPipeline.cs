using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>Draws the frame: every enabled camera's view of the renderers, and then the overlays.</summary>
public sealed partial class RenderPipeline : EngineModule
{
    private readonly List<IScreenOverlay> m_Overlays = [];

    // More than one only when a camera is rendered from inside another's drawing.
    private readonly Stack<DrawList> m_IdleLists = new();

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

    /// <summary>
    /// Draws the renderers of a group that <see cref="SortingGroup.IsDrawnByOwner"/>, on whatever layer, with the batcher's
    /// present state. The camera only tells them from where they are looked at.
    /// </summary>
    public void DrawGroup(SortingGroup group, Camera camera)
    {
        using var renderers = ScratchList<Renderer>.Rent();
        group.GameObject.GetComponentsInChildren(renderers.Items);
        renderers.Items.RemoveAll(static renderer => !renderer.IsActiveAndEnabled);
        var query = new DrawQuery { Camera = camera, Filter = new RendererFilter(LayerMask.Everything), Owner = group };
        DrawRenderers(CollectionsMarshal.AsSpan(renderers.Items), query);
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

    internal void Render(Camera camera)
    {
        var batcher = Batcher.Current;
        using var scope = batcher.Use(new DrawState(camera.TargetTexture ?? m_ScaledScreen, camera.ViewProjection));
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
            batcher.Clear(camera.TargetTexture is null ? camera.BackgroundColor with { A = 1 } : camera.BackgroundColor);

        DrawPasses(camera);
        Game.Module<LightingPass>().Apply(camera);
    }

    internal void DrawScene(Camera camera, RendererFilter filter, DrawSorting sorting, ReadOnlySpan<RendererFilter> leftOut) =>
        DrawRenderers(Renderers.Read(), new DrawQuery { Camera = camera, Filter = filter, Sorting = sorting, LeftOut = leftOut });

    private void DrawRenderers(ReadOnlySpan<Renderer> renderers, in DrawQuery query)
    {
        var batcher = Batcher.Current;
        var list = m_IdleLists.TryPop(out var idle) ? idle : new DrawList();
        try
        {
            list.Cull(renderers, query, new Frustum(batcher.Matrix), Frame);
            list.Sort();
            list.Submit(batcher, query.Camera);
        }
        finally
        {
            list.Clear();
            m_IdleLists.Push(list);
        }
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
