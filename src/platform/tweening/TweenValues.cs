namespace Vurn.Tweening;

/// <summary>Carries colours in the four numbers of a <see cref="ValueTween"/>.</summary>
public static class TweenValues
{
    public static Vector4 ToVector4(this Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
