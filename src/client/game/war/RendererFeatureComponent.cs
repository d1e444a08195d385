using Vurn.Client.Render;

namespace Vurn.Client.GameExtensions;

/// <summary>Holds the transparent-layer feature whose two alphas scripts set. Without one, setting them does nothing.</summary>
public sealed class RendererFeatureComponent : VurnComponentBase
{
    [Stored]
    private TransparentLayerFeature? m_TransparentLayerFeature = null;

    public void SetTransparentLayerAlpha1(float value) => m_TransparentLayerFeature.OrNull()?.settings?.SetAlpha1(value);

    public void SetTransparentLayerAlpha2(float value) => m_TransparentLayerFeature.OrNull()?.settings?.SetAlpha2(value);
}
