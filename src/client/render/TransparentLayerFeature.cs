using System.Collections.Immutable;

namespace Vurn.Client.Render;

/// <summary>Takes over the drawing of chosen sorting layers, so that two groups of objects in them can be faded.</summary>
public sealed class TransparentLayerFeature : RendererFeature
{
    public Settings settings = new();

    private CustomLayerPass? m_BehindPass;
    private CustomLayerPass? m_MidPass;
    private CustomLayerPass? m_FrontPass;

    protected override void CreatePasses()
    {
        m_BehindPass = new(settings, settings.behindSortingLayers, $"{Name} (Behind)");
        m_MidPass = new(settings, settings.midSortingLayers, $"{Name} (Mid)");
        m_FrontPass = new(settings, settings.frontSortingLayers, $"{Name} (Front)");
        m_BehindPass.Event = m_MidPass.Event = RenderPassEvent.BeforeTransparents;
        m_FrontPass.Event = RenderPassEvent.AfterTransparents;
    }

    protected override void AddRenderPasses(Camera camera, ICollection<RenderPass> passes)
    {
        if (m_BehindPass is null || m_MidPass is null || m_FrontPass is null || !IsTarget(camera))
        {
            return;
        }

        passes.Add(m_BehindPass);
        passes.Add(m_MidPass);
        passes.Add(m_FrontPass);
    }

    private bool IsTarget(Camera camera) =>
        settings.targetCameraTags.Count == 0 || settings.targetCameraTags.Contains(camera.GameObject.Tag);

    /// <summary>Which cameras, object layers and sorting layers the feature serves, and the two alphas.</summary>
    public sealed class Settings
    {
        /// <summary>An empty list means every camera.</summary>
        public List<string> targetCameraTags = [Camera.MainTag];

        // The two effect groups. They are sorted for batching, so their objects do not cover each other by depth.
        public LayerMask targetLayer1;
        public float alpha1 = 1;
        public LayerMask targetLayer2;
        public float alpha2 = 1;

        /// <summary>Drawn back to front and unfaded. A layer that is in an effect group too is drawn twice.</summary>
        public LayerMask normalLayerMask = LayerMask.Everything;

        // Behind and Mid come before all other sorting layers, and Front after them.
        public List<string> behindSortingLayers = [];
        public List<string> midSortingLayers = [];
        public List<string> frontSortingLayers = [];

        /// <summary>The global shader float that carries the alpha. The built-in shaders read the default one.</summary>
        public string globalAlphaVarName = "_GlobalLayerAlpha";

        public void SetAlpha1(float value) => alpha1 = Math.Clamp(value, 0, 1);

        public void SetAlpha2(float value) => alpha2 = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// Draws some sorting layers, each as its two effect groups and then its normal group, and each group as all of its
    /// outlines and then all of its pictures, so that no figure's outline lies over another figure of its group.
    /// </summary>
    public sealed class CustomLayerPass(Settings settings, List<string> sortingLayerNames, string tag) : RenderPass(tag)
    {
        private readonly Settings m_Settings = settings;
        private readonly List<string> m_SortingLayerNames = sortingLayerNames;
        private readonly int m_AlphaID = Shader.PropertyToId(settings.globalAlphaVarName);
        private readonly List<int> m_TargetSortingLayerValues = [];

        private readonly ImmutableArray<ShaderTagId> m_ShaderTagIdList =
            [ShaderTagId.TwoD, ShaderTagId.Forward, ShaderTagId.ForwardOnly, ShaderTagId.Unlit];

        private readonly ImmutableArray<ShaderTagId> m_OutlineShaderTagIdList = [ShaderTagId.Outline];

        protected override void OnCameraSetup(Camera camera, ICollection<RendererFilter> takenOver)
        {
            LayerMask drawn = m_Settings.targetLayer1 | m_Settings.targetLayer2 | m_Settings.normalLayerMask;
            m_TargetSortingLayerValues.Clear();
            foreach (var name in m_SortingLayerNames)
            {
                if (SortingLayer.Find(name) is { Value: var value })
                {
                    m_TargetSortingLayerValues.Add(value);
                    takenOver.Add(new RendererFilter(drawn, value, value));
                }
            }

            m_TargetSortingLayerValues.Sort();
        }

        protected override void Execute(RenderPassContext context)
        {
            if (m_TargetSortingLayerValues.Count == 0)
            {
                return;
            }

            // Once for all the groups, outlines and pictures alike.
            var culled = context.Cull(m_Settings.targetLayer1 | m_Settings.targetLayer2 | m_Settings.normalLayerMask);

            // By index, because a renderer may have another camera drawn, whose set-up refills the list.
            for (var i = 0; i < m_TargetSortingLayerValues.Count; i++)
            {
                var value = m_TargetSortingLayerValues[i];
                DrawGroup(context, culled, new(m_Settings.targetLayer1, value, value), DrawSorting.ByState, m_Settings.alpha1);
                DrawGroup(context, culled, new(m_Settings.targetLayer2, value, value), DrawSorting.ByState, m_Settings.alpha2);
                DrawGroup(context, culled, new(m_Settings.normalLayerMask, value, value), DrawSorting.BackToFront, alpha: 1);
            }
        }

        private void DrawGroup(
            RenderPassContext context, in CullingResults culled, RendererFilter filter, DrawSorting sorting, float alpha)
        {
            if (filter.Layers.IsEmpty)
            {
                return;
            }

            Shader.SetGlobalFloat(m_AlphaID, alpha);
            try
            {
                context.DrawRenderers(culled, new DrawingSettings(m_OutlineShaderTagIdList, sorting), filter);
                context.DrawRenderers(culled, new DrawingSettings(m_ShaderTagIdList, sorting), filter);
            }
            finally
            {
                Shader.SetGlobalFloat(m_AlphaID, 1);
            }
        }
    }
}
