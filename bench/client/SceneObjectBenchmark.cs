/*
 * Measures calls from Lua that move a scene object, as a multiple of the cost of math.abs in the
 * same kind of loop. One script builds the objects, Loop compiles a Lua function for each case,
 * and all cases are timed in turns. One timed action makes 10,000 calls, which spreads the cost of
 * entering Lua thinly.
 */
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
        // Root, Child and Sailor are globals because the later chunks read them by name.
        env.DoString("""
            local U = Vurn.UnityUtil
            Root = U.CreateGameObjectReturnInstanceID('stage', nil)
            Child = U.CreateGameObjectInTransform(Root, 'unit')

            local ship = U.CreateGameObjectInTransform(Root, 'ship')
            U.SetLocalRotationWithEulerByInstanceID(ship, 0, 0, 30)
            U.SetLocalScaleByInstanceID(ship, 2, 2, 2)
            Sailor = U.CreateGameObjectInTransform(ship, 'sailor')
            """);

        // The order fixes the indices below: 0 is the baseline, then root, child and nested
        // object.
        Action[] loops = [Loop("abs(-i)"), MoveLoop("Root"), MoveLoop("Child"), MoveLoop("Sailor")];
        double[] seconds = Measure.Interleaved(loops);

        yield return new Figure("math.abs", seconds[0] / Calls * 1e9, "ns");
        yield return Figure.AtMost("SetPosByInstanceID, root object", seconds[1] / seconds[0], 3, "x math.abs");
        yield return Figure.AtMost("SetPosByInstanceID, child object", seconds[2] / seconds[0], 3, "x math.abs");
        yield return Figure.AtMost(
            "SetPosByInstanceID, two deep under a turned and scaled parent", seconds[3] / seconds[0], 3, "x math.abs");
        yield return Figure.AtMost("allocated by SetPosByInstanceID", Measure.AllocatedBytes(loops[2]) / Calls, 0, "bytes");

        Action MoveLoop(string id) => Loop("setPos(id, i, 2.5, 3.5)", id);

        Action Loop(string call, string id = "nil")
        {
            // The function and the id become locals outside the loop, so the timing holds no
            // global or table lookups for them. For Child, the body is setPos(id, i, 2.5, 3.5)
            // with id taken from the global once.
            env.DoString($"""
                local abs, setPos, id = math.abs, Vurn.UnityUtil.SetPosByInstanceID, {id}
                function Loop(count) for i = 1, count do {call} end end
                """);
            // The next chunk overwrites the global Loop, so the function is fetched now and kept
            // by the returned action.
            var loop = env.GetFunction<BindingBenchmark.Step>("Loop")!;
            return () => loop(Calls);
        }
    }
}
