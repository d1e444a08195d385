/*
 * Lists the pictures of the Common package and draws them from panels, discs, frames and lines.
 * The drawing methods count in the picture's own pixels, so a size in Files and the numbers in its
 * method have to change together. Shapes are laid from back to front. Gilt, Stroke and the bronze
 * colour are shared, which gives the controls the same metal and the same line.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The pictures of the interface package Common: panels, buttons and the parts of controls.</summary>
internal sealed class InterfaceSkin : IArtSet
{
    /// <summary>
    /// Nearer to Timber than to Gold: red, for one, goes from 255 towards 138 and ends at 179.
    /// </summary>
    private static readonly SKColor s_Bronze = Gold.Mix(Timber, 0.65f);

    /// <summary>
    /// Both buttons use one drawing and differ in their colours. The bar's rounding is half its
    /// height, so its ends are half circles.
    /// </summary>
    public IEnumerable<ArtFile> Files =>
    [
        Image("panel", 200, 320, DrawPanel),
        Image("plate", 64, 64, DrawPlate),
        Image("well", 48, 48, DrawWell),
        Image("ribbon", 260, 104, DrawRibbon),
        Image("button", 72, 88, canvas => DrawButton(canvas, Plum.Mix(Rose, 0.25f), Plum.Mix(Night, 0.45f), s_Bronze)),
        Image("button_gold", 72, 88, canvas => DrawButton(canvas, Gold.Mix(Sun, 0.2f), Ember.Mix(Gold, 0.2f), Sun)),
        Image("medallion", 168, 168, DrawMedallion),
        Image("bar", 24, 20, canvas => canvas.Box(Brush.Vertical(0, 20, Gold, Ember), 0, 0, 24, 20, 10)),
        Image("grip", 72, 72, DrawGrip),
        Image("tick", 64, 64, canvas => Stroke(canvas, Gold, 9, new(13, 34), new(27, 48), new(52, 17))),
        Image("chevron", 48, 48, canvas => Stroke(canvas, Gold, 7, new(10, 17), new(24, 32), new(38, 17))),
        Image("close", 108, 108, DrawClose),
        Image("divider", 720, 24, DrawDivider),
        Image("shade", 4, 200, DrawShade),
    ];

    /// <summary>
    /// Adds no margin or shadow, so a drawing that casts one has to leave room for it inside its
    /// size.
    /// </summary>
    private static ArtFile Image(string name, int width, int height, Action<SKCanvas> draw) =>
        ArtFile.Picture($"Assets/Resources/FairyGui/Common/images/{name}.png", width, height, draw);

    /// <summary>
    /// The plain gold lies halfway between the heights, so they should be the top and bottom of the
    /// shape.
    /// </summary>
    private static Brush Gilt(float top, float bottom) => Brush.Vertical(top, bottom, Gold.Mix(Sun, 0.4f), Gold, s_Bronze);

    private static void Stroke(SKCanvas canvas, SKColor color, float width, params SKPoint[] points)
    {
        // Joins neighbouring points, so three points make two lines. The round caps overlap at a
        // bend and close it; a see-through colour would show darker there.
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            canvas.Line(color, width, from, to);
    }

    // The 20 pixels around it are for its shadow.
    private static void DrawPanel(SKCanvas canvas)
    {
        var box = SKRect.Create(20, 20, 160, 280);
        var cloth = Brush.Vertical(20, 300, Night.Mix(Plum, 0.5f), Night, Night.Mix(Ink, 0.35f));
        // Only the cloth is drawn inside the shadowed layer; the frames and stars lie on it
        // without a shadow.
        canvas.Shadowed(5, 6, () => canvas.Box(cloth, box.Left, box.Top, box.Width, box.Height, 22));
        canvas.Frame(Gilt(20, 300), box, 22, 4);
        canvas.Frame(Gold.Faded(0.22f), SKRect.Inflate(box, -11, -11), 12, 2);
        foreach (var (x, y) in new[] { (45, 45), (155, 45), (45, 275), (155, 275) })
            canvas.Star(Gold.Faded(0.8f), x, y, 9, points: 4);
    }

    private static void DrawPlate(SKCanvas canvas)
    {
        canvas.Box(Ink.Mix(Night, 0.4f).Faded(0.93f), 0, 0, 64, 64, 18);
        canvas.Frame(s_Bronze.Faded(0.85f), SKRect.Create(64, 64), 18, 2);
    }

    private static void DrawWell(SKCanvas canvas)
    {
        canvas.Box(Ink, 0, 0, 48, 48, 13);
        // Lighter at the bottom than at the top, the reverse of a raised edge, so the well looks
        // sunken.
        canvas.Frame(Brush.Vertical(0, 48, Plum, Plum.Mix(Stone, 0.3f)), SKRect.Create(48, 48), 13, 2);
    }

    private static void DrawRibbon(SKCanvas canvas) => canvas.Shadowed(3, 3, () =>
    {
        var tail = Banner.Mix(Ink, 0.38f);
        // The tails run in to 74 and 186, behind the band that starts at 50 and ends at 210. The
        // dark triangles below the band join the two as folds, and the band must come last. One
        // layer holds it all, so the parts cast no shadow on each other.
        canvas.Figure(tail, "M6 26 H74 V92 H6 L28 59 Z M254 26 H186 V92 H254 L232 59 Z");
        canvas.Figure(Banner.Mix(Ink, 0.7f), "M50 78 H74 V92 Z M210 78 H186 V92 Z");
        canvas.Box(Brush.Vertical(4, 78, Banner.Mix(Ember, 0.25f), Banner.Mix(Ink, 0.2f)), 50, 4, 160, 74, 4);
        canvas.Box(Gold.Faded(0.85f), 50, 10, 160, 2);
        canvas.Box(Gold.Faded(0.85f), 50, 70, 160, 2);
    });

    private static void DrawButton(SKCanvas canvas, SKColor top, SKColor bottom, SKColor rim)
    {
        // The same shape 6 pixels lower, which shows as the button's thick lower edge. Face and
        // edge together fill the height: 82 + 6 = 88.
        canvas.Box(bottom.Mix(Ink, 0.55f), 0, 6, 72, 82, 18);
        canvas.Box(Brush.Vertical(0, 82, top, bottom), 0, 0, 72, 82, 18);
        canvas.Frame(Brush.Vertical(0, 82, rim, rim.Mix(bottom, 0.5f)), SKRect.Create(72, 82), 18, 2.5f);
    }

    private static void DrawMedallion(SKCanvas canvas)
    {
        canvas.Shadowed(3, 3, () => canvas.Circle(Gilt(8, 160), 84, 84, 75));
        // Leaves a gold ring of 6 pixels, and the next disc leaves 3 of this dark groove.
        canvas.Circle(Ink, 84, 84, 69);
        // The light's centre is 28 above the disc's, as if lit from above. The lowest point is 94
        // away, just inside the radius of 100.
        canvas.Circle(Brush.Radial(new(84, 56), 100, Plum.Mix(Rose, 0.25f), Night), 84, 84, 66);
    }

    private static void DrawGrip(SKCanvas canvas)
    {
        canvas.Shadowed(2, 2, () => canvas.Circle(Gilt(6, 66), 36, 36, 29));
        canvas.Circle(Brush.Vertical(16, 56, Ember.Mix(Gold, 0.6f), Sun), 36, 36, 19);
    }

    private static void DrawClose(SKCanvas canvas)
    {
        canvas.Shadowed(3, 2, () => canvas.Circle(Gilt(6, 102), 54, 54, 46));
        // A radius of 40 on 46 leaves 6 pixels of gold around the red.
        canvas.Circle(Brush.Vertical(14, 94, Banner.Mix(Ember, 0.25f), Banner.Mix(Ink, 0.3f)), 54, 54, 40);
        Stroke(canvas, Parchment, 10, new(39, 39), new(69, 69));
        Stroke(canvas, Parchment, 10, new(69, 39), new(39, 69));
    }

    private static void DrawDivider(SKCanvas canvas)
    {
        canvas.Box(Brush.Linear(new(0, 0), new(336, 0), Gold.Faded(0), Gold), 0, 11, 336, 2);
        // Runs from right to left, so that this half mirrors the first and fades towards the outer
        // end. The star spans 348 to 372, which leaves 12 clear pixels on both sides.
        canvas.Box(Brush.Linear(new(720, 0), new(384, 0), Gold.Faded(0), Gold), 384, 11, 336, 2);
        canvas.Star(Gold, 360, 12, 12, points: 4);
    }

    // White, to be tinted and stretched behind words: solid below, and gone at the top.
    private static void DrawShade(SKCanvas canvas)
    {
        // Ease reaches 1 at step 14 and stays there, so the last eighth, from about 175 down, is
        // solid. Step 7 is half opaque, at about 88.
        var fade = Enumerable.Range(0, 17).Select(step => SKColors.White.Faded(Noise.Ease(step / 14f)));
        // Starting at 1 keeps the topmost row of pixels fully clear.
        canvas.Box(Brush.Vertical(1, 200, [.. fade]), 0, 0, 4, 200);
    }
}
