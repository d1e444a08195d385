/*
 * Paints the most detailed view in layers, each covering the one before: sea, ground, waters,
 * tufts, fields, roads, and then everything that stands upright. Flat things can be drawn kind by
 * kind, but trees, peaks and buildings overlap, so DrawWhatStands gathers them in one list and
 * sorts it by the foot. Positions come from Geography and Countryside; colour and shape are
 * derived from each spot's own values and from noise, which keeps repeated runs alike.
 */
using static Outpost.Art.Geography;
using static Outpost.Art.Palette;

namespace Outpost.Art;

// The closest view: every tree, furrow and roof.
internal sealed partial class KingdomMap
{
    /// <summary>
    /// Part of the stamp numbering: MakeTreeStamp and DrawStamp both split or build an index with
    /// it.
    /// </summary>
    private const int TreeSizes = 3;

    private static readonly SKColor s_Meadow = Grass.Mix(Gold, 0.12f);
    private static readonly SKColor s_Road = Sand.Mix(Timber, 0.14f);

    private static readonly SKColor[] s_Crops =
        [Gold.Mix(Sand, 0.5f), Gold.Mix(Grass, 0.5f), Timber.Mix(Sand, 0.35f), Gold.Mix(Timber, 0.25f), Grass.Mix(Sun, 0.25f)];

    // The first three are conifers, and the last two have turned.
    private static readonly SKColor[] s_Foliage =
    [
        Pine, Pine.Mix(Grass, 0.22f), Pine.Mix(Water, 0.18f),
        Grass.Mix(Pine, 0.5f), Grass.Mix(Pine, 0.25f), Gold.Mix(Timber, 0.4f), Ember.Mix(Timber, 0.4f),
    ];

    private void DrawNear(SKCanvas canvas)
    {
        DrawSea(canvas, 210, 130, 76, 40);
        DrawWaves(canvas);
        // The surf is wider than the sand drawn later on the same line, and the ground covers its
        // inner half, so a pale rim of about 5 pixels is left on the sea side.
        canvas.Trace(Sun.Faded(0.4f), 34, Coasts);
        DrawGround(canvas);
        canvas.Trace(Sand, 24, Coasts);
        // The banks are clipped to the land, so they don't run out into the sea at the river
        // mouths. The water itself then goes over them without the clip.
        canvas.Within(Coasts, () => DrawWaters(canvas, Sand.Mix(Grass, 0.3f), 36, bank: 7));
        DrawWaters(canvas, s_Shallows, 36);
        // The shore drawn in to 0.72 of its distance from the middle leaves a ring of shallows
        // round the deep water.
        canvas.Area(Water, [.. Lake.Select(shore => Vector2.Lerp(LakeMiddle, shore, 0.72f))]);

        foreach (var tuft in Countryside.Tufts)
            DrawTuft(canvas, tuft);
        foreach (var (corners, variety) in Countryside.Fields)
            DrawField(canvas, corners, variety);
        DrawRoads(canvas);
        DrawWhatStands(canvas);
    }

    private static void DrawWaves(SKCanvas canvas)
    {
        // Waves are strewn over the whole map, land included; the ground drawn afterwards hides
        // those that fall there.
        var random = new Random(3);
        for (int wave = 0; wave < 1500; wave++)
        {
            var at = new SKPoint(random.Between(0, Width), random.Between(0, Height));
            canvas.Line(Sun.Faded(0.13f), 3, at, at + new SKPoint(random.Between(16, 40), 0));
            canvas.Line(Sun.Faded(0.08f), 3, at + new SKPoint(14, 8), at + new SKPoint(random.Between(28, 50), 8));
        }
    }

    // A small picture, stretched: rolling hills lit from the left, dry in places and dark under the woods.
    private static void DrawGround(SKCanvas canvas)
    {
        const int Step = 16;
        // One colour for each 16 by 16 square, 384 by 192 in all. The bitmap below needs exactly
        // that many, row by row.
        var colors = new SKColor[Width / Step * (Height / Step)];
        for (int index = 0; index < colors.Length; index++)
        {
            var point = new Vector2(index % (Width / Step), index / (Width / Step)) * Step;
            // Compares the height here with that of a point up and to the left. A positive result
            // means the ground faces that way and catches the light.
            float slope = Noise.Field(point / 170, seed: 2) - Noise.Field((point - new Vector2(26, 18)) / 170, seed: 2);
            colors[index] = s_Meadow
                .Mix(Sand, 0.4f * Noise.Ease(Noise.Field(point / 520, seed: 1) + point.Y / Height - 0.4f))
                .Mix(Pine, 0.62f * Noise.Ease(Woodedness(point) * 1.8f + 0.35f))
                .Mix(slope > 0 ? Sun : Night, MathF.Abs(slope) * 0.3f);
        }

        using var wash = new SKBitmap(Width / Step, Height / Step, isOpaque: true) { Pixels = colors };
        var (edge, smooth) = (SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        // Linear sampling blends the squares into each other, and clamping repeats the rim colours
        // at the edges. The brush reads the bitmap while painting, so it must not be disposed
        // before this call returns.
        canvas.Area(new Brush(SKColors.White, () => wash.ToShader(edge, edge, smooth, SKMatrix.CreateScale(Step, Step))), Coasts);
    }

    private static void DrawTuft(SKCanvas canvas, Spot tuft) => canvas.At(tuft.At.X, tuft.At.Y, 0.8f + tuft.Size / 2, () =>
    {
        // One value picks the kind: below 0.06 a stone, below 0.14 pale flowers, below 0.22 golden
        // ones, and grass for the rest.
        if (tuft.Variety < 0.06f)
        {
            canvas.Polygon(Stone.Mix(Plum, 0.4f), new(-8, 0), new(-3, -9), new(5, -7), new(10, 1));
            canvas.Polygon(Stone.Mix(Sun, 0.4f), new(-8, 0), new(-3, -9), new(1, -8), new(0, 1));
        }
        else if (tuft.Variety < 0.22f)
        {
            foreach (var (x, y) in new[] { (-7, 0), (0, -4), (6, 2), (12, -3) })
                canvas.Circle(tuft.Variety < 0.14f ? Sun : Gold, x, y, 1.5f);
        }
        else
        {
            canvas.Polygon(
                Pine.Faded(0.3f), new(-4, 0), new(-6, -6), new(-2, -2), new(0, -8), new(2, -2), new(6, -6), new(4, 0));
        }
    });

    /// <summary>
    /// The variety must stay below 1, as NextSingle guarantees; 1 itself would index past the last
    /// crop. With five crops, 0.5 gives number 2.
    /// </summary>
    private static SKColor CropOf(float variety) => s_Crops[(int)(variety * s_Crops.Length)];

    private static void DrawField(SKCanvas canvas, Vector2[] corners, float variety)
    {
        var crop = CropOf(variety);
        // Drawn before the crop, which covers the inner half of the hedge.
        canvas.Trace(Pine.Mix(Grass, 0.5f), 7, [[.. corners, corners[0]]]);
        canvas.Area(crop, corners);

        // An even hundredth lays 6 furrows along the field, an odd one 9 across it. The counts
        // follow the sides, about 77 by 48 pixels, so the furrows lie some 8 apart either way.
        var (first, furrows) = (int)(variety * 100) % 2 == 0 ? (0, 6) : (1, 9);
        for (int furrow = 0; furrow < furrows; furrow++)
        {
            float share = (furrow + 0.5f) / furrows;
            // Relies on the corners going round in order: from the side between first and its
            // predecessor to the side opposite.
            var from = Vector2.Lerp(corners[first], corners[(first + 3) % 4], share);
            var to = Vector2.Lerp(corners[first + 1], corners[first + 2], share);
            canvas.Line(crop.Mix(Plum, 0.2f), 2.2f, Vector2.Lerp(from, to, 0.05f), Vector2.Lerp(from, to, 0.95f));
        }
    }

    private static void DrawRoads(SKCanvas canvas)
    {
        // The dark edges of all roads go down before any surface, so that no edge cuts across a
        // junction. The settlement grounds lie between the two and cover the edges, but not the
        // roads.
        foreach (var road in Roads)
            canvas.Trace(Timber.Faded(0.45f), 19, [road]);
        foreach (var place in Settlements)
        {
            canvas.Oval(s_Road.Faded(0.3f), place.At.X, place.At.Y, place.Radius + 16, place.Radius * 0.66f + 14);
            canvas.Oval(s_Road.Mix(Grass, 0.15f), place.At.X, place.At.Y, place.Radius, place.Radius * 0.66f);
        }

        foreach (var road in Roads)
        {
            canvas.Trace(s_Road, 14, [road]);
            // The road is sampled every 4 pixels, and points within 32 of a river point make up
            // the span.
            DrawBridge(canvas, [.. Curves.Along(road, 4).Where(IsOverRiver)]);
        }

        static bool IsOverRiver(Vector2 point) => Rivers.Any(river => river.Any(bed => Vector2.Distance(bed, point) < 32));
    }

    private static void DrawBridge(SKCanvas canvas, Vector2[] span)
    {
        // Fewer than two points means there is nothing to bridge, and no direction to normalise.
        // Only the first and last count, so a road is taken to cross water once.
        if (span is not [var from, .., var to])
            return;

        // The direction turned by a right angle, 11 long: the deck is 22 wide and overhangs the
        // road's 14.
        var side = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * 11;
        Vector2[] deck = [from - side, to - side, to + side, from + side];
        canvas.Area(Ink.Faded(0.3f), [.. deck.Select(corner => corner + new Vector2(3, 8))]);
        canvas.Area(Timber.Mix(Sand, 0.4f), deck);
        foreach (var plank in Curves.Along([from, to], 7))
            canvas.Line(Timber, 1.5f, plank - side, plank + side);
        // The corners go round the deck, so the first two and the last two are its long sides, the
        // railings.
        canvas.Trace(Timber.Mix(Ink, 0.3f), 4, [deck[..2], deck[2..]]);
    }

    // The farthest first, so that the nearer covers it.
    private void DrawWhatStands(SKCanvas canvas)
    {
        // Thousands of trees are copies of a few.
        var stamps = Enumerable.Range(0, s_Foliage.Length * TreeSizes).Select(MakeTreeStamp).ToArray();
        var foot = s_Meadow.Mix(Pine, 0.3f);
        // Each entry pairs the Y of a foot with a drawing that waits. Peaks count as 14 pixels
        // nearer, so they cover trees standing level with their foot.
        List<(float Y, Action Draw)> things =
        [
            .. Countryside.Trees.Select(tree => (tree.At.Y, (Action)(() => DrawStamp(tree)))),
            .. Countryside.Peaks.Select(peak => (peak.At.Y + 14, (Action)(() => DrawPeak(canvas, peak, foot)))),
            .. Settlements.SelectMany(settlement => BuildingsOf(canvas, settlement)),
        ];
        foreach (var (_, draw) in things.OrderBy(thing => thing.Y))
            draw();
        // Only now, since the tree drawings use the stamps when they run, not when they are
        // listed.
        foreach (var stamp in stamps)
            stamp.Dispose();

        void DrawStamp(Spot tree)
        {
            // Must mirror how MakeTreeStamp splits the index. A conifer of variety 0.5 has foliage
            // 1 and size 50 % 3 = 2, so it takes stamp 5.
            var stamp = stamps[FoliageOf(tree) * TreeSizes + (int)(tree.Variety * 100) % TreeSizes];
            // Moves the picture so that the foot, at 24, 54 in the stamp, falls on the tree's
            // place.
            canvas.DrawImage(stamp, tree.At.X - 24, tree.At.Y - 54, SKSamplingOptions.Default);
        }
    }

    private static int FoliageOf(Spot tree)
    {
        // Rises towards the south; noise and the tree's own variety blur the line between conifers
        // and leafy trees.
        float warmth = tree.At.Y / Height + 0.25f * Noise.Field(tree.At / 300, seed: 14) + 0.2f * tree.Variety;
        if (warmth < 0.56f)
            return (int)(tree.Variety * 3);
        // Leafy trees are 3 or 4, or 5 or 6 where they have turned, which happens in patches
        // because the noise takes part. The last digit alternates with each fiftieth of variety.
        return (Noise.Field(tree.At / 190, seed: 15) + tree.Variety > 0.95f ? 5 : 3) + (int)(tree.Variety * 50) % 2;
    }

    private static SKImage MakeTreeStamp(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The three sizes are 0.8, 0.97 and 1.14. At the largest the tip of a conifer is 51 pixels
        // above the foot, which just fits under the 54 available.
        surface.Canvas.At(24, 54, 0.8f + 0.17f * (index % TreeSizes), () => DrawTree(surface.Canvas, index / TreeSizes));
        // The image outlives the surface, and the caller has to dispose of it.
        return surface.Snapshot();
    }

    private static void DrawTree(SKCanvas canvas, int foliage)
    {
        var color = s_Foliage[foliage];
        var (lit, shaded) = (color.Mix(Grass.Mix(Sun, 0.5f), 0.3f), color.Mix(Night, 0.3f));
        canvas.Oval(Ink.Faded(0.22f), 9, 0, 17, 5.5f);
        canvas.Box(Timber.Mix(Ink, 0.35f), -2, -12, 4, 13);
        // From 3 on the crown is three ovals, each smaller, lighter and further up to the left,
        // towards the light.
        if (foliage >= 3)
        {
            canvas.Oval(shaded, 1, -19, 15, 12.5f);
            canvas.Oval(color, -2, -23, 12.5f, 11.5f);
            canvas.Oval(lit, -5, -27, 7, 6);
            return;
        }

        // The lowest tier comes first, so each higher one overlaps the one beneath. The lit
        // polygon covers only the left half of each.
        foreach (var (top, bottom, reach) in new[] { (-28f, -5f, 14f), (-37f, -16f, 11f), (-45f, -27f, 8f) })
        {
            canvas.Polygon(shaded, new(0, top), new(reach, bottom), new(0, bottom + 2), new(-reach, bottom));
            canvas.Polygon(lit, new(0, top), new(0, bottom), new(-reach, bottom - 1));
        }
    }
}
