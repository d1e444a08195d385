/*
 * Paints the ground in one pass over a single canvas, each step covering part of what came before.
 * Draw holds the order, and Pixel turns the plan's cells into canvas pixels. The steps share
 * m_Random, which has a fixed seed: the result is repeatable, but adding or removing one random
 * call changes the details of everything drawn after it.
 */
using static Outpost.Art.Palette;
using static Outpost.Art.TownPlan;

namespace Outpost.Art;

/// <summary>Everything that lies flat in the town, the props' shadows included, as one picture to cut slices from.</summary>
internal sealed class TownGround(SKCanvas canvas)
{
    private static readonly SKColor s_Meadow = Grass.Mix(Gold, 0.1f);
    private static readonly SKColor s_Dirt = Sand.Mix(Timber, 0.2f);

    /// <summary>
    /// Belongs to the instance, so a second Draw on the same object would give a different picture.
    /// </summary>
    private readonly Random m_Random = new(5);

    /// <summary>The origin is the map's bottom-left corner, so that the whole picture lies above it.</summary>
    public static SKRectI Area => new(0, -Height * CellPixels, Width * CellPixels, 0);

    /// <summary>
    /// The plan's y goes up and the canvas's goes down, so a place at height 3 lands at -3 *
    /// CellPixels, inside Area.
    /// </summary>
    private static SKPoint Pixel(Vector2 place) => new(place.X * CellPixels, -place.Y * CellPixels);

    /// <summary>
    /// The meadow fills the whole canvas and must come first. The river runs over roads and fields,
    /// the bridge over the river, and the shadows fall on all of it.
    /// </summary>
    public void Draw()
    {
        DrawMeadow();
        DrawRoads();
        DrawSquare();
        foreach (var field in Fields)
            DrawField(field);
        DrawRiver();
        DrawBridge();
        DrawFlowers();
        foreach (var prop in Props)
            DrawShadow(prop);
    }

    private Vector2 Anywhere() => new(m_Random.Between(0, Width), m_Random.Between(0, Height));

    /// <summary>
    /// Moves the point within a square, up to reach pixels along each axis.
    /// </summary>
    private SKPoint Near(SKPoint point, float reach) =>
        point + new SKPoint(m_Random.Between(-reach, reach), m_Random.Between(-reach, reach));

    private void DrawMeadow()
    {
        canvas.DrawColor(s_Meadow);
        for (int patch = 0; patch < 420; patch++)
        {
            var at = Pixel(Anywhere());
            var tint = patch % 2 == 0 ? Pine.Faded(0.3f) : Gold.Mix(Grass, 0.35f).Faded(0.45f);
            canvas.Glow(tint, at.X, at.Y, m_Random.Between(70, 190));
        }

        // At 6% opacity a single fleck is barely visible; it is the overlap of thousands that
        // gives the grass its grain.
        for (int fleck = 0; fleck < 14000; fleck++)
        {
            var at = Pixel(Anywhere());
            canvas.Oval((fleck % 2 == 0 ? Pine : Sun).Faded(0.06f), at.X, at.Y, m_Random.Between(5, 15), m_Random.Between(2, 5));
        }

        for (int tuft = 0; tuft < 7000; tuft++)
            DrawTuft(Pixel(Anywhere()), s_Meadow.Mix(tuft % 3 == 0 ? Sun : Pine, 0.3f), m_Random.Between(5, 9));
    }

    /// <summary>
    /// The blades are drawn for a height of 8, so the scale is height / 8. The longest is 9 units,
    /// which makes it about 10 pixels for a height of 9.
    /// </summary>
    private void DrawTuft(SKPoint at, SKColor color, float height) => canvas.At(at.X, at.Y, height / 8, () => canvas.Polygon(
        color, new(-3, 0), new(-6, -6), new(-1.5f, -2), new(0, -9), new(1.5f, -2), new(6, -7), new(3, 0)));

    /// <summary>Layer by layer over all the roads, so that they run into each other without an edge.</summary>
    private void DrawRoads()
    {
        // Each point along a road becomes a middle and a radius in pixels. The array keeps them
        // for the four layers and the scuffs.
        var dabs = Roads.SelectMany(road => road.Course.Select(middle => (Pixel(middle), road.Width * CellPixels / 2)))
            .ToArray();
        (SKColor Color, float Size)[] layers =
        [
            (s_Dirt.Mix(Grass, 0.4f).Faded(0.14f), 1.25f), (s_Dirt.Mix(Timber, 0.3f).Faded(0.5f), 0.95f), (s_Dirt, 0.84f),
            (Sand.Mix(Sun, 0.2f).Faded(0.13f), 0.5f),
        ];
        foreach (var (color, size) in layers)
        {
            foreach (var (middle, radius) in dabs)
            {
                // Every layer shifts its dabs anew, so the edges of the layers don't line up and
                // the road looks worn rather than ruled.
                var at = Near(middle, 7);
                canvas.Circle(color, at.X, at.Y, radius * size * m_Random.Between(0.85f, 1.1f));
            }
        }

        foreach (var (middle, radius) in dabs)
        {
            // Scuffs and pebbles keep within 0.7 and 0.8 of the radius along each axis, so that
            // most lie on the dirt. About every second dab gets a pebble.
            var scuff = Near(middle, radius * 0.7f);
            canvas.Oval(Timber.Faded(0.11f), scuff.X, scuff.Y, m_Random.Between(4, 12), m_Random.Between(1.5f, 3));
            if (m_Random.Next(2) == 0)
                DrawPebble(Near(middle, radius * 0.8f), m_Random.Between(1.5f, 3.5f));
        }
    }

    /// <summary>
    /// The dark oval goes first, a pixel to the right and down, as the shadow of a light from the
    /// left.
    /// </summary>
    private void DrawPebble(SKPoint at, float radius)
    {
        canvas.Oval(Plum.Faded(0.3f), at.X + 1, at.Y + 1, radius, radius * 0.7f);
        canvas.Oval(Stone.Mix(Parchment, m_Random.Between(0.2f, 0.7f)), at.X, at.Y, radius, radius * 0.7f);
    }

    /// <summary>Cobbles in rings around the well, thinning out at the rim.</summary>
    private void DrawSquare()
    {
        const int Rings = 14;
        var middle = Pixel(Square);
        var radii = SquareRadii * CellPixels;
        // Three ovals, each smaller than the last: a faint worn edge, bare dirt, and the grey
        // ground that shows between the cobbles.
        canvas.Oval(s_Dirt.Mix(Grass, 0.4f).Faded(0.5f), middle.X, middle.Y, radii.X + 24, radii.Y + 18);
        canvas.Oval(s_Dirt, middle.X, middle.Y, radii.X + 12, radii.Y + 9);
        canvas.Oval(s_Dirt.Mix(Stone, 0.4f).Mix(Plum, 0.15f), middle.X, middle.Y, radii.X - 10, radii.Y - 6);

        canvas.Save();
        canvas.Translate(middle);
        // Squashes the circles into ovals. It has to precede the rotations: the stones are then
        // turned on a true circle and flattened afterwards, which keeps the rings concentric.
        canvas.Scale(1, radii.Y / radii.X);
        for (int ring = 1; ring <= Rings; ring++)
        {
            // Five more stones for each ring keep the spacing the same throughout, at 2 * pi / 70
            // of the outer radius.
            int stones = 5 * ring;
            var shade = ring is 4 or 10 ? Stone.Mix(Ember, 0.3f) : Stone.Mix(Sand, 0.45f);
            // A random start for each ring, so that the joints don't line up into spokes. The
            // rotations add up until Restore undoes them.
            canvas.RotateDegrees(m_Random.Between(0, 90));
            for (int stone = 0; stone < stones; stone++)
            {
                canvas.RotateDegrees(360f / stones);
                var color = shade.Mix(Parchment, m_Random.Between(0.1f, 0.45f));
                // The outermost ring, with 70 places, leaves out about a third of its stones; the
                // others are complete.
                if (ring < Rings || m_Random.Next(3) > 0)
                    canvas.Box(color, ring * radii.X / Rings - 8, -11, 16.5f, 22, rounding: 5);
            }
        }

        canvas.Restore();
    }

    private void DrawField(Field field)
    {
        // The field's far left corner, which is the top left one on the canvas, hence the depth
        // added to y.
        var corner = Pixel(new(field.X, field.Y + field.Depth));
        float width = field.Width * CellPixels;
        float depth = field.Depth * CellPixels;
        canvas.Box(s_Dirt.Faded(0.5f), corner.X - 7, corner.Y - 7, width + 14, depth + 14, rounding: 14);
        canvas.Box(Timber.Mix(Plum, 0.2f), corner.X, corner.Y, width, depth, rounding: 9);
        // Rows are drawn from the far side to the near one, so that tall wheat overlaps the row
        // behind it. Each has a ridge 12 pixels deep, leaving a furrow of 7.
        for (float y = corner.Y + 14; y < corner.Y + depth; y += 19)
        {
            canvas.Box(Timber.Mix(Sand, 0.15f), corner.X + 5, y - 8, width - 10, 12, rounding: 6);
            // Wheat stands every 4 pixels and cabbages every 20; both stop 8 pixels short of the
            // right edge.
            for (float x = corner.X + 14; x < corner.X + width - 8; x += field.IsWheat ? 4 : 20)
            {
                if (field.IsWheat)
                    DrawWheat(Near(new(x, y), 2));
                else
                    DrawCabbage(Near(new(x, y - 4), 1.5f));
            }
        }
    }

    private void DrawWheat(SKPoint at)
    {
        // The tip is 13 to 18 pixels up and leans mostly to the right.
        var ear = at + new SKPoint(m_Random.Between(-1, 3), -m_Random.Between(13, 18));
        canvas.Line(Gold.Mix(Timber, 0.35f), 1.6f, at, ear);
        canvas.Oval(Gold.Mix(Sun, m_Random.Between(0, 0.5f)), ear.X, ear.Y, 2, 4.5f);
    }

    private void DrawCabbage(SKPoint at)
    {
        canvas.Oval(Pine.Mix(Grass, 0.4f), at.X, at.Y + 1, 8, 6);
        canvas.Circle(Grass.Mix(Sun, m_Random.Between(0.1f, 0.35f)), at.X - 0.5f, at.Y - 1, 4.5f);
    }

    private void DrawRiver()
    {
        // Three steps to a cell with both ends included: a width of 2 would give 7 columns, from 0
        // to 2.
        float[] columns = [.. Enumerable.Range(0, 3 * Width + 1).Select(step => step / 3f)];
        (SKColor Color, float Reach)[] bands =
        [
            (Sand.Faded(0.35f), 0.85f), (s_Dirt, 0.5f), (Timber.Mix(Sand, 0.3f), 0.16f), (Water.Mix(Sun, 0.6f), 0),
            (Water.Mix(Grass, 0.2f).Mix(Sun, 0.2f), -0.09f), (Water.Mix(Sun, 0.08f), -0.55f), (Water, -1.1f),
        ];
        // From the widest to the narrowest, so that each band leaves a rim of the one before.
        // Reach is in cells from the water's edge: positive is on land, negative in the water.
        foreach (var (color, reach) in bands)
        {
            var north = columns.Select(x => Bank(x, 1, reach));
            var south = columns.Select(x => Bank(x, -1, reach));
            // Out along the north bank and back along the south one. Without the reversal the
            // outline would cross itself.
            canvas.Polygon(color, [.. north, .. south.Reverse()]);
        }

        foreach (float x in columns)
        {
            var ripple = Pixel(new(x, RiverLevel(x) + m_Random.Between(-1.8f, 1.8f)));
            canvas.Line(Sun.Faded(m_Random.Between(0.1f, 0.4f)), 2, ripple, ripple + new SKPoint(m_Random.Between(6, 22), 0));

            // Next(2) * 2 - 1 gives -1 or 1, for the south or the north bank. The reach is
            // positive, so pebbles and tufts stay on land.
            var shore = Bank(x, m_Random.Next(2) * 2 - 1, m_Random.Between(0.1f, 0.7f));
            if (m_Random.Next(2) == 0)
                DrawPebble(shore, m_Random.Between(2, 6));
            else
                DrawTuft(shore, Pine.Mix(Grass, 0.55f), m_Random.Between(9, 16));
        }

        // The wave depends on x and the side but not on the reach, so all bands bend together and
        // none cuts through another.
        static SKPoint Bank(float x, int side, float reach) =>
            Pixel(new(x, RiverLevel(x) + side * (RiverHalfWidth + reach + 0.2f * Noise.Wave(x * 0.6f, side))));
    }

    private void DrawBridge()
    {
        const float Span = GateWidth * CellPixels;
        const float Length = (2 * RiverHalfWidth + 2) * CellPixels;
        // The length is the river's width plus two cells, so the bridge starts one cell beyond the
        // north bank and ends one beyond the south. The river's level is taken at GateX alone.
        var corner = Pixel(new(GateX, RiverLevel(GateX) + RiverHalfWidth + 1));
        canvas.At(corner.X, corner.Y, 1, () =>
        {
            canvas.Box(Night.Faded(0.3f), 0, 8, Span + 22, Length - 6, rounding: 8);
            canvas.Box(Timber.Mix(Ink, 0.5f), 0, 0, Span, Length);
            // Planks of 11.5 pixels every 13 leave a gap that shows the dark box beneath. Starting
            // at -7 to -3 and 10 wider than the span, they stick out by 3 to 7 at both ends.
            for (float y = 0; y < Length; y += 13)
            {
                var plank = Timber.Mix(Sand, m_Random.Between(0.25f, 0.55f));
                canvas.Box(plank, m_Random.Between(-7, -3), y, Span + 10, 11.5f, rounding: 2);
            }

            foreach (float x in new[] { -2, Span + 2 })
            {
                // The shadow lies 8 pixels to the right at deck level, while the rail itself is
                // raised by 10. That offset is what makes it look upright.
                canvas.Line(Night.Faded(0.25f), 6, new(x + 8, 4), new(x + 8, Length));
                canvas.Line(Timber, 6, new(x, -10), new(x, Length - 10));
                for (int post = 0; post <= 4; post++)
                {
                    canvas.Box(Timber.Mix(Ink, 0.25f), x - 5, post * Length / 4 - 16, 10, 20, rounding: 3);
                    canvas.Oval(Sand, x, post * Length / 4 - 15, 5, 3);
                }
            }
        });
    }

    private void DrawFlowers()
    {
        SKColor[] colors = [Parchment, Gold, Rose.Mix(Parchment, 0.45f), Water.Mix(Parchment, 0.55f)];
        for (int clump = 0; clump < 420; clump++)
        {
            var place = Anywhere();
            // Only the middle of a clump is tested, and its flowers spread by up to 20 pixels, so
            // the margin has to make up for them.
            if (!IsMeadow(place, margin: 0.9f))
                continue;

            // Three to eight flowers, all in one colour, since that depends on the clump's number.
            // The tuft goes first so that the blossom sits on top.
            for (int left = m_Random.Next(3, 9); left > 0; left--)
            {
                var at = Near(Pixel(place), 20);
                DrawTuft(at + new SKPoint(0, 6), s_Meadow.Mix(Pine, 0.45f), 6);
                canvas.Circle(colors[clump % colors.Length], at.X, at.Y, 2.6f);
                canvas.Circle(Ember, at.X, at.Y, 0.9f);
            }
        }
    }

    /// <summary>The sun stands to the left: the shadow is the footprint, or a crown, swept to the right.</summary>
    private void DrawShadow(Prop prop)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
        using var paint = new SKPaint { Color = Night.Faded(0.3f), MaskFilter = blur };
        var foot = Pixel(prop.Foot);
        var picture = prop.Kind.Picture.Bounds;
        if (prop.Kind.IsRound)
        {
            // Taller things throw their shadow further. For an oak, 176 high and 152 wide, it is
            // moved 21 pixels to the right and measures about 70 by 30 in its radii.
            canvas.DrawOval(foot.X - picture.Top * 0.12f, foot.Y - 9, picture.Width * 0.46f, picture.Width * 0.2f, paint);
            return;
        }

        float half = prop.Kind.Width * CellPixels / 2f;
        float depth = prop.Kind.Depth * CellPixels;
        // The picture's height includes the depth of the footprint, so that is taken off to get
        // the height of the walls. With 100 pixels left, the shadow goes 36 to the right and 12
        // down. The picture must be taller than its footprint is deep, or the shadow would turn to
        // the left.
        float reach = (-picture.Top - depth) * 0.36f;
        using var outline = new SKPathBuilder();
        outline.AddPoly(
        [
            new(-half, -depth), new(half, -depth), new(half + reach, reach / 3 - depth),
            new(half + reach, reach / 3), new(reach - half, reach / 3), new(-half, 2),
        ]);
        using var path = outline.Detach();
        // The path and paint are disposed when the method returns, so the drawing must happen
        // within this call.
        canvas.At(foot.X, foot.Y, 1, () => canvas.DrawPath(path, paint));
    }
}
