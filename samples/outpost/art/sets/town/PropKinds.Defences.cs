/*
 * Defines the town's defences: walls and a tower as prop kinds, and the gate as two cutouts, an
 * arch and a leaf. The drawings stand on the origin, with heights as negative y, and paint from
 * the back to the front. Both walls are rows of DrawStake, which takes its variations from the
 * caller's Random, so the order of the stakes also settles how each one looks.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

internal static partial class PropKinds
{
    /// <summary>
    /// Multiplied out before it is halved, so that an odd number of cells is not rounded down
    /// first.
    /// </summary>
    private const int GateHalfWidth = TownPlan.GateWidth * TownPlan.CellPixels / 2;

    public static PropKind Wall { get; } = Solid("Wall", 2, 1, 84, DrawWall);

    public static PropKind SideWall { get; } = Solid("SideWall", 1, 2, 132, DrawSideWall);

    public static PropKind Tower { get; } = Solid("Tower", 2, 1, 204, DrawTower);

    public static Cutout GateArch { get; } = Picture("GateArch", new(-GateHalfWidth, -112, GateHalfWidth, 0), DrawGateArch);

    /// <summary>The left one, around the foot of its hinge.</summary>
    public static Cutout GateLeaf { get; } = Picture("GateLeaf", new(0, -80, GateHalfWidth, 0), DrawGateLeaf);

    /// <summary>
    /// Here x is the stake's middle and y its foot. Each stake takes two numbers from random,
    /// colour and then height, so a further draw would change all the stakes after it. The tip
    /// rises 13 above the post, at most 75 over the foot.
    /// </summary>
    private static void DrawStake(SKCanvas canvas, float x, float y, Random random)
    {
        var wood = Timber.Mix(Sand, random.Between(0, 0.25f));
        float top = y - random.Between(54, 62);
        canvas.Box(Rounded(wood, x - 6.5f, x + 6.5f), x - 6.5f, top, 13, y - top, rounding: 2);
        canvas.Polygon(
            Rounded(Sand, x - 6, x + 6), new(x - 6.5f, top + 1), new(x, top - 13), new(x + 6.5f, top + 1), new(x, top + 4));
    }

    private static void DrawWall(SKCanvas canvas)
    {
        // A fixed seed gives the same wall on every run.
        var random = new Random(2);
        canvas.Box(Timber.Shaded(0.6f), -32, -54, 64, 50);
        // Five stakes 13 wide stand 12.8 apart, from -25.6 to 25.6, so they overlap slightly and
        // cover the 64 of the backing.
        for (int stake = -2; stake <= 2; stake++)
            DrawStake(canvas, 12.8f * stake, -2, random);
        foreach (float y in new[] { -44, -20 })
        {
            canvas.Box(Night.Faded(0.4f), -32, y + 4, 64, 4);
            canvas.Box(Timber.Mix(Sand, 0.5f), -35, y, 70, 5);
        }
    }

    private static void DrawSideWall(SKCanvas canvas)
    {
        var random = new Random(3);
        // Counts down from the furthest stake, 56 up the picture, to the nearest at 0, so that
        // each covers the foot of the one behind it.
        for (int stake = 7; stake >= 0; stake--)
            DrawStake(canvas, stake % 2 == 0 ? -5 : 5, -8 * stake, random);
    }

    private static void DrawTower(SKCanvas canvas)
    {
        DrawLogs(canvas, 31, 96, Timber.Lit(0.05f));
        DrawFooting(canvas, 34, 24);
        // The dark interior goes in before the corner posts and the parapet, which stand in front
        // of it.
        canvas.Box(Timber.Shaded(0.7f), -34, -144, 68, 34);
        foreach (float x in new[] { -36, -3, 30 })
            canvas.Box(Rounded(Timber, x, x + 6), x, -144, 6, 34);
        canvas.Box(Brush.Vertical(-92, -74, Night.Faded(0.5f), Night.Faded(0)), -33, -92, 66, 18);
        DrawPlanks(canvas, SKRect.Create(-40, -116, 80, 24), Timber.Mix(Sand, 0.3f));
        canvas.Box(Timber.Mix(Sand, 0.6f), -42, -119, 84, 5, rounding: 2);
        DrawBanner(canvas, 0, -92);

        // The clip trims a rectangle of shingles, and the light and dark corners, to the
        // five-sided roof. Restore has to follow, or the clip would also cut whatever is drawn on
        // this canvas next.
        canvas.Save();
        using var outline = new SKPathBuilder();
        outline.AddPoly([new(-50, -136), new(-42, -166), new(0, -200), new(42, -166), new(50, -136)]);
        using var roof = outline.Detach();
        canvas.ClipPath(roof, antialias: true);
        DrawShingles(canvas, new(-50, -200), new(100, 0), new(0, 64), Tile);
        canvas.Polygon(Sun.Faded(0.25f), new(-50, -136), new(-50, -200), new(0, -200));
        canvas.Polygon(Night.Faded(0.35f), new(50, -136), new(50, -200), new(0, -200));
        canvas.Restore();
    }

    private static void DrawGateArch(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
            canvas.Line(Timber.Shaded(0.25f), 7, new(side * GateHalfWidth, -68), new(side * (GateHalfWidth - 24), -90));
        var lintel = Brush.Vertical(-100, -84, Timber.Lit(0.3f), Timber, Timber.Shaded(0.3f));
        canvas.Box(lintel, -GateHalfWidth, -100, 2 * GateHalfWidth, 16);
        canvas.Circle(Gold, 0, -93, 14);
        canvas.Circle(Banner, 0, -93, 11.5f);
        canvas.Circle(Gold, 0, -93, 4);
    }

    private static void DrawGateLeaf(SKCanvas canvas)
    {
        // The leaf lies wholly to the right of the origin, so that turning it about the origin
        // swings it on its hinge.
        DrawPlanks(canvas, new(0, -76, GateHalfWidth, -2), Timber.Mix(Ember, 0.15f));
        canvas.Line(Timber.Shaded(0.3f), 6, new(6, -20), new(GateHalfWidth - 8, -58));
        foreach (float y in new[] { -64, -20 })
        {
            canvas.Box(Stone.Shaded(0.55f), 0, y, GateHalfWidth - 1, 7);
            for (float x = 7; x < GateHalfWidth; x += 12)
                canvas.Circle(Stone.Lit(0.4f), x, y + 3.5f, 1.4f);
        }

        canvas.Circle(Gold, GateHalfWidth - 8, -38, 3.5f);
    }
}
