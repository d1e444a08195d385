namespace Vurn.Client.Core;

/// <summary>
/// Pooled event arguments. They are released once the event returns, so a handler keeps values, never the object.
/// </summary>
[Scriptable]
public abstract class VurnEventArgsBase : EventArgs, IReference
{
    protected VurnEventArgsBase() => Clear();

    public abstract void Clear();

    public static void Release(VurnEventArgsBase args) => ReferencePool.Release(args);
}

/// <summary>The arguments of an event that has none.</summary>
[Scriptable]
public sealed class NoParamEventArgs : VurnEventArgsBase
{
    public static NoParamEventArgs Create() => ReferencePool.Acquire<NoParamEventArgs>();

    public override void Clear()
    {
    }
}

internal static class EventArgsExtensions
{
    /// <summary>Calls every subscriber and releases the arguments. One that throws is logged and hinders nobody.</summary>
    public static void Raise<T>(this T args, object sender, EventHandler<T>? subscribers) where T : VurnEventArgsBase
    {
        args.Notify(sender, subscribers);
        VurnEventArgsBase.Release(args);
    }

    /// <summary>As <see cref="Raise"/>, but leaves the arguments to whoever made them.</summary>
    public static void Notify<T>(this T args, object sender, EventHandler<T>? subscribers) where T : VurnEventArgsBase
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            EngineLog.Guard((subscriber, sender, args), static call => call.subscriber(call.sender, call.args));
    }
}
