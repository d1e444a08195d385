/*
 * Times text from loading the font to drawing 500 labels that haven't changed. The order matters:
 * the font is loaded before any label exists, and the first layout is the only one to meet new
 * characters. The local functions work on the same layouts and meshes throughout.
 */
using System.Diagnostics;
using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class TextBenchmark : Benchmark
{
    public override string Name => "text";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var style = new TextStyle(16, Color.White);

        long start = Stopwatch.GetTimestamp();
        // Asked for only to have it loaded now, so that its cost stays out of the later figures.
        Game.Module<SystemFonts>();
        yield return new Figure("finding and loading the default font", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

        var layouts = Enumerable.Range(0, 500).Select(_ => new TextLayout()).ToArray();
        var meshes = layouts.Select(layout => new TextMesh(layout)).ToArray();
        // No two labels share their last two characters: label 0 has U+4E00 and U+4E01, label 499
        // has U+51E6 and U+51E7.
        string[] texts = [.. layouts.Select((_, i) => $"Level {i} 城堡{(char)(0x4E00 + 2 * i)}{(char)(0x4E01 + 2 * i)}")];

        // Timed by a single run, since a second would find no new characters.
        start = Stopwatch.GetTimestamp();
        ChangeAndDraw();
        yield return new Figure("500 labels, 1,000 new characters", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        yield return new Figure("500 labels, all laid out again", Measure.Seconds(ChangeAndDraw) * 1000, "ms");
        yield return new Figure("500 labels, unchanged", Measure.Seconds(Draw) * 1000, "ms");
        yield return Figure.AtMost("draw calls", Batcher.Current.Statistics.DrawCalls, 10, "");
        yield return Figure.AtMost("allocated when all are laid out again", Measure.AllocatedBytes(ChangeAndDraw), 0, "bytes");

        void ChangeAndDraw()
        {
            for (int i = 0; i < layouts.Length; i++)
                layouts[i].Set(texts[i], style);
            Draw();
        }

        void Draw()
        {
            foreach (var mesh in meshes)
                mesh.Draw(Matrix4x4.Identity, Color.White);
            game.RunFrame(1 / 60.0);
        }
    }
}
