/*
 * Checks the scratch card that a Loader becomes through SetGLoaderEraseComponent: touches make
 * discs of its picture transparent, and callbacks report start, move, end and the finish. The
 * tests set the card up from Lua, touch it, and then read the notes and the pixels of the texture
 * the loader holds. Touches are given in root units, two to a picture pixel.
 */
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class ScratchCardTests
{
    // It covers (0, 0) to (40, 40) of the root with a picture of 20 by 20 pixels.
    private const string Card = """
        {"type": "Loader", "Name": "card", "Url": "ui://Test/card", "Size": [40, 40],
         "Pivot": [0.5, 0.5], "PivotAsAnchor": true, "Position": [20, 20]}
        """;

    [Fact]
    public void A_touch_clears_a_disc_of_a_copy_of_the_picture()
    {
        using var game = new BridgeGame(Card);
        game.Run("Loader.SetGLoaderEraseComponent(child('card'), 2, 0.9, nil, note('start'), note('move'), note('end'))");
        game.Press(6, 8);
        game.Move(200, 200);
        game.Release(200, 200);

        game.Run("expect('start move end')(notes())");
        // The touch at (6, 8) is pixel (3, 4) from the top left, which is (3, 16) in GetPixel,
        // whose y counts from the bottom. With radius 2 the disc has 11 pixels.
        Assert.Equal(["......", "...#..", "..###.", ".####.", "..###.", "......"], Corner(game, 6));
        var picture = PictureOf(game);
        Assert.Equal((20, Pixels.Red, Pixels.Blue), (picture.Width, picture.GetPixel(19, 10), picture.GetPixel(19, 9)));
        // Erasing takes away the alpha only and keeps the colour.
        Assert.Equal(Pixels.Red with { A = 0 }, picture.GetPixel(3, 16));
    }

    [Fact]
    public void The_card_finishes_once_by_what_is_newly_erased()
    {
        using var game = new BridgeGame(Card);
        game.Run("Loader.SetGLoaderEraseComponent(child('card'), 2, 0.06, note('finish'), note('start'), nil, note('end'))");
        // The second click on the same spot erases nothing new, so the count stays at 11 of 400.
        game.Click(6, 8);
        game.Click(6, 8);
        game.Run("expect('start end start end')(notes())");

        // 22 pixels of 400 round up to the share.
        game.Click(30, 30);
        // After the finish, which comes before that touch's "start", neither its end nor a further
        // click is reported.
        game.Click(6, 30);
        game.Run("expect('finish start')(notes())");
    }

    [Fact]
    public void A_late_picture_is_waited_for_and_every_card_starts_from_the_whole_of_it()
    {
        using var game = new BridgeGame(Card);
        var late = new UITexture();
        game.Child<LoaderWidget>("card").Texture = late;
        // A radius of 30 covers the whole picture from its middle, so one click reaches the share
        // of 1.
        const string SetUp = "Util.SetGLoaderEraseComponent(Util.GetFGUIGObject(child('card')), 30, 1, note('finish'))";
        game.Run(SetUp);
        game.Click(20, 20);
        late.Fill(new Texture2D(TestPackages.Picture(20, 20, Pixels.Green)));
        game.Step();
        game.Click(20, 20);
        game.Run("expect('')(notes())");

        for (int round = 0; round < 2; round++)
        {
            game.Run(SetUp);
            Assert.Equal(["..", ".."], Corner(game, 2));
            game.Click(20, 20);
            game.Run("expect('finish')(notes())");
        }

        // Fetched while the loader still holds it. Disposing the view must destroy this copy but
        // not the picture it was made from.
        var erased = PictureOf(game);
        game.Run("Root.RemoveChild(view, 1)");
        game.Step();
        Assert.Equal((false, true), (erased.IsAlive(), late.Texture.IsAlive()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_card_that_is_set_up_off_the_stage_draws_what_lies_under_its_scratches()
    {
        var host = new Desktop.DesktopHost(new Vector2Int(80, 80), isOffscreen: true);
        using var game = new BridgeGame("""{"type": "ui://Test/green", "Size": [40, 40]},""" + Card, host: host);
        // The view leaves with flag 0, so it can be added again after the set-up.
        game.Run("""
            Root.RemoveChild(view, 0)
            Loader.SetGLoaderEraseComponent(child("card"), 4, 0.9, nil, nil, nil, nil)
            Root.AddChild(view)
            local eraser = Object.GetTransform(child("card")).GameObject:GetComponent(Vurn.FGuiLoaderEraseComponent)
            eraser:ErasePoint(Engine.Vector3(20, 20, 0))
            """);
        game.Step();

        var screen = Graphics.CaptureScreen();
        // Captured y counts from the bottom, so the point erased at (20, 20) from the top is [20,
        // 60], where the green widget shows through. The other two still show the picture's red
        // upper and blue lower half.
        Assert.Equal<Color>([Pixels.Green, Pixels.Red, Pixels.Blue], [screen[20, 60], screen[60, 60], screen[20, 20]]);
    }

    private static Texture2D PictureOf(BridgeGame game) => (Texture2D)game.Child<LoaderWidget>("card").Texture!.Texture!;

    /// <summary>The top-left corner of the picture, with "#" for what is erased.</summary>
    private static string[] Corner(BridgeGame game, int size)
    {
        // The picture is 20 high, so 19 - y turns a row counted from the top into GetPixel's row.
        var picture = PictureOf(game);
        string Row(int y) => string.Concat(Enumerable.Range(0, size).Select(x => picture.GetPixel(x, 19 - y).A == 0 ? '#' : '.'));
        return [.. Enumerable.Range(0, size).Select(Row)];
    }
}
