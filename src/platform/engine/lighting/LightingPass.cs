namespace Vurn.Engine;

/// <summary>Multiplies a camera's finished picture by its lightmap: the darkness with the lights added to it.</summary>
internal sealed class LightingPass : EngineModule
{
    public ActiveList<LightingManager2D> Managers { get; } = new();

    public ActiveList<Light2D> Lights { get; } = new();

    private Material AddMaterial => field = field.OrNull() ?? new Material { Name = "Light", BlendMode = BlendMode.Additive };

    private Material MultiplyMaterial =>
        field = field.OrNull() ?? new Material { Name = "Darkness", BlendMode = BlendMode.Multiply };

    /// <summary>Works on the batcher's present target. Of several managers that light the camera, the oldest does.</summary>
    public void Apply(Camera camera)
    {
        foreach (var manager in Managers.Read())
        {
            if (manager.PresetFor(camera) is not { } preset)
                continue;

            if (preset.DarknessColor.A > 0)
                Darken(camera, preset);
            return;
        }
    }

    // Without a lit camera nothing else would read the lists, and they would hold on to what has been destroyed.
    protected internal override void EndFrame()
    {
        Managers.Read();
        Lights.Read();
    }

    private void Darken(Camera camera, LightmapPreset preset)
    {
        var batcher = Batcher.Current;

        // An even darkness needs no more than one pixel.
        var lightmap = RenderTexture.GetTemporary(batcher.TargetArea, Lights.Read().IsEmpty ? 0 : preset.Resolution);
        using (batcher.Use(new DrawState(lightmap, camera.ViewProjection)))
        {
            batcher.Clear(Color.Lerp(Color.White, preset.DarknessColor, preset.DarknessColor.A) with { A = 1 });
            DrawLights(batcher, camera);
        }

        Graphics.Blit(lightmap, batcher.Target, MultiplyMaterial);
        RenderTexture.ReleaseTemporary(lightmap);
    }

    private void DrawLights(Batcher batcher, Camera camera)
    {
        LayerMask layers = camera.CullingMask;
        var glow = Game.Module<SharedGraphics>().SoftDotTexture;
        foreach (var light in Lights.Read())
        {
            if (!layers.Contains(light.GameObject.Layer))
                continue;

            var quad = batcher.AddQuads(1, AddMaterial, glow);
            var area = Rect.FromMinMax(new Vector2(-light.Radius), new Vector2(light.Radius));
            Vertex.WriteQuad(quad, area, new Rect(0, 0, 1, 1), light.Color);
            foreach (ref var vertex in quad)
                vertex.Position += light.Transform.Position;
        }
    }
}
