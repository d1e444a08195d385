using System.Diagnostics;

namespace Vurn.EndToEnd.Tests;

/// <summary>The bound on every wait for another process: long enough for a busy machine.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> isDone, Func<string> describeFailure, TimeSpan? limit = null)
    {
        limit ??= Limit;
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            if (waited.Elapsed > limit)
                Assert.Fail($"After {limit.Value.TotalSeconds} s: {describeFailure()}");
            Thread.Sleep(10);
        }
    }
}
