/*
 * Produces the files of the town's people from a table of looks. FilesOf turns each Look into an
 * atlas of five parts, drawn by the Draw methods in that look's colours, and PersonRig makes the
 * figure's files from it. Body and head are drawn where they sit above the ground, whereas arm,
 * leg and weapon are drawn around their own origin, so that they can be placed and turned. The hat
 * and the weapon are callbacks, so a new figure mostly needs a new row.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>
/// The hero and the villagers: for each an atlas of parts, a skeleton (see <see cref="PersonRig"/>) and a template that shows it
/// above a shadow. They face right and stand on the origin; screens/town/figure.lua animates them.
/// </summary>
internal sealed class TownPeople : IArtSet
{
    private const string Folder = $"{Town.Folder}/People";

    private static readonly SKColor s_Fair = Sand.Mix(Ember, 0.2f).Mix(Sun, 0.4f);
    private static readonly SKColor s_Tanned = Timber.Mix(Ember, 0.25f).Mix(Sand, 0.3f);
    private static readonly SKColor s_Leather = Timber.Mix(Ink, 0.45f);

    /// <summary>What every figure stands on, the battle's monsters too.</summary>
    public static Cutout Shadow { get; } = new($"{Folder}/Shadow", new(-16, -8, 20, 8), canvas =>
        canvas.Oval(Night.Faded(0.3f), 2, 0, 15, 5.5f), Detail: 2);

    /// <summary>
    /// Must stay below the colours above: static fields are set in the order of the text, and a
    /// look built earlier would get empty colours for skin and leather.
    /// </summary>
    private static readonly Look[] s_Looks =
    [
        new("Hero", Stone.Mix(Parchment, 0.45f), s_Fair, Timber, DrawFeatheredHat)
        {
            Cloak = Banner.Mix(Ember, 0.2f),
            DrawWeapon = DrawSword,
        },
        new("Farmer", Pine.Mix(Grass, 0.3f), s_Tanned, s_Leather, DrawStrawHat),
        new("Maid", Water, s_Fair, Gold, canvas => DrawCap(canvas, Parchment)) { HasSkirt = true },
        new("Trader", Plum.Mix(Rose, 0.4f), s_Tanned, Ink, canvas => DrawCap(canvas, Gold)),
        new("Baker", Gold.Mix(Timber, 0.35f), s_Fair, Ember, canvas => DrawCap(canvas, Pine)) { HasSkirt = true },
    ];

    /// <summary>
    /// The shadow is listed once, ahead of the figures, as they all share it.
    /// </summary>
    public IEnumerable<ArtFile> Files => [.. Shadow.Files, .. s_Looks.SelectMany(FilesOf)];

    /// <summary>
    /// The bounds have to hold whatever a look can draw. The tallest head is the hero's, whose
    /// feather reaches -69 of the -72, and the sword's tip at 27 fits within 29.
    /// </summary>
    private static IEnumerable<ArtFile> FilesOf(Look look)
    {
        string path = $"{Folder}/{look.Name}";
        var atlas = new PartAtlas(
            new("body", new(-24, -42, 14, 0), canvas => DrawBody(canvas, look)),
            new("head", new(-20, -72, 20, -33), canvas => DrawHead(canvas, look)),
            new("arm", new(-6, -5, 6, 18), canvas => DrawArm(canvas, look)),
            new("leg", new(-6, -4, 9, 18), DrawLeg),
            new("weapon", new(-7, -7, 29, 7), look.DrawWeapon));
        return PersonRig.Files(path, atlas, "idle");
    }

    private static void DrawBody(SKCanvas canvas, Look look)
    {
        // First, so that it hangs behind the body, and to the left, which is the back of a figure
        // that faces right.
        if (look.Cloak is { } cloak)
            canvas.Polygon(cloak, new(-7, -38), new(4, -38), new(2, -10), new(-9, -7), new(-19, -11), new(-13, -28));

        // One brush in fixed coordinates for both torso and skirt, so that the shading runs on
        // without a seam.
        var cloth = Brush.Linear(new(-9, 0), new(10, 0), look.Cloth.Mix(Sun, 0.15f), look.Cloth.Mix(Night, 0.25f));
        canvas.Box(cloth, -8.5f, -37, 17, 24, rounding: 5);
        if (look.HasSkirt)
        {
            canvas.Polygon(cloth, new(-8, -24), new(8, -24), new(12, -6), new(0, -4), new(-12, -6));
            canvas.Polygon(Parchment, new(0, -23), new(8, -23), new(10.5f, -9), new(0, -8));
        }

        // Belt and buckle come after the skirt and apron, whose upper edges they hide. The collar
        // takes the cloak's colour if there is one.
        canvas.Box(s_Leather, -8.5f, -23, 17, 3);
        canvas.Box(Gold, 2, -23.5f, 3.5f, 4);
        canvas.Oval(look.Cloak ?? Parchment, 0, -35.5f, 8.5f, 3.5f);
    }

    private static void DrawHead(SKCanvas canvas, Look look)
    {
        // The hair is a larger circle set 4 pixels behind the face, so it shows at the back and
        // above. The hat comes last to cover its top.
        canvas.Circle(look.Hair, -1.5f, -46, 10.5f);
        canvas.Oval(look.Skin, 2.5f, -44, 8.5f, 8.5f);
        canvas.Oval(Rose.Faded(0.3f), 1, -41, 2.2f, 1.5f);
        canvas.Oval(Ink, 3, -44.5f, 1.2f, 1.8f);
        canvas.Oval(Ink, 8, -44.5f, 1.1f, 1.8f);
        look.DrawHat(canvas);
    }

    private static void DrawArm(SKCanvas canvas, Look look)
    {
        // The hand goes first so that the sleeve can overlap it. The wide dark line under the
        // narrower light one leaves an outline of 0.8 pixels on each side.
        canvas.Circle(look.Skin, 0, 13, 3);
        canvas.Line(look.Cloth.Mix(Night, 0.4f), 7, new(0, 0), new(0, 8));
        canvas.Line(look.Cloth.Mix(Sun, 0.1f), 5.4f, new(0, 0), new(0, 8));
    }

    /// <summary>
    /// Takes no look: everyone wears the same trousers and boots. The lower box is longer to the
    /// right, for the toe.
    /// </summary>
    private static void DrawLeg(SKCanvas canvas)
    {
        canvas.Line(Night.Mix(Stone, 0.3f), 6, new(0, 0), new(0, 10));
        canvas.Box(s_Leather, -3.2f, 8, 6.4f, 8, rounding: 1.5f);
        canvas.Box(s_Leather, -3.2f, 12, 9.5f, 4.5f, rounding: 2);
    }

    private static void DrawSword(SKCanvas canvas)
    {
        canvas.Line(s_Leather, 2.6f, new(-4, 0), new(4, 0));
        // The light and the dark half meet along y = 0, which reads as the ridge of the blade. The
        // guard is drawn last, over the blade's base.
        canvas.Polygon(Stone.Mix(Parchment, 0.7f), new(4, -2), new(23, -2), new(27, 0), new(4, 0));
        canvas.Polygon(Stone.Mix(Parchment, 0.2f), new(4, 2), new(23, 2), new(27, 0), new(4, 0));
        canvas.Line(Gold, 2.2f, new(4, -4.5f), new(4, 4.5f));
    }

    private static void DrawCudgel(SKCanvas canvas)
    {
        canvas.Polygon(Timber, new(-5, -1.2f), new(19, -3), new(19, 3), new(-5, 1.2f));
        canvas.Circle(Timber, 19, 0, 3);
    }

    private static void DrawFeatheredHat(SKCanvas canvas)
    {
        // The feather goes before the crown, which hides its lower end.
        canvas.Polygon(Parchment, new(-4, -55), new(-12, -59), new(-18, -69), new(-8, -65));
        canvas.Box(Pine, -8, -62, 16, 12, rounding: 5);
        canvas.Oval(Pine.Mix(Ink, 0.25f), 1, -52, 15, 3.8f);
        canvas.Box(Gold, -8, -56, 16, 2.2f);
    }

    private static void DrawStrawHat(SKCanvas canvas)
    {
        canvas.Oval(Gold.Mix(Timber, 0.3f), 0, -52, 17, 5);
        canvas.Oval(Gold.Mix(Sun, 0.3f), 0, -56, 8.5f, 6);
    }

    private static void DrawCap(SKCanvas canvas, SKColor color)
    {
        // The darker oval sits low at the back of the head, partly under the cap itself.
        canvas.Oval(color.Mix(Night, 0.2f), -9, -50, 5, 5);
        canvas.Oval(color, -0.5f, -53.5f, 10.5f, 5.5f);
    }

    /// <summary>
    /// What sets one figure apart from another. The callbacks draw in the coordinates of their
    /// part: the hat in those of the head, above the ground, and the weapon around its grip.
    /// </summary>
    private sealed record Look(string Name, SKColor Cloth, SKColor Skin, SKColor Hair, Action<SKCanvas> DrawHat)
    {
        public SKColor? Cloak { get; init; }

        public bool HasSkirt { get; init; }

        /// <summary>
        /// Looks that don't set a weapon get the cudgel, so the atlas has a weapon for each figure.
        /// </summary>
        public Action<SKCanvas> DrawWeapon { get; init; } = DrawCudgel;
    }
}
