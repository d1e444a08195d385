/*
 * Records engine callbacks as text, so that a test can compare their order across several
 * components with one string. Add builds an object with a probe on it, the engine's callbacks go
 * through Note, and Take returns the entries and empties the journal.
 */
namespace Vurn.Engine.Tests;

/// <summary>Writes each of its callbacks into a shared journal as "name.step", and then runs what the test set for it.</summary>
internal sealed class Probe : Behaviour
{
    public static List<string> Journal { get; } = [];

    /// <summary>
    /// Keyed by step name, such as "update". Creation and enabling have already run when Add
    /// returns, so an action set afterwards misses that first round.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];

    public static Probe Add(string name, Component? parent = null)
    {
        var gameObject = new GameObject(name);
        // The parent is set before the probe is added, so an inactive parent already holds back
        // enabling.
        gameObject.Transform.SetParent(parent?.Transform);
        return gameObject.AddComponent<Probe>();
    }

    /// <summary>What has happened since the last call.</summary>
    public static string Take()
    {
        string entries = string.Join(' ', Journal);
        Journal.Clear();
        return entries;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnLateUpdate() => Note("late");

    protected internal override void OnApplicationPause(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected internal override void OnApplicationQuit() => Note("quit");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        // The entry is written first, so it stands even when the action throws.
        Journal.Add($"{Name}.{step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}
