namespace Vurn.Engine;

[Scriptable]
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in this frame. Its id stays the same until it is lifted.</summary>
[Scriptable(AllMembers = true)]
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    internal bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
