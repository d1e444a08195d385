/*
 * Measures what a still screen costs once it has been laid out. The package is added first because
 * the cards are created from it, and one frame runs before any measurement to take the cost of the
 * first layout. The figures after it expect few draw calls, no allocation and no new layout.
 */
using Vurn.Engine;
using Vurn.Testing;
using Vurn.Widgets;

namespace Vurn.Bench;

/// <summary>A screen of 100 cards, each a clipped component in which two package images and two text fields alternate.</summary>
internal sealed class WidgetScreenBenchmark : Benchmark
{
    private const int Cards = 100;
    private const int Columns = 10;

    public override string Name => "widget-screen";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var stage = Stage.Current;
        AddPackage();
        for (int i = 0; i < Cards; i++)
            stage.Root.AddChild(CreateCard(i));

        // With the mouse on the screen, every frame also has a hit test.
        host.Send(InputEvent.MouseMove(new Vector2(300, 300)));
        RunFrame();
        // The baseline for the last figure, taken after the first frame so that the initial
        // layouts don't count.
        long layouts = stage.LayoutCount;

        // Each of the 100 cards counts as five widgets: itself and its four children.
        yield return new Figure("500 widgets, an unchanged frame", Measure.Seconds(RunFrame) * 1000, "ms");
        yield return Figure.AtMost("draw calls", Batcher.Current.Statistics.DrawCalls, 10, "");
        yield return Figure.AtMost("allocated in an unchanged frame", Measure.AllocatedBytes(RunFrame), 0, "bytes");
        // Covers all frames since the baseline, so a single repeated layout in any of them exceeds
        // the limit.
        yield return Figure.AtMost("layouts and meshes redone", stage.LayoutCount - layouts, 0, "");

        void RunFrame() => game.RunFrame(1 / 60.0);
    }

    private static void AddPackage() => TestPackages.Add("Map", """
        {"images": {"plate": {"border": 4}},
         "components": {"Card": {"Size": [124, 68], "Clipped": true, "children": [
          {"type": "ui://Map/plate", "Size": [124, 68]},
          {"type": "TextField", "Name": "name", "Position": [4, 4], "Size": [116, 20], "FontSize": 16, "SingleLine": true},
          {"type": "ui://Map/coin", "Position": [4, 30]},
          {"type": "TextField", "Name": "amount", "Position": [24, 44], "Size": [96, 20], "FontSize": 16, "StrokeWidth": 1},
        ]}}}
        """, ("plate", TestPackages.Picture(16, 16, Color.Black)), ("coin", TestPackages.Picture(32, 32, Color.White)));

    private static ComponentWidget CreateCard(int index)
    {
        var card = (ComponentWidget)UIPackage.CreateObject("Map", "Card")!;
        // Grays cards 0, 7, 14 and so on up to 98, which makes 15 of the 100.
        card.Grayed = index % 7 == 0;
        // Steps of 128 by 72 leave gaps of 4 between cards of 124 by 68. Card 23 is in column 3 of
        // row 2, at (384, 144).
        card.SetPosition(index % Columns * 128, index / Columns * 72);
        ((TextFieldWidget)card.GetChild("name")!).Text = $"Castle 城堡 {index} of the north";
        ((TextFieldWidget)card.GetChild("amount")!).Text = $"x{index * 37}";
        return card;
    }
}
