/*
 * Paints the kingdom map as seen from further off: a flat view for the middle level, an inked
 * chart for the far one, and a small sketch. Levels and Files hand these methods out as drawing
 * callbacks, and each works in full map coordinates with y running down. They paint from the
 * bottom up, first sea, then land, then what lies on it, so moving a call changes what covers
 * what. Both views take their trees from Woods, and all three pictures share DrawWaters.
 */
using static Outpost.Art.Geography;
using static Outpost.Art.Palette;

namespace Outpost.Art;

// The two wider views. Their settlements are the markers alone.
internal sealed partial class KingdomMap
{
    private static readonly SKColor s_Pen = Timber.Mix(Plum, 0.55f).Mix(Ink, 0.2f);

    // Flat colours: woods and farmland as patches, roads as lines, and only the higher peaks.
    private void DrawMiddle(SKCanvas canvas)
    {
        var meadow = s_Meadow.Mix(Sand, 0.22f);
        // The sea comes first because it fills the whole canvas and would wipe out anything
        // painted before it.
        DrawSea(canvas, 130, 50);
        DrawGround(canvas);
        canvas.Area(meadow.Faded(0.4f), Coasts);
        canvas.Trace(Sand, 20, Coasts);

        foreach (var (corners, variety) in Countryside.Fields)
            canvas.Area(CropOf(variety).Mix(meadow, 0.45f), corners);
        // Dark discs 12 lower, then light ones 4 higher, leave a shaded rim under each clump. All
        // the dark ones come first, so no tree's shade lies on its neighbour's crown.
        DrawWoods(canvas, Pine.Mix(Grass, 0.12f), drop: 12);
        DrawWoods(canvas, Pine.Mix(Grass, 0.45f), drop: -4);
        foreach (var (x, y) in Woods.Where(tree => tree.Size < 0.09f).Select(tree => (tree.At.X, tree.At.Y)))
            canvas.Polygon(Pine.Mix(Grass, 0.1f), new(x - 14, y + 8), new(x, y - 30), new(x + 14, y + 8));

        canvas.Within(Coasts, () => canvas.Trace(Plum.Faded(0.7f), 7, Borders, 20, 20));
        // The same rivers and lake, 6 wider on each side, become banks once the water is painted
        // over them. The clip to the land keeps the banks from running out into the sea.
        canvas.Within(Coasts, () => DrawWaters(canvas, Sand.Mix(Grass, 0.3f), 36, bank: 6));
        DrawWaters(canvas, s_Shallows, 36);
        // The darker line is 17 wide and the lighter one over it 10, which leaves an edge of 3.5
        // on each side.
        canvas.Trace(Timber.Faded(0.6f), 17, Roads);
        canvas.Trace(Parchment.Mix(Sand, 0.4f), 10, Roads);
        foreach (var peak in Countryside.Peaks.Where(peak => peak.Size > 100))
            DrawPeak(canvas, peak, Stone.Mix(Sand, 0.5f).Mix(meadow, 0.4f));
    }

    // All the land in one small picture, to look at while a level is on its way.
    private static void DrawSketch(SKCanvas canvas)
    {
        // Set before any drawing, so that the shared methods can go on using map coordinates on a
        // picture a twelfth of the size.
        canvas.Scale(1f / SketchScale);
        DrawSea(canvas, 130, 50);
        DrawGround(canvas);
        DrawWaters(canvas, s_Shallows, 36);
    }

    /// <summary>
    /// A query, not a list: it filters the trees anew for each loop that runs over it.
    /// </summary>
    private IEnumerable<Spot> Woods => Countryside.Trees.Where(tree => Woodedness(tree.At) > 0.12f);

    private void DrawWoods(SKCanvas canvas, SKColor color, float drop)
    {
        foreach (var tree in Woods)
            canvas.Circle(color, tree.At.X, tree.At.Y + drop, 27);
    }

    // A chart of the provinces, in ink and washes on parchment.
    private void DrawFar(SKCanvas canvas)
    {
        var sea = s_Sea.Mix(Night, 0.3f);
        canvas.DrawColor(sea);
        // Widest first, since each band covers the middle of the one before. A reach of 150 gives
        // a pale stroke of 309 and then water of 300, so a line of 4.5 stays visible along its
        // outer edge.
        foreach (var (reach, light) in new[] { (150, 0.1f), (90, 0.18f), (42, 0.3f) })
        {
            canvas.Trace(sea.Mix(Parchment, light), 2 * reach + 9, Coasts);
            canvas.Trace(sea.Mix(Water, light * 1.6f), 2 * reach, Coasts);
        }

        // Drawn before the land is filled, so that the grid and compass show on the sea only.
        DrawGraticule(canvas);
        canvas.Area(Parchment, Coasts);
        canvas.Within(Coasts, () => DrawProvinces(canvas));
        canvas.Trace(s_Pen, 9, Coasts);
    }

    private void DrawProvinces(SKCanvas canvas)
    {
        foreach (var province in Provinces)
        {
            Vector2[][] border = [OutlineOf(province)];
            var wash = Parchment.Mix(Sand, 0.3f);
            canvas.Area(wash.Mix(province.Color, 0.32f), border);
            // The stroke is 64 wide but clipped to the province, so an inner band of 32 remains.
            // The coasts are traced too, so that the band also follows the shore.
            canvas.Within(border, () => canvas.Trace(wash.Mix(province.Color, 0.58f), 64, [.. border, .. Coasts]));
        }

        canvas.Trace(s_Pen, 7, Borders);
        DrawWaters(canvas, Water.Mix(Parchment, 0.2f), 24);
        canvas.Trace(Water.Mix(Night, 0.3f), 6, [Lake]);
        canvas.Trace(s_Pen.Faded(0.5f), 7, Roads, 10, 22);
        foreach (var place in Settlements)
            canvas.Circle(s_Pen, place.At.X, place.At.Y, 15);
        foreach (var (x, y) in Woods.Where(tree => tree.Size < 0.05f).Select(tree => (tree.At.X, tree.At.Y)))
            canvas.Polygon(Pine.Faded(0.2f), new(x - 17, y), new(x, y - 46), new(x + 17, y));
        foreach (var peak in Countryside.Peaks.Where(peak => peak.Size > 115))
        {
            // The peak is drawn 100 high and scaled: a size of 150 keeps it at 100, one of 120
            // makes it 80.
            canvas.At(peak.At.X, peak.At.Y, peak.Size / 150, () =>
            {
                canvas.Polygon(Parchment.Mix(Sand, 0.3f), new(-70, 0), new(0, -100), new(70, 0));
                canvas.Polygon(s_Pen.Faded(0.45f), new(0, -100), new(70, 0), new(16, 0), new(-4, -44));
                canvas.Trace(s_Pen, 7, [[new(-70, 0), new(0, -100), new(70, 0)]]);
            });
        }
    }

    private static void DrawGraticule(SKCanvas canvas)
    {
        const int Spacing = 384;
        for (int x = Spacing; x < Width; x += Spacing)
            canvas.Line(Parchment.Faded(0.07f), 5, new(x, 0), new(x, Height));
        for (int y = Spacing; y < Height; y += Spacing)
            canvas.Line(Parchment.Faded(0.07f), 5, new(0, y), new(Width, y));
        canvas.At(1860, 210, 0.85f, () => DrawCompass(canvas));
    }

    private static void DrawCompass(SKCanvas canvas)
    {
        // The 49 points include both 0 and 48/48, the same heading, which closes the ring.
        Vector2[] ring = [.. Enumerable.Range(0, 49).Select(step => Curves.Heading(step / 48f) * 118)];
        canvas.Trace(Sand.Faded(0.7f), 6, [ring]);
        // The short odd points come first, so that the long even ones lie over them. Each is a
        // light and a dark half that meet along the line to its tip.
        foreach (int point in new[] { 1, 3, 5, 7, 0, 2, 4, 6 })
        {
            var tip = Curves.Heading(point / 8f) * (point % 2 == 0 ? 185 : 110);
            var color = point == 6 ? Ember : Sand;
            canvas.Polygon(color.Mix(Sun, 0.4f), default, Curves.Heading((point - 1) / 8f) * 36, tip);
            canvas.Polygon(color.Mix(Plum, 0.4f), default, Curves.Heading((point + 1) / 8f) * 36, tip);
        }
    }
}
