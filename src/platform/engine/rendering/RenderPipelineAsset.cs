namespace Vurn.Engine;

/// <summary>The quality with which the <see cref="RenderPipeline"/> draws.</summary>
[Scriptable(AllMembers = true)]
public sealed class RenderPipelineAsset
{
    /// <summary>The settings in use. With none, everything is drawn in full quality.</summary>
    public static RenderPipelineAsset? Active
    {
        get => RenderPipeline.Current.Asset;
        set => RenderPipeline.Current.Asset = value;
    }

    /// <summary>
    /// The share of the screen's width and height in which the cameras draw, to be stretched over it afterwards.
    /// Overlays, target textures and screen coordinates are not affected. More than 1 counts as 1.
    /// </summary>
    public float RenderScale { get; set; } = 1;
}
