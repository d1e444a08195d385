namespace Vurn.Widgets;

/// <summary>
/// Shows a scene object among the widgets, with their order, clip, alpha and grey, and takes it from the cameras. The object
/// keeps its local pose: y is up and a unit is a design unit. It is destroyed when the wrapper is disposed.
/// </summary>
public sealed class SceneObjectWrapper : DisplayObject
{
    private readonly SortingGroup m_Group;
    private GameObject? m_Target;
    private bool m_ClonesMaterials;

    public SceneObjectWrapper(GameObject? target = null, bool cloneMaterials = false) : base(nameof(SceneObjectWrapper))
    {
        m_Group = GameObject.AddComponent<SortingGroup>();
        m_Group.SetDrawnByOwner(true);
        SetWrapTarget(target, cloneMaterials);
    }

    /// <summary>None once it has been destroyed or given another parent.</summary>
    public GameObject? WrapTarget => m_Target.IsAlive() && m_Target.Transform.Parent == Transform ? m_Target : null;

    /// <summary>The former object is put away unseen, for its owner to wrap again, to give a parent or to destroy.</summary>
    /// <param name="cloneMaterials">Gives its renderers private materials, so that changing those affects nothing else.</param>
    public void SetWrapTarget(GameObject? target, bool cloneMaterials = false)
    {
        if (IsDisposed)
            throw new InvalidOperationException("The wrapper has been disposed, so it can show nothing.");

        var former = WrapTarget;
        target = target.OrNull();
        target?.Transform.SetParent(Transform, keepWorldPose: false);
        if (former != target)
            former?.Transform.SetParent(Stage.Current.Shelf, keepWorldPose: false);

        m_Target = target;
        m_ClonesMaterials = cloneMaterials;

        // Asking for a renderer's private material makes it.
        using var materials = ScratchList<Material?>.Rent();
        CollectMaterials(materials.Items);
    }

    protected internal override void Draw(WidgetPainter painter)
    {
        if (WrapTarget is null)
            return;

        painter.Flush();
        var batcher = Batcher.Current;
        using var clipped = batcher.Use(batcher.State with { Clip = ClipInPixels(batcher) });
        using var greyed = ScratchList<GrayscaleScope>.Rent();
        float layerAlpha = Shader.GetGlobalFloat(ShaderIds.GlobalLayerAlpha);
        try
        {
            Shader.SetGlobalFloat(ShaderIds.GlobalLayerAlpha, layerAlpha * painter.Alpha);
            if (painter.Grayed)
                GreyMaterials(greyed.Items);
            RenderPipeline.Current.DrawGroup(m_Group, painter.Camera ?? Stage.Current.Camera);
        }
        finally
        {
            Shader.SetGlobalFloat(ShaderIds.GlobalLayerAlpha, layerAlpha);
            foreach (var scope in greyed.Items)
                scope.Dispose();
        }
    }

    /// <summary>The target's pixels around a rectangle of a display object's own space.</summary>
    private static RectInt PixelsAround(DisplayObject display, Rect area, Batcher batcher)
    {
        var viewport = batcher.Viewport;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, area.Max, new(area.X, area.YMax), new(area.XMax, area.Y)])
        {
            var projected = Vector4.Transform(display.LocalToWorld(new Vector3(corner, 0)), batcher.Matrix);
            var share = Vector2.Clamp((projected.AsVector2() / projected.W + Vector2.One) / 2, Vector2.Zero, Vector2.One);
            var pixel = Vector2.Round(new Vector2(viewport.X, viewport.Y) + share * new Vector2(viewport.Width, viewport.Height));
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        return new RectInt((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    // Renderers hand their triangles straight to the batcher, so only its upright clip can cut them.
    private RectInt? ClipInPixels(Batcher batcher)
    {
        var clip = batcher.Clip;
        for (DisplayObject? display = this; display is not null; display = display.Parent)
        {
            if (display.ClipRect is { } area)
                clip = PixelsAround(display, area, batcher).Intersect(clip ?? batcher.Viewport);
        }

        return clip;
    }

    private void GreyMaterials(List<GrayscaleScope> scopes)
    {
        using var materials = ScratchList<Material?>.Rent();
        CollectMaterials(materials.Items);
        foreach (var material in materials.Items)
            scopes.Add(new GrayscaleScope(material));
    }

    private void CollectMaterials(List<Material?> materials)
    {
        using var renderers = ScratchList<Renderer>.Rent();
        WrapTarget?.GetComponentsInChildren(renderers.Items, includeInactive: true);
        foreach (var renderer in renderers.Items)
        {
            for (int part = 0; part < renderer.MaterialCount; part++)
                materials.Add(m_ClonesMaterials ? renderer.GetMaterial(part) : renderer.MaterialToDraw(part));
        }
    }
}
