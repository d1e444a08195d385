namespace Vurn.Engine;

/// <summary>Scales the <see cref="Canvas"/> on its object, so that one design serves every size of screen.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The size of screen that the design was made for.</summary>
    [Stored]
    public Vector2 ReferenceResolution
    {
        get;
        set => field = value is { X: > 0, Y: > 0 }
            ? value
            : throw new ArgumentOutOfRangeException(null, "A reference resolution needs a width and a height above 0.");
    } = new(1280, 720);

    /// <summary>With 0 the canvas is as wide as the design, and with 1 as high; values between blend the two.</summary>
    [Stored]
    public float MatchWidthOrHeight
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    internal float ScaleFor(Vector2 screenSize)
    {
        var scales = screenSize / ReferenceResolution;
        return MathF.Pow(scales.X, 1 - MatchWidthOrHeight) * MathF.Pow(scales.Y, MatchWidthOrHeight);
    }
}
