using Vurn.Engine;
using Vurn.Widgets;

namespace Vurn.Bench;

/// <summary>A screen of 100 cards, each a clipped component in which two pictures and two texts alternate.</summary>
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
        var atlas = new UITexture(new Texture2D(256, 256));
        for (int i = 0; i < Cards; i++)
            stage.Root.AddChild(CreateCard(atlas, i));

        // With the mouse on the screen, every frame also has a hit test.
        host.Send(InputEvent.MouseMove(new Vector2(300, 300)));
        RunFrame();
        long layouts = stage.LayoutCount;

        yield return new Figure("500 widgets, an unchanged frame", Measure.Seconds(RunFrame) * 1000, "ms");
        yield return Figure.AtMost("draw calls", Batcher.Current.Statistics.DrawCalls, 10, "");
        yield return Figure.AtMost("allocated in an unchanged frame", Measure.AllocatedBytes(RunFrame), 0, "bytes");
        yield return Figure.AtMost("layouts and meshes redone", stage.LayoutCount - layouts, 0, "");

        void RunFrame() => game.RunFrame(1 / 60.0);
    }

    private static ComponentWidget CreateCard(UITexture atlas, int index)
    {
        var card = new ComponentWidget { Size = new Vector2(124, 68), Clipped = true, Grayed = index % 7 == 0 };
        card.SetPosition(index % Columns * 128, index / Columns * 72);
        card.AddChild(new Picture(new UITexture(atlas, new Rect(0, 0, 124, 68))) { Size = card.Size });
        card.AddChild(new Caption($"Castle 城堡 {index} of the north") { X = 4, Y = 4 });
        card.AddChild(new Picture(new UITexture(atlas, new Rect(index, 128, 32, 32))) { X = 4, Y = 30, Size = new Vector2(32) });
        card.AddChild(new Caption($"x{index * 37}") { X = 24, Y = 44 });
        return card;
    }

    private sealed class Picture(UITexture picture) : Widget
    {
        protected internal override void BuildMesh(WidgetMesh mesh) => mesh.AddQuad(LocalRect, picture, Color.White);
    }

    private sealed class Caption(string text) : Widget
    {
        protected internal override void BuildMesh(WidgetMesh mesh)
        {
            var layout = new TextLayout();
            layout.Set(text, new TextStyle(16, Color.White));
            mesh.AddText(new TextMesh(layout), Vector2.Zero, Color.White);
        }
    }
}
