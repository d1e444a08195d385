/*
 * Paints the title screen's view of sky, clouds and land as separate pictures, with a glow for
 * firelight beside them. DrawLand builds the land from the far mountains to the near bank, and
 * each step paints over the one before. The shapes agree through the shared Horizon and sun
 * position, and through Across, which samples the ground's outlines at the same x positions. Each
 * random generator has a fixed seed, so a run repeats the same picture, but adding or reordering
 * draws changes what follows them.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The frontier at dusk, in layers that Title.scene stacks. Coordinates are those of the whole view.</summary>
internal sealed partial class TitleLandscape : IArtSet
{
    private const string Folder = "Assets/Resources/Scene/Title";
    private const int Width = 1920;
    private const int Height = 1080;
    /// <summary>
    /// The y in the view at which the land's picture begins; the picture is Height - LandTop = 780
    /// tall, and DrawLand shifts its drawing to match.
    /// </summary>
    private const int LandTop = 300;
    /// <summary>
    /// The lake begins here and the mountains end just below. The sky's picture stops at 720, so a
    /// horizon lower than that would leave a gap.
    /// </summary>
    private const float Horizon = 700;
    /// <summary>
    /// The sky's glow, the lit side of the mountains and the glitter on the lake all follow this
    /// point.
    /// </summary>
    private const float SunX = 720;
    private const float SunY = 560;

    public IEnumerable<ArtFile> Files =>
    [
        ArtFile.Picture($"{Folder}/Sky.png", Width, 720, DrawSky),
        ArtFile.Picture($"{Folder}/Clouds.png", Width, 260, DrawClouds),
        ArtFile.Picture($"{Folder}/Land.png", Width, Height - LandTop, DrawLand),
        ArtFile.Picture($"{Folder}/Firelight.png", 256, 256, canvas => canvas.Glow(Ember.Mix(Gold, 0.5f), 128, 128, 128)),
    ];

    private static void DrawSky(SKCanvas canvas)
    {
        SKColor[] dusk = [Night, Night.Mix(Plum, 0.5f), Plum.Mix(Rose, 0.15f), Rose, Ember, Ember.Mix(Gold, 0.7f)];
        canvas.Box(Brush.Vertical(0, 660, dusk), 0, 0, Width, Height);

        var random = new Random(1);
        for (int star = 0; star < 230; star++)
        {
            // Stars thin out towards the dusk: their light falls in a straight line to nothing at
            // y = 340, and is halved at 170.
            float y = random.Between(0, 340);
            var light = Parchment.Faded((1 - y / 340) * random.Between(0.25f, 0.9f));
            canvas.Circle(light, random.Between(0, Width), y, star % 14 == 0 ? 2.1f : 1.2f);
        }

        // The wide glows come first, so that the sun's disc stays crisp on top of them.
        canvas.Glow(Ember.Faded(0.55f), SunX, SunY, 720);
        canvas.Glow(Gold.Faded(0.95f), SunX, SunY, 360);
        canvas.Circle(Sun.Faded(0.18f), SunX, SunY, 104);
        canvas.Circle(Sun, SunX, SunY, 78);
    }

    // No cloud touches the picture's sides, so that copies of it can follow each other across the sky.
    private static void DrawClouds(SKCanvas canvas)
    {
        var random = new Random(5);
        (float X, float Y, float Length)[] clouds =
            [(300, 80, 420), (560, 205, 380), (930, 150, 300), (1280, 50, 360), (1590, 150, 440), (1180, 225, 260)];

        foreach (var (x, y, length) in clouds)
        {
            // From 0 at the top of the picture to 1 at its foot, so that the clouds lower in the
            // sky take a warmer colour.
            float warmth = y / 260;
            var lit = Ember.Mix(Gold, warmth);
            var body = Brush.Vertical(y - 30, y + 14, Rose.Mix(Ember, warmth * 0.7f).Faded(0.35f), lit.Faded(0.7f));
            for (int wisp = 0; wisp < 4; wisp++)
            {
                // Each wisp is shorter and 8 higher than the last. With the shift below, a cloud
                // reaches at most 0.7 of its length from its x: the first stays right of 300 - 294
                // = 6, the longest left of 1590 + 308 = 1898. Keep new clouds within that.
                float reach = length * random.Between(0.3f, 0.5f) * (1 - wisp * 0.17f);
                canvas.Oval(body, x + length * random.Between(-0.2f, 0.2f), y + 8 - wisp * 8, reach, random.Between(4, 8));
            }
        }
    }

    private static void DrawLand(SKCanvas canvas)
    {
        // Lets all that follows use the view's coordinates in a picture that starts at LandTop.
        canvas.Translate(0, -LandTop);
        DrawRange(canvas, seed: 3, Rose.Mix(Plum, 0.5f), Rose.Mix(Ember, 0.55f),
            [new(90, 440), new(350, 470), new(540, 560), new(930, 560), new(1070, 490), new(1390, 400), new(1730, 440)]);
        DrawRange(canvas, seed: 8, Plum.Mix(Rose, 0.1f), Rose.Mix(Plum, 0.25f),
            [new(-20, 500), new(230, 555), new(450, 630), new(1050, 615), new(1320, 560), new(1660, 510), new(1920, 540)]);

        DrawLake(canvas);
        DrawWoods(canvas, seed: 2, _ => (Horizon - 12, Horizon + 2), height: 22, Plum.Mix(Rose, 0.35f));
        DrawWoods(canvas, seed: 4, x => Headland(x, tip: 590, level: 748), height: 46, Plum);
        // Passing Width - x mirrors the headland, so that it runs in from the right and its tip is
        // at 1920 - 1060 = 860.
        DrawWoods(canvas, seed: 5, x => Headland(Width - x, tip: 1060, level: 738), height: 42, Plum);
        DrawWoods(canvas, seed: 6, x => Headland(x, tip: 480, level: 856), height: 88, Plum.Mix(Night, 0.65f));
        DrawFortHill(canvas);
        DrawForeground(canvas);
    }

    /// <summary>Mountains that are lit on the side towards the sun, and sink into haze.</summary>
    private static void DrawRange(SKCanvas canvas, int seed, SKColor rock, SKColor haze, SKPoint[] peaks)
    {
        var random = new Random(seed);
        // The highest peaks come first, so that the lower ones stand in front of them.
        foreach (var peak in peaks.OrderBy(peak => peak.Y))
        {
            // The sign turns the reach towards the sun. A peak exactly at SunX would get a reach
            // of 0 and no width, so keep peaks off it.
            float reach = (Horizon - peak.Y) * random.Between(1.35f, 1.6f) * Math.Sign(SunX - peak.X);
            SKPoint[] sunny = Slope(peak, reach, 9);
            SKPoint[] shaded = Slope(peak, -reach, 9);
            // The ridge leans a little to the shaded side and is rougher than the outline, which
            // gives the light a ragged edge.
            SKPoint[] spine = Slope(peak, -reach * 0.15f, 24);
            canvas.Polygon(Brush.Vertical(peak.Y, Horizon, rock, rock.Mix(haze, 0.3f), haze), [.. sunny.Reverse(), .. shaded]);

            var lit = rock.Mix(haze, 0.42f);
            // Reuses the points of the sunny slope, since a second call would draw other random
            // ones and the light would leave the outline.
            canvas.Polygon(Brush.Vertical(peak.Y, Horizon, lit, lit.Mix(haze, 0.5f), haze), [.. sunny.Reverse(), .. spine]);
        }

        // From the peak to 4 below the horizon, where the lake covers the foot. The power makes
        // the slope steepest at the top.
        SKPoint[] Slope(SKPoint peak, float reach, float roughness) =>
        [
            peak,
            .. from step in Enumerable.Range(1, 9)
               let share = step / 9f
               select new SKPoint(
                   peak.X + reach * MathF.Pow(share, 1.15f) + random.Between(-roughness, roughness),
                   float.Lerp(peak.Y, Horizon + 4, share)),
        ];
    }

    private static void DrawLake(SKCanvas canvas)
    {
        canvas.Box(Brush.Vertical(Horizon, 960, Ember.Mix(Gold, 0.3f), Rose.Mix(Ember, 0.25f), Plum), 0, Horizon, Width, 300);

        var random = new Random(9);
        // The gaps between the glints widen towards the viewer, from about 5 at the horizon to 12
        // at y = 900.
        for (float y = Horizon + 4; y < 930; y += 5 + (y - Horizon) * 0.035f)
        {
            // 0 at the horizon and 1 at y = 930, where the loop ends; the glitter's opacity falls
            // with it from 0.9 to 0.15.
            float nearness = (y - Horizon) / 230;
            float x = SunX + random.Between(-26, 26) * (0.4f + nearness);
            var glitter = Sun.Mix(Gold, nearness).Faded(0.9f - 0.75f * nearness);
            canvas.Oval(glitter, x, y, random.Between(30, 85), 1.4f + 1.4f * nearness);
            canvas.Oval(Gold.Faded(0.2f), x + random.Between(-380, 380), y + 2, random.Between(25, 70), 1.2f);
        }
    }

    /// <summary>The edges of a spit of land that runs in from x = 0 and narrows to its tip.</summary>
    private static (float Top, float Bottom) Headland(float x, float tip, float level)
    {
        // 1 at x = 0, 0 at the tip and negative beyond it, which lifts the bottom edge above the
        // level, so that the edges cross and the land ends.
        float share = 1 - x / tip;
        return (level - 42 * Noise.Ease(share * 1.3f), level + 60 * share);
    }

    /// <param name="land">The land's upper and lower edge at an x; there is water where they have crossed.</param>
    private static void DrawWoods(
        SKCanvas canvas, int seed, Func<float, (float Top, float Bottom)> land, float height, SKColor color)
    {
        // The land must cover at least one sampled x, since the first and last are read below, and
        // be one stretch, since a single outline joins them all.
        float[] across = [.. Across().Where(x => land(x).Bottom >= land(x).Top)];
        var upper = across.Select(x => new SKPoint(x, land(x).Top));
        var lower = across.Reverse().Select(x => new SKPoint(x, land(x).Bottom));
        var mirrored = across.Reverse().Select(x => new SKPoint(x, land(x).Bottom + 0.35f * (land(x).Bottom - land(x).Top)));
        // The reflection reaches 0.35 of the land's depth below the shore. It is painted first,
        // and the land covers the part above.
        canvas.Polygon(color.Faded(0.3f), [.. upper, .. mirrored]);
        canvas.Polygon(color, [.. upper, .. lower]);

        var random = new Random(seed);
        for (float x = across[0]; x < across[^1]; x += height * random.Between(0.1f, 0.3f))
        {
            var (top, bottom) = land(x);
            // Trees shrink to about a third where the land is thin, as at a headland's tip, and
            // reach full vigour where its depth is 0.7 of their height.
            float vigour = Math.Min(0.3f + (bottom - top) / height, 1) * (0.85f + 0.25f * Noise.Wave(x / 70, seed));
            canvas.Conifer(color, x, top + height * vigour * 0.2f, height * vigour * random.Between(0.7f, 1.15f), random);
        }
    }

    private static void DrawForeground(SKCanvas canvas)
    {
        DrawGround(canvas, Ink, Bank);

        var random = new Random(12);
        // Blades of grass, rooted 3 below the bank's edge so that no gap shows under them.
        for (float x = 0; x < Width; x += random.Between(2, 7))
        {
            float y = Bank(x) + 3;
            float blade = random.Between(7, 17) * (1.2f + 0.7f * Noise.Wave(x / 40, 3));
            canvas.Polygon(Ink, new(x - 2, y), new(x + random.Between(-7, 9), y - blade), new(x + 2, y));
        }

        foreach (var (x, height) in new[] { (40, 560), (175, 420), (285, 250), (1795, 330), (1895, 500) })
            canvas.Conifer(Ink, x, Bank(x), height, random);

        // Lowest near x = 1000, at about 938, and some 50 higher at x = 40, so that the bank
        // frames the view.
        static float Bank(float x) => 938 - 50 * MathF.Pow((x - 1000) / 960, 2) + 9 * Noise.Wave(x / 170, 7);
    }

    /// <summary>
    /// Closes the shape along the bottom of the view, so the surface has to be given from x = 0 to
    /// Width, as Across does.
    /// </summary>
    private static void DrawGround(SKCanvas canvas, Brush brush, Func<float, float> surface) =>
        canvas.Polygon(brush, [.. Across().Select(x => new SKPoint(x, surface(x))), new(Width, Height), new(0, Height)]);

    /// <summary>
    /// From 0 to Width inclusive in steps of 4, which makes 481 positions.
    /// </summary>
    private static IEnumerable<float> Across() => Enumerable.Range(0, Width / 4 + 1).Select(step => step * 4f);
}
