namespace Vurn.Tweening;

/// <summary>Something other than an engine object whose end also ends the tweens that change it.</summary>
public interface ITweenTarget
{
    bool IsDisposed { get; }
}
