/*
 * Draws the hill on the right of the title picture, with its fort, road and trees. DrawLand calls
 * DrawFortHill, which paints from back to front, so that each step covers part of the one before.
 * The fort's pieces are drawn in coordinates of their own, with y = 0 at the foot and negative y
 * upwards, and canvas.At puts them in place. One random generator passes through the trees and the
 * stakes, so the order of the calls is part of the picture.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

internal sealed partial class TitleLandscape
{
    // The foot of the gate. The fort is drawn around this point.
    private const float GateX = 1340;
    private const float GateY = 752;

    private static readonly SKColor s_Shade = Night.Mix(Timber, 0.16f);
    private static readonly SKColor s_Wood = Plum.Mix(Timber, 0.45f).Mix(Ink, 0.25f);
    private static readonly SKColor s_Sunlit = Timber.Mix(Ember, 0.5f);

    /// <summary>
    /// The ground's y at an x; y grows downwards, so what is added lowers the ground. Both Ease
    /// arguments are negative between 1130 and 1600, the stretch round the gate. The left one
    /// reaches 0.5 at x = 930 and 1 at x = 730.
    /// </summary>
    private static float Hill(float x) =>
        GateY - 4 + 215 * Noise.Ease((1130 - x) / 400) + 30 * Noise.Ease((x - 1600) / 320) + 3 * Noise.Wave(x / 60, 5);

    private static void DrawFortHill(SKCanvas canvas)
    {
        // A fixed seed, so that each run draws the same hill. The generator serves the back trees,
        // the stakes and then the front trees; a change in what one of them takes alters those
        // after it.
        var random = new Random(21);
        // These stand 6 below the hill line, and the ground painted after them hides their feet.
        foreach (var (x, height) in new[] { (1612, 150), (1660, 195), (1712, 135), (1765, 170), (1830, 140), (1060, 80) })
            canvas.Conifer(Night, x, Hill(x) + 6, height, random);

        // Comes before the ground, which buries the lower ends of the stakes and gate posts; they
        // reach 10 below the gate's foot.
        canvas.At(GateX, GateY, 1, () => DrawFort(canvas, random));
        // This surface lies 3 higher than the next one, which covers the rest of it and leaves a
        // thin lit rim along the crest.
        DrawGround(canvas, Brush.Linear(new(850, 0), new(1300, 0), Ember.Mix(Rose, 0.4f), Plum), x => Hill(x) - 2);
        DrawGround(canvas, Brush.Vertical(GateY, 960, Night.Mix(Plum, 0.4f), Night.Mix(Ink, 0.4f)), x => Hill(x) + 1);
        DrawRoad(canvas);

        // Drawn after the road, so that they stand in front of it.
        foreach (var (x, y, height) in new[] { (1545, 850, 92), (1600, 880, 125), (1665, 860, 100), (985, 915, 88) })
            canvas.Conifer(Night.Mix(Ink, 0.65f), x, y, height, random);
    }

    /// <summary>Winds down from the gate, whose light spills onto it, between lanterns.</summary>
    private static void DrawRoad(SKCanvas canvas)
    {
        float[] steps = [.. Enumerable.Range(0, 41).Select(step => step / 40f)];
        var lit = Brush.Vertical(GateY, 950, Ember.Mix(Gold, 0.4f), Rose.Mix(Plum, 0.55f), Plum.Mix(Night, 0.3f), Night);
        // Goes down one edge and back up the other, so that the outline closes without crossing
        // itself.
        canvas.Polygon(lit, [.. steps.Select(step => Edge(step, -1)), .. steps.Reverse().Select(step => Edge(step, 1))]);

        // A side beyond 1 or -1 is off the road. At step 0.24 the road is 33.5 to either side of
        // its middle, and 1.5 puts the lantern about 17 outside the edge.
        foreach (var (step, side) in new[] { (0.24f, 1.5f), (0.48f, -1.45f), (0.7f, 1.3f) })
        {
            var foot = Edge(step, side);
            // The scale grows with the step, from 1.04 to 1.5, as the lanterns come nearer to the
            // viewer.
            canvas.At(foot.X, foot.Y, 0.8f + step, () =>
            {
                canvas.Box(Ink, -1.5f, -30, 3, 30);
                canvas.Glow(Ember.Faded(0.6f), 0, -31, 32);
                canvas.Box(Gold, -3, -35, 6, 8, rounding: 1);
                canvas.Polygon(Ink, new(-5, -35), new(0, -40), new(5, -35));
            });
        }

        // From the gate to the bottom the half-width grows from 22 to 70, and y runs from 745 to
        // 955.
        static SKPoint Edge(float step, float side) =>
            new(Middle(step) + side * (22 + 48 * step), GateY - 7 + 210 * step);

        // The square root holds the swing back near the gate, so that the road leaves it at GateX.
        // At step 1 the middle has moved to about x = 1229.
        static float Middle(float step) => GateX + 75 * MathF.Sin(step * 6) * MathF.Sqrt(step) - 90 * step;
    }

    private static void DrawFort(SKCanvas canvas, Random random)
    {
        // Smoke from the chimney at x = 164 to 180. The puffs start at its top and grow, drift
        // right and fade as they rise. They come first, and so lie behind the buildings.
        for (int puff = 0; puff < 46; puff++)
        {
            float rise = puff / 46f;
            float drift = 110 * rise * rise + 9 * MathF.Sin(rise * 9);
            canvas.Glow(Parchment.Mix(Rose, 0.4f).Faded(0.26f * (1 - rise)), 172 + drift, -172 - 190 * rise, 12 + 46 * rise);
        }

        canvas.Box(s_Shade, 164, -168, 16, 60);
        canvas.At(128, 0, 1, () => DrawCabin(canvas, halfWidth: 66, eaves: 112));
        canvas.At(-72, 0, 1, () => DrawCabin(canvas, halfWidth: 46, eaves: 100));
        canvas.At(-172, 0, 1, () => DrawWatchtower(canvas, height: 190));
        canvas.At(236, 0, 0.78f, () => DrawWatchtower(canvas, height: 150));
        // The pole's foot is 2 below the peak of the left watchtower, which is 190 + 52 + 38 = 280
        // high. Move it along with that tower's height or roof.
        canvas.At(-172, -278, 1, () => DrawFlag(canvas));

        // Stakes 10 wide stand every 11. The last starts at 262 and ends at 272, where the two
        // rails of 494 from -222 end too.
        for (float x = -222; x < 268; x += 11)
            DrawStake(canvas, x, random.Between(60, 70), s_Wood.Mix(s_Shade, random.Between(0, 0.5f)));
        canvas.Box(s_Shade, -222, -44, 494, 4);
        canvas.Box(s_Shade, -222, -18, 494, 4);
        DrawGate(canvas);
    }

    /// <summary>
    /// The dark copy behind is wider and blunt, so it fills the gap to the next stake and shades
    /// between the points.
    /// </summary>
    private static void DrawStake(SKCanvas canvas, float x, float height, SKColor wood)
    {
        canvas.Polygon(s_Shade, new(x - 1, 10), new(x - 1, 12 - height), new(x + 12, 12 - height), new(x + 12, 10));
        canvas.Polygon(wood, new(x, 10), new(x, 10 - height), new(x + 5, -height), new(x + 10, 10 - height), new(x + 10, 10));
        canvas.Line(s_Sunlit.Faded(0.8f), 1.4f, new(x + 0.5f, 10 - height), new(x + 5, -height));
    }

    private static void DrawGate(SKCanvas canvas)
    {
        // The light fills the opening between the posts, from -24 to 24. The beam that follows
        // covers its upper edge.
        canvas.Box(Brush.Vertical(-64, 0, Ember, Gold, Gold.Mix(Sun, 0.5f)), -24, -68, 48, 78);
        foreach (float x in new[] { -36, 24 })
        {
            canvas.Box(s_Shade, x, -96, 12, 106);
            canvas.Box(s_Sunlit, x, -96, 2, 106);
        }

        canvas.Box(s_Wood, -44, -80, 88, 14);
        canvas.At(0, -92, 1, () => DrawRoof(canvas, halfWidth: 54, rise: 26));

        // A sentry, for scale.
        canvas.Circle(Ink, 6, -35, 4);
        canvas.Oval(Ink, 6, -38, 7, 1.6f);
        canvas.Polygon(Ink, new(2, -31), new(10, -31), new(13, -6), new(-1, -6));
        canvas.Line(Ink, 1.5f, new(-5, -50), new(-4, -4));
    }

    private static void DrawCabin(SKCanvas canvas, float halfWidth, float eaves)
    {
        canvas.Box(s_Wood, -halfWidth, -eaves, 2 * halfWidth, eaves);
        // Seams between the logs, the first 6 below the eaves.
        for (float y = -eaves + 6; y < 0; y += 9)
            canvas.Box(s_Shade, -halfWidth, y, 2 * halfWidth, 1.5f);
        canvas.Box(s_Sunlit, -halfWidth, -eaves, 2, eaves);
        canvas.At(0, -eaves, 1, () => DrawRoof(canvas, halfWidth + 14, rise: halfWidth * 0.8f));

        // Keeps windows off the corners. A half-width of 66 gives three, at -40, 0 and 40; one of
        // 46 gives two, at -20 and 20.
        for (float x = -halfWidth + 26; x < halfWidth - 20; x += 40)
            DrawWindow(canvas, x, -eaves + 20);
        canvas.Circle(Gold, 0, -eaves - halfWidth * 0.28f, 5);
    }

    /// <param name="height">Up to the platform.</param>
    private static void DrawWatchtower(SKCanvas canvas, float height)
    {
        const int Storeys = 4;
        for (int storey = 0; storey < Storeys; storey++)
        {
            foreach (int side in new[] { -1, 1 })
            {
                canvas.Line(s_Shade, 7, Leg(side, storey), Leg(side, storey + 1));
                canvas.Line(s_Shade, 3.5f, Leg(side, storey), Leg(-side, storey + 1));
            }

            // The rail at the foot of each storey. The top needs none, as the platform's edge is
            // drawn there.
            canvas.Line(s_Shade, 4, Leg(-1, storey), Leg(1, storey));
        }

        // Moved 3 to the left, onto the sunward edge of a leg that is 7 wide.
        canvas.Line(s_Sunlit, 1.6f, Leg(-1, 0) - new SKPoint(3, 0), Leg(-1, Storeys) - new SKPoint(3, 0));
        canvas.Box(Brush.Vertical(-height - 54, -height - 24, Ember, Gold), -28, -height - 54, 56, 32);
        foreach (float post in new[] { -32, -2.5f, 27 })
            canvas.Box(s_Shade, post, -height - 54, 5, 32);
        canvas.Box(s_Wood, -37, -height - 26, 74, 26);
        canvas.Box(s_Sunlit, -37, -height - 26, 2, 26);
        canvas.Box(s_Shade, -42, -height - 3, 84, 6);
        canvas.At(0, -height - 52, 1, () => DrawRoof(canvas, halfWidth: 50, rise: 38));

        // The legs lean inwards, from 38 at the foot to 24 under the platform. At a height of 190
        // the first joint is at y = -47.5.
        SKPoint Leg(int side, int storey) => new(side * (38 - 3.5f * storey), -height * storey / Storeys);
    }

    private static void DrawRoof(SKCanvas canvas, float halfWidth, float rise)
    {
        // The origin is the middle of the eaves. Only the left slope is lit, since the sun is to
        // the left of the fort.
        canvas.Polygon(s_Shade, new(-halfWidth, 2), new(0, -rise), new(halfWidth, 2));
        canvas.Line(s_Sunlit, 2.5f, new(-halfWidth, 1), new(0, -rise));
    }

    private static void DrawWindow(SKCanvas canvas, float x, float y)
    {
        canvas.Glow(Ember.Faded(0.6f), x, y, 30);
        canvas.Box(Gold, x - 7, y - 8, 14, 16);
        canvas.Box(s_Shade, x - 0.75f, y - 8, 1.5f, 16);
        canvas.Box(s_Shade, x - 7, y - 0.75f, 14, 1.5f);
    }

    private static void DrawFlag(SKCanvas canvas)
    {
        canvas.Line(s_Shade, 3, new(0, 0), new(0, -58));
        canvas.Polygon(
            Brush.Linear(new(0, 0), new(60, 0), Banner.Mix(Ink, 0.2f), Banner.Mix(Ink, 0.5f)),
            new(1, -56), new(20, -58), new(38, -52), new(62, -53), new(48, -43),
            new(60, -32), new(37, -31), new(19, -36), new(1, -33));
    }
}
