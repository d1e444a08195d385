namespace Vurn.Tweening;

/// <summary>A timing that a designer places on a scene object, for tweens to borrow. It moves nothing by itself.</summary>
[Scriptable]
public sealed class TweenAnimation : Behaviour
{
    /// <summary>Seconds of one loop.</summary>
    [Scriptable, Stored]
    public float Duration { get; set; } = 1;

    [Scriptable, Stored]
    public AnimationCurve EaseCurve
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(value), "A tween animation needs an ease curve.");
    } = AnimationCurve.Linear(0, 0, 1, 1);

    [Scriptable, Stored]
    public int Loops { get; set; } = 1;

    [Scriptable, Stored]
    public LoopType LoopType { get; set; }
}
