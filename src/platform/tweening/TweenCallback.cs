namespace Vurn.Tweening;

/// <summary>Hears of one moment in a tween's life. What it throws is logged, and the tween goes on.</summary>
public delegate void TweenCallback();
