using Vurn.Engine;
using Vurn.Scripting;

namespace Vurn.Bench;

/// <summary>What it costs a script to move an object by its instance id, against a call of math.abs.</summary>
internal sealed class SceneObjectBenchmark : Benchmark
{
    private const int Calls = 10_000;

    public override string Name => "scene objects from Lua";

    public override IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        using var env = new LuaEnv(ScriptBindings.Api);
        env.DoString("""
            local stage = Vurn.UnityUtil.CreateGameObjectReturnInstanceID('stage', nil)
            Root, Child = stage, Vurn.UnityUtil.CreateGameObjectInTransform(stage, 'unit')
            """);

        Action[] loops = [Loop("abs(-i)"), Loop("setPos(root, i, 2.5, 3.5)"), Loop("setPos(child, i, 2.5, 3.5)")];
        double[] seconds = Measure.Interleaved(loops);

        yield return new Figure("math.abs", seconds[0] / Calls * 1e9, "ns");
        yield return Figure.AtMost("SetPosByInstanceID, root object", seconds[1] / seconds[0], 3, "x math.abs");
        yield return Figure.AtMost("SetPosByInstanceID, child object", seconds[2] / seconds[0], 3, "x math.abs");
        yield return Figure.AtMost("allocated by SetPosByInstanceID", Measure.AllocatedBytes(loops[2]) / Calls, 0, "bytes");

        Action Loop(string call)
        {
            env.DoString($"""
                local abs, setPos, root, child = math.abs, Vurn.UnityUtil.SetPosByInstanceID, Root, Child
                function Loop(count) for i = 1, count do {call} end end
                """);
            var loop = env.GetFunction<BindingBenchmark.Step>("Loop")!;
            return () => loop(Calls);
        }
    }
}
