namespace Vurn.Engine;

/// <summary>An asset that adds passes of its own to the cameras' drawing. "Assets/Settings.asset" lists those in use.</summary>
public abstract class RendererFeature : DataAsset
{
    /// <summary>Builds the passes, whenever the feature is given to the <see cref="RenderPipeline"/>.</summary>
    protected internal abstract void CreatePasses();

    /// <summary>Enqueues the passes that are to run for a camera, each time that it is drawn.</summary>
    protected internal abstract void AddRenderPasses(Camera camera, ICollection<RenderPass> passes);
}
