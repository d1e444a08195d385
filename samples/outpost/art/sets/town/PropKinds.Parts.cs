/*
 * Draws the parts that buildings and defences are composed of: walls, footings, roofs, chimneys,
 * doors and windows. Half widths, eaves and heights come in as positive numbers and are negated
 * here, as y runs down. DrawRoof and DrawGable both lay their slopes with DrawShingles, and
 * DrawDoor and the plank walls share DrawPlanks. Where a part varies at random, the seed comes
 * from its own size, so equal parts look alike and every run gives the same picture.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

// What buildings are made of. Walls stand on the origin, and reach as far to the left as to the right.
internal static partial class PropKinds
{
    private static void DrawFraming(SKCanvas canvas, float half, float height)
    {
        canvas.Box(Plaster, -half, -height, 2 * half, height);
        // The number of bays is odd, so that the middle of the wall falls in a bay and not on a
        // post: a half of 80 gives 2 * 2 + 1 = 5. The posts' spacing leaves out one post's width,
        // 6, which sets the last one flush with the right edge.
        int bays = (int)(half / 40) * 2 + 1;
        for (int post = 0; post <= bays; post++)
            canvas.Box(Beam, -half + post * (2 * half - 6) / bays, -height, 6, height);
        canvas.Box(Beam, -half, -height * 0.3f, 2 * half, 4);
    }

    private static void DrawLogs(SKCanvas canvas, float half, float height, SKColor wood)
    {
        // Logs are stacked from the ground up, 11 apart and 11.5 thick, so that no line shows
        // between them. The topmost may rise above the height: for 64 there are six, up to 66.
        for (float y = -11; y > -height - 10; y -= 11)
        {
            canvas.Box(Brush.Vertical(y, y + 11, wood.Lit(0.2f), wood, wood.Shaded(0.45f)), -half, y, 2 * half, 11.5f);
            foreach (float x in new[] { 3 - half, half - 3 })
            {
                canvas.Circle(wood.Shaded(0.35f), x, y + 5.5f, 6);
                canvas.Circle(Sand.Mix(wood, 0.3f), x, y + 5.2f, 4.2f);
            }
        }
    }

    private static void DrawPlanks(SKCanvas canvas, SKRect area, SKColor wood)
    {
        var random = new Random((int)area.Width);
        // As many planks as fit at 10 or more each, widened to fill the area: a door of 44 gets
        // four of 11. An area narrower than 10 gets none and shows just the backing.
        int planks = (int)(area.Width / 10);
        float width = area.Width / planks;
        // The dark backing stays visible through the 1.2 left between planks.
        canvas.Box(wood.Shaded(0.5f), area.Left, area.Top, area.Width, area.Height);
        for (int plank = 0; plank < planks; plank++)
        {
            float left = area.Left + plank * width;
            canvas.Box(wood.Lit(random.Between(0, 0.14f)), left + 0.6f, area.Top, width - 1.2f, area.Height - 1);
        }
    }

    /// <summary>Courses of dressed stone.</summary>
    private static void DrawFooting(SKCanvas canvas, float half, float height)
    {
        var random = new Random((int)half);
        // Stones overrun the edges on all sides but the ground, and the clip trims them. It also
        // confines DrawColor, which lays the mortar, to the footing.
        canvas.Save();
        canvas.ClipRect(new(-half, -height, half, 0));
        canvas.DrawColor(Stone.Shaded(0.25f));
        for (float y = -12; y > -height - 12; y -= 12)
        {
            // Each course starts up to 14 outside the left edge, so that the joints do not line
            // up. The width is drawn in the body, before the loop's step reads it.
            for (float x = -half - random.Between(0, 14), width; x < half; x += width + 1.5f)
            {
                width = random.Between(14, 24);
                canvas.Box(Stone.Mix(Sand, 0.2f).Lit(random.Between(0, 0.3f)), x, y, width, 10.5f, rounding: 3);
            }
        }

        canvas.Restore();
    }

    /// <summary>Covers the slope that runs along a ridge from one of its ends, and down to the eaves.</summary>
    private static void DrawShingles(SKCanvas canvas, SKPoint from, SKPoint along, SKPoint down, SKColor color)
    {
        var random = new Random((int)along.Length);
        float length = along.Length;
        float drop = down.Length;
        canvas.Save();
        // Lets the rows be laid out flat, with x along the ridge and y down the slope, and slants
        // them into place without changing lengths along either. For a gable whose ridge runs (0,
        // -92), the point (92, 0) lands 92 above the start. Neither vector may have zero length,
        // as both are divided by it.
        canvas.Concat(new SKMatrix(along.X / length, down.X / drop, from.X, along.Y / length, down.Y / drop, from.Y, 0, 0, 1));
        canvas.ClipRect(new(0, 0, length, drop), antialias: true);
        canvas.DrawColor(color.Shaded(0.5f));
        // Rows go from the eaves up, each covering the top 7 of the one below, as on a real roof.
        // Odd rows shift by half a shingle, and the last one reaches past the ridge, so the clip
        // leaves no bare strip.
        for (int row = 0; row * 11 < drop; row++)
        {
            float y = drop - 11 * row - 18;
            for (float x = row % 2 * -7; x < length; x += 14)
            {
                canvas.Box(color.Shaded(0.35f), x, y, 14, 18, rounding: 4);
                canvas.Box(color.Lit(random.Between(0, 0.13f) + 0.12f * (1 - y / drop)), x + 0.4f, y, 13.2f, 16, rounding: 4);
            }
        }

        canvas.Restore();
    }

    /// <summary>A roof whose ridge runs from left to right.</summary>
    private static void DrawRoof(SKCanvas canvas, float half, float eaves, float run, SKColor color)
    {
        float ridge = -eaves - run;
        float edge = half + 10;
        canvas.Box(Brush.Vertical(-eaves, 26 - eaves, Night.Faded(0.55f), Night.Faded(0)), -half, -eaves, 2 * half, 26);
        canvas.Box(color.Shaded(0.3f), -edge, ridge - 12, 2 * edge, 13);
        canvas.Box(Beam, -edge, -eaves, 2 * edge, 8);
        // The slope runs 5 past the eaves, over the upper part of the beam, so the beam has to be
        // painted first.
        DrawShingles(canvas, new(-edge, ridge), new(2 * edge, 0), new(0, run + 5), color);
        canvas.Line(color.Lit(0.4f), 6, new(-edge, ridge), new(edge, ridge));
        foreach (float x in new[] { -edge, edge })
            canvas.Line(Timber, 6, new(x, ridge - 11), new(x, 5 - eaves));
    }

    /// <summary>A roof whose ridge runs away from the viewer, and the wall under its point.</summary>
    private static void DrawGable(SKCanvas canvas, float half, float eaves, float rise, float run, SKColor roof, SKColor wall)
    {
        var peak = new SKPoint(0, -eaves - rise);
        // Only the triangle above the eaves is filled here; the caller draws the wall below. It
        // starts 1 lower than the eaves to close the seam.
        canvas.Polygon(wall, new(-half, 1 - eaves), peak, new(half, 1 - eaves));
        canvas.Box(Beam, -half, -eaves - 2, 2 * half, 6);
        canvas.Box(Beam, -2.5f, peak.Y, 5, rise);
        foreach (int side in new[] { -1, 1 })
        {
            // Shared by the shingles and the board along their edge, so that both end at the same
            // point, 10 outside the wall and 5 below the eaves. For the barn it is 106 across and
            // 65 down.
            var slope = new SKPoint(side * (half + 10), rise + 5);
            canvas.Line(Night.Faded(0.25f), 12, peak + new SKPoint(0, 8), new(side * (half - 6), 3 - eaves));
            DrawShingles(canvas, peak, new(0, -run), slope, side < 0 ? roof.Lit(0.1f) : roof.Shaded(0.25f));
            canvas.Line(side < 0 ? Timber.Lit(0.2f) : Timber, 7, peak, peak + slope);
        }

        canvas.Line(roof.Lit(0.4f), 5, peak, peak - new SKPoint(0, run));
    }

    /// <summary>Adds a smoking chimney that stands on the roof at this point of the picture.</summary>
    private static PropKind WithChimney(this PropKind house, float x, float y) => house with
    {
        Picture = house.Picture with { Draw = house.Picture.Draw + (canvas => DrawChimney(canvas, x, y)) },
        Flue = new Vector2(x, 40 - y) / TownPlan.CellPixels,
    };

    /// <summary>
    /// The origin is the point where the chimney meets the roof. The flue that WithChimney sets
    /// lies 40 above that point, within the dark opening between 42 and 35, so the two should be
    /// moved together.
    /// </summary>
    private static void DrawChimney(SKCanvas canvas, float x, float y) => canvas.At(x, y, 1, () =>
    {
        canvas.Polygon(Night.Faded(0.3f), new(0, 0), new(12, -22), new(28, -10), new(26, 6));
        DrawFooting(canvas, 12, 34);
        canvas.Box(Stone.Lit(0.45f), -14, -45, 28, 14, rounding: 2);
        canvas.Box(Ink.Mix(Stone, 0.2f), -9, -42, 18, 7, rounding: 2);
    });

    private static void DrawBanner(SKCanvas canvas, float x, float top) => canvas.At(x, top, 1, () =>
    {
        canvas.Polygon(Rounded(Banner, -11, 18), new(-11, 0), new(11, 0), new(11, 48), new(0, 39), new(-11, 48));
        canvas.Polygon(Gold, new(0, 11), new(6, 20), new(0, 29), new(-6, 20));
        canvas.Line(Gold, 3, new(-13, 0), new(13, 0));
    });

    private static void DrawDoor(SKCanvas canvas, float x, float width, float height)
    {
        float left = x - width / 2;
        canvas.Box(Beam.Shaded(0.3f), left - 4, -height - 4, width + 8, height + 4, rounding: 4);
        DrawPlanks(canvas, SKRect.Create(left, -height, width, height), Timber.Mix(Ember, 0.15f));
        canvas.Box(Stone.Shaded(0.6f), left, -height * 0.78f, width, 3);
        canvas.Box(Stone.Shaded(0.6f), left, -height * 0.25f, width, 3);
        canvas.Circle(Gold, left + width - 6, -height * 0.48f, 2);
        // The step reaches 7 below the ground line, which places it in front of the wall.
        canvas.Box(Brush.Vertical(-2, 7, Stone.Lit(0.5f), Stone), left - 6, -2, width + 12, 9, rounding: 3);
    }

    private static void DrawWindow(SKCanvas canvas, float x, float y) => canvas.At(x, y, 1, () =>
    {
        // The shutters are one wide box behind the frame: 17 to each side against the frame's 11,
        // so 6 of them shows left and right.
        canvas.Box(Pine.Mix(Grass, 0.25f), -17, -12, 34, 23, rounding: 2);
        canvas.Box(Beam, -11, -13, 22, 25);
        canvas.Box(Brush.Linear(new(-9, -11), new(9, 10), Water.Lit(0.65f), Water.Shaded(0.3f)), -8.5f, -10.5f, 17, 20);
        canvas.Box(Beam, -1, -11, 2, 21);
        canvas.Box(Beam, -9, -2, 18, 2);
        canvas.Box(Timber.Lit(0.15f), -14, 11, 28, 6, rounding: 1);
        // Blooms at -2, 0 and 2 are roses and the others leaves. Comparing the remainder with 0
        // also works for negative numbers, where it can be -1.
        for (int bloom = -2; bloom <= 2; bloom++)
            canvas.Circle(bloom % 2 == 0 ? Rose.Lit(0.25f) : Grass, 5 * bloom, 10, 2.8f);
    });
}
