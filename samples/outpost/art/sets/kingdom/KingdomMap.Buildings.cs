/*
 * Turns a settlement into a list of drawing actions, each with the Y of its foot, and draws
 * nothing itself. The caller mixes these with trees and peaks, sorts by Y and runs them, so the
 * canvas must still be alive then. Villages get houses round a windmill; towns and the capital get
 * houses, a keep and a ring of ten walls and towers. The drawing methods work round an origin at
 * the foot, with negative Y upwards, and paint from back to front.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

// The settlements of the closest view. Each building is drawn standing on the origin.
internal sealed partial class KingdomMap
{
    private static readonly SKColor s_Wall = Stone.Mix(Parchment, 0.5f);
    private static readonly SKColor[] s_Roofs = [Banner.Mix(Timber, 0.35f), Ember.Mix(Timber, 0.45f), Plum.Mix(Water, 0.4f)];

    private static List<(float Y, Action Draw)> BuildingsOf(SKCanvas canvas, Settlement settlement)
    {
        List<(float, Action)> buildings = [];
        // Seeded by the place, so a settlement looks the same on every run, and moving it sideways
        // rearranges its houses.
        var random = new Random((int)settlement.At.X);
        // The circle is flattened to 0.66 of its height, as seen from a slant; houses and walls
        // share this ellipse.
        var extent = new Vector2(1, 0.66f) * settlement.Radius;
        bool isVillage = settlement.Kind == SettlementKind.Village;
        float keepSize = settlement.Kind == SettlementKind.Capital ? 1.35f : 0.85f;

        List<Vector2> plots = [];
        for (int attempt = 0; attempt < 300; attempt++)
        {
            // The lower bound keeps the middle clear for the keep or windmill, and the upper one
            // keeps houses inside the walls. In the capital a house stands at most 132 pixels to
            // the side, against walls reaching 165.
            var plot = Curves.Heading(random.NextSingle()) * extent * random.Between(isVillage ? 0.4f : 0.46f, 0.8f);
            // Crowded plots are thrown away, so 300 is the number of tries, not of houses.
            if (plots.Any(other => Vector2.Distance(other, plot) < 33))
                continue;

            plots.Add(plot);
            // Two in three village houses get the straw-coloured roof. In towns the first draw is
            // skipped altogether, so the condition also affects the random sequence.
            var roof = isVillage && random.Next(3) > 0 ? Gold.Mix(Timber, 0.45f) : s_Roofs[random.Next(s_Roofs.Length)];
            Add(plot + new Vector2(0, 4), random.Between(0.85f, 1.05f), () => DrawHouse(canvas, roof));
        }

        if (isVillage)
        {
            Add(new Vector2(0, 4), 1, () => DrawWindmill(canvas));
            return buildings;
        }

        Add(new Vector2(0, 8), keepSize, () => DrawKeep(canvas));
        const int Sides = 10;
        for (int side = 0; side < Sides; side++)
        {
            var (from, to) = (Curves.Heading((float)side / Sides) * extent, Curves.Heading((side + 1f) / Sides) * extent);
            // A wall is sorted by its farther end, the one with the smaller Y, and one pixel
            // behind that. The towers at its ends, sorted 3 pixels in front of theirs, thus cover
            // the joints.
            var behind = from.Y < to.Y ? from : to;
            // This side spans 0.2 to 0.3 of a turn, centred on a quarter, so it runs nearly level;
            // the gate in DrawWall takes its height from one end alone and relies on that.
            bool hasGate = side == 2;
            // The wall is drawn with that farther end as its origin, so both ends are passed
            // relative to it.
            Add(behind - Vector2.UnitY, 1, () => DrawWall(canvas, from - behind, to - behind, hasGate));
            Add(from + new Vector2(0, 3), 0.8f, () => DrawTower(canvas, 0, 38, s_Roofs[2]));
        }

        return buildings;

        void Add(Vector2 offset, float scale, Action draw)
        {
            // The place is fixed now and the drawing waits. The Y handed out includes the offset,
            // so the small offsets above also settle who covers whom.
            var at = settlement.At + offset;
            buildings.Add((at.Y, () => canvas.At(at.X, at.Y, scale, draw)));
        }
    }

    private static void DrawHouse(SKCanvas canvas, SKColor roof)
    {
        canvas.Polygon(Ink.Faded(0.25f), new(-14, 2), new(22, 3), new(27, -7), new(10, -10));
        // The side wall goes first, since the gabled front and the roof overlap its edges.
        canvas.Box(Parchment.Mix(Plum, 0.35f), 0, -13, 16, 13);
        canvas.Polygon(Parchment, new(-15, 0), new(-15, -13), new(-7, -23), new(1, -13), new(1, 0));
        canvas.Polygon(roof, new(-7, -25), new(10, -25), new(19, -11), new(1, -11));
        canvas.Line(roof.Mix(Sun, 0.25f), 2.6f, new(-7, -24), new(-16, -12));
        canvas.Box(Timber.Mix(Ink, 0.3f), -9.5f, -8, 5, 8);
        canvas.Box(Gold, 6, -8.5f, 4.5f, 4.5f);
    }

    private static void DrawWindmill(SKCanvas canvas)
    {
        canvas.Oval(Ink.Faded(0.25f), 10, -1, 22, 6);
        var plaster = Brush.Linear(new(-8, 0), new(12, 0), Parchment, Parchment.Mix(Plum, 0.45f));
        canvas.Polygon(plaster, new(-12, 0), new(-8, -36), new(8, -36), new(12, 0));
        canvas.Polygon(s_Roofs[0], new(-11, -35), new(0, -49), new(11, -35));
        canvas.Box(Timber.Mix(Ink, 0.3f), -3, -9, 6, 9);
        for (int sail = 0; sail < 4; sail++)
        {
            var hub = new Vector2(-1, -36);
            // The cloth points a quarter turn on from its arm, 0.35 against 0.1, so each sail is a
            // strip 8 wide, starting 7 from the hub and ending at 28.
            var (arm, cloth) = (Curves.Heading(0.1f + sail / 4f) * 28, Curves.Heading(0.35f + sail / 4f) * 8);
            canvas.Polygon(Sun, hub + arm / 4, hub + arm, hub + arm + cloth, hub + arm / 4 + cloth);
            canvas.Line(Timber.Mix(Ink, 0.2f), 2, hub, hub + arm);
        }
    }

    private static void DrawWall(SKCanvas canvas, Vector2 from, Vector2 to, bool hasGate)
    {
        var (up, shadow) = (new Vector2(0, -19), new Vector2(9, 6));
        canvas.Polygon(Ink.Faded(0.22f), from, to, to + shadow, from + shadow);
        // The direction of the wall sets its shade: the plum share runs from 0.05 where it heads
        // straight up the map to 0.45 straight down. The ends must differ, or the direction is
        // undefined.
        canvas.Polygon(s_Wall.Mix(Plum, 0.25f + 0.2f * Vector2.Normalize(to - from).Y), from, to, to + up, from + up);
        canvas.Line(s_Wall.Mix(Sun, 0.5f), 4, from + up, to + up);
        foreach (var merlon in Curves.Along([from + up, to + up], 10))
            canvas.Box(s_Wall.Mix(Sun, 0.5f), merlon.X - 2.5f, merlon.Y - 6, 5, 6);
        if (hasGate)
            canvas.Box(Timber.Mix(Ink, 0.45f), (from.X + to.X) / 2 - 9, from.Y - 15, 18, 16, rounding: 5);
    }

    private static void DrawTower(SKCanvas canvas, float x, float height, SKColor roof)
    {
        canvas.Box(Brush.Linear(new(x - 8, 0), new(x + 11, 0), s_Wall.Mix(Sun, 0.5f), s_Wall.Mix(Plum, 0.55f)),
            x - 11, -height, 22, height + 2, rounding: 4);
        canvas.Polygon(roof.Mix(Night, 0.3f), new(x - 14, 3 - height), new(x, -height - 22), new(x + 14, 3 - height));
        // Covers the left half of the darker roof, so the cone looks lit from the left.
        canvas.Polygon(roof.Mix(Sun, 0.12f), new(x - 14, 3 - height), new(x, -height - 22), new(x + 1, 4 - height));
        canvas.Box(Gold, x - 2, 10 - height, 4, 8, rounding: 2);
    }

    private static void DrawKeep(SKCanvas canvas)
    {
        canvas.Polygon(Ink.Faded(0.25f), new(-38, 4), new(52, 6), new(72, -14), new(30, -22));
        // The pole starts at -88, below the tower's tip at -94; drawing the tower afterwards hides
        // its lower end.
        canvas.Line(Ink, 1.6f, new(0, -88), new(0, -112));
        canvas.Polygon(Banner, new(0, -112), new(21, -106), new(0, -100));
        DrawTower(canvas, 0, 72, s_Roofs[0]);
        canvas.Box(Brush.Linear(new(-30, 0), new(30, 0), s_Wall.Mix(Sun, 0.3f), s_Wall.Mix(Plum, 0.25f)), -30, -34, 60, 34);
        for (int x = -18; x < 18; x += 10)
            canvas.Box(s_Wall, x, -39, 6, 6);
        canvas.Box(Timber.Mix(Ink, 0.45f), -7, -18, 14, 19, rounding: 5);
        // The side towers come last, to cover the ends of the hall at -30 and 30.
        DrawTower(canvas, -30, 46, s_Roofs[0]);
        DrawTower(canvas, 30, 46, s_Roofs[0]);
    }
}
