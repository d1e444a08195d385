namespace Vurn.Engine;

/// <summary>The global shader values, and the built-in objects, which are made again should someone destroy one.</summary>
internal sealed class SharedGraphics : EngineModule
{
    public SharedGraphics() => Globals.Set(ShaderIds.GlobalLayerAlpha, 1);

    public PropertyTable Globals { get; } = new();

    public Texture2D WhiteTexture => field = field.OrNull() ?? CreateWhiteTexture();

    public Material DefaultMaterial => field = field.OrNull() ?? new Material { Name = "Default" };

    public Material CopyMaterial => field = field.OrNull() ?? CreateCopyMaterial();

    private static Texture2D CreateWhiteTexture()
    {
        var texture = new Texture2D(1, 1) { Name = "White" };
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        return texture;
    }

    private static Material CreateCopyMaterial()
    {
        var material = new Material { Name = "Copy", BlendMode = BlendMode.Replace };

        // A copy stays exact in the middle of a faded pass.
        material.SetFloat(ShaderIds.GlobalLayerAlpha, 1);
        return material;
    }
}
