using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>
/// The ground's tiles and the patches laid over them, in one picture, so that a baked chunk draws with one material.
/// Every tile repeats seamlessly: what it draws depends on the pixel's place within the tile alone, and a road's verge on
/// the place along the edge.
/// </summary>
internal static class BattlefieldGround
{
    public const int TilePixels = BattlefieldPlan.CellPixels;
    public const int PatchPixels = 64;
    public const int AtlasPixels = 256;

    public const int Meadows = 3;
    public const int Patches = 8;

    private static readonly SKColor s_Meadow = Grass.Mix(Gold, 0.12f);
    private static readonly SKColor s_Dirt = Sand.Mix(Timber, 0.3f);
    private static readonly SKColor s_Bank = Sand.Mix(Stone, 0.3f);
    private static readonly SKColor s_Riverbed = Water.Mix(Night, 0.45f);

    /// <summary>The meadows, the bank and the riverbed, then the roads by <see cref="RoadIndex"/>.</summary>
    public static SKRectI[] Tiles { get; } =
    [
        .. Enumerable.Range(0, 5).Select(column => Cell(column, 0)),
        .. Enumerable.Range(0, 16).Select(mask => Cell(mask % 8, 1 + mask / 8)),
    ];

    /// <summary>Soft patches of darker grass, flowers, pebbles and dry grass, laid at any angle.</summary>
    public static SKRectI[] PatchAreas { get; } =
    [
        .. Enumerable.Range(0, Patches).Select(index =>
            SKRectI.Create(index % 4 * PatchPixels, 96 + index / 4 * PatchPixels, PatchPixels, PatchPixels)),
    ];

    public static int BankIndex => Meadows;

    public static int RiverbedIndex => Meadows + 1;

    /// <summary>A road tile's index, by which of its four sides (north 1, east 2, south 4, west 8) run on as road.</summary>
    public static int RoadIndex(bool north, bool east, bool south, bool west) =>
        Meadows + 2 + (north ? 1 : 0) + (east ? 2 : 0) + (south ? 4 : 0) + (west ? 8 : 0);

    public static void Draw(SKCanvas canvas)
    {
        for (int variant = 0; variant < Meadows; variant++)
            Paint(canvas, Tiles[variant], (u, v) => MeadowAt(u, v, variant));
        Paint(canvas, Tiles[BankIndex], BankAt);
        Paint(canvas, Tiles[RiverbedIndex], (u, v) => s_Riverbed.Mix(Ink, 0.15f * Wrapped(u, v, 3)));
        for (int mask = 0; mask < 16; mask++)
            Paint(canvas, Tiles[Meadows + 2 + mask], (u, v) => RoadAt(u, v, mask));

        var random = new Random(17);
        for (int index = 0; index < Patches; index++)
        {
            var area = PatchAreas[index];
            canvas.At(area.MidX, area.MidY, 1, () => DrawPatch(canvas, index, random));
        }
    }

    private static SKRectI Cell(int column, int row) =>
        SKRectI.Create(column * TilePixels, row * TilePixels, TilePixels, TilePixels);

    private static void Paint(SKCanvas canvas, SKRectI area, Func<int, int, SKColor> colorAt)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height);
        for (int v = 0; v < area.Height; v++)
        {
            for (int u = 0; u < area.Width; u++)
                bitmap.SetPixel(u, v, colorAt(u, v));
        }

        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>Waves whose periods divide the tile, so that they run on into the next tile; from 0 to 1.</summary>
    private static float Wrapped(int u, int v, int seed)
    {
        float sum = 0;
        for (int wave = 1; wave <= 3; wave++)
        {
            int fu = (seed * 7 + wave * 3) % 4 + 1, fv = (seed * 5 + wave) % 3 + 1;
            float phase = seed * 1.7f + wave * 2.3f;
            sum += MathF.Sin(MathF.Tau * (fu * u + fv * v * (wave % 2 == 0 ? -1 : 1)) / TilePixels + phase) / wave;
        }

        return Math.Clamp(0.5f + sum / 3.6f, 0, 1);
    }

    /// <summary>A speck that belongs to the pixel's place in the tile, from 0 to 1.</summary>
    private static float Speck(int u, int v, int seed)
    {
        uint bits = (uint)(u + 131 * v) * 0x9E3779B1 + (uint)seed * 0x85EBCA77;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 65535f;
    }

    private static SKColor MeadowAt(int u, int v, int variant)
    {
        var color = s_Meadow.Mix(Pine, 0.22f * Wrapped(u, v, 1)).Mix(Gold, 0.1f * Wrapped(u, v, 2));

        // Short strokes of blades, lighter or darker, that end in the next tile where they run over the edge.
        float stroke = Speck(u, (v + u % 3) / 3, 5);
        if (stroke > 0.88f)
            color = color.Mix(Sun, 0.18f);
        else if (stroke < 0.12f)
            color = color.Mix(Pine, 0.3f);

        // The variants differ only inside the tile, which keeps the edges alike.
        bool isInside = u is > 5 and < 26 && v is > 5 and < 26;
        if (isInside && variant == 1 && Speck(u / 2, v / 2, 9) > 0.93f)
            return (Speck(u / 2, v / 2, 10) > 0.5f ? Sun : Rose.Mix(Sun, 0.4f)).Mix(color, 0.2f);
        if (isInside && variant == 2)
            return color.Mix(Pine, 0.12f * Noise.Ease(1 - Vector2.Distance(new(u, v), new(16, 16)) / 11));
        return color;
    }

    private static SKColor BankAt(int u, int v)
    {
        var color = s_Bank.Mix(Timber, 0.2f * Wrapped(u, v, 6));
        float speck = Speck(u / 2, v / 2, 7);
        return speck > 0.9f ? color.Mix(Stone.Mix(Sun, 0.3f), 0.5f) : speck < 0.08f ? color.Mix(Ink, 0.25f) : color;
    }

    private static SKColor RoadAt(int u, int v, int mask)
    {
        var dirt = s_Dirt.Mix(Timber, 0.25f * Wrapped(u, v, 8)).Mix(Sand, 0.15f * Wrapped(u, v, 9));
        float speck = Speck(u, v, 12);
        if (speck > 0.95f)
            dirt = dirt.Mix(Sun, 0.25f);
        else if (speck < 0.05f)
            dirt = dirt.Mix(Ink, 0.2f);

        // How far into the grass of a verge the pixel is; 0 on the road. v counts down from the tile's north edge.
        float grass = 0;
        if ((mask & 1) == 0)
            grass = Math.Max(grass, Verge(TilePixels - 0.5f - v, u, 21));
        if ((mask & 2) == 0)
            grass = Math.Max(grass, Verge(u + 0.5f, v, 22));
        if ((mask & 4) == 0)
            grass = Math.Max(grass, Verge(v + 0.5f, u, 23));
        if ((mask & 8) == 0)
            grass = Math.Max(grass, Verge(TilePixels - 0.5f - u, v, 24));

        var edge = dirt.Mix(Timber.Mix(Pine, 0.3f), 0.35f);
        return grass >= 1 ? MeadowAt(u, v, 0) : grass > 0 ? edge.Mix(MeadowAt(u, v, 0), grass) : dirt;

        // Grass reaches in from the edge by a depth that waves along it.
        static float Verge(float fromFarEdge, int along, int seed)
        {
            float turn = MathF.Tau * along / TilePixels;
            float depth = 6 + 2.5f * MathF.Sin(turn + seed) + 0.8f * MathF.Sin(2 * turn + seed * 2);
            float intoGrass = fromFarEdge - (TilePixels - depth);
            return Math.Clamp(intoGrass / 4 + 0.5f, 0, 1);
        }
    }

    private static void DrawPatch(SKCanvas canvas, int index, Random random)
    {
        const float Reach = PatchPixels / 2f - 2;
        switch (index % 4)
        {
            case 0:
                canvas.Circle(Brush.Radial(new(0, 0), Reach, Pine.Faded(0.35f), Pine.Faded(0.18f), Pine.Faded(0)), 0, 0, Reach);
                break;
            case 1:
                canvas.Circle(Brush.Radial(new(0, 0), Reach, Grass.Faded(0.3f), Grass.Faded(0)), 0, 0, Reach);
                for (int flower = 0; flower < 26; flower++)
                {
                    var at = Curves.Heading(random.NextSingle()) * Reach * 0.75f * MathF.Sqrt(random.NextSingle());
                    var petal = (flower % 3) switch { 0 => Sun, 1 => Rose.Mix(Sun, 0.35f), _ => Gold };
                    canvas.Circle(petal, at.X, at.Y, random.Between(1.2f, 2));
                }

                break;
            case 2:
                for (int pebble = 0; pebble < 9; pebble++)
                {
                    var at = Curves.Heading(random.NextSingle()) * Reach * 0.6f * MathF.Sqrt(random.NextSingle());
                    float size = random.Between(2, 4.5f);
                    canvas.Oval(Ink.Faded(0.3f), at.X + 1, at.Y + 1.5f, size, size * 0.7f);
                    canvas.Oval(Stone.Mix(Sun, random.Between(0, 0.3f)), at.X, at.Y, size, size * 0.7f);
                }

                break;
            default:
                var dry = Brush.Radial(new(0, 0), Reach, Sand.Faded(0.4f), Gold.Mix(Grass, 0.5f).Faded(0.25f), Sand.Faded(0));
                canvas.Circle(dry, 0, 0, Reach);
                break;
        }
    }
}
