/*
 * Draws the icons that the Files property lists, in a square of 100 units whose y runs down.
 * Shapes are laid from back to front, so the order of the calls decides what hides what, and many
 * shapes run on beneath a later one that covers their ends. Lit shades a colour from light to dark
 * between two heights, which should roughly match the top and bottom of the shape. Parts drawn
 * through Turned have their origin at the pivot, so their coordinates may be negative.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

internal sealed partial class HudPictures
{
    /// <summary>A colour as light from above shows it, between two heights.</summary>
    private static Brush Lit(SKColor color, float top, float bottom) =>
        Brush.Vertical(top, bottom, color.Mix(Sun, 0.4f), color, color.Mix(Ink, 0.25f));

    private static void DrawWood(SKCanvas canvas)
    {
        // The upper log comes last so that it lies over the two below.
        foreach (var (x, y) in new[] { (23, 72), (58, 72), (40, 42) })
        {
            // The gradient's heights move with y, so the logs are lit alike. The round cap has a
            // radius of 17.5, and the cut face of 15 leaves 2.5 units of bark around it.
            canvas.Line(Lit(Timber, y - 32, y + 16), 35, new(x, y), new(x + 20, y - 14));
            canvas.Circle(Sand, x, y, 15);
            canvas.Circle(Sand.Mix(Timber, 0.5f), x, y, 10);
            canvas.Circle(Sand.Mix(Sun, 0.3f), x, y, 7.5f);
            canvas.Circle(Timber, x, y, 2.5f);
        }
    }

    private static void DrawStone(SKCanvas canvas)
    {
        // The whole outline in the base colour; the facets share its corners, and what they leave
        // bare is the front face.
        canvas.Figure(Stone, "M8 70 L18 32 L46 14 L76 26 L88 62 L70 86 H26 Z");
        canvas.Figure(Stone.Mix(Parchment, 0.6f), "M18 32 L46 14 L76 26 L58 46 L32 48 Z");
        canvas.Figure(Stone.Mix(Night, 0.4f), "M76 26 L88 62 L70 86 L58 46 Z");
        canvas.Figure(Stone.Mix(Parchment, 0.25f), "M8 70 L18 32 L32 48 L26 86 Z");

        // A smaller stone before it, cut in the same facets.
        canvas.Figure(Stone.Mix(Parchment, 0.25f), "M54 90 L59 73 L74 62 L90 65 L97 80 L91 90 Z");
        canvas.Figure(Stone.Mix(Parchment, 0.6f), "M59 73 L74 62 L90 65 L80 75 L64 77 Z");
        canvas.Figure(Stone.Mix(Night, 0.4f), "M90 65 L97 80 L91 90 L80 75 Z");
    }

    private static void DrawGrain(SKCanvas canvas)
    {
        // The upright ear comes last, in front and in a lighter colour. The band is drawn after
        // them, over the pivot where the stalks cross.
        foreach (int lean in new[] { -27, 27, 0 })
            canvas.Turned(50, 76, lean, () => DrawEar(canvas, lean == 0 ? Gold.Mix(Sun, 0.25f) : Gold.Mix(Timber, 0.25f)));
        canvas.Box(Banner, 41, 71, 18, 8, 3);

        static void DrawEar(SKCanvas canvas, SKColor color)
        {
            canvas.Line(color, 4, new(0, 17), new(0, -56));
            canvas.Oval(color, 0, -63, 4.5f, 9);
            // Runs at -52, -41, -30 and -19: four pairs of grains, their tops leaning away from
            // the stalk.
            for (int y = -52; y < -18; y += 11)
            {
                canvas.Turned(-7, y, -38, () => canvas.Oval(color, 0, 0, 4.2f, 8.5f));
                canvas.Turned(7, y, 38, () => canvas.Oval(color, 0, 0, 4.2f, 8.5f));
            }
        }
    }

    private static void DrawGold(SKCanvas canvas)
    {
        // The same disc 5 units lower, which stays visible below the face as the coin's edge.
        canvas.Circle(Ember.Mix(Timber, 0.45f), 50, 54, 39);
        canvas.Circle(Lit(Gold, 10, 100), 50, 49, 39);
        canvas.Circle(Gold.Mix(Ember, 0.55f), 50, 49, 29);
        // A five-pointed star reaches 21 up but only about 17 down, so it sits a unit below the
        // coin's middle.
        canvas.Star(Sun, 50, 50, 21);
    }

    private static void DrawCrest(SKCanvas canvas)
    {
        canvas.Figure(Lit(Gold, 6, 96), "M50 6 Q68 16 86 14 V50 Q86 80 50 96 Q14 80 14 50 V14 Q32 16 50 6 Z");
        // A smaller shield that leaves a gold border. The gradient starts well above it, at -20,
        // so its top at 13 is already 60% of the way from the highlight to the plain colour.
        canvas.Figure(Lit(Banner, -20, 90), "M50 13 Q65 21 80 21 V50 Q80 76 50 89 Q20 76 20 50 V21 Q35 21 50 13 Z");
        canvas.Figure(Parchment, "M34 30 H41 V36 H46.5 V30 H53.5 V36 H59 V30 H66 V43 L62 47 V70 H38 V47 L34 43 Z");
        canvas.Figure(Banner.Mix(Ink, 0.4f), "M45 70 V60 Q50 51 55 60 V70 Z");
    }

    private static void DrawTrophy(SKCanvas canvas)
    {
        // A whole ring, of which the cup hides the middle from 26 to 74; the ends left over are
        // the handles.
        canvas.Frame(Gold.Mix(Ember, 0.4f), SKRect.Create(10, 20, 80, 30), 15, 6);
        canvas.Figure(Lit(Gold, 12, 84), "M26 12 H74 V36 Q74 58 55 63 V72 L66 80 H34 L45 72 V63 Q26 58 26 36 Z");
        canvas.Box(Lit(Timber, 78, 92), 28, 78, 44, 13, 3);
        canvas.Star(Ember.Mix(Timber, 0.3f), 50, 35, 14);
    }

    private static void DrawTicket(SKCanvas canvas) => canvas.Turned(50, 50, -18, () =>
    {
        // Heights are measured from the ticket's middle and turn with it, the gradient included.
        // The curves to 31 cut the notches into the short sides.
        canvas.Figure(Lit(Parchment, -28, 40), "M-42 -27 H42 V-9 Q31 0 42 9 V27 H-42 V9 Q-31 0 -42 -9 Z");
        canvas.Box(Lit(Banner, -40, 30), -28, -20, 56, 40, 5);
        canvas.Star(Gold, 0, 1, 16);
    });

    private static void DrawGear(SKCanvas canvas)
    {
        var steel = Stone.Mix(Parchment, 0.6f);
        // A bar runs right across the middle and makes two teeth, so four bars at 0, 45, 90 and
        // 135 degrees make eight. The disc of radius 31 leaves 10 units of a tooth showing.
        for (int tooth = 0; tooth < 4; tooth++)
            canvas.Turned(50, 50, tooth * 45, () => canvas.Box(steel.Mix(Stone, 0.4f), -9, -41, 18, 82, 4));
        canvas.Circle(Lit(steel, 18, 82), 50, 50, 31);
        canvas.Circle(Stone, 50, 50, 19);
        // The hole is painted dark, not cut out, so nothing behind the icon shows through.
        canvas.Circle(Night, 50, 50, 13);
    }

    private static void DrawMedal(SKCanvas canvas, SKColor metal)
    {
        canvas.Figure(Banner, "M28 62 L16 92 L31 88 L40 99 L50 72 L60 99 L69 88 L84 92 L72 62 Z");
        canvas.Circle(Lit(metal, 10, 86), 50, 48, 38);
        // With a rounding of half its side, the square frame becomes a ring of radius 31 around
        // the medal's middle.
        canvas.Frame(metal.Mix(Ink, 0.3f), SKRect.Create(19, 17, 62, 62), 31, 2.5f);
    }

    private static void DrawCampfire(SKCanvas canvas)
    {
        canvas.Line(Timber, 11, new(22, 87), new(78, 73));
        canvas.Line(Timber.Mix(Sand, 0.3f), 11, new(22, 73), new(78, 87));
        // The flames are drawn over the logs. The outer one darkens downwards and the inner one
        // brightens, so the heart of the fire lies low.
        canvas.Figure(
            Brush.Vertical(8, 76, Ember, Banner), "M50 6 Q54 24 66 34 Q86 66 50 76 Q16 68 32 34 Q35 44 40 44 Q36 22 50 6 Z");
        canvas.Figure(Brush.Vertical(36, 76, Gold, Sun), "M52 36 Q74 66 50 74 Q30 66 52 36 Z");
    }

    private static void DrawTower(SKCanvas canvas)
    {
        var beam = Timber.Mix(Sand, 0.45f);
        canvas.Line(Timber, 4, new(36, 58), new(68, 88));
        canvas.Line(Timber, 4, new(64, 58), new(32, 88));
        canvas.Line(beam, 6, new(38, 32), new(30, 90));
        canvas.Line(beam, 6, new(62, 32), new(70, 90));
        // The light in the lookout runs from 30 to 46; the rail and the roof, drawn later, cover
        // its edges and leave 33 to 44.
        canvas.Box(Gold, 40, 30, 20, 16);
        canvas.Box(Lit(beam, 44, 60), 26, 44, 48, 15, 2);
        canvas.Figure(Lit(Banner, 0, 34), "M18 33 L50 7 L82 33 Z");
    }

    private static void DrawHouse(SKCanvas canvas)
    {
        // Goes down to 40, below the roof's slope, so the roof must come later to hide its foot.
        canvas.Box(Stone, 64, 16, 11, 24);
        canvas.Box(Lit(Parchment, 40, 96), 20, 46, 60, 41);
        canvas.Figure(Lit(Banner, 0, 52), "M7 51 L50 11 L93 51 Z");
        canvas.Figure(Timber, "M29 87 V66 Q38 54 47 66 V87 Z");
        canvas.Box(Timber, 55, 60, 18, 17, 2);
        canvas.Box(Gold, 58, 63, 12, 11);
    }

    private static void DrawMap(SKCanvas canvas)
    {
        canvas.Figure(Parchment, "M10 24 L37 15 L63 24 L90 15 V77 L63 86 L37 77 L10 86 Z");
        // The darker middle panel makes the folds. Land, river and cross come after it and run
        // over them.
        canvas.Figure(Sand, "M37 15 L63 24 V86 L37 77 Z");
        canvas.Figure(Grass, "M17 46 Q26 26 44 36 Q58 46 46 56 Q22 66 17 46 Z");
        canvas.Figure(Water, "M10 72 Q34 62 52 68 Q72 74 90 58 V66 Q72 82 52 75 Q34 69 10 79 Z");
        canvas.Line(Banner, 5, new(67, 34), new(80, 47));
        canvas.Line(Banner, 5, new(80, 34), new(67, 47));
    }

    private static void DrawSwords(SKCanvas canvas)
    {
        // The origin is the icon's middle, where the blades cross. A tip 52 units out, turned by
        // 42 degrees, ends about 39 up and 35 to the side, still inside the square.
        foreach (int lean in new[] { -42, 42 })
        {
            canvas.Turned(50, 50, lean, () =>
            {
                canvas.Figure(Parchment, "M0 -52 L7 -40 V22 H-7 V-40 Z");
                canvas.Figure(Stone.Mix(Parchment, 0.3f), "M0 -52 L7 -40 V22 H0 Z");
                canvas.Line(Timber, 7, new(0, 26), new(0, 42));
                canvas.Line(Gold, 6, new(-13, 24), new(13, 24));
                canvas.Circle(Gold, 0, 45, 5.5f);
            });
        }
    }

    /// <summary>A bolt of lightning, for the battle and its beams.</summary>
    private static void DrawBolt(SKCanvas canvas)
    {
        canvas.Glow(Water.Mix(Sun, 0.5f).Faded(0.7f), 50, 50, 46);
        canvas.Figure(Sun, "M58 6 L26 54 H46 L36 94 L74 40 H54 L66 6 Z");
        // Covers the upper arm of the bolt, leaving the lower one brighter.
        canvas.Figure(Gold, "M58 6 L26 54 H46 L50 54 L66 6 Z");
    }
}
