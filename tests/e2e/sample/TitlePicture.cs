using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>What the sample's first screen looks like, in a window of any size.</summary>
internal static class TitlePicture
{
    // A tolerance: small letters seldom cover a whole pixel.
    private const int ThinStrokes = 90;

    private static readonly Color s_Sun = new Color32(0xFF, 0xF1, 0xC4);
    private static readonly Color s_Parchment = new Color32(0xF4, 0xE6, 0xD0);
    private static readonly Color s_Ember = new Color32(0xF0, 0x7E, 0x55);
    private static readonly Color s_Ink = new Color32(0x13, 0x0F, 0x22);

    public static void AssertDrawn(ImageData picture)
    {
        // The camera clears to black, which the landscape does not have.
        Assert.Equal(0, picture.Count(Color.Black));
        Assert.True(picture.Count(s_Sun, tolerance: 12) > 500 || picture.Width < picture.Height, "There is no sun.");
        Assert.True(picture.Count(s_Ink) > 500, "There is no foreground.");

        AssertCentred(Band(picture, picture.Height - 2.3f * Unit(picture), 1.4f).BoundsOf(s_Parchment), 8, 9.6f);

        // Much wider than the words that stand there until the server has answered.
        AssertCentred(Greeting(picture).BoundsOf(s_Parchment, ThinStrokes), 7, 10);
        AssertCentred(Visits(picture).BoundsOf(s_Ember, ThinStrokes), 0.5f, 1);

        void AssertCentred(RectInt words, float leastUnits, float mostUnits)
        {
            Assert.InRange(words.Width / Unit(picture), leastUnits, mostUnits);
            Assert.InRange(words.X + words.Width / 2f - picture.Width / 2f, -8, 8);
        }
    }

    public static ImageData Greeting(ImageData picture) => Band(picture, 0.66f * Unit(picture), 0.44f);

    public static ImageData Visits(ImageData picture) => Band(picture, 0.22f * Unit(picture), 0.4f);

    /// <summary>The pixels to a hundred design units.</summary>
    private static float Unit(ImageData picture) => Math.Min(picture.Height / 10.8f, picture.Width / 12f);

    private static ImageData Band(ImageData picture, float bottom, float units) =>
        picture.Crop(new RectInt(0, (int)bottom, picture.Width, (int)(units * Unit(picture))));
}
