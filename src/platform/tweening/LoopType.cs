namespace Vurn.Tweening;

/// <summary>Where a tween's next loop begins.</summary>
[Scriptable]
public enum LoopType
{
    /// <summary>At the start again.</summary>
    Restart,

    /// <summary>Where the last one ended, going back the same way. Each leg counts as a loop.</summary>
    Yoyo,
}
