using System.Collections.Immutable;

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
    // Given back when the pass ends.
    private readonly List<VisibleSet> m_Culled;

    internal RenderPassContext(Camera camera, List<VisibleSet> culled)
    {
        Camera = camera;
        m_Culled = culled;
    }

    public Camera Camera { get; }

    /// <summary>
    /// Finds what the camera sees of these object layers, which take the place of its culling mask, and marks it as seen.
    /// The result serves any number of draws until the pass ends.
    /// </summary>
    public CullingResults Cull(LayerMask cullingMask)
    {
        var visible = RenderPipeline.Current.Cull(cullingMask);
        m_Culled.Add(visible);
        return new CullingResults(visible);
    }

    /// <summary>Draws what passes the filter of a culling result, with the passes and the order that the settings name.</summary>
    public void DrawRenderers(in CullingResults culled, in DrawingSettings settings, RendererFilter filter) =>
        RenderPipeline.Current.DrawRenderers(
            culled.Visible,
            new DrawQuery { Camera = Camera, Filter = filter, Sorting = settings.Sorting, Tags = settings.ShaderTags.AsSpan() });
}

/// <summary>What a pass's <see cref="RenderPassContext.Cull"/> found. It is good until that pass ends.</summary>
public readonly struct CullingResults
{
    private readonly VisibleSet? m_Visible;
    private readonly int m_Generation;

    internal CullingResults(VisibleSet visible)
    {
        m_Visible = visible;
        m_Generation = visible.Generation;
    }

    internal VisibleSet Visible => m_Visible is not null && m_Visible.Generation == m_Generation
        ? m_Visible
        : throw new InvalidOperationException("A culling result serves only the pass that made it, while it runs.");
}

/// <summary>Which shader passes a draw takes of each renderer, and in what order it draws the renderers.</summary>
/// <param name="ShaderTags">Of each renderer, the passes with the first tag are drawn, then those with the next.</param>
public readonly record struct DrawingSettings(ImmutableArray<ShaderTagId> ShaderTags, DrawSorting Sorting);
