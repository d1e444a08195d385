using System.Diagnostics;

namespace Vurn.EndToEnd.Tests;

/// <summary>The bound on every wait for another process: long enough for a busy machine.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> isDone, Func<string> describeFailure)
    {
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            if (waited.Elapsed > Limit)
                Assert.Fail($"After {Limit.TotalSeconds} s: {describeFailure()}");
            Thread.Sleep(10);
        }
    }
}
