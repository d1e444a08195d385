namespace Outpost.Art;

/// <summary>The game's colours. Every other shade is a <see cref="Mix"/> of these, which keeps the pictures in one key.</summary>
public static class Palette
{
    // Dusk, from the deepest shadow to the sun. Shadows anywhere lean towards Ink, and highlights towards Sun.
    public static readonly SKColor Ink = new(0xFF130F22);
    public static readonly SKColor Night = new(0xFF1E1C42);
    public static readonly SKColor Plum = new(0xFF4B3065);
    public static readonly SKColor Rose = new(0xFFAE4B6E);
    public static readonly SKColor Ember = new(0xFFF07E55);
    public static readonly SKColor Gold = new(0xFFFFC35C);
    public static readonly SKColor Sun = new(0xFFFFF1C4);

    // The land and what is built on it.
    public static readonly SKColor Pine = new(0xFF24504A);
    public static readonly SKColor Grass = new(0xFF6F9A54);
    public static readonly SKColor Water = new(0xFF3F7F9E);
    public static readonly SKColor Sand = new(0xFFD9B77E);
    public static readonly SKColor Timber = new(0xFF8A5A3C);
    public static readonly SKColor Stone = new(0xFF8B8798);
    public static readonly SKColor Banner = new(0xFFC93F3F);
    public static readonly SKColor Parchment = new(0xFFF4E6D0);

    /// <param name="share">Of <paramref name="other"/>, from 0 to 1.</param>
    public static SKColor Mix(this SKColor color, SKColor other, float share)
    {
        return new SKColor(
            Blend(color.Red, other.Red),
            Blend(color.Green, other.Green),
            Blend(color.Blue, other.Blue),
            Blend(color.Alpha, other.Alpha));

        byte Blend(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, share));
    }

    /// <param name="opacity">From 0 to 1.</param>
    public static SKColor Faded(this SKColor color, float opacity) => color.WithAlpha((byte)MathF.Round(255 * opacity));
}
