using System.Text.Json;
using Vurn.Engine;
using Vurn.Packer;

namespace Vurn.EndToEnd.Tests;

/// <summary>A game folder with a camera, three overlapping squares and a line of text.</summary>
internal static class SmallGame
{
    public const string Folder = "my game";
    public const string Package = "out/app";
    public const string Text = "你好，世界 Hello, Vurn!";

    private static readonly Color s_Background = new Color32(0x20, 0x28, 0x38);

    /// <param name="extraComponents">More components, as a scene file has them, on line 2 of the scene.</param>
    public static void Write(TempFolder files, string extraComponents = "", string text = Text)
    {
        TestConfig.Write(files, "http://cdn.example.com", Folder);

        var square = new ImageData(100, 100);
        square.Pixels.Fill(Color.White);
        files.Write($"{Folder}/Assets/square.png", square.EncodeToPng());

        // The squares are listed neither in their sorting order nor against it.
        files.Write($"{Folder}/{Game.StartupScenePath}", $$"""
            {"objects": [
              {"name": "Extra", "position": [0, -1.25, 0], "components": [{{extraComponents}}]},
              {"name": "Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [
                {"type": "Camera", "OrthographicSize": 2, "BackgroundColor": "#202838"}]},
              {{Square("#00FF00", x: 0, order: 2)}},
              {{Square("#0000FF", x: 0.5, order: 1)}},
              {{Square("#FF0000", x: -0.75, order: 3)}},
              {"name": "Greeting", "position": [0, 1.25, 0], "components": [
                {"type": "TextRenderer", "Text": {{JsonSerializer.Serialize(text)}}, "FontSize": 40}]}
            ]}
            """);
    }

    /// <summary>Makes <see cref="Package"/> of what has been written.</summary>
    public static void Pack(TempFolder files) => GamePacker.Pack(new PackOptions(files[Folder], files["out"]));

    /// <summary>The camera shows 4 units from bottom to top, whatever the size.</summary>
    public static void AssertDrawn(ImageData picture)
    {
        int unit = picture.Height / 4;
        var (middle, bottom) = (picture.Width / 2, picture.Height / 2 - unit / 2);
        picture.AssertFills(new RectInt(middle - unit * 5 / 4, bottom, unit, unit), Pixels.Red);
        picture.AssertFills(new RectInt(middle - unit / 4, bottom, unit * 3 / 4, unit), Pixels.Green);
        picture.AssertFills(new RectInt(middle + unit / 2, bottom, unit / 2, unit), Pixels.Blue);
        picture.AssertPixel(0, 0, s_Background);
        picture.AssertPixel(picture.Width - 1, picture.Height - 1, s_Background);

        var text = picture.BoundsOf(Color.White, tolerance: 64);
        Assert.InRange(text.Y, unit * 3, unit * 3.25);
        Assert.InRange(text.Height, unit * 0.3, unit * 0.5);
        Assert.InRange(text.Width, unit * 3.5, unit * 5);
    }

    private static string Square(string color, double x, int order) => $$"""
        {"position": [{{x}}, 0, 0], "components": [
            {"type": "SpriteRenderer", "Sprite": "Assets/square.png", "Color": "{{color}}", "SortingOrder": {{order}}}]}
        """;
}
