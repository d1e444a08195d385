/*
 * Checks that errors crossing between Lua and .NET leave both sides intact. Frames counts how many
 * of its calls were entered and left, so equal counts mean that the finally blocks ran however the
 * call ended. The tests provoke errors along many routes, recurse without end and pass too many
 * arguments, then check that the environment still works where that matters.
 */
using System.Runtime;

namespace Vurn.Scripting.Tests;

public sealed class ErrorSafetyTests : IDisposable
{
    private readonly LuaEnv m_Env = new(ScriptBindings.Api);

    /// <summary>
    /// The counters are static and would carry over from an earlier test; xUnit creates a new
    /// instance for each test, so this runs before each one.
    /// </summary>
    public ErrorSafetyTests() => Frames.Entered = Frames.Left = 0;

    public void Dispose() => m_Env.Dispose();

    [Fact]
    public void EveryFinallyRunsWhileAnotherThreadCollects()
    {
        using var done = new ManualResetEventSlim();
        int collectionsBefore = GC.CollectionCount(0);
        int fullBefore = GC.CollectionCount(2);

        // Full collections that do not block run beside the scripts, as those of the concurrent collector do.
        Assert.NotEqual(GCLatencyMode.Batch, GCSettings.LatencyMode);
        var collector = new Thread(() =>
        {
            // Wait(1) pauses for a millisecond and ends the loop once done is set. Every eighth
            // round starts a full collection, the others a collection of generation 0.
            for (int i = 1; !done.Wait(1); i++)
            {
                if (i % 8 == 0)
                    GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                else
                    GC.Collect(0);
            }
        });
        // Each entry of ways raises "boom" by another route: nested calls, coroutines,
        // metamethods, a closing variable or a sort comparison. Round also expects an error value
        // that is a table to arrive as the same object, a yield across Call to fail, and an error
        // in a finalizer to disturb nothing.
        m_Env.DoString("""
            local Call, Throw, ThrowNumbered, token = Test.Frames.Call, Test.Frames.Throw, Test.Frames.ThrowNumbered, {}
            local function throw() Throw("boom") end
            local trap = setmetatable({}, { __index = throw, __add = throw, __close = throw })
            local ways = {
                throw,
                function() Call(function() error("boom") end) end,
                function() Call(function() Call(function() Call(throw) end) end) end,
                function() Call(function() ThrowNumbered(7) end) end,
                function() coroutine.wrap(function() coroutine.yield() throw() end)() Call(coroutine.wrap(throw)) end,
                function() Call(function() return trap.field end) end,
                function() Call(function() return trap + 1 end) end,
                function() Call(function() local closed <close> = trap end) end,
                function() table.sort({ 1, 2 }, function() Call(throw) end) end,
            }
            function Round()
                for _, way in ipairs(ways) do
                    local succeeded, message = pcall(way)
                    assert(not succeeded and message:find("boom"), message)
                end
                assert(select(2, pcall(Call, function() Call(function() error(token) end) end)) == token)
                assert(not coroutine.resume(coroutine.create(Call), coroutine.yield))
                assert(not pcall(Call, "no function"))
                setmetatable({}, { __gc = throw })
            end
            """);

        int rounds = 0;
        collector.Start();
        try
        {
            // Counts from before the test are subtracted. Machines differ in speed, so the loop
            // goes on past 300 rounds until enough collections have run beside the scripts.
            bool IsEnough() => GC.CollectionCount(0) - collectionsBefore >= 50 && GC.CollectionCount(2) - fullBefore >= 5;
            for (; rounds < 300 || !IsEnough(); rounds++)
                m_Env.DoString("Round()");
        }
        finally
        {
            // Also reached when a script fails; otherwise the collector thread would loop on and
            // keep the process alive.
            done.Set();
            collector.Join();
        }

        // Without a lower bound, the equality below would also hold if no frame had been counted.
        Assert.True(Frames.Entered >= rounds * 19);
        Assert.Equal(Frames.Entered, Frames.Left);
    }

    /// <summary>
    /// The recursion passes through .NET at each level: by a plain call, by one with a large frame,
    /// and through a new coroutine each time.
    /// </summary>
    [Theory]
    [InlineData("Test.Frames.Call(recurse)")]
    [InlineData("Test.Frames.CallWithLargeFrame(recurse)")]
    [InlineData("coroutine.wrap(Test.Frames.Call)(recurse)")]
    public void RunawayRecursionEndsAsALuaError(string step)
    {
        object?[] outcome = m_Env.DoString($"local function recurse() {step} end return pcall(recurse)");

        Assert.Equal(false, outcome[0]);
        Assert.Contains("stack overflow", (string)outcome[1]!);
        Assert.Equal(Frames.Entered, Frames.Left);
        // The environment has to stay usable after the overflow; a Lua integer arrives as a long.
        Assert.Equal([1L], m_Env.DoString("return Test.Values.Int(1)"));
    }

    [Fact]
    public void MoreValuesThanTheStackHoldsAreAnError()
    {
        m_Env.DoString("function Count(...) return select('#', ...) end");
        var count = m_Env.GetFunction<CountFunction>("Count")!;

        // Two million values exceed Lua's usual limit of one million stack slots, so the call has
        // to fail before they are pushed; the small call afterwards must still work.
        Assert.Throws<ScriptException>(() => count(new object?[2_000_000]));
        Assert.Equal(2, count(1, 2));
    }
}
