/*
 * Walks through a list of groups by index. Start runs the first group, and each group's completion
 * callback starts the next, until the index reaches the end and the chain reports that it is
 * complete. Update drives only the current group.
 */
namespace Vurn.Client.Core;

/// <summary>Runs groups one after another, each from the frame in which the one before it completes.</summary>
internal sealed class ProcedureGroupManager
{
    private readonly List<ProcedureGroup> m_Groups = [];
    private int m_CurrentGroupIndex = -1;
    private ProcedureProgressCallback? m_ProgressCallback;
    private Action? m_OnAllGroupsComplete;

    public bool IsRunning { get; private set; }

    public void AddGroup(ProcedureGroup group) => m_Groups.Add(group);

    public void Start(ProcedureProgressCallback? progressCallback, Action? onAllGroupsComplete)
    {
        m_ProgressCallback = progressCallback;
        m_OnAllGroupsComplete = onAllGroupsComplete;
        m_CurrentGroupIndex = -1;
        // Set before the first group starts, so that an empty chain, which ends inside
        // RunNextGroup, is left as not running.
        IsRunning = true;
        RunNextGroup();
    }

    public void Update()
    {
        if (IsRunning)
            m_Groups[m_CurrentGroupIndex].Update();
    }

    private void RunNextGroup()
    {
        // With four groups the index goes from -1 through 0 to 3; the fourth completion makes it
        // 4, which ends the chain.
        if (++m_CurrentGroupIndex < m_Groups.Count)
        {
            m_Groups[m_CurrentGroupIndex].Start(m_ProgressCallback, OnGroupComplete);
            return;
        }

        IsRunning = false;
        m_OnAllGroupsComplete?.Invoke();
    }

    private void OnGroupComplete() => RunNextGroup();
}
