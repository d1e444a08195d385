/*
 * Runs a set of steps at the same time and reports once when the last of them completes. Start
 * wires the callbacks and enters each step, and Update then drives those still alive. A completing
 * step calls back into OnProcedureComplete, which informs its siblings before it counts.
 */
namespace Vurn.Client.Core;

/// <summary>Steps that run side by side. The group is complete when all of them are.</summary>
internal sealed class ProcedureGroup
{
    private readonly List<ProcedureBase> m_Procedures = [];
    private int m_CompletedCount;
    private Action? m_OnGroupComplete;

    public void AddProcedure(ProcedureBase procedure) => m_Procedures.Add(procedure);

    public void Start(ProcedureProgressCallback? progressCallback, Action onGroupComplete)
    {
        m_OnGroupComplete = onGroupComplete;
        m_CompletedCount = 0;
        foreach (var procedure in m_Procedures)
        {
            // Both callbacks are set before OnEnter, because a step may already report progress
            // while it is entered.
            procedure.ProcedureCompleteCallback = OnProcedureComplete;
            procedure.ProcedureProgressCallback = progressCallback;
            procedure.OnEnter();
        }
    }

    public void Update()
    {
        foreach (var procedure in m_Procedures)
        {
            if (!procedure.IsAlive)
                continue;

            // The retry check comes first, so a request that is repeated and succeeds at once can
            // complete in this same frame.
            procedure.CheckRetry(Time.DeltaTime);
            procedure.OnUpdate();
        }
    }

    private void OnProcedureComplete(ProcedureBase completedProcedure)
    {
        foreach (var sibling in m_Procedures.Where(procedure => procedure.IsAlive))
            sibling.OnSiblingProcedureComplete(completedProcedure);

        // Only a completing step gets here, so a group without steps would never complete.
        if (++m_CompletedCount == m_Procedures.Count)
            m_OnGroupComplete?.Invoke();
    }
}
