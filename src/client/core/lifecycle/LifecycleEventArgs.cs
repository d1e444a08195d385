/*
 * Carries window, screen and sound changes to event subscribers in pooled argument objects. Each
 * Create takes an instance from ReferencePool and fills it through private setters; Raise then
 * passes it to the subscribers and releases it, while Notify leaves the release to its caller. The
 * base constructor calls Clear, so the overrides here run before a new instance has been filled
 * and may rely on nothing but default values.
 */
namespace Vurn.Client.Core;

/// <summary>The window was minimised.</summary>
[Scriptable]
public sealed class BeforeEnterBackgroundEventArgs : VurnEventArgsBase
{
    /// <summary>In unix seconds.</summary>
    [Scriptable]
    public long CurTimeStamp { get; private set; }

    public static BeforeEnterBackgroundEventArgs Create()
    {
        var args = ReferencePool.Acquire<BeforeEnterBackgroundEventArgs>();
        // Written at each acquire, because the instance may have been used before. It is the time
        // of creation, not of delivery.
        args.CurTimeStamp = TimeUtil.TimeStamp();
        return args;
    }

    public override void Clear() => CurTimeStamp = 0;
}

/// <summary>The window was restored.</summary>
[Scriptable]
public sealed class AfterEnterForegroundEventArgs : VurnEventArgsBase
{
    /// <summary>In unix seconds.</summary>
    [Scriptable]
    public long CurTimeStamp { get; private set; }

    /// <summary>What a web platform says about the return; null on any other.</summary>
    [Scriptable]
    public Dictionary<string, object>? ShowInfo { get; private set; }

    public static AfterEnterForegroundEventArgs Create(Dictionary<string, object>? showInfo)
    {
        var args = ReferencePool.Acquire<AfterEnterForegroundEventArgs>();
        args.CurTimeStamp = TimeUtil.TimeStamp();
        args.ShowInfo = showInfo;
        return args;
    }

    /// <summary>
    /// Drops the reference without emptying the dictionary, so a handler that kept ShowInfo itself
    /// still has its entries.
    /// </summary>
    public override void Clear() => (CurTimeStamp, ShowInfo) = (0, null);
}

/// <summary>The screen's new size, in pixels.</summary>
[Scriptable]
public sealed class ScreenSizeChangeEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public float ScreenWidth { get; private set; }

    [Scriptable]
    public float ScreenHeight { get; private set; }

    public static ScreenSizeChangeEventArgs Create(float screenWidth, float screenHeight)
    {
        var args = ReferencePool.Acquire<ScreenSizeChangeEventArgs>();
        args.ScreenWidth = screenWidth;
        args.ScreenHeight = screenHeight;
        return args;
    }

    public override void Clear() => (ScreenWidth, ScreenHeight) = (0, 0);
}

/// <summary>A web platform took the sound away, or gave it back.</summary>
[Scriptable]
public sealed class AudioInterruptEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool CanPlay { get; private set; }

    public static AudioInterruptEventArgs Create(bool canPlay)
    {
        var args = ReferencePool.Acquire<AudioInterruptEventArgs>();
        args.CanPlay = canPlay;
        return args;
    }

    /// <summary>
    /// False is also a real value here, so a cleared instance reads the same as one that reports
    /// the sound taken away.
    /// </summary>
    public override void Clear() => CanPlay = false;
}
