/*
 * Defines the town's buildings, the well and the market stalls as prop kinds, each with the
 * callback that draws it. A drawing stands on the origin, with x measured from its middle and
 * heights as negative y, and is put together from the shared walls, roofs, doors and windows.
 * Later calls cover earlier ones, so the order within a method is part of the picture. WithChimney
 * appends its drawing to the house's own, which puts the chimney on top of everything else.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

internal static partial class PropKinds
{
    /// <summary>
    /// The chimney's point has to lie on the roof: 186 above the ground is between the hall's eaves
    /// at 96 and its ridge at 96 + 112 = 208.
    /// </summary>
    public static PropKind Hall { get; } = Solid("Hall", 10, 4, 244, DrawHall).WithChimney(112, -186);

    public static PropKind Inn { get; } = Solid("Inn", 8, 3, 196, DrawInn).WithChimney(-84, -146);

    public static PropKind Smithy { get; } = Solid("Smithy", 6, 3, 184, DrawSmithy).WithChimney(-52, -132);

    public static PropKind Cottage { get; } = Solid("Cottage", 5, 3, 176, DrawCottage).WithChimney(42, -128);

    public static PropKind Cabin { get; } = Solid("Cabin", 4, 3, 188, DrawCabin).WithChimney(34, -124);

    public static PropKind Barn { get; } = Solid("Barn", 6, 4, 236, DrawBarn);

    public static PropKind Well { get; } = Round("Well", 44, 112, DrawWell) with { Width = 2 };

    public static PropKind RedStall { get; } = Solid("RedStall", 3, 1, 100, canvas => DrawStall(canvas, Banner));

    public static PropKind BlueStall { get; } = Solid("BlueStall", 3, 1, 100, canvas => DrawStall(canvas, Water));

    /// <summary>
    /// This and the colours below are worked out on each read, so they do not depend on the order
    /// in which static initialisers run.
    /// </summary>
    private static SKColor Tile => Banner.Mix(Timber, 0.4f).Mix(Ember, 0.25f);

    private static SKColor Slate => Water.Mix(Stone, 0.35f).Shaded(0.1f);

    private static SKColor Thatch => Sand.Mix(Gold, 0.4f).Mix(Timber, 0.12f);

    private static SKColor Plaster => Parchment.Mix(Sand, 0.25f);

    private static SKColor Beam => Timber.Shaded(0.3f);

    private static void DrawHall(SKCanvas canvas)
    {
        DrawFraming(canvas, 160, 96);
        DrawFooting(canvas, 162, 30);
        DrawRoof(canvas, 160, eaves: 96, run: 112, Slate);
        // A gable brings only the triangle of wall above its eaves. The footing that follows, as
        // wide as the gable and 104 high, supplies the stone front beneath it, and so must come
        // before the door and windows.
        DrawGable(canvas, 62, eaves: 104, rise: 56, run: 52, Slate, Plaster);
        DrawFooting(canvas, 62, 104);
        DrawWindow(canvas, 0, -122);
        DrawDoor(canvas, 0, 44, 66);
        foreach (int side in new[] { -1, 1 })
        {
            DrawBanner(canvas, side * 43, -92);
            DrawWindow(canvas, side * 92, -56);
            DrawWindow(canvas, side * 132, -56);
        }
    }

    private static void DrawInn(SKCanvas canvas)
    {
        DrawFraming(canvas, 128, 76);
        DrawFooting(canvas, 130, 14);
        DrawRoof(canvas, 128, eaves: 76, run: 92, Tile);
        // Moves the origin 48 to the right, because a gable is symmetric about it. The door at 0
        // thus stands at 48, and the wing spans 0 to 96 of a front that reaches to 128.
        canvas.At(48, 0, 1, () =>
        {
            DrawGable(canvas, 48, eaves: 80, rise: 44, run: 40, Tile, Plaster);
            DrawWindow(canvas, 0, -92);
            DrawDoor(canvas, 0, 32, 54);
        });
        foreach (float x in new[] { -96, -56, 104 })
            DrawWindow(canvas, x, -42);

        // The sign: a mug of ale.
        canvas.Box(Beam, -22, -60, 30, 28, rounding: 4);
        canvas.Box(Pine, -20, -58, 26, 24, rounding: 3);
        canvas.Box(Gold, -14, -51, 11, 13, rounding: 2);
        canvas.Line(Gold, 2, new(0, -48), new(0, -42));
        canvas.Oval(Parchment, -8.5f, -51, 7, 3);
    }

    private static void DrawSmithy(SKCanvas canvas)
    {
        // At 68 high, as much as the eaves, the footing serves as the whole wall. The forge's
        // opening, its fire and the anvil are then laid over it from back to front.
        DrawFooting(canvas, 96, 68);
        canvas.Box(Beam, -78, -54, 76, 54, rounding: 3);
        canvas.Box(Ink.Mix(Timber, 0.2f), -73, -49, 66, 49);
        canvas.Glow(Ember, -52, -18, 32);
        canvas.Box(Brush.Vertical(-28, -12, Ember, Gold), -63, -28, 22, 16, rounding: 6);
        canvas.Polygon(Stone, new(-38, -22), new(-10, -22), new(-17, -14), new(-19, -8), new(-14, 0), new(-30, 0), new(-27, -14));
        DrawDoor(canvas, 24, 28, 50);
        DrawWindow(canvas, 68, -36);
        DrawRoof(canvas, 96, eaves: 68, run: 88, Stone.Mix(Plum, 0.35f));
    }

    private static void DrawCottage(SKCanvas canvas)
    {
        DrawFraming(canvas, 80, 66);
        DrawFooting(canvas, 82, 12);
        DrawDoor(canvas, 0, 28, 50);
        DrawWindow(canvas, -48, -36);
        DrawWindow(canvas, 48, -36);
        // The roof comes last so that the shade under its eaves, from 66 down to 40, also falls on
        // the tops of the door and windows.
        DrawRoof(canvas, 80, eaves: 66, run: 86, Thatch);
    }

    private static void DrawCabin(SKCanvas canvas)
    {
        var logs = Timber.Mix(Sand, 0.25f);
        DrawLogs(canvas, 62, 64, logs);
        DrawGable(canvas, 62, eaves: 62, rise: 44, run: 72, Pine.Mix(Grass, 0.35f).Mix(Stone, 0.25f), logs.Lit(0.2f));
        DrawDoor(canvas, -24, 28, 50);
        DrawWindow(canvas, 26, -36);
    }

    private static void DrawBarn(SKCanvas canvas)
    {
        var paint = Banner.Mix(Timber, 0.45f);
        // The planks reach 76 up and the gable starts at 74, an overlap that leaves no gap between
        // them.
        DrawPlanks(canvas, new(-96, -76, 96, 0), paint);
        DrawGable(canvas, 96, eaves: 74, rise: 60, run: 92, Timber.Mix(Stone, 0.4f), paint);
        canvas.Box(Plaster, -15, -112, 30, 28);
        canvas.Box(Brush.Vertical(-109, -87, Ink, Beam, Thatch), -12, -109, 24, 22);
        canvas.Box(Plaster, -42, -64, 84, 64);
        // Each door is 36 wide: one from -38 to -2, the other from 2 to 38. On a panel from -42 to
        // 42 that leaves frames of 4 at the sides and between them.
        foreach (int left in new[] { -38, 2 })
        {
            DrawPlanks(canvas, new(left, -60, left + 36, 0), paint.Shaded(0.2f));
            canvas.Line(Plaster, 3, new(left + 1, -59), new(left + 35, -2));
            canvas.Line(Plaster, 3, new(left + 35, -59), new(left + 1, -2));
        }
    }

    private static void DrawWell(SKCanvas canvas)
    {
        canvas.Oval(Stone.Shaded(0.25f), 0, -12, 29, 13);
        // The footing is a plain rectangle; the oval beneath it and the rim above it make it look
        // round, so it has to be painted between the two.
        canvas.At(0, -6, 1, () => DrawFooting(canvas, 28, 24));
        canvas.Oval(Stone.Lit(0.5f), 0, -31, 30, 14);
        canvas.Oval(Brush.Vertical(-40, -22, Ink, Water), 0, -31, 22, 9);
        foreach (float x in new[] { -29, 23 })
            canvas.Box(Rounded(Timber, x, x + 6), x, -78, 6, 50);
        canvas.Line(Beam, 4, new(-24, -62), new(24, -62));
        canvas.Line(Sand, 1.5f, new(0, -62), new(0, -50));
        canvas.Box(Rounded(Timber, -6, 6), -6, -51, 12, 11, rounding: 2);
        DrawShingles(canvas, new(-38, -106), new(76, 0), new(0, 34), Tile);
        canvas.Line(Tile.Lit(0.3f), 5, new(-38, -106), new(38, -106));
    }

    private static void DrawStall(SKCanvas canvas, SKColor cloth)
    {
        foreach (float x in new[] { -47, 42 })
            canvas.Box(Beam, x, -72, 5, 70);
        canvas.Box(Timber.Mix(Sand, 0.5f), -46, -38, 92, 16);
        DrawPlanks(canvas, new(-46, -23, 46, -2), Timber);
        SKColor[] wares = [Banner.Lit(0.1f), Gold, Grass.Lit(0.2f)];
        // Three heaps of eight, each four across and two deep, by whole-number division. Piece 13
        // is in heap 1, column 1, row 1: gold, at x = -38 + 28 + 6.5 = -3.5 and y = -35 + 6 = -29.
        for (int piece = 0; piece < 24; piece++)
            canvas.Circle(wares[piece / 8], -38 + piece / 8 * 28 + piece % 4 * 6.5f, -35 + piece / 4 % 2 * 6, 3.8f);

        // Seven stripes of 15 span -52.5 to 52.5, and the odd count puts cloth at both ends. Each
        // is drawn 0.5 wider to hide the seam, and its top is drawn in to 0.88, so that the awning
        // slopes away. The shaded flaps go first, leaving 10 to hang below the edge.
        for (int stripe = 0; stripe < 7; stripe++)
        {
            var color = stripe % 2 == 0 ? cloth : Parchment;
            float x = 15 * stripe - 52.5f;
            canvas.Box(color.Shaded(0.22f), x, -72, 15, 18, rounding: 7);
            canvas.Polygon(color, new(x * 0.88f, -96), new((x + 15.5f) * 0.88f, -96), new(x + 15.5f, -64), new(x, -64));
        }
    }
}
