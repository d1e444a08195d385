/*
 * Lists the pictures of the Hud package as paths, sizes and drawing callbacks, and draws the
 * scratch card with its foil. Icon gives the icons a common size, scale and shadow: 100 units at
 * 1.04 fill 4 to 108 across and 2 to 106 down of 112 pixels, and the rest is room for the shadow.
 * Card and foil share one size, so that the foil covers the card exactly.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>The pictures of the interface package Hud: its icons and the scratch card.</summary>
internal sealed partial class HudPictures : IArtSet
{
    private const string Folder = "Assets/Resources/FairyGui/Hud/images";
    private const int CardWidth = 560;
    private const int CardHeight = 320;

    /// <summary>
    /// A name becomes the file's name under Folder. The medals share one drawing and differ in the
    /// metal passed in.
    /// </summary>
    public IEnumerable<ArtFile> Files =>
    [
        Icon("wood", DrawWood),
        Icon("stone", DrawStone),
        Icon("grain", DrawGrain),
        Icon("gold", DrawGold),
        Icon("crest", DrawCrest),
        Icon("trophy", DrawTrophy),
        Icon("ticket", DrawTicket),
        Icon("gear", DrawGear),
        Icon("medal1", canvas => DrawMedal(canvas, Gold)),
        Icon("medal2", canvas => DrawMedal(canvas, Stone.Mix(Parchment, 0.6f))),
        Icon("medal3", canvas => DrawMedal(canvas, Ember.Mix(Timber, 0.3f))),
        Icon("screen_title", DrawCampfire),
        Icon("screen_lookout", DrawTower),
        Icon("screen_town", DrawHouse),
        Icon("screen_kingdom", DrawMap),
        Icon("screen_battlefield", DrawSwords),
        Icon("screen_battle", DrawBolt),
        ArtFile.Picture($"{Folder}/card.png", CardWidth, CardHeight, DrawCard),
        ArtFile.Picture($"{Folder}/foil.png", CardWidth, CardHeight, DrawFoil),
    ];

    /// <param name="draw">In a square of 100 units.</param>
    private static ArtFile Icon(string name, Action<SKCanvas> draw) => ArtFile.Picture(
        $"{Folder}/{name}.png", 112, 112, canvas => canvas.At(4, 2, 1.04f, () => canvas.Shadowed(2, 1.5f, () => draw(canvas))));

    private static void DrawCard(SKCanvas canvas)
    {
        var middle = new SKPoint(CardWidth / 2f, 120);
        // The farthest corners are about 344 from the middle, so a radius of 360 reaches them
        // before the gradient ends.
        canvas.Box(Brush.Radial(middle, 360, Sun, Parchment, Sand), 0, 0, CardWidth, CardHeight);
        // Centred on the origin, because Turned moves the origin to the middle for the rays. It is
        // clear at 340, before a ray's flat end at 360 could show.
        var light = Brush.Radial(default, 340, Gold.Faded(0.55f), Gold.Faded(0));
        for (int ray = 0; ray < 16; ray++)
            canvas.Turned(middle.X, middle.Y, ray * 22.5f, () => canvas.Polygon(light, default, new(-36, 360), new(36, 360)));
    }

    // Solid to its corners: a pixel that is clear from the start could never count as scratched.
    private static void DrawFoil(SKCanvas canvas)
    {
        var (dull, bright) = (Stone.Mix(Plum, 0.15f), Stone.Mix(Parchment, 0.6f));
        var sheen = Brush.Linear(default, new(CardWidth, CardHeight), dull, bright, Stone, bright, dull);
        // This opaque base keeps the foil solid: the faint shapes above it blend in without
        // lowering its alpha.
        canvas.Box(sheen, 0, 0, CardWidth, CardHeight);
        // Rows 0 to 8, as both edges count. Odd rows start at 40 instead of 0, which staggers the
        // stars.
        for (int row = 0; row <= CardHeight / 40; row++)
        {
            for (int x = row % 2 * 40; x <= CardWidth; x += 80)
                canvas.Star(Parchment.Faded(0.35f), x, row * 40, 10, points: 4);
        }

        var (centerX, centerY) = (CardWidth / 2f, CardHeight / 2f);
        // Two units lower than the disc that follows, so it shows as a thin bright edge below.
        canvas.Circle(Parchment.Faded(0.7f), centerX, centerY + 2, 86);
        canvas.Circle(dull.Mix(Plum, 0.2f), centerX, centerY, 86);
        canvas.Circle(Brush.Vertical(centerY - 78, centerY + 78, Stone, bright), centerX, centerY, 78);
        canvas.Star(dull.Mix(Plum, 0.2f), centerX, centerY + 3, 58);
    }
}
