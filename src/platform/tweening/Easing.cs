namespace Vurn.Tweening;

/// <summary>The shapes of the named eases.</summary>
public static class Easing
{
    private const int FormsInFamily = 3;

    /// <summary>Makes the "Back" eases overshoot by a tenth.</summary>
    private const float BackPull = 1.70158f;

    /// <summary>Exactly 0 at 0 and exactly 1 at 1. In between, "Back" and "Elastic" leave that range.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        if (ease == Ease.Linear)
            return t;

        // Each family is numbered In, Out, InOut, and the other two forms are mirror images of the first.
        int form = (int)(ease - 1) % FormsInFamily;
        var family = ease - form;
        return form switch
        {
            0 => EaseIn(family, t),
            1 => 1 - EaseIn(family, 1 - t),
            _ => t < 0.5f ? EaseIn(family, 2 * t) / 2 : 1 - EaseIn(family, 2 - 2 * t) / 2,
        };
    }

    private static float EaseIn(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InExpo => Swell(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (t + BackPull * (t - 1)),
        Ease.InElastic => Swell(t) * float.CosPi(6.5f * (1 - t)),
        Ease.InBounce => Bounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "There is no such ease."),
    };

    /// <summary>Doubles ten times on the way from 0 to 1.</summary>
    private static float Swell(float t) => (float.Exp2(10 * t) - 1) / 1023;

    /// <summary>Three hops, each twice as long and four times as high as the one before, and the rise of a fourth.</summary>
    private static float Bounce(float t)
    {
        // In units of the first hop's length the hops take 1, 2 and 4, and the last rise takes 4 more.
        float time = t * 11;
        float length = 1;
        while (time > length && length < 8)
        {
            time -= length;
            length *= 2;
        }

        return time * (length - time) / 16;
    }
}
