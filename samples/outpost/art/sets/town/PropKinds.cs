/*
 * Defines props as static values, each with a name, a footprint in cells and a picture given as a
 * drawing callback. Round and Solid build a kind: they set the picture's bounds in pixels, with
 * the foot at (0, 0) and up being negative, and pass the Draw method on without running it. The
 * Draw methods paint what is further back first and share the shading helpers. Those that scatter
 * things make their own seeded Random, so a picture comes out the same however often it is drawn.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>A kind of prop: the cells that it blocks, and its picture, drawn around the middle of their front edge.</summary>
internal sealed record PropKind(string Name, int Width, int Depth, Cutout Picture)
{
    /// <summary>Whether its shadow is an oval rather than that of a box.</summary>
    public bool IsRound { get; init; }

    /// <summary>Where its smoke comes out, in cells from its foot.</summary>
    public Vector2? Flue { get; init; }
}

/// <summary>The town's props, seen from the front and above, and lit from the left.</summary>
internal static partial class PropKinds
{
    /// <summary>
    /// The seed gives each tree its own spread of leaves, so the three crowns differ in shape as
    /// well as in colour.
    /// </summary>
    public static PropKind[] Oaks { get; } =
    [
        Round("Oak", 76, 176, canvas => DrawOak(canvas, Grass, seed: 1)),
        Round("Elm", 76, 176, canvas => DrawOak(canvas, Grass.Mix(Pine, 0.3f), seed: 2)),
        Round("Maple", 76, 176, canvas => DrawOak(canvas, Gold.Mix(Ember, 0.5f).Mix(Grass, 0.15f), seed: 3)),
    ];

    /// <summary>
    /// The bounds have to follow the scale. At scale 1 the top tier peaks at 180 and DrawPine
    /// starts 8 pixels up, which takes 188 of the 190; at 0.7 it takes 126 + 8 = 134 of the 140.
    /// </summary>
    public static PropKind[] Pines { get; } =
    [
        Round("Pine", 56, 190, canvas => DrawPine(canvas, 1, Pine.Mix(Grass, 0.3f))),
        Round("Spruce", 50, 170, canvas => DrawPine(canvas, 0.88f, Pine.Mix(Water, 0.12f).Mix(Grass, 0.15f))),
        Round("Fir", 42, 140, canvas => DrawPine(canvas, 0.7f, Pine.Mix(Grass, 0.5f))),
    ];

    public static PropKind Bush { get; } = Round("Bush", 32, 52, DrawBush);

    public static PropKind Rock { get; } = Round("Rock", 28, 42, DrawRock);

    public static PropKind Lamp { get; } = Round("Lamp", 14, 92, DrawLamp);

    public static PropKind Barrels { get; } = Round("Barrels", 28, 52, DrawBarrels);

    public static PropKind Crates { get; } = Round("Crates", 28, 60, DrawCrates);

    /// <summary>
    /// Only the footprint is widened here: the picture keeps the bounds that Round gave it, 36
    /// pixels to either side.
    /// </summary>
    public static PropKind Haystack { get; } = Round("Haystack", 36, 72, DrawHaystack) with { Width = 2 };

    public static PropKind Woodpile { get; } = Solid("Woodpile", 2, 1, 56, DrawWoodpile);

    private static SKColor Lit(this SKColor color, float share) => color.Mix(Sun, share);

    private static SKColor Shaded(this SKColor color, float share) => color.Mix(Night, share);

    /// <summary>For something that is round from left to right.</summary>
    private static Brush Rounded(SKColor color, float left, float right) =>
        Brush.Linear(new(left, 0), new(right, 0), color.Lit(0.1f), color.Lit(0.2f), color, color.Shaded(0.4f));

    /// <summary>
    /// The name becomes part of the path, so two kinds must not share one.
    /// </summary>
    private static Cutout Picture(string name, SKRectI bounds, Action<SKCanvas> draw) =>
        new($"{Town.Folder}/Props/{name}", bounds, draw);

    /// <summary>
    /// The footprint is one cell however wide the picture is. Oak, with 76 and 176, gets a picture
    /// of 152 by 180 pixels, 4 of them below the foot.
    /// </summary>
    private static PropKind Round(string name, int halfWidth, int height, Action<SKCanvas> draw) =>
        new(name, 1, 1, Picture(name, new(-halfWidth, -height, halfWidth, 4), draw)) { IsRound = true };

    /// <param name="height">Of the picture, in pixels. It is a little wider than the footprint, for eaves.</param>
    private static PropKind Solid(string name, int width, int depth, int height, Action<SKCanvas> draw)
    {
        int half = width * TownPlan.CellPixels / 2 + 20;
        return new(name, width, depth, Picture(name, new(-half, -height, half, 12), draw));
    }

    private static void DrawOak(SKCanvas canvas, SKColor leaf, int seed)
    {
        canvas.Polygon(
            Rounded(Timber.Shaded(0.2f), -10, 12),
            new(-15, -8), new(-8, -18), new(-7, -80), new(8, -80), new(8, -18), new(16, -8), new(1, -5));
        canvas.Oval(Night.Faded(0.3f), 0, -52, 8, 14);
        // The crown goes on after the trunk and hides its top: it reaches down to about -58, while
        // the trunk goes up to -80.
        canvas.At(0, -108, 1, () => DrawFoliage(canvas, leaf, new(58, 50), new Random(seed)));
    }

    /// <summary>Clumps of leaves: each layer is smaller, brighter and further towards the sun than the one under it.</summary>
    private static void DrawFoliage(SKCanvas canvas, SKColor leaf, Vector2 radii, Random random)
    {
        // A leaf with more red than green would turn muddy with a green shade, so autumn colours
        // get a warm brown-red one instead.
        var shade = leaf.Red > leaf.Green ? Banner.Mix(Timber, 0.5f) : Pine;
        SKColor[] layers = [leaf.Mix(shade, 0.65f).Shaded(0.15f), leaf.Mix(shade, 0.35f), leaf, leaf.Lit(0.18f), leaf.Lit(0.36f)];
        canvas.Oval(layers[0], 0, 0, radii.X, radii.Y);
        for (int layer = 0; layer < layers.Length; layer++)
        {
            // The bottom layer is a ring of 26 clumps that makes the outline ragged. Those above
            // have 59, 48, 37 and 26.
            int clumps = layer == 0 ? 26 : 70 - 11 * layer;
            for (int clump = 0; clump < clumps; clump++)
            {
                // The square root spreads the clumps evenly over the oval; a plain random reach
                // would crowd them in the middle. Each layer also keeps 9% further in from the
                // rim.
                float reach = layer == 0 ? 0.92f : MathF.Sqrt(random.NextSingle()) * (1 - 0.09f * layer);
                var (sin, cos) = MathF.SinCos(clump * MathF.Tau / clumps);
                // Negative is left and up, towards the light. With the oak's radii of 58 and 50,
                // the top layer is shifted by 11.6 and 15 pixels.
                var at = (new Vector2(cos, sin) * reach - new Vector2(0.05f, 0.075f) * layer) * radii;
                // Clumps grow with the root of the crown's width, so a bush has fewer but
                // relatively larger ones. An oak's measure 9.9 to 15.2 at the bottom, and 0.32
                // times that at the top.
                float size = MathF.Sqrt(radii.X) * random.Between(1.3f, 2) * (1 - 0.17f * layer);
                canvas.Oval(layers[layer], at.X, at.Y, size, size * 0.8f);
            }
        }
    }

    private static void DrawPine(SKCanvas canvas, float scale, SKColor needles) => canvas.At(0, -8, scale, () =>
    {
        canvas.Box(Rounded(Timber.Shaded(0.3f), -7, 7), -7, -40, 14, 42, rounding: 4);
        // From the lowest tier up, so that each covers the tip of the one below. The hem rises
        // from -30 to -138 while the half width shrinks from 52 to 18.
        for (int tier = 0; tier < 5; tier++)
        {
            float hem = -30 - 27 * tier;
            float half = 52 - 8.5f * tier;
            // Thirteen points from edge to edge: the odd ones sit 7 pixels higher, which gives the
            // zigzag, and the cosine lets the hem sag by up to 9 in the middle.
            SKPoint[] fringe = [.. Enumerable.Range(-6, 13).Select(tip =>
                new SKPoint(half * tip / 6, hem + 9 * MathF.Cos(tip / 4f) - (tip % 2 == 0 ? 0 : 7)))];
            var top = new SKPoint(0, hem - 58 + 4 * tier);
            // The same shape, darker, narrower and with its fringe 5 pixels lower, shows below the
            // tier as its shadow.
            canvas.Polygon(needles.Shaded(0.45f), [top, .. fringe.Select(tip => new SKPoint(tip.X * 0.92f, tip.Y + 5))]);
            canvas.Polygon(Rounded(needles.Lit(0.02f * tier), -half, half), [top, .. fringe]);
        }
    });

    private static void DrawBush(SKCanvas canvas) => canvas.At(0, -23, 1, () =>
    {
        // Leaves and berries draw on one sequence, so any change to the number of clumps moves the
        // berries too.
        var random = new Random(4);
        DrawFoliage(canvas, Grass.Mix(Pine, 0.15f), new(20, 14), random);
        for (int berry = 0; berry < 9; berry++)
            canvas.Circle(Rose.Lit(0.35f), random.Between(-17, 17), random.Between(-11, 11), 2);
    });

    private static void DrawRock(SKCanvas canvas)
    {
        // The whole outline in the dark tone first; the front and top faces then cover all but the
        // right side, which stays in shade.
        canvas.Polygon(Stone.Shaded(0.3f), new(-23, -8), new(-17, -28), new(2, -37), new(19, -27), new(25, -8), new(4, -2));
        canvas.Polygon(Stone, new(-23, -8), new(-17, -28), new(6, -21), new(4, -2));
        canvas.Polygon(Stone.Lit(0.4f), new(-17, -28), new(2, -37), new(19, -27), new(6, -19));
        canvas.Oval(Grass.Mix(Pine, 0.2f), -13, -6, 9, 4);
    }

    private static void DrawLamp(SKCanvas canvas)
    {
        var iron = Stone.Shaded(0.7f);
        canvas.Box(Rounded(Stone, -7, 7), -7, -18, 14, 11, rounding: 3);
        canvas.Box(Rounded(Timber, -3, 3), -3, -64, 6, 48);
        canvas.Box(iron, -8, -80, 16, 19, rounding: 2);
        // Smaller than the iron box behind it, so that a frame of 2 to 3 pixels remains around the
        // light.
        canvas.Box(Brush.Vertical(-78, -64, Sun, Gold), -5.5f, -78, 11, 14);
        canvas.Polygon(iron, new(-11, -79), new(0, -89), new(11, -79));
    }

    private static void DrawBarrels(SKCanvas canvas)
    {
        // Each pair is the middle of a barrel's bottom edge. They are listed from the back to the
        // front, since later ones cover earlier ones.
        foreach (var (x, y) in new[] { (11, -14), (-11, -8), (7, -1) })
        {
            canvas.Box(Rounded(Timber.Lit(0.1f), x - 12, x + 12), x - 12, y - 29, 24, 29, rounding: 8);
            canvas.Box(Stone.Shaded(0.5f), x - 12, y - 19, 24, 2.5f);
            canvas.Box(Stone.Shaded(0.5f), x - 11.5f, y - 8, 23, 2.5f);
            canvas.Oval(Timber.Shaded(0.4f), x, y - 27, 10.5f, 5.5f);
            canvas.Oval(Timber.Mix(Sand, 0.6f), x, y - 27, 8.5f, 4);
        }
    }

    private static void DrawCrates(SKCanvas canvas)
    {
        var wood = Timber.Mix(Sand, 0.5f);
        // Each pair is a crate's bottom-left corner. The third must come last: its bottom at -26
        // rests on the lids of the other two, which span -35 to -25 and -33 to -23.
        foreach (var (x, y) in new[] { (-25, -4), (1, -2), (-13, -26) })
        {
            canvas.Box(wood.Lit(0.35f), x, y - 31, 24, 10, rounding: 1);
            canvas.Box(wood, x, y - 22, 24, 22);
            canvas.Box(wood.Shaded(0.35f), x + 3, y - 19, 18, 16);
            canvas.Line(wood, 3, new(x + 3, y - 3), new(x + 21, y - 19));
        }
    }

    private static void DrawHaystack(SKCanvas canvas)
    {
        var random = new Random(6);
        var hay = Gold.Mix(Sand, 0.5f);
        canvas.Line(Timber, 3, new(0, -50), new(1, -68));
        canvas.Oval(Rounded(hay, -32, 32), 0, -17, 32, 16);
        canvas.Oval(Rounded(hay, -30, 30), 0, -32, 26, 27);
        for (int straw = 0; straw < 70; straw++)
        {
            float y = random.Between(-52, -12);
            // Keeps the straws within the dome: up to 10 pixels from the middle at the top (y =
            // -52), and up to 30 near the ground (y = -12).
            float x = random.Between(-1, 1) * (36 + y / 2);
            canvas.Line((straw % 2 == 0 ? Sun : Timber).Faded(0.35f), 1.2f, new(x, y), new(x * 1.15f, y + 8));
        }
    }

    private static void DrawWoodpile(SKCanvas canvas)
    {
        for (int row = 0; row < 3; row++)
        {
            // Each row starts half a log further in and holds one fewer: five logs from -26 to 26,
            // then four, then three. Rows are 11 pixels apart but logs 13 thick, so they nest.
            for (float x = 6.5f * row - 26; x < 27 - 6.5f * row; x += 13)
            {
                float y = -8 - 11 * row;
                // The log runs up the picture, away from the viewer; its cut end is painted over
                // the near end.
                canvas.Line(Timber.Shaded(0.25f), 13, new(x, y), new(x, y - 14));
                canvas.Circle(Sand.Lit(0.2f), x, y, 5.3f);
                canvas.Circle(Sand.Mix(Timber, 0.4f), x, y, 2);
            }
        }
    }
}
