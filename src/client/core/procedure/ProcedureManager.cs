/*
 * Guards the running chain and relays its progress to the owner. StartGroups refuses a second
 * chain while one is running, and Update may go on being called after the end, when the finished
 * chain ignores it.
 */
namespace Vurn.Client.Core;

/// <summary>Runs one chain of groups at a time, and passes its progress on until it is complete.</summary>
internal sealed class ProcedureManager
{
    private ProcedureGroupManager? m_GroupManager;

    public ProcedureProgressCallback? ProcedureProgressCallback { private get; set; }

    public void StartGroups(ProcedureGroupManager groupManager)
    {
        if (m_GroupManager is { IsRunning: true })
        {
            Log.Error("[VurnPub] Procedure Manager StartGroups Error: Already Running!");
            return;
        }

        m_GroupManager = groupManager;
        groupManager.Start(OnProcedureProgress, OnAllGroupsComplete);
    }

    public void Update() => m_GroupManager?.Update();

    private void OnProcedureProgress(ProcedureBase procedure, float progress) =>
        ProcedureProgressCallback?.Invoke(procedure, progress);

    private void OnAllGroupsComplete()
    {
        Log.Info("[VurnPub] All Procedure Groups Complete.");
        // The callback is read at each report, so from here on nothing is relayed until the
        // property is set again.
        ProcedureProgressCallback = null;
    }
}
