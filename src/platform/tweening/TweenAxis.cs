namespace Vurn.Tweening;

/// <summary>The one number of a position or a scale that a tween changes, leaving the others to whoever wants them.</summary>
[Scriptable]
public enum TweenAxis
{
    X,
    Y,
    Z,
}
