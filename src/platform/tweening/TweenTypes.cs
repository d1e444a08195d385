namespace Vurn.Tweening;

/// <summary>Hears of one moment in a tween's life. What it throws is logged, and the tween goes on.</summary>
public delegate void TweenCallback();

/// <summary>Where a tween's next loop begins.</summary>
[Scriptable]
public enum LoopType
{
    /// <summary>At the start again.</summary>
    Restart,

    /// <summary>Where the last one ended, going back the same way. Each leg counts as a loop.</summary>
    Yoyo,
}

/// <summary>Something other than an engine object whose end also ends the tweens that change it.</summary>
public interface ITweenTarget
{
    bool IsDisposed { get; }
}

/// <summary>The one number of a position or a scale that a tween changes, leaving the others to whoever wants them.</summary>
[Scriptable]
public enum TweenAxis
{
    X,
    Y,
    Z,
}
