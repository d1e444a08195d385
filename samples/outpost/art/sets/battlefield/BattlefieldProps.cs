/*
 * Pairs each prop's name and pixel area with the method that paints it, and lists the resulting
 * pictures and sprite assets in Files for whoever writes them out. The cutouts are painted with
 * their foot at (0, 0) and y growing downwards, so whatever stands up has negative y, while the
 * blades and the water fill their pictures from the top-left corner. Later shapes cover earlier
 * ones, which makes the order of calls in a drawing matter. Drawings that scatter shapes seed
 * their own Random with a constant, so a picture comes out alike each time it is drawn, but adding
 * or reordering a draw from it changes all that follows.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The pictures of what stands on the battlefield, each drawn around its foot at 32 pixels a unit.</summary>
internal static class BattlefieldProps
{
    public const string Folder = Battlefield.Folder + "/Props";

    // The pale cloth of the banners, which the tests look for; blue takes the red that the far banners lose least amiss.
    public static readonly SKColor Cloth = Parchment;
    public static readonly SKColor Field = Water.Mix(Night, 0.35f);

    /// <summary>Four clumps of blades side by side, one sprite each. The grass's instances tint them.</summary>
    public const int Clumps = 4;

    /// <summary>
    /// As wide as a cell, so a clump's sprite covers one world unit; DrawBlades and the sprite
    /// rectangles in Files both lay the sheet out by it.
    /// </summary>
    public const int ClumpPixels = 32;

    /// <summary>
    /// Four world units at 32 pixels a unit, and also the distance at which DrawWater repeats its
    /// wavelets.
    /// </summary>
    public const int WaterPixels = 128;

    public static Cutout Trunk { get; } = new($"{Folder}/Trunk", new(-14, -76, 14, 3), DrawTrunk);

    /// <summary>
    /// The top edge just holds the highest leaves: -96 - 26 - 28 = -150. The area overlaps the
    /// trunk's, which reaches up to -76, so the two join when they share a foot.
    /// </summary>
    public static Cutout Crown { get; } = new($"{Folder}/Crown", new(-76, -150, 76, -44), DrawCrown);

    public static Cutout Shadow { get; } = new($"{Folder}/Shadow", new(-56, -18, 56, 18), DrawShadow);

    /// <summary>
    /// The sides follow from the blades' extremes: a foot at 14 and a lean of 20 put a tip at 34.
    /// </summary>
    public static Cutout Tuft { get; } = new($"{Folder}/Tuft", new(-34, -46, 34, 3), DrawTuft);

    public static Cutout Standard { get; } = new($"{Folder}/Standard", new(-18, -132, 40, 4), DrawStandard);

    public static Cutout Tent { get; } = new($"{Folder}/Tent", new(-60, -84, 60, 6), DrawTent);

    public static Cutout Banner { get; } = new($"{Folder}/Banner", new(-26, -140, 26, 4), DrawBanner);

    /// <summary>Spans the river and both banks.</summary>
    public static Cutout Bridge { get; } = new($"{Folder}/Bridge", new(-72, -6 * 32 - 4, 72, 4), DrawBridge);

    /// <summary>
    /// Built anew on each read. The Blades_ index is the clump's place in the sheet: Blades_2 takes
    /// x from 64 to 96, where DrawBlades paints its third clump.
    /// </summary>
    public static IEnumerable<ArtFile> Files =>
    [
        .. new[] { Trunk, Crown, Shadow, Tuft, Standard, Tent, Banner, Bridge }.SelectMany(cutout => cutout.Files),
        ArtFile.Picture($"{Folder}/Blades.png", Clumps * ClumpPixels, ClumpPixels, DrawBlades),
        .. Enumerable.Range(0, Clumps).Select(index => ArtFile.Json($"{Folder}/Blades_{index}.asset", new
        {
            type = "Sprite",
            Texture = $"{Folder}/Blades.png",
            Rect = new[] { index * ClumpPixels, 0, ClumpPixels, ClumpPixels },
            Pivot = new[] { 0.5f, 0 },
            PixelsPerUnit = BattlefieldPlan.CellPixels,
        })),
        ArtFile.Picture($"{Folder}/Water.png", WaterPixels, WaterPixels, DrawWater),
        ArtFile.Json(
            $"{Folder}/WaterSprite.asset",
            new { type = "Sprite", Texture = $"{Folder}/Water.png", PixelsPerUnit = BattlefieldPlan.CellPixels }),
    ];

    private static void DrawTrunk(SKCanvas canvas)
    {
        var bark = Timber.Mix(Ink, 0.25f);
        // The last point, above the two lower corners, notches the base so that it parts into
        // roots.
        canvas.Polygon(bark, new(-11, 2), new(-6, -6), new(-5, -74), new(5, -74), new(6, -6), new(12, 2), new(0, -2));
        canvas.Polygon(Timber.Mix(Gold, 0.15f), new(-5, -6), new(-3, -74), new(1, -74), new(-1, -6));
        canvas.Line(Ink.Faded(0.35f), 1.5f, new(2, -20), new(3, -44));
    }

    /// <summary>Overlapping clumps of leaves, dark below and lit from the upper left.</summary>
    private static void DrawCrown(SKCanvas canvas)
    {
        var random = new Random(31);
        (SKColor Color, float Lift, float Size)[] layers =
        [
            (Pine.Mix(Ink, 0.35f), 0, 1), (Pine, 6, 0.88f), (Pine.Mix(Grass, 0.55f), 12, 0.7f),
            (Grass.Mix(Sun, 0.25f), 18, 0.42f),
        ];
        foreach (var (color, lift, size) in layers)
        {
            for (int clump = 0; clump < 9; clump++)
            {
                // Lift moves a layer up and half as far left while size narrows its spread, so the
                // light gathers at the upper left: the last layer centres on (-9, -114) and strays
                // about 18 pixels sideways.
                var at = new Vector2(random.Between(-44, 44) * size - lift * 0.5f, -96 - lift + random.Between(-26, 26) * size);
                // The floor of 0.6 keeps the smallest layer's clumps at a radius of 12 to 16.8;
                // its own 0.42 would give 8.4 to 11.8.
                canvas.Circle(color, at.X, at.Y, random.Between(20, 28) * MathF.Max(size, 0.6f));
            }
        }
    }

    private static void DrawShadow(SKCanvas canvas) =>
        canvas.Oval(Brush.Radial(new(0, 0), 54, Ink.Faded(0.38f), Ink.Faded(0.22f), Ink.Faded(0)), 0, 0, 54, 16);

    private static void DrawTuft(SKCanvas canvas)
    {
        var random = new Random(41);
        canvas.Oval(Ink.Faded(0.25f), 0, 0, 22, 5);
        for (int blade = 0; blade < 26; blade++)
        {
            // The outer blades first and darker, so that the tuft is lit from within.
            float share = 1 - blade / 25f;
            // Share falls from 1 to 0, so feet spread up to 14 pixels from the middle at first and
            // 5.6 at last. The divisor 25 is the blade count less one and must change with it.
            float foot = random.Between(-14, 14) * (0.4f + 0.6f * share);
            float lean = random.Between(-20, 20), height = random.Between(22, 43);
            var color = Pine.Mix(Grass, 0.4f + 0.5f * (1 - share)).Mix(Sun, blade % 4 == 0 ? 0.25f : 0);
            canvas.Polygon(color, new(foot - 3, 1), new(foot + lean, -height), new(foot + 3, 1));
        }
    }

    private static void DrawBlades(SKCanvas canvas)
    {
        var random = new Random(43);
        for (int clump = 0; clump < Clumps; clump++)
        {
            float middle = (clump + 0.5f) * ClumpPixels;
            for (int blade = 0; blade < 4 + clump; blade++)
            {
                // A tip strays at most 6 + 7 = 13 pixels from the middle, less than half a clump's
                // 32, so no blade leans into the neighbouring sprite.
                float foot = middle + random.Between(-6, 6), lean = random.Between(-7, 7), height = random.Between(16, 30);
                var color = Grass.Mix(blade % 2 == 0 ? Sun : Pine, random.Between(0.05f, 0.3f));
                canvas.Polygon(
                    color, new(foot - 1.8f, ClumpPixels), new(foot + lean, ClumpPixels - height), new(foot + 1.8f, ClumpPixels));
            }
        }
    }

    private static void DrawStandard(SKCanvas canvas)
    {
        canvas.Line(Timber.Mix(Ink, 0.2f), 4, new(0, 2), new(0, -130));
        canvas.Circle(Gold, 0, -131, 4);
        // Qualified because the plain name Banner would mean this class's cutout rather than the
        // palette's colour.
        canvas.Polygon(Palette.Banner, new(2, -124), new(38, -114), new(2, -102));
        canvas.Polygon(Cloth, new(2, -100), new(30, -92), new(2, -84));
    }

    private static void DrawTent(SKCanvas canvas)
    {
        var canvasCloth = Parchment.Mix(Sand, 0.45f);
        canvas.Polygon(canvasCloth.Mix(Timber, 0.3f), new(-58, 4), new(0, -78), new(58, 4));
        // Covers the left and middle of the darker triangle beneath, whose uncovered right part
        // reads as the shaded side.
        canvas.Polygon(canvasCloth, new(-50, 4), new(0, -78), new(6, 4));
        canvas.Polygon(Ink.Mix(Timber, 0.3f), new(-10, 4), new(0, -34), new(10, 4));
        canvas.Line(Timber, 3, new(0, -78), new(0, -84));
        canvas.Polygon(Palette.Banner, new(0, -84), new(14, -80), new(0, -76));
    }

    /// <summary>The same on both sides, since a banner that turns round to the camera is seen from behind.</summary>
    private static void DrawBanner(SKCanvas canvas)
    {
        canvas.Line(Timber.Mix(Ink, 0.3f), 4, new(0, 2), new(0, -136));
        canvas.Line(Timber, 3, new(-22, -128), new(22, -128));
        canvas.Circle(Gold, 0, -137, 4);
        canvas.Polygon(Cloth, new(-20, -128), new(20, -128), new(20, -56), new(0, -68), new(-20, -56));
        // Inset by 6 pixels at the sides and top, so the cloth below shows as a pale border.
        canvas.Polygon(Field, new(-14, -122), new(14, -122), new(14, -66), new(0, -76), new(-14, -66));
        canvas.Star(Cloth, 0, -100, 9);
    }

    private static void DrawBridge(SKCanvas canvas)
    {
        // Six cells: the river's four, from 10 to 14, and a bank of one on either side. The Bridge
        // cutout's area repeats this number, so both must follow a change to the river.
        const float Top = -6 * 32;
        var plank = Timber.Mix(Sand, 0.2f);
        canvas.Box(Ink.Faded(0.35f), -66, Top + 6, 136, -Top);
        // Sixteen planks, each 11 pixels deep in a step of 12, which leaves a dark gap. Steps
        // alternate between multiples of 24 and not, so every other plank is darker. Their 128
        // pixels match the four units from BridgeWest to BridgeEast.
        for (float y = Top; y < 0; y += 12)
            canvas.Box(plank.Mix(Ink, y % 24 == 0 ? 0.1f : 0), -64, y, 128, 11, 2);
        foreach (float side in new[] { -64f, 60f })
        {
            canvas.Box(Timber.Mix(Ink, 0.3f), side, Top - 2, 6, -Top + 4, 2);
            // Five posts on each rail, at y -184, -144, -104, -64 and -24.
            for (float y = Top + 8; y < 0; y += 40)
                canvas.Box(Timber.Mix(Ink, 0.45f), side - 2, y, 10, 8, 2);
        }
    }

    /// <summary>
    /// Wavelets on deep water. Each is drawn again one picture over in every direction, so that what crosses an edge comes in at
    /// the other one, and the picture repeats seamlessly as it scrolls.
    /// </summary>
    private static void DrawWater(SKCanvas canvas)
    {
        const int Side = WaterPixels;
        canvas.DrawColor(Water.Mix(Night, 0.3f).WithAlpha(240));
        var random = new Random(47);
        (SKColor Color, int Count, float Width)[] layers =
        [
            (Night.Mix(Water, 0.4f).Faded(0.5f), 40, 3), (Water.Mix(Sun, 0.25f).Faded(0.7f), 34, 2), (Sun.Faded(0.55f), 12, 1.5f),
        ];
        foreach (var (color, count, width) in layers)
        {
            for (int wavelet = 0; wavelet < count; wavelet++)
            {
                var at = new SKPoint(random.Between(0, Side), random.Between(0, Side));
                float length = random.Between(6, 16), sag = random.Between(1, 2.5f);
                // The random values are drawn before these loops, so all nine copies are
                // identical, as the seam needs. A wavelet 10 long at x 126 runs from 121 to 131;
                // its copy at dx -128 runs from -7 to 3 and supplies the part cut off at the
                // right.
                for (int dx = -Side; dx <= Side; dx += Side)
                {
                    for (int dy = -Side; dy <= Side; dy += Side)
                    {
                        var from = at + new SKPoint(dx - length / 2, dy);
                        // Two strokes meet in a peak, sag pixels above the ends.
                        canvas.Line(color, width, from, from + new SKPoint(length / 2, -sag));
                        canvas.Line(color, width, from + new SKPoint(length / 2, -sag), from + new SKPoint(length, 0));
                    }
                }
            }
        }
    }
}
