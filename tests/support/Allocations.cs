using System.Runtime;

namespace Vurn.Testing;

/// <summary>Counts what steady code allocates on the calling thread.</summary>
public static class Allocations
{
    private const int Rounds = 20;

    /// <summary>
    /// The bytes that <paramref name="action"/> allocates in a round in which the JIT compiled nothing on this
    /// thread. Code that is still being tiered up may be recompiled on the spot, mid-loop, and the JIT's own
    /// objects are counted against the thread, so such a round says nothing about the code itself.
    /// </summary>
    public static long Of(Action action)
    {
        for (int round = 0; round < Rounds; round++)
        {
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (JitInfo.GetCompiledMethodCount(currentThread: true) == compiled)
                return allocated;
        }

        throw new InvalidOperationException($"The JIT compiled code on this thread in each of {Rounds} rounds.");
    }
}
