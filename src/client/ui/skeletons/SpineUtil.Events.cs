/*
 * Adds and removes script handlers for the animation events of a skeleton that is given by its
 * object's id. The handlers are kept on the object's SpineMixSkinComponent, which raises them.
 * That component is only looked up here, so it has to be added first, for example with
 * TryAddSpineMixSkinComponent; otherwise the handler is dropped silently.
 */
using static Vurn.Client.UI.SpineMixSkinComponent;

namespace Vurn.Client.UI;

public static partial class SpineUtil
{
    /// <summary>
    /// Scripts pass these numbers as the flag, so reordering the entries would attach their
    /// handlers to other events.
    /// </summary>
    private enum StateEvent
    {
        Start = 1,
        Interrupt,
        End,
        Dispose,
        Complete,
    }

    /// <summary>The flag is 1 for start, 2 for interrupt, 3 for end, 4 for dispose and 5 for complete.</summary>
    public static void SetSkeletonAnimationEventByInstanceID(int instanceID, int flag, AnimationStateDelegate? e)
    {
        if (Find<SpineMixSkinComponent>(instanceID) is not { } relay)
            return;

        // The cast accepts any number; a flag such as 0 or 6 matches no case and changes nothing.
        switch ((StateEvent)flag)
        {
            case StateEvent.Start:
                relay.AnimationStateStartEvent += e;
                break;
            case StateEvent.Interrupt:
                relay.AnimationStateInterruptEvent += e;
                break;
            case StateEvent.End:
                relay.AnimationStateEndEvent += e;
                break;
            case StateEvent.Dispose:
                relay.AnimationStateDisposeEvent += e;
                break;
            case StateEvent.Complete:
                relay.AnimationStateCompleteEvent += e;
                break;
        }
    }

    /// <summary>
    /// Needs the flag and an equal delegate from the earlier call. A handler that was added twice
    /// needs two removals, since each takes off one.
    /// </summary>
    public static void RemoveSkeletonAnimationEventByInstanceID(int instanceID, int flag, AnimationStateDelegate? e)
    {
        if (Find<SpineMixSkinComponent>(instanceID) is not { } relay)
            return;

        switch ((StateEvent)flag)
        {
            case StateEvent.Start:
                relay.AnimationStateStartEvent -= e;
                break;
            case StateEvent.Interrupt:
                relay.AnimationStateInterruptEvent -= e;
                break;
            case StateEvent.End:
                relay.AnimationStateEndEvent -= e;
                break;
            case StateEvent.Dispose:
                relay.AnimationStateDisposeEvent -= e;
                break;
            case StateEvent.Complete:
                relay.AnimationStateCompleteEvent -= e;
                break;
        }
    }

    /// <summary>For the named events that are keyed in animations.</summary>
    public static void SetSkeletonAnimationEventEventByInstanceID(int instanceID, AnimationEventStateDelegate? e) =>
        Find<SpineMixSkinComponent>(instanceID)?.AnimationStateEventEvent += e;

    /// <summary>
    /// Removing a handler that was not added leaves the event as it is.
    /// </summary>
    public static void RemoveSkeletonAnimationEventEventByInstanceID(int instanceID, AnimationEventStateDelegate? e) =>
        Find<SpineMixSkinComponent>(instanceID)?.AnimationStateEventEvent -= e;
}
