namespace Vurn.Engine;

/// <summary>When a pass runs, relative to the camera's default pass.</summary>
public enum RenderPassEvent
{
    BeforeTransparents = 450,
    AfterTransparents = 500,
}

/// <summary>One step that a <see cref="RendererFeature"/> adds to a camera's drawing.</summary>
/// <param name="name">What an error calls it.</param>
public abstract class RenderPass(string name)
{
    public string Name => name;

    /// <summary>Passes with the same event run in the order they were enqueued.</summary>
    public RenderPassEvent Event { get; set; } = RenderPassEvent.AfterTransparents;

    /// <summary>Runs before the camera draws anything.</summary>
    /// <param name="takenOver">Takes the renderers that this pass is going to draw, which the default pass leaves out.</param>
    protected internal abstract void OnCameraSetup(Camera camera, ICollection<RendererFilter> takenOver);

    /// <summary>Draws into the camera's target. What it throws is logged, and the other passes run.</summary>
    protected internal abstract void Execute(RenderPassContext context);
}

/// <summary>What a running pass draws with.</summary>
public readonly ref struct RenderPassContext
{
    internal RenderPassContext(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    /// <summary>Draws what is in the camera's view and passes the filter, which takes the place of its culling mask.</summary>
    public void DrawRenderers(RendererFilter filter, DrawSorting sorting) =>
        RenderPipeline.Current.DrawScene(Camera, filter, sorting, leftOut: []);
}
