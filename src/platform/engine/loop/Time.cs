using System.Diagnostics;

namespace Vurn.Engine;

/// <summary>The game's clocks, in seconds. All but <see cref="RealtimeSinceStartup"/> stand still during a frame.</summary>
[Scriptable(AllMembers = true)]
public static class Time
{
    private const float DefaultMaximumDeltaTime = 1f / 3;

    private static long s_StartTimestamp;

    /// <summary>This frame's length, capped and then scaled.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>This frame's length, neither capped nor scaled, so that time-outs keep up with the wall clock.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of every frame's <see cref="DeltaTime"/>.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>The sum of every frame's <see cref="UnscaledDeltaTime"/>.</summary>
    public static double UnscaledElapsed { get; private set; }

    public static double RealtimeSinceStartup => Stopwatch.GetElapsedTime(s_StartTimestamp).TotalSeconds;

    /// <summary>1 in the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Applies from the next frame on; 0 stops scaled time.</summary>
    public static float TimeScale { get; set => field = NotNegative(value); } = 1;

    /// <summary>The most game time that one slow frame may take up.</summary>
    public static float MaximumDeltaTime { get; set => field = NotNegative(value); } = DefaultMaximumDeltaTime;

    internal static void Reset()
    {
        s_StartTimestamp = Stopwatch.GetTimestamp();
        DeltaTime = UnscaledDeltaTime = 0;
        Elapsed = UnscaledElapsed = 0;
        FrameCount = 0;
        TimeScale = 1;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
    }

    internal static void Advance(double seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)seconds;
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        UnscaledElapsed += UnscaledDeltaTime;
        Elapsed += DeltaTime;
    }

    private static float NotNegative(float value) => float.IsFinite(value) && value >= 0
        ? value
        : throw new ArgumentOutOfRangeException(null, $"Expected a finite number that is not negative, not {value}.");
}
