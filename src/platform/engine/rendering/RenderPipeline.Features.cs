/*
 * Draws one camera's view in a fixed order. The features first add their passes, and every pass is
 * set up and may claim renderers. Then the early passes run, the default draw covers the renderers
 * that nobody claimed, and the late passes follow. The lists are rented for a single call, while
 * the features stay until they are replaced.
 */
using System.Runtime.InteropServices;

namespace Vurn.Engine;

public sealed partial class RenderPipeline
{
    // Where no feature takes a renderer, its outlines are drawn just under its own pictures, over what was drawn before it.
    private static readonly ShaderTagId[] s_AllTags =
        [ShaderTagId.Outline, ShaderTagId.TwoD, ShaderTagId.Forward, ShaderTagId.ForwardOnly, ShaderTagId.Unlit];

    private RendererFeature[] m_Features = [];

    /// <summary>The renderer features in use, as "Assets/Settings.asset" lists them.</summary>
    public IReadOnlyList<RendererFeature> Features => m_Features;

    /// <summary>Replaces the features, and has each of the new ones build its passes.</summary>
    public void SetFeatures(params IEnumerable<RendererFeature> features)
    {
        // Copied into an array, so a lazy sequence is enumerated only once.
        m_Features = [.. features];
        foreach (var feature in m_Features)
            EngineLog.Guard(feature, static feature => feature.CreatePasses());
    }

    private void RunPasses(List<RenderPass> passes, RenderPassEvent passEvent, Camera camera)
    {
        using var culled = ScratchList<VisibleSet>.Rent();
        foreach (var pass in passes)
        {
            try
            {
                // Called once for each event with the same list: a pass at 500 is skipped in the
                // first call and runs in the second.
                if (pass.Event == passEvent)
                    pass.Execute(new RenderPassContext(camera, culled.Items));
            }
            catch (Exception exception)
            {
                EngineLog.Error($"The render pass \"{pass.Name}\" failed: {exception}");
            }
            finally
            {
                foreach (var visible in culled.Items)
                    Release(visible);
                // The next pass shares this list. Sets left in it would be released twice, and two
                // later culls could then be handed the same one.
                culled.Items.Clear();
            }
        }
    }

    private void DrawPasses(Camera camera)
    {
        using var passes = ScratchList<RenderPass>.Rent();
        foreach (var feature in m_Features)
        {
            if (feature.IsAlive())
                EngineLog.Guard((feature, camera, passes.Items), static on => on.feature.AddRenderPasses(on.camera, on.Items));
        }

        using var takenOver = ScratchList<RendererFilter>.Rent();
        foreach (var pass in passes.Items)
            EngineLog.Guard((pass, camera, takenOver.Items), static on => on.pass.OnCameraSetup(on.camera, on.Items));

        RunPasses(passes.Items, RenderPassEvent.BeforeTransparents, camera);
        // Taken only after every setup, because a list that grows moves to a new array and leaves
        // an earlier span behind.
        var leftOut = CollectionsMarshal.AsSpan(takenOver.Items);
        var query = new DrawQuery { Camera = camera, Filter = new(camera.CullingMask), LeftOut = leftOut, Tags = s_AllTags };
        DrawRenderers(Renderers.Read(), CollectionsMarshal.AsSpan(m_InstancedDraws), query);

        RunPasses(passes.Items, RenderPassEvent.AfterTransparents, camera);
    }
}
