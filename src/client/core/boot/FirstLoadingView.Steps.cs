/*
 * Ties the bar to the start-up. OnStart subscribes to six progress events of ProcedureComponent,
 * and each handler maps its step's progress onto a stretch of the bar and calls ProgressTo. The
 * first four steps show only their start and end, while proto and Lua move the bar in proportion.
 * When Lua reports 1, the view stops listening, marks the loading as done and sends the bar to its
 * end, where CheckLoadDone decides on removal.
 */
namespace Vurn.Client.Core;

public sealed partial class FirstLoadingView
{
    // Where on the bar each step ends.
    public const float InitWebConfigProgressEnd = 0.1f;
    public const float InitResourceCacheProgressEnd = 0.2f;
    public const float InitResourceProgressEnd = 0.3f;
    public const float InitLocalizeProgressEnd = 0.4f;
    public const float InitProtoProgressEnd = 0.5f;
    /// <summary>
    /// The last tenth of the bar is left for the final move, which begins when Lua is done.
    /// </summary>
    public const float InitLuaProgressEnd = 0.9f;

    // A step that tells only of its start and its end shows this share of its end value in between.
    private const float BegunShare = 0.8f;
    private const float MoveSec = 0.5f;
    private const float FinalMoveSec = 5;

    private ProcedureComponent? m_Procedure;

    protected override void OnStart()
    {
        m_Procedure = GameEntry.Require<ProcedureComponent>();
        m_Procedure.InitWebConfigProgress += OnRefreshInitWebConfigProgress;
        m_Procedure.InitResourceCacheProgress += OnRefreshInitResourceCacheProgress;
        m_Procedure.InitResourceProgress += OnRefreshInitResourceProgress;
        m_Procedure.InitLocalizeProgress += OnRefreshInitLocalizeProgress;
        m_Procedure.InitProtoProgress += OnRefreshProtoProgress;
        m_Procedure.InitLuaProgress += OnRefreshLuaProgress;
    }

    protected override void OnDestroy() => StopFollowing();

    /// <summary>
    /// Can run twice, after the Lua step and again on destruction; removing a handler that is
    /// already gone does nothing. The field is null if the object goes before OnStart has run.
    /// </summary>
    private void StopFollowing()
    {
        if (m_Procedure is null)
            return;

        m_Procedure.InitWebConfigProgress -= OnRefreshInitWebConfigProgress;
        m_Procedure.InitResourceCacheProgress -= OnRefreshInitResourceCacheProgress;
        m_Procedure.InitResourceProgress -= OnRefreshInitResourceProgress;
        m_Procedure.InitLocalizeProgress -= OnRefreshInitLocalizeProgress;
        m_Procedure.InitProtoProgress -= OnRefreshProtoProgress;
        m_Procedure.InitLuaProgress -= OnRefreshLuaProgress;
    }

    private void OnRefreshInitWebConfigProgress(object? sender, ProcedureProgressEventArgs args)
    {
        ShowConfigStep(args.Progress, InitWebConfigProgressEnd);
        if (args.Progress < 1)
            return;

        var config = GameEntry.Require<ConfigComponent>();
        SetVersion(
            TextUtil.Format("{0}.{1}.{2}", config.GetProgramVersion(), UnityUtil.GetHeadVersion(), config.GetWebPatchVersion()));
    }

    private void OnRefreshInitResourceCacheProgress(object? sender, ProcedureProgressEventArgs args) =>
        ShowConfigStep(args.Progress, InitResourceCacheProgressEnd);

    private void OnRefreshInitResourceProgress(object? sender, ProcedureProgressEventArgs args) =>
        ShowConfigStep(args.Progress, InitResourceProgressEnd);

    private void OnRefreshInitLocalizeProgress(object? sender, ProcedureProgressEventArgs args) =>
        ShowConfigStep(args.Progress, InitLocalizeProgressEnd);

    private void OnRefreshProtoProgress(object? sender, ProcedureProgressEventArgs args) =>
        ShowPackStep(args.Progress, InitLocalizeProgressEnd, InitProtoProgressEnd);

    private void OnRefreshLuaProgress(object? sender, ProcedureProgressEventArgs args)
    {
        ShowPackStep(args.Progress, InitProtoProgressEnd, InitLuaProgressEnd);
        if (args.Progress != 1)
            return;

        // The proto step may still be running, and its reports would take the bar back for good.
        StopFollowing();
        // Must be set before ProgressTo: if the bar is already full, that call arrives at once and
        // CheckLoadDone reads this flag.
        m_IsLoadDone = true;
        // Replaces the move to 0.9 that ShowPackStep may just have begun, so the bar runs from
        // where it stands to full.
        ProgressTo(1, FinalMoveSec);
    }

    /// <summary>
    /// Reports between 0 and 1 change nothing. For the cache step, which ends at 0.2, a report of 0
    /// sends the bar to 0.16, and 1 sends it to 0.2.
    /// </summary>
    private void ShowConfigStep(float progress, float end)
    {
        if (progress == 0)
        {
            SetTips(m_InitConfigTips);
            ProgressTo(BegunShare * end, MoveSec);
        }
        else if (progress >= 1)
        {
            ProgressTo(end, MoveSec);
        }
    }

    private void ShowPackStep(float progress, float start, float end)
    {
        if (progress == 0)
            SetTips(m_InitResourceTips);
        // For Lua, from 0.5 to 0.9, a progress of 0.25 aims at 0.6. Each report starts a new
        // half-second move from the bar's present place.
        ProgressTo(start + progress * (end - start), MoveSec);
    }
}
