/*
 * Starts the script side of the game as a step that waits for two siblings. The request loads the
 * scripts, while the group reports each sibling's completion to OnSiblingProcedureComplete, which
 * sets a flag. The inherited update calls Finish only when the request has succeeded and both
 * flags are set.
 */
namespace Vurn.Client.Core;

/// <summary>Loads the scripts, and starts the main one once localization and the proto pack are ready too.</summary>
internal sealed class InitLuaProcedure() : RequestProcedure("Init Lua Procedure")
{
    /// <summary>
    /// Neither flag is reset on a retry, since a sibling completes, and is reported, only once.
    /// </summary>
    private bool m_LocalizeCompleted;
    private bool m_ProtoCompleted;

    protected override float? EntryProgress => null;

    protected override float? SuccessProgress => null;

    public override void OnSiblingProcedureComplete(ProcedureBase sibling)
    {
        switch (sibling)
        {
            case InitLocalizeProcedure:
                m_LocalizeCompleted = true;
                Log.Info("[VurnPub] InitLuaProcedure noticed InitLocalizeProcedure complete.");
                break;
            case InitProtoProcedure:
                m_ProtoCompleted = true;
                Log.Info("[VurnPub] InitLuaProcedure noticed InitProtoProcedure complete.");
                break;
        }
    }

    protected override void Request() => GameEntry.Require<LuaComponent>().InitLua(OnRequestComplete, RunProgressCB);

    protected override bool CanFinish() => m_LocalizeCompleted && m_ProtoCompleted;

    protected override void Finish()
    {
        // Runs before the base call, which marks the step as completed and may end the whole
        // group.
        GameEntry.Require<LuaComponent>().InitLuaMain();
        base.Finish();
    }
}
