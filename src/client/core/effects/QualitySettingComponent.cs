namespace Vurn.Client.Core;

/// <summary>Trades the sharpness of the scene for speed, through the render scale of the active pipeline.</summary>
[Scriptable]
public sealed class QualitySettingComponent : VurnComponentBase
{
    private const float LeastRenderScale = 0.2f;
    private const float FullRenderScale = 1;

    /// <summary>As it was last asked for, before clamping.</summary>
    [Stored]
    private float m_RenderScaling = FullRenderScale;

    private RenderPipelineAsset? m_cachedRenderPipeline;

    /// <summary>-1 without a pipeline asset.</summary>
    [Scriptable]
    public float CurrentRenderScale => RefreshPipeline()?.RenderScale ?? -1;

    public override void InitComponent()
    {
        base.InitComponent();
        if (m_RenderScaling != FullRenderScale)
            SetRenderScale(m_RenderScaling);
    }

    /// <summary>The value is held between 0.2 and 1.</summary>
    [Scriptable]
    public void SetRenderScale(float value)
    {
        m_RenderScaling = value;
        if (RefreshPipeline() is { } pipeline)
            pipeline.RenderScale = Math.Clamp(value, LeastRenderScale, FullRenderScale);
        else
            Log.Error("[VurnPub] QualitySetting (SetRenderScale): Current Pipeline is null");
    }

    private RenderPipelineAsset? RefreshPipeline() =>
        m_cachedRenderPipeline = RenderPipelineAsset.Active ?? m_cachedRenderPipeline;
}
