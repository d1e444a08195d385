using Vurn.Tweening;

namespace Vurn.Client.GameExtensions;

public sealed partial class RoTweenManager
{
    /// <summary>Each part of a tip takes this share of its curve's duration.</summary>
    private const float PopTimeShare = 0.35f;
    private const float PopUnitsPerRadius = 3;

    /// <summary>The share of the move after which the tip is highest.</summary>
    private const float PopPeakProgress = 0.7f;

    /// <summary>The share of its peak height to which the tip sinks.</summary>
    private const float PopFinalHeightShare = 0.75f;

    public int RegisterPopTipsTween(
        int gameObjectID, string? scaleCurveKey, string? positionCurveKey, string? colorCurveKey,
        bool hasColor, float colorR, float colorG, float colorB, float colorA,
        float randomAngleMin, float randomAngleMax, float randomRadiusMin, float randomRadiusMax)
    {
        if (FindTransform(gameObjectID) is not { } target)
            return 0;

        var sequence = CreateSequence(target);
        if (FindCurve(scaleCurveKey) is { } scaleCurve)
            sequence.Insert(0, GrowFromNothing(target, Vector3.One, PopTimeShare * scaleCurve.Duration).SetEase(Ease.OutBack));

        if (FindCurve(positionCurveKey) is { } positionCurve)
        {
            var (sin, cos) = MathF.SinCos(RandomSource.Range(randomAngleMin, randomAngleMax));
            float distance = RandomSource.Range(randomRadiusMin, randomRadiusMax) * PopUnitsPerRadius;
            InsertArc(sequence, target, new Vector2(sin, cos) * distance, PopTimeShare * positionCurve.Duration);
        }

        if (target.GameObject.GetComponentInChildren<TextRenderer>() is { } text)
        {
            InsertPart(sequence, colorCurveKey, seconds =>
            {
                text.Color = hasColor ? new Color(colorR, colorG, colorB, colorA) : text.Color with { A = 0 };
                return Tween.Tint(text, text.Color with { A = 1 }, PopTimeShare * seconds);
            });
        }

        return AddTween(sequence);
    }

    /// <param name="reach">How far the tip glides sideways, and how high it rises.</param>
    private static void InsertArc(Sequence sequence, Transform target, Vector2 reach, float moveDuration)
    {
        var startPos = target.LocalPosition;
        sequence.Insert(0, Tween.LocalMove(target, TweenAxis.X, startPos.X + reach.X, moveDuration).SetEase(Ease.OutQuad));

        // Driven by the progress rather than the time, which a duration of 0 would have to divide.
        sequence.Insert(0, Tween.To(0, 1, moveDuration, Lift).SetEase(Ease.Linear));

        void Lift(float progress) =>
            target.LocalPosition = target.LocalPosition with { Y = startPos.Y + ArcHeightShare(progress) * reach.Y };
    }

    /// <summary>Slows as it rises to 1, and gathers speed as it sinks.</summary>
    private static float ArcHeightShare(float progress)
    {
        if (progress < PopPeakProgress)
        {
            float toRise = 1 - progress / PopPeakProgress;
            return Math.Clamp(1 - toRise * toRise, 0, 1);
        }

        float sunk = (progress - PopPeakProgress) / (1 - PopPeakProgress);
        return float.Lerp(1, PopFinalHeightShare, MathF.Min(sunk * sunk, 1));
    }
}
