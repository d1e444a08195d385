/*
 * Keeps one list of behaviours for each step and walks it when Game.RunFrame reaches that step.
 * Add first lists a behaviour for its start only; the start pass then adds it again, this time for
 * the steps that its type overrides. Behaviour.Listed mirrors membership of the lists, so both
 * must change together.
 */
using System.Reflection;

namespace Vurn.Engine;

[Flags]
internal enum FrameSteps
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    Gui = 8,
}

/// <summary>Calls the behaviours' per-frame steps, in the order in which the behaviours were enabled.</summary>
internal sealed class BehaviourScheduler
{
    /// <summary>
    /// Reflection is slow, so each type is examined once; the answer depends on the type alone.
    /// </summary>
    private static readonly Dictionary<Type, FrameSteps> s_OverriddenSteps = [];

    private readonly List<Behaviour> m_Starting = [];
    private readonly List<Behaviour> m_Updating = [];
    private readonly List<Behaviour> m_LateUpdating = [];
    private readonly List<Behaviour> m_ShowingGui = [];

    /// <summary>There is no counterpart: a pass drops the behaviours that it finds disabled.</summary>
    public void Add(Behaviour behaviour)
    {
        var wanted = behaviour.HasStarted ? OverriddenSteps(behaviour.GetType()) : FrameSteps.Start;
        // Prevents double listing: if Update and Gui are wanted (2 + 8 = 10) and Update is still
        // listed (2), only Gui (8) is added.
        var missing = wanted & ~behaviour.Listed;
        behaviour.Listed |= missing;
        if (missing.HasFlag(FrameSteps.Start))
            m_Starting.Add(behaviour);
        if (missing.HasFlag(FrameSteps.Update))
            m_Updating.Add(behaviour);
        if (missing.HasFlag(FrameSteps.LateUpdate))
            m_LateUpdating.Add(behaviour);
        if (missing.HasFlag(FrameSteps.Gui))
            m_ShowingGui.Add(behaviour);
    }

    public void Start()
    {
        // By index: what a start creates is started in the same pass.
        for (int i = 0; i < m_Starting.Count; i++)
        {
            var behaviour = m_Starting[i];
            // Cleared even for a disabled behaviour, which leaves the list here and must be able
            // to join it again.
            behaviour.Listed &= ~FrameSteps.Start;
            if (!behaviour.IsActiveAndEnabled)
                continue;

            // Set before Add, which would otherwise queue another start. Adding before OnStart
            // means that a behaviour whose start throws still gets its other steps.
            behaviour.HasStarted = true;
            Add(behaviour);
            EngineLog.Guard(behaviour, static behaviour => behaviour.OnStart());
        }

        m_Starting.Clear();
    }

    public void Update() => Run(m_Updating, FrameSteps.Update);

    public void LateUpdate() => Run(m_LateUpdating, FrameSteps.LateUpdate);

    public void ShowGui() => Run(m_ShowingGui, FrameSteps.Gui);

    private static void Run(List<Behaviour> behaviours, FrameSteps step)
    {
        // Those enabled during the pass are appended and wait for the next frame, so none runs twice.
        int count = behaviours.Count;
        // Counts the survivors, which are moved to the front in their order. With A, B, C and B
        // disabled, C moves to index 1 and kept ends at 2.
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.Listed &= ~step;
                continue;
            }

            if (kept != i)
                behaviours[kept] = behaviour;
            kept++;

            try
            {
                if (step == FrameSteps.Update)
                    behaviour.OnUpdate();
                else if (step == FrameSteps.LateUpdate)
                    behaviour.OnLateUpdate();
                else
                    GuiModule.Current.RunStep(behaviour);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        // Removes only the gap left by the moves, here one entry at index 2; those appended during
        // the pass slide down behind the survivors.
        behaviours.RemoveRange(kept, count - kept);
    }

    private static FrameSteps OverriddenSteps(Type type)
    {
        if (!s_OverriddenSteps.TryGetValue(type, out var steps))
        {
            steps = IfOverridden(nameof(Behaviour.OnUpdate), FrameSteps.Update)
                | IfOverridden(nameof(Behaviour.OnLateUpdate), FrameSteps.LateUpdate)
                | IfOverridden(nameof(Behaviour.OnGui), FrameSteps.Gui);
            s_OverriddenSteps.Add(type, steps);
        }

        return steps;

        // GetMethod finds the most derived version, so an override in any class between the type
        // and Behaviour counts.
        FrameSteps IfOverridden(string method, FrameSteps step) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Behaviour)
                ? FrameSteps.None
                : step;
    }
}
