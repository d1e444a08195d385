namespace Vurn.Engine;

/// <summary>A colour with straight alpha, each channel normally from 0 to 1.</summary>
[Scriptable(AllMembers = true)]
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Not clamped: a <paramref name="t"/> outside 0 to 1 overshoots.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
}
