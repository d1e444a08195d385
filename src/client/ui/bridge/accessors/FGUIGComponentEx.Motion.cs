/*
 * Lets scripts read and drive a component's controllers and transitions by uid and name. Each call
 * first turns the uid into a component through Of, then looks the name up on it, so nothing is
 * kept here between calls. Setting a hook or starting playback needs the transition to exist and
 * throws otherwise. Stopping, clearing, changing speed and the queries on a named transition
 * tolerate a missing one.
 */
using Vurn.Widgets;

namespace Vurn.Client.UI;

public static partial class FGUIGComponentEx
{
    public static Controller? GetController(string id, string? name) => Of(id).GetController(name);

    public static int HasController(string id, string? name) => ToFlag(GetController(id, name) is not null);

    /// <summary>-1 if there is no such controller.</summary>
    public static int GetControllerSelectedIndex(string id, string? name) =>
        FairyGUIUtil.GetControllerSelectedIndex(Of(id), name);

    public static void SetControllerSelectedIndex(string id, string? name, int index) =>
        FairyGUIUtil.SetControllerSelectedIndex(Of(id), name, index);

    public static string? GetControllerSelectedPage(string id, string? name) => GetController(id, name)?.SelectedPage;

    /// <summary>
    /// Without such a controller the assignment is skipped silently, and the getter above gives
    /// null.
    /// </summary>
    public static void SetControllerSelectedPage(string id, string? name, string page) =>
        GetController(id, name)?.SelectedPage = page;

    /// <summary>
    /// Looks the name up directly, so a script can probe for a transition without an error being
    /// logged.
    /// </summary>
    public static int HasTransition(string id, string? name) => ToFlag(Of(id).GetTransition(name) is not null);

    public static void SetTransitionHook(string id, string name, string label, Action? callback) =>
        RequireTransition(id, name).SetHook(label, callback);

    /// <param name="time">How often it plays; negative for ever.</param>
    /// <param name="speed">The time scale. A negative one plays in reverse, from the very end to the very start.</param>
    /// <param name="endTime">0 or less for the end.</param>
    public static void SetTransitionPlay(
        string id, string name, int time, float speed, float delay, float startTime, float endTime, Action? callback = null)
    {
        var transition = RequireTransition(id, name);
        // The sign only picks the direction, so a speed of -2 plays in reverse at a time scale of
        // 2. A speed of 0 counts as forward.
        transition.TimeScale = Math.Abs(speed);
        if (speed >= 0)
            transition.Play(time, delay, startTime, endTime, callback);
        else
            transition.PlayReverse(time, delay, callback);
    }

    public static void ClearTransitionHooks(string id, string? name) => FindTransitionOrLog(id, name)?.ClearHooks();

    public static void StopTransitionPlay(string id, string? name) => FindTransitionOrLog(id, name)?.Stop();

    /// <summary>
    /// Lasts until the next SetTransitionPlay, which sets the time scale again.
    /// </summary>
    public static void SetTransitionSpeed(string id, string? name, float speed) =>
        FindTransitionOrLog(id, name)?.TimeScale = speed;

    /// <summary>In seconds at a speed of 1.</summary>
    public static void GetTransitionDuration(string id, string? name, out float duration) =>
        duration = FindTransitionOrLog(id, name)?.Duration ?? 0;

    /// <summary>
    /// A missing transition gives 0, just like one that is not playing, but also logs an error.
    /// </summary>
    public static int IsTransitionPlaying(string id, string? name) =>
        ToFlag(FindTransitionOrLog(id, name) is { IsPlaying: true });

    public static int IsTransitionPlayingAnyAnimation(string id) => ToFlag(FairyGUIUtil.IsPlayingAnyAnimation(Of(id)));

    private static Transition RequireTransition(string id, string name) =>
        Of(id).GetTransition(name) ?? throw new VurnException($"{Of(id)} has no transition \"{name}\".");

    /// <summary>
    /// Callers must handle null, as they do with "?." or a pattern.
    /// </summary>
    private static Transition? FindTransitionOrLog(string id, string? name)
    {
        var transition = Of(id).GetTransition(name);
        if (transition is null)
            Log.Error($"No Anim:(name={name}).");
        return transition;
    }
}
