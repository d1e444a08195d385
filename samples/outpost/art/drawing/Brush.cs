namespace Outpost.Art;

/// <summary>What a shape is filled with: a colour, which converts by itself, or a gradient.</summary>
internal readonly record struct Brush(SKColor Color, Func<SKShader>? MakeShader = null)
{
    public static implicit operator Brush(SKColor color) => new(color);

    /// <summary>The colours are spread evenly, and the outer ones go on beyond the ends.</summary>
    public static Brush Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        new(SKColors.White, () => SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp));

    public static Brush Vertical(float top, float bottom, params SKColor[] colors) => Linear(new(0, top), new(0, bottom), colors);

    public static Brush Radial(SKPoint center, float radius, params SKColor[] colors) =>
        new(SKColors.White, () => SKShader.CreateRadialGradient(center, radius, colors, SKShaderTileMode.Clamp));

    public SKPaint ToPaint()
    {
        using var shader = MakeShader?.Invoke();
        return new SKPaint { Color = Color, Shader = shader, IsAntialias = true };
    }
}
