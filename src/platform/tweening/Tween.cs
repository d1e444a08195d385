namespace Vurn.Tweening;

/// <summary>A change over time, which starts by itself on the next update and is killed when it ends.</summary>
/// <remarks>A new kind reads its start value in <see cref="Begin"/> and writes in <see cref="Apply"/>.</remarks>
[Scriptable]
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    [Scriptable]
    public const int Forever = -1;

    public const Ease DefaultEase = Ease.OutQuad;

    private Ease m_Ease = DefaultEase;
    private AnimationCurve? m_Curve;
    private EngineObject? m_ObjectTarget;
    private ITweenTarget? m_OtherTarget;
    private TweenCallback? m_OnPlay;
    private TweenCallback? m_OnRewind;
    private TweenCallback? m_OnUpdate;
    private TweenCallback? m_OnStepComplete;
    private TweenCallback? m_OnComplete;
    private TweenCallback? m_OnKill;

    /// <param name="duration">Seconds of one loop. With 0 or less the tween completes on its first update.</param>
    protected Tween(float duration)
    {
        LoopSeconds = Seconds(duration);
        Game.Module<TweenRunner>().Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    [Scriptable]
    public virtual float Duration => (float)LoopSeconds;

    /// <summary>Seconds before the first loop.</summary>
    [Scriptable]
    public float Delay { get; private set; }

    [Scriptable]
    public int Loops { get; private set; } = 1;

    [Scriptable]
    public LoopType LoopType { get; private set; }

    /// <summary>Multiplies the game's time for this tween alone; 0 holds it still.</summary>
    [Scriptable]
    public float TimeScale { get; set => field = CheckTimeScale(value); } = 1;

    /// <summary>Whether the game's time scale is ignored.</summary>
    [Scriptable]
    public bool IsUnscaled { get; private set; }

    [Scriptable]
    public bool AutoKill { get; private set; } = true;

    private protected double LoopSeconds { get; set; }

    private bool IsTargetGone => m_ObjectTarget is { IsDestroyed: true } || m_OtherTarget is { IsDisposed: true };

    /// <summary>Returns the value if it can be a time scale, for those who keep one for tweens that are yet to come.</summary>
    public static float CheckTimeScale(float value) => float.IsFinite(value) && value >= 0
        ? value
        : throw new ArgumentOutOfRangeException(null, $"Expected a finite time scale that is not negative, not {value}.");

    [Scriptable]
    public Tween SetEase(Ease ease)
    {
        m_Ease = Enum.IsDefined(ease) ? ease : throw new ArgumentOutOfRangeException(null, $"There is no ease {ease}.");
        m_Curve = null;
        return this;
    }

    /// <summary>
    /// Stretches the curve, from time 0 to its last key, over one loop. Its value is the share of the way, unclamped,
    /// so a curve that returns to 0 brings the value back to its start.
    /// </summary>
    [Scriptable]
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        m_Curve = curve;
        return this;
    }

    [Scriptable]
    public Tween SetDelay(float seconds)
    {
        Delay = Seconds(seconds);
        return this;
    }

    /// <summary>Any negative count means <see cref="Forever"/>, and 0 means once.</summary>
    [Scriptable]
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? Forever : Math.Max(loops, 1);
        LoopType = type;
        return this;
    }

    [Scriptable]
    public Tween SetTimeScale(float timeScale)
    {
        TimeScale = timeScale;
        return this;
    }

    [Scriptable]
    public Tween SetUnscaled(bool isUnscaled = true)
    {
        IsUnscaled = isUnscaled;
        return this;
    }

    /// <summary>Without it a completed tween can be rewound and played again, and is kept until it is killed.</summary>
    [Scriptable]
    public Tween SetAutoKill(bool autoKill = true)
    {
        AutoKill = autoKill;
        return this;
    }

    /// <summary>Once the target is destroyed, the tween is killed without being completed.</summary>
    [Scriptable]
    public Tween SetTarget(EngineObject? target)
    {
        m_ObjectTarget = target;
        m_OtherTarget = null;
        return this;
    }

    /// <summary>Once the target is disposed, the tween is killed without being completed.</summary>
    public Tween SetTarget(ITweenTarget target)
    {
        m_ObjectTarget = null;
        m_OtherTarget = target;
        return this;
    }

    /// <summary>When the tween starts to move: after its delay, and again after a pause or a rewind.</summary>
    [Scriptable]
    public Tween OnPlay(TweenCallback? callback) => Replace(ref m_OnPlay, callback);

    /// <summary>When <see cref="Rewind"/> has put the start value back.</summary>
    [Scriptable]
    public Tween OnRewind(TweenCallback? callback) => Replace(ref m_OnRewind, callback);

    /// <summary>After each write of the value.</summary>
    [Scriptable]
    public Tween OnUpdate(TweenCallback? callback) => Replace(ref m_OnUpdate, callback);

    /// <summary>After the update that ended a loop, the last loop included.</summary>
    [Scriptable]
    public Tween OnStepComplete(TweenCallback? callback) => Replace(ref m_OnStepComplete, callback);

    /// <summary>After the last loop's step callback.</summary>
    [Scriptable]
    public Tween OnComplete(TweenCallback? callback) => Replace(ref m_OnComplete, callback);

    /// <summary>Once, inside the kill, and last of all.</summary>
    [Scriptable]
    public Tween OnKill(TweenCallback? callback) => Replace(ref m_OnKill, callback);

    /// <summary>Runs once, after the delay and before the first <see cref="Apply"/>.</summary>
    protected virtual void Begin()
    {
    }

    /// <param name="progress">Eased: 0 at the start value and 1 at the end value, but it may lie outside.</param>
    protected abstract void Apply(float progress);

    private protected static float Seconds(float value) => float.IsFinite(value)
        ? Math.Max(value, 0)
        : throw new ArgumentOutOfRangeException(null, $"Expected a finite number of seconds, not {value}.");

    private Tween Replace(ref TweenCallback? slot, TweenCallback? callback)
    {
        slot = callback;
        return this;
    }

    private float Eased(float t) => m_Curve?.EvaluateShare(t) ?? m_Ease.Evaluate(t);
}
