using System.Diagnostics;

namespace Vurn.Bench;

/// <summary>Times code on the calling thread, which for a game has to be the thread that made it.</summary>
internal static class Measure
{
    private const int Rounds = 21;
    private static readonly TimeSpan s_WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_Round = TimeSpan.FromMilliseconds(25);

    /// <summary>The median seconds that one call takes, once the compiler has had time to optimise it.</summary>
    public static double Seconds(Action action) => Interleaved(action)[0];

    /// <summary>The median seconds a call of each action takes. They take turns, so that noise hits all alike.</summary>
    public static double[] Interleaved(params Action[] actions)
    {
        foreach (var action in actions)
            SecondsACall(action, s_WarmUp);

        var rounds = Enumerable.Range(0, Rounds).Select(_ => actions.Select(a => SecondsACall(a, s_Round)).ToArray()).ToArray();
        return [.. actions.Select((_, i) => Median(rounds.Select(round => round[i])))];
    }

    /// <summary>The bytes that a warm call allocates on this thread, averaged over many.</summary>
    public static double AllocatedBytes(Action action, int calls = 100)
    {
        SecondsACall(action, s_WarmUp);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>The mean seconds a call takes when the action is called again and again for the duration.</summary>
    public static double SecondsACall(Action action, TimeSpan duration)
    {
        long start = Stopwatch.GetTimestamp();
        int calls = 0;
        TimeSpan elapsed;
        do
        {
            action();
            calls++;
        }
        while ((elapsed = Stopwatch.GetElapsedTime(start)) < duration);
        return elapsed.TotalSeconds / calls;
    }
}
