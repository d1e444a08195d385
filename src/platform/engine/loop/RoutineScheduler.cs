/*
 * Resumes routines in the order they were started and drops the ended ones after each pass.
 */
namespace Vurn.Engine;

internal sealed class RoutineScheduler : EngineModule
{
    private readonly List<Routine> m_Routines = [];

    public Routine Start(Behaviour owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        m_Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    protected internal override void AfterUpdate()
    {
        // Indexed because a resumed routine may start another, which grows the list and would make
        // a foreach throw.
        for (int i = 0; i < m_Routines.Count; i++)
            m_Routines[i].ResumeIfDue();
        m_Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
