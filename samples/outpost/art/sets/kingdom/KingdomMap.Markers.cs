/*
 * Makes the marker images: a shield badge for each kind of settlement and a plate to go behind a
 * name. Badge stacks one shield outline at shrinking scales and lays the emblem on top, while
 * DrawPlate stretches faded bands across its picture.
 */
using static Outpost.Art.Palette;

namespace Outpost.Art;

// The pictures of Markers.prefab.
internal sealed partial class KingdomMap
{
    private static IEnumerable<ArtFile> MarkerPictures =>
    [
        Badge("Capital", Banner, Gold,
            [new(-17, 12), new(-21, -13), new(-9, -2), new(0, -19), new(9, -2), new(21, -13), new(17, 12)]),
        Badge("Town", Plum, Parchment,
        [
            new(-14, 16), new(-11, -4), new(-16, -8), new(-16, -19), new(-9, -19), new(-9, -13), new(-4, -13), new(-4, -19),
            new(4, -19), new(4, -13), new(9, -13), new(9, -19), new(16, -19), new(16, -8), new(11, -4), new(14, 16),
        ]),
        Badge("Village", Pine, Parchment,
            [new(-13, 14), new(-13, -1), new(-20, -1), new(0, -20), new(20, -1), new(13, -1), new(13, 14)]),
        ArtFile.Picture($"{Folder}/Markers/Plate.png", 200, 40, DrawPlate),
    ];

    /// <summary>
    /// Shield and emblem are given round the origin and moved to the middle of the picture.
    /// </summary>
    private static ArtFile Badge(string kind, SKColor field, SKColor charge, SKPoint[] emblem) =>
        ArtFile.Picture($"{Folder}/Markers/{kind}.png", 80, 88, canvas =>
        {
            SKPoint[] shield =
                [new(-30, -31), new(0, -36), new(30, -31), new(30, 8), new(21, 25), new(0, 39), new(-21, 25), new(-30, 8)];
            // The largest shield goes first and each smaller one leaves a rim of it. With a
            // half-width of 30 the scales give 33.9, 30.9 and 26.4: about 3 pixels of ink and 4.5
            // of gold. A scale much above 1.13 would be cut off at the bottom.
            canvas.At(40, 43, 1.13f, () => canvas.Polygon(Ink, shield));
            canvas.At(40, 43, 1.03f, () => canvas.Polygon(Brush.Vertical(-36, 39, Sun, Gold, Gold.Mix(Timber, 0.5f)), shield));
            canvas.At(40, 43, 0.88f, () => canvas.Polygon(Brush.Vertical(-36, 39, field, field.Mix(Ink, 0.4f)), shield));
            canvas.At(40, 43, 0.95f, () => canvas.Polygon(charge, emblem));
        });

    // It fades out at both ends, so it suits a name of any length.
    private static void DrawPlate(SKCanvas canvas)
    {
        canvas.Box(Band(Ink.Faded(0.82f)), 0, 2, 200, 36);
        // The gold lines straddle the edges of the dark band, which ends at 2 and 38.
        canvas.Box(Band(Gold), 0, 1, 200, 2);
        canvas.Box(Band(Gold), 0, 37, 200, 2);

        static Brush Band(SKColor color) =>
            Brush.Linear(new(0, 0), new(200, 0), color.Faded(0), color, color, color, color, color, color.Faded(0));
    }
}
