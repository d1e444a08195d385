namespace Vurn.Engine;

/// <summary>A point of a curve. The tangents are slopes, in value per unit of time.</summary>
[Scriptable(AllMembers = true)]
public record struct Keyframe(
    [property: Stored] float Time,
    [property: Stored] float Value,
    [property: Stored] float InTangent = 0,
    [property: Stored] float OutTangent = 0);

/// <summary>A value over time that passes through its keys in cubic pieces, and is flat before and after them.</summary>
[Scriptable]
public sealed class AnimationCurve
{
    private Keyframe[] m_Keys = [];

    [Scriptable]
    public AnimationCurve()
    {
    }

    [Scriptable]
    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>A copy, in order of time. Two keys at one time make a jump.</summary>
    [Stored]
    [Scriptable]
    [GivesCopy]
    public Keyframe[] Keys
    {
        get => [.. m_Keys];
        set => m_Keys = [.. value.OrderBy(key => key.Time)];
    }

    /// <summary>The time of the last key.</summary>
    [Scriptable]
    public float EndTime => m_Keys.Length > 0 ? m_Keys[^1].Time : 0;

    [Scriptable]
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new(startTime, startValue, slope, slope), new(endTime, endValue, slope, slope));
    }

    /// <summary>Not clamped to any range of values. A curve without keys is 0 everywhere.</summary>
    [Scriptable]
    public float Evaluate(float time)
    {
        var keys = m_Keys;
        if (keys.Length == 0)
            return 0;
        if (time < keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Interpolate(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    /// <summary>The value after that share of the time from 0 to the last key.</summary>
    public float EvaluateShare(float share) => Evaluate(share * EndTime);

    private static float Interpolate(in Keyframe from, in Keyframe to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        float blend = t * t * (3 - 2 * t);
        float bulge = span * t * rest * (rest * from.OutTangent - t * to.InTangent);
        return float.Lerp(from.Value, to.Value, blend) + bulge;
    }
}
