/*
 * Times Lua loops over bound C# members and sets them beside a loop of math.abs, so that the cost
 * of a call shows as a ratio. Loop compiles a Lua function around one expression and returns an
 * action that runs it; Run measures these actions together and turns the times into figures. Unit
 * is the C# side that the scripts call, and one LuaEnv serves the loops until the enumeration
 * ends.
 */
using Vurn.Engine;
using Vurn.Scripting;

[assembly: ScriptableAssembly("Bench")]

namespace Vurn.Bench;

/// <summary>What it costs a script to call C#, against a call of one of Lua's own C functions.</summary>
internal sealed class BindingBenchmark : Benchmark
{
    private const int Calls = 10_000;

    public override string Name => "Lua binding";

    public override IEnumerable<Figure> Run()
    {
        using var env = new LuaEnv(ScriptBindings.Api);
        string[] expressions = ["abs(-i)", "project(i, 2.5, 3.5)", "unit:Damage(i)", "unit.Health", "a + b", "max(i, 2.5, 3.5)"];
        // The order of the expressions fixes the indices into seconds and loops below. ToArray
        // compiles each loop once, before anything is timed.
        var loops = expressions.Select(Loop).ToArray();
        double[] seconds = Measure.Interleaved(loops);

        // Seconds for the whole loop become nanoseconds a call: 0.0002 s over 10,000 calls is 20
        // ns.
        yield return new Figure("math.abs", seconds[0] / Calls * 1e9, "ns");
        yield return Figure.AtMost("static call, three numbers in and two out", seconds[1] / seconds[0], 2, "x math.abs");
        yield return Figure.AtMost("allocated by a static call", Measure.AllocatedBytes(loops[1]) / Calls, 0, "bytes");
        yield return Figure.AtMost("instance call", seconds[2] / seconds[0], 3, "x math.abs");
        yield return new Figure("reading a property", seconds[3] / seconds[0], "x math.abs");
        yield return new Figure("adding two vectors", seconds[4] / seconds[0], "x math.abs");

        // What one of Lua's own functions pays to read three numbers through its API, to set beside the static call.
        yield return new Figure("math.max, three numbers in", seconds[5] / seconds[0], "x math.abs");

        env.DoString("function Tick(deltaTime) end");
        var tick = env.GetFunction<Step>("Tick")!;
        yield return new Figure("calling a Lua function", Measure.Seconds(() => tick(0.5)) * 1e9, "ns");
        yield return Figure.AtMost("allocated by calling a Lua function", Measure.AllocatedBytes(() => tick(0.5)), 0, "bytes");
        yield return new Figure("new environment", Measure.Seconds(() => new LuaEnv(ScriptBindings.Api).Dispose()) * 1e3, "ms");

        Action Loop(string expression)
        {
            // The locals keep the lookups under math and Bench out of the timed loop; x and y take
            // both results of Project.
            env.DoString($"""
                local abs, max, project, unit = math.abs, math.max, Bench.Unit.Project, Bench.Unit()
                local a, b = Engine.Vector3(1, 2, 3), Engine.Vector3(4, 5, 6)
                function Loop(count) for i = 1, count do local x, y = {expression} end end
                """);
            // Taken before the next call of Loop puts another function in the same global.
            var loop = env.GetFunction<Step>("Loop")!;
            return () => loop(Calls);
        }
    }

    [Scriptable]
    internal delegate void Step(double amount);
}

[Scriptable(AllMembers = true)]
internal sealed class Unit
{
    public int Health { get; private set; }

    /// <summary>
    /// Lua gets the two out values as results: project(1, 2.5, 3.5) gives 4.5 and 6.
    /// </summary>
    public static void Project(float x, float y, float z, out float screenX, out float screenY) =>
        (screenX, screenY) = (x + z, y + z);

    public int Damage(int amount) => Health -= amount;
}
