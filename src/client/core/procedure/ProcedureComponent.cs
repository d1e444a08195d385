/*
 * Builds the start-up chain, drives it every frame and turns its progress into events.
 * InitComponent has to run before StartProcedure, because it creates the manager that runs the
 * chain. OnUpdate then passes each frame to that manager, and the steps' progress comes back
 * through OnProcedureProgress, which picks the event by the type of the step.
 */
namespace Vurn.Client.Core;

/// <summary>Runs the start-up from the web update config to the main script, and tells of each step's progress.</summary>
public class ProcedureComponent : VurnComponentBase
{
    private ProcedureManager? m_ProcedureManager;

    public event EventHandler<ProcedureProgressEventArgs>? InitWebConfigProgress;

    public event EventHandler<ProcedureProgressEventArgs>? InitResourceCacheProgress;

    public event EventHandler<ProcedureProgressEventArgs>? InitResourceProgress;

    public event EventHandler<ProcedureProgressEventArgs>? InitLocalizeProgress;

    public event EventHandler<ProcedureProgressEventArgs>? InitProtoProgress;

    public event EventHandler<ProcedureProgressEventArgs>? InitLuaProgress;

    public override void InitComponent()
    {
        base.InitComponent();
        InitProcedureManager();
    }

    public virtual void StartProcedure()
    {
        // This component is initialised last, so it is without a manager exactly when another one threw.
        if (m_ProcedureManager is null)
        {
            Log.Error("[VurnPub] The game cannot start, because a component failed to initialise.");
            return;
        }

        // The steps are created anew for each start, because a completed step never becomes alive
        // again.
        var chain = new ProcedureGroupManager();
        chain.AddGroup(Group(new InitWebConfigProcedure()));
        chain.AddGroup(Group(new InitResourceCacheProcedure()));
        chain.AddGroup(Group(new InitResourceProcedure()));
        // These three run side by side. The script step stands last, so it is updated after its
        // siblings and can finish in the very frame in which the second of them completes.
        chain.AddGroup(Group(new InitLocalizeProcedure(), new InitProtoProcedure(), new InitLuaProcedure()));
        m_ProcedureManager.StartGroups(chain);
    }

    /// <summary>
    /// Without a subscriber no arguments are taken from the pool. A step of a type that is not
    /// listed is ignored.
    /// </summary>
    internal void OnProcedureProgress(ProcedureBase procedure, float progress)
    {
        var subscribers = procedure switch
        {
            InitWebConfigProcedure => InitWebConfigProgress,
            InitResourceCacheProcedure => InitResourceCacheProgress,
            InitResourceProcedure => InitResourceProgress,
            InitLocalizeProcedure => InitLocalizeProgress,
            InitProtoProcedure => InitProtoProgress,
            InitLuaProcedure => InitLuaProgress,
            _ => null,
        };
        if (subscribers is not null)
            ProcedureProgressEventArgs.Create(progress).Raise(this, subscribers);
    }

    protected virtual void InitProcedureManager() =>
        m_ProcedureManager = new ProcedureManager { ProcedureProgressCallback = OnProcedureProgress };

    protected override void OnCreate()
    {
        base.OnCreate();
        // StartProcedure takes a missing manager as a sign that another component failed, which
        // holds only while this priority keeps the component last in the order.
        SetInitPriority(-1);
    }

    protected override void OnUpdate() => m_ProcedureManager?.Update();

    private static ProcedureGroup Group(params ReadOnlySpan<ProcedureBase> procedures)
    {
        var group = new ProcedureGroup();
        foreach (var procedure in procedures)
            group.AddProcedure(procedure);
        return group;
    }
}
