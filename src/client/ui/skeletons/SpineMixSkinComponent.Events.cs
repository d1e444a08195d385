/*
 * Passes the playback events of the skeleton's animation state on to handlers that scripts add,
 * giving them names instead of track entries. GetSkeletonAnimation calls Subscribe when it finds a
 * skeleton component, and OnDestroy calls Unsubscribe if that component is still alive. In
 * between, each private handler forwards one event of the state to the public event of the same
 * kind, through Relay or, for keyed events, through a loop of its own.
 */
using Vurn.Skeletons;

namespace Vurn.Client.UI;

public sealed partial class SpineMixSkinComponent
{
    /// <summary>Takes the name of the animation.</summary>
    public delegate void AnimationStateDelegate(string name);

    /// <summary>Takes the names of the animation and of the event that is keyed in it.</summary>
    public delegate void AnimationEventStateDelegate(string name, string param);

    [Scriptable]
    public event AnimationStateDelegate? AnimationStateStartEvent;

    [Scriptable]
    public event AnimationStateDelegate? AnimationStateInterruptEvent;

    [Scriptable]
    public event AnimationStateDelegate? AnimationStateEndEvent;

    [Scriptable]
    public event AnimationStateDelegate? AnimationStateDisposeEvent;

    [Scriptable]
    public event AnimationStateDelegate? AnimationStateCompleteEvent;

    [Scriptable]
    public event AnimationEventStateDelegate? AnimationStateEventEvent;

    /// <summary>
    /// Handlers run one by one, each in a Guard call of its own, and the name is read from the
    /// entry inside that call.
    /// </summary>
    private static void Relay(AnimationStateDelegate? handlers, TrackEntry entry)
    {
        // An event without handlers is null, for which the enumeration is empty, so no check is
        // needed.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            EngineLog.Guard((handler, entry), static call => call.handler(call.entry.ToString()));
    }

    /// <summary>
    /// A second call for the same state would deliver each event twice. GetSkeletonAnimation
    /// prevents that by subscribing only when it has no live component cached.
    /// </summary>
    private void Subscribe(AnimationState state)
    {
        state.Started += AnimationStateStart;
        state.Interrupted += AnimationStateInterrupt;
        state.Ended += AnimationStateEnd;
        state.Disposed += AnimationStateDispose;
        state.Completed += AnimationStateComplete;
        state.EventReached += AnimationStateEvent;
    }

    /// <summary>
    /// Must list the same pairs as Subscribe. Delegates of the same method and instance are equal,
    /// so these take off the ones added there.
    /// </summary>
    private void Unsubscribe(AnimationState state)
    {
        state.Started -= AnimationStateStart;
        state.Interrupted -= AnimationStateInterrupt;
        state.Ended -= AnimationStateEnd;
        state.Disposed -= AnimationStateDispose;
        state.Completed -= AnimationStateComplete;
        state.EventReached -= AnimationStateEvent;
    }

    private void AnimationStateStart(TrackEntry entry) => Relay(AnimationStateStartEvent, entry);

    private void AnimationStateInterrupt(TrackEntry entry) => Relay(AnimationStateInterruptEvent, entry);

    private void AnimationStateEnd(TrackEntry entry) => Relay(AnimationStateEndEvent, entry);

    private void AnimationStateDispose(TrackEntry entry) => Relay(AnimationStateDisposeEvent, entry);

    private void AnimationStateComplete(TrackEntry entry) => Relay(AnimationStateCompleteEvent, entry);

    /// <summary>
    /// Handlers take two names here, which Relay's delegate type cannot carry, hence the separate
    /// loop.
    /// </summary>
    private void AnimationStateEvent(TrackEntry entry, SkeletonEvent keyed)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(AnimationStateEventEvent))
            EngineLog.Guard((handler, entry, keyed), static call => call.handler(call.entry.ToString(), call.keyed.Name));
    }
}
