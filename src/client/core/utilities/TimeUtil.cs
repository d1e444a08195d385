namespace Vurn.Client.Core;

/// <summary>The wall clock, counted from 1970-01-01 00:00:00 UTC.</summary>
[Scriptable(AllMembers = true)]
public static class TimeUtil
{
    /// <summary>In whole seconds.</summary>
    public static long TimeStamp() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static long TimeStampMilliseconds() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>In whole seconds too: it is a float, but has no fraction.</summary>
    public static double DecimalTimeStamp() => TimeStamp();
}
