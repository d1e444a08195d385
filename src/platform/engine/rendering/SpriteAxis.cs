namespace Vurn.Engine;

/// <summary>One direction of a sliced or tiled sprite. All lengths are in the same unit.</summary>
/// <param name="Source">The sprite's own length.</param>
/// <param name="Length">The length that it has to fill.</param>
public readonly record struct SpriteAxis(float Source, float StartBorder, float EndBorder, float Length)
{
    /// <summary>More tiles than this in one picture come from a wrong size, and would stall the game.</summary>
    public const int MaxTiles = 1 << 16;

    /// <summary>How often the middle repeats when it is tiled. Rounding noise starts no new tile.</summary>
    public float TileCount => SourceMiddle > 0 ? MathF.Max(1, MathF.Ceiling((Length - Borders) / SourceMiddle - 1e-4f)) : 1;

    private float Borders => StartBorder + EndBorder;

    private float SourceMiddle => Source - Borders;

    /// <summary>Adds the bands that fill the length, from start to end.</summary>
    public void Cut(bool isTiled, List<Band> bands)
    {
        if (Length <= 0)
            return;

        // Borders that do not fit shrink together.
        float fit = Borders > Length ? Length / Borders : 1;
        float middleStart = StartBorder * fit;
        float middleEnd = Length - EndBorder * fit;
        Add(bands, 0, middleStart, 0, StartBorder);

        if (isTiled && SourceMiddle > 0)
        {
            for (int tile = 0, count = (int)TileCount; tile < count; tile++)
            {
                float start = middleStart + tile * SourceMiddle;
                float end = tile == count - 1 ? middleEnd : middleStart + (tile + 1) * SourceMiddle;
                Add(bands, start, end, StartBorder, StartBorder + end - start);
            }
        }
        else
        {
            Add(bands, middleStart, middleEnd, StartBorder, Source - EndBorder);
        }

        Add(bands, middleEnd, Length, Source - EndBorder, Source);
    }

    private void Add(List<Band> bands, float start, float end, float sourceStart, float sourceEnd)
    {
        if (end > start)
            bands.Add(new Band(start / Length, end / Length, sourceStart / Source, sourceEnd / Source));
    }

    /// <summary>A stretch of the filled length and the stretch of the sprite that it shows, both in fractions.</summary>
    public readonly record struct Band(float Start, float End, float SourceStart, float SourceEnd);
}
