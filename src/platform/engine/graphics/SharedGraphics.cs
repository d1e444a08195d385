namespace Vurn.Engine;

/// <summary>The global shader values, and the built-in objects, which are made again should someone destroy one.</summary>
internal sealed class SharedGraphics : EngineModule
{
    // A float would grow too coarse for smooth motion. Waves with whole cycles in an hour run on without a jump.
    private const double TimePeriod = 3600;

    private static readonly int s_TimeId = Shader.PropertyToId("_Time");

    public SharedGraphics() => Globals.Set(ShaderIds.GlobalLayerAlpha, 1);

    public PropertyTable Globals { get; } = new();

    public Texture2D WhiteTexture => field = field.OrNull() ?? CreateWhiteTexture();

    /// <summary>White, fading from the middle to nothing at the edge.</summary>
    public Texture2D SoftDotTexture => field = field.OrNull() ?? CreateSoftDotTexture();

    public Material DefaultMaterial => field = field.OrNull() ?? new Material { Name = "Default" };

    public Material CopyMaterial => field = field.OrNull() ?? CreateCopyMaterial();

    protected internal override void BeginFrame() => Globals.Set(s_TimeId, (float)(Time.Elapsed % TimePeriod));

    private static Texture2D CreateWhiteTexture()
    {
        var texture = new Texture2D(1, 1) { Name = "White" };
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        return texture;
    }

    private static Texture2D CreateSoftDotTexture()
    {
        const int Size = 64;
        var middle = new Vector2((Size - 1) / 2f);
        var image = new ImageData(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float nearness = MathF.Max(1 - Vector2.DistanceSquared(new Vector2(x, y), middle) / (middle.X * middle.X), 0);
                image[x, y] = Color.White with { A = nearness * nearness };
            }
        }

        return new Texture2D(image) { Name = "Soft dot" };
    }

    private static Material CreateCopyMaterial()
    {
        var material = new Material { Name = "Copy", BlendMode = BlendMode.Replace };

        // A copy stays exact in the middle of a faded pass.
        material.SetFloat(ShaderIds.GlobalLayerAlpha, 1);
        return material;
    }
}
