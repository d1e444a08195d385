namespace Vurn.Engine;

/// <summary>The pictures that each particle runs through, once, from its birth to its death.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleTextureSheetModule
{
    [Stored]
    public bool Enabled { get; set; }

    [Stored]
    public ParticleSheetMode Mode { get; set; }

    [Stored]
    public int Columns { get; set => field = Math.Max(value, 1); } = 1;

    [Stored]
    public int Rows { get; set => field = Math.Max(value, 1); } = 1;

    [Stored]
    public List<Sprite?> Sprites { get; set; } = [];

    /// <param name="progress">From 0 at birth to 1.</param>
    /// <param name="whole">What is shown without a sheet.</param>
    internal ParticleFrame FrameAt(float progress, ParticleFrame whole)
    {
        if (!Enabled)
            return whole;

        if (Mode == ParticleSheetMode.Grid)
        {
            var (row, column) = Math.DivRem(IndexAt(progress, Columns * Rows), Columns);
            var cell = Vector2.One / new Vector2(Columns, Rows);
            return whole with { Uv = new Rect(column * cell.X, 1 - (row + 1) * cell.Y, cell.X, cell.Y) };
        }

        if (Sprites.Count == 0 || Sprites[IndexAt(progress, Sprites.Count)].OrNull() is not { Texture: not null } sprite)
            return whole;

        return new ParticleFrame(sprite.Texture, sprite.UvRect, sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y));
    }

    private static int IndexAt(float progress, int count) => Math.Min((int)(progress * count), count - 1);
}

/// <param name="Shape">The width and the height, the greater of which is 1.</param>
internal readonly record struct ParticleFrame(Texture? Texture, Rect Uv, Vector2 Shape);
