using Vurn.Engine;
using Vurn.Testing;
using Vurn.Widgets;

namespace Vurn.Bench;

/// <summary>Whole frames in which a ranking list of pictures and texts scrolls, with 100 rows and with 100,000.</summary>
internal sealed class VirtualListBenchmark : Benchmark
{
    private const int FewRows = 100;
    private const int ManyRows = 100_000;

    // In design units a frame: a new row in most frames.
    private const float Speed = 37;

    public override string Name => "virtual-list";

    public override IEnumerable<Figure> Run() =>
        [.. Compare("even rows", unevenness: 0), .. Compare("uneven rows", unevenness: 4)];

    private static Figure[] Compare(string variant, int unevenness)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        TestPackages.Add("Ranking", """
            {"components": {"Row": {"Size": [600, 48], "children": [
              {"type": "ui://Ranking/plate", "Size": [600, 48], "VerticalAnchor": "Stretch"},
              {"type": "TextField", "Name": "name", "Position": [12, 8], "Size": [300, 32]},
              {"type": "TextField", "Name": "score", "Position": [400, 8], "Size": [180, 32]},
            ]}}}
            """, ("plate", TestPackages.Picture(8, 8, Color.White)));

        var few = AddList(FewRows, unevenness);
        var many = AddList(ManyRows, unevenness);
        double[] seconds = Measure.Interleaved(Scroller(game, few, many), Scroller(game, many, few));
        return
        [
            new Figure($"{variant}: a frame with 100", seconds[0] * 1000, "ms"),
            new Figure($"{variant}: a frame with 100,000", seconds[1] * 1000, "ms"),
            Figure.AtMost($"{variant}: 100,000 against 100", seconds[1] / seconds[0], 1.2, "times"),
        ];
    }

    private static ListWidget AddList(int rows, int unevenness)
    {
        var list = new ListWidget { Size = new Vector2(600, 700), DefaultItem = "ui://Ranking/Row", IsVirtual = true };
        list.ItemRenderer = (index, item) =>
        {
            // With as many digits in both lists, so that the texts cost the same.
            var row = (ComponentWidget)item;
            ((TextFieldWidget)row.GetChild("name")!).Text = $"Warden {index:D6}";
            ((TextFieldWidget)row.GetChild("score")!).Text = $"{900_000 - index * 7}";
            row.Height = 48 + (index % 5 - 2) * unevenness;
        };
        list.NumItems = rows;
        return Stage.Current.Root.AddChild(list);
    }

    /// <summary>Runs a frame in which only this list is shown, on its way from one end to the other and back.</summary>
    private static Action Scroller(Game game, ListWidget list, ListWidget other)
    {
        var pane = list.ScrollPane!;
        float step = Speed;
        return () =>
        {
            (list.Visible, other.Visible) = (true, false);
            if (pane.PosY + step < 0 || pane.PosY + step > pane.EndY)
                step = -step;
            pane.PosY += step;
            game.RunFrame(1 / 60.0);
        };
    }
}
